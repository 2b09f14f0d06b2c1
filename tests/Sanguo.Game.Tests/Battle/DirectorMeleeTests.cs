using Sanguo.Core.Model;
using Sanguo.Engine;
using Sanguo.Game.Prefabs.Battle.Field;
using Sanguo.Game.Prefabs.BattleResult;
using Sanguo.TestSupport;

namespace Sanguo.Game.Tests.Battle;

public sealed class DirectorMeleeTests : BattleTestBase
{
    /// <summary>
    /// Leadership is 95 here and 84 for the enemy below; the default is 60. Troops are split into
    /// soldiers of 100, so the default of 1000 fields ten of them.
    /// </summary>
    static List<CLJiangLingModel> OnePlayer(int bingli = 1000) => [General("p1", "Red", "ZhuShuai", bingli: bingli, tongshuai: 95)];
    static List<CLJiangLingModel> OneEnemy(int bingli = 1000) => [General("e1", "Blue", bingli: bingli, tongshuai: 84)];

    [Fact]
    public void Armies_are_built_from_the_store_in_columns_with_the_remainder_in_the_last_soldier()
    {
        // Three cases of the split into soldiers: 250 leaves a remainder of 50, 0 gives a general
        // without troops, and 700 fills one column of five and starts a second.
        var player = new List<CLJiangLingModel>
        {
            General("p1", "Red", "ZhuShuai", "1", bingli: 250, tongshuai: 95),
            General("p2", "Red", "", "2", bingli: 0),
            General("p3", "Red", "", "4", bingli: 700),
        };
        // Seven defenders: the five ablest fight; the archer goes to the back (position 5), the rest to the front.
        var enemy = Enumerable.Range(1, 7).Select(i => General("e" + i, "Blue", bingli: 100 * i, wuli: 10 * i, tongshuai: 20 + i,
            bingzhong: i == 7 ? "弓箭" : "轻甲")).ToList();
        StoreBattle("ShouCheng", player, enemy, zhenxing: "1", stand: "2", ownWalls: 90);
        // The first draw is the enemy's formation, where 1 gives formation 2, and the second is
        // his stand, where 2 is the one without a wait.
        using var random = ScriptedRandom.Install(1, 2);
        var host = Battle();
        host.Step();
        Assert.Equal([100, 100, 50], Soldiers(Director.leftShiBingList, "p1").Select(u => u.ShiBingHp));
        Assert.Empty(Soldiers(Director.leftShiBingList, "p2"));
        // p2 has no soldiers but still takes the field himself, so there are three generals.
        Assert.Equal(3, Generals(Director.leftShiBingList).Count());
        // Columns of five 0.4 apart, the sixth soldier half a unit further back at the first row's height.
        var p3 = Soldiers(Director.leftShiBingList, "p3").ToList();
        Assert.Equal((-5f, 1.4f), (p3[0].Transform.Position.X, p3[0].Transform.Position.Y));
        // The fifth soldier stands four rows below the first: 1.4 - 4 * 0.4 = -0.2.
        Assert.Equal(-0.2f, p3[4].Transform.Position.Y, 3);
        Assert.Equal((-5.5f, 1.4f), (p3[5].Transform.Position.X, p3[5].Transform.Position.Y));
        // The general behind his troops: one unit back, 0.8 down; his hit points are his stamina + 100.
        var g1 = Generals(Director.leftShiBingList).First();
        Assert.Equal((-4f, 1.7f), (g1.Transform.Position.X, g1.Transform.Position.Y));
        Assert.Equal(170, g1.ShiBingHp);
        // 95 leadership gives 3, the defended city's walls of 90 two more.
        Assert.Equal(5, Director.leftjiacheng);
        // Troops, strength and leadership all rise with the number in the id, so the order e7 to
        // e3 holds whichever of them ranks the generals; e2 and e1 are left out.
        Assert.Equal(new[] { "e7", "e6", "e5", "e4", "e3" }, Director.direnJiangLing.Select(j => j.id));
        Assert.Equal(["5", "1", "2", "3", "4"], Director.direnJiangLing.Select(j => j.zhenxingweizhi));
        // The enemy's generals were stored without a post, so the director hands these out by
        // rank: the first leads and the second is the vanguard.
        Assert.Equal("ZhuShuai", Director.direnJiangLing[0].zhenxingzhiwu);
        Assert.Equal("XianFeng", Director.direnJiangLing[1].zhenxingzhiwu);
        // Mirrored formation 2 ("锋矢阵"): the front position 1 is (3, 0.1) on the right.
        var e6 = Soldiers(Director.rightShiBingList, "e6").First();
        Assert.Equal((3f, 0.1f), (e6.Transform.Position.X, e6.Transform.Position.Y));
        // The maximum is the troops plus 100 for each of the three generals, 1250 in all, while
        // the text below adds each general's 170 hit points and shows 1460.
        Assert.Equal(250 + 100 + 0 + 100 + 700 + 100, Director.leftmaxbingli);
        Assert.Equal("兵力：" + (250 + 170 + 170 + 700 + 170), Director.textleftbingli!.Content);
    }

    [Theory]
    [InlineData("1", "1")]
    [InlineData("2", "2")]
    public void Generals_wait_for_their_sortie_only_with_the_rear_stand(string playerStand, string enemyStand)
    {
        StoreBattle("GongCheng", OnePlayer(), OneEnemy(), stand: playerStand);
        // Formation 0, the enemy's stand, then his sortie after 7 s.
        using var random = enemyStand == "1" ? ScriptedRandom.Install(0, 1, 7) : ScriptedRandom.Install(0, 2);
        // Draws beyond the scripted ones take their lowest value, so the rest of the battle runs
        // the same way each time.
        random.WhenEmpty = (min, _) => min;
        var host = Battle();
        Assert.True(RunUntil(host, () => Director.battlejieduan == 2, 5));
        var rearStand = playerStand == "1";
        // The sortie button is offered only while the player's general is held back; with the
        // other stand he counts as sent out from the start.
        Assert.Equal(rearStand, Director.btnJiangLingChuJi!.ActiveSelf);
        Assert.Equal(!rearStand, Director.isjianglingchuji);
        Assert.Equal(enemyStand != "1", Director.isrightjianglingchuji);
        var general = Generals(Director.leftShiBingList).Single();
        var at = general.Transform.Position;
        host.Run(1f);
        // A general held back has not moved after a second of melee, while one already sent out
        // has.
        Assert.Equal(rearStand, general.Transform.Position == at);
        if (rearStand)
        {
            Assert.Equal(-9f, at.X);
            // Emptied so that the button sound found below can only come from this click.
            host.Audio.Clear();
            host.ClickButton("BtnJiangLingChuJi");
            Assert.True(Director.isjianglingchuji);
            Assert.False(Director.btnJiangLingChuJi.ActiveSelf);
            Assert.Contains("Music/button", host.SoundsPlayed);
        }
        if (enemyStand == "1")
        {
            // With the second run above, 6.9 s of melee have passed, just short of the drawn 7;
            // the next 0.15 s cross it.
            host.Run(5.9f);
            Assert.False(Director.isrightjianglingchuji);
            host.Run(0.15f);
            Assert.True(Director.isrightjianglingchuji);
        }
    }

    [Fact]
    public void Morale_drifts_down_every_three_seconds_and_skills_move_it_only_in_the_melee()
    {
        // With no troops on either side only the two generals stand on the field, so no soldiers'
        // losses can end the battle while morale is measured.
        StoreBattle("GongCheng", OnePlayer(0), OneEnemy(0));
        using var random = ScriptedRandom.Install(0, 2);
        random.WhenEmpty = (min, _) => min;
        var host = Battle();
        host.Step();
        // Sent before the melee has begun, so it must leave morale at 100.
        Director.ShiQiAdd(-30, "left");
        Assert.Equal(100, Director.leftshiqi);
        Assert.True(RunUntil(host, () => Director.battlejieduan == 2, 5));
        // The first drift is due at 3 s: 2.95 s show nothing yet, and the next 0.1 s take one
        // point from each side.
        host.Run(2.95f);
        Assert.Equal((100, 100), (Director.leftshiqi, Director.rightshiqi));
        host.Run(0.1f);
        Assert.Equal((99, 99), (Director.leftshiqi, Director.rightshiqi));
        Assert.Equal("3", Director.textbattletime!.Content);
        // Both ends of the range are tried from 99: 99 - 60 = 39 is raised to the floor of 50, and
        // 99 + 30 = 129 is cut to 100.
        Director.ShiQiAdd(-60, "left");
        Director.ShiQiAdd(30, "right");
        Assert.Equal((50, 100), (Director.leftshiqi, Director.rightshiqi));
        Assert.Equal("士气：50", Director.textleftshiqi!.Content);
    }

    [Fact]
    public void The_last_enemy_leaving_wins_once_counting_living_soldiers_only()
    {
        StoreBattle("GongCheng", OnePlayer(300), OneEnemy(100), stand: "1"); // the sortie on show
        using var random = ScriptedRandom.Install(0, 2);
        random.WhenEmpty = (min, _) => min;
        CLEndWinPanelManager? panel = null;
        var host = Battle(rt => rt.Resources.RegisterTemplate(CLEndWinPanelManager.PrefabPath, s =>
        {
            var go = s.CreateObject("CLEndWinPanel", ui: true);
            panel = go.AddComponent<CLEndWinPanelManager>();
            return go;
        }));
        Assert.True(RunUntil(host, () => Director.battlejieduan == 2, 5));
        host.Run(1f); // the armies are on the move
        Assert.Contains(Director.leftShiBingList, u => u.animator!.State == "Move");
        var mine = Soldiers(Director.leftShiBingList, "p1").ToList();
        mine[0].ShiBingHp = 100;
        mine[1].ShiBingHp = 37;
        mine[2].ShiBingHp = -20; // dying: it does not come home
        mine[2].Dead();
        host.Audio.Clear();
        Assert.True(Director.btnJiangLingChuJi!.ActiveInHierarchy);
        Assert.True(host.Scene.FindDeep(CLBattleScene.LeftSkillPanel)!.ActiveInHierarchy);
        foreach (var u in Director.rightShiBingList.ToList()) u.BeAttack(10_000, null);
        Assert.True(RunUntil(host, () => Director.battlejieduan == 3, 2));
        Assert.True(Director.outcome!.Won);
        // Under the result panel nothing of the fight can still be pressed.
        Assert.False(Director.btnJiangLingChuJi!.ActiveInHierarchy);
        Assert.DoesNotContain(host.VisibleButtons(), b => b.Contains("Skill") || b == "BtnJiangLingChuJi");
        Assert.False(host.Scene.FindDeep(CLBattleScene.LeftSkillPanel)!.ActiveInHierarchy);
        Assert.Equal(137, Director.outcome.Generals.Single(g => g.Side == "left").Left);
        Assert.Equal(0, Director.outcome.Generals.Single(g => g.Side == "right").Left);
        Assert.Single(host.SoundsPlayed, "Music/battlewin");
        Assert.Equal(137, panel!.lefcurrentJiangLing.Single().bingli);
        Assert.Equal(0, panel.direnJiangLing.Single().bingli);
        Assert.Equal((Director.leftbingli, Director.leftmaxbingli), (panel.leftbingli, panel.leftmaxbingli));
        // The figures the panel shows are the side panels' own: where each bar started, and where it ended.
        Assert.Equal(((int)Director.leftbinglisilder!.MaxValue, (int)Director.rightbinglisilder!.MaxValue, Director.rightbingli),
            (panel.leftshownstart, panel.rightshownstart, panel.rightshownleft));
        Assert.Equal("兵力：" + panel.leftbingli, Director.textleftbingli!.Content);
        // The survivors stand at ease rather than walk on the spot; a later end changes nothing.
        Assert.All(Director.leftShiBingList.Where(u => !u.isDead), u => Assert.Equal("Idle", u.animator!.State));
        Director.Lost();
        Assert.True(Director.outcome.Won);
        Assert.Single(host.Scene.FindComponents<CLEndWinPanelManager>());
    }

    /// <summary>Losses on both sides and a summons on ours: every row of the win panel is counted from the field,
    /// the rows add up to its strengths line, and that line is the side panel's own figure from where its bar
    /// started to what it last showed. Each general's row is also what he keeps after the settlement.</summary>
    [Fact]
    public void The_win_panels_rows_add_up_to_the_side_panels_figure_for_a_battle_with_losses_on_both_sides()
    {
        var player = new List<CLJiangLingModel>
        {
            General("p1", "Red", "ZhuShuai", "1", bingli: 500, tongshuai: 95), General("p2", "Red", "", "2", bingli: 300),
        };
        StoreBattle("ZaoYu", player, [General("e1", "Blue", bingli: 400), General("e2", "Blue", bingli: 200)]);
        using var random = ScriptedRandom.Install(0, 2);
        random.WhenEmpty = (min, _) => min;
        var host = Battle();
        Assert.True(RunUntil(host, () => Director.battlejieduan == 2, 5));
        // A snow beast steps out for us, as the summoning skill does: the bar's start rises with it.
        Director.UpDateBingLiStatusPanel("left", 300);
        var beast = Director.CreateUnit(Prefabs.Battle.BattleTemplates.SnowBeastPath, new System.Numerics.Vector3(-9, -0.5f, 0), "left", "Red", 300, 0, 1f)!;
        Director.leftShiBingList.Add(beast);
        host.Step();
        var p1 = Soldiers(Director.leftShiBingList, "p1").ToList();
        p1[0].ShiBingHp = 40;
        p1[1].ShiBingHp = -5;
        p1[1].Dead();
        Soldiers(Director.leftShiBingList, "p2").First().ShiBingHp = 1;
        Generals(Director.leftShiBingList).First().ShiBingHp -= 50;
        beast.ShiBingHp = 120;
        Director.UpDateBingLiStatusPanel("", 0);
        var shown = (Start: (int)Director.leftbinglisilder!.MaxValue, Left: Director.leftbingli);
        foreach (var u in Director.rightShiBingList.ToList()) u.BeAttack(10_000, null);
        Assert.True(RunUntil(host, () => Director.battlejieduan == 3, 2));
        host.Step();

        var win = host.Scene.FindComponents<CLEndWinPanelManager>().Single();
        var lines = win.leftRows!.GameObject.Children
            .Select(c => (c.Find("TextValues") ?? c).GetComponent<Text>()!.Content).ToList();
        var figures = lines.Select(l => System.Text.RegularExpressions.Regex.Match(l, @"兵力 (\d+) → (\d+)"))
            .Select(m => (Start: int.Parse(m.Groups[1].Value), Left: int.Parse(m.Groups[2].Value))).ToList();
        Assert.Equal(4, figures.Count); // two generals, the generals' own units, the summoned
        Assert.Equal((500, 340), figures[0]); // 40 + 100 + 100 + 100: one soldier fell, one was hurt
        Assert.Equal((300, 201), figures[1]);
        Assert.Equal((300, 120), figures[3]);
        Assert.Equal((figures.Sum(f => f.Start), figures.Sum(f => f.Left)), shown);
        Assert.StartsWith($"我军兵力 {shown.Start} → {shown.Left}，损失 {shown.Start - shown.Left}　·　", win.textBingLi!.Content);
        Assert.Equal("兵力：" + shown.Left, Director.textleftbingli!.Content);
        // What each general's row says he has left is what he goes home with.
        Assert.Equal([340, 201], win.lefcurrentJiangLing.Select(j => j.bingli));
    }

    [Fact]
    public void Losing_opens_the_registered_loss_panel_with_its_fields_set_in_the_same_frame()
    {
        StoreBattle("ZaoYu", OnePlayer(100), OneEnemy(1000));
        using var random = ScriptedRandom.Install(0, 2);
        random.WhenEmpty = (min, _) => min;
        CLEndLostPanelManager? panel = null;
        var host = Battle(rt => rt.Resources.RegisterTemplate(CLEndLostPanelManager.PrefabPath, s =>
        {
            var go = s.CreateObject("CLEndLostPanel", ui: true);
            panel = go.AddComponent<CLEndLostPanelManager>();
            return go;
        }));
        Assert.True(RunUntil(host, () => Director.battlejieduan == 2, 5));
        host.Audio.Clear();
        foreach (var u in Director.leftShiBingList.ToList()) u.BeAttack(10_000, null);
        Assert.True(RunUntil(host, () => panel != null, 2));
        Assert.Equal(3, Director.battlejieduan);
        Assert.Equal(["p1"], panel!.lefcurrentJiangLing.Select(j => j.id));
        Assert.Equal(0, panel.lefcurrentJiangLing[0].bingli);
        Assert.Equal(["e1"], panel.direnJiangLing.Select(j => j.id));
        Assert.Equal(1000, panel.direnJiangLing[0].bingli);
        Assert.Equal(Director.rightmaxbingli, panel.rightmaxbingli);
        Assert.Equal(Director.rightbingli, panel.rightbingli);
        Assert.Contains("Music/battlelost", host.SoundsPlayed);
    }
}
