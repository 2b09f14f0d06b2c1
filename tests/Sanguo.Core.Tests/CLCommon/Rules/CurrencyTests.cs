/*
 * Exercises how the silver, grain and gem balances of the current campaign record change and when
 * a charge is refused. The constructor stores two campaign records and makes "s1" the current one.
 * Tests set balances through Balances, call a change method and read the stored record again
 * through Now, so the assertions cover the round trip through the store. An empty result text
 * means the change went through; a non-empty one goes with unchanged balances.
 */
using Sanguo.Core.CLCommon;
using Sanguo.Core.Model;
using Sanguo.Core.Tests.Support;

namespace Sanguo.Core.Tests;

public sealed class CurrencyTests : StoreTestBase
{
    public CurrencyTests()
    {
        Store.SetString("CLCurrentBiaoShi", "s1");
        // The other campaign comes first and holds 7 silver, so a rule that took the first record
        // instead of matching biaoshiid would show up.
        Store.SetString("CLMainRecord", Sanguo.Core.Config.GameJson.WriteList(new List<CLMainRecordModel>
        {
            new() { id = 1, biaoshiid = "other", yinliang = 7 },
            new() { id = 2, biaoshiid = "s1", yanse = "Red" },
        }));
    }

    private static void Balances(int yinliang, int liangshi, int baoshi)
    {
        var r = CLCommMethod.GetCurrentRecord()!;
        (r.yinliang, r.liangshi, r.baoshi) = (yinliang, liangshi, baoshi);
        CLCommMethod.SaveCurrentRecord(r);
    }

    private static (int, int, int) Now()
    {
        var r = CLCommMethod.GetCurrentRecord()!;
        return (r.yinliang, r.liangshi, r.baoshi);
    }

    /// <summary>
    /// A balance may fall exactly to 0 but not below. int.MaxValue - 1 plus 10 would wrap round, so
    /// the last row expects the sum to stop at int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData("yinliang", 20, -30, "银两不足", 20)]
    [InlineData("yinliang", 30, -30, "", 0)]
    [InlineData("yinliang", 0, 0, "", 0)]
    [InlineData("liangshi", 0, 500, "", 500)]
    [InlineData("liangshi", 5, -6, "粮食不足", 5)]
    [InlineData("baoshi", 100, -100, "", 0)]
    [InlineData("baoshi", 29, -30, "宝石不足", 29)]
    [InlineData("yinliang", int.MaxValue - 1, 10, "", int.MaxValue)]
    public void OneCurrencyChangesOrIsRefused(string currency, int balance, int amount, string result, int after)
    {
        // The two currencies not under test start at 1. No row expects 1 for the changed one, so
        // counting two ones at the end proves the others were untouched.
        Balances(currency == "yinliang" ? balance : 1, currency == "liangshi" ? balance : 1, currency == "baoshi" ? balance : 1);
        var text = currency switch
        {
            "yinliang" => CLCommMethod.YinLiangChange(amount),
            "liangshi" => CLCommMethod.LiangShiChange(amount),
            _ => CLCommMethod.BaoShiChange(amount),
        };
        Assert.Equal(result, text);
        var (y, l, b) = Now();
        Assert.Equal(after, currency switch { "yinliang" => y, "liangshi" => l, _ => b });
        Assert.Equal(2, (y == 1 ? 1 : 0) + (l == 1 ? 1 : 0) + (b == 1 ? 1 : 0));
    }

    /// <summary>
    /// Silver is judged first: with 5 of both against -10 and -10 the text names silver. In the
    /// first row silver alone would suffice, yet it stays at 100 because grain falls short.
    /// </summary>
    [Theory]
    [InlineData(100, 5, -10, -10, "粮食不足", 100, 5)]
    [InlineData(5, 5, -10, -10, "银两不足", 5, 5)]
    [InlineData(5, 100, -10, -10, "银两不足", 5, 100)]
    [InlineData(10, 10, -10, -10, "", 0, 0)]
    [InlineData(0, 50, 40, -50, "", 40, 0)]
    public void SilverAndGrainChangeTogetherOrNotAtAll(int ys, int ls, int dy, int dl, string result, int ys2, int ls2)
    {
        Balances(ys, ls, 100);
        Assert.Equal(result, CLCommMethod.YinLiangAndLiangShiChange(dy, dl));
        Assert.Equal((ys2, ls2, 100), Now());
    }

    [Fact]
    public void OnlyTheCurrentCampaignPays()
    {
        CLCommMethod.YinLiangChange(5);
        Assert.Equal(7, CLDataManager.GetRecordMain()[0].yinliang);
        Assert.Equal(5, CLCommMethod.GetCurrentRecord()!.yinliang);
    }

    [Fact]
    public void WithoutACurrentCampaignNothingIsCharged()
    {
        // No stored record has this id. Adding (1, 1) is refused too, so the refusal does not come
        // from an empty purse.
        Store.SetString("CLCurrentBiaoShi", "gone");
        var text = Store.GetString("CLMainRecord");
        Assert.NotEqual("", CLCommMethod.YinLiangChange(-1));
        Assert.NotEqual("", CLCommMethod.YinLiangAndLiangShiChange(1, 1));
        Assert.Equal(text, Store.GetString("CLMainRecord"));
        Assert.Equal("", CLCommMethod.GetCurrentYansSe());
    }
}
