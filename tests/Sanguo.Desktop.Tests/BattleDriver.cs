using System.Numerics;
using Sanguo.Engine;
using Sanguo.Engine.Assets;
using Sanguo.Game;

namespace Sanguo.Desktop.Tests;

/// <summary>A battle played in the real window as a player plays it, from the setup's drags to the map.</summary>
internal static class BattleDriver
{
    /// <summary>The first list entries dragged into the first formation cells and the first one onto the commander's cell.</summary>
    public static void Place(RunningGame game, Dictionary<string, Vector2> fight)
    {
        for (var i = 0; i < BattleLayout.Placed; i++) game.Drag(fight[$"setup/Item{i}"], fight[$"setup/WZ{i + 1}"]);
        game.Drag(fight["setup/Item0"], fight["setup/Commander"]);
    }

    /// <summary>The battle as a player fights it: the sortie and every skill slot pressed again and again until the
    /// battle ends; then the result panel's buttons: OK on a win, each captive released, or back to the map on a
    /// loss. The battle ignores clicks on the field, so pressing the panel buttons early does nothing.</summary>
    public static int FightToTheMap(RunningGame game, Dictionary<string, Vector2> fight, int maps, Func<string, Image> shot, string shots, Func<int> step)
    {
        var skills = fight.Keys.Where(k => k.StartsWith("battle/Skill", StringComparison.Ordinal)).ToList();
        var until = DateTime.UtcNow.AddSeconds(240);
        var started = DateTime.UtcNow;
        var kept = new Queue<string>();
        var round = 0;
        while (game.SeenScene(CLGameMainMapSceneManager.SceneName) <= maps)
        {
            if (DateTime.UtcNow > until || game.HasExited) throw new Xunit.Sdk.XunitException("the battle never came back to the map\n" + game.Log);
            game.Click(fight["battle/Sortie"]);
            foreach (var s in skills) game.Click(fight[s]);
            if (++round is 4 or 12) shot("battle-skills");
            if (DateTime.UtcNow - started < TimeSpan.FromSeconds(8)) continue;
            // Each press of the result buttons is preceded by a picture; the last few show the panels.
            var file = Path.Combine(Path.GetTempPath(), $"e2e-result-{Guid.NewGuid():N}.png");
            game.Screenshot(file);
            kept.Enqueue(file);
            if (kept.Count > 4) File.Delete(kept.Dequeue());
            foreach (var b in new[] { "result/BtnOk", "result/BtnShiFang", "result/BtnOK" })
                if (game.SeenScene(CLGameMainMapSceneManager.SceneName) <= maps) game.Click(fight[b]);
        }
        var n = 0;
        foreach (var file in kept) File.Move(file, Path.Combine(shots, $"{step():D2}-result-{++n}.png"), true);
        game.WaitForScene(CLGameMainMapSceneManager.SceneName, maps);
        return skills.Count;
    }
}
