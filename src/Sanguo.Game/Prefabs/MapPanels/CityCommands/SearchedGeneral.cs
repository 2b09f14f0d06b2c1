using Sanguo.Core;
using Sanguo.Core.CLCommon;
using Sanguo.Core.Model;

namespace Sanguo.Game.Prefabs.MapPanels.CityCommands;

/// <summary>A general found by searching a city: a random kind, abilities from the quality up, no troops yet.</summary>
internal static class SearchedGeneral
{
    public static CLJiangLingModel Create(IGameRandom r, int quality, CLCityModel city)
    {
        var a = r.Range(1, 99);
        var kind = a <= 39 ? 1 : a <= 79 ? 2 : 3;
        var g = CLCommMethod.GetJiangLingByGaiLvAndLeiXing(quality, 100, kind);
        g.id = CLDataManager.NewId();
        g.yanse = city.yanse;
        g.suozaicity = city.id;
        g.zhuangtai = CLCommMethod.ZhengChang;
        g.chushanshijian = CLCommMethod.GetCurrentRecord()?.youxishijian ?? "";
        g.siwangshijian = "";
        g.bingzhong = CLConfig.CLBingZhongList[r.Range(0, CLConfig.CLBingZhongList.Length - 1)];
        g.bingli = 0;
        return g;
    }
}
