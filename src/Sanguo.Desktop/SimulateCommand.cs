namespace Sanguo.Desktop;

/// <summary>`sanguo simulate`: a whole campaign headless on the map scene and the rules.</summary>
internal static class SimulateCommand
{
    public static int Run(CommandLine.Simulate command)
    {
        Console.Error.WriteLine("simulate is not built yet");
        return 2;
    }
}
