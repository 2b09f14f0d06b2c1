/*
 * Turns a canvas's object tree into draw commands appended to the shared `_frame`, where append
 * order is drawing order. `Ui` walks the tree, handing the clip rectangle and accumulated offset
 * down to the children, and sends visible images and texts to `AddImage` and `AddText`. An image
 * becomes one solid quad, one textured quad or up to nine slices, a text one command per laid-out
 * run. Rectangles are shifted in canvas units first and converted to screen pixels after that, so
 * the add methods receive screen rectangles plus a scale for text and border sizes.
 */
using System.Numerics;
using Sanguo.Engine.Assets;

namespace Sanguo.Engine;

internal sealed partial class SceneRenderer
{
    // UI draws in tree order: a parent under its children, earlier siblings under later ones.
    void Ui(GameObject go, Canvas canvas, RectF? clip, Vector2 shift)
    {
        // Returning here drops the whole subtree, so checking `ActiveSelf` is enough for objects
        // below: an inactive parent is never descended into. An object without a rect hides its
        // children too.
        if (!go.ActiveSelf || go.IsDestroyed || go.Rect is not { } rect) return;
        var r = rect.WorldRect;
        var comps = go.ComponentList;
        // Offsets are summed before anything is drawn, so all graphics on the object move
        // together, and the children inherit the sum through `shift`.
        for (var i = 0; i < comps.Count; i++) if (comps[i] is Graphic { Visible: true } g) shift += g.StateOffset;
        r = r with { X = r.X + shift.X, Y = r.Y + shift.Y };
        var screen = canvas.CanvasToScreen(r);
        // A scaled element (a panel shrunk to fit the window) draws its text and slice borders at its own scale.
        var scale = canvas.Scale * MathF.Abs(rect.LossyScale.X);
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is UIImage { Visible: true } img) AddImage(img, screen, scale, clip);
            else if (c is Text { Visible: true } t) AddText(t, screen, scale, clip);
        }
        // Set after the object's own graphics, so a mask cuts only its descendants. Nested masks
        // intersect; a null clip means no limit yet.
        if (go.GetComponent<RectMask>() != null) clip = clip?.Intersect(screen) ?? screen;
        var ch = go.Transform.ChildList;
        for (var i = 0; i < ch.Count; i++) Ui(ch[i].GameObject, canvas, clip, shift);
    }

    void AddText(Text t, RectF screen, float scale, RectF? clip)
    {
        // Layout runs in unscaled units and its offsets and sizes are multiplied back below, so a
        // 300 pixel wide rect at scale 2 wraps at 150.
        var box = new Vector2(screen.Width / scale, screen.Height / scale);
        var runs = TextLayout.Layout(t, box, _m);
        for (var i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            _frame.Add(new DrawCommand
            {
                Kind = DrawKind.Text, Source = t.GameObject, Text = run.Text, Position = new Vector2(screen.X, screen.Y) + run.Offset * scale, Size = run.Size * scale,
                Color = run.Color.HasValue ? run.Color.Value * new Color(1, 1, 1, t.DrawColor.A) : t.DrawColor, Face = t.Face, Bold = run.Bold,
                Outline = t.Outline, Clip = clip, LetterSpacing = t.LetterSpacing * scale,
            });
        }
    }

    void AddImage(UIImage img, RectF dst, float scale, RectF? clip)
    {
        var sprite = img.ActiveSprite;
        var color = img.DrawColor;
        if (color.A <= 0) return;
        if (sprite == null)
        {
            _frame.Add(Solid(img.GameObject, Filled(img, dst, out _, new RectInt(0, 0, 1, 1)), color, clip));
            return;
        }
        if (img.PreserveAspect && img.Type == ImageType.Simple) dst = Fit(dst, sprite.Source.Width, sprite.Source.Height);
        var slice = sprite.Image.Slice;
        // A sliced image whose borders are all zero falls through and is drawn as one stretched
        // quad.
        if (img.Type == ImageType.Sliced && !slice.IsZero) { NineSlice(img, sprite, slice, dst, scale * img.BorderScale, color, clip); return; }
        var area = Filled(img, dst, out var src, sprite.Source);
        if (area.Width <= 0 || area.Height <= 0) return;
        _frame.Add(Quad(img.GameObject, sprite.Image, src, area, color, clip));
    }

    /// <summary>
    /// Largest centred rectangle with the source's proportions: a 50x50 picture in 200x100 gets
    /// scale 2, so it is 100x100 and starts 50 pixels in.
    /// </summary>
    static RectF Fit(RectF dst, int w, int h)
    {
        var s = MathF.Min(dst.Width / w, dst.Height / h);
        var (fw, fh) = (w * s, h * s);
        return new RectF(dst.X + (dst.Width - fw) / 2, dst.Y + (dst.Height - fh) / 2, fw, fh);
    }

    // A filled image shows the part of the picture that the fraction covers, not a squeezed whole.
    static RectF Filled(UIImage img, RectF dst, out RectInt src, RectInt full)
    {
        src = full;
        if (img.Type != ImageType.Filled || img.FillAmount >= 1) return dst;
        // The fill's edge lands on a whole screen pixel: a slowly filling bar changes the picture only when a
        // pixel of it does, and frames between are alike (the window need not draw them again).
        var span = img.FillMethod == FillMethod.Horizontal ? dst.Width : dst.Height;
        // With a span of 200 and an amount of 0.333, 66.6 rounds to 67 and `f` becomes 0.335. A
        // zero span keeps the raw amount, avoiding a division by zero.
        var f = span > 0 ? MathF.Round(span * img.FillAmount) / span : img.FillAmount;
        if (img.FillMethod == FillMethod.Horizontal)
        {
            // Source pixels are whole too, rounded separately: 64 wide at 0.335 gives 21. Source
            // and target must be cut on the same side, or the picture would slide as it fills.
            var w = (int)MathF.Round(full.Width * f);
            src = img.FillOrigin == 0 ? full with { Width = w } : full with { X = full.X + full.Width - w, Width = w };
            return img.FillOrigin == 0 ? dst with { Width = dst.Width * f } : dst with { X = dst.X + dst.Width * (1 - f), Width = dst.Width * f };
        }
        var h = (int)MathF.Round(full.Height * f);
        // screen y grows down: filling from the bottom keeps the lower part
        src = img.FillOrigin == 0 ? full with { Y = full.Y + full.Height - h, Height = h } : full with { Height = h };
        return img.FillOrigin == 0 ? dst with { Y = dst.Y + dst.Height * (1 - f), Height = dst.Height * f } : dst with { Height = dst.Height * f };
    }

    /// <summary>
    /// `Origin` stays zero, so `Position` is the top-left corner. The floor of 1 prevents division
    /// by zero when a small fill rounds the source to nothing.
    /// </summary>
    static DrawCommand Quad(GameObject go, Image image, RectInt src, RectF dst, Color c, RectF? clip) => new()
    {
        Kind = DrawKind.Sprite, Source = go, Image = image, Region = src, Position = new Vector2(dst.X, dst.Y),
        Scale = new Vector2(dst.Width / MathF.Max(1, src.Width), dst.Height / MathF.Max(1, src.Height)), Color = c, Clip = clip,
    };

    void NineSlice(UIImage img, Sprite sprite, Borders b, RectF dst, float scale, Color c, RectF? clip)
    {
        var s = sprite.Source;
        // Borders shrink together when the rect is smaller than both borders, so corners never overlap.
        var bx = MathF.Min(1, dst.Width / MathF.Max(1, (b.Left + b.Right) * scale));
        // For example, borders of 10 and 10 at scale 2 need 40 pixels; a 30 pixel side gives 0.75,
        // so each border takes 15 and the middle vanishes.
        var by = MathF.Min(1, dst.Height / MathF.Max(1, (b.Top + b.Bottom) * scale));
        float l = b.Left * scale * bx, r = b.Right * scale * bx, t = b.Top * scale * by, bo = b.Bottom * scale * by;
        // Four edges per axis bound three cells; target and source edges share indices, so each
        // source cell maps onto its own target cell.
        Span<float> dx = [dst.X, dst.X + l, dst.XMax - r, dst.XMax];
        Span<float> dy = [dst.Y, dst.Y + t, dst.YMax - bo, dst.YMax];
        Span<int> sx = [s.X, s.X + b.Left, s.X + s.Width - b.Right, s.X + s.Width];
        Span<int> sy = [s.Y, s.Y + b.Top, s.Y + s.Height - b.Bottom, s.Y + s.Height];
        for (var row = 0; row < 3; row++)
            for (var col = 0; col < 3; col++)
            {
                var src = new RectInt(sx[col], sy[row], sx[col + 1] - sx[col], sy[row + 1] - sy[row]);
                var d = new RectF(dx[col], dy[row], dx[col + 1] - dx[col], dy[row + 1] - dy[row]);
                // Skips cells with no area, such as the side of a zero border or a middle squeezed
                // away.
                if (src.Width <= 0 || src.Height <= 0 || d.Width <= 0 || d.Height <= 0) continue;
                _frame.Add(Quad(img.GameObject, sprite.Image, src, d, c, clip));
            }
    }
}
