using Sanguo.Engine;
using Sanguo.Game.CommWidget;
using Sanguo.Game.Prefabs.Battle.Pause;

namespace Sanguo.Game;

public partial class CLBattleSceneManager
{
    public SpeedControl? speedControl;

    /// <summary>Esc stops the fight under the pause panel, until the result panels take over.</summary>
    void PauseOnEscape()
    {
        if (!Input.WasPressed(Key.Escape) || battlejieduan >= 3 || ModalStack.AnyOpen(Scene)) return;
        BtnSound();
        BattlePausePanel.Open(GameObject, speedControl, this);
    }
}
