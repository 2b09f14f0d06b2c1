using System.Numerics;
using Sanguo.Engine;

namespace Sanguo.Game.Prefabs.MapPanels.Rosters;

/// <summary>
/// A long list that draws only what is in sight: the content is as tall as all items together, so the list
/// scrolls (wheel, drag, inertia) over its full length, but only a screenful of rows exists. They are moved
/// to the item positions under the viewport and filled again when the first visible item changes.
/// Added after the list's <see cref="ScrollRect"/>, so it runs after the scroll moved in a frame.
/// </summary>
public sealed class VirtualRows<T> : Behaviour
{
    public ScrollRect? scroll;
    public GameObject? template;
    public Action<GameObject, T, int> fill = (_, _, _) => { };
    public float step = 58;
    readonly List<GameObject> _pool = new();
    readonly List<int> _bound = new();
    IReadOnlyList<T> _items = Array.Empty<T>();

    /// <summary>The rows that exist (in sight or just beyond), top first.</summary>
    public IReadOnlyList<GameObject> Rows => _pool;
    public IReadOnlyList<T> Items => _items;

    public void SetItems(IReadOnlyList<T> items)
    {
        _items = items;
        if (scroll?.Content is not { } content || scroll.Viewport is not { } viewport || template == null) return;
        content.Size = new Vector2(content.Size.X, items.Count * step);
        EnsurePool((int)MathF.Ceiling(viewport.RectSize.Y / step) + 2);
        scroll.SetOffset(0);
        for (var i = 0; i < _bound.Count; i++) _bound[i] = -1;
        Bind();
    }

    void EnsurePool(int n)
    {
        template!.SetActive(true);
        while (_pool.Count < n)
        {
            var row = RowTemplate.Copy(template);
            var r = row.Rect!;
            r.AnchorMin = new Vector2(0, 1);
            r.AnchorMax = new Vector2(1, 1);
            r.Pivot = new Vector2(0.5f, 1);
            r.Size = new Vector2(0, r.Size.Y);
            _pool.Add(row);
            _bound.Add(-1);
        }
        template.SetActive(false);
    }

    protected override void Update() => Bind();

    void Bind()
    {
        if (scroll == null || _pool.Count == 0) return;
        var first = Math.Max(0, (int)(scroll.ScrollOffset / step));
        for (var k = 0; k < _pool.Count; k++)
        {
            var index = first + k;
            var row = _pool[k];
            var show = index < _items.Count;
            row.SetActive(show);
            if (!show || _bound[k] == index) continue;
            row.Transform.LocalPosition = new Vector3(0, -index * step, 0);
            fill(row, _items[index], index);
            _bound[k] = index;
        }
    }
}
