// The desktop host comes with the engine; until then the executable only reports its version.
var version = typeof(Program).Assembly.GetName().Version?.ToString(3) ?? "0.0.0";
if (args.Contains("--version")) { Console.WriteLine($"sanguo {version}"); return 0; }
Console.Error.WriteLine("The game window is not built yet; run the tests with ./test.sh.");
return 1;
