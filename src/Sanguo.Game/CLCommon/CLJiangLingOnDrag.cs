using System.Numerics;
using Sanguo.Core.CLCommon;
using Sanguo.Core.Model;
using Sanguo.Engine;
using Sanguo.Game.Config;

namespace Sanguo.Game.CLCommon;

/// <summary>
/// The drag of one general's list item onto the role slots and the formation cells. While the drag stays in the
/// list it also scrolls the list; a floating marker follows the pointer and says what letting go will do.
/// Reaches are measured in the canvas's reference pixels between the marker and the slot or cell centres.
/// </summary>
public sealed partial class CLJiangLingOnDrag : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const float SlotReach = 150;
    public const float CellReach = 90;
    public static readonly Color SlotAtRest = Color.FromBytes(0, 0, 0, 136);
    // Painted paper cells: nearly opaque at rest so they read on the dark field, lighter while a drag is on.
    public static readonly Color CellDragging = Color.FromBytes(255, 255, 255, 190);
    public static readonly Color CellAtRest = Color.FromBytes(255, 255, 255, 235);
    public static readonly Color Cblue = Color.FromBytes(CLConfig.Cblue.r, CLConfig.Cblue.g, CLConfig.Cblue.b, CLConfig.Cblue.a);

    public GameObject? TempGezi;
    public Text? TempGeziName;
    public List<GameObject> listGezi = new();
    public GameObject? zhushuaiGezi;
    public GameObject? xianfengGezi;
    public CLJiangLingModel? selfJiangLingModel;
    public Text? textzhushuai;
    public Text? textxianfeng;
    public GameObject? rightbottomP;
    public GameObject? parentScrollView;
    public ScrollRect? anotherScrollRect;
    public UIImage? thisRaycast;
    public bool canParentDrag;

    /// <summary>The marker's last line: what letting go here would do.</summary>
    public Text? TempGeziHint;
    /// <summary>The carried general's figures on the marker card.</summary>
    public Text? TempGeziValues;

    /// <summary>The list items are made from the one in the scene: they take its scene references.</summary>
    public void CopySceneFieldsFrom(CLJiangLingOnDrag t)
    {
        TempGezi = t.TempGezi;
        TempGeziName = t.TempGeziName;
        TempGeziHint = t.TempGeziHint;
        TempGeziValues = t.TempGeziValues;
        zhushuaiGezi = t.zhushuaiGezi;
        xianfengGezi = t.xianfengGezi;
        textzhushuai = t.textzhushuai;
        textxianfeng = t.textxianfeng;
        rightbottomP = t.rightbottomP;
        parentScrollView = t.parentScrollView;
    }

    protected override void Start()
    {
        anotherScrollRect = parentScrollView?.GetComponent<ScrollRect>();
        if (anotherScrollRect != null) thisRaycast = GetComponent<UIImage>();
    }

    static CLBattleSetSceneManager? Controller => CLBattleSetSceneManager.instance;

    public void OnBeginDrag(PointerEventData e)
    {
        if (anotherScrollRect == null) Start(); // an item dragged in the frame it was made has not started yet
        anotherScrollRect?.OnBeginDrag(e);
        if (thisRaycast != null) thisRaycast.RaycastTarget = false;
        canParentDrag = true;
        Dim(true);
        if (TempGezi == null) return;
        TempGezi.SetActive(true);
        TempGezi.Transform.SetAsLastSibling();
        if (TempGeziName != null) TempGeziName.Content = selfJiangLingModel is { } j ? j.name + " - " + j.bingzhong : "";
        if (TempGeziValues != null)
            TempGeziValues.Content = selfJiangLingModel is { } g ? $"兵力 {g.bingli}　武力 {g.wuli}　统帅 {g.tongshuai}" : "";
        Hover(CanvasPoint(e.Position));
    }

    public void OnDrag(PointerEventData e)
    {
        var p = CanvasPoint(e.Position);
        if (rightbottomP?.Rect is { } edge)
        {
            // Leaving the list, downwards past its bottom edge or sideways past its right edge, ends the scrolling.
            var corner = edge.WorldRect.Center;
            if (p.Y <= corner.Y || p.X >= corner.X) canParentDrag = false;
        }
        if (canParentDrag) anotherScrollRect?.OnDrag(e);
        Hover(p);
    }

    /// <summary>The marker at <paramref name="p"/> (canvas units): slots and the nearest cell within reach light up,
    /// and the marker says what a drop there would do.</summary>
    public void Hover(Vector2 p)
    {
        if (TempGezi != null) TempGezi.Transform.Position = new Vector3(p, 0);
        Light(zhushuaiGezi);
        Light(xianfengGezi);
        var (cell, dis) = NearestCell(CellDragging);
        if (cell != null && dis < CellReach) Tint(cell, Cblue);
        ShowHint(cell != null && dis < CellReach ? cell : null);
    }

    public void OnEndDrag(PointerEventData e)
    {
        anotherScrollRect?.OnEndDrag(e);
        if (thisRaycast != null) thisRaycast.RaycastTarget = true;
        TempGezi?.SetActive(false);
        Dim(false);
        var me = selfJiangLingModel;
        var c = Controller;
        if (me == null || c == null) return;

        Tint(zhushuaiGezi, SlotAtRest);
        if (InReach(zhushuaiGezi)) TakeRole(c, me, "ZhuShuai", textzhushuai, textxianfeng);
        Tint(xianfengGezi, SlotAtRest);
        if (InReach(xianfengGezi) && !MustStayCommander(c, me)) TakeRole(c, me, "XianFeng", textxianfeng, textzhushuai);

        var (cell, dis) = NearestCell(CellAtRest);
        if (cell != null && dis < CellReach) Place(c, me, cell);
        c.GetZhanLi();
    }

    /// <summary>The item being carried fades in the list, so the player sees whom he holds.</summary>
    void Dim(bool carried)
    {
        if (carried && GetComponent<UIImage>() is { } img) img.Color = new Color(0.68f, 0.68f, 0.68f, 1);
        else GetComponent<CLJiangLingItem>()?.ShowChoice();
    }

    Vector2 CanvasPoint(Vector2 screen) => GameObject.CanvasOf()?.ScreenToCanvas(screen) ?? screen;

    static void Tint(GameObject? go, Color c)
    {
        if (go?.GetComponent<UIImage>() is { } img) img.Color = c;
    }

    static Text? Label(GameObject cell, string name) => cell.Find(name)?.GetComponent<Text>();

    static void SetLabel(GameObject cell, string name, string value)
    {
        if (Label(cell, name) is { } t) t.Content = value;
    }
}
