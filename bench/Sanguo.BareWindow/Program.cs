using System.Buffers.Binary;
using System.Diagnostics;
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

// The baseline for the game's performance figures: the same packages, window size, vsync and time step as
// the game, one CJK font face loaded and one line of Chinese drawn, nothing else. Logs its first frame the
// way the game does, so scripts read both alike.
//   bare-window [--frames N] [FONT.ttc [FACE]]      (--frames: closes after N drawn frames, for timing start-up)
var frames = args.Length > 1 && args[0] == "--frames" ? int.Parse(args[1]) : 0;
var rest = frames > 0 ? args[2..] : args;
var font = rest.Length > 0 ? rest[0] : "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc";
var face = rest.Length > 1 ? int.Parse(rest[1]) : 2;
using var game = new BareWindow(FaceOf(File.ReadAllBytes(font), face), frames);
game.Run();

// One face of a font collection as a standalone font: its table directory, then its tables, offsets rewritten.
static byte[] FaceOf(byte[] data, int index)
{
    if (BinaryPrimitives.ReadUInt32BigEndian(data) != 0x74746366) return data; // not a collection
    var at = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(12 + 4 * index));
    int tables = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at + 4));
    var size = 12 + 16 * tables;
    for (var i = 0; i < tables; i++) size += (int)(BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at + 12 + 16 * i + 12)) + 3) & ~3;
    var o = new byte[size];
    data.AsSpan(at, 12 + 16 * tables).CopyTo(o);
    var next = 12 + 16 * tables;
    for (var i = 0; i < tables; i++)
    {
        var rec = 12 + 16 * i;
        var from = (int)BinaryPrimitives.ReadUInt32BigEndian(o.AsSpan(rec + 8));
        var len = (int)BinaryPrimitives.ReadUInt32BigEndian(o.AsSpan(rec + 12));
        data.AsSpan(from, len).CopyTo(o.AsSpan(next));
        BinaryPrimitives.WriteUInt32BigEndian(o.AsSpan(rec + 8), (uint)next);
        next += (len + 3) & ~3;
    }
    return o;
}

sealed class BareWindow : Game
{
    readonly byte[] _font;
    readonly int _frames;
    SpriteBatch? _batch;
    DynamicSpriteFont? _text;
    bool _logged;
    int _drawn;

    public BareWindow(byte[] font, int frames)
    {
        _font = font;
        _frames = frames;
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 1280, PreferredBackBufferHeight = 720, SynchronizeWithVerticalRetrace = true, PreferMultiSampling = false,
        };
        Window.Title = "bare window";
        IsMouseVisible = true;
        IsFixedTimeStep = true;
        TargetElapsedTime = TimeSpan.FromSeconds(1 / 60.0);
    }

    protected override void LoadContent()
    {
        _batch = new SpriteBatch(GraphicsDevice);
        var fonts = new FontSystem();
        fonts.AddFont(_font);
        _text = fonts.GetFont(48);
        // As the game does after start-up: the font file read whole is garbage now.
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(new Color(23, 20, 18));
        _batch!.Begin();
        _batch.DrawString(_text!, "三国 空白窗口", new Vector2(80, 80), Color.White);
        _batch.End();
        base.Draw(gameTime);
        if (++_drawn == _frames) Exit();
        if (_logged) return;
        _logged = true;
        Console.Error.WriteLine($"bare-window: first frame after {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:F0} ms");
    }
}
