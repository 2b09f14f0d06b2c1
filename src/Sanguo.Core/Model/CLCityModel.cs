using System.Numerics;

namespace Sanguo.Core.Model;

/// <summary>One city of a campaign; starting values are copied from the scenario's city table.</summary>
public class CLCityModel
{
    public int id;
    public List<int> linkList = new();
    public Vector3 position;
    public string yanse = "";
    public string mingcheng = "";
    public int shangye;
    public int nongye;
    public int chengfang;
    public int bingli;
    public int maxjiangling;
    public int dengji;
    public int tansuo;
    public int baoshitansuo;
}
