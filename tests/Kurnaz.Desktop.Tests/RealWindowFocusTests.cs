using Kurnaz.Game;

namespace Kurnaz.Desktop.Tests;

/// <summary>The window's focus as the X server hands it over: taken away and given back by xdotool, as a window manager does.</summary>
public sealed partial class RealWindowTests
{
    [RealWindowFact]
    public void Without_the_focus_the_crosswords_countdown_stands_and_goes_on_from_there_when_it_comes_back() => InOwnProcess("focus-pause");

    [RealWindowFact]
    public void The_click_that_gives_the_window_the_focus_also_acts_with_either_button() => InOwnProcess("focus-click");

    /// <summary>
    /// A first run left where the system put it, then restarts: under a window manager that frames the window where
    /// it is asked to be, each run comes back exactly where the first one stood. On a display of its own, so the
    /// manager touches no other test.
    /// </summary>
    [WindowManagerFact]
    public void Under_a_window_manager_the_window_comes_back_exactly_where_it_was_from_the_first_restart_on()
    {
        var data = Path.Combine(Path.GetTempPath(), "kurnaz-placement-" + Guid.NewGuid().ToString("N"));
        try
        {
            UnderWindowManager(display =>
            {
                var places = new List<string>();
                for (int run = 0; run < 3; run++)
                {
                    var output = InOwnProcess("placement", new() { ["DISPLAY"] = display, [PlacementDataVariable] = data });
                    var line = output.Split('\n').Single(l => l.StartsWith("PLACE ", StringComparison.Ordinal));
                    places.Add(line[6..].Trim());
                }
                Assert.Equal(places[0], places[1]);
                Assert.Equal(places[0], places[2]);
            });
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, true);
        }
    }

    /// <summary>
    /// The untouched game under a window manager: besides what the plain display shows, full screen and back and
    /// minimised and restored each show what the game draws.
    /// </summary>
    [WindowManagerFact]
    public void Under_a_window_manager_the_untouched_window_shows_what_the_game_draws_also_after_full_screen_and_minimising() =>
        UnderWindowManager(display => InOwnProcess("untouched-nobanner-540", new() { ["DISPLAY"] = display, [RealWindowScripts.WindowManagedVariable] = "1" }));

    /// <summary>Runs <paramref name="run"/> with a display of its own with openbox on it, so the manager touches no other test.</summary>
    private static void UnderWindowManager(Action<string> run)
    {
        int number = 200 + Environment.ProcessId % 300;
        while (File.Exists("/tmp/.X11-unix/X" + number)) number++;
        string display = ":" + number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        using var server = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("Xvfb", $"{display} -screen 0 1280x1024x24 -nolisten tcp")
            { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true })!;
        System.Diagnostics.Process? manager = null;
        try
        {
            for (int i = 0; i < 50 && !File.Exists("/tmp/.X11-unix/X" + number); i++) Thread.Sleep(100);
            var wm = new System.Diagnostics.ProcessStartInfo("openbox") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            wm.Environment["DISPLAY"] = display;
            manager = System.Diagnostics.Process.Start(wm)!;
            Thread.Sleep(1500);
            run(display);
        }
        finally
        {
            if (manager is { HasExited: false }) manager.Kill();
            manager?.Dispose();
            if (!server.HasExited) server.Kill();
        }
    }

    public const string PlacementDataVariable = "KURNAZ_PLACEMENT_TEST_DATA";
}

/// <summary>
/// A test that runs a window manager on a display of its own: needs Xvfb and openbox, else it is skipped. It runs
/// with the other real-window tests (under a display), not in the quick plain run.
/// </summary>
public sealed class WindowManagerFactAttribute : FactAttribute
{
    public WindowManagerFactAttribute()
    {
        if (!OperatingSystem.IsLinux() || !OnPath("Xvfb") || !OnPath("openbox"))
            Skip = "needs Xvfb and openbox (apt-get install xvfb openbox)";
        else Skip = RealWindowFactAttribute.SkipReason(Environment.GetEnvironmentVariable);
    }

    private static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(d => d.Length > 0 && File.Exists(Path.Combine(d, program)));
}

public static partial class RealWindowScripts
{
    private static bool RunFocusScript(string name, string dataDir)
    {
        switch (name)
        {
            case "focus-pause": Play(dataDir, 52, FocusPause); return true;
            case "focus-click": Play(dataDir, 5, FocusClick); return true;
            case "placement":
                // the data folder outlives the run: the next one opens where this one was left
                Play(Environment.GetEnvironmentVariable(RealWindowTests.PlacementDataVariable) ?? dataDir, 1, Placement, defaultSize: true);
                return true;
            default: return false;
        }
    }

    /// <summary>Runs xdotool on this display and waits for it; the window sees what it did from the next frame.</summary>
    private static string XDoTool(params string[] args)
    {
        var psi = new System.Diagnostics.ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) psi.ArgumentList.Add(a);
        System.Diagnostics.Process p;
        try { p = System.Diagnostics.Process.Start(psi)!; }
        catch (System.ComponentModel.Win32Exception) { throw new InvalidOperationException("these tests need xdotool (apt-get install xdotool)"); }
        using (p)
        {
            string output = p.StandardOutput.ReadToEnd();
            p.WaitForExit();
            return output.Trim();
        }
    }

    /// <summary>This process's window and the screen's root window, by their X ids.</summary>
    private static (string window, string root) XWindows() =>
        (XDoTool("search", "--pid", Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture)).Split('\n')[^1],
         XDoTool("search", "--maxdepth", "0", "").Split('\n')[0]);

    /// <summary>Gives the window manager its moments to place the window, then tells where it stands.</summary>
    private static IEnumerable<bool> Placement(KurnazWindow w)
    {
        foreach (var s in Wait(240)) yield return s;
        Console.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"PLACE {w.WindowPlace.X},{w.WindowPlace.Y}"));
    }

    private static string Countdown() =>
        Find("image_sure").Transform.Find("Text")!.GameObject.GetComponent<Text>()!.Value;

    private static IEnumerable<bool> FocusPause(KurnazWindow w)
    {
        var (window, root) = XWindows();
        XDoTool("windowfocus", "--sync", window);
        foreach (var s in Wait(90)) yield return s;
        XDoTool("windowfocus", root);
        foreach (var s in Wait(10)) yield return s;
        Assert.True(w.Engine.Paused, "losing the focus did not pause the game");
        Assert.True(w.PausedNoteOnScreen, "the still window does not say it is paused");
        string stood = Countdown();
        // four seconds away: the countdown would have gone down by four
        foreach (var s in Wait(240)) yield return s;
        Assert.Equal(stood, Countdown());
        XDoTool("windowfocus", window);
        foreach (var s in Wait(10)) yield return s;
        Assert.False(w.Engine.Paused);
        Assert.False(w.PausedNoteOnScreen);
        Assert.Equal(stood, Countdown());
        foreach (var s in Wait(150)) yield return s;
        int before = int.Parse(stood, System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(int.Parse(Countdown(), System.Globalization.CultureInfo.InvariantCulture), before - 3, before - 1);
    }

    /// <summary>Focus away, then a click that brings it back, within the moment the window library would drop it.</summary>
    private static IEnumerable<bool> ClickIntoFocus(KurnazWindow w, string window, string root, Vector2 logical, string button)
    {
        XDoTool("windowfocus", root);
        foreach (var s in Wait(20)) yield return s;
        Assert.True(w.Engine.Paused);
        var at = w.View.ToWindow(logical);
        XDoTool("windowfocus", window, "mousemove", "--window", window, ((int)at.X).ToString(System.Globalization.CultureInfo.InvariantCulture),
            ((int)at.Y).ToString(System.Globalization.CultureInfo.InvariantCulture), "click", button);
        foreach (var s in Wait(30)) yield return s;
        Assert.False(w.Engine.Paused);
    }

    private static IEnumerable<bool> FocusClick(KurnazWindow w)
    {
        var (window, root) = XWindows();
        XDoTool("windowfocus", "--sync", window);
        foreach (var s in Wait(60)) yield return s;
        // the left button on the settings button of the toolbar
        var gear = ScreenPoint(w, oyunKontrol.instance!.ekrandakiButtonlar[oyunKontrol.Arac.Ayarlar]);
        foreach (var s in ClickIntoFocus(w, window, root, gear, "1")) yield return s;
        Assert.True(oyunKontrol.instance!.ayarlarEkrani!.ActiveInHierarchy, "the first click did not open the settings");
        // closed again, then the right button leaves a finger on the picture
        foreach (var s in Escape()) yield return s;
        foreach (var s in Wait(30)) yield return s;
        Assert.False(oyunKontrol.instance!.ayarlarEkrani!.ActiveInHierarchy);
        foreach (var s in ClickIntoFocus(w, window, root, new Vector2(540, 1000), "3")) yield return s;
        w.Engine.MakeCurrent();
        Assert.Equal(TouchPhase.Stationary, Assert.Single(Input.Touches).Phase);
    }
}
