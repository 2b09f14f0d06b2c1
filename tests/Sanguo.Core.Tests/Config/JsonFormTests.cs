/*
 * Fixes the stored text form of the game's records as GameJson writes and reads it. Some tests
 * compare the written text exactly, because member order, spacing and the form of empty values are
 * all part of that form. Others feed in incomplete, extended or broken text and check which values
 * result, or that the error names the storage key passed to the reader.
 */
using System.Numerics;
using Sanguo.Core.Config;
using Sanguo.Core.Model;
using Sanguo.Core.Storage;
using Sanguo.Core.Tests.Support;

namespace Sanguo.Core.Tests;

public sealed class JsonFormTests
{
    private const string ExampleCityList =
        "{\"target\":[{\"id\":1,\"linkList\":[2,10],\"position\":{\"x\":-12.5,\"y\":-8.0,\"z\":0.0},\"yanse\":\"Grey\"," +
        "\"mingcheng\":\"建宁\",\"shangye\":80,\"nongye\":80,\"chengfang\":10,\"bingli\":500,\"maxjiangling\":10," +
        "\"dengji\":1,\"tansuo\":0,\"baoshitansuo\":0}]}";

    [Fact]
    public void TheExampleCityRoundTrips()
    {
        // The second argument is only the key to name in an error; the text itself comes from the
        // first.
        var city = Assert.Single(GameJson.ReadList<CLCityModel>(ExampleCityList, "CLCityListX"));
        Assert.Equal(new[] { 2, 10 }, city.linkList);
        Assert.Equal(new Vector3(-12.5f, -8, 0), city.position);
        Assert.Equal(("Grey", "建宁", 80, 500, 10, 1), (city.yanse, city.mingcheng, city.nongye, city.bingli, city.maxjiangling, city.dengji));

        // Integral floats are written without ".0"; everything else is the example byte for byte.
        var written = GameJson.WriteList(new List<CLCityModel> { city });
        // Only the whole-number floats change: -8.0 becomes -8 and 0.0 becomes 0, while -12.5
        // keeps its fraction.
        Assert.Equal(ExampleCityList.Replace("-8.0", "-8").Replace("0.0", "0"), written);
        var again = Assert.Single(GameJson.ReadList<CLCityModel>(written, "k"));
        // Comparing the written texts covers each stored member without relying on how the model
        // class defines equality.
        Assert.Equal(GameJson.Write(city), GameJson.Write(again));
    }

    [Fact]
    public void EveryRecordIsWrittenInDeclarationOrderWithoutWhitespace_AbsentTextsAsEmpty()
    {
        // A null name is set on purpose: it must be written as an empty text, just like the text
        // members left unset here.
        var general = new CLJiangLingModel { id = "ab", name = null!, wuli = 63, chushanshijian = "197年8月" };
        Assert.Equal(
            "{\"id\":\"ab\",\"leixing\":\"\",\"name\":\"\",\"yanse\":\"\",\"suozaicity\":0,\"bingzhong\":\"\",\"wuli\":63," +
            "\"zhili\":0,\"tili\":0,\"tongshuai\":0,\"wujiangji\":0,\"bingli\":0,\"zhuangtai\":\"\",\"chushanshijian\":\"197年8月\"," +
            "\"siwangshijian\":\"\",\"zhenxingweizhi\":\"\",\"zhenxingzhiwu\":\"\"}",
            GameJson.Write(general));

        // baoshi is not set below, yet 100 is written, because that is the value a new record
        // starts with.
        Assert.Equal(
            "{\"id\":2,\"mapid\":4,\"mapname\":\"三国-鼎立之势\",\"yanse\":\"Red\",\"nandu\":\"3\",\"citycount\":41,\"biaoshiid\":\"f\"," +
            "\"yinliang\":1,\"liangshi\":2,\"baoshi\":100,\"shijian\":\"\",\"youxishijian\":\"220年1月\",\"adshenjiang\":\"\",\"adbaoshi\":\"\"}",
            GameJson.Write(new CLMainRecordModel
            {
                id = 2, mapid = 4, mapname = "三国-鼎立之势", yanse = "Red", nandu = "3", citycount = 41, biaoshiid = "f",
                yinliang = 1, liangshi = 2, youxishijian = "220年1月",
            }));
    }

    [Fact]
    public void ArmiesBattlesAndEmptyListsHaveTheirStoredForm()
    {
        // In the expected text cities 3 and 4 give the positions (3, -3) and (4, -4), and the army
        // starts out at its fromposition. The two generals passed in are then dropped, since a
        // null list must be written as [].
        var army = Fixtures.Army("a1", "Red", 3, 4, "g1", "g2");
        army.jianglingid = null!;
        Assert.Equal(
            "{\"id\":\"a1\",\"yanse\":\"Red\",\"jianglingid\":[],\"bingli\":0,\"tocityid\":4,\"fromcityid\":3," +
            "\"toposition\":{\"x\":4,\"y\":-4,\"z\":0},\"fromposition\":{\"x\":3,\"y\":-3,\"z\":0}," +
            "\"currentposition\":{\"x\":3,\"y\":-3,\"z\":0},\"isshibai\":false,\"isshibaijishi\":0}",
            GameJson.Write(army));

        Assert.Equal(
            "{\"zhenxingid\":\"2\",\"jianglingweizhi\":\"1\",\"battleleixing\":\"ZaoYu\",\"buduiid\":\"p\",\"cityid\":0,\"enemybuduiid\":\"e\",\"enemycityid\":0}",
            GameJson.Write(new CLBattleSetInfoModel { zhenxingid = "2", jianglingweizhi = "1", battleleixing = "ZaoYu", buduiid = "p", enemybuduiid = "e" }));
        Assert.Equal("{\"target\":[]}", GameJson.WriteList(new List<CLChuZhengBuDui>()));
    }

    [Theory]
    [InlineData("{\"target\":[{\"id\":3,\"biaoshiid\":\"s\"}]}")]
    [InlineData("{\"target\":[{\"id\":3,\"biaoshiid\":\"s\",\"unknown\":{\"deep\":[1,2]},\"more\":null}],\"extra\":1}")]
    public void MissingMembersKeepTheConstructorsValues_AndUnknownOnesAreIgnored(string text)
    {
        // id and biaoshiid come from the text; baoshi and shijian are missing there and keep what
        // the constructor gave them. In the second row the nested unknown object has to be skipped
        // whole for the members after it to be read correctly.
        var record = Assert.Single(GameJson.ReadList<CLMainRecordModel>(text, "CLMainRecord"));
        Assert.Equal((3, "s", 100, ""), (record.id, record.biaoshiid, record.baoshi, record.shijian));
    }

    [Fact]
    public void StoredNullsReadAsEmpty_AndFloatsReadWithOrWithoutFraction()
    {
        // The coordinates are given as z, y, x with a stray w, so they must be matched by name and
        // not by place. The whole number 1 must also read into a float.
        var army = GameJson.Read<CLChuZhengBuDui>(
            "{\"id\":null,\"jianglingid\":null,\"isshibaijishi\":1,\"currentposition\":{\"z\":2,\"y\":1.5,\"x\":-3,\"w\":9}}", "k")!;
        Assert.Equal("", army.id);
        Assert.Empty(army.jianglingid);
        Assert.Equal(1f, army.isshibaijishi);
        Assert.Equal(new Vector3(-3, 1.5f, 2), army.currentposition);
    }

    [Fact]
    public void ANaNPositionStillSavesAndReadsBack()
    {
        // Standard JSON has no number for NaN or infinity, so writer and reader must agree on a
        // form of their own. Only the round trip is checked here, not that form.
        var army = new CLChuZhengBuDui { currentposition = new Vector3(float.NaN, 1, 0), isshibaijishi = float.PositiveInfinity };
        var back = GameJson.Read<CLChuZhengBuDui>(GameJson.Write(army), "k")!;
        Assert.True(float.IsNaN(back.currentposition.X));
        Assert.Equal(float.PositiveInfinity, back.isshibaijishi);
    }

    /// <summary>
    /// The last row shows that empty objects still count as entries; just a missing text, a missing
    /// target or a null one gives an empty list.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("{}", 0)]
    [InlineData("{\"target\":null}", 0)]
    [InlineData("{\"target\":[{},{}]}", 2)]
    public void AnAbsentListOrTargetIsEmpty(string text, int count) =>
        Assert.Equal(count, GameJson.ReadList<CLJiangLingModel>(text, "k").Count);

    /// <summary>
    /// The rows are a text cut short, a text that is no JSON, an object where the list belongs, and
    /// a word where a number belongs. Assert.Throws wants the exact type, so a bare parser
    /// exception would fail.
    /// </summary>
    [Theory]
    [InlineData("{\"target\":[{\"id\":1,")]
    [InlineData("not json")]
    [InlineData("{\"target\":{\"id\":1}}")]
    [InlineData("{\"target\":[{\"id\":\"one\"}]}")]
    public void AnUnreadableTextRaisesAnErrorNamingTheKey(string text)
    {
        var e = Assert.Throws<StoredDataException>(() => GameJson.ReadList<CLCityModel>(text, "CLCityListabc"));
        Assert.Equal("CLCityListabc", e.Key);
        Assert.Contains("CLCityListabc", e.Message);
    }

    [Fact]
    public void TheWrapperKeepsTheListItWasGiven()
    {
        var list = new List<CLCityModel>();
        // The same instance must come back, so wrapping makes no copy and later changes to the
        // list show through the wrapper.
        Assert.Same(list, new Serialization<CLCityModel>(list).ToList());
    }
}
