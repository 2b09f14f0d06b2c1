using Sanguo.Core.Model;

namespace Sanguo.Core.CLCommon.Player;

/// <summary>The player's side of a headless run: once a game month, between two frames, it takes the
/// player's turn.</summary>
public interface IPlayerTurns
{
    /// <summary>After how many frames of month <paramref name="month"/> (1 = the first) the turn is taken.</summary>
    int TurnFrame(int month);

    /// <summary>The player's turn in month <paramref name="month"/>.</summary>
    void Take(int month);
}

/// <summary>How a scripted player plays.</summary>
public enum PlayerStrategy
{
    /// <summary>Does nothing (what a headless run always did).</summary>
    Passive,
    /// <summary>Keeps every general at full troops, develops agriculture and commerce, moves generals to the border.</summary>
    Defend,
    /// <summary>Defends, searches its cities, and attacks a neighbour it is clearly stronger than.</summary>
    Attack,
    /// <summary>Defends, develops and searches first; attacks only from <see cref="ScriptedPlayer.BuilderAttacksFrom"/> on.</summary>
    Builder,
}

/// <summary>
/// A scripted player. It acts only through the operations of the city and expedition panels
/// (<see cref="CLCommMethod.ZhaoMu"/>, <see cref="CLCommMethod.SaveTroopDistribution"/>, <see cref="CLCommMethod.FaZhan"/>,
/// <see cref="CLCommMethod.TanSuo"/>, <see cref="CLCommMethod.ZhenCha"/>, <see cref="CLCommMethod.ChuZhengSend"/> …), with
/// their costs, limits and refusals, and reads only what those panels show.
/// </summary>
public sealed class ScriptedPlayer : IPlayerTurns
{
    /// <summary>Frames of a month at the headless step of 1/30 s.</summary>
    public const int FramesPerMonth = 900;
    /// <summary>The month from which a builder attacks.</summary>
    public const int BuilderAttacksFrom = 37;
    /// <summary>Silver kept back for next month's recruiting when developing and searching.</summary>
    public const int Reserve = 300;
    /// <summary>Developments bought in one turn at most: a player clicks, he does not script a thousand clicks.</summary>
    public const int MostDevelopments = 30;

    readonly IGameRandom _moments;

    public ScriptedPlayer(PlayerStrategy strategy, double margin = 1.5)
    {
        Strategy = strategy;
        Margin = margin;
        // The turn's moment in each month comes from the run's seed, like every other draw.
        _moments = GameRandom.Create();
    }

    public PlayerStrategy Strategy { get; }
    public double Margin { get; }

    /// <summary>What this player did, counted over the run.</summary>
    public PlayerTally Tally { get; } = new();

    public int TurnFrame(int month) => _moments.Range(1, FramesPerMonth - 1);

    public void Take(int month)
    {
        if (Strategy == PlayerStrategy.Passive) return;
        var yanse = CLCommMethod.GetCurrentYansSe();
        var attacks = Strategy == PlayerStrategy.Attack || (Strategy == PlayerStrategy.Builder && month >= BuilderAttacksFrom);
        FillGenerals(yanse);
        if (attacks) Attack(yanse);
        ShareToBorder(yanse);
        if (Strategy == PlayerStrategy.Builder) { Develop(yanse); Search(yanse); }
        else
        {
            if (Strategy == PlayerStrategy.Attack) Search(yanse);
            Develop(yanse);
        }
    }

    /// <summary>Recruits what the city's generals lack (as far as silver and grain go) and shares the garrison out
    /// to them, each up to full troops, as the expedition panel's sliders do.</summary>
    void FillGenerals(string yanse)
    {
        foreach (var city in CLCommMethod.GetCityListByYanSe(yanse))
        {
            var generals = CLCommMethod.GetJiangLingListByCityMode(city);
            if (generals.Count == 0) continue;
            var lack = generals.Sum(g => Math.Max(0, CLCommMethod.MaxJiangLingBingLi - g.bingli));
            if (lack == 0) continue;
            if (city.bingli < lack)
            {
                var record = CLCommMethod.GetCurrentRecord()!;
                var (min, max, _) = CLCommMethod.ZhaoMuRange(city);
                var n = Math.Min(Math.Min(lack - city.bingli, max), Math.Min(record.yinliang, record.liangshi));
                if (n >= min && n > 0 && CLCommMethod.ZhaoMu(city, n) == "") Tally.Recruited += n;
            }
            var garrison = city.bingli;
            var shares = new List<(string, int)>();
            foreach (var g in generals)
            {
                var (share, left, _) = CLCommMethod.MoveTroops(g.bingli, garrison, CLCommMethod.MaxJiangLingBingLi);
                garrison = left;
                shares.Add((g.id, share));
            }
            CLCommMethod.SaveTroopDistribution(city, garrison, shares);
        }
    }

    /// <summary>From every city with at least two generals and no army out: scouts the hostile neighbours and sends
    /// its best generals (one always stays) against the first whose defenders it outweighs by the margin.</summary>
    void Attack(string yanse)
    {
        var armies = CLCommMethod.GetAllChuZhengBuDuiList().Where(a => a.yanse == yanse).ToList();
        foreach (var city in CLCommMethod.GetCityListByYanSe(yanse))
        {
            if (armies.Any(a => a.fromcityid == city.id)) continue;
            var ranked = CLCommMethod.GetJiangLingListByCityMode(city).OrderByDescending(CLCommMethod.GetShiLiByJiangLing).ToList();
            if (ranked.Count < 2) continue;
            var sent = ranked.Take(Math.Min(CLCommMethod.MaxBuDuiJiangLing, ranked.Count - 1)).ToList();
            var ours = CLCommMethod.GetShiLiByJiangLingList(sent);
            foreach (var target in CLCommMethod.GetLinkCityListByCity(city))
            {
                if (target.yanse == yanse || armies.Any(a => a.tocityid == target.id)) continue;
                if (CLCommMethod.ZhenCha() != "") return;
                Tally.Scouted++;
                var theirs = CLCommMethod.GetShiLiByJiangLingList(CLCommMethod.SortJiangLingBySanWei(CLCommMethod.GetJiangLingListByCityMode(target)).Take(CLCommMethod.MaxBuDuiJiangLing));
                if (ours < Margin * theirs) continue;
                if (Send(city, target, sent) is { } army) armies.Add(army);
                break;
            }
        }
    }

    /// <summary>Cities without a hostile neighbour send all their generals but one to the own neighbour that faces
    /// the most hostile cities.</summary>
    void ShareToBorder(string yanse)
    {
        var cities = CLCommMethod.GetCityListByYanSe(yanse);
        var armies = CLCommMethod.GetAllChuZhengBuDuiList().Where(a => a.yanse == yanse).ToList();
        foreach (var city in cities)
        {
            var links = CLCommMethod.GetLinkCityListByCity(city);
            if (links.Any(c => c.yanse != yanse) || armies.Any(a => a.fromcityid == city.id)) continue;
            var generals = CLCommMethod.GetJiangLingListByCityMode(city);
            if (generals.Count < 2) continue;
            var border = links.Select(c => (City: c, Hostile: CLCommMethod.GetLinkCityListByCity(c).Count(n => n.yanse != yanse)))
                .Where(p => p.Hostile > 0).OrderByDescending(p => p.Hostile).Select(p => p.City).FirstOrDefault();
            if (border == null) continue;
            var sent = generals.OrderByDescending(CLCommMethod.GetShiLiByJiangLing).Take(Math.Min(CLCommMethod.MaxBuDuiJiangLing, generals.Count - 1)).ToList();
            if (Send(city, border, sent) is { } army) { armies.Add(army); Tally.Moved++; }
        }
    }

    /// <summary>The expedition panels' path: the cost of the chosen troops, the checks, the target's check, the army.</summary>
    CLChuZhengBuDui? Send(CLCityModel from, CLCityModel to, List<CLJiangLingModel> generals)
    {
        var cost = CLCommMethod.ChuZhengLiangCao(generals.Select(g => g.bingli));
        if (CLCommMethod.ChuZhengCheck(cost, generals.Count) != "") return null;
        if (CLCommMethod.ChuZhengTargetCheck(from, to, cost) != "") return null;
        var (army, _) = CLCommMethod.ChuZhengSend(from, to, generals.Select(g => g.id).ToList(), cost);
        if (to.yanse != from.yanse) Tally.Attacks++;
        return army;
    }

    /// <summary>Agriculture and commerce, the lower of the two in the least developed city first, while the silver
    /// lasts above the reserve.</summary>
    void Develop(string yanse)
    {
        for (var i = 0; i < MostDevelopments; i++)
        {
            if ((CLCommMethod.GetCurrentRecord()?.yinliang ?? 0) < Reserve + CLCommMethod.FaZhanCost) return;
            var city = CLCommMethod.GetCityListByYanSe(yanse).Where(c => c.nongye < CLCommMethod.MaxNongShang || c.shangye < CLCommMethod.MaxNongShang)
                .OrderBy(c => c.nongye + c.shangye).FirstOrDefault();
            if (city == null) return;
            var what = city.nongye <= city.shangye ? NeiZhengXiang.NongYe : NeiZhengXiang.ShangYe;
            if (CLCommMethod.FaZhan(city, what).Refusal != "") return;
            Tally.Developed++;
        }
    }

    /// <summary>Every own city searched with silver as often as the month allows, while the silver lasts above the reserve.</summary>
    void Search(string yanse)
    {
        foreach (var city in CLCommMethod.GetCityListByYanSe(yanse))
            for (var i = city.tansuo; i < CLCommMethod.TanSuoPerMonth; i++)
            {
                if ((CLCommMethod.GetCurrentRecord()?.yinliang ?? 0) < Reserve + CLCommMethod.TanSuoCost) return;
                var found = CLCommMethod.TanSuo(city);
                if (found.Refusal != "") break;
                Tally.Searched++;
                if (found.Find == TanSuoFind.JiangLing) Tally.GeneralsFound++;
            }
    }

    public static PlayerStrategy Parse(string name) => name switch
    {
        "defend" => PlayerStrategy.Defend,
        "attack" => PlayerStrategy.Attack,
        "builder" => PlayerStrategy.Builder,
        _ => PlayerStrategy.Passive,
    };
}

/// <summary>What a scripted player did over a run.</summary>
public sealed class PlayerTally
{
    public int Recruited, Developed, Searched, GeneralsFound, Scouted, Attacks, Moved;
}
