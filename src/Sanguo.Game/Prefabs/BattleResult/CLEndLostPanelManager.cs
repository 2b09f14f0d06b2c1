using System.Text;
using Sanguo.Core;
using Sanguo.Core.Model;
using Sanguo.Engine;
using Sanguo.Game.Config;

namespace Sanguo.Game.Prefabs.BattleResult;

/// <summary>The loss panel over the battle field. The director fills the lists and strengths in the frame it
/// creates the panel, before the panel starts. It draws which of the player's generals are captured and the
/// fate of each, shows them, and on OK hands everything to the settlement and opens the map.</summary>
public partial class CLEndLostPanelManager : Behaviour
{
    public const string PrefabPath = "Prefabs/CL/UI/CLEndLostPanel";

    public Text? textResult;
    public List<CLJiangLingModel> lefcurrentJiangLing = new();
    public List<CLJiangLingModel> direnJiangLing = new();
    public List<CLJiangLingModel> zhuazhuleftJiangLing = new();
    public List<CLJiangLingModel> zhanshouleftJiangLing = new();
    public List<CLJiangLingModel> touxiangleftJiangLing = new();
    public List<CLJiangLingModel> shifangleftJiangLing = new();
    public int rightbingli;
    public int rightmaxbingli;
    /// <summary>The side panels' starting strengths (with summoned units), for the figures shown; 0 when not given.</summary>
    public int rightshownstart, leftshownstart;
    public string fulu = "";

    public AudioSource? soundPlay;
    public Text? textBingLi;

    bool _done;

    protected override void Start() => ChuLiLuoJi();

    /// <summary>Captured with the enemy's surviving share of its strength as the chance; each captive is then
    /// released (70 in 100), surrenders (25) or is beheaded (5).</summary>
    public void ChuLiLuoJi()
    {
        var r = (float)rightbingli / rightmaxbingli * 100;
        var random = GameRandom.Create();
        zhuazhuleftJiangLing.Clear();
        foreach (var j in lefcurrentJiangLing)
            if (r > random.Range(0, 99))
                zhuazhuleftJiangLing.Add(j);
        foreach (var j in zhuazhuleftJiangLing)
        {
            var d = random.Range(0, 99);
            (d <= 69 ? shifangleftJiangLing : d <= 94 ? touxiangleftJiangLing : zhanshouleftJiangLing).Add(j);
        }

        var text = new StringBuilder();
        foreach (var j in zhanshouleftJiangLing) text.Append(j.name).Append(": 被斩首!<br><br>");
        foreach (var j in touxiangleftJiangLing) text.Append(j.name).Append(": 投降了!<br><br>");
        foreach (var j in shifangleftJiangLing) text.Append(j.name).Append(": 被释放!<br><br>");
        foreach (var j in lefcurrentJiangLing)
            if (!zhuazhuleftJiangLing.Contains(j))
                text.Append(j.name).Append(": 成功撤退!<br><br>");
        if (textResult != null) textResult.Content = text.ToString();
        if (textBingLi != null)
        {
            // The troops the fighters had before the battle (still as stored) are all lost.
            var lost = Sanguo.Core.CLCommon.CLCommMethod.GetJiangLingListByIds(lefcurrentJiangLing.Select(j => j.id).ToList()).Sum(j => j.bingli);
            // The enemy's share is of the strength his side panel started from, summoned units included, so it
            // falls with every loss he took; the troops lost are the side panel's start.
            var start = rightshownstart > 0 ? rightshownstart : rightmaxbingli;
            var share = start > 0 ? MathF.Floor(Math.Clamp((float)rightbingli / start * 100, 0, 100)) : 0; // any loss shows under 100
            if (leftshownstart > 0) lost = leftshownstart;
            textBingLi.Content = $"敌军尚存兵力 {share:0}%（{rightbingli}/{start}）　·　我军 {lefcurrentJiangLing.Count} 将出战，折损兵力 {lost}";
        }
    }

    public void BtnOK()
    {
        if (_done) return;
        _done = true;
        var click = soundPlay == null ? null : CommManager.PlayButtonMusic(soundPlay);
        var error = BattleSettlement.Lost(touxiangleftJiangLing, zhanshouleftJiangLing, shifangleftJiangLing, lefcurrentJiangLing, direnJiangLing);
        ResultExit.SettleThenMap(this, error, click);
    }
}
