/*
 * Pins the colour and difficulty lookups of CLConfig to literal values. A colour key such as
 * "Green" leads to two independent results, a Chinese name and an RGBA value, and the theories
 * check both for the same key so that they can't drift apart. The remaining tests cover the
 * fallback for unknown keys, the owners named by the city tables, fixed interface colours,
 * conversion to a tint vector and difficulty names.
 */
using System.Numerics;
using Sanguo.Core.CLCommon;

namespace Sanguo.Core.Tests.CLCommon;

public class CLConfigColourTests
{
    [Theory]
    [InlineData(CLConfig.green, "Green", "绿色", 125, 183, 56)]
    [InlineData(CLConfig.red, "Red", "红色", 215, 87, 58)]
    [InlineData(CLConfig.blue, "Blue", "蓝色", 62, 153, 229)]
    [InlineData(CLConfig.yellow, "Yellow", "黄色", 219, 203, 63)]
    [InlineData(CLConfig.fen, "Fen", "粉色", 255, 175, 175)]
    [InlineData(CLConfig.qingse, "Qing", "青色", 88, 227, 245)]
    [InlineData(CLConfig.chengse, "Cheng", "橙色", 255, 125, 0)]
    [InlineData(CLConfig.zise, "Zi", "紫色", 200, 0, 255)]
    [InlineData(CLConfig.shenlan, "ShenLan", "深蓝", 19, 19, 255)]
    [InlineData(CLConfig.cuilv, "CuiLv", "翠绿", 223, 255, 160)]
    [InlineData(CLConfig.grey, "Grey", "灰色", 166, 166, 166)]
    public void Each_colour_key_has_its_chinese_name_and_opaque_display_colour(
        string field, string key, string chinese, byte r, byte g, byte b)
    {
        // The constant's value is itself the lookup key, so changing the text of CLConfig.green
        // would break lookups by "Green".
        Assert.Equal(key, field);
        Assert.Equal(chinese, CLConfig.GetChineseColorByYanSe(key));
        Assert.Equal(new CLColor(r, g, b, 255), CLConfig.GetColorRGBByYanSe(key));
    }

    [Fact]
    public void The_colour_fields_are_the_ones_the_lookup_returns()
    {
        Assert.Equal(CLConfig.Cgreen, CLConfig.GetColorRGBByYanSe("Green"));
        Assert.Equal(CLConfig.Cshenlan, CLConfig.GetColorRGBByYanSe("ShenLan"));
        Assert.Equal(CLConfig.Cgrey, CLConfig.GetColorRGBByYanSe("Grey"));
        var keys = new[] { "Green", "Red", "Blue", "Yellow", "Fen", "Qing", "Cheng", "Zi", "ShenLan", "CuiLv", "Grey" };
        // Distinct compares colours by value, so eleven keys must give eleven different colours;
        // two keys sharing one RGBA would lower the count.
        Assert.Equal(keys.Length, keys.Select(CLConfig.GetColorRGBByYanSe).Distinct().Count());
    }

    [Theory]
    [InlineData("Purple")]
    [InlineData("")]
    [InlineData("green")]
    [InlineData("绿色")]
    public void An_unknown_key_draws_blue_and_has_no_name(string key)
    {
        // The fallback colour equals that of "Blue", so only the empty name tells an unknown key
        // from a real one. Keys are case-sensitive: "green" is unknown.
        Assert.Equal(new CLColor(62, 153, 229, 255), CLConfig.GetColorRGBByYanSe(key));
        Assert.Equal("", CLConfig.GetChineseColorByYanSe(key));
    }

    [Fact]
    public void Every_owner_of_every_table_has_a_name()
    {
        // Each table name yields its owner keys, which are joined into one sequence; an owner key
        // without a display name in any table fails below.
        var owners = new[] { "CLCityList1", "CLCityList2", "CLCityList3" }.SelectMany(CLConfig.GetColorTypeByWave);

        Assert.All(owners, key => Assert.NotEqual("", CLConfig.GetChineseColorByYanSe(key)));
    }

    [Fact]
    public void The_interface_colours_hold_their_values()
    {
        Assert.Equal(new CLColor(209, 217, 188, 255), CLConfig.CDaoLu);
        Assert.Equal(new CLColor(245, 198, 73, 255), CLConfig.CWenZiHuang);
        Assert.Equal(new CLColor(255, 255, 255, 100), CLConfig.Cbantouming);
        Assert.Equal(new CLColor(238, 239, 217, 255), CLConfig.chun);
        Assert.Equal(new CLColor(214, 218, 167, 255), CLConfig.xia);
        Assert.Equal(new CLColor(253, 241, 223, 255), CLConfig.qiu);
        Assert.Equal(new CLColor(240, 244, 247, 255), CLConfig.dong);
    }

    [Fact]
    public void A_colour_scales_to_the_unit_range_for_tints()
    {
        var v = CLConfig.Cbantouming.ToVector4();

        // Each byte is divided by 255, alpha included: 255 gives 1 and 100 gives 100/255, about
        // 0.392.
        Assert.Equal(new Vector4(1f, 1f, 1f, 100f / 255f), v);
        Assert.Equal(Vector4.Zero, new CLColor(0, 0, 0, 0).ToVector4());
    }

    [Theory]
    [InlineData("1", "简单")]
    [InlineData("2", "一般")]
    [InlineData("3", "困难")]
    [InlineData("4", "")]
    [InlineData("", "")]
    [InlineData(" 1", "")]
    public void Difficulties_have_their_display_names(string xuhao, string name)
    {
        // The text must match exactly: " 1" is not trimmed and yields an empty name, as "4" does.
        Assert.Equal(name, CLConfig.GetChineseNanDuByXuHao(xuhao));
    }
}
