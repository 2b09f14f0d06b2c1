namespace Sanguo.Core;

/// <summary>The one draw the rules need: a uniform whole number with both bounds included.</summary>
public interface IGameRandom
{
    int Range(int minInclusive, int maxInclusive);
}
