using Sanguo.Core.Model;
using Sanguo.Engine;

namespace Sanguo.Game.Prefabs.BattleResult;

/// <summary>The win panel over the battle field. The director fills the lists and strengths in the frame it
/// creates the panel, before the panel starts.</summary>
public partial class CLEndWinPanelManager : Behaviour
{
    public const string PrefabPath = "Prefabs/CL/UI/CLEndWinPanel";

    public Text? textfulu;
    public List<CLJiangLingModel> lefcurrentJiangLing = new();
    public List<CLJiangLingModel> direnJiangLing = new();
    public List<CLJiangLingModel> zhuazhudirenJiangLing = new();
    public int leftbingli;
    public int leftmaxbingli;
    public string fulu = "";
}
