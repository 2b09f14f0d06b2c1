/*
 * Checks the two lists of generals, the player's own and the one of all factions: which generals
 * they show, how columns sort, how one list switches to the other, and how a long list reuses its
 * rows. A test stores its generals, then OpenRoster loads the scene and adds the panel to the
 * canvas. Assertions compare shownjianglinglist, the full sorted data, with jianglingitemlist, the
 * row objects on screen; a row may be inactive, so rows are filtered by ActiveSelf before they are
 * read.
 */
using Sanguo.Core.CLCommon;
using Sanguo.Core.Model;
using Sanguo.Engine;
using Sanguo.Game.Config;
using Sanguo.Game.Prefabs.MapPanels.Rosters;

namespace Sanguo.Game.Tests.MapPanels;

public sealed class RosterTests : PanelMapFixture
{
    /// <summary>
    /// Station has to come before this call, since the panel is filled from the stored generals.
    /// The step lets the new panel settle before it is looked up, and the lookup fails if two of
    /// the type are open.
    /// </summary>
    T OpenRoster<T>(string path) where T : RosterPanel
    {
        Open();
        CommManager.AddPrefab(path, Canvas);
        Host.Step();
        return Panel<T>();
    }

    static string Cell(GameObject row, string child) => row.Find(child)!.GetComponent<Text>()!.Content;

    /// <summary>
    /// The four abilities are plain integers in the order wuli, tili, zhili, tongshuai, so swapped
    /// arguments compile and just change the sort results. City 0 stands for a general on the
    /// march.
    /// </summary>
    static CLJiangLingModel G(string name, int wuli, int tili, int zhili, int tongshuai, int city, string yanse = Player)
    {
        var g = General(name, city, 100, yanse, wuli);
        (g.tili, g.zhili, g.tongshuai) = (tili, zhili, tongshuai);
        return g;
    }

    /// <summary>
    /// Ability columns sort from high to low and ties stay as stored: wuli 60, 90, 60, 70, 10 for A
    /// to E gives B, D, A, C, E. A second click on the same column leaves the order as it is
    /// instead of reversing it.
    /// </summary>
    [Theory]
    [InlineData("BtnWuLi", new[] { "B", "D", "A", "C", "E" })]
    [InlineData("BtnTiLi", new[] { "C", "A", "E", "B", "D" })]
    [InlineData("BtnZhiLi", new[] { "A", "B", "C", "D", "E" })]
    [InlineData("BtnTongShuai", new[] { "E", "D", "A", "B", "C" })]
    [InlineData("BtnName", new[] { "A", "B", "C", "D", "E" })]
    [InlineData("BtnSuoZai", new[] { "B", "C", "D", "E", "A" })]
    public void Each_column_sorts_its_own_way_and_equal_values_keep_the_stored_order(string button, string[] order)
    {
        EditCity(Enemy.id, c => c.yanse = Player);
        // Stored order A..E; equal keys: wuli A=C, tili A=E, zhili all 50, tongshuai B=C; A marches (出征中).
        Station(G("A", 60, 70, 50, 30, 0), G("B", 90, 40, 50, 20, Home.id), G("C", 60, 80, 50, 20, Enemy.id),
            G("D", 70, 10, 50, 40, Home.id), G("E", 10, 70, 50, 50, Enemy.id));
        var home = City(Home.id).mingcheng;
        var enemy = City(Enemy.id).mingcheng;
        // Replaces the order in the BtnSuoZai case, because the order of the two city names
        // depends on the scenario and on the culture of the machine. OrderBy is stable, so
        // generals in one city keep their stored order, and A, being on the march, comes last.
        var expectSuozai = new[] { ("B", home), ("C", enemy), ("D", home), ("E", enemy) }
            .OrderBy(p => p.Item2, StringComparer.CurrentCulture).Select(p => p.Item1).Append("A").ToArray();
        var roster = OpenRoster<CLMyJianglingPanelManager>(CLMyJianglingPanelManager.PrefabPath);
        Assert.Equal(["A", "B", "C", "D", "E"], roster.shownjianglinglist.Select(j => j.name));

        Host.ClickButton(button);
        var expected = button == "BtnSuoZai" ? expectSuozai : order;
        Assert.Equal(expected, roster.shownjianglinglist.Select(j => j.name));
        Assert.Equal(expected, roster.jianglingitemlist.Where(r => r.ActiveSelf).Select(r => Cell(r, "TextXingMing")));
        Host.ClickButton(button);
        Assert.Equal(expected, roster.shownjianglinglist.Select(j => j.name));
        Assert.DoesNotContain("Music/button", Host.SoundsPlayed);
    }

    /// <summary>
    /// The general on the march has no city but still belongs to the player, so he is counted and
    /// his city cell reads 出征中; the enemy is left out of both the count and the rows.
    /// </summary>
    [Fact]
    public void The_own_roster_lists_only_the_players_generals_with_their_city_or_marching()
    {
        Station(G("行军", 1, 1, 1, 1, 0), G("敌将", 1, 1, 1, 1, Enemy.id, Foe), G("守将", 1, 1, 1, 1, Home.id));
        var roster = OpenRoster<CLMyJianglingPanelManager>(CLMyJianglingPanelManager.PrefabPath);
        Assert.Equal("2", roster.textjiangling!.Content);
        var rows = roster.jianglingitemlist.Where(r => r.ActiveSelf).ToList();
        Assert.Equal([("行军", "出征中"), ("守将", City(Home.id).mingcheng)], rows.Select(r => (Cell(r, "TextXingMing"), Cell(r, "TextCity"))));
        Assert.True(Map.isPause);
    }

    /// <summary>
    /// The store is not empty here, so the 0 comes from filtering by faction. Row objects may exist
    /// as long as none is active.
    /// </summary>
    [Fact]
    public void With_no_general_left_the_own_roster_shows_0_and_no_rows()
    {
        Station(G("敌将", 1, 1, 1, 1, Enemy.id, Foe));
        var roster = OpenRoster<CLMyJianglingPanelManager>(CLMyJianglingPanelManager.PrefabPath);
        Assert.Equal("0", roster.textjiangling!.Content);
        Assert.DoesNotContain(roster.jianglingitemlist, r => r.ActiveSelf);
    }

    [Fact]
    public void The_full_roster_lists_every_faction_in_its_colour_sorts_by_colour_key_and_switches_to_the_own_roster()
    {
        Station(G("红一", 1, 1, 1, 1, Home.id), G("蓝一", 1, 1, 1, 1, Enemy.id, Foe), G("绿一", 1, 1, 1, 1, Far.id, "Green"), G("红二", 1, 1, 1, 1, 0));
        var roster = OpenRoster<CLAllJianglingPanelManager>(CLAllJianglingPanelManager.PrefabPath);
        Assert.Equal("4", roster.textjiangling!.Content);
        var blue = roster.jianglingitemlist[1].Find("TextYanSe")!.GetComponent<Text>()!;
        Assert.Equal(("蓝色", Sanguo.Game.UiKit.FactionText.OnPaper(Foe)), (blue.Content, blue.Color));
        Assert.Equal("蓝", blue.GameObject.Find("Emblem/Glyph")!.GetComponent<Text>()!.Content);

        // The order follows the stored keys Blue, Green, Red and not the Chinese names on screen;
        // the two red generals keep their stored order.
        Host.ClickButton("BtnSuoShu");
        Assert.Equal(["蓝一", "绿一", "红一", "红二"], roster.shownjianglinglist.Select(j => j.name));

        // Switching replaces one panel with the other and the map stays paused throughout; it
        // resumes once the last one is closed.
        Host.ClickButton("BtnToMyJiangLing");
        Host.Step();
        Assert.False(Has<CLAllJianglingPanelManager>());
        Assert.Equal(["红一", "红二"], Panel<CLMyJianglingPanelManager>().shownjianglinglist.Select(j => j.name));
        Assert.True(Map.isPause);
        Host.ClickButton("BtnToAllJiangLing");
        Host.Step();
        Assert.True(Has<CLAllJianglingPanelManager>());
        Host.ClickButton("ClosePanel");
        Assert.False(Map.isPause);
    }

    /// <summary>
    /// The names carry a three-digit index, so cutting off the first character gives a general's
    /// stored position, and the smallest among the active rows tells how far the list has scrolled.
    /// </summary>
    [Fact]
    public void A_roster_of_600_keeps_only_a_screenful_of_rows_and_the_wheel_and_a_drag_bring_later_generals_into_them()
    {
        Station(Enumerable.Range(0, 600).Select(i => G($"将{i:000}", i % 99, 1, 1, 1, Home.id)).ToArray());
        var roster = OpenRoster<CLMyJianglingPanelManager>(CLMyJianglingPanelManager.PrefabPath);
        Assert.Equal("600", roster.textjiangling!.Content);
        Assert.InRange(roster.jianglingitemlist.Count, 11, 16);
        var list = Host.Scene.FindDeep("JiangLingList")!;
        var at = Host.ScreenPointOf(list);

        Host.Wheel(at, -10);
        Host.Step();
        var first = roster.jianglingitemlist.Where(r => r.ActiveSelf).Min(r => int.Parse(Cell(r, "TextXingMing")[1..]));
        Assert.Equal(30, first); // ten notches of three rows
        Host.Drag(at, at - new System.Numerics.Vector2(0, 300), steps: 10);
        Host.Run(1f);
        var later = roster.jianglingitemlist.Where(r => r.ActiveSelf).Min(r => int.Parse(Cell(r, "TextXingMing")[1..]));
        Assert.True(later > first, $"a drag upward shows later generals ({later} after {first})");

        // wuli runs from 0 to 98 and six of the 600 generals have 98, so they fill the first six
        // places. Had the list stayed at row 30 or beyond, its top row would show 93 or less.
        Host.ClickButton("BtnWuLi"); // a new order starts at the top
        Assert.Contains(roster.jianglingitemlist, r => r.ActiveSelf && Cell(r, "TextWuLi") == "98");
    }
}
