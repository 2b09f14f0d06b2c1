using System.Numerics;

namespace Sanguo.Core.CLCommon;

/// <summary>
/// A display colour as the content tables give it: 8-bit RGBA. Core has no engine, so the game converts
/// this to its own colour type (<see cref="ToVector4"/> gives the 0 … 1 form a tint expects).
/// </summary>
public readonly record struct CLColor(byte r, byte g, byte b, byte a)
{
    public Vector4 ToVector4() => new(r / 255f, g / 255f, b / 255f, a / 255f);
}
