using System.Numerics;
using Sanguo.Engine.Assets;

namespace Sanguo.Engine;

public enum DrawKind : byte { Sprite, Text, Line }

/// <summary>
/// One thing to draw as plain data, the same facts as a <see cref="DrawItem"/> without an object per item: a
/// sprite (<see cref="Image"/> null: a solid quad), a text run or a line (from <see cref="Position"/> to
/// <see cref="To"/>). Screen pixels, origin top-left, y down.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public GameObject Source;
    public RectF? Clip;
    public Vector2 Position;
    public Color Color;
    // sprite
    public Image? Image;
    public RectInt Region;
    public Vector2 Origin;
    public Vector2 Scale;
    public float Rotation;
    public bool FlipX, FlipY;
    // text
    public string? Text;
    public float Size;
    public FontFace Face;
    public bool Bold;
    public Color? Outline;
    public float LetterSpacing;
    // line
    public Vector2 To;
    public float Width;

    /// <summary>The same thing as an immutable draw item (tests keep and compare these).</summary>
    public readonly DrawItem ToItem() => Kind switch
    {
        DrawKind.Sprite => new SpriteDraw(Source, Image, Region, Position, Origin, Scale, Rotation, Color, FlipX, FlipY, Clip),
        DrawKind.Text => new TextDraw(Source, Text!, Position, Size, Color, Face, Bold, Outline, Clip, LetterSpacing),
        _ => new LineDraw(Source, Position, To, Width, Color, Clip),
    };
}

/// <summary>
/// The draw commands of the last <see cref="EngineRuntime.RenderFrame"/>, in drawing order. The buffer is
/// reused by the next render, so a host draws it at once; <see cref="ToDrawList"/> keeps a copy.
/// </summary>
public sealed class DrawFrame
{
    DrawCommand[] _items = new DrawCommand[256];
    int _count, _last;

    public int Count => _count;
    public ReadOnlySpan<DrawCommand> Commands => _items.AsSpan(0, _count);
    public ref readonly DrawCommand this[int index] => ref _items[index];

    public DrawList ToDrawList()
    {
        if (_count == 0) return DrawList.Empty;
        var items = new DrawItem[_count];
        for (var i = 0; i < _count; i++) items[i] = _items[i].ToItem();
        return new DrawList(items);
    }

    internal void Begin()
    {
        _last = Math.Max(_last, _count);
        _count = 0;
    }

    /// <summary>Drops what the last frame left past this one's end, so no destroyed object or unloaded image stays referenced.</summary>
    internal void End()
    {
        if (_last > _count) Array.Clear(_items, _count, _last - _count);
        _last = _count;
    }

    internal void Add(in DrawCommand c)
    {
        if (_count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        _items[_count++] = c;
    }

    internal void AddRange(ReadOnlySpan<DrawCommand> from, ReadOnlySpan<long> order)
    {
        while (_count + order.Length > _items.Length) Array.Resize(ref _items, _items.Length * 2);
        for (var i = 0; i < order.Length; i++) _items[_count++] = from[(int)(order[i] & 0xFFFFFFFF)];
    }
}
