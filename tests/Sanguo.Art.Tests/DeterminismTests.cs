/*
 * Checks that generated art is reproducible and is made only once. The reproducibility tests build
 * two separate ArtLibrary instances and compare hashes of their pixels or samples, while the
 * others look at what one instance keeps, by object identity and by its Paints count. Fresh
 * instances matter for that count, since a library already used elsewhere would not start from
 * zero.
 */
using System.Security.Cryptography;
using Sanguo.Art;

namespace Sanguo.Art.Tests;

public class DeterminismTests
{
    static string Hash(byte[] bytes) => Convert.ToHexString(SHA256.HashData(bytes));

    static string Hash(short[] samples)
    {
        // Two bytes per sample; BlockCopy takes its length in bytes, not in elements, so passing
        // samples.Length would copy only half the sound.
        var bytes = new byte[samples.Length * 2];
        Buffer.BlockCopy(samples, 0, bytes, 0, bytes.Length);
        return Hash(bytes);
    }

    [Theory]
    [InlineData("Images/CL/City/City3Red"), InlineData("Images/CL/MapSuoLue/clmapbg02"), InlineData("Images/CL/JiNengIcon/CLSkill005")]
    [InlineData("Images/UI/Panel/wood"), InlineData("Images/UI/others/cloud3"), InlineData("Images/CL/Battle/field")]
    public void Two_libraries_paint_the_same_bytes(string path)
    {
        var a = new ArtLibrary().LoadImage(path)!;
        var b = new ArtLibrary().LoadImage(path)!;
        // Size and borders are compared on their own because the pixel hash cannot show them: a
        // 2×8 and a 4×4 picture may hold the same bytes.
        Assert.Equal((a.Width, a.Height, a.Slice), (b.Width, b.Height, b.Slice));
        Assert.Equal(Hash(a.Rgba), Hash(b.Rgba));
    }

    [Theory]
    [InlineData("Prefabs/CL/ShiBing/ShiBing03/Blue"), InlineData("Prefabs/CL/CLSkill/CLSkill005")]
    public void Two_libraries_draw_the_same_frames(string path)
    {
        var a = new ArtLibrary().LoadAnimation(path)!;
        var b = new ArtLibrary().LoadAnimation(path)!;
        Assert.Equal(Hash(a.States[a.DefaultState].Frames[0].Image.Rgba), Hash(b.States[b.DefaultState].Frames[0].Image.Rgba));
    }

    [Theory]
    [InlineData("Music/gamebg"), InlineData("Music/shandian"), InlineData("Music/button")]
    public void Two_libraries_synthesise_the_same_samples(string path) =>
        Assert.Equal(Hash(new ArtLibrary().LoadClip(path)!.Samples), Hash(new ArtLibrary().LoadClip(path)!.Samples));

    [Fact]
    public void A_library_hands_out_the_asset_it_made_first()
    {
        var library = new ArtLibrary();
        // Same compares references, so an equal but newly made copy would fail.
        Assert.Same(library.LoadImage("Images/UI/Icon/silver"), library.LoadImage("Images/UI/Icon/silver"));
        Assert.Same(library.LoadClip("Music/bow"), library.LoadClip("Music/bow"));
    }
}

public class PrewarmTests
{
    [Fact]
    public async Task Prewarming_makes_the_assets_so_a_later_load_waits_for_nothing()
    {
        var library = new ArtLibrary();
        // Five requests but three assets: the wood panel appears twice and the last path is
        // unknown, so neither may raise the count or make the call throw.
        string[] paths = ["Music/gamewin", "Images/UI/Panel/wood", "Prefabs/TD/abBoom", "Images/UI/Panel/wood", "no/such/path"];
        await library.PrewarmAsync(paths);
        // Three distinct real assets made, once each; loading them afterwards makes nothing more.
        Assert.Equal(3, library.Paints);
        Assert.Same(library.LoadClip("Music/gamewin"), library.LoadClip("Music/gamewin"));
        Assert.NotNull(library.LoadAnimation("Prefabs/TD/abBoom"));
        // The comparison picture comes from a second library with its own count, so Paints below
        // must still be 3.
        Assert.Equal(new ArtLibrary().LoadImage("Images/UI/Panel/wood")!.Rgba, library.LoadImage("Images/UI/Panel/wood")!.Rgba);
        Assert.Equal(3, library.Paints);
    }
}
