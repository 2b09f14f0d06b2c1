/*
 * Holds a general as plain public fields that the JSON form stores by name, so a renamed field no
 * longer finds its value in existing saves.
 */
namespace Sanguo.Core.Model;

/// <summary>One general, of any colour.</summary>
public class CLJiangLingModel
{
    public string id = "";
    /// <summary>
    /// Decimal text of a JiangLingType value, so "2" is Wu.
    /// </summary>
    public string leixing = "";
    public string name = "";
    public string yanse = "";
    public int suozaicity;
    public string bingzhong = "";
    public int wuli;
    public int zhili;
    public int tili;
    public int tongshuai;
    public int wujiangji;
    public int bingli;
    public string zhuangtai = "";
    public string chushanshijian = "";
    public string siwangshijian = "";
    public string zhenxingweizhi = "";
    public string zhenxingzhiwu = "";
}
