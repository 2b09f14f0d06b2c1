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
using var game = new BareWindow(FaceOf(font, face), frames);
game.Run();

// One face of a font collection as a standalone font: its table directory, then its tables, offsets rewritten.
// Only that face's tables are read, as the game maps its font rather than reading the collection.
static byte[] FaceOf(string path, int index)
{
    using var file = File.OpenHandle(path);
    var head = new byte[16 + 4 * (index + 1)];
    RandomAccess.Read(file, head, 0);
    if (BinaryPrimitives.ReadUInt32BigEndian(head) != 0x74746366) return File.ReadAllBytes(path); // not a collection
    var at = (long)BinaryPrimitives.ReadUInt32BigEndian(head.AsSpan(12 + 4 * index));
    var dirHead = new byte[12];
    RandomAccess.Read(file, dirHead, at);
    int tables = BinaryPrimitives.ReadUInt16BigEndian(dirHead.AsSpan(4));
    var dir = new byte[12 + 16 * tables];
    RandomAccess.Read(file, dir, at);
    var size = dir.Length;
    for (var i = 0; i < tables; i++) size += (int)(BinaryPrimitives.ReadUInt32BigEndian(dir.AsSpan(12 + 16 * i + 12)) + 3) & ~3;
    var o = new byte[size];
    dir.CopyTo(o, 0);
    var next = dir.Length;
    for (var i = 0; i < tables; i++)
    {
        var rec = 12 + 16 * i;
        var from = BinaryPrimitives.ReadUInt32BigEndian(o.AsSpan(rec + 8));
        var len = (int)BinaryPrimitives.ReadUInt32BigEndian(o.AsSpan(rec + 12));
        RandomAccess.Read(file, o.AsSpan(next, len), from);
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
        // As the game does after start-up.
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
