namespace Sanguo.Core.CLCommon;

/// <summary>Troop types and general kinds.</summary>
public static partial class CLConfig
{
    /// <summary>The six troop types, in draw order (index 0 … 5).</summary>
    public static readonly IReadOnlyList<string> CLBingZhongList = Array.AsReadOnly(["刺客", "轻甲", "重甲", "蛮族", "弓箭", "术士"]);

    /// <summary>The kind's name ("Wen", "Wu", "WenWu") for a <c>leixing</c> text; "" for any other text.</summary>
    public static string GetJiangLingLeiXingById(string id) => id switch
    {
        "1" => "Wen",
        "2" => "Wu",
        "3" => "WenWu",
        _ => "",
    };
}
