namespace Sanguo.Desktop.Arguments;

/// <summary>A command line that cannot be run: <see cref="Exception.Message"/> is the one line that says why.</summary>
internal sealed class CommandLineException(string line) : Exception(line);

/// <summary>
/// Reads a command's options against its table. Every mistake ends here with one line that names the option, the
/// value and what is allowed: an unknown option, one given twice, a missing value, a value out of range.
/// </summary>
internal static class OptionParser
{
    /// <param name="command">How the refusal starts: "sanguo" or "sanguo simulate".</param>
    public static ParsedOptions Parse(string command, IReadOnlyList<string> args, IReadOnlyList<Option> table)
    {
        var given = new Dictionary<string, object>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            var option = table.FirstOrDefault(o => o.Name == name)
                ?? throw Refuse(command, $"unknown argument \"{name}\"; {Known(command, table)}");
            if (given.ContainsKey(name)) throw Refuse(command, $"{name} is given twice; give it once");
            if (!option.TakesValue)
            {
                given[name] = true;
                continue;
            }
            // A following option is not taken for a value: "--out --seed 3" lacks the file.
            if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                throw Refuse(command, $"{name} needs a value: {option.Allowed}");
            var text = args[++i];
            var (value, wrong) = option.Read(text);
            if (wrong != null) throw Refuse(command, $"{name} \"{text}\": {wrong}");
            given[name] = value!;
        }
        return new ParsedOptions(command, given);
    }

    public static CommandLineException Refuse(string command, string why) => new($"{command}: {why}");

    static string Known(string command, IReadOnlyList<Option> table) =>
        table.Count == 0 ? $"{command} takes no options" : $"{command} takes {string.Join(", ", table.Select(o => o.Name))}";
}

/// <summary>The options a command line gave, by name; an option not given reads as the default asked for.</summary>
internal sealed class ParsedOptions(string command, IReadOnlyDictionary<string, object> given)
{
    public string Command => command;
    public bool Has(string name) => given.ContainsKey(name);
    public bool Flag(string name) => given.ContainsKey(name);
    public string? Text(string name) => given.TryGetValue(name, out var v) ? (string)v : null;
    /// <summary>Only for options whose table row fits an int.</summary>
    public int Int(string name, int fallback) => given.TryGetValue(name, out var v) ? checked((int)(long)v) : fallback;
    public int? IntOrNull(string name) => given.TryGetValue(name, out var v) ? checked((int)(long)v) : null;
    public double Decimal(string name, double fallback) => given.TryGetValue(name, out var v) ? (double)v : fallback;

    /// <summary>Refuses a combination the table alone cannot (an option that needs another).</summary>
    public CommandLineException Refuse(string why) => OptionParser.Refuse(command, why);
}
