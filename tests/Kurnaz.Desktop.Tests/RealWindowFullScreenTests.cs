namespace Kurnaz.Desktop.Tests;

/// <summary>Full screen where no window manager carries out the window's request: the game must cover the display itself.</summary>
public sealed partial class RealWindowTests
{
    /// <summary>
    /// On a display with no window manager (a kiosk, a bare X session), F11 makes the window cover the whole display
    /// and it shows the whole frame the game draws, not a corner of it; F11 again puts it back at its size and place.
    /// On a display of its own, so no other test's window is covered.
    /// </summary>
    [RealWindowFact]
    public void With_no_window_manager_full_screen_covers_the_display_with_the_whole_picture_and_back_restores_the_window()
    {
        using var display = PrivateDisplay.Start();
        InOwnProcess("fullscreen-bare", new() { ["DISPLAY"] = display.Name });
    }
}

public static partial class RealWindowScripts
{
    private delegate void SetWindowPositionFn(IntPtr window, int x, int y);

    private static IEnumerable<bool> BareFullScreen(KurnazWindow w)
    {
        // the player moved the window off its first place
        Call<SetWindowPositionFn>("SDL_SetWindowPosition")(w.WindowHandle, 100, 40);
        foreach (var s in Wait(30)) yield return s;
        foreach (var s in UntilStill(w)) yield return s;
        var place = WindowPixels.Origin(w.WindowHandle);
        WindowPixels.Read(w.WindowHandle, out int ww, out int wh, out _);
        Assert.Equal((100, 40, 540, 960), (place.x, place.y, ww, wh));

        foreach (var s in Key(68, 0x40000044)) yield return s; // F11
        foreach (var s in UntilStill(w)) yield return s;
        Assert.True(w.FullScreen);
        var screen = WindowPixels.Screen();
        WindowPixels.Read(w.WindowHandle, out int fw, out int fh, out _);
        var corner = WindowPixels.Origin(w.WindowHandle);
        Assert.True((corner.x, corner.y, fw, fh) == (0, 0, screen.w, screen.h),
            $"full screen: the window is {fw}x{fh} at {corner.x},{corner.y} on a {screen.w}x{screen.h} display");
        foreach (var s in ShownIsDrawn(w, "full screen with no window manager")) yield return s;

        foreach (var s in Key(68, 0x40000044)) yield return s;
        foreach (var s in UntilStill(w)) yield return s;
        Assert.False(w.FullScreen);
        var back = WindowPixels.Origin(w.WindowHandle);
        WindowPixels.Read(w.WindowHandle, out int bw, out int bh, out _);
        Assert.Equal((100, 40, 540, 960), (back.x, back.y, bw, bh));
        foreach (var s in ShownIsDrawn(w, "back from full screen with no window manager")) yield return s;
    }
}
