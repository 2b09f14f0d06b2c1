using Sanguo.Core;
using Sanguo.Core.Model;
using Sanguo.Engine;
using Sanguo.Game.Config;
using Sanguo.Game.Prefabs.Battle.Units;
using Sanguo.Game.Prefabs.Battle.Vanguard;
using Sanguo.Game.Prefabs.BattleResult;

namespace Sanguo.Game;

/// <summary>
/// Controller of the real-time battle, on "GameCanvas": builds both armies from the stored pending battle, runs
/// the vanguard duel and the melee, keeps morale, troop strength and the melee clock on screen, and ends the
/// battle on the result panel. The units reach it as <see cref="SceneController{T}.instance"/>.
/// </summary>
public partial class CLBattleSceneManager : SceneController<CLBattleSceneManager>
{
    public const string SceneName = "CLBattleScene";
    public const int MinShiQi = 50;
    public const int MaxShiQi = 100;

    public AudioSource? soundPlay;
    public Camera? cam;
    public int battlejieduan;
    public float battletime;
    public GameObject? jieDuanTipPanel;
    public Text? textjieduan, textjieduanmingcheng, textjieduandes, textjieduandesleft, textjieduandesright;
    public int leftshiqi, rightshiqi;
    public int leftjiacheng, rightjiacheng;
    public int leftbingli, rightbingli;
    public int leftmaxbingli, rightmaxbingli;
    public List<ShiBingManager> leftShiBingList = new();
    public List<ShiBingManager> rightShiBingList = new();
    public List<CLJiangLingModel> direnJiangLing = new();
    public Text? textbattletime;
    public float battleTime;
    public int battleIntTime;
    /// <summary>Each side's faction emblem, before its name on the status panel.</summary>
    public GameObject? leftEmblem, rightEmblem;
    public Text? textleftyanse, textrightyanse, textleftzhanli, textrightzhanli, textleftshiqi, textrightshiqi;
    public float shiqijishi;
    public Text? textleftbingli, textrightbingli, textleftjiacheng, textrightjiacheng;
    public Slider? leftbinglisilder, rightbinglisilder;
    public CLBattleSetInfoModel battlesetinfo = new();
    public CLJiangLingModel? leftxianfengjiangling, rightxianfengjiangling;
    public int leftxianfengtili, rightxianfengtili;
    public XianFengManager? leftxianfeng, rightxianfeng;
    public XianFengManager? winnerxianfeng;
    public GameObject? btnJiangLingChuJi;
    public bool isjianglingchuji, isrightjianglingchuji;
    public string rightjianglingweizhi = "";

    /// <summary>Game seconds since the battle opened (the duel and announcements included).</summary>
    public float elapsed;
    /// <summary>The player's generals as the battle read them at its start.</summary>
    public List<CLJiangLingModel> leftJiangLing = new();

    IGameRandom? _random;
    /// <summary>The battle's one generator: every draw of the field (enemy choices, misses, skill targets) comes from it.</summary>
    public IGameRandom random => _random ??= GameRandom.Create();

    /// <summary>Missiles and hit effects kept for reuse while this battle lasts.</summary>
    public readonly Prefabs.Battle.Effects.FieldPool pool = new();

    /// <summary>Half the view's height for a screen: 22 units across, but never under 5.</summary>
    public static float CameraHalfHeight(float width, float height) => MathF.Max(11f / (width / height), 5f);

    protected override void Start()
    {
        if (cam != null) cam.OrthographicSize = CameraHalfHeight(Runtime.ScreenSize.X, Runtime.ScreenSize.Y);
        battlejieduan = 0;
        leftshiqi = rightshiqi = MaxShiQi;
        battleTime = 0; battleIntTime = 0; shiqijishi = 0;
        leftxianfeng = rightxianfeng = null;
        isjianglingchuji = isrightjianglingchuji = false;
        btnJiangLingChuJi?.SetActive(false);
        if (!BuildArmies()) return;
        leftopening = SideCount.Opening(leftShiBingList, leftJiangLing);
        leftmaxbingli = leftbingli;
        rightmaxbingli = rightbingli;
        SetText(textleftshiqi, "士气：" + MaxShiQi);
        SetText(textrightshiqi, "士气：" + MaxShiQi);
        UpDateBingLiStatusPanel("", 0);
        InitBar(leftbinglisilder, leftbingli);
        InitBar(rightbinglisilder, rightbingli);
        SetText(textleftbingli, "兵力：" + leftbingli);
        SetText(textrightbingli, "兵力：" + rightbingli);
        SetText(textleftjiacheng, "防御加成: +" + leftjiacheng);
        SetText(textrightjiacheng, "防御加成: +" + rightjiacheng);
        XianFengOpening();
    }

    static void InitBar(Slider? bar, int strength)
    {
        if (bar == null) return;
        bar.MinValue = 0;
        bar.MaxValue = strength;
        bar.Value = strength;
    }

    protected override void Update()
    {
        PauseOnEscape();
        EaseBars();
        elapsed += Time.DeltaTime;
        if (battlejieduan != 2) return;
        shiqijishi += Time.DeltaTime;
        if (shiqijishi >= 3f)
        {
            shiqijishi = 0;
            leftshiqi = Math.Max(leftshiqi - 1, MinShiQi);
            rightshiqi = Math.Max(rightshiqi - 1, MinShiQi);
            UpDataShiQi();
        }
        battleTime += Time.DeltaTime;
        if (battleTime >= 1f)
        {
            battleTime = 0;
            battleIntTime++;
            SetText(textbattletime, ClockText(battleIntTime));
        }
    }

    /// <summary>Changes one side's morale ("left", or the right side for any other text); only during the melee.</summary>
    public void ShiQiAdd(int shiqi, string shiqizhenying)
    {
        if (battlejieduan != 2) return;
        if (shiqizhenying == "left") leftshiqi += shiqi;
        else rightshiqi += shiqi;
        leftshiqi = Math.Clamp(leftshiqi, MinShiQi, MaxShiQi);
        rightshiqi = Math.Clamp(rightshiqi, MinShiQi, MaxShiQi);
        UpDataShiQi();
    }

    public void UpDataShiQi()
    {
        SetText(textleftshiqi, ShiQiText(leftshiqi));
        SetText(textrightshiqi, ShiQiText(rightshiqi));
    }

    /// <summary>Recounts both sides' strength from the living units; a side named in <paramref name="zhenying"/>
    /// first has its bar's maximum raised by <paramref name="addmax"/> (units summoned by a skill).</summary>
    public void UpDateBingLiStatusPanel(string zhenying, int addmax)
    {
        if (zhenying == "left" && leftbinglisilder != null) leftbinglisilder.MaxValue += addmax;
        if (zhenying == "right" && rightbinglisilder != null) rightbinglisilder.MaxValue += addmax;
        leftbingli = LivingStrength(leftShiBingList);
        rightbingli = LivingStrength(rightShiBingList);
        SetText(textleftbingli, BingLiText(leftbingli));
        SetText(textrightbingli, BingLiText(rightbingli));
    }

    // Dying units no longer count, even if a heal reached them on the way down.
    static int LivingStrength(List<ShiBingManager> units)
    {
        var sum = 0;
        for (var i = 0; i < units.Count; i++)
            if (units[i].ShiBingHp > 0 && !units[i].isDead) sum += units[i].ShiBingHp;
        return sum;
    }

    /// <summary>The sortie button: the player's generals join the fight.</summary>
    public void BtnJiangLingChuJi()
    {
        isjianglingchuji = true;
        btnJiangLingChuJi?.SetActive(false);
        BtnSound();
    }

    public void RightJiangLingChuJi() => isrightjianglingchuji = true;

    public void PlaySoundByPath(string path) { if (soundPlay != null) CommManager.PlayClip(soundPlay, Clip(path), null); }
    public void PlaySoundByPathAndYinLiang(string path, float yinliang)
    {
        if (soundPlay != null) CommManager.PlayClip(soundPlay, Clip(path), yinliang);
    }
    public void BtnSound() { if (soundPlay != null) CommManager.PlayButtonMusic(soundPlay); }
    public void BtnSoundII() { if (soundPlay != null) CommManager.PlayButtonMusicII(soundPlay); }
}
