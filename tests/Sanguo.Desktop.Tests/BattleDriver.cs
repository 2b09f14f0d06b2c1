using System.Numerics;
using Sanguo.Engine;
using Sanguo.Engine.Assets;
using Sanguo.Game;

namespace Sanguo.Desktop.Tests;

/// <summary>A battle played in the real window as a player plays it, from the setup's drags to the map.</summary>
internal static class BattleDriver
{
    /// <summary>What the player saw of his skills: the slots laid out, and how many presses were seen to cast (the
    /// slot, charged a moment before, went back to charging at once).</summary>
    public sealed record Fought(int Slots, int Casts, string? CastShots);

    /// <summary>The first <paramref name="count"/> list entries dragged into the first formation cells and entry
    /// <paramref name="commander"/> onto the commander's cell, entry <paramref name="vanguard"/> (if any) onto the
    /// vanguard's. Entries beyond the army's generals are empty ground: nothing moves.</summary>
    public static void Place(RunningGame game, Dictionary<string, Vector2> fight, int count = BattleLayout.Placed, int commander = 0, int? vanguard = null)
    {
        for (var i = 0; i < Math.Min(count, BattleLayout.Cells); i++) game.Drag(fight[$"setup/Item{i}"], fight[$"setup/WZ{i + 1}"]);
        game.Drag(fight[$"setup/Item{commander}"], fight["setup/Commander"]);
        if (vanguard is { } v) game.Drag(fight[$"setup/Item{v}"], fight["setup/Vanguard"]);
    }

    /// <summary>
    /// The battle as a player fights it: the sortie and every skill slot pressed again and again until the battle
    /// ends; then the result panel's buttons: OK on a win, <paramref name="decide"/> for each captive (release by
    /// default), or back to the map on a loss. The battle ignores clicks on the field, so pressing the panel buttons
    /// early does nothing. With <paramref name="watchCasts"/>, until a cast has been seen each slot is pictured just before and just after its press:
    /// a press of a charged slot throws its charge away, so the slot changes at once and much (the ready glow
    /// goes, the charge cover closes over the icon), while a charging one only charges on by a second's worth.
    /// </summary>
    public static Fought FightToTheMap(RunningGame game, Dictionary<string, Vector2> fight, int maps, Func<string, Image> shot, string shots,
        Func<int> step, string decide = "result/BtnShiFang", bool watchCasts = false)
    {
        var skills = fight.Keys.Where(k => k.StartsWith("battle/Skill", StringComparison.Ordinal)).Order().ToList();
        var size = fight["battle/SlotSize"];
        var until = DateTime.UtcNow.AddSeconds(240);
        var started = DateTime.UtcNow;
        var kept = new Queue<string>();
        var round = 0;
        var casts = 0;
        string? castShots = null;
        while (game.SeenScene(CLGameMainMapSceneManager.SceneName) <= maps)
        {
            if (DateTime.UtcNow > until || game.HasExited) throw new Xunit.Sdk.XunitException("the battle never came back to the map\n" + game.Log);
            game.Click(fight["battle/Sortie"]);
            if (watchCasts && casts == 0 && DateTime.UtcNow - started < TimeSpan.FromSeconds(150))
            {
                // Both pictures with the pointer on the sortie button, so no slot shows its hover look in one only.
                // Only a pair pictured wholly in the battle counts: once the map is back its command bar can
                // change the slots' corner as a cast would.
                var onField = game.SeenScene(CLGameMainMapSceneManager.SceneName) <= maps;
                var beforeFile = TempShot();
                var before = game.Screenshot(beforeFile);
                foreach (var s in skills) game.QuickClick(fight[s]);
                game.Move(fight["battle/Sortie"]);
                Thread.Sleep(80);
                var afterFile = TempShot();
                var after = game.Screenshot(afterFile);
                onField &= game.SeenScene(CLGameMainMapSceneManager.SceneName) <= maps;
                if (onField && skills.FirstOrDefault(s => CastSeen(before, after, fight[s], size)) is { } cast)
                {
                    casts++;
                    castShots = Path.Combine(shots, $"{step():D2}-skill-charged.png");
                    File.Copy(beforeFile, castShots, true);
                    File.Copy(afterFile, Path.Combine(shots, $"{step():D2}-skill-cast.png"), true);
                }
                File.Delete(beforeFile);
                File.Delete(afterFile);
            }
            else foreach (var s in skills) game.Click(fight[s]);
            if (++round is 4 or 12) shot("battle-skills");
            if (DateTime.UtcNow - started < TimeSpan.FromSeconds(8)) continue;
            // Each press of the result buttons is preceded by a picture; the last few show the panels.
            var file = TempShot();
            game.Screenshot(file);
            kept.Enqueue(file);
            if (kept.Count > 4) File.Delete(kept.Dequeue());
            foreach (var b in new[] { "result/BtnOk", decide, "result/BtnOK" })
                if (game.SeenScene(CLGameMainMapSceneManager.SceneName) <= maps) game.Click(fight[b]);
        }
        var n = 0;
        foreach (var file in kept) File.Move(file, Path.Combine(shots, $"{step():D2}-result-{++n}.png"), true);
        game.WaitForScene(CLGameMainMapSceneManager.SceneName, maps);
        return new Fought(skills.Count, casts, castShots);
    }

    static string TempShot() => Path.Combine(Path.GetTempPath(), $"e2e-battle-{Guid.NewGuid():N}.png");

    /// <summary>The icon of the slot at <paramref name="at"/> changed over most of it and came out darker (its
    /// charge was spent and the cover closed over it) while the screen above the slots stayed (no panel came over
    /// the battle). A charging slot's cover only recedes a little between two pictures a second apart.</summary>
    internal static bool CastSeen(Image before, Image after, Vector2 at, Vector2 size)
    {
        // The icon: 104 of the button's 136 reference pixels, 20 above its centre.
        var scale = size.X / Sanguo.Game.Prefabs.CLSkill.SkillTemplates.ButtonSize.X;
        var half = 52 * scale - 3;
        var centre = new Vector2(at.X, at.Y - 20 * scale);
        int top = (int)(centre.Y - half), bottom = (int)(centre.Y + half), left = (int)(centre.X - half), right = (int)(centre.X + half);
        return Screens.Changed(before, after, top, bottom, left, right) >= 0.5
               && Brightness(after, top, bottom, left, right) < Brightness(before, top, bottom, left, right) - 10
               && Screens.Changed(before, after, 0, top - 150) < 0.25;
    }

    static double Brightness(Image a, int top, int bottom, int left, int right)
    {
        double sum = 0;
        var n = 0;
        for (var y = Math.Max(0, top); y < Math.Min(bottom, a.Height); y += 2)
            for (var x = Math.Max(0, left); x < Math.Min(right, a.Width); x += 2)
            {
                var i = (y * a.Width + x) * 4;
                sum += (a.Rgba[i] + a.Rgba[i + 1] + a.Rgba[i + 2]) / 3.0;
                n++;
            }
        return n == 0 ? 0 : sum / n;
    }
}
