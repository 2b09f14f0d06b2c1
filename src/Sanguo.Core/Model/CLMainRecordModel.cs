/*
 * Holds a campaign's summary as plain public fields, with texts starting as "" rather than null.
 */
namespace Sanguo.Core.Model;

/// <summary>The summary of one campaign, one per save slot.</summary>
public class CLMainRecordModel
{
    public int id;
    public int mapid;
    public string mapname = "";
    public string yanse = "";
    public string nandu = "";
    public int citycount;
    public string biaoshiid = "";
    public int yinliang;
    public int liangshi;
    /// <summary>
    /// A stored record without this member loads with 100, not 0.
    /// </summary>
    public int baoshi = 100;
    public string shijian = "";
    public string youxishijian = "";
    public string adshenjiang = "";
    public string adbaoshi = "";
}
