using Sanguo.Engine;

namespace Sanguo.Game.Prefabs.MapPanels;

/// <summary>
/// Makes a row template copyable: the template carries the builder that made it, and a copy is a fresh row
/// from that builder placed under the template's own parent, last among its siblings.
/// </summary>
public sealed class RowTemplate : Component
{
    internal Func<GameObject, GameObject> build = p => p.CreateUIChild("Row");

    public static GameObject Make(GameObject parent, Func<GameObject, GameObject> build)
    {
        var row = build(parent);
        row.AddComponent<RowTemplate>().build = build;
        return row;
    }

    public static GameObject Copy(GameObject template)
    {
        var parent = template.Parent ?? throw new InvalidOperationException("a row template needs a parent");
        return template.RequireComponent<RowTemplate>().build(parent);
    }

    /// <summary>The list fill the general panels share: old rows go, the template shows while copies are made,
    /// one filled copy per item, then the template hides again.</summary>
    public static List<GameObject> Refill<T>(GameObject template, List<GameObject> rows, IEnumerable<T> items, Action<GameObject, T, int> fill)
    {
        foreach (var r in rows) if (!r.IsDestroyed) r.Destroy();
        template.SetActive(true);
        var fresh = new List<GameObject>();
        foreach (var item in items)
        {
            var row = Copy(template);
            fill(row, item, fresh.Count);
            fresh.Add(row);
        }
        template.SetActive(false);
        return fresh;
    }
}
