using Sanguo.Core;

namespace Sanguo.TestSupport;

/// <summary>
/// Scripts the draws of every generator the rules create while it is installed: one queue shared by all of
/// them, handed out in call order. A draw outside the requested range, or a draw after the script ran out,
/// fails the test at once with the offending call, and again at Dispose in case the rule swallowed the
/// exception (set <see cref="FailuresExpected"/> when a test provokes one on purpose). Dispose to restore the
/// real provider.
/// <code>using var random = ScriptedRandom.Install(30, 2, 5);</code>
/// </summary>
public sealed class ScriptedRandom : IDisposable
{
    private readonly Queue<int> script = new();
    private readonly Func<IGameRandom> previous;
    private readonly List<(int Min, int Max, int Value)> log = new();

    private ScriptedRandom(IEnumerable<int> draws)
    {
        Then(draws);
        previous = GameRandom.Factory;
        GameRandom.Factory = () => new Generator(this);
    }

    /// <summary>Installs a script; the rules' next draws are <paramref name="draws"/>, in order.</summary>
    public static ScriptedRandom Install(params int[] draws) => new(draws);

    /// <summary>When set, draws after the script ran out come from this (min, max) → value rule instead of failing.</summary>
    public Func<int, int, int>? WhenEmpty { get; set; }

    /// <summary>Every draw made so far: requested range and value.</summary>
    public IReadOnlyList<(int Min, int Max, int Value)> Log => log;

    /// <summary>The same as <see cref="Log"/>.</summary>
    public IReadOnlyList<(int Min, int Max, int Value)> Draws => log;

    /// <summary>Generators created since installation.</summary>
    public int GeneratorsCreated { get; private set; }

    public int Remaining => script.Count;

    /// <summary>Draws that failed (out of range or past the end of the script), as their messages.</summary>
    public List<string> Failures { get; } = new();

    /// <summary>Set when the test provokes a failed draw on purpose, so Dispose does not fail it again.</summary>
    public bool FailuresExpected { get; set; }

    public ScriptedRandom Then(IEnumerable<int> draws)
    {
        foreach (var d in draws)
            script.Enqueue(d);
        return this;
    }

    public ScriptedRandom Then(params int[] draws) => Then((IEnumerable<int>)draws);

    /// <summary>Fails unless every scripted draw was used.</summary>
    public void AssertUsedUp()
    {
        if (script.Count != 0)
            throw new Xunit.Sdk.XunitException($"{script.Count} scripted draws were never made: {string.Join(", ", script)}");
    }

    public void Dispose()
    {
        GameRandom.Factory = previous;
        if (Failures.Count > 0 && !FailuresExpected)
            throw new Xunit.Sdk.XunitException("a scripted draw failed: " + Failures[0]);
    }

    private int Next(int min, int max)
    {
        int value;
        if (script.Count > 0)
            value = script.Dequeue();
        else if (WhenEmpty != null)
            value = WhenEmpty(min, max);
        else
            throw Fail($"draw #{log.Count + 1} Range({min}, {max}) made after the script ran out; draws so far: {Describe()}");
        if (value < min || value > max)
            throw Fail($"draw #{log.Count + 1}: scripted {value} is outside Range({min}, {max}); draws so far: {Describe()}");
        log.Add((min, max, value));
        return value;
    }

    private Exception Fail(string message)
    {
        Failures.Add(message);
        return new Xunit.Sdk.XunitException(message);
    }

    private string Describe() => string.Join(" ", log.Select(d => $"[{d.Min}..{d.Max}]={d.Value}"));

    private sealed class Generator : IGameRandom
    {
        private readonly ScriptedRandom owner;

        public Generator(ScriptedRandom owner)
        {
            this.owner = owner;
            owner.GeneratorsCreated++;
        }

        public int Range(int minInclusive, int maxInclusive) => owner.Next(minInclusive, maxInclusive);
    }
}
