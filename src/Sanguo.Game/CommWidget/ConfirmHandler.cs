namespace Sanguo.Game.CommWidget;

/// <summary>Declares the callback of the confirm dialog; it holds nothing itself.</summary>
public static class ConfirmHandler
{
    /// <summary>Called with "Yes" or "No" by the button that was pressed.</summary>
    public delegate void ConfirmBackEventHandler(string str);
}
