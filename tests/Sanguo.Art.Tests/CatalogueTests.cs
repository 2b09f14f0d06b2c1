/*
 * Checks that the paths listed in ArtCatalog, and the paths the game spells out itself, load from
 * the shared library, and that unknown paths give null. The catalogue theories take their cases
 * from the ArtCatalog lists, so a path added to a list is tested with no change here. The inline
 * theories hold literal strings, so a path altered in the catalogue does not alter the expectation
 * with it.
 */
using Sanguo.Art;

namespace Sanguo.Art.Tests;

public class CatalogueTests
{
    /// <summary>
    /// xUnit finds these three by name through MemberData, so they must stay public and static;
    /// each path becomes a test case of its own.
    /// </summary>
    public static TheoryData<string> ImagePaths => new(ArtCatalog.AllImagePaths);
    public static TheoryData<string> AnimationPaths => new(ArtCatalog.AllAnimationPaths);
    public static TheoryData<string> ClipPaths => new(ArtCatalog.AllClipPaths);

    [Theory]
    [MemberData(nameof(ImagePaths))]
    public void Every_catalogued_image_resolves(string path)
    {
        var image = SharedLibrary.Instance.LoadImage(path);
        Assert.NotNull(image);
        // Four bytes per pixel and no row padding: a 2×1 picture must hold exactly 8 bytes.
        Assert.Equal(image.Width * image.Height * 4, image.Rgba.Length);
        // Alpha is the byte at index 3, 7, 11 and so on. One non-zero value is enough, so this
        // rules out only a fully transparent picture.
        Assert.Contains(image.Rgba.Where((_, i) => i % 4 == 3), a => a != 0);
        if (!image.Slice.IsZero)
        {
            // The strict comparison leaves some middle to stretch between the borders: at width
            // 10, borders of 4 and 5 pass, while 5 and 5 fail.
            Assert.True(image.Slice.Left + image.Slice.Right < image.Width, $"{path}: horizontal borders overlap");
            Assert.True(image.Slice.Top + image.Slice.Bottom < image.Height, $"{path}: vertical borders overlap");
        }
    }

    [Theory]
    [MemberData(nameof(AnimationPaths))]
    public void Every_catalogued_animation_resolves(string path)
    {
        var set = SharedLibrary.Instance.LoadAnimation(path);
        Assert.NotNull(set);
        Assert.Equal(path, set.Path);
        // The default state is used as a key into States, as DeterminismTests does, so it has to
        // exist there.
        Assert.Contains(set.DefaultState, set.States.Keys);
        foreach (var clip in set.States.Values)
        {
            Assert.NotEmpty(clip.Frames);
            // Both ends count, so an event may fall at 0 or exactly at the clip's length; a clip
            // without events passes too.
            Assert.All(clip.Events, e => Assert.InRange(e.Time, 0f, clip.Length));
            // A source rectangle may touch the right and bottom edges of its image but not cross
            // them: X 96 with width 32 just fits a 128-pixel-wide image.
            Assert.All(clip.Frames, f => Assert.True(f.Source.X + f.Source.Width <= f.Image.Width && f.Source.Y + f.Source.Height <= f.Image.Height));
        }
    }

    [Theory]
    [MemberData(nameof(ClipPaths))]
    public void Every_catalogued_clip_resolves_and_is_audible(string path)
    {
        var clip = SharedLibrary.Instance.LoadClip(path);
        Assert.NotNull(clip);
        Assert.True(clip.Length > 0);
        // Widened to int first, because Math.Abs throws on the short -32768; as an int it gives
        // 32768, which the range below rejects, as it does a peak under 3000.
        var peak = clip.Samples.Max(s => Math.Abs((int)s));
        Assert.InRange(peak, 3000, 32767);
    }

    /// <summary>The paths the game loads, written out as the game names them.</summary>
    [Theory]
    [InlineData("Images/CL/City/City1Red"), InlineData("Images/CL/City/City3Grey"), InlineData("Images/CL/City/City2ShenLan")]
    [InlineData("Images/CL/City/City1CuiLv"), InlineData("Images/CL/MapSuoLue/clmapbg01"), InlineData("Images/CL/MapSuoLue/clmapbg02")]
    [InlineData("Images/CL/JiNengIcon/CLSkill001"), InlineData("Images/CL/JiNengIcon/CLSkill012")]
    [InlineData("Images/UI/others/cloud1"), InlineData("Images/UI/others/cloud5")]
    [InlineData("Images/UI/Frame/frame_tabmenu_Demo_n"), InlineData("Images/UI/Frame/frame_tabmenu_Demo_s")]
    public void The_game_named_images_resolve(string path) => Assert.NotNull(SharedLibrary.Instance.LoadImage(path));

    [Theory]
    [InlineData("Prefabs/TD/abBoom"), InlineData("Prefabs/CL/QiTa/CLGongJian"), InlineData("Prefabs/CL/QiTa/ShuShiDan")]
    [InlineData("Prefabs/CL/QiTa/shanbi"), InlineData("Prefabs/CL/ShiBing/BuDui/Red")]
    [InlineData("Prefabs/CL/ShiBing/ShiBing01/Green"), InlineData("Prefabs/CL/ShiBing/ShiBing06/Zi")]
    [InlineData("Prefabs/CL/ShiBing/JiangLingWenWu/Blue"), InlineData("Prefabs/CL/ShiBing/XFWu/Fen")]
    [InlineData("Prefabs/CL/CLSkill/CLSkill001"), InlineData("Prefabs/CL/CLSkill/CLSkill006"), InlineData("Prefabs/CL/CLSkill/CLSkill011")]
    [InlineData("Prefabs/CL/CLSkill/CLSkill007/Red"), InlineData("Prefabs/CL/CLSkill/CLSkill008/Qing")]
    [InlineData("Prefabs/CL/CLSkill/Skill007ChuanSong"), InlineData("Prefabs/CL/CLSkill/Skill008ChuanSong")]
    public void The_game_named_templates_have_animations(string path) => Assert.NotNull(SharedLibrary.Instance.LoadAnimation(path));

    [Theory]
    [InlineData("button"), InlineData("btn02"), InlineData("gamebg"), InlineData("gamewin"), InlineData("gamelost")]
    [InlineData("battlewin"), InlineData("battlelost"), InlineData("attack"), InlineData("bow"), InlineData("bow1")]
    [InlineData("shengdan"), InlineData("skill002"), InlineData("skill003"), InlineData("skill004"), InlineData("shandian")]
    [InlineData("skill006"), InlineData("chuansong"), InlineData("skill009"), InlineData("skill011"), InlineData("zhanshou")]
    public void The_game_named_sounds_resolve(string name) => Assert.NotNull(SharedLibrary.Instance.LoadClip("Music/" + name));

    /// <summary>
    /// Lookup is exact and separate for each kind of asset: wrong letter case, a trailing slash and
    /// an empty path all miss, and so do a clip path and an animation path that load through their
    /// own methods.
    /// </summary>
    [Theory]
    [InlineData("Images/CL/City/City4Red"), InlineData("Images/CL/City/City1Purple"), InlineData("images/cl/city/city1red")]
    [InlineData(""), InlineData("Music/button"), InlineData("Prefabs/TD/abBoom"), InlineData("Images/CL/City/City1Red/")]
    public void Unknown_image_paths_give_null(string path) => Assert.Null(SharedLibrary.Instance.LoadImage(path));

    /// <summary>
    /// A known template with an unknown colour must miss as well: ShiBing01 loads with Green above
    /// but not with Purple here.
    /// </summary>
    [Theory]
    [InlineData("Prefabs/CL/ShiBing/ShiBing07"), InlineData("Prefabs/CL/ShiBing/ShiBing01/Purple"), InlineData("Images/CL/City/City1Red")]
    public void Unknown_animation_paths_give_null(string path) => Assert.Null(SharedLibrary.Instance.LoadAnimation(path));

    /// <summary>
    /// Clip names need the "Music/" folder and the exact letter case, so "button" and
    /// "Music/Button" both miss although "Music/button" loads.
    /// </summary>
    [Theory]
    [InlineData("Music/Button"), InlineData("Music/skill001"), InlineData("button"), InlineData("Images/UI/others/cloud1")]
    public void Unknown_clip_paths_give_null(string path) => Assert.Null(SharedLibrary.Instance.LoadClip(path));
}
