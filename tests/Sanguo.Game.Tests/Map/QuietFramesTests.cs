/*
 * Plays the same campaign twice from one choice and seed, once stepping every frame and once with
 * fast-forwarding, and compares text snapshots of the stored state. Play runs a campaign in its
 * own temporary folder and collects a Fingerprint at each month callback and one at the end.
 */
using System.Globalization;
using System.Text;
using Sanguo.Core.CLCommon;
using Sanguo.Core.CLCommon.Player;

namespace Sanguo.Game.Tests.Map;

/// <summary>Passing over the quiet frames of a headless campaign gives exactly the campaign that stepping every
/// frame gives, with or without a scripted player: same cities, generals, armies, purse and date, month by month.</summary>
public sealed class QuietFramesTests : MapTestBase
{
    [Theory]
    [InlineData("3:Blue:3", 1, PlayerStrategy.Passive)]
    [InlineData("3:Blue:3", 2, PlayerStrategy.Passive)]
    [InlineData("1:Green:1", 3, PlayerStrategy.Passive)]
    [InlineData("2:Red:2", 4, PlayerStrategy.Passive)]
    [InlineData("3:Blue:1", 5, PlayerStrategy.Attack)]
    [InlineData("1:Red:2", 6, PlayerStrategy.Builder)]
    public void A_fast_forwarded_campaign_equals_the_one_stepped_every_frame(string choice, int seed, PlayerStrategy strategy)
    {
        var everyFrame = Play(choice, seed, fastForward: false, strategy);
        var fast = Play(choice, seed, fastForward: true, strategy);
        // Compared before the loop, so a run that ended earlier fails here and not on a missing
        // index.
        Assert.Equal(everyFrame.Count, fast.Count);
        // Going month by month makes the failure show the first month that differs, near the
        // cause.
        for (var m = 0; m < everyFrame.Count; m++) Assert.Equal(everyFrame[m], fast[m]);
    }

    static List<string> Play(string choice, int seed, bool fastForward, PlayerStrategy strategy)
    {
        // The GUID gives each run its own folder, so the second cannot read what the first stored.
        using var fresh = FreshCampaign.Create(choice, seed, Path.Combine(Path.GetTempPath(), "sanguo-quiet-" + Guid.NewGuid().ToString("N")));
        var player = strategy == PlayerStrategy.Passive ? null : new ScriptedPlayer(strategy);
        var months = new List<string>();
        FreshCampaign.RunMonths(18, 1f / 30, m => months.Add(m + ": " + Fingerprint()), playOn: true, fastForward: fastForward, player: player);
        // One more snapshot after the run catches changes made after the last month callback.
        months.Add("end: " + Fingerprint());
        return months;
    }

    /// <summary>Everything of the campaign but the ids, which are fresh GUIDs in every run.</summary>
    static string Fingerprint()
    {
        var s = new StringBuilder();
        // Keeps numbers the same whatever the machine's regional settings.
        var inv = CultureInfo.InvariantCulture;
        var r = CLCommMethod.GetCurrentRecord()!;
        s.Append(inv, $"{r.youxishijian} {r.yinliang} {r.liangshi} {r.baoshi}|");
        foreach (var c in CLCommMethod.GetCurrentCityList()) s.Append(inv, $"{c.id}:{c.yanse}:{c.nongye}:{c.shangye}:{c.chengfang}:{c.bingli};");
        // Armies refer to generals by id, which differs between runs, so the generals are walked
        // first to map ids to names; an id with no general prints as "?".
        var names = new Dictionary<string, string>();
        foreach (var g in CLCommMethod.GetAllJiangLingLis())
        {
            names[g.id] = g.name;
            s.Append(inv, $"{g.name}:{g.yanse}:{g.suozaicity}:{g.bingli}:{g.wuli}:{g.zhili};");
        }
        foreach (var a in CLCommMethod.GetAllChuZhengBuDuiList())
            s.Append(inv, $"{a.yanse}:{a.fromcityid}>{a.tocityid}:{a.currentposition}:{a.isshibai}:{string.Join(",", a.jianglingid.Select(id => names.GetValueOrDefault(id, "?")))};");
        return s.ToString();
    }
}
