/*
 * Carries a scenario's descriptive values as plain data, with texts starting as "" and numbers as
 * 0.
 */
namespace Sanguo.Core.Model;

/// <summary>One scenario (content, never stored).</summary>
public class CLMapListModel
{
    public int id;
    public string mingcheng = "";
    public int citycount;
    public string mapimg = "";
    public string citylist = "";
    public string youxishijian = "";
    public int maxX;
    public int maxY;
    public int minX;
    public int minY;
}
