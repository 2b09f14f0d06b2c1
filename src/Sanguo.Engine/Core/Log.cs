namespace Sanguo.Engine;

/// <summary>The engine's log: lines are kept (tests read them) and passed to the host's sink.</summary>
public sealed class Log
{
    readonly List<string> _lines = [];
    public Action<string>? Sink { get; set; }
    public IReadOnlyList<string> Lines => _lines;

    public void Info(string line) => Write(line);
    public void Warn(string line) => Write("warning: " + line);
    public void Error(string line) => Write("error: " + line);

    void Write(string line)
    {
        if (_lines.Count > 2000) _lines.RemoveRange(0, 1000);
        _lines.Add(line);
        Sink?.Invoke(line);
    }
}
