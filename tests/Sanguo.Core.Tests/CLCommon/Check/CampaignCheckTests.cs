/*
 * Starts a real campaign, damages one thing in its stored data and asks CampaignCheck what it
 * finds and what it will repair. Fresh makes the campaign and returns the slot key that Run and
 * Repair take; Break must come after it, since it edits the current campaign's lists and saves
 * them. All of this goes through static state, so the class belongs to a collection whose tests do
 * not run side by side.
 */
using Sanguo.Core.CLCommon;
using Sanguo.Core.Model;
using Sanguo.Core.Tests.Support;

namespace Sanguo.Core.Tests;

/// <summary>The rules every opening of a campaign checks, each broken on a fresh campaign of every scenario.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class CampaignCheckTests : StoreTestBase
{
    /// <summary>
    /// Starts scenario number `scenario` as the first colour that is not grey. The fixed seed
    /// covers the setup, so each run of a test begins from the same campaign.
    /// </summary>
    string Fresh(int scenario)
    {
        GameRandom.Seed(3);
        var map = CLConfig.CLMapList[scenario];
        var colour = CLConfig.GetColorTypeByWave(map.citylist).First(c => c != CLConfig.grey);
        Assert.Equal("", CLDataManager.InitNewGameData(CLConfig.GetCityListByName(map.citylist), colour, map, "2"));
        GameRandom.Reset();
        return CLCommMethod.GetCurrentBiaoShi();
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_fresh_campaign_keeps_every_rule(int scenario) => Assert.Empty(CampaignCheck.Run(Fresh(scenario), opening: false));

    /// <summary>
    /// What is broken, the check that must report it, and whether every fault found can be
    /// repaired. Only the two troop rows can: a number out of range has a nearest limit, while a
    /// lost city or an unknown colour would have to be guessed.
    /// </summary>
    public static TheoryData<string, string, bool> Breaks => new()
    {
        { "forty cities", "41 cities", false },
        { "a city listed twice", "41 cities", false },
        { "the player's colour unknown", "every colour known", false },
        { "a general of an unknown colour", "every colour known", false },
        { "a general listed twice", "each general in exactly one place", false },
        { "a general in two armies", "each general in exactly one place", false },
        { "a general in a city that does not exist", "each general in exactly one place", false },
        { "a general on the march in no army", "each general in exactly one place", false },
        { "negative troops", "troops within their limits", true },
        { "a city's garrison below zero", "troops within their limits", true },
        { "no summary", "a summary for the campaign", false },
        { "the pending battle unreadable", "every list readable", false },
    };

    static void Break(string how, string slot)
    {
        var cities = CLCommMethod.GetCurrentCityList();
        var generals = CLCommMethod.GetAllJiangLingLis();
        var g = generals[0];
        switch (how)
        {
            // Index 40 is the last of the 41 cities.
            case "forty cities": cities.RemoveAt(40); break;
            // The count stays 41 here, so the check has to notice the repeated city and not just
            // the length of the list.
            case "a city listed twice": cities[40] = cities[0]; break;
            case "the player's colour unknown":
                var records = CLDataManager.GetRecordMain();
                // The summary is a record of its own, so this case and "no summary" write it
                // straight to the settings and return before the lists are saved.
                records.Single(x => x.biaoshiid == slot).yanse = "Pink";
                Storage.SettingsStore.Current.SetString(CLStoreKeys.MainRecord, Sanguo.Core.Config.GameJson.WriteList(records));
                return;
            case "a general of an unknown colour": g.yanse = "Pink"; break;
            case "a general listed twice": generals.Add(g); break;
            case "a general in two armies":
                // City 0 means on the march. Such a general must be listed by exactly one army:
                // here two list him, and in the case with no army none does.
                g.suozaicity = 0;
                CLCommMethod.SaveAllChuZhengBuDui([new CLChuZhengBuDui { id = "x", yanse = g.yanse, jianglingid = [g.id] }, new CLChuZhengBuDui { id = "y", yanse = g.yanse, jianglingid = [g.id] }]);
                break;
            case "a general in a city that does not exist": g.suozaicity = 99; break;
            case "a general on the march in no army": g.suozaicity = 0; break;
            case "negative troops": g.bingli = -5; break;
            case "a city's garrison below zero": cities[3].bingli = -1; break;
            case "no summary":
                Storage.SettingsStore.Current.SetString(CLStoreKeys.MainRecord, Sanguo.Core.Config.GameJson.WriteList(CLDataManager.GetRecordMain().Where(x => x.biaoshiid != slot).ToList()));
                return;
            // The JSON array is never closed, so it cannot be parsed.
            case "the pending battle unreadable": Storage.SettingsStore.Current.SetString(CLStoreKeys.BattleSet + slot, "[1,2"); return;
        }
        // The cases that end in break have changed only the lists in memory; they reach the store
        // here.
        CLCommMethod.SaveAllCity(cities);
        CLCommMethod.SaveAllJiangLing(generals);
    }

    [Theory]
    [MemberData(nameof(Breaks))]
    public void Each_broken_rule_is_found_by_its_check_and_repaired_only_where_that_guesses_nothing(string how, string check, bool repairable)
    {
        var slot = Fresh(1);
        Break(how, slot);
        var faults = CampaignCheck.Run(slot);
        Assert.NotEmpty(faults);
        // A city gone also strands its generals: each check says its own part.
        Assert.Contains(faults, f => f.Check == check);
        Assert.Equal(repairable, faults.All(f => f.Repairable));
        Assert.All(faults, f => Assert.DoesNotContain("CL", f.Problem)); // the player's words, no stored keys
        // Repair is all or nothing: either every fault is repaired and nothing is refused, or it
        // gives a reason, repairs none and the faults are still there on the next run.
        var (repaired, refused) = CampaignCheck.Repair(slot);
        Assert.Equal(repairable, refused.Length == 0);
        Assert.Equal(repairable ? faults.Count : 0, repaired.Count);
        Assert.Equal(repairable, CampaignCheck.Run(slot).Count == 0);
    }

    [Fact]
    public void A_general_stationed_in_another_faction_s_city_is_for_the_audit_only()
    {
        var slot = Fresh(0);
        var generals = CLCommMethod.GetAllJiangLingLis();
        var owned = CLCommMethod.GetCurrentCityList().First(c => c.yanse != generals[0].yanse && c.yanse != CLConfig.grey);
        generals[0].suozaicity = owned.id;
        CLCommMethod.SaveAllJiangLing(generals);
        // The default run, as at an opening, lets this pass. The wider run reports exactly one
        // fault, which also shows that the move breaks no other rule.
        Assert.Empty(CampaignCheck.Run(slot));
        Assert.Equal("a stationed general serves the city's owner", Assert.Single(CampaignCheck.Run(slot, opening: false)).Check);
    }
}
