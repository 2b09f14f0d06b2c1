using Sanguo.Core.CLCommon;
using Sanguo.Core.Storage;
using Sanguo.TestSupport;

namespace Sanguo.Game.Tests.BattleResult;

/// <summary>Each battle kind and outcome through the real panels: the campaign stored afterwards shows the
/// settlement of that form, and a second reader of the file already sees it.</summary>
public sealed class SettlementFormTests : ResultTestBase
{
    /// <summary>The database and its write-ahead log copied byte for byte, as a killed game leaves them.</summary>
    string CopyFilesNow()
    {
        var dir = Directory.CreateTempSubdirectory("sanguo-killed-").FullName;
        foreach (var suffix in new[] { "", "-wal" })
            if (File.Exists(Store.FilePath + suffix))
                File.Copy(Store.FilePath + suffix, Path.Combine(dir, "settings.db" + suffix));
        return Path.Combine(dir, "settings.db");
    }

    [Theory]
    [InlineData("GongCheng", "win")]
    [InlineData("ShouCheng", "win")]
    [InlineData("ZaoYu", "win")]
    [InlineData("GongCheng", "captives")]
    [InlineData("ShouCheng", "captives")]
    [InlineData("ZaoYu", "captives")]
    [InlineData("GongCheng", "loss")]
    [InlineData("ShouCheng", "loss")]
    [InlineData("ZaoYu", "loss")]
    public void The_panels_make_the_settlement_of_the_kind_and_outcome(string kind, string outcome)
    {
        Battle(kind);
        var (own, enemy) = (Made.Own, Made.Enemy);
        var s = Made.Battle;
        var armiesBefore = CLCommMethod.GetAllChuZhengBuDuiList().ToDictionary(b => b.id);
        var homeOfPlayersArmy = kind == "ShouCheng" ? 0 : armiesBefore[s.buduiid].fromcityid;
        using var random = ScriptedRandom.Install();
        for (var i = 0; i < own.Count; i++) own[i].bingli = 300 + 100 * i; // what the battle left the player's fighters

        if (outcome == "loss")
        {
            random.Then(0, 0, 0, 80, 96, 10); // all caught: the first surrenders, the second is beheaded, the third released
            LostPanel(100, 100);
            Host_.ClickButton("BtnOK");
        }
        else
        {
            var captives = outcome == "captives";
            random.Then(0, 0, 0);
            WinPanel(captives ? 100 : 0, 100);
            Host_.ClickButton("BtnOk");
            if (captives)
            {
                Host_.Step();
                random.Then(99);
                Host_.ClickButton("BtnQuanXiang"); // the first joins
                Host_.ClickButton("BtnZhanShou");  // the second is beheaded, once confirmed
                Host_.ClickButton("BtnYes");
                Host_.ClickButton("BtnShiFang");   // the third goes free
            }
        }
        var key = CLStoreKeys.JiangLingList + CLCommMethod.GetCurrentBiaoShi();
        var (killedCopy, settled) = (CopyFilesNow(), Store.GetString(key));
        random.AssertUsedUp();

        var player = Player;
        switch (kind, outcome)
        {
            case ("GongCheng", not "loss"):
                Assert.Equal(player, CLCommMethod.GetCityByCityId(s.enemycityid)!.yanse);
                Assert.All(own, j => Assert.Equal(s.enemycityid, Stored(j)!.suozaicity));
                Assert.Null(CLCommMethod.GetChuZhengBuDuiById(s.buduiid));
                break;
            case ("ShouCheng", "loss"):
                Assert.Equal(Made.EnemyYanse, CLCommMethod.GetCityByCityId(s.cityid)!.yanse);
                Assert.All(enemy, j => Assert.Equal(s.cityid, Stored(j)!.suozaicity));
                break;
            case (_, not "loss"):
                var beaten = CLCommMethod.GetChuZhengBuDuiById(s.enemybuduiid)!;
                Assert.True(beaten.isshibai);
                Assert.All(own, j => Assert.Equal(j.bingli, Stored(j)!.bingli));
                // Attackers turn back from the city they attacked; an army met on the road from where it stood.
                Assert.Equal(kind == "ShouCheng" ? CLCommMethod.GetCityByCityId(s.cityid)!.position : armiesBefore[beaten.id].currentposition,
                    beaten.currentposition);
                if (kind == "ShouCheng") Assert.Equal(player, CLCommMethod.GetCityByCityId(s.cityid)!.yanse);
                break;
            default:
                var back = CLCommMethod.GetChuZhengBuDuiById(s.buduiid)!;
                Assert.True(back.isshibai);
                Assert.Equal(kind == "GongCheng" ? CLCommMethod.GetCityByCityId(s.enemycityid)!.position : armiesBefore[back.id].currentposition,
                    back.currentposition);
                if (kind == "GongCheng") Assert.Equal(Made.EnemyYanse, CLCommMethod.GetCityByCityId(s.enemycityid)!.yanse);
                break;
        }
        if (outcome == "captives")
        {
            Assert.Equal(player, Stored(enemy[0])!.yanse);
            // The recruited serve where the rules station them: the city taken or held, else the army's home city.
            Assert.Equal(kind switch { "GongCheng" => s.enemycityid, "ShouCheng" => s.cityid, _ => homeOfPlayersArmy },
                Stored(enemy[0])!.suozaicity);
            Assert.Null(Stored(enemy[1]));
            Assert.Equal(Made.EnemyYanse, Stored(enemy[2])!.yanse);
        }
        if (outcome == "loss")
        {
            Assert.Equal(Made.EnemyYanse, Stored(own[0])!.yanse);
            Assert.Null(Stored(own[1]));
            Assert.Equal(player, Stored(own[2])!.yanse);
        }
        // The map opens on the settled campaign (it then marches on, so the checks above come first).
        MapDrawsFreely(random);
        Host_.Run(2f);
        AssertOnTheMap();

        // As if the game were killed the moment the settlement returned: the files as they are then, opened afresh.
        using (var afterKill = SettingsStore.Open(killedCopy))
            Assert.Equal(settled, afterKill.GetString(key));
        Directory.Delete(Path.GetDirectoryName(killedCopy)!, recursive: true);
    }
}
