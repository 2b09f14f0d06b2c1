using Sanguo.Core.CLCommon;

namespace Sanguo.Core.Tests.CLCommon;

/// <summary>The quick id test may let others through, but never turns away an id it was given.</summary>
public sealed class IdFilterTests
{
    [Fact]
    public void EveryGivenIdPassesAndMostOthersAreTurnedAway()
    {
        // Ids like the game's (32 hex digits), from a fixed seed.
        var random = new Random(7);
        string Id() => string.Concat(Enumerable.Range(0, 32).Select(_ => "0123456789abcdef"[random.Next(16)]));
        var given = Enumerable.Range(0, 5).Select(_ => Id()).Concat(["", "a", "r1"]).ToList();
        var filter = new IdFilter(given);
        Assert.All(given, id => Assert.True(filter.MayContain(id)));
        Assert.True(filter.MayContain(null));
        var others = Enumerable.Range(0, 1000).Select(_ => Id()).ToList();
        Assert.True(others.Count(filter.MayContain) < 200);
    }
}
