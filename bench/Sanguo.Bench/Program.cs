using BenchmarkDotNet.Running;

// Run: dotnet run -c Release --project bench/Sanguo.Bench -- --filter '*'
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);

public partial class Program;
