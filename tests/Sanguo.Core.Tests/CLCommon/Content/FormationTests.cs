/*
 * Checks the five battle formations, read either as the list CLZhenXingList or singly through
 * GetZhenXingById. Each formation places five units, po1 to po5, on a grid of three columns and
 * five rows. Selected positions are pinned, unknown ids must give null, and changes made by a
 * caller must not reach the table.
 */
using System.Numerics;
using Sanguo.Core.CLCommon;

namespace Sanguo.Core.Tests.CLCommon;

public class FormationTests
{
    [Fact]
    public void Five_formations_in_order_stand_on_the_three_columns_and_five_rows()
    {
        var list = CLConfig.CLZhenXingList;
        // Coordinates are compared exactly, without a tolerance, so positions must use these same
        // float literals.
        float[] columns = [-3f, -5f, -7f];
        float[] rows = [2.5f, 1.4f, 0.1f, -1.2f, -2.3f];

        Assert.Equal(new[] { "1", "2", "3", "4", "5" }, list.Select(z => z.id));
        Assert.Equal(new[] { "方冲阵", "锋矢阵", "雁行阵", "四门阵", "城甲阵" }, list.Select(z => z.mingcheng));
        Assert.All(list, z =>
        {
            Vector3[] spots = [z.po1, z.po2, z.po3, z.po4, z.po5];
            // Five distinct spots mean that no two units of a formation share one of the fifteen
            // grid cells.
            Assert.Equal(5, spots.Distinct().Count());
            Assert.All(spots, p =>
            {
                Assert.Contains(p.X, columns);
                Assert.Contains(p.Y, rows);
                Assert.Equal(0f, p.Z);
            });
        });
    }

    [Theory]
    [InlineData("1", -3f, 2.5f, -5f, -1.2f)]
    [InlineData("2", -3f, 0.1f, -7f, -1.2f)]
    [InlineData("3", -3f, 2.5f, -7f, 0.1f)]
    [InlineData("4", -3f, 2.5f, -7f, -2.3f)]
    [InlineData("5", -3f, 2.5f, -7f, 0.1f)]
    public void Formations_start_and_end_at_their_positions(string id, float x1, float y1, float x5, float y5)
    {
        // Ids are text, and the null-forgiving mark relies on ids "1" to "5" being present; a
        // missing one would throw on the next access.
        var z = CLCommMethod.GetZhenXingById(id)!;

        Assert.Equal(new Vector3(x1, y1, 0f), z.po1);
        Assert.Equal(new Vector3(x5, y5, 0f), z.po5);
    }

    [Fact]
    public void Formation_three_is_the_wild_goose_line()
    {
        var z = CLCommMethod.GetZhenXingById("3");

        Assert.NotNull(z);
        Assert.Equal("雁行阵", z.mingcheng);
        Assert.Equal(new Vector3(-3f, -2.3f, 0f), z.po2);
        Assert.Equal(new Vector3(-5f, 1.4f, 0f), z.po3);
        Assert.Equal(new Vector3(-7f, 0.1f, 0f), z.po5);
    }

    [Theory]
    [InlineData("6")]
    [InlineData("0")]
    [InlineData("")]
    [InlineData(" 3")]
    public void An_unknown_formation_id_finds_none(string id)
    {
        // The id is matched exactly, so " 3" finds nothing although "3" exists.
        Assert.Null(CLCommMethod.GetZhenXingById(id));
    }

    [Fact]
    public void A_caller_moving_a_formation_position_does_not_move_the_table()
    {
        // Both ways of reading are tried: one record is changed through the id lookup and one
        // through the list, then each is read again.
        CLCommMethod.GetZhenXingById("1")!.po1 = Vector3.Zero;
        CLConfig.CLZhenXingList[0].mingcheng = "";

        Assert.Equal(new Vector3(-3f, 2.5f, 0f), CLCommMethod.GetZhenXingById("1")!.po1);
        Assert.Equal("方冲阵", CLConfig.CLZhenXingList[0].mingcheng);
    }
}
