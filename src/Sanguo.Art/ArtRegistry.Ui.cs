/*
 * Pairs the interface paths with their painters, in the same image table that RegisterImages
 * fills. Painters that need no argument are passed as they are, while those with a variant are
 * wrapped in a lambda that fixes the argument. Either way nothing is drawn here; ArtLibrary calls
 * the painter when a picture is loaded and not found in its caches.
 */
using Sanguo.Art.Ui;

namespace Sanguo.Art;

internal static partial class ArtRegistry
{
    static void RegisterUi()
    {
        Images.Add(ArtCatalog.Ui.TopBar, PanelArt.TopBar);
        Images.Add(ArtCatalog.Ui.PanelWood, PanelArt.Wood);
        Images.Add(ArtCatalog.Ui.PanelPaper, PanelArt.Paper);
        Images.Add(ArtCatalog.Ui.TitlePlate, PanelArt.TitlePlate);
        Images.Add(ArtCatalog.Ui.TipFrame, PanelArt.Tip);
        Images.Add(ArtCatalog.Ui.ConfirmFrame, PanelArt.Confirm);
        Images.Add(ArtCatalog.Ui.Veil, PanelArt.Veil);
        Images.Add(ArtCatalog.Ui.NameLabel, ControlArt.NameLabel);
        // Two pictures per state, so a state added to ButtonStates is registered without a change
        // here, but ButtonArt must be able to draw it.
        foreach (var state in ArtCatalog.Ui.ButtonStates)
        {
            var s = state;
            Images.Add(ArtCatalog.Ui.PrimaryButton(s), () => ButtonArt.Primary(s));
            Images.Add(ArtCatalog.Ui.SecondaryButton(s), () => ButtonArt.Secondary(s));
        }
        Images.Add(ArtCatalog.Ui.SkillButtonFrame, ButtonArt.SkillFrame);
        Images.Add(ArtCatalog.Ui.ToggleOff, () => ControlArt.Seal(false));
        Images.Add(ArtCatalog.Ui.ToggleOn, () => ControlArt.Seal(true));
        Images.Add(ArtCatalog.Ui.SliderGroove, ControlArt.Groove);
        Images.Add(ArtCatalog.Ui.SliderFill, ControlArt.SliderFill);
        Images.Add(ArtCatalog.Ui.SliderKnob, ControlArt.Knob);
        Images.Add(ArtCatalog.Ui.BarBack, ControlArt.BarBack);
        Images.Add(ArtCatalog.Ui.BarFill, ControlArt.BarFill);
        Images.Add(ArtCatalog.Ui.RowA, () => ControlArt.Row(false));
        Images.Add(ArtCatalog.Ui.RowB, () => ControlArt.Row(true));
        Images.Add(ArtCatalog.Ui.RowSelected, ControlArt.RowSelected);
        Images.Add(ArtCatalog.Ui.ColumnHeader, ControlArt.ColumnHeader);
        // The two entry frames are named in ArtCatalog itself, not in its Ui class, though they
        // are drawn with the other controls.
        Images.Add(ArtCatalog.EntryFrame, () => ControlArt.Entry(false));
        Images.Add(ArtCatalog.EntryFrameSelected, () => ControlArt.Entry(true));
        Images.Add(ArtCatalog.Ui.IconSilver, IconArt.Silver);
        Images.Add(ArtCatalog.Ui.IconGrain, IconArt.Grain);
        Images.Add(ArtCatalog.Ui.IconGems, IconArt.Gems);
        Images.Add(ArtCatalog.Ui.IconTroops, IconArt.Troops);
        Images.Add(ArtCatalog.Ui.IconGenerals, IconArt.Generals);
        for (var k = 1; k <= 5; k++)
        {
            // A fresh copy per round, since the lambda would otherwise read k after the loop and
            // draw cloud 6 for all five paths.
            var kk = k;
            Images.Add(ArtCatalog.Cloud(kk), () => CloudArt.Draw(kk));
        }
    }
}
