using Sanguo.Engine;

namespace Sanguo.Game.CommWidget;

/// <summary>The shared message panel ("Prefabs/UI/TipPanel") with one OK button; Esc and Enter also close it.</summary>
public sealed class GameTipManager : Behaviour
{
    public AudioSource? soundPlay;
    public Text? textDialogTitie;
    public Text? TextDialogContent;

    public void InitView(string title, string content)
    {
        if (textDialogTitie != null) textDialogTitie.Content = title;
        if (TextDialogContent != null) TextDialogContent.Content = content;
    }

    /// <summary>Back to normal game speed (a tip may have stopped a battle), then close.</summary>
    public void BtnOk()
    {
        // The design's reset, harmless here: the player's speed and the battle's stop are Time.SpeedFactor, a factor
        // of its own, and the only other writer of the time scale is a quit waiting on the save, which a tip
        // closed meanwhile lets run on for the moment until the window closes.
        Time.TimeScale = 1f;
        DestroySelf();
    }

    public void DestroySelf() => GameObject.Destroy();

    protected override void Update()
    {
        if (ModalStack.IsTop(this) && (Input.WasPressed(Key.Escape) || Input.WasPressed(Key.Enter))) BtnOk();
    }
}
