/*
 * Drives the saved-campaign screen through a headless host: the store is filled first, the scene
 * is opened on it, and buttons or keys are then pressed while the cards, the store and the scene
 * name are checked. The order matters, because the cards are made from what the store holds when
 * the scene opens. A fixed clock makes the last-played text predictable. Tests that leave the
 * screen either turn the click sound off or let time run until it has ended.
 */
using System.Numerics;
using Sanguo.Core;
using Sanguo.Core.CLCommon;
using Sanguo.Core.Config;
using Sanguo.Core.Model;
using Sanguo.Engine;
using Sanguo.Game.Tests.Support;
using static Sanguo.Game.Tests.Support.CampaignScreens;

namespace Sanguo.Game.Tests;

public sealed class RecordSceneTests : GameTestBase
{
    static readonly DateTime Now = new(2026, 12, 23, 9, 5, 7);

    /// <summary>
    /// xUnit makes a new instance for each test, so the clock is set before any campaign is
    /// created; 09:05:07 shows as 09:05 on the card.
    /// </summary>
    public RecordSceneTests() => GameClock.Source = () => Now;

    HeadlessHost Open()
    {
        var host = Host(CLRecordSceneManager.SceneName);
        host.Step();
        return host;
    }

    static CLRecordSceneManager Manager => CLRecordSceneManager.instance!;

    /// <summary>
    /// Scene path of a card; n counts from 1, so the first stored campaign is Row(1).
    /// </summary>
    static string Row(int n) => $"GameCanvas/RecordPanel/RecordList/RecordItem{n}";

    static List<string> Slots() => CLDataManager.GetRecordMain().Select(r => r.biaoshiid).ToList();

    [Fact]
    public void Every_campaign_gets_a_card_in_stored_order_with_what_its_faction_holds()
    {
        NewCampaign(0, "Zi", "1");
        var held = NewCampaign(1, "Blue", "3");
        var broken = NewCampaign(2, "Green", "2");
        // The second slot's faction holds three cities and two generals; the third's lists cannot be read.
        var cities = CLConfig.GetCityListByName(CLConfig.CLMapList[1].citylist);
        // Cities 1, 2 and 4 turn Blue, the second campaign's colour, city 3 Red and the rest Grey,
        // which makes the expected 3 cities; of the generals below, a and c are Blue, which makes
        // 2.
        foreach (var c in cities) c.yanse = c.id is 1 or 2 or 4 ? "Blue" : c.id == 3 ? "Red" : "Grey";
        Store.SetString(CLStoreKeys.CityList + held, GameJson.WriteList(cities));
        Store.SetString(CLStoreKeys.JiangLingList + held, GameJson.WriteList(new List<CLJiangLingModel>
            { new() { id = "a", yanse = "Blue", suozaicity = 1 }, new() { id = "b", yanse = "Red", suozaicity = 3 }, new() { id = "c", yanse = "Blue", suozaicity = 2 } }));
        Store.SetString(CLStoreKeys.ChuZhengBuDui + held, "");
        Store.SetString(CLStoreKeys.CityList + broken, "{broken");
        var host = Open();

        Assert.Equal(3, Manager.reacorditemlist.Count);
        var card = host.Scene.Find(Row(2))!;
        Assert.Equal(["三国-赤壁之战", "全图 41 城", "难度: 困难", "颜色: 蓝色", "208年12月", "占领城池 3 座  ·  麾下武将 2 名", "上次 12-23 09:05"],
            new[] { "Name", "City", "NanDu", "YanSe", "YouXiShiJian", "Holdings", "LastPlayed" }.Select(c => TextOf(card, c)));
        Assert.Equal(Color.FromBytes(62, 153, 229), card.Find("Swatch")!.GetComponent<UIImage>()!.Color);
        // The length of each prefix is used to cut it off: the four characters of "难度: " leave 简单,
        // and an empty prefix keeps the whole text.
        Assert.Equal(["三国-群雄割据", "简单", "紫色", "197年8月"],
            new[] { ("Name", ""), ("NanDu", "难度: "), ("YanSe", "颜色: "), ("YouXiShiJian", "") }
                .Select(f => TextOf(host.Scene.Find(Row(1))!, f.Item1)[f.Item2.Length..]));
        // A campaign whose lists cannot be read is marked damaged on its card, which stays.
        Assert.Equal(CLRecordSceneManager.DamagedMark, TextOf(host.Scene.Find(Row(3))!, "Holdings"));
        Assert.Equal("已有记录 3 / 5", Manager.textCount!.Content);
        Assert.False(Manager.textEmpty!.GameObject.ActiveSelf);
    }

    [Fact]
    public void An_unreadable_list_is_said_in_words_a_player_reads_and_nothing_is_changed()
    {
        Store.SetString(CLStoreKeys.MainRecord, "{broken");
        var host = Open();

        var tip = Assert.Single(host.Scene.FindComponents<CommWidget.GameTipManager>()).TextDialogContent!.Content;
        Assert.Equal("存档列表无法读取，记录未作改动。<br>存档数据已损坏，无法读取。", tip);
        Assert.DoesNotContain(CLStoreKeys.MainRecord, tip); // no stored key names on screen
        Assert.Empty(Manager.reacorditemlist);
        Assert.Equal("{broken", Store.GetString(CLStoreKeys.MainRecord));
    }

    [Fact]
    public void With_nothing_stored_the_list_is_empty_and_offers_a_new_campaign()
    {
        // 1 turns the sound off, so the click on the new-game button changes the scene without
        // waiting for a clip.
        Store.SetInt(CLStoreKeys.Bgm, 1);
        var host = Open();

        Assert.Empty(Manager.reacorditemlist);
        Assert.True(Manager.textEmpty!.GameObject.ActiveInHierarchy);
        Assert.Null(host.Scene.FindDeep("RecordItem1"));
        host.ClickButton("BtnNewGame");
        Assert.Equal(CLSelectSceneManager.SceneName, host.Scene.Name);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Resume_makes_the_campaign_current_and_opens_the_map(bool soundOff)
    {
        var first = NewCampaign(0, "Red", "1");
        NewCampaign(1, "Red", "2");
        // The later campaign is current at this point; without that the resume could pass by doing
        // nothing.
        Assert.NotEqual(first, Store.GetString(CLStoreKeys.CurrentBiaoShi));
        if (soundOff) Store.SetInt(CLStoreKeys.Bgm, 1);
        var host = Open();

        host.ClickButton(Row(1) + "/BtnStart");
        Assert.Equal(first, Store.GetString(CLStoreKeys.CurrentBiaoShi));
        // With sound on the scene changes after the click clip has played out, so the screen is
        // still the old one here and the run goes 0.05 s past the clip's end.
        if (!soundOff)
        {
            Assert.Equal(CLRecordSceneManager.SceneName, host.Scene.Name);
            host.Run(TestAssets.ClipLength + 0.05f);
        }
        AssertOnMap(host);
    }

    [Fact]
    public void Delete_asks_first_No_keeps_everything_and_Yes_removes_that_campaign_only()
    {
        var a = NewCampaign(0, "Red", "1");
        var b = NewCampaign(1, "Blue", "2");
        var c = NewCampaign(2, "Green", "3");
        var host = Open();

        host.ClickButton(Row(2) + "/BtnDelete");
        Assert.True(host.Render().ShowsText("是否确定删除该记录？"));
        // The press on delete has already made b the current campaign, before any answer is given.
        Assert.Equal(b, Store.GetString(CLStoreKeys.CurrentBiaoShi));
        host.ClickButton("BtnNo");
        host.Step();
        Assert.Equal([a, b, c], Slots());
        Assert.Equal(3, Manager.reacorditemlist.Count);

        host.ClickButton(Row(2) + "/BtnDelete");
        host.ClickButton("BtnYes");
        host.Step();
        Assert.Equal([a, c], Slots());
        Assert.False(Store.HasKey(CLStoreKeys.CityList + b));
        Assert.True(Store.HasKey(CLStoreKeys.CityList + c));
        Assert.Equal(["三国-群雄割据", "三国-鼎立之势"], Manager.reacorditemlist.Select(r => TextOf(r, "Name")));
        // Campaign c had the third card and still exists, so the missing third row shows that the
        // cards were numbered afresh.
        Assert.Null(host.Scene.Find(Row(3)));
        Assert.Equal("已有记录 2 / 5", Manager.textCount!.Content);
    }

    [Fact]
    public void Esc_goes_home_but_not_while_the_question_is_open()
    {
        NewCampaign(0, "Red", "1");
        Store.SetInt(CLStoreKeys.Bgm, 1);
        var host = Open();
        host.ClickButton(Row(1) + "/BtnDelete");
        host.PressKey(Key.Escape); // answers No
        host.Step();
        Assert.Equal(CLRecordSceneManager.SceneName, host.Scene.Name);
        Assert.Single(Slots());

        // The first Escape was used up by the question, which left the scene and the campaign in
        // place. With the question gone, this one leads home.
        host.PressKey(Key.Escape);
        host.Step();
        Assert.Equal(CLMainMenuSceneManager.SceneName, host.Scene.Name);
    }
}
