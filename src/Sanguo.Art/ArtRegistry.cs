/*
 * Holds the three tables that turn a path into a way of making its asset. The static constructor
 * fills them once, on first use of the class, and ArtLibrary then looks paths up and runs what it
 * finds.
 */
using Sanguo.Art.Drawing;
using Sanguo.Engine.Assets;

namespace Sanguo.Art;

/// <summary>Where every path is made: images, animation sets (with their clip tables) and sound clips.</summary>
internal static partial class ArtRegistry
{
    /// <summary>
    /// Specs can be read without building anything; the recipe is made only when the function is
    /// called.
    /// </summary>
    public sealed record AnimationEntry(IReadOnlyList<ClipSpec> Specs, Func<AnimationRecipe> Recipe);

    public static readonly PathTable<Func<Image>> Images = new();
    public static readonly PathTable<AnimationEntry> Animations = new();
    public static readonly PathTable<Func<AudioClip>> Clips = new();

    /// <summary>
    /// The table fields above are initialised before this body runs, so the register methods can
    /// add to them at once.
    /// </summary>
    static ArtRegistry()
    {
        RegisterImages();
        RegisterUi();
        RegisterAnimations();
        RegisterClips();
    }

    public static IReadOnlyList<ClipSpec>? SpecFor(string path) =>
        Animations.TryGet(path, out var e) ? e.Specs : null;

    static void Animation(string path, IReadOnlyList<ClipSpec> specs, Func<string, IReadOnlyList<ClipSpec>, AnimationRecipe> build) =>
        Animations.Add(path, new AnimationEntry(specs, () => build(path, specs)));

    /// <summary>The bare path (neutral grey) and one variant per colour key.</summary>
    static void ColouredAnimation(string path, IReadOnlyList<ClipSpec> specs,
        Func<string, IReadOnlyList<ClipSpec>, string, AnimationRecipe> build)
    {
        Animations.Add(path, new AnimationEntry(specs, () => build(path, specs, "Grey")));
        foreach (var key in Factions.Keys)
        {
            // The coloured path, not the bare one, is both the key and the path given to build.
            var p = ArtCatalog.Coloured(path, key);
            Animations.Add(p, new AnimationEntry(specs, () => build(p, specs, key)));
        }
    }
}
