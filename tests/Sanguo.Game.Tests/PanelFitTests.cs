/*
 * Builds panels in a headless host at several window shapes and interface sizes and checks that
 * what they draw stays inside the window. Drawn turns one rendered frame into named rectangles,
 * and AssertInsideTheWindow compares those with the window and with the panel's own outline. The
 * panel prefabs and the menu's panels go through that pair, while the battle setup measures its
 * active texts directly. The last test needs no host and calls the scale formula itself.
 */
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Config;
using Sanguo.Game.Prefabs.BattleResult;
using Sanguo.Game.Prefabs.MapPanels.CityCommands;
using Sanguo.Game.Prefabs.MapPanels.Expedition;
using Sanguo.Game.Prefabs.MapPanels.PauseAndEnd;
using Sanguo.Game.Prefabs.MapPanels.Rosters;
using Sanguo.Game.Tests.Support;

namespace Sanguo.Game.Tests;

/// <summary>Every framed panel, and every text in it, lies wholly inside the window at every interface size the
/// settings offer and on a window as small as 1024×600.</summary>
public sealed class PanelFitTests : GameTestBase
{
    /// <summary>
    /// Width, height and interface scale of a run. Divided by the scale, 1024×600 at 1.5 leaves
    /// about 683×400 units, the tightest case here.
    /// </summary>
    public static readonly TheoryData<int, int, float> Windows = new()
    {
        { 1280, 720, 0.9f }, { 1280, 720, 1.25f }, { 1280, 720, 1.5f }, { 1024, 600, 0.9f }, { 1024, 600, 1f }, { 1024, 600, 1.5f },
    };

    static readonly string[] Panels =
    [
        NeiZhengPanelManager.PrefabPath, JunShiPanelManager.PrefabPath, CLZhenChaPanelManager.PrefabPath, ChuZhengPanelManager.PrefabPath,
        CLReadyBattlePanelManager.PrefabPath, CLMyJianglingPanelManager.PrefabPath, CLAllJianglingPanelManager.PrefabPath,
        CLPausePanelManager.TemplatePath, GameEndPanelManager.TemplatePath, GameEndLostPanelManager.TemplatePath,
        CLEndWinPanelManager.PrefabPath, CLEndWinChuLiPanelManager.PrefabPath, CLEndLostPanelManager.PrefabPath,
        CommManager.ConfirmDialogPanelPath, CommManager.TipPanelPath,
    ];

    /// <summary>The frames drawn, and the texts drawn inside a frame, each as a screen rectangle.</summary>
    static IEnumerable<(string What, RectF Box)> Drawn(HeadlessHost host)
    {
        // Climbs from the text's object through its parents, itself included, so a text nested at
        // any depth in a frame counts and a text elsewhere on the canvas is left out.
        static bool InFrame(GameObject go)
        {
            for (var g = go; g != null; g = g.Parent)
                if (g.Name is "Frame" or "BottomPanel") return true;
            return false;
        }
        // The body runs when the result is enumerated, and each enumeration renders a new frame;
        // callers that go over the rectangles more than once must copy them to a list first.
        var frame = host.Render();
        foreach (var s in frame.Sprites.Where(s => s.Source.Name is "Frame" or "TitlePlate" or "BottomPanel"))
            yield return (s.Source.Name, s.Bounds);
        // A text's box is the measured width by the font size, taken from its position as the top
        // left corner. The quote mark put before its name is what tells texts from frames later.
        foreach (var t in frame.Texts.Where(t => InFrame(t.Source) && t.Text.Trim().Length > 0))
            yield return ($"\"{t.Text}\"", new RectF(t.Position.X, t.Position.Y, host.Runtime.TextMeasurer.Measure(t.Text, t.Size, t.Face, t.Bold), t.Size));
    }

    /// <summary>
    /// One unit of slack on each side absorbs rounding: against a box starting at 0, an edge at
    /// −0.5 passes and one at −1.5 fails.
    /// </summary>
    static bool Inside(RectF r, RectF box) => r.X >= box.X - 1 && r.Y >= box.Y - 1 && r.XMax <= box.XMax + 1 && r.YMax <= box.YMax + 1;

    static void AssertInsideTheWindow(HeadlessHost host, string panel, int w, int h)
    {
        var drawn = Drawn(host).ToList();
        var outside = drawn.Where(d => !Inside(d.Box, new RectF(0, 0, w, h))).ToList();
        // And every text within its panel: the frame with its title plate (a shrunk panel shrinks all it holds).
        var shapes = drawn.Where(d => !d.What.StartsWith('"')).Select(d => d.Box).ToList();
        // Joins frame, title plate and bottom panel into one outline: (100,100)–(500,400) with a
        // plate (200,80)–(400,120) gives (100,80)–(500,400). Aggregate has no seed, so a panel
        // that draws none of these shapes throws here.
        var panelBox = shapes.Aggregate((a, b) => RectF.FromMinSize(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max) - Vector2.Min(a.Min, b.Min)));
        outside.AddRange(drawn.Where(d => d.What.StartsWith('"') && !Inside(d.Box, panelBox)));
        Assert.True(outside.Count == 0,
            $"{panel} at {w}x{h}, {host.Runtime.UiScale:P0}: outside the window: " + string.Join("; ", outside.Take(6).Select(o => $"{o.What} {o.Box}")));
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void Every_panel_fits_the_window(int w, int h, float scale)
    {
        foreach (var path in Panels)
        {
            // A new host for each path keeps one panel's drawing out of the next one's
            // measurements.
            var host = WidgetScene.Host(screen: new Vector2(w, h), uiScale: scale);
            CommManager.AddPrefab(path, host.Canvas());
            host.Step();
            host.Step();
            Assert.NotEmpty(Drawn(host));
            AssertInsideTheWindow(host, path, w, h);
        }
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_menu_panels_fit_the_window(int w, int h, float scale)
    {
        foreach (var open in new Action<CLMainMenuSceneManager>[] { m => m.BtnOpenSetting(), m => m.BtnHowToPlay() })
        {
            var host = new HeadlessHost(GameSetup.Configure, new TestAssets(), new Vector2(w, h));
            host.Runtime.UiScale = scale;
            host.Load(CLMainMenuSceneManager.SceneName);
            host.Step();
            open(CLMainMenuSceneManager.instance!);
            host.Step();
            host.Step();
            Assert.NotEmpty(Drawn(host));
            AssertInsideTheWindow(host, "menu", w, h);
        }
    }

    /// <summary>The battle setup is laid out edge to edge: at any interface size its texts stay on the screen (the
    /// interface size grows it only while the window holds the whole layout).</summary>
    [Theory]
    [MemberData(nameof(Windows))]
    public void The_battle_setup_keeps_its_whole_layout_on_the_screen(int w, int h, float scale)
    {
        SetupPendingBattle.Create("GongCheng", 5);
        var host = new HeadlessHost(GameSetup.Configure, new TestAssets(), new Vector2(w, h));
        host.Runtime.UiScale = scale;
        host.Load(CLBattleSetSceneManager.SceneName);
        host.StepFrames(2);
        var texts = host.Render().Texts.Where(t => t.Text.Trim().Length > 0 && t.Source.ActiveInHierarchy).ToList();
        // With no texts the check below would pass without testing anything.
        Assert.NotEmpty(texts);
        var outside = texts.Where(t => t.Position.X < -1 || t.Position.Y < -1 || t.Position.Y + t.Size > h + 1
                                       || t.Position.X + host.Runtime.TextMeasurer.Measure(t.Text, t.Size, t.Face, t.Bold) > w + 1).ToList();
        Assert.True(outside.Count == 0, string.Join("; ", outside.Take(5).Select(t => $"\"{t.Text}\" {t.Position}")));
    }

    [Fact]
    public void A_panel_that_fits_keeps_its_own_size()
    {
        Assert.Equal(1f, Sanguo.Game.UiKit.FitsTheWindow.ScaleFor(new Vector2(1300, 800), Vector2.Zero, new Vector2(1920, 1080), 50));
        var s = Sanguo.Game.UiKit.FitsTheWindow.ScaleFor(new Vector2(1300, 800), Vector2.Zero, new Vector2(1280, 720), 50);
        // Half the window is 360 high, so 400·s + 50 + Margin must stay within it, which holds s
        // to (310 − Margin) / 400 or less; the width alone would allow 1280 / 1300, about 0.98.
        // The extra 0.01 is for float rounding.
        Assert.True(s < 1 && 800 * s / 2 + 50 + Sanguo.Game.UiKit.FitsTheWindow.Margin <= 360.01f && 1300 * s <= 1280, $"{s}");
    }
}
