using System.Numerics;
using Sanguo.Art;
using Sanguo.Core;
using Sanguo.Core.CLCommon;
using Sanguo.Core.Model;
using Sanguo.Engine;

namespace Sanguo.Game.Prefabs.Map;

/// <summary>
/// An army marker on the strategic map; it holds the live record of its army, marches it each unpaused frame
/// and starts its battles (the march itself is in BuDuiManager.March).
/// </summary>
public partial class BuDuiManager : Behaviour, IArmyMarker
{
    public const float NormalSpeed = 0.35f;
    public const float ShiBaiSpeed = 1.2f;
    /// <summary>Seconds an army stays defeated (fast, half transparent, not found by others).</summary>
    public const float ShiBaiMiao = 1.2f;

    public CLChuZhengBuDui buduimodel { get; set; } = new();
    public float moveSpeed = NormalSpeed;
    public string selfyanse = "";
    /// <summary>The army's faction and leading general, in the faction's colour.</summary>
    public Text? textyanse;
    /// <summary>Carries the label; drawn at the marker's own drawing order.</summary>
    public GameObject? cantip;
    /// <summary>The faction's emblem, at the head of the label.</summary>
    public GameObject? emblem;
    public const float EmblemUnits = 0.36f;
    public SpriteRenderer? picture;
    public Animator? animator;

    string _labelFor = "";
    int _labelCount = -1;

    protected override void Start()
    {
        moveSpeed = buduimodel.isshibai ? ShiBaiSpeed : NormalSpeed;
        selfyanse = CLCommMethod.GetCurrentYansSe();
        if (animator != null && Runtime.Resources.LoadAnimation(ArtCatalog.Coloured(ArtCatalog.ArmyMarker, buduimodel.yanse)) is { } set)
        {
            animator.Set = set;
            animator.Play("Move");
        }
        RefreshLabel();
        if (picture != null) picture.Color = buduimodel.isshibai ? BanTouMing : Color.White;
        SetOrder(Transform.Position.Y);
    }

    static Color BanTouMing => CLGameMainMapSceneManager.ToColor(CLConfig.Cbantouming);

    protected override void Update()
    {
        var bd = buduimodel;
        if (bd.isshibai)
        {
            WearDefeat(Time.DeltaTime);
            if (bd.isshibaijishi > ShiBaiMiao)
            {
                if (picture != null) picture.Color = Color.White;
                moveSpeed = NormalSpeed;
                bd.isshibaijishi = 0;
                bd.isshibai = false;
            }
        }
        var marching = CLGameMainMapSceneManager.instance is { isPause: false };
        if (animator != null && animator.Set != null && animator.State != (marching ? "Move" : "Idle")) animator.Play(marching ? "Move" : "Idle");
        if (marching) MoveTo();
        if (CLGameMainMapSceneManager.instance is not { RunOptions.Unseen: true }) PlaceLabel();
        if (LabelIsStale()) RefreshLabel();
    }

    // A defeated army runs fast and shows half transparent while its defeat wears off.
    void WearDefeat(float dt)
    {
        moveSpeed = ShiBaiSpeed;
        if (picture != null) picture.Color = BanTouMing;
        buduimodel.isshibaijishi += dt;
    }

    bool LabelIsStale()
    {
        var ids = buduimodel.jianglingid;
        var leader = ids.Count > 0 ? ids[0] : null;
        return ids.Count != _labelCount || (leader != null && !string.Equals(leader, _labelFor, StringComparison.Ordinal));
    }

    // The label follows the army's generals: the leader's name, and how many ride with him.
    void RefreshLabel()
    {
        var ids = buduimodel.jianglingid;
        _labelCount = ids.Count;
        _labelFor = ids.Count > 0 ? ids[0] : "";
        if (textyanse == null) return;
        var faction = CLConfig.GetFactionNameByYanSe(buduimodel.yanse);
        var leader = ids.Count > 0 ? CLCommMethod.GetJiangLingListByIds([ids[0]]).FirstOrDefault()?.name ?? "" : "";
        var text = ids.Count > 1 ? $"{leader} 等{ids.Count}人" : leader;
        // The faction in a paper-safe shade of its colour, the general in ink: both read on the paper map.
        textyanse.Content = faction.Length == 0 ? text : $"<color={UiKit.FactionText.Hex(buduimodel.yanse)}>{faction}</color> {text}";
        if (emblem != null)
        {
            UiKit.FactionEmblem.Set(emblem, buduimodel.yanse, EmblemUnits);
            // At the head of the centred label; its characters are about 0.22 units wide.
            var chars = faction.Length + 1 + text.Length;
            emblem.Transform.LocalPosition = new System.Numerics.Vector3(-(chars * 0.11f + 0.04f + EmblemUnits / 2), 0.02f, 0);
        }
    }

    /// <summary>Where the label sits above the marker, and the other place it takes when that would cover a
    /// city's town or name: below the marker. Covering one there too, or a button of the map, it hides.</summary>
    public static readonly Vector2 LabelAbove = new(0, 0.78f), LabelBelow = new(0, -0.62f);
    public const float LabelHalfHeight = 0.17f;

    void PlaceLabel()
    {
        if (cantip == null) return;
        if (Stacked()) { cantip.SetActive(false); return; }
        var here = new Vector2(Transform.Position.X, Transform.Position.Y);
        var half = new Vector2(LabelHalfWidth, LabelHalfHeight);
        foreach (var at in new[] { LabelAbove, LabelBelow })
        {
            if (CoversACity(here + at, half) || CoversTheInterface(here + at, half)) continue;
            cantip.Transform.LocalPosition = new System.Numerics.Vector3(at, 0);
            cantip.SetActive(true);
            return;
        }
        cantip.SetActive(false);
    }

    /// <summary>Half the label's width, world units: its characters are about 0.22 wide, the emblem at its head.</summary>
    internal float LabelHalfWidth => (textyanse == null ? 0 : VisibleLength(textyanse.Content) * 0.11f) + EmblemUnits / 2 + 0.04f;

    static int VisibleLength(string rich)
    {
        var n = 0;
        for (var i = 0; i < rich.Length; i++)
        {
            if (rich[i] == '<') { var end = rich.IndexOf('>', i); if (end > i) { i = end; continue; } }
            n++;
        }
        return n;
    }

    /// <summary>A city's town (about 1.2 × 0.9 around its point) or its name on paper below it (with its emblem).</summary>
    static bool CoversACity(Vector2 centre, Vector2 half) => CoveredCity(centre, half) != null;

    internal static string? CoveredCity(Vector2 centre, Vector2 half)
    {
        if (CLGameMainMapSceneManager.instance is not { } map) return null;
        foreach (var go in map.cityobjlist) // the markers' records: read once with the map, not every frame
        {
            if (go.IsDestroyed || go.GetComponent<CLCommon.CLCityManager>()?.cityModel is not { } c) continue;
            var p = new Vector2(c.position.X, c.position.Y);
            if (Overlap(centre, half, p, new Vector2(0.55f, 0.42f))) return c.mingcheng;
            if (Overlap(centre, half, p + new Vector2(-0.1f, -0.6f), new Vector2(c.mingcheng.Length * 0.14f + 0.3f, 0.2f))) return c.mingcheng + "名";
        }
        return null;
    }

    static bool Overlap(Vector2 a, Vector2 ah, Vector2 b, Vector2 bh) =>
        MathF.Abs(a.X - b.X) < ah.X + bh.X && MathF.Abs(a.Y - b.Y) < ah.Y + bh.Y;

    /// <summary>The label's screen box meets one of the map's own buttons or bars.</summary>
    bool CoversTheInterface(Vector2 centre, Vector2 half)
    {
        if (CLGameMainMapSceneManager.instance is not { cam: { } cam } map) return false;
        var a = cam.WorldToScreen(new System.Numerics.Vector3(centre - half, 0));
        var b = cam.WorldToScreen(new System.Numerics.Vector3(centre + half, 0));
        var box = RectF.FromMinSize(Vector2.Min(a, b), Vector2.Abs(b - a));
        foreach (var go in map.hud)
        {
            if (!go.ActiveInHierarchy || go.Rect is not { } r || go == map.tooltip?.GameObject || go.CanvasOf() is not { } canvas) continue;
            var s = canvas.CanvasToScreen(r.WorldRect);
            if (s.Width >= Runtime.ScreenSize.X / 2 && s.Height >= Runtime.ScreenSize.Y / 2) continue; // a full-window layer
            if (box.X < s.XMax && s.X < box.XMax && box.Y < s.YMax && s.Y < box.YMax) return true;
        }
        return false;
    }

    /// <summary>Another army stands on this one (an earlier marker within a label's height): only the first
    /// shows its label, so two never overprint each other.</summary>
    bool Stacked()
    {
        if (CLGameMainMapSceneManager.instance is not { } map || GameObject.IsDestroyed) return false;
        var here = Transform.Position;
        foreach (var go in map.buduiobjlist)
        {
            if (go == GameObject) return false;
            if (go.IsDestroyed) continue;
            var p = go.Transform.Position;
            if (MathF.Abs(p.X - here.X) < 0.6f && MathF.Abs(p.Y - here.Y) < 0.25f) return true;
        }
        return false;
    }

    /// <summary>Armies lower on the map draw over those above them (the map lies below y = 12).</summary>
    public static int DrawingOrder(float y) => Math.Max(10, (int)(MathF.Abs(y - 12) * 1000));

    void SetOrder(float y)
    {
        var order = DrawingOrder(y);
        if (picture != null) picture.SortingOrder = order;
        if (textyanse != null) textyanse.SortingOrder = order;
        if (emblem?.GetComponent<SpriteRenderer>() is { } flag && flag.SortingOrder != order)
        {
            flag.SortingOrder = order;
            if (emblem.Find("Glyph")?.GetComponent<Text>() is { } glyph) glyph.SortingOrder = order + 1;
        }
    }
}
