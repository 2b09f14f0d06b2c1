using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Sanguo.Desktop.Fonts;
using Sanguo.Engine;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Sanguo.Desktop;

/// <summary>
/// Draws the engine's draw commands with SpriteBatch in the order given; a clip change starts a new batch.
/// What lies under an opaque picture covering the window is not drawn (<see cref="CoverLayer"/>).
/// </summary>
internal sealed class DrawListRenderer(GraphicsDevice device, TextureCache textures, FontSet fonts)
{
    internal TextureCache Textures => textures;

    readonly SpriteBatch _batch = new(device);
    readonly RasterizerState _scissor = new() { ScissorTestEnable = true, CullMode = CullMode.None };
    readonly CoverLayer _cover = new(device, textures);
    RectF? _clip;
    long _sceneLoads;

    /// <summary>Once per shown frame (not per screenshot pass): lets textures of a left scene go.</summary>
    public void BeginFrame(long sceneLoads)
    {
        textures.BeginFrame(sceneLoads);
        if (sceneLoads != _sceneLoads) { _sceneLoads = sceneLoads; _cover.Forget(); }
    }

    /// <summary>Draws the frame over <paramref name="background"/>; <paramref name="shown"/> false for a
    /// screenshot drawn into a target of its own, which keeps nothing for later frames.</summary>
    public void Draw(DrawFrame frame, XnaColor background, bool shown = true)
    {
        var commands = frame.Commands;
        var first = _cover.Find(commands);
        if (first < 0) device.Clear(background);
        else _cover.Draw(in commands[first], shown);
        _clip = null;
        Begin(null);
        for (var i = first + 1; i < commands.Length; i++)
        {
            ref readonly var item = ref commands[i];
            if (item.Clip != _clip) { _batch.End(); Begin(item.Clip); }
            switch (item.Kind)
            {
                case DrawKind.Sprite: Sprite(in item); break;
                case DrawKind.Text: Text(in item); break;
                case DrawKind.Line: Line(in item); break;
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

    internal static XnaColor Premultiplied(Engine.Color c)
    {
        var a = Math.Clamp(c.A, 0f, 1f);
        return new XnaColor(Math.Clamp(c.R, 0f, 1f) * a, Math.Clamp(c.G, 0f, 1f) * a, Math.Clamp(c.B, 0f, 1f) * a, a);
    }

    void Sprite(in DrawCommand s)
    {
        var tex = s.Image == null ? textures.White : textures.Get(s.Image);
        var src = s.Image == null ? new Rectangle(0, 0, 1, 1) : new Rectangle(s.Region.X, s.Region.Y, s.Region.Width, s.Region.Height);
        var fx = (s.FlipX ? SpriteEffects.FlipHorizontally : 0) | (s.FlipY ? SpriteEffects.FlipVertically : 0);
        _batch.Draw(tex, new XnaVector2(s.Position.X, s.Position.Y), src, Premultiplied(s.Color), s.Rotation,
            new XnaVector2(s.Origin.X, s.Origin.Y), new XnaVector2(s.Scale.X, s.Scale.Y), fx, 0);
    }

    void Text(in DrawCommand t)
    {
        var text = t.Text!;
        var font = fonts.Font(t.Size, t.Face);
        var pos = new XnaVector2(MathF.Round(t.Position.X), MathF.Round(t.Position.Y));
        if (t.Outline is { } o)
        {
            // The ring font draws the whole outline at once; a see-through outline is made as dense as the
            // overlapping copies it replaces (about three of them cover a ring pixel).
            var a = o.A * t.Color.A;
            var ring = fonts.OutlineFont(t.Size, t.Face);
            ring.DrawText(_batch, text, pos, Premultiplied(o with { A = 1 - MathF.Pow(1 - Math.Clamp(a, 0f, 1f), 3) }), characterSpacing: t.LetterSpacing);
        }
        var c = Premultiplied(t.Color);
        font.DrawText(_batch, text, pos, c, characterSpacing: t.LetterSpacing);
        if (t.Bold) font.DrawText(_batch, text, pos + new XnaVector2(1, 0), c, characterSpacing: t.LetterSpacing);
    }

    void Line(in DrawCommand l)
    {
        var d = l.To - l.Position;
        var len = d.Length();
        if (len <= 0) return;
        _batch.Draw(textures.White, new XnaVector2(l.Position.X, l.Position.Y), null, Premultiplied(l.Color), MathF.Atan2(d.Y, d.X),
            new XnaVector2(0, 0.5f), new XnaVector2(len, l.Width), SpriteEffects.None, 0);
    }
}
