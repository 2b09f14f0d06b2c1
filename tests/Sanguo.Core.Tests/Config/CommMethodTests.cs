/*
 * Pins down the geometry helpers of CommMethod with values worked out by hand: distance and facing
 * angle in the x-y plane, sampled Bezier paths, and the drawing order derived from height.
 * Distances and angles ignore z, while Bezier points blend it like the other two components.
 */
using System.Numerics;
using Sanguo.Core.Config;

namespace Sanguo.Core.Tests.Config;

public class CommMethodTests
{
    [Theory]
    [InlineData(0f, 0f, 5f, 3f, 4f, -7f, 5.0)]
    [InlineData(1f, 2f, 0f, 1f, 2f, 9f, 0.0)]
    [InlineData(-1f, -1f, 0f, 2f, 3f, 0f, 5.0)]
    public void Distance_is_measured_in_the_plane_only(float ax, float ay, float az, float bx, float by, float bz, double expected)
    {
        // In the first and third rows x differs by 3 and y by 4, giving 5. The z values differ as
        // well, by 12 in the first row, and must not add to the result.
        Assert.Equal(expected, CommMethod.GetDisByTwoVector3(new(ax, ay, az), new(bx, by, bz)));
    }

    [Fact]
    public void Distance_is_computed_in_single_precision()
    {
        var a = new Vector3(0f, 0f, 0f);
        var b = new Vector3(1f, 1f, 0f);

        // The single-precision root of 2, widened to double, differs from the double root at about
        // the eighth decimal. A change to double arithmetic would break both assertions.
        Assert.Equal((double)MathF.Sqrt(2f), CommMethod.GetDisByTwoVector3(a, b));
        Assert.NotEqual(Math.Sqrt(2.0), CommMethod.GetDisByTwoVector3(a, b));
    }

    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, 1f, 90f)]
    [InlineData(-1f, 0f, 180f)]
    [InlineData(0f, -1f, -90f)]
    [InlineData(1f, 1f, 45f)]
    [InlineData(-1f, -1f, -135f)]
    public void Facing_angle_runs_from_the_first_point_to_the_second(float dx, float dy, float degrees)
    {
        // A start away from the origin, and a z offset below, catch an angle taken from the origin
        // or influenced by depth.
        var from = new Vector3(2f, -3f, 7f);

        Assert.Equal(degrees, CommMethod.GetRoationByTwoPosition(from, from + new Vector3(dx, dy, -4f)), 4);
    }

    [Fact]
    public void Facing_angle_of_a_point_onto_itself_is_zero()
    {
        Assert.Equal(0f, CommMethod.GetRoationByTwoPosition(Vector3.One, Vector3.One));
    }

    [Theory]
    // frame x, y, rotation, scale x, scale y, point x, y, expected angle
    [InlineData(0f, 0f, 0f, 1f, 1f, 0f, 1f, 90f)]      // unrotated frame: the plain facing angle
    [InlineData(5f, 5f, 0f, 1f, 1f, 4f, 5f, 180f)]     // position undone
    [InlineData(0f, 0f, 90f, 1f, 1f, 0f, 1f, 0f)]      // already turned towards it
    [InlineData(0f, 0f, 90f, 1f, 1f, 1f, 0f, -90f)]    // must turn back a quarter
    [InlineData(0f, 0f, 45f, 1f, 1f, 1f, 1f, 0f)]
    [InlineData(0f, 0f, 0f, -1f, 1f, 1f, 0f, 180f)]    // a mirrored sprite faces -x
    [InlineData(0f, 0f, 0f, 2f, 1f, 2f, 1f, 45f)]      // non-uniform scale undone
    public void Facing_angle_in_a_frame_undoes_its_position_rotation_and_scale(
        float fx, float fy, float rotation, float sx, float sy, float px, float py, float expected)
    {
        // The point is brought into the frame before its angle is taken. With rotation 90 the
        // point (1, 0) goes from 0 to -90 degrees; with scale (2, 1) the point (2, 1) becomes (1,
        // 1), hence 45.
        float angle = CommMethod.GetRoationByTwoPoint(new(fx, fy, 0f), rotation, new(sx, sy, 1f), new(px, py, 3f));

        Assert.Equal(expected, angle, 3);
    }

    [Fact]
    public void Bezier_path_arcs_over_the_raised_midpoint_and_ends_on_the_target()
    {
        var path = CommMethod.GetBezierPath(Vector3.Zero, new Vector3(4f, 0f, 0f), 4, 2f);

        // The control point is the midpoint raised by 2, (2, 2). At t = 0.25 its weight is 0.375
        // and the end's is 0.0625, so x = 0.75 + 0.25 = 1 and y = 0.75. The curve peaks at 1, half
        // the raise.
        Assert.Equal(
            new[] { new Vector3(1f, 0.75f, 0f), new Vector3(2f, 1f, 0f), new Vector3(3f, 0.75f, 0f), new Vector3(4f, 0f, 0f) },
            path);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void Bezier_path_without_points_is_empty(int count)
    {
        Assert.Empty(CommMethod.GetBezierPath(Vector3.Zero, Vector3.One, count, 1f));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(30)]
    public void Bezier_path_leaves_out_the_start_and_lands_exactly_on_the_end(int count)
    {
        var start = new Vector3(-3.3f, 1.7f, 2f);
        var end = new Vector3(5.9f, -2.1f, -1f);

        var path = CommMethod.GetBezierPath(start, end, count, 1.5f);

        Assert.Equal(count, path.Length);
        // Compared without tolerance, so rounding at the last step may not leave the path beside
        // its target.
        Assert.Equal(end, path[^1]);
        Assert.NotEqual(start, path[0]);
    }

    [Fact]
    public void Bezier_point_blends_all_three_components()
    {
        var p = CommMethod.GetBezierPoint(0.5f, new Vector3(0f, 0f, 0f), new Vector3(2f, 4f, 2f), new Vector3(4f, 0f, 4f));

        // At t = 0.5 the weights are 0.25, 0.5 and 0.25, so x = 0 + 1 + 1 = 2 and y = 0 + 2 + 0 =
        // 2.
        Assert.Equal(new Vector3(2f, 2f, 2f), p);
    }

    [Theory]
    [InlineData(-0.5f, 500)]
    [InlineData(1.2345f, -1234)]
    [InlineData(0f, 0)]
    [InlineData(0.0004f, 0)]
    [InlineData(-0.0004f, 0)]
    [InlineData(-0.0019f, 1)]
    [InlineData(10f, -10000)]
    public void Drawing_order_is_minus_a_thousand_times_height_truncated(float y, int order)
    {
        // Truncation goes towards zero: -0.0019 gives 1.9 and so 1, where rounding would give 2,
        // and 1.2345 gives -1234.5 and so -1234, where a floor would give -1235.
        Assert.Equal(order, CommMethod.GetLayerOrder(y));
    }
}
