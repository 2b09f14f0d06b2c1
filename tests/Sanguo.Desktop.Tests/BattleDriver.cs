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
    /// The battle as a player fights it: the sortie and every skill slot pressed again and again, about once a
    /// second, until the battle ends; then the result panel's buttons: OK on a win, <paramref name="decide"/> for
    /// each captive (release by default), or back to the map on a loss. The battle ignores clicks on the field, so
    /// pressing the panel buttons early does nothing. Each round begins with a picture, the pointer off the slots;
    /// with <paramref name="watchCasts"/> a cast is seen as a slot full or nearly so in one round's picture and
    /// spent in the next (the cover closed over the icon again, the skill's name called out on the field): only a
    /// press spends a charge, while a charging slot only charges on by a second or two's worth. A charge waits for
    /// its press, so the quicker the rounds, the shorter the battle in which a cast is still seen: a charge comes 11
    /// to 17 s into the melee. The last pictures are kept: the result panels, each pictured before its button is
    /// pressed.
    /// </summary>
    public static Fought FightToTheMap(RunningGame game, Dictionary<string, Vector2> fight, int maps, Func<string, Image> shot, string shots,
        Func<int> step, string decide = "result/BtnShiFang", bool watchCasts = false)
    {
        var skills = fight.Keys.Where(k => k.StartsWith("battle/Skill", StringComparison.Ordinal)).Order().ToList();
        var size = fight["battle/SlotSize"];
        var until = DateTime.UtcNow.AddSeconds(240);
        var started = DateTime.UtcNow;
        // The last few pictures: the one before a cast, and at the end the result panels.
        var kept = new Queue<string>();
        (Image Picture, string File, bool OnField)? last = null;
        var round = 0;
        var casts = 0;
        string? castShots = null;
        // An execution is confirmed in the question it opens.
        string[] results = decide == "result/BtnZhanShou"
            ? ["result/BtnOk", decide, "confirm/BtnYes", "result/BtnOK"]
            : ["result/BtnOk", decide, "result/BtnOK"];
        bool OnField() => game.SeenScene(CLGameMainMapSceneManager.SceneName) <= maps;
        try
        {
            while (OnField())
            {
                if (DateTime.UtcNow > until || game.HasExited) throw new Xunit.Sdk.XunitException("the battle never came back to the map\n" + game.Log);
                game.Move(fight["battle/Sortie"]);
                // Only a pair pictured wholly in the battle counts: once the map is back its command bar can change
                // the slots' corner as a cast would.
                var onField = OnField();
                var file = TempShot();
                var now = game.Screenshot(file);
                onField &= OnField();
                kept.Enqueue(file);
                if (kept.Count > 4) File.Delete(kept.Dequeue());
                if (watchCasts && casts == 0 && last is { OnField: true } before && onField
                    && skills.FirstOrDefault(s => CastSeen(before.Picture, now, fight[s], size)) != null)
                {
                    casts++;
                    castShots = Path.Combine(shots, $"{step():D2}-skill-charged.png");
                    File.Copy(before.File, castShots, true);
                    File.Copy(file, Path.Combine(shots, $"{step():D2}-skill-cast.png"), true);
                }
                last = (now, file, onField);
                if (++round is 6 or 20) shot("battle-skills");
                game.QuickClick(fight["battle/Sortie"]);
                foreach (var s in skills) game.QuickClick(fight[s]);
                // One result button a round, in turn, so each panel is pictured before its button is pressed.
                if (DateTime.UtcNow - started < TimeSpan.FromSeconds(8)) continue;
                if (OnField()) game.QuickClick(fight[results[round % results.Length]]);
            }
            var n = 0;
            foreach (var file in kept) File.Move(file, Path.Combine(shots, $"{step():D2}-result-{++n}.png"), true);
        }
        finally
        {
            foreach (var file in kept) File.Delete(file);
        }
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
