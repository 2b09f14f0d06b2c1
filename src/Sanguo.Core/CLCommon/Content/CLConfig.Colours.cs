namespace Sanguo.Core.CLCommon;

public static partial class CLConfig
{
    // Faction colour keys, as stored in every yanse field.
    public const string green = "Green";
    public const string red = "Red";
    public const string blue = "Blue";
    public const string yellow = "Yellow";
    public const string fen = "Fen";
    public const string qingse = "Qing";
    public const string chengse = "Cheng";
    public const string zise = "Zi";
    public const string shenlan = "ShenLan";
    public const string cuilv = "CuiLv";
    /// <summary>Unowned cities; never a player's faction.</summary>
    public const string grey = "Grey";

    public static readonly CLColor Cgreen = new(125, 183, 56, 255);
    public static readonly CLColor Cred = new(215, 87, 58, 255);
    public static readonly CLColor Cblue = new(62, 153, 229, 255);
    public static readonly CLColor Cyellow = new(219, 203, 63, 255);
    public static readonly CLColor Cfen = new(255, 175, 175, 255);
    public static readonly CLColor Cqingse = new(88, 227, 245, 255);
    public static readonly CLColor Cchengse = new(255, 125, 0, 255);
    public static readonly CLColor Czise = new(200, 0, 255, 255);
    public static readonly CLColor Cshenlan = new(19, 19, 255, 255);
    public static readonly CLColor Ccuilv = new(223, 255, 160, 255);
    public static readonly CLColor Cgrey = new(166, 166, 166, 255);

    /// <summary>Road lines on the strategic map.</summary>
    public static readonly CLColor CDaoLu = new(209, 217, 188, 255);
    /// <summary>Text of the map's top bar.</summary>
    public static readonly CLColor CWenZiHuang = new(245, 198, 73, 255);
    /// <summary>Half-transparent white of a just-defeated army.</summary>
    public static readonly CLColor Cbantouming = new(255, 255, 255, 100);

    // Season tints; kept with the palette though nothing draws with them yet.
    public static readonly CLColor chun = new(238, 239, 217, 255);
    public static readonly CLColor xia = new(214, 218, 167, 255);
    public static readonly CLColor qiu = new(253, 241, 223, 255);
    public static readonly CLColor dong = new(240, 244, 247, 255);

    /// <summary>The Chinese name of a colour key; "" for any other text.</summary>
    public static string GetChineseColorByYanSe(string ys) => ys switch
    {
        green => "绿色",
        red => "红色",
        blue => "蓝色",
        yellow => "黄色",
        fen => "粉色",
        qingse => "青色",
        chengse => "橙色",
        zise => "紫色",
        shenlan => "深蓝",
        cuilv => "翠绿",
        grey => "灰色",
        _ => "",
    };

    /// <summary>The name a screen gives the owner of a city, army or general: the colour's name, and for the grey
    /// of unowned cities "无主" (one name on every screen; "灰色" would read as a faction of its own).</summary>
    public const string NeutralName = "无主";
    public static string GetFactionNameByYanSe(string ys) => ys == grey ? NeutralName : GetChineseColorByYanSe(ys);

    /// <summary>The display colour of a colour key; blue for any other text, so an odd key still draws.</summary>
    public static CLColor GetColorRGBByYanSe(string ys) => ys switch
    {
        green => Cgreen,
        red => Cred,
        blue => Cblue,
        yellow => Cyellow,
        fen => Cfen,
        qingse => Cqingse,
        chengse => Cchengse,
        zise => Czise,
        shenlan => Cshenlan,
        cuilv => Ccuilv,
        grey => Cgrey,
        _ => Cblue,
    };

    /// <summary>The display name of a difficulty "1", "2" or "3"; "" for any other text.</summary>
    public static string GetChineseNanDuByXuHao(string xuhao) => xuhao switch
    {
        "1" => "简单",
        "2" => "一般",
        "3" => "困难",
        _ => "",
    };
}
