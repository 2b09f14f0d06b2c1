using System.Globalization;

namespace Sanguo.Desktop.Arguments;

/// <summary>
/// One option of a command: its name, the value it takes and, in <see cref="Allowed"/>, what may be given, which
/// is what the one-line refusal of a bad value says. A command's options are a table of these.
/// </summary>
internal sealed record Option(string Name, OptionKind Kind, string Allowed, long Min = 0, long Max = 0,
    double MinDecimal = 0, double MaxDecimal = 0, string[]? Choices = null, Func<string, string?>? Check = null)
{
    /// <summary>An option without a value: given or not.</summary>
    public static Option Flag(string name) => new(name, OptionKind.Flag, "no value");

    /// <summary>A whole number from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public static Option Number(string name, long min, long max, Func<string, string?>? check = null) =>
        new(name, OptionKind.Number, string.Create(CultureInfo.InvariantCulture, $"a whole number from {min} to {max}"), min, max, Check: check);

    /// <summary>A decimal number from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public static Option Decimal(string name, double min, double max) =>
        new(name, OptionKind.Decimal, string.Create(CultureInfo.InvariantCulture, $"a number from {min} to {max}"), MinDecimal: min, MaxDecimal: max);

    /// <summary>One of a few fixed words, spelled exactly.</summary>
    public static Option OneOf(string name, params string[] choices) =>
        new(name, OptionKind.OneOf, "one of " + string.Join(", ", choices), Choices: choices);

    /// <summary>Any text; <paramref name="check"/> gives what is wrong with a value, or null when it will do.</summary>
    public static Option Text(string name, string what, Func<string, string?>? check = null) =>
        new(name, OptionKind.Text, what, Check: check);

    public bool TakesValue => Kind != OptionKind.Flag;

    /// <summary>The value read from <paramref name="text"/>, or what is wrong with it.</summary>
    internal (object? Value, string? Wrong) Read(string text)
    {
        switch (Kind)
        {
            case OptionKind.Number:
                // TryParse refuses what does not fit a long, so no value can overflow on its way in.
                if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) || n < Min || n > Max)
                    return (null, "allowed is " + Allowed);
                return Check?.Invoke(text) is { } bad ? (null, bad) : (n, null);
            case OptionKind.Decimal:
                if (!double.TryParse(text, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var d)
                    || !double.IsFinite(d) || d < MinDecimal || d > MaxDecimal)
                    return (null, "allowed is " + Allowed);
                return (d, null);
            case OptionKind.OneOf:
                return Choices!.Contains(text, StringComparer.Ordinal) ? (text, null) : (null, "allowed is " + Allowed);
            default:
                return Check?.Invoke(text) is { } wrong ? (null, wrong) : (text, null);
        }
    }
}

internal enum OptionKind { Flag, Number, Decimal, OneOf, Text }
