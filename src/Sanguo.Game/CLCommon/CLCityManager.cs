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
    /// <summary>Seconds between decisions; drawn once per map visit (0 until then).</summary>
    public float aizhixing;
    public SpriteRenderer? picture;
    /// <summary>The owner's emblem, beside the name.</summary>
    public GameObject? emblem;
    public const float EmblemUnits = 0.4f;

    protected override void Start()
    {
        InitCity();
        var record = CLCommMethod.GetCurrentRecord();
        playerYanse = record?.yanse ?? "";
        nandu = record?.nandu ?? "";
    }

    public const float PulseSeconds = 0.8f;
    float _pulse;
    bool _highlighted;

    protected override void Update()
    {
        if (_pulse > 0)
        {
            _pulse = MathF.Max(0, _pulse - Time.UnscaledDeltaTime);
            ApplyScale();
        }
        if (CLGameMainMapSceneManager.instance is not { isPause: false }) return;
        aijishi += Time.DeltaTime;
        // The interval is drawn once the timer reaches the shortest one the difficulty allows: the same uniform
        // choice as drawing it at the start, but a map that merely opens makes no random draw.
        if (aizhixing <= 0 && aijishi >= ShortestInterval(nandu)) aizhixing = DrawInterval(nandu);
        if (aizhixing > 0 && aizhixing < aijishi)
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
        if (emblem != null)
        {
            UiKit.FactionEmblem.Set(emblem, cityModel.yanse, EmblemUnits);
            // Just left of the name, whose characters are about a quarter of a unit wide each.
            emblem.Transform.LocalPosition = new Vector3(-(cityname.Length * 0.13f + 0.08f + EmblemUnits / 2), -0.6f, 0);
        }
    }

    /// <summary>Under the mouse (or with its bar open): a little larger, the name in lacquer red.</summary>
    public void SetHighlight(bool on)
    {
        _highlighted = on;
        ApplyScale();
        if (mingcheng != null) mingcheng.Color = on ? CityMarkerTemplate.HighlightText : CityMarkerTemplate.NameText;
    }

    /// <summary>The town swells and settles back: it has just changed hands.</summary>
    public void Pulse()
    {
        _pulse = PulseSeconds;
        ApplyScale();
    }

    void ApplyScale()
    {
        var t = _pulse / PulseSeconds;
        var s = (_highlighted ? 1.12f : 1f) * (1 + 0.35f * t * t);
        if (picture != null) picture.Transform.LocalScale = new Vector3(s, s, 1);
    }

    /// <summary>A fraction of a second that differs from city to city, so cities whose whole-second intervals
    /// agree still decide in different frames.</summary>
    public static float StartOffset(int cityid) => (cityid * 17 % 41) / 41f;
}
