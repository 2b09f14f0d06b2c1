namespace Sanguo.Core.CLCommon;

public static partial class CLConfig
{
    /// <summary>What a captive says when he refuses to surrender; one is drawn uniformly. Punctuation is as spoken.</summary>
    public static readonly IReadOnlyList<string> CLQuanXiangHuaList = Array.AsReadOnly(new[]
    {
        "不要浪费口舌了，忠臣不事二主!",
        "想要我投降，那是不可能的！要杀便杀。",
        "宁死不降!",
        "多说无益，速速斩首!",
        "大丈夫生于天地间，岂能受此屈辱!",
        "不过死尔，有何可惧？",
    });

    /// <summary>
    /// The unit template under "Prefabs/CL/ShiBing/" for a troop type (the soldiers a general leads) or for a
    /// general kind "1" … "3" (the general's own unit); "" for anything else. The names double as unit kinds.
    /// </summary>
    public static string GetBingZhongPrefabsNameByBingZhongName(string name) => name switch
    {
        "刺客" => "ShiBing01",
        "轻甲" => "ShiBing02",
        "重甲" => "ShiBing03",
        "蛮族" => "ShiBing04",
        "弓箭" => "ShiBing05",
        "术士" => "ShiBing06",
        "1" => "JiangLingWen",
        "2" => "JiangLingWu",
        "3" => "JiangLingWenWu",
        _ => "",
    };
}
