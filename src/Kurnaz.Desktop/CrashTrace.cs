namespace Kurnaz.Desktop;

/// <summary>
/// Writes an exception that would end the process into the log, with its stack, before the process goes: from
/// any thread, and from the main loop. The log is flushed at once, so the trace is on disk when the runtime ends
/// the process.
/// </summary>
public static class CrashTrace
{
    private static HostLog? log;
    private static object? lastRecorded;

    public static void Install(HostLog hostLog)
    {
        log = hostLog;
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            Record("on thread '" + (Thread.CurrentThread.Name ?? "unnamed") + "' (" + Environment.CurrentManagedThreadId + ")", e.ExceptionObject);
            // the process ends now: what is buffered must reach the disk first
            log?.Dispose();
        };
        TaskScheduler.UnobservedTaskException += (_, e) => Record("in a task nobody waited for", e.Exception);
    }

    /// <summary>Logs an exception once (also when it passes here and then reaches the handler above); false, for use as an exception filter.</summary>
    public static bool Record(string where, object exception)
    {
        if (ReferenceEquals(exception, lastRecorded)) return false;
        lastRecorded = exception;
        log?.Write("EXCEPTION (the game ends) " + where + ": " + exception);
        return false;
    }
}
