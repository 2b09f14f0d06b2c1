namespace Sanguo.Game.Platform;

/// <summary>When a minor may play: Friday, Saturday and Sunday from 20:00 to 21:00, local time.</summary>
public static class PlayTimeRules
{
    public const int AdultAge = 18;

    public static bool MinorMayPlayAt(DateTime now) =>
        now.DayOfWeek is DayOfWeek.Friday or DayOfWeek.Saturday or DayOfWeek.Sunday && now.Hour == 20;
}
