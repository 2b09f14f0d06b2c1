namespace Sanguo.Art;

/// <summary>
/// Every resource path the art library answers. The game names its own paths ("Images/CL/City/City1Red",
/// "Music/button", "Prefabs/TD/abBoom"); the rest are ours, listed here so scenes and templates use constants.
/// Animation sets live at the path of the template that shows them; faction-coloured sets take the colour key
/// as a last segment (<see cref="Coloured"/>), the bare path being the neutral grey variant.
/// </summary>
public static partial class ArtCatalog
{
    // Strategic map.
    public const string MapBackground = "Images/CL/Map/CLMapBg";
    public static string City(int level, string colourKey) => $"Images/CL/City/City{level}{colourKey}";

    /// <summary>Where a city picture sits on its position (the middle of the town), and its scale on the map.</summary>
    public static readonly System.Numerics.Vector2 CityPivot = new(0.5f, 0.36f);
    public const float CityPixelsPerUnit = Images.CityArt.PixelsPerUnit;
    public static string MapThumbnail(string mapimg) => "Images/CL/MapSuoLue/" + mapimg;
    public const string ArmyMarker = "Prefabs/CL/ShiBing/BuDui";

    /// <summary>A faction's emblem, the banner shape its character is written on (96 px square, the character's
    /// middle at <see cref="EmblemGlyphCentre"/> of the picture, measured from its top-left).</summary>
    public static string Emblem(string colourKey) => "Images/CL/Emblem/" + colourKey;
    public static readonly System.Numerics.Vector2 EmblemGlyphCentre = new(0.5f, Images.EmblemArt.GlyphCentreY / Images.EmblemArt.Size);

    // Front end.
    public const string MenuBackdrop = "Images/UI/Menu/backdrop";
    public const string MenuSkeleton = "Anim/UI/KuLou";
    public static string Cloud(int k) => "Images/UI/others/cloud" + k;
    public const string EntryFrame = "Images/UI/Frame/frame_tabmenu_Demo_n";
    public const string EntryFrameSelected = "Images/UI/Frame/frame_tabmenu_Demo_s";

    // Battle.
    public const string BattleField = "Images/CL/Battle/field";
    public static string SkillIcon(int id) => $"Images/CL/JiNengIcon/CLSkill{id:000}";
    /// <summary>The skill ids the library paints an icon for.</summary>
    public static IReadOnlyCollection<int> SkillIconIds => Images.SkillIconArt.Ids;
    public static string Unit(string kind) => "Prefabs/CL/ShiBing/" + kind;
    public static string Summoned(int skill) => $"Prefabs/CL/CLSkill/CLSkill{skill:000}";
    public static string SkillEffect(int skill) => $"Prefabs/CL/CLSkill/CLSkill{skill:000}";
    public const string Portal007 = "Prefabs/CL/CLSkill/Skill007ChuanSong";
    public const string Portal008 = "Prefabs/CL/CLSkill/Skill008ChuanSong";
    public const string Arrow = "Prefabs/CL/QiTa/CLGongJian";
    public const string Bolt = "Prefabs/CL/QiTa/ShuShiDan";
    public const string Dodge = "Prefabs/CL/QiTa/shanbi";
    public const string HitBurst = "Prefabs/TD/abBoom";

    /// <summary>The soldier kinds, generals and vanguards drawn as units (faction-coloured).</summary>
    public static readonly IReadOnlyList<string> UnitKinds =
    [
        "ShiBing01", "ShiBing02", "ShiBing03", "ShiBing04", "ShiBing05", "ShiBing06",
        "JiangLingWen", "JiangLingWu", "JiangLingWenWu", "XFWen", "XFWu", "XFWenWu",
    ];

    /// <summary>A faction-coloured variant of an animation set: <c>path + "/" + key</c>.</summary>
    public static string Coloured(string path, string colourKey) => path + "/" + colourKey;

    // Sounds.
    public static string Sound(string name) => "Music/" + name;

    public static readonly IReadOnlyList<string> SoundNames =
    [
        "button", "btn02", "gamebg", "gamewin", "gamelost", "battlewin", "battlelost", "attack", "bow", "bow1",
        "shengdan", "skill002", "skill003", "skill004", "shandian", "skill006", "chuansong", "skill009", "skill011",
        "zhanshou",
    ];

    public static IReadOnlyList<string> AllImagePaths => ArtRegistry.Images.Keys;
    public static IReadOnlyList<string> AllAnimationPaths => ArtRegistry.Animations.Keys;
    public static IReadOnlyList<string> AllClipPaths => ArtRegistry.Clips.Keys;
}
