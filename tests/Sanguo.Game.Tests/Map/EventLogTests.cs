/*
 * Tests the war report panel against the chronicle it displays. Entries are written through
 * ChronicleRecord or by letting a month pass, then read back from the panel's Shown list, its
 * header, rows and buttons. The map scene is loaded again to show which things last, the entries,
 * and which start over, the open list and the flashing. The stored city has to be saved before its
 * change of hands is recorded, in the order the rules use.
 */
using Sanguo.Core.Chronicle;
using Sanguo.Core.CLCommon;
using Sanguo.Engine;
using Sanguo.Game.Prefabs.Map;

namespace Sanguo.Game.Tests.Map;

/// <summary>The war report is a view of the campaign's chronicle: it outlives the map scene, starts closed,
/// filters, and a click on an entry shows its place.</summary>
public sealed class EventLogTests : MapTestBase
{
    /// <summary>
    /// Looked up through MapMgr at each use, so that after a scene reload it gives the new scene's
    /// panel and not the old one.
    /// </summary>
    static MapEventLog Log => MapMgr.eventLog!;

    [Fact]
    public void A_month_end_and_a_lost_city_are_reported_newest_first_and_an_entry_shows_its_place()
    {
        var host = OpenMap();
        var before = CLCommMethod.GetCurrentRecord()!;
        // Half a second more than one month, enough to pass a single month end; the income
        // reported must equal the change in the stored yinliang.
        host.Run(CLMonthClock.YueMiaoShu + 0.5f);
        var after = CLCommMethod.GetCurrentRecord()!;
        var income = Assert.Single(Log.Shown, e => e.kind == ChronicleKinds.Month); // computer cities may take others meanwhile
        Assert.Contains($"银两 +{after.yinliang - before.yinliang}", income.text);

        var city = CLCommMethod.GetCityListByYanSe(Self)[0];
        city.yanse = CLConfig.blue;
        CLCommMethod.SaveCurrentCity(city);
        ChronicleRecord.CityChangedHands(city, Self, byBattle: true); // as the rules do once the city is stored
        Assert.Equal($"我方{city.mingcheng}失守，落入{CLConfig.GetChineseColorByYanSe(CLConfig.blue)}势力之手", Log.Shown[0].text);
        Assert.False(Log.list!.ActiveSelf);
        // An entry that arrives while the list is closed makes the header flash and carry 新.
        Assert.True(Log.Flashing);
        Assert.Contains("新", Log.header!.Content);

        host.ClickButton("BtnEventLog");
        Assert.True(Log.list!.ActiveSelf);
        host.Step();
        // Row 0 holds the newest entry, the lost city, so the click must centre the camera on it.
        host.ClickButton("EventRow0");
        var cam = MapMgr.cam!.Transform.Position;
        Assert.Equal((city.position.X, city.position.Y), (cam.X, cam.Y)); // the first city stands well inside the bounds

        host.ClickButton("BtnEventLog");
        Assert.False(Log.list!.ActiveSelf);
    }

    [Fact]
    public void The_report_survives_the_map_scene_and_its_filters_keep_the_own_affairs_or_the_fighting()
    {
        var host = OpenMap();
        var theirs = CLCommMethod.GetCurrentCityList().First(c => c.yanse != Self && c.yanse != CLConfig.grey);
        var from = theirs.yanse;
        theirs.yanse = CLConfig.grey == from ? CLConfig.blue : CLConfig.grey;
        CLCommMethod.SaveCurrentCity(theirs);
        ChronicleRecord.CityChangedHands(theirs, from, byBattle: false);
        ChronicleRecord.Month(100, 200);
        // Copied into a list before the reload, so the comparison has the old panel's texts to go
        // by.
        var shown = Log.Shown.Select(e => e.text).ToList();

        host.Runtime.LoadScene(CLGameMainMapSceneManager.SceneName);
        host.Step();
        // After LoadScene the old scene still runs one more frame; the second step gives the new
        // scene time of its own.
        host.Step();
        Assert.Equal(shown, Log.Shown.Select(e => e.text));
        Assert.False(Log.list!.ActiveSelf);
        Assert.False(Log.Flashing);

        host.ClickButton("BtnEventLog");
        host.ClickButton("EventFilter1");
        Assert.Equal(MapEventLog.Ours, Log.filter);
        // Another faction's loss is dropped by this filter while the month's income stays; the
        // next filter does the reverse.
        Assert.DoesNotContain(Log.Shown, e => e.cityid == theirs.id && e.kind == ChronicleKinds.CityTaken);
        Assert.Contains(Log.Shown, e => e.kind == ChronicleKinds.Month);
        host.ClickButton("EventFilter2");
        Assert.Contains(Log.Shown, e => e.cityid == theirs.id && e.kind == ChronicleKinds.CityTaken);
        Assert.DoesNotContain(Log.Shown, e => e.kind == ChronicleKinds.Month);
        Assert.Equal(Log.Shown[0].Line, Log.rows[0].Content);
    }

    [Fact]
    public void The_page_turns_sit_inside_the_paper_and_only_a_turn_with_somewhere_to_go_can_be_pressed()
    {
        var host = OpenMap();
        // Two entries more than one page shows, so there is an older page to turn to.
        for (var m = 0; m < MapEventLog.VisibleRows + 2; m++) ChronicleRecord.Month(100 + m, 200);
        host.ClickButton("BtnEventLog");
        host.Step();
        var paper = Log.list!.Rect!.WorldRect;
        const float border = 12; // the frame's painted edge
        foreach (var b in new[] { Log.newerButton!, Log.olderButton! })
        {
            var r = b.GameObject.Rect!.WorldRect;
            // All four sides are tested, each at least 12 inside the paper's rectangle.
            Assert.True(r.X >= paper.X + border && r.XMax <= paper.XMax - border && r.Y >= paper.Y + border && r.YMax <= paper.YMax - border,
                $"{b.GameObject.Name} at {r} runs into the edge of the paper {paper}");
        }
        // The list opens on its newest page, so there is nothing newer to turn to.
        Assert.False(Log.newerButton!.Interactable);
        Assert.True(Log.olderButton!.Interactable);
        host.ClickButton("BtnEventOlder");
        Assert.True(Log.newerButton.Interactable);
        // Compared with the page count and not with a fixed value, so entries beyond those added
        // here do not upset the test. With two pages, page 1 is the last and the button is off.
        Assert.Equal(Log.PageCount - 1 > Log.page, Log.olderButton.Interactable);
    }

    [Fact]
    public void An_unreadable_chronicle_is_said_once_when_the_map_opens_and_the_report_starts_afresh()
    {
        var slot = CLCommMethod.GetCurrentBiaoShi();
        // A JSON line cut off after its first key, so it cannot be parsed.
        Sanguo.Core.Storage.SettingsStore.Current.AppendChronicle(slot, "{\"kind\":");
        // Drops the chronicle held in memory; without this the map could open on that copy and
        // never read the damaged line.
        CampaignChronicle.Forget();
        var host = OpenMap();
        host.Step();
        Assert.Equal([CampaignChronicle.UnreadableText], Tips(host));
        Assert.Empty(Log.Shown);
        // The damage stays within the chronicle: the campaign's own record still loads.
        Assert.NotNull(CLCommMethod.GetCurrentRecord());

        host.Runtime.LoadScene(CLGameMainMapSceneManager.SceneName);
        host.Step();
        host.Step();
        // Opening the map a second time must not repeat the message.
        Assert.Empty(Tips(host));
    }

    /// <summary>
    /// Reads the texts of the tips still on screen, leaving out those already destroyed but still
    /// found in the scene.
    /// </summary>
    static List<string> Tips(HeadlessHost host) =>
        host.Scene.FindComponents<Sanguo.Game.CommWidget.GameTipManager>().Where(t => !t.GameObject.IsDestroyed)
            .Select(t => t.TextDialogContent!.Content).ToList();
}
