namespace Sanguo.Game.Platform;

/// <summary>When a minor may play: Friday, Saturday and Sunday from 20:00 to 21:00, local time.</summary>
public static class PlayTimeRules
{
    public const int AdultAge = 18;

    /// <summary>The local window's refusal outside those hours.</summary>
    public const string MinorRefusal = "未成年玩家仅可在每周五、周六、周日 20:00—21:00（本机时间）游戏。";

    public static bool MinorMayPlayAt(DateTime now) =>
        now.DayOfWeek is DayOfWeek.Friday or DayOfWeek.Saturday or DayOfWeek.Sunday && now.Hour == 20;
}
