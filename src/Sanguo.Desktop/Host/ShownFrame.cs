using Sanguo.Engine;

namespace Sanguo.Desktop;

/// <summary>
/// The draw commands of the picture on the screen now. A frame whose commands are all alike as far as the
/// screen can tell (<see cref="DrawCommandComparer.Alike"/>), with the same window size and background, would
/// draw the same picture: a picture's texture never changes once uploaded.
/// </summary>
internal sealed class ShownFrame
{
    DrawCommand[] _commands = new DrawCommand[256];
    int _count = -1;
    Color _background;
    System.Numerics.Vector2 _screen;

    public bool Alike(ReadOnlySpan<DrawCommand> now, Color background, System.Numerics.Vector2 screen)
    {
        if (now.Length != _count || background != _background || screen != _screen) return false;
        for (var i = 0; i < now.Length; i++)
            if (!DrawCommandComparer.Alike(in now[i], in _commands[i])) return false;
        return true;
    }

    public void Remember(ReadOnlySpan<DrawCommand> now, Color background, System.Numerics.Vector2 screen)
    {
        if (_commands.Length < now.Length) _commands = new DrawCommand[Math.Max(now.Length, _commands.Length * 2)];
        now.CopyTo(_commands);
        // What lies past the end would keep a left scene's objects alive.
        if (_count > now.Length) Array.Clear(_commands, now.Length, _count - now.Length);
        _count = now.Length;
        _background = background;
        _screen = screen;
    }

    /// <summary>The next frame is drawn whatever it holds.</summary>
    public void Forget() => _count = -1;
}
