namespace Sanguo.Desktop;

/// <summary>`sanguo battle`: one battle headless, AI against AI, on the battle scene's own code.</summary>
internal static class BattleCommand
{
    public static int Run(CommandLine.Battle command)
    {
        Console.Error.WriteLine("battle is not built yet");
        return 2;
    }
}
