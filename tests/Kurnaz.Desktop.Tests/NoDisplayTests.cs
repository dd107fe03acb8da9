/*
 * Starts the built game as a child process on Linux, in a controlled environment, and checks that
 * without a usable display it prints one line, exits with a failure and leaves no data folder. The
 * second theory calls DisplayCheck.AfterStart directly, with a lookup function in place of the
 * real environment, to check which drivers count as no display.
 */
using System.Diagnostics;

namespace Kurnaz.Desktop.Tests;

/// <summary>The game started where it cannot show a window: one line that says why, a failing exit, no data written.</summary>
public class NoDisplayTests
{
    [Theory]
    [InlineData(null, null, "kurnaz: no display: set DISPLAY or start it from a desktop")]
    [InlineData(":7777", null, "kurnaz: no display: :7777 cannot be opened")]
    [InlineData(":7777", "nosuchdriver", "kurnaz: no video device: the window library's driver nosuchdriver cannot start")]
    public async Task Without_a_display_the_game_says_why_in_one_line_and_stops_at_once(string? display, string? driver, string expected)
    {
        if (!OperatingSystem.IsLinux()) return;
        var data = Path.Combine(Path.GetTempPath(), "kurnaz-nodisplay-" + Guid.NewGuid().ToString("N"));
        var game = Path.Combine(AppContext.BaseDirectory, "Kurnaz.Desktop.dll");
        // When the tests themselves run under dotnet, that same executable starts the game; under
        // another test host the name is looked up on the PATH.
        var host = Environment.ProcessPath is { } p && Path.GetFileNameWithoutExtension(p) == "dotnet" ? p : "dotnet";
        var psi = new ProcessStartInfo(host) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add(game);
        psi.ArgumentList.Add("--data-dir");
        psi.ArgumentList.Add(data);
        // The child inherits this process's environment, so a developer's own display has to be
        // removed first. A null in the case data then means the variable is unset.
        psi.Environment.Remove("DISPLAY");
        psi.Environment.Remove("WAYLAND_DISPLAY");
        psi.Environment.Remove(DisplayCheck.VideoDriverVariable);
        if (display is not null) psi.Environment["DISPLAY"] = display;
        if (driver is not null) psi.Environment[DisplayCheck.VideoDriverVariable] = driver;
        psi.Environment["ALSOFT_DRIVERS"] = "null";
        // started as the packages' launcher starts it, so it names itself kurnaz
        psi.Environment[ProgramName.LauncherVariable] = "kurnaz";
        var clock = Stopwatch.StartNew();
        using var child = Process.Start(psi)!;
        // Both pipes are drained while the child runs, because a full pipe would block its writes
        // and keep it from exiting.
        var output = child.StandardOutput.ReadToEndAsync();
        var errors = child.StandardError.ReadToEndAsync();
        bool ended = true;
        using (var limit = new CancellationTokenSource(TimeSpan.FromSeconds(20)))
        {
            // After 20 seconds the child and its descendants are killed, which lets the pending
            // reads finish; the assertion on ended then reports the hang.
            try { await child.WaitForExitAsync(limit.Token); }
            catch (OperationCanceledException) { ended = false; child.Kill(true); }
        }
        string said = await output + await errors;
        try
        {
            Assert.True(ended, "the game kept running with no display");
            var lines = said.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            var line = Assert.Single(lines);
            Assert.StartsWith(expected, line, StringComparison.Ordinal);
            Assert.NotEqual(0, child.ExitCode);
            Assert.False(Directory.Exists(data), "the data folder was written");
            // The clock started before the process did, so the two seconds include the runtime's
            // own start.
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(2), $"took {clock.Elapsed.TotalSeconds:F1} s");
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, true);
        }
    }

    [Theory]
    [InlineData("x11", null, null)]
    [InlineData("wayland", null, null)]
    [InlineData("windows", null, null)]
    [InlineData(null, ":0", "no display: :0 cannot be opened")]
    [InlineData("offscreen", ":0", "no display: :0 cannot be opened")]
    [InlineData("dummy", null, "no display: set DISPLAY")]
    [InlineData("Offscreen", null, "no display: set DISPLAY")]
    public void A_driver_that_draws_off_the_screen_counts_as_no_display(string? driver, string? display, string? expected)
    {
        string? Env(string name) => name == "DISPLAY" ? display : null;
        // Env answers only for DISPLAY, so the driver variable reads as unset here: offscreen with
        // :0 gives the message naming :0, while x11 gives null even without DISPLAY.
        var why = DisplayCheck.AfterStart(Env, driver);
        if (expected is null) Assert.Null(why);
        else Assert.StartsWith(expected, why, StringComparison.Ordinal);
        // asked for by name, it is what the player wants
        if (driver is not null) Assert.Null(DisplayCheck.AfterStart(n => n == DisplayCheck.VideoDriverVariable ? driver.ToLowerInvariant() : Env(n), driver));
    }
}
