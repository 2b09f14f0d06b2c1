/*
 * Re-exports art-library paths to the UI kit, so Chrome names its sprites through this class and
 * not through ArtCatalog. The constants are fixed at compile time, which is what lets PanelWood be
 * the default value of the framePath parameter in Chrome.Frame.
 */
using Sanguo.Art;

namespace Sanguo.Game.UiKit;

/// <summary>The art library's paths for the chrome the game's own templates use, in one place.</summary>
internal static class ArtPaths
{
    public const string PanelWood = ArtCatalog.Ui.PanelWood;
    public const string PanelPaper = ArtCatalog.Ui.PanelPaper;
    public const string TitlePlate = ArtCatalog.Ui.TitlePlate;
    public const string TipFrame = ArtCatalog.Ui.TipFrame;
    public const string ConfirmFrame = ArtCatalog.Ui.ConfirmFrame;
    public const string Veil = ArtCatalog.Ui.Veil;
    public const string ToggleOff = ArtCatalog.Ui.ToggleOff;
    public const string ToggleOn = ArtCatalog.Ui.ToggleOn;
    public const string MenuBackdrop = ArtCatalog.MenuBackdrop;
    public const string MenuSkeleton = ArtCatalog.MenuSkeleton;
    public const string EntryFrame = ArtCatalog.EntryFrame;
    public const string EntryFrameSelected = ArtCatalog.EntryFrameSelected;
    public const string RowA = ArtCatalog.Ui.RowA;
    public const string RowB = ArtCatalog.Ui.RowB;
    public const string RowSelected = ArtCatalog.Ui.RowSelected;
    public const string IconGenerals = ArtCatalog.Ui.IconGenerals;
    /// <summary>
    /// A method because the path depends on the button's state: Chrome.StyledButton receives it as
    /// a delegate and calls it with "n", "p", "d" and "h".
    /// </summary>
    public static string PrimaryButton(string state) => ArtCatalog.Ui.PrimaryButton(state);
    public static string SecondaryButton(string state) => ArtCatalog.Ui.SecondaryButton(state);
}
