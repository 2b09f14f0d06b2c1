/*
 * Carries a skill's values as plain data, with hurt and cd starting at 1 and currentTime at 0.
 */
namespace Sanguo.Core.Model;

/// <summary>One battle skill (content).</summary>
public class CLSkillModel
{
    public int id;
    public string bianma = "";
    public string mingcheng = "";
    public string icon = "";
    public string miaoshu = "";
    public float hurt = 1;
    public float currentTime;
    public float cd = 1;
    public string beizhu = "";
}
