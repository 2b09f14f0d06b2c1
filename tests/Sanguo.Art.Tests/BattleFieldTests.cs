namespace Sanguo.Art.Tests;

/// <summary>The battle plain reads with depth: fine and pale far off, darker and coarser near, lighter where the lines meet.</summary>
public class BattleFieldTests
{
    static readonly Engine.Assets.Image Field = SharedLibrary.Instance.LoadImage(ArtCatalog.BattleField)!;

    static float Luma(int x, int y)
    {
        var i = (y * Field.Width + x) * 4;
        return 0.2126f * Field.Rgba[i] + 0.7152f * Field.Rgba[i + 1] + 0.0722f * Field.Rgba[i + 2];
    }

    /// <summary>Mean lightness and the mean difference between pixels 6 px apart (texture) in a band of rows.</summary>
    static (float Mean, float Texture) Band(float fromTop, float toTop, float left = 0.05f, float right = 0.95f)
    {
        int y0 = (int)(Field.Height * fromTop), y1 = (int)(Field.Height * toTop), x0 = (int)(Field.Width * left), x1 = (int)(Field.Width * right);
        double sum = 0, texture = 0;
        var n = 0;
        for (var y = y0; y < y1; y += 2)
            for (var x = x0; x < x1 - 6; x += 2)
            {
                var l = Luma(x, y);
                sum += l;
                texture += Math.Abs(l - Luma(x + 6, y)) + Math.Abs(l - Luma(x, Math.Min(Field.Height - 1, y + 6)));
                n++;
            }
        return ((float)(sum / n), (float)(texture / n));
    }

    [Fact]
    public void Near_ground_is_darker_and_coarser_than_the_far_plain()
    {
        var far = Band(0.36f, 0.42f);
        var near = Band(0.9f, 0.97f);
        Assert.True(near.Mean < far.Mean - 20, $"near {near.Mean:0} is not darker than far {far.Mean:0}");
        Assert.True(near.Texture > far.Texture * 1.5f, $"near texture {near.Texture:0.0}, far {far.Texture:0.0}");
    }

    [Fact]
    public void Where_the_armies_meet_the_ground_is_lighter_than_at_the_flanks()
    {
        // World y −0.6 is where the two lines close; the field spans y 7.5 … −7.5 over its height.
        var row = (7.5f + 0.6f) / 15f;
        var middle = Band(row - 0.03f, row + 0.03f, 0.4f, 0.6f);
        var flank = Band(row - 0.03f, row + 0.03f, 0.0f, 0.12f);
        Assert.True(middle.Mean > flank.Mean + 10, $"middle {middle.Mean:0}, flank {flank.Mean:0}");
    }

    /// <summary>No ruled lines: no row of the plain is much darker than the rows a few pixels above and below it.</summary>
    [Fact]
    public void The_plain_has_no_ruled_lines()
    {
        var rows = Enumerable.Range((int)(Field.Height * 0.3f), (int)(Field.Height * 0.65f))
            .Select(y => Enumerable.Range(0, Field.Width / 4).Average(i => Luma(i * 4, y))).ToArray();
        for (var i = 4; i < rows.Length - 4; i++)
        {
            var around = (rows[i - 4] + rows[i + 4]) / 2;
            Assert.True(rows[i] > around - 3, $"a dark line across the plain at row {(int)(Field.Height * 0.3f) + i}");
        }
    }
}
