/*
 * Names the interface pictures by the path under which ArtRegistry.RegisterUi pairs them with
 * their painters. ArtLibrary.LoadImage takes such a path, finds the painter and keeps the result,
 * and it gives null for a path that was not registered. A new name here therefore needs a matching
 * line in RegisterUi. The path is also the key in the library's memory and disk caches, so a
 * renamed picture is painted again.
 */
namespace Sanguo.Art;

/// <summary>Interface chrome. Sliced images carry their 9-slice borders in <c>Image.Slice</c>.</summary>
public static partial class ArtCatalog
{
    public static class Ui
    {
        public const string TopBar = "Images/UI/TopBar/bg";
        public const string PanelWood = "Images/UI/Panel/wood";
        public const string PanelPaper = "Images/UI/Panel/paper";
        public const string TitlePlate = "Images/UI/Panel/title";
        public const string TipFrame = "Images/UI/Dialog/tip";
        public const string ConfirmFrame = "Images/UI/Dialog/confirm";
        public const string Veil = "Images/UI/Dialog/veil";

        /// <summary>The small paper strip under a city on the map, for its name (9-slice).</summary>
        public const string NameLabel = "Images/UI/Label/name";

        /// <summary>Button states: normal, pressed, disabled, hover.</summary>
        public static readonly IReadOnlyList<string> ButtonStates = ["n", "p", "d", "h"];
        /// <summary>
        /// The state is joined on unchecked: "p" gives "Images/UI/Button/primary_p". RegisterUi
        /// walks ButtonStates, so a state outside that list makes a path for which LoadImage
        /// returns null.
        /// </summary>
        public static string PrimaryButton(string state) => "Images/UI/Button/primary_" + state;
        public static string SecondaryButton(string state) => "Images/UI/Button/secondary_" + state;
        public const string SkillButtonFrame = "Images/UI/Button/skill_frame";

        public const string ToggleOff = "Images/UI/Toggle/seal_off";
        public const string ToggleOn = "Images/UI/Toggle/seal_on";
        public const string SliderGroove = "Images/UI/Slider/groove";
        public const string SliderFill = "Images/UI/Slider/fill";
        public const string SliderKnob = "Images/UI/Slider/knob";
        public const string BarBack = "Images/UI/Bar/back";
        public const string BarFill = "Images/UI/Bar/fill";

        /// <summary>
        /// RowA and RowB share one painter, ControlArt.Row, called with false and true; the
        /// selected row has its own.
        /// </summary>
        public const string RowA = "Images/UI/List/row_a";
        public const string RowB = "Images/UI/List/row_b";
        public const string RowSelected = "Images/UI/List/row_selected";
        public const string ColumnHeader = "Images/UI/List/header";

        public const string IconSilver = "Images/UI/Icon/silver";
        public const string IconGrain = "Images/UI/Icon/grain";
        public const string IconGems = "Images/UI/Icon/gems";
        public const string IconTroops = "Images/UI/Icon/troops";
        public const string IconGenerals = "Images/UI/Icon/generals";
    }
}
