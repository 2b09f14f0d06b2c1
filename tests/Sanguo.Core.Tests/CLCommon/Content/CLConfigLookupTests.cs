/*
 * Checks two text tables of CLConfig: the lines a general speaks when refusing to surrender, and
 * the mapping from a troop type or general kind to a unit template name. The lines are compared
 * character by character and the list must reject writes. The mapping answers an unknown name with
 * an empty string.
 */
using Sanguo.Core.CLCommon;

namespace Sanguo.Core.Tests.CLCommon;

public class CLConfigLookupTests
{
    [Theory]
    [InlineData(0, "不要浪费口舌了，忠臣不事二主!")]
    [InlineData(1, "想要我投降，那是不可能的！要杀便杀。")]
    [InlineData(2, "宁死不降!")]
    [InlineData(3, "多说无益，速速斩首!")]
    [InlineData(4, "大丈夫生于天地间，岂能受此屈辱!")]
    [InlineData(5, "不过死尔，有何可惧？")]
    public void Refusal_lines_are_spoken_as_written(int index, string line)
    {
        Assert.Equal(6, CLConfig.CLQuanXiangHuaList.Count);
        Assert.Equal(line, CLConfig.CLQuanXiangHuaList[index], StringComparer.Ordinal);
    }

    [Fact]
    public void Refusal_lines_keep_their_mixed_punctuation_and_cannot_be_altered()
    {
        var first = CLConfig.CLQuanXiangHuaList[0];
        Assert.EndsWith("!", first, StringComparison.Ordinal); // ASCII, not the full-width "！"
        Assert.Contains('\uFF0C', first);                      // full-width comma
        // The cast gets past the read-only static type to reach the indexer's setter, which must
        // throw rather than change the shared list.
        Assert.Throws<NotSupportedException>(() => ((IList<string>)CLConfig.CLQuanXiangHuaList)[0] = "");
    }

    [Theory]
    [InlineData("刺客", "ShiBing01")]
    [InlineData("轻甲", "ShiBing02")]
    [InlineData("重甲", "ShiBing03")]
    [InlineData("蛮族", "ShiBing04")]
    [InlineData("弓箭", "ShiBing05")]
    [InlineData("术士", "ShiBing06")]
    [InlineData("1", "JiangLingWen")]
    [InlineData("2", "JiangLingWu")]
    [InlineData("3", "JiangLingWenWu")]
    [InlineData("4", "")]
    [InlineData("Red", "")]
    [InlineData("", "")]
    public void Troop_types_and_general_kinds_name_their_unit_templates(string name, string template)
    {
        // One lookup serves two kinds of key, Chinese troop names and the general kinds "1" to
        // "3".
        Assert.Equal(template, CLConfig.GetBingZhongPrefabsNameByBingZhongName(name));
    }
}
