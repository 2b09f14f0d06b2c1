using System.Numerics;

namespace Sanguo.Core.Model;

/// <summary>One battle formation: five positions on the left half of the field (content).</summary>
public class CLZhenXingModel
{
    public string id = "";
    public string mingcheng = "";
    public Vector3 po1;
    public Vector3 po2;
    public Vector3 po3;
    public Vector3 po4;
    public Vector3 po5;
}
