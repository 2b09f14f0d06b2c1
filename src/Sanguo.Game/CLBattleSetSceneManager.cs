using System.Numerics;
using Sanguo.Core.CLCommon;
using Sanguo.Core.Model;
using Sanguo.Engine;
using Sanguo.Engine.Assets;
using Sanguo.Game.CLCommon;
using Sanguo.Game.CommWidget;
using Sanguo.Game.Config;

namespace Sanguo.Game;

/// <summary>
/// Controller of the battle setup, on "GameCanvas": the generals who may fight, the five formations and their
/// cells, the two role slots, the generals' stand and the power estimate; start and retreat are in the
/// controller's other file. The choices live on the listed generals (position and role) until the start
/// stores them.
/// </summary>
public sealed partial class CLBattleSetSceneManager : SceneController<CLBattleSetSceneManager>
{
    public const string SceneName = "CLBattleSetScene";

    public AudioSource? soundPlay;
    public List<CLJiangLingModel> jianglingList = new();
    public GameObject? helpPanel;
    public GameObject? jianglingitem;
    public List<GameObject> jianglingitemlist = new();
    public List<GameObject> zhenxinggezilist = new();
    public Button? btnzhenxing1;
    public Button? btnzhenxing2;
    public Button? btnzhenxing3;
    public Button? btnzhenxing4;
    public Button? btnzhenxing5;
    public GameObject? zhenxingpanel1;
    public GameObject? zhenxingpanel2;
    public GameObject? zhenxingpanel3;
    public GameObject? zhenxingpanel4;
    public GameObject? zhenxingpanel5;
    public Text? textzhanli;
    public string zhenxingid = "";
    public string jianglingweizhi = "";
    public string battleLeiXing = "";

    /// <summary>The two stand buttons ("1" rear edge, "2" behind the troops), lit by the current choice.</summary>
    public Button? btnweizhi1;
    public Button? btnweizhi2;
    /// <summary>What the pending battle is, shown under the title.</summary>
    public Text? textBattleInfo;
    /// <summary>The enemy as the ready-for-battle panel showed him: his generals and their troops.</summary>
    public Text? textdijun;
    /// <summary>What the chosen formation does, under the formation tabs.</summary>
    public Text? textZhenXingDes;
    /// <summary>Shown instead of the list when no general may fight.</summary>
    public Text? textEmpty;

    public static readonly Color ZhenXingUnselected = Color.FromBytes(0, 0, 0, 255);
    public static readonly Color ZhenXingSelected = Color.FromBytes(220, 193, 69, 255);

    Button?[] ZhenXingButtons => [btnzhenxing1, btnzhenxing2, btnzhenxing3, btnzhenxing4, btnzhenxing5];
    GameObject?[] ZhenXingPanels => [zhenxingpanel1, zhenxingpanel2, zhenxingpanel3, zhenxingpanel4, zhenxingpanel5];

    protected override void Start()
    {
        zhenxingid = "1";
        jianglingweizhi = "1";
        zhenxinggezilist = zhenxingpanel1 == null ? new() : zhenxingpanel1.Children.ToList();
        ShowWeiZhi();
        ShowZhenXingDes();
        InitJiangLing();
        ShowBattleInfo();
        ShowEnemy();
    }

    /// <summary>The enemy's generals (a city's defenders, or the army's) and the troops they lead: the count the
    /// ready-for-battle panel gave, so the choice here is made knowing it.</summary>
    void ShowEnemy()
    {
        if (textdijun == null || CLCommMethod.GetCurrentBattleSetInfo() is not { } s) return;
        var enemy = s.battleleixing == "GongCheng"
            ? CLCommMethod.GetJiangLingListByCityId(s.enemycityid)
            : CLCommMethod.GetChuZhengBuDuiById(s.enemybuduiid) is { } army ? CLCommMethod.GetJiangLingListByIds(army.jianglingid) : new();
        textdijun.Content = $"将领{enemy.Count}名<br>兵力{enemy.Sum(j => j.bingli)}";
    }

    /// <summary>Fills the list with the generals who may fight, every choice on them cleared.</summary>
    public void InitJiangLing()
    {
        jianglingList = BattleGenerals();
        foreach (var j in jianglingList)
        {
            j.zhenxingweizhi = "";
            j.zhenxingzhiwu = "";
        }
        foreach (var old in jianglingitemlist)
            if (!old.IsDestroyed) old.Destroy();
        jianglingitemlist.Clear();
        if (jianglingitem == null) return;
        jianglingitem.SetActive(true);
        var template = jianglingitem.GetComponent<CLJiangLingOnDrag>();
        foreach (var j in jianglingList)
        {
            var item = CLJiangLingItem.Create(jianglingitem, j);
            if (item.GetComponent<CLJiangLingOnDrag>() is { } drag && template != null) drag.CopySceneFieldsFrom(template);
            item.GetComponent<CLJiangLingOnDrag>()!.selfJiangLingModel = j;
            jianglingitemlist.Add(item);
        }
        jianglingitem.SetActive(false);
        textEmpty?.GameObject.SetActive(jianglingList.Count == 0);
    }

    /// <summary>The army's generals for an attack or an encounter; every general in the city for a defence.</summary>
    List<CLJiangLingModel> BattleGenerals()
    {
        var s = CLCommMethod.GetCurrentBattleSetInfo();
        if (s == null) return new();
        if (s.battleleixing == "ShouCheng") return CLCommMethod.GetJiangLingListByCityId(s.cityid);
        return CLCommMethod.GetChuZhengBuDuiById(s.buduiid) is { } army ? CLCommMethod.GetJiangLingListByIds(army.jianglingid) : new();
    }

    /// <summary>The placed generals' power, plus 200 per defence step of the commander's leadership (placed or not).</summary>
    public void GetZhanLi()
    {
        var zhanli = 0;
        foreach (var j in jianglingList)
            if (j.zhenxingweizhi != "")
                zhanli += CLCommMethod.GetZhanLiByJiangLing(j);
        if (jianglingList.FirstOrDefault(j => j.zhenxingzhiwu == "ZhuShuai") is { } zhushuai)
            zhanli += 200 * CLCommMethod.GetFangYuJiaChengByValue(zhushuai.tongshuai);
        if (textzhanli != null) textzhanli.Content = zhanli.ToString();
        RefreshItems();
    }

    public const string SlotHintName = "TextHint";

    /// <summary>The list items and the role slots follow the choices on the generals.</summary>
    void RefreshItems()
    {
        foreach (var item in jianglingitemlist)
            if (!item.IsDestroyed) item.GetComponent<CLJiangLingItem>()?.ShowChoice();
        if (jianglingitem?.GetComponent<CLJiangLingOnDrag>() is { } t)
            foreach (var (slot, name) in new[] { (t.zhushuaiGezi, t.textzhushuai), (t.xianfengGezi, t.textxianfeng) })
                slot?.Find(SlotHintName)?.SetActive(string.IsNullOrEmpty(name?.Content));
        ShowCellPlaces();
    }

    /// <summary>Each cell says where it stands (前军, 中军, 后军) and, once taken, the role its general holds.</summary>
    void ShowCellPlaces()
    {
        var zx = CLCommMethod.GetZhenXingById(zhenxingid);
        if (zx == null) return;
        Vector3[] po = [zx.po1, zx.po2, zx.po3, zx.po4, zx.po5];
        foreach (var cell in zhenxinggezilist)
        {
            if (!int.TryParse(cell.Name.Replace("WZ", ""), out var n) || n < 1 || n > 5) continue;
            if (cell.Find(CLBattleSetScene.CellPlace)?.GetComponent<Text>() is not { } label) continue;
            var who = jianglingList.FirstOrDefault(j => j.zhenxingweizhi == n.ToString());
            var role = who?.zhenxingzhiwu switch { "ZhuShuai" => " · 主将", "XianFeng" => " · 先锋", _ => "" };
            label.Content = CLBattleSetScene.Place(po[n - 1]) + role;
        }
    }

    /// <summary>"攻城战 · 进攻 宛城" and the like, so the player knows what he is setting up for.</summary>
    void ShowBattleInfo()
    {
        if (textBattleInfo == null || CLCommMethod.GetCurrentBattleSetInfo() is not { } s) return;
        string City(int id) => CLCommMethod.GetCityByCityId(id)?.mingcheng ?? "";
        textBattleInfo.Content = s.battleleixing switch
        {
            "GongCheng" => "攻城战 · 进攻" + City(s.enemycityid),
            "ShouCheng" => "守城战 · 守卫" + City(s.cityid),
            "ZaoYu" => "野战 · 行军途中遭遇敌军",
            _ => "",
        } + $"　　可出战将领 {jianglingList.Count} 人";
    }

    public void BtnSound() => Click();

    AudioClip? Click() => soundPlay == null ? null : CommManager.PlayButtonMusic(soundPlay);

    protected override void Update()
    {
        if (Input.WasPressed(Key.Escape) && !ModalStack.AnyOpen(Scene) && helpPanel is { ActiveSelf: true })
            BtnCloseShuoMing();
    }
}
