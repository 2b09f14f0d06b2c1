using Sanguo.Core.Model;
using Sanguo.Engine;

namespace Sanguo.Game.Prefabs.BattleResult;

/// <summary>The loss panel over the battle field. The director fills the lists and strengths in the frame it
/// creates the panel, before the panel starts.</summary>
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
    public string fulu = "";
}
