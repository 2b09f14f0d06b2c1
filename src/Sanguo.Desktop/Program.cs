using Sanguo.Desktop;

// The command line only picks a command; each command lives in its own class.
return CommandLine.Parse(args) switch
{
    CommandLine.Version => VersionCommand.Run(),
    CommandLine.Help h => HelpCommand.Run(h.Error),
    CommandLine.Play p => GameHost.Run(p),
    CommandLine.Assets a => AssetsCommand.Run(a),
    CommandLine.Simulate s => SimulateCommand.Run(s),
    CommandLine.Battle b => BattleCommand.Run(b),
    _ => 2,
};
