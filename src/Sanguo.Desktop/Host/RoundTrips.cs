using Sanguo.Core;
using Sanguo.Engine;
using Sanguo.Game;

namespace Sanguo.Desktop;

/// <summary>
/// `--round-trips N` (with `--new`, so only a throw-away campaign is played): for measuring memory, the window
/// goes N times map → setup → battle → result → map by itself, pressing the scenes' own buttons, then quits.
/// On the map it stores a pending battle (a siege, a defence, a field battle in turn) as an arrival would, with the generals placed as the setup
/// would place them, so from the drawn setup it goes on to the battle as its start button would; the battle runs
/// at four times speed.
/// Each arrival on the map logs the process's memory. A run that ends before all N trips are made says why
/// (<see cref="Shortfall"/>), and the executable exits non-zero.
/// </summary>
internal sealed class RoundTrips(int trips, Action<string> log, Func<string> gpu)
{
    // Pressed in this order wherever they show: start the fight, send the generals out, free each captive, close the panel.
    static readonly string[] Buttons = ["BtnJiangLingChuJi", "BtnShiFang", "BtnOk", "BtnOK"];

    static readonly string[] Kinds = ["GongCheng", "ShouCheng", "ZaoYu"];

    int _done, _framesInScene, _pressed;
    string? _scene, _stopped;

    /// <summary>Null once all the trips were made; else how many were and why the rest were not.</summary>
    public string? Shortfall => _done > trips ? null : $"{Math.Max(0, _done - 1)} of {trips} round trips made: {_stopped ?? "the window closed first"}";

    public void Frame(EngineRuntime runtime)
    {
        if (runtime.ActiveScene is not { } scene) return;
        if (scene.Name != _scene) { _scene = scene.Name; _framesInScene = 0; _pressed = 0; }
        _framesInScene++;
        runtime.Time.SpeedFactor = scene.Name == CLBattleSceneManager.SceneName ? 4 : 1;
        // Let each scene settle (its art drawn once) before acting on it.
        if (_framesInScene < 30) return;
        if (scene.Name == CLGameMainMapSceneManager.SceneName) OnMap(runtime);
        else if (scene.Name == CLBattleSetSceneManager.SceneName) { if (_framesInScene == 30) runtime.LoadScene(CLBattleSceneManager.SceneName); }
        else if (_framesInScene % 10 == 0) Press(scene);
    }

    void OnMap(EngineRuntime runtime)
    {
        if (_framesInScene != 30) return;
        log(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"round trip {_done} of {trips} on the map: {MemoryReport.AfterCollecting()}; {gpu()}"));
        if (_done++ == trips) { runtime.Quit(); return; }
        var why = PendingBattle.Prepare(Kinds[_done % Kinds.Length], GameRandom.Create(), _done);
        if (why.Length > 0)
        {
            _stopped = "no pending battle: " + why;
            log("round trips stop: " + _stopped);
            runtime.Quit();
            return;
        }
        runtime.LoadScene(CLBattleSetSceneManager.SceneName);
    }

    void Press(Scene scene)
    {
        foreach (var name in Buttons)
            if (scene.FindDeep(name, activeOnly: true)?.GetComponent<Button>() is { Interactable: true } button)
            {
                button.OnClick.Invoke();
                if (++_pressed % 200 == 0) log($"round trips: still in {scene.Name} after {_pressed} presses");
                return;
            }
    }
}
