using Sanguo.Core.Model;
using Sanguo.Core.Storage;

namespace Sanguo.Core.CLCommon;

/// <summary>What a stored campaign's faction holds, read from its own slot (not the current one): for the save
/// slot cards.</summary>
public static partial class CLCommMethod
{
    /// <summary>The cities and generals of the player's colour in the campaign <paramref name="record"/>.
    /// Raises <see cref="StoredDataException"/> when the slot's lists cannot be read.</summary>
    public static (int Cities, int Generals) GetSlotHoldings(CLMainRecordModel record)
    {
        var cities = StoredLists.ReadShared<CLCityModel>(CLStoreKeys.CityList + record.biaoshiid);
        var generals = StoredLists.ReadShared<CLJiangLingModel>(CLStoreKeys.JiangLingList + record.biaoshiid);
        return (cities.Count(c => c.yanse == record.yanse), generals.Count(j => j.yanse == record.yanse));
    }
}
