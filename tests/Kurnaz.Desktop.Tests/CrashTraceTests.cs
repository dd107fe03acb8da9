/*
 * Checks that a run which dies leaves a log the following start can recognise as cut off. The
 * theory builds the earlier log in process, by hand or through HostLog, while the fact starts this
 * test assembly as a child process that dies on a worker thread. Both then open a new HostLog on
 * the same folder and read its flag. Parent and child share the folder path, passed as the last
 * argument, and the constants of CrashingProgram.
 */
using Kurnaz.Desktop;

namespace Kurnaz.Desktop.Tests;

/// <summary>A run that ends badly leaves its trace in the log, and the next run knows it.</summary>
public sealed class CrashTraceTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "kurnaz-crash-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// A folder that was never created is fine too: DirectoryNotFoundException is an IOException.
    /// </summary>
    public void Dispose() { try { Directory.Delete(dir, true); } catch (IOException) { } }

    private bool NextStartFindsACutLog()
    {
        using var log = new HostLog(HostLog.MaxBytes, TextWriter.Null);
        log.OpenFile(dir);
        // The flag is read before the using disposes this log, so closing it cannot affect the
        // answer.
        return log.PreviousRunEndedUnexpectedly;
    }

    [Theory]
    [InlineData(null, false)]                                   // first run: no log yet
    [InlineData("", false)]
    [InlineData("closed", false)]                               // the run before ended as it should
    [InlineData("open", true)]                                  // it stopped mid-way (killed, crashed)
    [InlineData("closed-then-open", true)]
    [InlineData("older-version-closed", false)]                 // a log from before the closing line existed
    public void The_next_start_knows_whether_the_last_run_closed_its_log(string? before, bool cut)
    {
        Directory.CreateDirectory(dir);
        var path = Path.Combine(dir, HostLog.FileName);
        void Run(bool close)
        {
            var log = new HostLog(HostLog.MaxBytes, TextWriter.Null);
            log.OpenFile(dir);
            log.Write("Kurnaz 1.0.0 on Linux");
            log.Write("a line");
            if (close) log.Close();
            else { log.FlushIfDue(); log.Write("EXCEPTION flushes at once"); } // left open: as a killed run leaves it
        }
        // A null matches no case, so the folder exists but holds no log. In "closed-then-open" the
        // earlier closing line must not hide the later open run.
        switch (before)
        {
            case "": File.WriteAllText(path, ""); break;
            case "closed": Run(close: true); break;
            case "open": Run(close: false); break;
            case "closed-then-open": Run(close: true); Run(close: false); break;
            case "older-version-closed": File.WriteAllText(path, "2026-12-01 10:00:00.000 Kurnaz closed after 90 ticks, 3 of them drawn\n"); break;
        }
        Assert.Equal(cut, NextStartFindsACutLog());
    }

    [Fact]
    public async Task An_exception_on_a_worker_thread_is_in_the_log_with_its_stack_before_the_process_ends()
    {
        var self = typeof(CrashTraceTests).Assembly.Location;
        // Reuses the running dotnet executable when the tests run under it; under any other host
        // process it falls back to "dotnet" from the search path.
        var host = Environment.ProcessPath is { } p && Path.GetFileNameWithoutExtension(p) == "dotnet" ? p : "dotnet";
        var psi = new System.Diagnostics.ProcessStartInfo(host) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add(self);
        psi.ArgumentList.Add(CrashingProgram.Option);
        psi.ArgumentList.Add(dir);
        using var child = System.Diagnostics.Process.Start(psi)!;
        // Both pipes are drained while the child runs: a child that fills a redirected pipe blocks
        // on its write and would not exit.
        var errors = child.StandardError.ReadToEndAsync();
        _ = child.StandardOutput.ReadToEndAsync();
        Assert.True(child.WaitForExit(TimeSpan.FromSeconds(60)), "the crashing child did not end");
        // Run returns 0 only after passing Join and Close, so a nonzero code shows that the
        // exception ended the process.
        Assert.NotEqual(0, child.ExitCode);

        var text = File.ReadAllText(Path.Combine(dir, HostLog.FileName));
        Assert.Contains("EXCEPTION (the game ends) on thread 'worker'", text);
        Assert.Contains(CrashingProgram.Message, text);
        Assert.Contains(nameof(CrashingProgram.Fail), text);           // the stack, not just the message
        Assert.DoesNotContain(HostLog.ClosingLine, text);
        Assert.True(NextStartFindsACutLog(), "the next start must see that the run ended badly\n" + await errors);
    }
}

/// <summary>This assembly as a program that crashes on a worker thread, with the game's log and crash trace in place.</summary>
public static class CrashingProgram
{
    public const string Option = "--crash-on-a-thread";
    public const string Message = "a worker's fault";

    /// <summary>
    /// The log is opened and the trace installed before the worker starts, so both are in place
    /// when it throws. The unhandled exception ends the process while Join waits, so Close and the
    /// return are not reached.
    /// </summary>
    public static int Run(string dir)
    {
        var log = new HostLog();
        log.OpenFile(dir);
        CrashTrace.Install(log);
        log.Write("started");
        // The parent test looks for this thread name in the log's EXCEPTION line.
        var worker = new Thread(Fail) { Name = "worker" };
        worker.Start();
        worker.Join();
        log.Close();
        return 0;
    }

    public static void Fail() => throw new InvalidOperationException(Message);
}
