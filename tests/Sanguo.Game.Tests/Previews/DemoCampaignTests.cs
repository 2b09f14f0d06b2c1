using Sanguo.Core.CLCommon;
using Sanguo.Core.Storage;
using Sanguo.Game.Tests.Support;

namespace Sanguo.Game.Tests;

/// <summary>
/// The panel previews open the map on the demonstration campaign; the map refuses a campaign that breaks a rule,
/// so the stored demonstration must keep every rule, crowded city and marching army included.
/// </summary>
public sealed class DemoCampaignTests : GameTestBase
{
    [Fact]
    public void The_demonstration_campaign_keeps_every_rule_before_and_after_its_army_marches()
    {
        var own = SettingsStore.Current;
        try
        {
            DemoCampaign.Ensure();
            var biaoshi = CLCommMethod.GetCurrentRecord()!.biaoshiid;
            Assert.Empty(CampaignCheck.Run(biaoshi));

            var (home, enemy, empty) = DemoCampaign.Cities();
            var army = DemoCampaign.Army(home, enemy);
            Assert.Equal(2, army.jianglingid.Count);
            CLCommMethod.AddChuZhengBuDuiList(army, 1, null);
            DemoCampaign.Crowd(empty, DemoCampaign.MostInACity);
            Assert.Empty(CampaignCheck.Run(biaoshi));
        }
        finally
        {
            SettingsStore.Current = own;
        }
    }
}
