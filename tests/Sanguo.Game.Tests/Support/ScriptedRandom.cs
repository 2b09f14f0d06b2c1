using Sanguo.Core;

namespace Sanguo.Game.Tests.Support;

/// <summary>
/// Scripts the draws of every generator made while installed, in call order. A draw outside its range or past the
/// end of the script fails the test. Dispose restores the real provider.
/// </summary>
public sealed class ScriptedRandom : IDisposable
{
    readonly Queue<int> _script = new();
    readonly Func<IGameRandom> _previous;

    ScriptedRandom(IEnumerable<int> draws)
    {
        Then(draws);
        _previous = GameRandom.Factory;
        GameRandom.Factory = () => new Generator(this);
    }

    public static ScriptedRandom Install(params int[] draws) => new(draws);

    public List<(int Min, int Max, int Value)> Draws { get; } = [];
    public int Remaining => _script.Count;

    public ScriptedRandom Then(IEnumerable<int> draws)
    {
        foreach (var d in draws) _script.Enqueue(d);
        return this;
    }

    public void Dispose() => GameRandom.Factory = _previous;

    sealed class Generator(ScriptedRandom owner) : IGameRandom
    {
        public int Range(int minInclusive, int maxInclusive)
        {
            if (owner._script.Count == 0) throw new InvalidOperationException($"unscripted draw {minInclusive}..{maxInclusive}");
            var v = owner._script.Dequeue();
            if (v < minInclusive || v > maxInclusive) throw new InvalidOperationException($"scripted {v} outside {minInclusive}..{maxInclusive}");
            owner.Draws.Add((minInclusive, maxInclusive, v));
            return v;
        }
    }
}
