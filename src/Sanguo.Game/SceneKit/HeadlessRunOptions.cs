namespace Sanguo.Game;

/// <summary>
/// How a headless campaign run (`sanguo simulate`, previews after some months, benchmarks) plays the map, kept
/// with its engine runtime (<c>Runtime.State&lt;HeadlessRunOptions&gt;()</c>); a window's game leaves both off.
/// </summary>
public sealed class HeadlessRunOptions
{
    /// <summary>Nobody is there to fight the player's battles: they are settled by the auto-battle rules like any other.</summary>
    public bool AutoResolvePlayerBattles { get; set; }

    /// <summary>The campaign's end neither pauses the map nor opens the end panel (`simulate --play-on`).</summary>
    public bool PlayOnAfterEnd { get; set; }

    /// <summary>No frame of the run is ever drawn, so what only shows (where an army's label sits) is left unworked.</summary>
    public bool Unseen { get; set; }
}
