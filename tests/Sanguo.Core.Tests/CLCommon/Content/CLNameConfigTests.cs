/*
 * Checks the surname and given-name character tables of CLNameConfig, plus the troop type order
 * and general kind names of CLConfig. Positions are pinned as well as contents, so inserting or
 * sorting entries fails here.
 */
using Sanguo.Core.CLCommon;

namespace Sanguo.Core.Tests;

public sealed class CLNameConfigTests
{
    [Fact]
    public void SurnamesAreSingleThenCompound_WithXiMenTwice()
    {
        var x = CLNameConfig.xinglist;
        Assert.Equal(529, x.Length);
        // Indexes 0 to 441 hold one-character surnames and 442 to 528 two-character ones, 87 in
        // all.
        Assert.All(x[..442], s => Assert.Equal(1, s.Length));
        Assert.All(x[442..], s => Assert.Equal(2, s.Length));
        Assert.Equal(("赵", "姚", "福", "万俟", "褚师"), (x[0], x[100], x[441], x[442], x[528]));
        Assert.Equal(("西门", "西门"), (x[501], x[515]));
        // Exactly one surname may repeat, so the 529 entries hold 528 different surnames.
        var twice = Assert.Single(x.GroupBy(s => s), g => g.Count() > 1);
        Assert.Equal("西门", twice.Key);
    }

    [Fact]
    public void GivenNamesAre410DistinctCharacters()
    {
        var m = CLNameConfig.minglist;
        Assert.Equal(410, m.Length);
        // With 410 entries and 410 distinct values, no given name may repeat.
        Assert.Equal(410, m.Distinct().Count());
        Assert.All(m, s => Assert.Equal(1, s.Length));
        Assert.Equal(("辰", "雪", "卫"), (m[0], m[100], m[409]));
    }

    [Fact]
    public void TroopTypesAreInDrawOrder() =>
        Assert.Equal(new[] { "刺客", "轻甲", "重甲", "蛮族", "弓箭", "术士" }, CLConfig.CLBingZhongList);

    [Theory]
    [InlineData("1", "Wen")]
    [InlineData("2", "Wu")]
    [InlineData("3", "WenWu")]
    [InlineData("4", "")]
    [InlineData("", "")]
    [InlineData(" 1", "")]
    public void GeneralKindsHaveTheirNames(string id, string name) => Assert.Equal(name, CLConfig.GetJiangLingLeiXingById(id));
}
