namespace Sanguo.Art.Tests;

/// <summary>The menu's five clouds all set out from one point, so their pictures must make them differ.</summary>
public class CloudTests
{
    static (int Left, int Top, int Right, int Bottom, Engine.Assets.Image Image) Body(int k)
    {
        var image = SharedLibrary.Instance.LoadImage(ArtCatalog.Cloud(k))!;
        int l = image.Width, t = image.Height, r = -1, b = -1;
        for (var y = 0; y < image.Height; y++)
            for (var x = 0; x < image.Width; x++)
                if (image.Rgba[(y * image.Width + x) * 4 + 3] >= 128)
                    (l, t, r, b) = (Math.Min(l, x), Math.Min(t, y), Math.Max(r, x), Math.Max(b, y));
        return (l, t, r, b, image);
    }

    [Fact]
    public void The_five_clouds_differ_in_size_and_in_the_height_they_float_at()
    {
        var bodies = Enumerable.Range(1, 5).Select(Body).ToList();
        // Height of the body's middle above the picture's centre (the point the cloud is placed at).
        var lifts = bodies.Select(c => c.Image.Height / 2f - (c.Top + c.Bottom) / 2f).ToList();
        var sizes = bodies.Select(c => (W: c.Right - c.Left, H: c.Bottom - c.Top)).ToList();
        for (var i = 0; i < 5; i++)
            for (var j = i + 1; j < 5; j++)
            {
                Assert.True(MathF.Abs(lifts[i] - lifts[j]) >= 30, $"clouds {i + 1} and {j + 1} float at the same height ({lifts[i]:0}, {lifts[j]:0})");
                Assert.True(Math.Abs(sizes[i].W - sizes[j].W) >= 25 || Math.Abs(sizes[i].H - sizes[j].H) >= 20, $"clouds {i + 1} and {j + 1} are the same size");
            }
    }

    /// <summary>Inside its outline a cloud is solid, so one drifting in front hides the lines of the one behind.</summary>
    [Theory]
    [InlineData(1), InlineData(2), InlineData(3), InlineData(4), InlineData(5)]
    public void A_cloud_body_is_opaque(int k)
    {
        var image = SharedLibrary.Instance.LoadImage(ArtCatalog.Cloud(k))!;
        byte A(int x, int y) => image.Rgba[(y * image.Width + x) * 4 + 3];
        int inside = 0, seeThrough = 0;
        for (var y = 3; y < image.Height - 3; y++)
            for (var x = 3; x < image.Width - 3; x++)
            {
                // Deep inside: everything within 3 pixels is covered too (away from the soft antialiased rim).
                if (A(x - 3, y) == 0 || A(x + 3, y) == 0 || A(x, y - 3) == 0 || A(x, y + 3) == 0 || A(x, y) == 0) continue;
                inside++;
                if (A(x, y) < 250) seeThrough++;
            }
        Assert.True(inside > 2000);
        Assert.True(seeThrough <= inside / 100, $"cloud {k}: {seeThrough} of {inside} inner pixels see through");
    }
}
