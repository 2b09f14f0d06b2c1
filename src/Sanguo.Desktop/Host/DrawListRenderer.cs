using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Sanguo.Desktop.Fonts;
using Sanguo.Engine;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Sanguo.Desktop;

/// <summary>Draws the engine's draw items with SpriteBatch in the order given; a clip change starts a new batch.</summary>
internal sealed class DrawListRenderer(GraphicsDevice device, TextureCache textures, FontSet fonts)
{
    readonly SpriteBatch _batch = new(device);
    readonly RasterizerState _scissor = new() { ScissorTestEnable = true, CullMode = CullMode.None };
    RectF? _clip;

    public void Draw(DrawList list)
    {
        _clip = null;
        Begin(null);
        foreach (var item in list.Items)
        {
            if (item.Clip != _clip) { _batch.End(); Begin(item.Clip); }
            switch (item)
            {
                case SpriteDraw s: Sprite(s); break;
                case TextDraw t: Text(t); break;
                case LineDraw l: Line(l); break;
            }
        }
        _batch.End();
    }

    void Begin(RectF? clip)
    {
        _clip = clip;
        if (clip is { } c)
        {
            var vp = device.Viewport.Bounds;
            var r = new Rectangle((int)MathF.Floor(c.X), (int)MathF.Floor(c.Y), (int)MathF.Ceiling(c.Width), (int)MathF.Ceiling(c.Height));
            device.ScissorRectangle = Rectangle.Intersect(r, vp);
        }
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, null, clip == null ? RasterizerState.CullNone : _scissor);
    }

    static XnaColor Premultiplied(Engine.Color c)
    {
        var a = Math.Clamp(c.A, 0f, 1f);
        return new XnaColor(Math.Clamp(c.R, 0f, 1f) * a, Math.Clamp(c.G, 0f, 1f) * a, Math.Clamp(c.B, 0f, 1f) * a, a);
    }

    void Sprite(SpriteDraw s)
    {
        var tex = s.Image == null ? textures.White : textures.Get(s.Image);
        var src = s.Image == null ? new Rectangle(0, 0, 1, 1) : new Rectangle(s.Region.X, s.Region.Y, s.Region.Width, s.Region.Height);
        var fx = (s.FlipX ? SpriteEffects.FlipHorizontally : 0) | (s.FlipY ? SpriteEffects.FlipVertically : 0);
        _batch.Draw(tex, new XnaVector2(s.Position.X, s.Position.Y), src, Premultiplied(s.Tint), s.Rotation,
            new XnaVector2(s.Origin.X, s.Origin.Y), new XnaVector2(s.Scale.X, s.Scale.Y), fx, 0);
    }

    void Text(TextDraw t)
    {
        var font = fonts.Font(t.Size, t.Face);
        var pos = new XnaVector2(MathF.Round(t.Position.X), MathF.Round(t.Position.Y));
        if (t.Outline is { } o)
        {
            var oc = Premultiplied(o with { A = o.A * t.Color.A });
            foreach (var d in Offsets) font.DrawText(_batch, t.Text, pos + d, oc, characterSpacing: t.LetterSpacing);
        }
        var c = Premultiplied(t.Color);
        font.DrawText(_batch, t.Text, pos, c, characterSpacing: t.LetterSpacing);
        if (t.Bold) font.DrawText(_batch, t.Text, pos + new XnaVector2(1, 0), c, characterSpacing: t.LetterSpacing);
    }

    static readonly XnaVector2[] Offsets = [new(-1, 0), new(1, 0), new(0, -1), new(0, 1), new(-1, -1), new(1, 1), new(-1, 1), new(1, -1)];

    void Line(LineDraw l)
    {
        var d = l.To - l.From;
        var len = d.Length();
        if (len <= 0) return;
        _batch.Draw(textures.White, new XnaVector2(l.From.X, l.From.Y), null, Premultiplied(l.Color), MathF.Atan2(d.Y, d.X),
            new XnaVector2(0, 0.5f), new XnaVector2(len, l.Width), SpriteEffects.None, 0);
    }
}
