namespace Sanguo.Art.Drawing;

/// <summary>A small seeded generator (xorshift*): assets are laid out by it, so they are the same every run.</summary>
internal sealed class Rng(ulong seed)
{
    ulong state = seed * 0x9E3779B97F4A7C15UL + 0x632BE59BD9B4E019UL | 1;

    public static Rng For(string name)
    {
        ulong h = 14695981039346656037UL;
        foreach (var ch in name) h = (h ^ ch) * 1099511628211UL;
        return new Rng(h);
    }

    public ulong Next()
    {
        state ^= state >> 12;
        state ^= state << 25;
        state ^= state >> 27;
        return state * 2685821657736338717UL;
    }

    /// <summary>Uniform in [0, 1).</summary>
    public float Float() => (Next() >> 40) / (float)(1UL << 24);
    public float Range(float min, float max) => min + (max - min) * Float();
    public int Int(int min, int maxExclusive) => min + (int)(Next() % (ulong)(maxExclusive - min));
    public double Gaussian() => (Float() + Float() + Float() + Float() - 2f) * 0.866;
}
