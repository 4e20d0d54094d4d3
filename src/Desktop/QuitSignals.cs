using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Rumblock.Desktop;

/// <summary>
/// Turns the system's requests to end the game into a close of its window, so that they take the same way out and
/// the last preferences are written. A second request, to a game that doesn't get out, ends it at once.
/// A signal that the game was started ignoring stays ignored, as is the custom for a script's background jobs.
/// </summary>
static unsafe class QuitSignals
{
    static readonly PosixSignal[] _requests = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];

    static int _received;

    /// <summary>Call once the window's event queue exists. Disposing stops listening.</summary>
    public static IDisposable Listen()
    {
        _received = 0;
        return new Registrations([.. _requests.Select(signal => PosixSignalRegistration.Create(signal, Request))]);
    }

    // On a thread of the runtime's: the event queue is the one thing here that takes events from any thread.
    static void Request(PosixSignalContext context)
    {
        if (Interlocked.Increment(ref _received) > 1)
            return;
        context.Cancel = true;
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        SDL_PushEvent(&quit);
    }

    sealed class Registrations(PosixSignalRegistration[] registrations) : IDisposable
    {
        public void Dispose() => Array.ForEach(registrations, registration => registration.Dispose());
    }
}
