using System.Diagnostics;
using Sanguo.Engine;

namespace Sanguo.Desktop;

// On a software renderer a drawn frame costs far more than a tick, so the window draws only what someone can
// see change: the game ticks every frame as before, but a frame that would put the same pixels on the screen
// is not drawn again, a hidden or minimised window draws nothing, and one without focus at most twice a
// second. Anything that moves is still drawn every frame while the window has focus.
internal sealed partial class GameHost
{
    /// <summary>Without focus, a changing picture is drawn again after this long.</summary>
    static readonly TimeSpan UnfocusedInterval = TimeSpan.FromMilliseconds(500);

    /// <summary>An unchanged picture is drawn again after this long anyway (a screen that lost it, unasked).</summary>
    static readonly TimeSpan RefreshInterval = TimeSpan.FromSeconds(1);

    readonly ShownFrame _shown = new();
    DrawFrame? _frame;
    Engine.Color _frameBackground;
    long _lastDrawn, _frames;

    protected override bool BeginDraw()
    {
        if (_runtime == null || _renderer == null) return base.BeginDraw();
        _frames++;
        if (_memoryLog) MemoryLogFrame();
        // A frame that is not drawn whatever it holds is not built either.
        var must = MustDrawBeforeLooking();
        if (must == false) return false;
        var list = _runtime.RenderFrame();
        var background = _runtime.ActiveScene?.MainCamera?.Background ?? new Engine.Color(0.09f, 0.08f, 0.07f);
        if (must == null && _shown.Alike(list.Commands, background, BackBufferSize())) return false;
        _frame = list;
        _frameBackground = background;
        return base.BeginDraw();
    }

    /// <summary>Whether the frame is drawn, told before it is built; null when that depends on whether its
    /// picture differs from the one on the screen.</summary>
    bool? MustDrawBeforeLooking()
    {
        // A screenshot counts drawn frames; a scene's first picture is timed.
        if (_options.ScreenshotFile != null || _switchStarted != null) return true;
        if (SdlWindowWatch.Unseen) return false;
        if (SdlWindowWatch.RedrawAsked) return true;
        var since = Stopwatch.GetElapsedTime(_lastDrawn);
        if (since >= RefreshInterval) return true;
        if (!IsActive && since < UnfocusedInterval) return false;
        return null;
    }

    void Drawn(DrawFrame list, Engine.Color background)
    {
        SdlWindowWatch.RedrawAsked = false;
        _lastDrawn = Stopwatch.GetTimestamp();
        _shown.Remember(list.Commands, background, BackBufferSize());
    }
}
