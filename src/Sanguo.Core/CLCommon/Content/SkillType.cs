namespace Sanguo.Core.CLCommon;

/// <summary>Battle skill ids as held in a general's <c>wujiangji</c> (0 = none).</summary>
public enum SkillType
{
    BingJianQunFa = 1,
    YuShiTianJiang = 2,
    HuoYanLiuXing = 3,
    BingJiTuQi = 4,
    DianGuangLeiMing = 5,
    HuoPaoTuXi = 6,
    KuLouZhanShi = 7,
    XueDiJuShou = 8,
    HuiTianShu = 9,
    JuNuChuanTou = 10,
    QiMenAnJie = 11,
    TianDiShenHao = 12,
}
