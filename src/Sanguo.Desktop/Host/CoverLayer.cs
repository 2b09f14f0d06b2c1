using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Sanguo.Engine;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Sanguo.Desktop;

/// <summary>
/// The bottom of most screens is one opaque picture covering the whole window (the menu's painting, the map,
/// the battlefield). Nothing under it can show, so the clear and everything drawn before it are skipped. On a
/// software renderer its scaled, filtered fill is most of a frame's cost: once it has stood still for a frame it
/// is kept filtered at window size, and later frames copy that texel for pixel, which gives the same pixels.
/// </summary>
internal sealed class CoverLayer(GraphicsDevice device, TextureCache textures)
{
    readonly SpriteBatch _batch = new(device);
    readonly Func<Engine.Assets.Image, bool> _opaque = textures.IsOpaque;
    RenderTarget2D? _cached;
    DrawCommand _cachedOf, _lastOf;
    bool _hasCached, _hasLast;

    /// <summary>The index of the last command that hides everything before it, or -1.</summary>
    public int Find(ReadOnlySpan<DrawCommand> commands) => Find(commands, device.Viewport.Bounds, _opaque);

    /// <summary>The index of the last command that paints all of <paramref name="vp"/> opaquely, or -1.</summary>
    internal static int Find(ReadOnlySpan<DrawCommand> commands, Rectangle vp, Func<Engine.Assets.Image, bool> opaque)
    {
        for (var i = commands.Length - 1; i >= 0; i--)
            if (Covers(in commands[i], vp, opaque)) return i;
        return -1;
    }

    /// <summary>Whether the command paints every pixel of the viewport with no see-through pixel.</summary>
    internal static bool Covers(in DrawCommand c, Rectangle vp, Func<Engine.Assets.Image, bool> opaque)
    {
        if (c.Kind != DrawKind.Sprite || c.Rotation != 0 || c.Color.A < 1 || c.Image == null) return false;
        if (c.Clip is { } clip && (clip.X > vp.X || clip.Y > vp.Y || clip.XMax < vp.Right || clip.YMax < vp.Bottom)) return false;
        float x0 = c.Position.X - c.Origin.X * c.Scale.X, y0 = c.Position.Y - c.Origin.Y * c.Scale.Y;
        float x1 = x0 + c.Region.Width * c.Scale.X, y1 = y0 + c.Region.Height * c.Scale.Y;
        // A pixel is drawn when the quad holds its centre; scaled positions are a rounding error off whole pixels.
        return x0 < vp.X + 0.5f && y0 < vp.Y + 0.5f && x1 > vp.Right - 0.5f && y1 > vp.Bottom - 0.5f && opaque(c.Image);
    }

    /// <summary>Draws the cover; <paramref name="mayCache"/> false (a screenshot into a target of its own) draws it directly.</summary>
    public void Draw(in DrawCommand c, bool mayCache)
    {
        var vp = device.Viewport.Bounds;
        var still = _hasLast && DrawCommandComparer.Same(in c, in _lastOf);
        _lastOf = c;
        _hasLast = true;
        if (!mayCache || !still) { Fill(in c); return; }
        if (_cached == null || _cached.Width != vp.Width || _cached.Height != vp.Height)
        {
            _cached?.Dispose();
            _cached = new RenderTarget2D(device, vp.Width, vp.Height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
            _hasCached = false;
        }
        if (!_hasCached || !DrawCommandComparer.Same(in c, in _cachedOf))
        {
            device.SetRenderTarget(_cached);
            Fill(in c);
            device.SetRenderTarget(null);
            _cachedOf = c;
            _hasCached = true;
        }
        _batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp, null, RasterizerState.CullNone);
        _batch.Draw(_cached, XnaVector2.Zero, Microsoft.Xna.Framework.Color.White);
        _batch.End();
    }

    /// <summary>Forgets the kept picture (its objects belong to a scene that may be gone).</summary>
    public void Forget()
    {
        _cachedOf = _lastOf = default;
        _hasCached = _hasLast = false;
    }

    // The same quad the list would draw, without blending: every pixel of it is opaque.
    void Fill(in DrawCommand s)
    {
        var tex = textures.Get(s.Image!);
        var fx = (s.FlipX ? SpriteEffects.FlipHorizontally : 0) | (s.FlipY ? SpriteEffects.FlipVertically : 0);
        _batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.LinearClamp, null, RasterizerState.CullNone);
        _batch.Draw(tex, new XnaVector2(s.Position.X, s.Position.Y), new Rectangle(s.Region.X, s.Region.Y, s.Region.Width, s.Region.Height),
            DrawListRenderer.Premultiplied(s.Color), 0, new XnaVector2(s.Origin.X, s.Origin.Y), new XnaVector2(s.Scale.X, s.Scale.Y), fx, 0);
        _batch.End();
    }
}
