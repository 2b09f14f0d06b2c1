using System.Numerics;
using Sanguo.Art;
using Sanguo.Core.CLCommon;
using Sanguo.Core.Model;
using Sanguo.Engine;
using Sanguo.Engine.Assets;
using Sanguo.Game.Prefabs.Map;

namespace Sanguo.Game.CLCommon;

/// <summary>A city marker on the strategic map: its record, its name label and its decision timer.</summary>
public partial class CLCityManager : Behaviour
{
    public const string CityImagePrefix = "Images/CL/City/City";
    public const int CitySortingOrder = 5;

    public CLCityModel? cityModel;
    public Text? mingcheng;
    public string cityname = "";
    public string playerYanse = "";
    public string nandu = "";
    /// <summary>Seconds since the last decision; the map staggers its starting value from city to city.</summary>
    public float aijishi;
    /// <summary>Seconds between decisions, drawn when the marker starts.</summary>
    public float aizhixing;
    public SpriteRenderer? picture;

    protected override void Start()
    {
        InitCity();
        var record = CLCommMethod.GetCurrentRecord();
        playerYanse = record?.yanse ?? "";
        nandu = record?.nandu ?? "";
        aizhixing = DrawInterval(nandu);
    }

    protected override void Update()
    {
        if (CLGameMainMapSceneManager.instance is not { isPause: false }) return;
        aijishi += Time.DeltaTime;
        if (aizhixing < aijishi)
        {
            aijishi = 0;
            CityAI();
        }
    }

    /// <summary>Redraws the marker from <see cref="cityModel"/>: name and owner's colour.</summary>
    public virtual void InitCity()
    {
        if (cityModel == null) return;
        if (picture != null && Runtime.Resources.LoadImage(CityImagePrefix + cityModel.dengji + cityModel.yanse) is { } img)
            picture.Sprite = new Sprite(img, new RectInt(0, 0, img.Width, img.Height), ArtCatalog.CityPivot, ArtCatalog.CityPixelsPerUnit);
        if (mingcheng != null) mingcheng.Content = cityname;
    }

    /// <summary>Under the mouse: a little larger, the name in gold.</summary>
    public void SetHighlight(bool on)
    {
        var s = on ? 1.12f : 1f;
        if (picture != null) picture.Transform.LocalScale = new Vector3(s, s, 1);
        if (mingcheng != null) mingcheng.Color = on ? CityMarkerTemplate.HighlightText : CityMarkerTemplate.NameText;
    }

    /// <summary>A fraction of a second that differs from city to city, so cities whose whole-second intervals
    /// agree still decide in different frames.</summary>
    public static float StartOffset(int cityid) => (cityid * 17 % 41) / 41f;
}
