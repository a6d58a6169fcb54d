using System.Runtime.InteropServices;
using BrassLine.Engine.Runtime;

namespace BrassLine.Desktop.Session;

/// <summary>
/// SIGTERM and SIGINT end the session the way closing the window does: the frame loop stops after its frame and
/// the clean exit runs (the moment of leaving stamped, the save checkpointed, exit code 0). A second signal is
/// left to the system's default, so a game that no longer answers can still be stopped.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private int _received;

    public QuitSignals() =>
        _registrations = [PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal), PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal)];

    /// <summary>A signal asked the session to end.</summary>
    public bool Requested => Volatile.Read(ref _received) > 0;

    public void Dispose()
    {
        foreach (var registration in _registrations)
            registration.Dispose();
    }

    /// <summary>Runs on a thread of the runtime's; the frame loop reads <see cref="Requested"/>.</summary>
    internal void OnSignal(PosixSignalContext context)
    {
        if (Interlocked.Increment(ref _received) > 1)
            return;
        context.Cancel = true;
        DevLog.Info($"{context.Signal} received: ending the session as the window's close does.");
    }
}
