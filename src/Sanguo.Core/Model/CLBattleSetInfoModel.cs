namespace Sanguo.Core.Model;

/// <summary>The battle the player is about to fight; stored bare, one per campaign.</summary>
public class CLBattleSetInfoModel
{
    public string zhenxingid = "";
    /// <summary>"1": the player's generals wait at the rear edge; any other value: behind their troops.</summary>
    public string jianglingweizhi = "";
    public string battleleixing = "";
    public string buduiid = "";
    public int cityid;
    public string enemybuduiid = "";
    public int enemycityid;
}
