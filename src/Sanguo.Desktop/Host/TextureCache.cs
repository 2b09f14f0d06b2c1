using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework.Graphics;
using EngineImage = Sanguo.Engine.Assets.Image;

namespace Sanguo.Desktop;

/// <summary>One texture per engine image, uploaded on first use (premultiplied, as SpriteBatch blends).</summary>
internal sealed class TextureCache(GraphicsDevice device)
{
    readonly ConditionalWeakTable<EngineImage, Texture2D> _textures = new();

    public int Uploads { get; private set; }

    public Texture2D White { get; } = MakeWhite(device);

    public Texture2D Get(EngineImage image)
    {
        if (_textures.TryGetValue(image, out var t)) return t;
        t = new Texture2D(device, image.Width, image.Height, false, SurfaceFormat.Color);
        var src = image.Rgba;
        var data = new byte[src.Length];
        for (var i = 0; i < src.Length; i += 4)
        {
            var a = src[i + 3];
            data[i] = (byte)(src[i] * a / 255); data[i + 1] = (byte)(src[i + 1] * a / 255); data[i + 2] = (byte)(src[i + 2] * a / 255); data[i + 3] = a;
        }
        t.SetData(data);
        _textures.Add(image, t);
        Uploads++;
        return t;
    }

    static Texture2D MakeWhite(GraphicsDevice device)
    {
        var t = new Texture2D(device, 1, 1);
        t.SetData([Microsoft.Xna.Framework.Color.White]);
        return t;
    }
}
