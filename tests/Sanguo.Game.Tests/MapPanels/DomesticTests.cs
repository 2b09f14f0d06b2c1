/*
 * Plays the domestic panel of the home city by clicking its buttons and reads the outcome back
 * from Record, the stored city and the tip text. Each test first sets levels and money, then
 * OpenDomestic walks from the map through the city bar to the panel. Where chance decides,
 * ScriptedRandom is installed between that walk and the click, so the scripted draws are there for
 * the command under test. DoubleClickTests takes the same walk but clicks at a raw screen point,
 * because it is about the time between two clicks.
 */
using Sanguo.Core.CLCommon;
using Sanguo.Core.Model;
using Sanguo.Game.CommWidget;
using Sanguo.Game.Prefabs.MapPanels.CityCommands;
using Sanguo.TestSupport;

namespace Sanguo.Game.Tests.MapPanels;

public sealed class DomesticTests : PanelMapFixture
{
    /// <summary>
    /// Opens the map as well as the panel, so the tests call it once and after EditCity and
    /// SetMoney; a test that needs a second panel goes through OpenBar and the button instead.
    /// </summary>
    NeiZhengPanelManager OpenDomestic()
    {
        Open();
        OpenBar(City(Home.id));
        Host.ClickButton("BtnNeiZheng");
        // The panel is fetched only after one more frame has run behind the click.
        Host.Step();
        return Panel<NeiZhengPanelManager>();
    }

    /// <summary>
    /// Columns are the button, the starting level, the scripted draws, how to read the level back,
    /// the level expected and the rising text. From 997 a draw of 5 would give 1002, so 999 is
    /// stored while the text still says +5. The BtnChengFang rows script no draw because that gain
    /// is a fixed 5, with its cap at 99: 97 + 5 ends at 99, and 10 + 5 at 15.
    /// </summary>
    public static TheoryData<string, Action<CLCityModel>, int[], Func<CLCityModel, int>, int, string> Developments => new()
    {
        { "BtnNongYe", c => c.nongye = 997, [5], c => c.nongye, 999, "农业：+5" },
        { "BtnNongYe", c => c.nongye = 100, [3], c => c.nongye, 103, "农业：+3" },
        { "BtnShangYe", c => c.shangye = 998, [4], c => c.shangye, 999, "商业：+4" },
        { "BtnChengFang", c => c.chengfang = 97, [], c => c.chengfang, 99, "城防：+5" },
        { "BtnChengFang", c => c.chengfang = 10, [], c => c.chengfang, 15, "城防：+5" },
    };

    [Theory, MemberData(nameof(Developments))]
    public void Development_pays_30_silver_adds_the_gain_up_to_the_cap_and_rises_the_gain_drawn(
        string button, Action<CLCityModel> start, int[] draws, Func<CLCityModel, int> value, int expected, string rising)
    {
        EditCity(Home.id, start);
        // Exactly the price, so the silver must end at 0 and having just enough has to be
        // accepted.
        SetMoney(30, 5, 0);
        var panel = OpenDomestic();
        using var random = ScriptedRandom.Install(draws);
        Host.ClickButton(button);

        Assert.Equal(expected, value(City(Home.id)));
        Assert.Equal(0, Record.yinliang);
        Assert.Equal(rising, Host.Scene.FindComponents<MoveUpTipManager>().Single().value);
        // Searches the three level labels for the expected number; with no match FirstOrDefault
        // gives null and the assertion fails.
        Assert.Equal(expected.ToString(), new[] { panel.textnongye, panel.textshangye, panel.textchengfang }.Select(t => t!.Content).Where(t => t == expected.ToString()).FirstOrDefault());
        Assert.Contains("Music/btn02", Host.SoundsPlayed);
        // Fails if the click took fewer draws than the row lists.
        random.AssertUsedUp();
    }

    /// <summary>
    /// The first three rows sit at a cap with plenty of silver, the last two have room to grow but
    /// 29 silver, one short of the price. The third row keeps the other levels at 500, so the
    /// refusal can only come from the walls being at 99.
    /// </summary>
    [Theory]
    [InlineData("BtnNongYe", 999, 99, 1000, "当前城池农业已经最大，无需发展!")]
    [InlineData("BtnShangYe", 999, 99, 1000, "当前城池商业已经最大，无需发展!")]
    [InlineData("BtnChengFang", 500, 99, 1000, "当前城防已经最大，无需发展!")]
    [InlineData("BtnNongYe", 500, 50, 29, "您的银两不足30!")]
    [InlineData("BtnChengFang", 500, 50, 29, "您的银两不足30!")]
    public void A_refused_development_shows_why_and_changes_nothing(string button, int level, int walls, int silver, string message)
    {
        EditCity(Home.id, c => { c.nongye = level; c.shangye = level; c.chengfang = walls; });
        SetMoney(silver, 0, 0);
        OpenDomestic();
        var before = City(Home.id);
        Host.ClickButton(button);

        Assert.Equal(message, TipText());
        Assert.Equal(silver, Record.yinliang);
        var after = City(Home.id);
        Assert.Equal((before.nongye, before.shangye, before.chengfang), (after.nongye, after.shangye, after.chengfang));
        Assert.Empty(Host.Scene.FindComponents<MoveUpTipManager>());
    }

    /// <summary>
    /// The first draw picks the kind of find and the second its amount, so a draw of 9 needs no
    /// second one. The rows stand on the edges: 10 and 24 give silver, 25 and 69 grain, 70 and 89
    /// gems. Silver starts at 1030, so after the price of 30 a find of 84 ends at 1084, and a find
    /// of another kind leaves it at 1000.
    /// </summary>
    [Theory]
    [InlineData(new[] { 9 }, 1000, 1000, 100, "抱歉，什么都没有探索到！")]
    [InlineData(new[] { 10, 84 }, 1084, 1000, 100, "获得84银两！")]
    [InlineData(new[] { 24, 10 }, 1010, 1000, 100, "获得10银两！")]
    [InlineData(new[] { 25, 33 }, 1000, 1033, 100, "获得33粮食！")]
    [InlineData(new[] { 69, 84 }, 1000, 1084, 100, "获得84粮食！")]
    [InlineData(new[] { 70, 5 }, 1000, 1000, 105, "获得5宝石！")]
    [InlineData(new[] { 89, 9 }, 1000, 1000, 109, "获得9宝石！")]
    public void Silver_search_costs_30_counts_once_and_pays_out_what_the_draw_says(int[] draws, int silver, int grain, int gems, string message)
    {
        SetMoney(1030, 1000, 100);
        OpenDomestic();
        using var random = ScriptedRandom.Install(draws);
        Host.ClickButton("BtnTanSuo");

        Assert.Equal(message, TipText());
        Assert.Equal((silver, grain, gems), (Record.yinliang, Record.liangshi, Record.baoshi));
        Assert.Equal(1, City(Home.id).tansuo);
        random.AssertUsedUp();
    }

    /// <summary>
    /// A find here takes two amount draws that are added: 84 + 199 = 283 silver, 10 + 100 = 110
    /// grain, 9 + 9 = 18 gems. Gems start at 20 and lose 10 as the price, so the last row ends at
    /// 10 + 18 = 28.
    /// </summary>
    [Theory]
    [InlineData(new[] { 9 }, 0, 0, 10, "抱歉，什么都没有探索到！")]
    [InlineData(new[] { 10, 84, 199 }, 283, 0, 10, "获得283银两！")]
    [InlineData(new[] { 30, 10, 100 }, 0, 110, 10, "获得110粮食！")]
    [InlineData(new[] { 84, 9, 9 }, 0, 0, 28, "获得18宝石！")]
    public void Gem_search_costs_10_gems_and_pays_out_larger_finds(int[] draws, int silver, int grain, int gems, string message)
    {
        SetMoney(0, 0, 20);
        OpenDomestic();
        using var random = ScriptedRandom.Install(draws);
        Host.ClickButton("BtnBaoShiTanSuo");

        Assert.Equal(message, TipText());
        Assert.Equal((silver, grain, gems), (Record.yinliang, Record.liangshi, Record.baoshi));
        Assert.Equal(1, City(Home.id).baoshitansuo);
        random.AssertUsedUp();
    }

    /// <summary>
    /// The first draw, 90 or 85, lands on a general, and the row's last number is the tongshuai
    /// expected for that kind of search. The money set covers either price exactly: 30 silver or 10
    /// gems.
    /// </summary>
    [Theory]
    [InlineData("BtnTanSuo", 90, 30)]
    [InlineData("BtnBaoShiTanSuo", 85, 80)]
    public void A_general_found_by_searching_joins_in_the_city_with_its_colour_and_no_troops(string button, int draw, int quality)
    {
        SetMoney(30, 0, 10);
        OpenDomestic();
        using var random = ScriptedRandom.Install(draw, 40);
        // Once the two scripted draws are spent, further draws return their lower bound, which
        // keeps the remaining figures of the new general predictable.
        random.WhenEmpty = (min, _) => min;
        Host.ClickButton(button);

        // No general was stationed beforehand, so the only one in the list must be the one just
        // found.
        var g = Assert.Single(CLCommMethod.GetAllJiangLingLis());
        Assert.Equal($"探索到将领：{g.name}加入阵营！", TipText());
        Assert.Equal((Home.id, Player, 0, "2", "正常"), (g.suozaicity, g.yanse, g.bingli, g.leixing, g.zhuangtai));
        Assert.Equal(quality, g.tongshuai);
        Assert.Equal(Record.youxishijian, g.chushanshijian);
        Assert.Equal(32, g.id.Length);
    }

    /// <summary>
    /// The count starts at 2, so one click reaches the limit of 3. The button state is read from
    /// the open panel, then from a fresh panel built after the count is back at 0.
    /// </summary>
    [Fact]
    public void The_third_search_of_a_month_disables_the_button_and_a_new_panel_after_the_month_end_enables_it()
    {
        EditCity(Home.id, c => c.tansuo = 2);
        var panel = OpenDomestic();
        Assert.True(panel.btnTanSuo!.Interactable);
        // A draw of 1 finds nothing, so no general or money gets in the way; the script is removed
        // again as soon as the click is done.
        using (ScriptedRandom.Install(1)) Host.ClickButton("BtnTanSuo");
        CloseTip();
        Assert.False(panel.btnTanSuo.Interactable);
        Assert.Equal(3, City(Home.id).tansuo);
        // Read after the third search has been paid, so the direct call below must leave it
        // untouched.
        var silver = Record.yinliang;
        panel.BtnTanSuo(); // a key or a script cannot get round the disabled button either
        Assert.Equal(silver, Record.yinliang);

        panel.ClosePanel();
        EditCity(Home.id, c => c.tansuo = 0); // the month end's reset
        // The map is already open, so only the bar and the button are repeated; OpenDomestic would
        // call Open a second time.
        OpenBar(City(Home.id));
        Host.ClickButton("BtnNeiZheng");
        Host.Step();
        Assert.True(Panel<NeiZhengPanelManager>().btnTanSuo!.Interactable);
    }

    /// <summary>
    /// Each row is one unit short in the currency its own button takes, while the other currency
    /// would be enough for the other search.
    /// </summary>
    [Theory]
    [InlineData("BtnTanSuo", 29, 10, "您的银两不足30!")]
    [InlineData("BtnBaoShiTanSuo", 30, 9, "您的宝石不足10!")]
    public void A_search_without_the_money_is_refused_and_not_counted(string button, int silver, int gems, string message)
    {
        SetMoney(silver, 0, gems);
        OpenDomestic();
        Host.ClickButton(button);

        Assert.Equal(message, TipText());
        Assert.Equal((silver, gems), (Record.yinliang, Record.baoshi));
        Assert.Equal((0, 0), (City(Home.id).tansuo, City(Home.id).baoshitansuo));
    }

    /// <summary>
    /// The two generals bring 1000 troops, yet the panel must show 500, which is the city's own
    /// garrison without them.
    /// </summary>
    [Fact]
    public void The_panel_pauses_the_map_shows_the_garrison_only_and_closing_resumes_it()
    {
        Station(General("甲", Home.id, 700), General("乙", Home.id, 300));
        var panel = OpenDomestic();
        Assert.True(Map.isPause);
        Assert.Equal(("500", "2名", "100"), (panel.textbingli!.Content, panel.textjiangling!.Content, panel.textnongye!.Content));
        Host.ClickButton("ClosePanel");
        Assert.False(Map.isPause);
        Assert.False(Has<NeiZhengPanelManager>());
    }
}

public sealed class DoubleClickTests : PanelMapFixture
{
    /// <summary>
    /// From 1000 silver and a level of 100, the first click takes the draw of 3 and gives 970 and
    /// 103. Had the second click counted, it would have used the 4 and already shown 940 and 107;
    /// those numbers may come only after the pause of 0.4 seconds.
    /// </summary>
    [Fact]
    public void A_double_click_develops_once_and_a_later_click_develops_again()
    {
        Open();
        OpenDomestic();
        using var random = ScriptedRandom.Install(3, 4);
        // Worked out once, so the clicks hit the very same point without looking the button up
        // again.
        var at = Host.ScreenPointOf(Host.Scene.FindDeep("BtnNongYe")!);
        Host.ClickAt(at);
        Host.ClickAt(at);
        Assert.Equal((970, 103), (Record.yinliang, City(Home.id).nongye));
        Host.Run(0.4f);
        Host.ClickAt(at);
        Assert.Equal((940, 107), (Record.yinliang, City(Home.id).nongye));
    }

    /// <summary>
    /// Leaves opening the map to the caller, unlike the helper of the same name in DomesticTests.
    /// </summary>
    void OpenDomestic()
    {
        OpenBar(City(Home.id));
        Host.ClickButton("BtnNeiZheng");
        Host.Step();
    }
}
