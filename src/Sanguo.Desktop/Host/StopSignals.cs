using System.Runtime.InteropServices;

namespace Sanguo.Desktop;

/// <summary>SIGTERM and SIGINT end the run the way closing the window does, so what it made for itself is removed.</summary>
internal sealed class StopSignals : IDisposable
{
    readonly PosixSignalRegistration[] _registrations;

    StopSignals(Action stop) => _registrations =
    [
        PosixSignalRegistration.Create(PosixSignal.SIGTERM, c => { c.Cancel = true; stop(); }),
        PosixSignalRegistration.Create(PosixSignal.SIGINT, c => { c.Cancel = true; stop(); }),
    ];

    public static StopSignals? Register(Action stop)
    {
        try { return new StopSignals(stop); }
        catch (PlatformNotSupportedException) { return null; }
    }

    public void Dispose()
    {
        foreach (var r in _registrations) r.Dispose();
    }
}
