using System.Globalization;
using System.Numerics;
using System.Text;
using Sanguo.Core.CLCommon;
using Sanguo.Core.Model;

namespace Sanguo.Core.Chronicle;

/// <summary>What the rules write into the current campaign's chronicle, one method per kind of event, each
/// composing the line the war report shows.</summary>
public static partial class ChronicleRecord
{
    public const string ByBattle = "攻占", WalkOver = "不战而取";
    public const string Recruited = "收服", Released = "释放", Beheaded = "斩首";
    public const string BySearch = "搜索", ByVideo = "观看视频";

    /// <summary>Every text the chronicle's lines are made of, for the font's glyph set.</summary>
    public static IEnumerable<string> Texts =>
    [
        "开局，我方", "据有", "城", "我方", "失守，落入", "之手", "不战而失", "我军", "攻占", "不战而取", "得自",
        "攻城战", "守城战", "遭遇战", "于", "道上", "胜", "败", "对", "折兵", "敌军", "俘获", "人", "俘虏", "归降我军",
        "被释放", "被斩首", "加入我军", "被俘", "投敌", "后获释", "军自", "出发，进攻我方", "月收入", "银两", "粮食",
        "灭亡", "无主", "势力", "（）：；，　+-0123456789", CampaignChronicle.UnreadableText,
    ];

    static string Name(string yanse) => yanse == CLConfig.grey ? "无主" : CLConfig.GetChineseColorByYanSe(yanse) + "势力";

    static string N(int n) => n.ToString(CultureInfo.InvariantCulture);

    static void Add(string kind, string text, string yanse, bool ours, int cityid, Vector3 at, string territory = "",
        bool won = false) =>
        CampaignChronicle.Add(new ChronicleEntry
        {
            kind = kind, text = text, yanse = yanse, ours = ours, cityid = cityid, x = at.X, y = at.Y, won = won,
            territory = territory,
        });

    /// <summary>Cities held per colour key, in the order the city table first names each colour.</summary>
    public static string Territory()
    {
        var counts = new List<(string Yanse, int N)>();
        foreach (var c in CLCommMethod.GetCurrentCityList())
        {
            var i = counts.FindIndex(p => p.Yanse == c.yanse);
            if (i < 0) counts.Add((c.yanse, 1));
            else counts[i] = (c.yanse, counts[i].N + 1);
        }
        var sb = new StringBuilder();
        foreach (var (yanse, n) in counts)
            sb.Append(sb.Length == 0 ? "" : ",").Append(yanse).Append(':').Append(N(n));
        return sb.ToString();
    }

    /// <summary>A new campaign begins: the scenario and the cities the player starts with.</summary>
    public static void Start()
    {
        if (CLCommMethod.GetCurrentRecord() is not { } r) return;
        var own = CLCommMethod.GetCityListByYanSe(r.yanse);
        Add(ChronicleKinds.Start, $"{r.mapname}开局，我方{Name(r.yanse)}据有{N(own.Count)}城", r.yanse, true,
            own.FirstOrDefault()?.id ?? 0, own.FirstOrDefault()?.position ?? Vector3.Zero, Territory());
    }

    /// <summary>A city took the colour of its new owner (already stored); by battle or walk-over. Says also
    /// when the old owner has no city left.</summary>
    public static void CityChangedHands(CLCityModel city, string from, bool byBattle)
    {
        if (from == city.yanse) return;
        var player = CLCommMethod.GetCurrentYansSe();
        var text = (from == player, city.yanse == player, byBattle) switch
        {
            (true, _, true) => $"我方{city.mingcheng}失守，落入{Name(city.yanse)}之手",
            (true, _, false) => $"我方{city.mingcheng}不战而失，落入{Name(city.yanse)}之手",
            (_, true, true) => $"我军攻占{city.mingcheng}，得自{Name(from)}",
            (_, true, false) => $"我军不战而取{city.mingcheng}",
            (_, _, true) => $"{Name(city.yanse)}攻占{city.mingcheng}，得自{Name(from)}",
            _ => $"{Name(city.yanse)}不战而取{city.mingcheng}",
        };
        Add(ChronicleKinds.CityTaken, text, city.yanse, from == player || city.yanse == player, city.id, city.position);
        if (from != CLConfig.grey && CLCommMethod.GetCityListByYanSe(from).Count == 0)
            Add(ChronicleKinds.Eliminated, from == player ? "我方势力灭亡" : $"{Name(from)}灭亡", from, from == player,
                city.id, city.position);
    }

    /// <summary>The kind of a battle the player fought, as the line names it.</summary>
    public static string KindName(string battleleixing) => battleleixing switch
    {
        "GongCheng" => "攻城战",
        "ShouCheng" => "守城战",
        _ => "遭遇战",
    };

    /// <summary>A battle the player fought: where, its kind, the result, the troops each side lost and the
    /// captives taken by the winner.</summary>
    public static void PlayerBattle(string battleleixing, string place, int cityid, Vector3 at, bool won, string enemy,
        int ownLost, int enemyLost, int captives)
    {
        var result = won ? "胜" : "败";
        var taken = captives > 0 ? $"，{(won ? "俘获" : "被俘")}{N(captives)}人" : "";
        Add(ChronicleKinds.Battle,
            $"{KindName(battleleixing)}于{place}，我军{result}（对{Name(enemy)}）：我军折兵{N(ownLost)}，敌军折兵{N(enemyLost)}{taken}",
            enemy, true, cityid, at, won: won);
    }

    /// <summary>Where a field encounter happened: the road between the army's two cities.</summary>
    public static string RoadName(CLChuZhengBuDui army)
    {
        var from = CLCommMethod.GetCityByCityId(army.fromcityid)?.mingcheng ?? "";
        var to = CLCommMethod.GetCityByCityId(army.tocityid)?.mingcheng ?? "";
        return from.Length > 0 && to.Length > 0 ? $"{from}—{to}道上" : from + to;
    }

    /// <summary>The player decided on an enemy captive: <see cref="Recruited"/>, <see cref="Released"/> or
    /// <see cref="Beheaded"/>.</summary>
    public static void CaptiveFate(CLJiangLingModel captive, string fate, Vector3 at)
    {
        var text = fate switch
        {
            Recruited => $"俘虏{captive.name}归降我军（{Recruited}）",
            Released => $"俘虏{captive.name}被释放",
            _ => $"俘虏{captive.name}被斩首",
        };
        Add(ChronicleKinds.Captive, text, captive.yanse, true, captive.suozaicity, at);
    }

    /// <summary>One of the player's generals was captured by <paramref name="captor"/>: he went over
    /// (<see cref="Recruited"/>), was released or beheaded.</summary>
    public static void GeneralLost(CLJiangLingModel general, string captor, string fate, Vector3 at)
    {
        var text = fate switch
        {
            Recruited => $"我方{general.name}被{Name(captor)}俘获，投敌",
            Released => $"我方{general.name}被俘后获释",
            _ => $"我方{general.name}被{Name(captor)}斩首",
        };
        Add(ChronicleKinds.GeneralLost, text, captor, true, general.suozaicity, at);
    }

    /// <summary>A general joined the player by <see cref="BySearch"/> or <see cref="ByVideo"/> (a captive who is
    /// recruited is told by <see cref="CaptiveFate"/>).</summary>
    public static void Joined(CLJiangLingModel general, string how, CLCityModel? city)
    {
        Add(ChronicleKinds.Joined, $"{general.name}加入我军（{how}）", general.yanse, true, city?.id ?? 0,
            city?.position ?? Vector3.Zero);
    }

    /// <summary>A computer city sent an army at one of the player's cities.</summary>
    public static void ArmySetOut(CLCityModel from, CLCityModel to) =>
        Add(ChronicleKinds.ArmySetOut, $"{Name(from.yanse)}军自{from.mingcheng}出发，进攻我方{to.mingcheng}", from.yanse, true,
            from.id, from.position);

    /// <summary>The month ended: the player's income, and every faction's cities for the chart.</summary>
    public static void Month(int yinliang, int liangshi)
    {
        var player = CLCommMethod.GetCurrentYansSe();
        var first = CLCommMethod.GetCityListByYanSe(player).FirstOrDefault();
        Add(ChronicleKinds.Month, $"月收入　银两 {Signed(yinliang)}　粮食 {Signed(liangshi)}", player, true, first?.id ?? 0,
            first?.position ?? Vector3.Zero, Territory());
    }

    static string Signed(int n) => n >= 0 ? "+" + N(n) : N(n);
}
