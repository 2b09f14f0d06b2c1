using System.Numerics;

namespace Sanguo.Core.Model;

/// <summary>One army on the march.</summary>
public class CLChuZhengBuDui
{
    public string id = "";
    public string yanse = "";
    public List<string> jianglingid = new();
    /// <summary>Not maintained by any rule; stored as 0.</summary>
    public int bingli;
    public int tocityid;
    public int fromcityid;
    public Vector3 toposition;
    public Vector3 fromposition;
    public Vector3 currentposition;
    public bool isshibai;
    public float isshibaijishi;
}
