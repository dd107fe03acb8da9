using Kurnaz.Game;

namespace Kurnaz.Desktop.Tests;

/// <summary>The window's focus as the X server hands it over: taken away and given back by xdotool, as a window manager does.</summary>
public sealed partial class RealWindowTests
{
    [RealWindowFact]
    public void Without_the_focus_the_crosswords_countdown_stands_and_goes_on_from_there_when_it_comes_back() => InOwnProcess("focus-pause");

    [RealWindowFact]
    public void The_click_that_gives_the_window_the_focus_also_acts_with_either_button() => InOwnProcess("focus-click");
}

public static partial class RealWindowScripts
{
    private static bool RunFocusScript(string name, string dataDir)
    {
        switch (name)
        {
            case "focus-pause": Play(dataDir, 52, FocusPause); return true;
            case "focus-click": Play(dataDir, 5, FocusClick); return true;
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
        string stood = Countdown();
        // four seconds away: the countdown would have gone down by four
        foreach (var s in Wait(240)) yield return s;
        Assert.Equal(stood, Countdown());
        XDoTool("windowfocus", window);
        foreach (var s in Wait(10)) yield return s;
        Assert.False(w.Engine.Paused);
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
