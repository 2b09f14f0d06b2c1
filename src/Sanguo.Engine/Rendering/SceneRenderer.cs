/*
 * Builds the frame's list of draw commands from a scene. Render walks the root objects with
 * CollectWorld, which appends sprites, lines, bars and world texts through AddWorld and sets
 * canvases aside; the world commands are then put in order by sorting their keys, and the canvases
 * are drawn after them by Ui. The camera, the measurer and the pixels per unit are fields that
 * hold for one Render call, so the helpers work only inside it. The arrays are reused, and just
 * their first _worldCount entries belong to the current frame.
 */
using System.Numerics;
using Sanguo.Engine.Assets;

namespace Sanguo.Engine;

/// <summary>
/// The read-only drawing pass: the world (through the main camera) sorted stably by sorting order with tree
/// order as the tie-break, then each canvas by its sorting order in tree order. The scene may not change
/// while this runs. Buffers are kept from frame to frame, so a steady frame allocates nothing.
/// </summary>
internal sealed partial class SceneRenderer
{
    readonly DrawFrame _frame = new();
    readonly List<Canvas> _canvases = [];
    /// <summary>
    /// The commands, keys and orders are parallel arrays: one index means the same command in all
    /// three until the keys are sorted, so they must grow together.
    /// </summary>
    DrawCommand[] _world = new DrawCommand[256];
    long[] _keys = new long[256];
    int[] _orders = new int[256], _lastOrders = [];
    /// <summary>
    /// No count equals -1, so the first frame with a camera takes the sorting path and fills the
    /// saved arrays.
    /// </summary>
    int _lastCount = -1;
    int _worldCount, _worldHigh;
    ITextMeasurer _m = null!;
    Vector2 _screen;
    Camera _cam = null!;
    float _ppu;

    internal DrawFrame Render(Scene scene, Vector2 screen, ITextMeasurer measurer)
    {
        // The flag is lowered in the finally block, so an exception while drawing doesn't leave
        // the scene marked as rendering.
        scene.Rendering = true;
        _frame.Begin();
        _m = measurer;
        _screen = screen;
        try
        {
            // Without a main camera nothing of the world is drawn, and canvases are taken from
            // active root objects alone. With one, CollectWorld also finds canvases deeper in the
            // tree.
            var cam = scene.MainCamera;
            _canvases.Clear();
            var roots = scene.RootList;
            if (cam != null)
            {
                _cam = cam;
                _ppu = cam.PixelsPerUnit(screen);
                _worldCount = 0;
                for (var i = 0; i < roots.Count; i++) CollectWorld(roots[i]);
                // Order in the high half, tree order in the low half: one sort of plain numbers is stable. The
                // orders of a frame are mostly those of the last one; then so is the sorted sequence.
                if (!SameOrdersAsLastFrame())
                {
                    // Only the keys move; the commands stay in tree order, and the low half of
                    // each sorted key tells which one comes next.
                    Array.Sort(_keys, 0, _worldCount);
                    if (_lastOrders.Length < _worldCount) _lastOrders = new int[_orders.Length];
                    Array.Copy(_orders, _lastOrders, _worldCount);
                    _lastCount = _worldCount;
                    // The old content can be dropped when the array grows, because the copy below
                    // overwrites every entry that will be read.
                    _lastKeys = _lastKeys.Length < _worldCount ? new long[_keys.Length] : _lastKeys;
                    Array.Copy(_keys, _lastKeys, _worldCount);
                }
                else Array.Copy(_lastKeys, _keys, _worldCount);
                _frame.AddRange(_world, _keys.AsSpan(0, _worldCount));
                // Entries past this frame's end would keep a last frame's objects alive; the rest are overwritten.
                if (_worldHigh > _worldCount) Array.Clear(_world, _worldCount, _worldHigh - _worldCount);
                // Remembers how far _world is filled, so the next frame knows which leftovers to
                // clear if it is shorter.
                _worldHigh = _worldCount;
            }
            else
                for (var i = 0; i < roots.Count; i++)
                    if (roots[i].GetComponent<Canvas>() is { } c && roots[i].ActiveSelf && !roots[i].IsDestroyed) _canvases.Add(c);
            // Lowest sorting order first; equal orders keep tree order (insertion is stable).
            for (var i = 1; i < _canvases.Count; i++)
            {
                var c = _canvases[i];
                var at = i;
                while (at > 0 && _canvases[at - 1].SortingOrder > c.SortingOrder) { _canvases[at] = _canvases[at - 1]; at--; }
                _canvases[at] = c;
            }
            for (var i = 0; i < _canvases.Count; i++) Ui(_canvases[i].GameObject, _canvases[i], null, default);
            _canvases.Clear();
            _frame.End();
            return _frame;
        }
        finally
        {
            scene.Rendering = false;
            _cam = null!;
        }
    }

    long[] _lastKeys = [];

    /// <summary>
    /// Orders are compared in tree order, before sorting. Since a key is made from order and index
    /// alone, equal sequences give equal keys, and the saved sorted keys can be used even if the
    /// commands themselves changed.
    /// </summary>
    bool SameOrdersAsLastFrame() =>
        _worldCount == _lastCount && _orders.AsSpan(0, _worldCount).SequenceEqual(_lastOrders.AsSpan(0, _worldCount));

    void AddWorld(int order, in DrawCommand c)
    {
        if (_worldCount == _world.Length)
        {
            Array.Resize(ref _world, _world.Length * 2);
            Array.Resize(ref _keys, _world.Length);
            Array.Resize(ref _orders, _world.Length);
        }
        _orders[_worldCount] = order;
        // Order 2 at index 5 gives 2 × 2^32 + 5. The unsigned index fills the low half without
        // touching the high one, and negative orders sort before zero because the key is signed.
        _keys[_worldCount] = ((long)order << 32) | (uint)_worldCount;
        _world[_worldCount++] = c;
    }

    void CollectWorld(GameObject go)
    {
        if (!go.ActiveSelf || go.IsDestroyed) return;
        // A canvas ends the walk here: its subtree belongs to Ui, so world renderers on or below
        // it are not collected.
        if (go.GetComponent<Canvas>() is { } canvas) { _canvases.Add(canvas); return; }
        var comps = go.ComponentList;
        for (var i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case SpriteRenderer { Enabled: true, Sprite: not null } sr: AddWorld(sr.SortingOrder, WorldSprite(sr)); break;
                case LineRenderer { Enabled: true } lr: AddLine(lr); break;
                case BarRenderer { Enabled: true } bar: AddBar(bar); break;
                case Text { Visible: true } t: AddWorldText(t); break;
            }
        }
        var ch = go.Transform.ChildList;
        for (var i = 0; i < ch.Count; i++) CollectWorld(ch[i].GameObject);
    }

    DrawCommand WorldSprite(SpriteRenderer sr)
    {
        var s = sr.Sprite!;
        var scale = sr.Transform.LossyScale;
        var pxScale = _ppu / s.PixelsPerUnit;
        // The pivot is measured from the bottom of the sprite, the origin from the top. A 100×50
        // sprite with pivot (0.5, 0) gets origin (50, 50), its bottom centre.
        var origin = new Vector2(s.Pivot.X * s.Source.Width, (1 - s.Pivot.Y) * s.Source.Height);
        if (sr.FlipX) origin.X = s.Source.Width - origin.X;
        if (sr.FlipY) origin.Y = s.Source.Height - origin.Y;
        // The scale is passed on without its sign, which goes into the flip flags instead; a flip
        // and a negative scale on the same axis cancel out. The rotation is turned from degrees to
        // radians and negated, as draw commands turn clockwise.
        return new DrawCommand
        {
            Kind = DrawKind.Sprite, Source = sr.GameObject, Image = s.Image, Region = s.Source, Position = _cam.WorldToScreen(sr.Transform.Position), Origin = origin,
            Scale = new Vector2(MathF.Abs(scale.X) * pxScale, MathF.Abs(scale.Y) * pxScale), Rotation = -sr.Transform.Rotation * MathF.PI / 180f,
            Color = sr.Color, FlipX = sr.FlipX ^ (scale.X < 0), FlipY = sr.FlipY ^ (scale.Y < 0),
        };
    }

    void AddLine(LineRenderer lr)
    {
        var n = lr.Points.Count;
        for (var i = 0; i + 1 < n; i++)
        {
            var a = lr.UseWorldSpace ? lr.Points[i] : lr.Transform.TransformPoint(lr.Points[i]);
            var b = lr.UseWorldSpace ? lr.Points[i + 1] : lr.Transform.TransformPoint(lr.Points[i + 1]);
            // Each segment has one flat colour. Four points make three segments at 0, 0.5 and 1,
            // so the last reaches EndColor; a single segment takes StartColor, which also avoids
            // dividing by zero.
            var color = Color.Lerp(lr.StartColor, lr.EndColor, n <= 2 ? 0 : i / (float)(n - 2));
            AddWorld(lr.SortingOrder, new DrawCommand
            {
                Kind = DrawKind.Line, Source = lr.GameObject, Position = _cam.WorldToScreen(a), To = _cam.WorldToScreen(b), Width = MathF.Max(1, lr.Width * _ppu), Color = color,
            });
        }
    }

    void AddBar(BarRenderer bar)
    {
        var p = bar.Transform.Position;
        // Only the object's position counts: its rotation and scale affect neither the offset nor
        // the size of the bar.
        var centre = _cam.WorldToScreen(new Vector3(p.X + bar.Offset.X, p.Y + bar.Offset.Y, 0));
        var size = bar.Size * _ppu;
        var tl = centre - size / 2;
        // Background and fill share a sorting order, so the fill lies on top only because it is
        // added second. It starts at the same left edge: a bar 80 pixels wide at fraction 0.5 is
        // filled for 40.
        AddWorld(bar.SortingOrder, Solid(bar.GameObject, new RectF(tl.X, tl.Y, size.X, size.Y), bar.Background, null));
        if (bar.Fraction > 0)
            AddWorld(bar.SortingOrder, Solid(bar.GameObject, new RectF(tl.X, tl.Y, size.X * bar.Fraction, size.Y), bar.Fill, null));
    }

    void AddWorldText(Text t)
    {
        // 100 reference pixels to one world unit, like sprites at their default density.
        var pxPerRef = _ppu / 100f * MathF.Abs(t.Transform.LossyScale.X);
        // The box is in reference pixels, as are the run offsets and sizes, so each is multiplied
        // by pxPerRef before it meets screen positions.
        var box = t.WorldBox;
        var runs = TextLayout.Layout(t, box, _m);
        // A box is centred on the object; without one the layout already aligns around the object's point.
        var topLeft = _cam.WorldToScreen(t.Transform.Position) - box / 2 * pxPerRef;
        for (var i = 0; i < runs.Count; i++)
        {
            var r = runs[i];
            AddWorld(t.SortingOrder, new DrawCommand
            {
                Kind = DrawKind.Text, Source = t.GameObject, Text = r.Text, Position = topLeft + r.Offset * pxPerRef, Size = r.Size * pxPerRef,
                Color = r.Color ?? t.DrawColor, Face = t.Face, Bold = r.Bold, Outline = t.Outline, LetterSpacing = t.LetterSpacing * pxPerRef,
            });
        }
    }

    /// <summary>
    /// With a region of 1×1 pixel, the scale is the size on screen: an 80×10 rectangle has scale
    /// (80, 10). Image stays unset, which marks the quad as solid.
    /// </summary>
    internal static DrawCommand Solid(GameObject src, RectF r, Color c, RectF? clip) => new()
    {
        Kind = DrawKind.Sprite, Source = src, Region = new RectInt(0, 0, 1, 1), Position = new Vector2(r.X, r.Y), Scale = new Vector2(r.Width, r.Height), Color = c, Clip = clip,
    };
}
