namespace Sanguo.Core;

/// <summary>
/// Where every rule takes its fresh generator. Tests replace <see cref="Factory"/> to script draws;
/// <see cref="Seed"/> makes a whole run reproducible.
/// </summary>
public static class GameRandom
{
    private static readonly Func<IGameRandom> DefaultFactory = () => new SystemGameRandom(new Random());

    public static Func<IGameRandom> Factory { get; set; } = DefaultFactory;

    public static IGameRandom Create() => Factory();

    /// <summary>All later generators come from one seeded sequence.</summary>
    public static void Seed(int seed)
    {
        var master = new Random(seed);
        Factory = () => new SystemGameRandom(new Random(master.Next()));
    }

    public static void Reset() => Factory = DefaultFactory;

    private sealed class SystemGameRandom(Random random) : IGameRandom
    {
        public int Range(int minInclusive, int maxInclusive)
        {
            if (maxInclusive < minInclusive)
                throw new ArgumentOutOfRangeException(nameof(maxInclusive), $"empty range {minInclusive}..{maxInclusive}");
            return random.Next(minInclusive, maxInclusive + 1);
        }
    }
}
