using System.Globalization;
using System.Numerics;
using Sanguo.Core.CLCommon;
using Sanguo.Engine;
using Sanguo.Game.Config;
using Sanguo.Game.Prefabs.Map;
using Sanguo.Game.Prefabs.MapPanels.PauseAndEnd;

namespace Sanguo.Game;

// The top bar: silver, grain, gems and the date from the stored record, their flashes, the month slider, and
// the end of the campaign, which every refresh checks.
public partial class CLGameMainMapSceneManager
{
    public const float ShanShuoMiao = 0.1f;
    static readonly Color ShanShuoHong = new(1, 0, 0, 1);

    /// <summary>The end panel once the campaign is over; it is never opened twice.</summary>
    public GameObject? endPanel;
    /// <summary>Shows the new date large for a moment at each month end.</summary>
    public MonthCue? monthCue;

    static Color WenZiHuang => ToColor(CLConfig.CWenZiHuang);

    public static Color ToColor(CLColor c) => Color.FromBytes(c.r, c.g, c.b, c.a);

    /// <summary>Shows silver, grain, gems and the date again and checks whether the campaign is won or lost.</summary>
    public virtual void InitTopView()
    {
        var record = CLCommMethod.GetCurrentRecord();
        if (record == null) return;
        if (textYinLiang != null) textYinLiang.Content = record.yinliang.ToString(CultureInfo.InvariantCulture);
        if (textLiangShi != null) textLiangShi.Content = record.liangshi.ToString(CultureInfo.InvariantCulture);
        if (textBaoShi != null) textBaoShi.Content = record.baoshi.ToString(CultureInfo.InvariantCulture);
        if (textNianYue != null) textNianYue.Content = record.youxishijian;
        if (CLCommMethod.GetCityListByYanSe(record.yanse).Count == 0)
            OpenEndPanel(GameEndLostPanelManager.TemplatePath);
        else if (CLCommMethod.GetCityYanSeShuLiang() == 1 && CLCommMethod.GetCurrentCityList().FirstOrDefault()?.yanse == record.yanse)
            OpenEndPanel(GameEndPanelManager.TemplatePath);
        if (!string.IsNullOrEmpty(record.adshenjiang)) btnADShenJiang?.SetActive(false);
    }

    void OpenEndPanel(string path)
    {
        campaignEnded = true;
        // A headless soak lets the computer factions go on after the player's campaign is over.
        if (RunOptions.PlayOnAfterEnd) return;
        ZanTing();
        if (endPanel is { IsDestroyed: false }) return;
        CloseBottomBars();
        endPanel = CommManager.AddPrefab(path, GameObject);
    }

    /// <summary>The month slider is as wide as the scenario-name label above it.</summary>
    public void InitShiJianSlider()
    {
        if (shijianSlider?.GameObject.Rect is not { } r || mapname?.Rect is not { } name) return;
        r.Size = new Vector2(name.Size.X, r.Size.Y);
    }

    public void TopYinLiangShanShuo() => Flash(textYinLiang, TopYinLiangShanShuoII);
    public void TopLiangShiShanShuo() => Flash(textLiangShi, TopLiangShiShanShuoII);
    public void TopBaoShiShanShuo() => Flash(textBaoShi, TopBaoShiShanShuoII);

    /// <summary>The new month: silver, grain and the date flash, and the date is shown large for a moment.</summary>
    public void NextYueTopShanShuo()
    {
        foreach (var t in new[] { textYinLiang, textLiangShi, textNianYue })
            if (t != null) t.Color = ShanShuoHong;
        Invoke(NextYueTopShanShuoII, ShanShuoMiao);
        monthCue?.Show(textNianYue?.Content ?? "");
    }

    public void TopYinLiangShanShuoII() => Restore(textYinLiang);
    public void TopLiangShiShanShuoII() => Restore(textLiangShi);
    public void TopBaoShiShanShuoII() => Restore(textBaoShi);

    public void NextYueTopShanShuoII()
    {
        Restore(textYinLiang);
        Restore(textLiangShi);
        Restore(textNianYue);
    }

    void Flash(Text? label, Action back)
    {
        if (label == null) return;
        label.Color = ShanShuoHong;
        Invoke(back, ShanShuoMiao);
    }

    static void Restore(Text? label)
    {
        if (label != null) label.Color = WenZiHuang;
    }
}
