using Sanguo.Art;

namespace Sanguo.Art.Tests;

/// <summary>One library for the whole run, so each asset is made once however many tests look at it.</summary>
internal static class SharedLibrary
{
    public static readonly ArtLibrary Instance = new();
}
