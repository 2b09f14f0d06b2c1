using BenchmarkDotNet.Running;

// Run: dotnet run -c Release --project bench/Sanguo.Bench -- --filter '*'
BenchmarkSwitcher.FromAssembly(typeof(Sanguo.Bench.Game.MapFrameBench).Assembly).Run(args);
