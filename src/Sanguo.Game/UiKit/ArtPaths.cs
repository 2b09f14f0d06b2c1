namespace Sanguo.Game.UiKit;

/// <summary>Picture and animation paths of the chrome the game's own templates use.</summary>
internal static class ArtPaths
{
    public const string PanelWood = "Images/UI/Panel/wood";
    public const string PanelPaper = "Images/UI/Panel/paper";
    public const string TitlePlate = "Images/UI/Panel/title";
    public const string TipFrame = "Images/UI/Dialog/tip";
    public const string ConfirmFrame = "Images/UI/Dialog/confirm";
    public const string Veil = "Images/UI/Dialog/veil";
    public const string ToggleOff = "Images/UI/Toggle/seal_off";
    public const string ToggleOn = "Images/UI/Toggle/seal_on";
    public const string MenuBackdrop = "Images/UI/Menu/backdrop";
    public const string MenuSkeleton = "Anim/UI/KuLou";
    public const string EntryFrame = "Images/UI/Frame/frame_tabmenu_Demo_n";
    public static string PrimaryButton(string state) => "Images/UI/Button/primary_" + state;
    public static string SecondaryButton(string state) => "Images/UI/Button/secondary_" + state;
    public static string Cloud(int k) => "Images/UI/others/cloud" + k;
}
