/*
 * Paints button faces and the skill frame through Raster.Draw. Primary and Secondary differ in one
 * flag: Draw lays a shadow, then a lacquer or wood face, then gold and ink edges, and a shade on
 * top when pressed. The order matters because later steps paint over earlier ones. Slice goes with
 * the button pictures alone; SkillFrame has none.
 */
using Sanguo.Art.Drawing;
using Sanguo.Engine.Assets;
using SkiaSharp;

namespace Sanguo.Art.Ui;

/// <summary>
/// Buttons in four states (n normal, p pressed, d disabled, h hover). Pressed darkens and sits 2 px lower;
/// disabled is desaturated paper; hover is lighter. The face is sliced, so any width works.
/// </summary>
internal static class ButtonArt
{
    /// <summary>
    /// The smallest border, 28 px, still covers the margin, the rounded corners and the inner gold
    /// line's corners, which end 24 px from the bottom edge.
    /// </summary>
    public static readonly Borders Slice = new(30, 28, 30, 30);

    public static Image Primary(string state) => Draw(state, lacquer: true);
    public static Image Secondary(string state) => Draw(state, lacquer: false);

    static Image Draw(string state, bool lacquer) => Raster.Draw(192, 80, c =>
    {
        var pressed = state == "p";
        // The face moves from 8–68 to 10–70 while the shadow's rectangle ends higher, at 72
        // instead of 74, so 2 px of it lie below the face instead of 6.
        var dy = pressed ? 2f : 0f;
        var face = new SKRect(8, 8 + dy, 184, 68 + dy);
        if (!pressed) Materials.DropShadow(c, new SKRect(9, 12, 183, 74), 10, 3, 0.5f);
        else Materials.DropShadow(c, new SKRect(9, 11, 183, 72), 10, 1.5f, 0.4f);
        switch (state)
        {
            // Has to stand before the lacquer case, which would catch it otherwise. It returns
            // early, without gold edges, so both kinds of button share one disabled look.
            case "d":
                Materials.Paper(c, face, 10, 51, Palette.Desaturate(Palette.PaperMid, 0.7f));
                using (var grey = Ink.Fill(SKColors.Gray.WithAlpha(50))) c.DrawRoundRect(Materials.Round(face, 10), grey);
                Materials.InkEdge(c, face, 10, 2f, 0.45f);
                return;
            case var _ when lacquer:
                // A state other than p or h, n included, gets the plain colour.
                var colour = state switch { "p" => Palette.LacquerPressed, "h" => Palette.Lighten(Palette.Lacquer, 0.12f), _ => Palette.Lacquer };
                Materials.Lacquer(c, face, 10, colour);
                break;
            default:
                var wood = state switch { "p" => Palette.Darken(Palette.WoodDark, 0.3f), "h" => Palette.WoodLight, _ => Palette.WoodMid };
                Materials.Wood(c, face, 10, 61, wood);
                break;
        }
        Materials.GoldEdge(c, face, 10, 3f);
        Materials.GoldEdge(c, new SKRect(face.Left + 6, face.Top + 6, face.Right - 6, face.Bottom - 6), 6, 1f);
        Materials.InkEdge(c, new SKRect(face.Left - 1.5f, face.Top - 1.5f, face.Right + 1.5f, face.Bottom + 1.5f), 11, 1.3f);
        if (pressed)
            using (var inset = Ink.Vertical(SKColors.Black.WithAlpha(70), SKColors.Black.WithAlpha(0), face.Top, face.Top + 14))
                c.DrawRoundRect(Materials.Round(face, 10), inset);
    }, Slice);

    /// <summary>A round gold frame for the skill buttons of the battle; the icon shows through the middle.</summary>
    public static Image SkillFrame() => Raster.Draw(112, 112, c =>
    {
        var r = new SKRect(6, 6, 106, 106);
        using var outer = new SKPath();
        outer.AddRoundRect(Materials.Round(r, 18));
        // The opposite direction makes the inner outline cancel the outer one under the path's
        // default winding rule, leaving an 8 px band around a transparent hole.
        outer.AddRoundRect(Materials.Round(new SKRect(14, 14, 98, 98), 12), SKPathDirection.CounterClockwise);
        using (var gold = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 6), new SKPoint(0, 106),
                [Palette.GoldHighlight, Palette.Gold, Palette.GoldShadow], SKShaderTileMode.Clamp),
        })
            c.DrawPath(outer, gold);
        using var ink = Ink.Line(Palette.Ink, 1.6f);
        c.DrawRoundRect(Materials.Round(r, 18), ink);
        c.DrawRoundRect(Materials.Round(new SKRect(14, 14, 98, 98), 12), ink);
        Materials.CornerOrnaments(c, new SKRect(9, 9, 103, 103), 9, 1.4f);
    });
}
