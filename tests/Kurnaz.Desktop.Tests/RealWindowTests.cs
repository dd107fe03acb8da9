using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Kurnaz.Game;

namespace Kurnaz.Desktop.Tests;

/// <summary>
/// A test that opens the real window. It runs only when asked for (<see cref="AskVariable"/> set to 1, as
/// .ci/run does under xvfb-run), never by surprise on a developer's desktop, and it needs a display; otherwise
/// it is skipped and says why.
/// </summary>
public sealed class RealWindowFactAttribute : FactAttribute
{
    public const string AskVariable = "KURNAZ_REAL_WINDOW";

    public RealWindowFactAttribute() => Skip = SkipReason(Environment.GetEnvironmentVariable);

    /// <summary>Null when the real-window tests may run.</summary>
    internal static string? SkipReason(Func<string, string?> env)
    {
        if (env(AskVariable) != "1")
            return $"opens the game's window: runs when asked for, {AskVariable}=1 xvfb-run -a dotnet test ... --filter Category=RealWindow";
        if (OperatingSystem.IsLinux() && !HasDisplay(env("DISPLAY")))
            return "needs a display: run it under xvfb-run -a";
        return null;
    }

    /// <summary>A display is named, and a local one has its server's socket (a stale name from an old session does not count).</summary>
    internal static bool HasDisplay(string? display)
    {
        if (string.IsNullOrEmpty(display)) return false;
        if (!display.StartsWith(':')) return true; // a display on another host: let the window library try it
        var number = display[1..].Split('.')[0];
        return File.Exists("/tmp/.X11-unix/X" + number);
    }
}

[CollectionDefinition("real window", DisableParallelization = true)]
public sealed class RealWindowCollection { }

/// <summary>
/// The game in its real window, played only through the window library's own event queue: touchscreen
/// fingers pushed as SDL events, and a virtual game controller whose sticks and buttons the test sets.
/// The window library keeps one window's worth of state per process, so each game runs in a process of
/// its own: this test assembly started with <c>--real-window NAME</c>.
/// </summary>
[Collection("real window")]
[Trait("Category", "RealWindow")]
public sealed partial class RealWindowTests
{
    /// <summary>Runs a script in a process of its own (with <paramref name="env"/> added to its environment) and returns what it printed.</summary>
    private static string InOwnProcess(string script, Dictionary<string, string>? env = null, TimeSpan? limit = null)
    {
        var self = typeof(RealWindowTests).Assembly.Location;
        var host = Environment.ProcessPath is { } p && Path.GetFileNameWithoutExtension(p) == "dotnet" ? p : "dotnet";
        var psi = new System.Diagnostics.ProcessStartInfo(host) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add(self);
        psi.ArgumentList.Add(RealWindowProgram.Option);
        psi.ArgumentList.Add(script);
        psi.Environment["ALSOFT_DRIVERS"] = "null";
        foreach (var (k, v) in env ?? new()) psi.Environment[k] = v;
        using var child = System.Diagnostics.Process.Start(psi)!;
        var output = child.StandardOutput.ReadToEndAsync();
        var errors = child.StandardError.ReadToEndAsync();
        if (!child.WaitForExit(limit ?? TimeSpan.FromMinutes(2)))
        {
            child.Kill(true);
            Assert.Fail($"the window of '{script}' did not close in {(limit ?? TimeSpan.FromMinutes(2)).TotalMinutes} minutes");
        }
        Assert.True(child.ExitCode == 0, $"'{script}' ended with code {child.ExitCode}:\n{errors.Result}\n{output.Result}");
        return output.Result;
    }

    [RealWindowFact]
    public void Two_real_fingers_in_one_frame_save_both_children_on_level_24() => InOwnProcess("level24");

    [RealWindowFact]
    public void A_real_pinch_shrinks_the_picture_on_level_33_and_shows_the_taxi() => InOwnProcess("level33");

    [RealWindowFact]
    public void A_virtual_game_controller_alone_solves_level_26() => InOwnProcess("level26-pad");

    [RealWindowFact]
    public void A_virtual_game_controller_unplugged_mid_drag_lets_go() => InOwnProcess("pad-unplug");

    [RealWindowFact]
    public void Esc_closes_the_help_card_then_the_screen_under_it_and_then_does_nothing() => InOwnProcess("escape");

    [RealWindowFact]
    public void The_pads_cursor_is_drawn_as_it_moves_over_a_still_screen() => InOwnProcess("pad-cursor");

    [RealWindowFact]
    public void A_still_screen_is_drawn_again_when_the_window_is_uncovered() => InOwnProcess("exposed");

    [RealWindowFact]
    public void The_help_control_is_gone_under_an_advertisement_and_back_on_a_still_screen_once_it_closes() => InOwnProcess("ad-closed");

    [RealWindowFact]
    public void A_quick_alt_enter_while_typing_goes_full_screen_and_leaves_the_answer_being_typed() => InOwnProcess("alt-enter");

    [RealWindowFact]
    public void The_help_control_lights_up_under_the_pads_cursor() => InOwnProcess("pad-hover");

    [RealWindowFact]
    public void A_still_crossword_redrawn_tessellates_nothing_and_keeps_its_draw_calls_few() => InOwnProcess("level52-still");

    [RealWindowFact]
    public void Keys_pressed_while_the_help_card_is_open_do_not_reach_the_game_under_it() => InOwnProcess("help-modal");

    /// <summary>
    /// The game started as a player starts it, then left alone: what the window shows (read back from the display
    /// server) is the whole screen the game is in, from the first frame on, after a resize and after the focus
    /// went and came back.
    /// </summary>
    [RealWindowTheory]
    [InlineData("untouched-banner-540")]
    [InlineData("untouched-nobanner-540")]
    [InlineData("untouched-banner-default")]
    [InlineData("untouched-nobanner-default")]
    public void An_untouched_window_shows_what_the_game_draws(string script) => InOwnProcess(script);
}

/// <summary>As <see cref="RealWindowFactAttribute"/>, for a table of cases.</summary>
public sealed class RealWindowTheoryAttribute : TheoryAttribute
{
    public RealWindowTheoryAttribute() => Skip = RealWindowFactAttribute.SkipReason(Environment.GetEnvironmentVariable);
}

/// <summary>The entry point of this assembly when a real-window test starts it as a process of its own.</summary>
public static class RealWindowProgram
{
    public const string Option = "--real-window";

    public static int Main(string[] args)
    {
        if (args.Length == 2 && args[0] == CrashingProgram.Option) return CrashingProgram.Run(args[1]);
        if (args.Length != 2 || args[0] != Option) return 0;
        try
        {
            RealWindowScripts.Run(args[1]);
            return 0;
        }
        catch (Exception ex)
        {
            Console.Error.WriteLine(ex);
            return 1;
        }
    }
}

/// <summary>The games the real-window tests play, each through the window library's own input.</summary>
public static partial class RealWindowScripts
{
    public static void Run(string name)
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "kurnaz-realwindow-" + Guid.NewGuid().ToString("N"));
        try
        {
            switch (name)
            {
                case "level24": Play(dataDir, 24, Level24); break;
                case "level33": Play(dataDir, 33, Level33); break;
                case "level26-pad": PlayWithPad(dataDir, 26, Level26ByPad); break;
                case "pad-unplug": PlayWithPad(dataDir, 5, UnplugMidDrag); break;
                case "escape": Play(dataDir, 5, Escape); break;
                case "pad-cursor": PlayWithPad(dataDir, 1, PadCursorDrawn); break;
                case "pad-hover": PlayWithPad(dataDir, 1, PadOverHelp); break;
                case "exposed": Play(dataDir, 1, Uncovered); break;
                case "level52-still": Play(dataDir, 52, StillCrosswordRedrawn); break;
                case "help-modal": Play(dataDir, 10, HelpCardIsModal); break;
                case "alt-enter": Play(dataDir, 10, AltEnterWhileTyping); break;
                case "ad-closed": Play(dataDir, 1, AdClosed, screen: "rewarded"); break;
                case "fullscreen-bare": Play(dataDir, 1, BareFullScreen); break;
                case "untouched-banner-540": Untouched(dataDir, bannerLoads: true, defaultSize: false); break;
                case "untouched-nobanner-540": Untouched(dataDir, bannerLoads: false, defaultSize: false); break;
                case "untouched-banner-default": Untouched(dataDir, bannerLoads: true, defaultSize: true); break;
                case "untouched-nobanner-default": Untouched(dataDir, bannerLoads: false, defaultSize: true); break;
                default:
                    if (!RunFocusScript(name, dataDir) && !RunSolutionScript(name, dataDir)) throw new ArgumentException("no such script: " + name);
                    break;
            }
        }
        finally
        {
            if (Directory.Exists(dataDir)) Directory.Delete(dataDir, true);
        }
    }

    // ---- the window library's own calls, as a test needs them -------------------------------------------
    private delegate int PushEventFn(byte[] ev);
    private delegate int AttachVirtualExFn(IntPtr desc);
    private delegate int DetachVirtualFn(int deviceIndex);
    private delegate IntPtr JoystickOpenFn(int deviceIndex);
    private delegate int SetVirtualAxisFn(IntPtr joystick, int axis, short value);
    private delegate int SetVirtualButtonFn(IntPtr joystick, int button, byte value);

    private static T Call<T>(string name) where T : Delegate
    {
        var p = Sdl.Export(name);
        Assert.True(p != IntPtr.Zero, $"the window library has no {name}");
        return Marshal.GetDelegateForFunctionPointer<T>(p);
    }

    private const long TouchDevice = 0x5EED;

    /// <summary>A finger report as a touchscreen driver hands it to the window library.</summary>
    private static void PushFinger(int type, long finger, float x, float y)
    {
        var e = new byte[Sdl.EventSize];
        BinaryPrimitives.WriteInt32LittleEndian(e, type);
        BinaryPrimitives.WriteInt64LittleEndian(e.AsSpan(8), TouchDevice);
        BinaryPrimitives.WriteInt64LittleEndian(e.AsSpan(16), finger);
        BinaryPrimitives.WriteSingleLittleEndian(e.AsSpan(24), x);
        BinaryPrimitives.WriteSingleLittleEndian(e.AsSpan(28), y);
        BinaryPrimitives.WriteSingleLittleEndian(e.AsSpan(40), 1f);
        Assert.Equal(1, Call<PushEventFn>("SDL_PushEvent")(e));
    }

    /// <summary>The mouse click a system makes up from a touch, marked as such.</summary>
    private static void PushTouchMouse(bool down, int x, int y)
    {
        var e = new byte[Sdl.EventSize];
        BinaryPrimitives.WriteInt32LittleEndian(e, down ? 0x401 : 0x402);
        BinaryPrimitives.WriteUInt32LittleEndian(e.AsSpan(12), Sdl.TouchMouseId);
        e[16] = 1;
        e[17] = (byte)(down ? 1 : 0);
        e[18] = 1;
        BinaryPrimitives.WriteInt32LittleEndian(e.AsSpan(20), x);
        BinaryPrimitives.WriteInt32LittleEndian(e.AsSpan(24), y);
        Assert.Equal(1, Call<PushEventFn>("SDL_PushEvent")(e));
    }

    private const int FingerDown = 0x700, FingerUp = 0x701, FingerMotion = 0x702;

    /// <summary>A key pressed and let go, as the keyboard driver reports it (SDL_KeyboardEvent: keysym at 16).</summary>
    private static void PushKey(int scancode, int keycode, bool down)
    {
        var e = new byte[Sdl.EventSize];
        BinaryPrimitives.WriteInt32LittleEndian(e, down ? 0x300 : 0x301);
        e[12] = (byte)(down ? 1 : 0);
        BinaryPrimitives.WriteInt32LittleEndian(e.AsSpan(16), scancode);
        BinaryPrimitives.WriteInt32LittleEndian(e.AsSpan(20), keycode);
        Assert.Equal(1, Call<PushEventFn>("SDL_PushEvent")(e));
    }

    private static IEnumerable<bool> Key(int scancode, int keycode)
    {
        PushKey(scancode, keycode, true);
        yield return true;
        yield return true;
        PushKey(scancode, keycode, false);
        for (int i = 0; i < 10; i++) yield return true;
    }

    private static IEnumerable<bool> Escape() => Key(41, 27);
    private static IEnumerable<bool> F1() => Key(58, 0x4000003A);

    // ---- running the game ---------------------------------------------------------------------------
    /// <summary>
    /// Opens the game at a level and runs the script, one step per frame (each yield waits a frame), until
    /// it ends; then the window closes. Fails if the script takes longer than the frame budget.
    /// </summary>
    private static void Play(string dataDir, int? level, Func<KurnazWindow, IEnumerable<bool>> script, int maxFrames = 3000, string? screen = null,
        bool defaultSize = false, string language = "en")
    {
        var assets = AssetFolder.Find(AppContext.BaseDirectory) ?? throw new InvalidOperationException("assets not found");
        var options = new HostOptions { Level = level, Language = language, DataDir = dataDir, WindowSize = defaultSize ? null : (540, 960), Screen = screen };
        using var log = new HostLog();
        using var window = new KurnazWindow(options, assets, dataDir, log);
        IEnumerator<bool>? steps = null;
        int frames = 0;
        Exception? failure = null;
        bool finished = false;
        window.BeforeFrame = w =>
        {
            try
            {
                if (++frames > maxFrames) throw new TimeoutException($"the script did not finish in {maxFrames} frames");
                steps ??= script(w).GetEnumerator();
                if (!steps.MoveNext()) { finished = true; w.Exit(); }
            }
            catch (Exception ex)
            {
                failure = ex;
                w.Exit();
            }
        };
        window.Run();
        if (failure is not null) throw new Xunit.Sdk.XunitException("the real-window script failed: " + failure);
        Assert.True(finished, "the window closed before the script ended");
        Assert.Empty(window.Engine.Log.Exceptions);
    }

    /// <summary>Waits a number of frames.</summary>
    private static IEnumerable<bool> Wait(int frames)
    {
        for (int i = 0; i < frames; i++) yield return true;
    }

    /// <summary>Waits until the celebration screen with its continue button is up.</summary>
    private static IEnumerable<bool> UntilCelebration(int frames = 900)
    {
        for (int i = 0; i < frames; i++)
        {
            var k = oyunKontrol.instance!;
            if (k.bolumSonuKutlamaEkrani!.ActiveInHierarchy && k.bolumBittiEkraniDevamButton!.ActiveInHierarchy) yield break;
            yield return true;
        }
        throw new TimeoutException("the celebration screen did not come");
    }

    /// <summary>An active object of the level now up, by name.</summary>
    private static GameObject Find(string name)
    {
        static GameObject? Search(Transform t, string n)
        {
            if (!t.GameObject.ActiveInHierarchy) return null;
            if (t.GameObject.Name == n) return t.GameObject;
            for (int i = 0; i < t.ChildCount; i++)
                if (Search(t.GetChild(i), n) is { } g) return g;
            return null;
        }
        return Search(oyunKontrol.instance!.sonBolumGo!.Transform, name) ?? throw new InvalidOperationException($"no active '{name}'");
    }

    /// <summary>An object's centre on the phone's screen, in logical pixels.</summary>
    private static Vector2 ScreenPoint(KurnazWindow w, GameObject go)
    {
        var world = go.RectTransform is { } rt ? rt.WorldCenter : go.Transform.Position;
        return w.Engine.MainCamera!.WorldToScreenPoint(world).XY();
    }

    /// <summary>A logical point as the touchscreen reports it: normalised to the window.</summary>
    private static Vector2 Normalised(KurnazWindow w, Vector2 logical)
    {
        var v = w.View;
        var p = v.ToWindow(logical);
        return new Vector2(p.X / v.WindowWidth, p.Y / v.WindowHeight);
    }

    // ---- the scripts ----------------------------------------------------------------------------------
    private static IEnumerable<bool> Level24(KurnazWindow w)
    {
        foreach (var s in Wait(60)) yield return s;
        var girl = Normalised(w, ScreenPoint(w, Find("kiz")));
        var boy = Normalised(w, ScreenPoint(w, Find("erkek")));
        PushFinger(FingerDown, 11, girl.X, girl.Y);
        PushTouchMouse(true, (int)(girl.X * 540), (int)(girl.Y * 960));
        PushFinger(FingerDown, 12, boy.X, boy.Y);
        yield return true;
        // both fingers went down in the same frame; the made-up mouse click added nothing
        w.Engine.MakeCurrent();
        Assert.Equal("0 Began, 40 Began", string.Join(", ", Input.Touches.OrderBy(t => t.FingerId).Select(t => $"{t.FingerId} {t.Phase}")));
        foreach (var s in Wait(2)) yield return s;
        PushFinger(FingerUp, 11, girl.X, girl.Y);
        PushTouchMouse(false, (int)(girl.X * 540), (int)(girl.Y * 960));
        PushFinger(FingerUp, 12, boy.X, boy.Y);
        foreach (var s in UntilCelebration()) yield return s;
        Assert.Equal(0, w.Touch.Count);
    }

    private static IEnumerable<bool> Level33(KurnazWindow w)
    {
        foreach (var s in Wait(60)) yield return s;
        var mid = ScreenPoint(w, Find("otopark"));
        // two fingers on the picture, above and below its middle, then closer together in small moves
        for (int step = 0; step <= 8; step++)
        {
            float gap = 300 - step * 25;
            var a = Normalised(w, mid + new Vector2(0, gap));
            var b = Normalised(w, mid - new Vector2(0, gap));
            int type = step == 0 ? FingerDown : FingerMotion;
            PushFinger(type, 21, a.X, a.Y);
            PushFinger(type, 22, b.X, b.Y);
            yield return true;
        }
        var ea = Normalised(w, mid + new Vector2(0, 100));
        var eb = Normalised(w, mid - new Vector2(0, 100));
        PushFinger(FingerUp, 21, ea.X, ea.Y);
        PushFinger(FingerUp, 22, eb.X, eb.Y);
        foreach (var s in Wait(10)) yield return s;
        // the taxi is in view now: a tap on it with one finger
        var taxi = Normalised(w, ScreenPoint(w, Find("taksi")));
        PushFinger(FingerDown, 23, taxi.X, taxi.Y);
        foreach (var s in Wait(3)) yield return s;
        PushFinger(FingerUp, 23, taxi.X, taxi.Y);
        foreach (var s in UntilCelebration()) yield return s;
    }

    private static void PlayWithPad(string dataDir, int level, Func<KurnazWindow, IntPtr, IEnumerable<bool>> script)
    {
        // SDL_VirtualJoystickDesc: eight 16-bit counts, two masks, then pointers (name, userdata, callbacks)
        var desc = Marshal.AllocHGlobal(88);
        var name = Marshal.StringToHGlobalAnsi("Kurnaz test pad");
        try
        {
            var bytes = new byte[88];
            BinaryPrimitives.WriteUInt16LittleEndian(bytes, 1);                 // version
            BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(2), 1);       // a game controller
            BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(4), 6);       // axes: both sticks and both triggers
            BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(6), 15);      // buttons: A to the d-pad
            BinaryPrimitives.WriteInt64LittleEndian(bytes.AsSpan(24), name.ToInt64());
            Marshal.Copy(bytes, 0, desc, bytes.Length);
            Play(dataDir, level, w => script(w, desc));
        }
        finally
        {
            Marshal.FreeHGlobal(desc);
            Marshal.FreeHGlobal(name);
        }
    }

    /// <summary>What the toolbar and the screens show.</summary>
    private static string Screens()
    {
        var k = oyunKontrol.instance!;
        var open = new[] { k.ipucuKutusu, k.marketEkrani, k.ayarlarEkrani, k.levellerEkrani }.Select(e => e!.ActiveInHierarchy ? '1' : '0');
        return $"screens {string.Concat(open)} toolbar {string.Concat(k.ekrandakiButtonlar.Select(b => b.ActiveInHierarchy ? '1' : '0'))}";
    }

    private static IEnumerable<bool> Escape(KurnazWindow w)
    {
        foreach (var s in Wait(60)) yield return s;
        string playing = Screens();
        // the settings screen opened with a finger on its toolbar button
        var gear = Normalised(w, ScreenPoint(w, oyunKontrol.instance!.ekrandakiButtonlar[5]));
        PushFinger(FingerDown, 31, gear.X, gear.Y);
        foreach (var s in Wait(3)) yield return s;
        PushFinger(FingerUp, 31, gear.X, gear.Y);
        foreach (var s in Wait(20)) yield return s;
        Assert.True(oyunKontrol.instance!.ayarlarEkrani!.ActiveInHierarchy);
        string settings = Screens();
        foreach (var s in F1()) yield return s;
        Assert.True(w.HelpOpen);
        // Esc closes the help card only
        foreach (var s in Escape()) yield return s;
        Assert.False(w.HelpOpen);
        Assert.Equal(settings, Screens());
        // then the settings screen, and the toolbar is back as it was
        foreach (var s in Escape()) yield return s;
        foreach (var s in Wait(30)) yield return s;
        Assert.Equal(playing, Screens());
        // with nothing open Esc does nothing
        foreach (var s in Escape()) yield return s;
        foreach (var s in Wait(30)) yield return s;
        Assert.Equal(playing, Screens());
        Assert.False(w.HelpOpen);
    }

    /// <summary>Waits until a whole second goes by without a frame drawn: the level's entrance is over.</summary>
    private static IEnumerable<bool> UntilStill(KurnazWindow w)
    {
        for (int i = 0; i < 900; i++)
        {
            long drawn = w.FramesDrawn;
            foreach (var s in Wait(60)) yield return s;
            if (w.FramesDrawn == drawn) yield break;
        }
        throw new TimeoutException("the screen never stood still");
    }

    /// <summary>Text as the keyboard's input method hands it over (SDL_TextInputEvent: UTF-8 text at 12).</summary>
    private static void PushText(string text)
    {
        var e = new byte[Sdl.EventSize];
        BinaryPrimitives.WriteInt32LittleEndian(e, 0x303);
        System.Text.Encoding.UTF8.GetBytes(text, e.AsSpan(12, 31));
        Assert.Equal(1, Call<PushEventFn>("SDL_PushEvent")(e));
    }

    /// <summary>Level 10's answer box, tapped and given a 4.</summary>
    private static IEnumerable<bool> TypeFour(KurnazWindow w)
    {
        foreach (var s in Wait(60)) yield return s;
        var field = Field();
        var at = Normalised(w, ScreenPoint(w, field.GameObject));
        PushFinger(FingerDown, 41, at.X, at.Y);
        foreach (var s in Wait(3)) yield return s;
        PushFinger(FingerUp, 41, at.X, at.Y);
        foreach (var s in Wait(3)) yield return s;
        PushText("4");
        foreach (var s in Wait(2)) yield return s;
        Assert.Equal("4", field.Text);
        Assert.True(field.IsFocused);
    }

    private static InputField Field() => oyunKontrol.instance!.sonBolumGo!.GetComponentInChildren<InputField>()!;

    private static IEnumerable<bool> AltEnterWhileTyping(KurnazWindow w)
    {
        foreach (var s in TypeFour(w)) yield return s;
        // all four reports reach the window between two frames
        PushKey(226, 0x400000E2, true);
        PushKey(40, 13, true);
        PushKey(40, 13, false);
        PushKey(226, 0x400000E2, false);
        foreach (var s in Wait(10)) yield return s;
        Assert.True(w.FullScreen);
        Assert.True(Field().IsFocused);
        Assert.Equal("4", Field().Text);
        foreach (var s in Key(68, 0x40000044)) yield return s; // F11: back to the window
        Assert.False(w.FullScreen);
    }

    private static IEnumerable<bool> HelpCardIsModal(KurnazWindow w)
    {
        foreach (var s in TypeFour(w)) yield return s;
        var field = Field();
        foreach (var s in F1()) yield return s;
        Assert.True(w.HelpOpen);
        // typing, deleting, finishing, shaking and turning: all for the card, none for the box or the phone beneath
        PushText("789");
        foreach (var s in Key(42, 8)) yield return s;      // Backspace
        foreach (var s in Key(40, 13)) yield return s;     // Enter
        foreach (var s in Key(22, 's')) yield return s;
        Assert.False(w.Shaking);
        foreach (var s in Key(80, 0x40000050)) yield return s; // left arrow
        foreach (var s in F1()) yield return s;
        Assert.False(w.HelpOpen);
        foreach (var s in Wait(30)) yield return s;
        w.Engine.MakeCurrent();
        Assert.Equal("4", field.Text);
        Assert.True(field.IsFocused);
        Assert.Equal(DeviceOrientation.Portrait, Input.Orientation);
    }

    private static IEnumerable<bool> AdClosed(KurnazWindow w)
    {
        foreach (var s in Wait(5)) yield return s;
        var ads = (Kurnaz.Ads.SimulatedAdNetwork)googleMediAds.instance!.reklamAgi!;
        for (int i = 0; ads.Showing is null; i++)
        {
            Assert.True(i < 600, "the advertisement never opened");
            yield return true;
        }
        foreach (var s in Wait(10)) yield return s;
        Assert.False(w.HelpControlOnScreen); // it would cover the advertisement's own copy
        // nor does a finger on the place where it was open the help card
        var v = w.View;
        var (help, _) = Kurnaz.Desktop.Render.HostOverlay.HelpButton(v.WindowWidth, v.WindowHeight, v, Kurnaz.Game.Tema.HostAlani);
        PushFinger(FingerDown, 52, help.X / v.WindowWidth, help.Y / v.WindowHeight);
        foreach (var s in Wait(3)) yield return s;
        PushFinger(FingerUp, 52, help.X / v.WindowWidth, help.Y / v.WindowHeight);
        foreach (var s in Wait(3)) yield return s;
        Assert.False(w.HelpOpen);
        static GameObject? Search(Transform t)
        {
            if (!t.GameObject.ActiveInHierarchy) return null;
            if (t.GameObject.Name == "AdClose") return t.GameObject;
            for (int i = 0; i < t.ChildCount; i++)
                if (Search(t.GetChild(i)) is { } g) return g;
            return null;
        }
        var close = Normalised(w, ScreenPoint(w, Search(ads.Root.Transform) ?? throw new InvalidOperationException("no close button")));
        PushFinger(FingerDown, 51, close.X, close.Y);
        foreach (var s in Wait(3)) yield return s;
        PushFinger(FingerUp, 51, close.X, close.Y);
        foreach (var s in Wait(10)) yield return s;
        Assert.Null(ads.Showing);
        foreach (var s in UntilStill(w)) yield return s;
        Assert.True(w.HelpControlOnScreen);
    }

    private const int WindowEvent = 0x200, WindowExposed = 3;

    /// <summary>Another window moved off this one: the system asks for its contents again.</summary>
    /// <summary>
    /// Level 52 (the most shapes of any screen) drawn every tick once its entrance is over: its shapes come from
    /// the cache, and the frame takes as few draw calls as its drawing order needs. (Its countdown changes the
    /// screen every second for a minute, so it never stands still that long.)
    /// </summary>
    private static IEnumerable<bool> StillCrosswordRedrawn(KurnazWindow w)
    {
        foreach (var s in Wait(240)) yield return s;
        w.DrawEveryTick = true;
        foreach (var s in Wait(3)) yield return s;
        long made = w.Scene.Cache.Tessellations;
        var calls = new List<long>();
        for (int i = 0; i < 30; i++)
        {
            yield return true;
            calls.Add(w.LastFrameDrawCalls);
        }
        Console.WriteLine("draw calls per frame: " + string.Join(' ', calls));
        Assert.Equal(made, w.Scene.Cache.Tessellations);
        // about 150 elements: a draw call or more for each would be well past this
        Assert.All(calls, c => Assert.InRange(c, 1, 48));
    }

    private static IEnumerable<bool> Uncovered(KurnazWindow w)
    {
        foreach (var s in UntilStill(w)) yield return s;
        long drawn = w.FramesDrawn;
        var e = new byte[Sdl.EventSize];
        BinaryPrimitives.WriteInt32LittleEndian(e, WindowEvent);
        e[12] = WindowExposed;
        Assert.Equal(1, Call<PushEventFn>("SDL_PushEvent")(e));
        foreach (var s in Wait(10)) yield return s;
        Assert.Equal(drawn + FramePacer.SettleTicks, w.FramesDrawn);
    }

    // ---- what the window shows ------------------------------------------------------------------------
    private static void Untouched(string dataDir, bool bannerLoads, bool defaultSize)
    {
        // as when the player is offline: the banner's place stays empty
        if (!bannerLoads) YapiAyarlari.Current = new YapiAyarlari { reklamAgi = new YapiAyarlari.ReklamAgiAyarlari { bannerYuklenmesin = true } };
        Play(dataDir, null, UntouchedWindow, defaultSize: defaultSize);
    }

    private delegate void SetWindowSizeFn(IntPtr window, int w, int h);

    private static IEnumerable<bool> UntouchedWindow(KurnazWindow w)
    {
        // the first frame shown is a whole screen: no part of the window is left unpainted
        while (w.FramesDrawn == 0) yield return true;
        yield return true;
        var first = WindowPixels.Read(w.WindowHandle, out int fw, out int fh, out var fv);
        double black = BlackShare(first, fw, fv);
        Assert.True(black < 0.01, $"the first frame shown leaves {black:P0} of the window unpainted ({Keep(first, fw, fh, "first")})");

        // a few seconds later, standing still
        foreach (var s in Wait(180)) yield return s;
        foreach (var s in UntilStill(w)) yield return s;
        foreach (var s in ShownIsDrawn(w, "left alone")) yield return s;

        // the player makes the window wider and lower
        Call<SetWindowSizeFn>("SDL_SetWindowSize")(w.WindowHandle, 700, 820);
        foreach (var s in Wait(30)) yield return s;
        foreach (var s in UntilStill(w)) yield return s;
        WindowPixels.Read(w.WindowHandle, out int rw, out int rh, out _);
        Assert.Equal((700, 820), (rw, rh));
        foreach (var s in ShownIsDrawn(w, "after a resize")) yield return s;

        if (WindowManaged)
        {
            foreach (var s in ManagedWindow(w)) yield return s;
        }

        // another window takes the keyboard, then this one gets it back
        WindowPixels.Focus(w.WindowHandle, false);
        foreach (var s in Wait(30)) yield return s;
        WindowPixels.Focus(w.WindowHandle, true);
        foreach (var s in Wait(30)) yield return s;
        foreach (var s in UntilStill(w)) yield return s;
        foreach (var s in ShownIsDrawn(w, "after the focus came back")) yield return s;
    }

    private delegate void WindowFn(IntPtr window);

    /// <summary>What only a window manager does: full screen and back, minimised and restored.</summary>
    private static IEnumerable<bool> ManagedWindow(KurnazWindow w)
    {
        // full screen and back (F11), to the same size and place
        var place = WindowPixels.Origin(w.WindowHandle);
        WindowPixels.Read(w.WindowHandle, out int ww, out int wh, out _);
        foreach (var s in Key(68, 0x40000044)) yield return s;
        foreach (var s in UntilStill(w)) yield return s;
        Assert.True(w.FullScreen);
        foreach (var s in ShownIsDrawn(w, "full screen")) yield return s;
        foreach (var s in Key(68, 0x40000044)) yield return s;
        foreach (var s in UntilStill(w)) yield return s;
        Assert.False(w.FullScreen);
        var back = WindowPixels.Origin(w.WindowHandle);
        WindowPixels.Read(w.WindowHandle, out int bw, out int bh, out _);
        Assert.Equal((place.x, place.y, ww, wh), (back.x, back.y, bw, bh));
        foreach (var s in ShownIsDrawn(w, "back from full screen")) yield return s;

        Call<WindowFn>("SDL_MinimizeWindow")(w.WindowHandle);
        foreach (var s in Wait(60)) yield return s;
        Call<WindowFn>("SDL_RestoreWindow")(w.WindowHandle);
        Call<WindowFn>("SDL_RaiseWindow")(w.WindowHandle);
        foreach (var s in Wait(30)) yield return s;
        foreach (var s in UntilStill(w)) yield return s;
        foreach (var s in ShownIsDrawn(w, "restored from minimised")) yield return s;
    }

    /// <summary>Set in a process started on a display with a window manager on it.</summary>
    public const string WindowManagedVariable = "KURNAZ_TEST_WINDOW_MANAGER";
    private static bool WindowManaged => Environment.GetEnvironmentVariable(WindowManagedVariable) == "1";

    /// <summary>The share of the visible window that is pure black: never drawn (the game's letterbox is a dark blue).</summary>
    private static double BlackShare(byte[] rgb, int width, (int w, int h) visible)
    {
        long black = 0;
        for (int y = 0; y < visible.h; y++)
        for (int x = 0; x < visible.w; x++)
        {
            int o = (y * width + x) * 3;
            if (rgb[o] == 0 && rgb[o + 1] == 0 && rgb[o + 2] == 0) black++;
        }
        return black / (double)(visible.w * visible.h);
    }

    /// <summary>
    /// What the window shows now equals the frame the game draws of the same moment, as <c>--shot</c> saves it:
    /// read from the display server first, then one frame is drawn and its back buffer read.
    /// </summary>
    private static IEnumerable<bool> ShownIsDrawn(KurnazWindow w, string when)
    {
        var shown = WindowPixels.Read(w.WindowHandle, out int sw, out int sh, out var visible);
        Microsoft.Xna.Framework.Color[]? drawn = null;
        int dw = 0, dh = 0;
        w.DrawEveryTick = true;
        w.AfterDraw = x => drawn = x.BackBuffer(out dw, out dh);
        for (int i = 0; i < 10 && drawn is null; i++) yield return true;
        w.DrawEveryTick = false;
        w.AfterDraw = null;
        Assert.NotNull(drawn);
        Assert.True((sw, sh) == (dw, dh), $"{when}: the window is {sw}x{sh} but the game draws {dw}x{dh}");
        var pic = new byte[dw * dh * 3];
        for (int i = 0; i < drawn!.Length; i++) { pic[i * 3] = drawn[i].R; pic[i * 3 + 1] = drawn[i].G; pic[i * 3 + 2] = drawn[i].B; }
        long off = 0;
        for (int y = 0; y < visible.h; y++)
        for (int x = 0; x < visible.w; x++)
        {
            int o = (y * sw + x) * 3;
            if (Math.Abs(shown[o] - pic[o]) > 40 || Math.Abs(shown[o + 1] - pic[o + 1]) > 40 || Math.Abs(shown[o + 2] - pic[o + 2]) > 40) off++;
        }
        double share = off / (double)(visible.w * visible.h);
        Assert.True(share < 0.002, $"{when}: {share:P1} of the window differs from the frame the game draws " +
            $"(shown {Keep(shown, sw, sh, "shown")}, drawn {Keep(pic, dw, dh, "drawn")})");
    }

    /// <summary>Keeps a picture for the one who reads a failure; gives its file.</summary>
    private static string Keep(byte[] rgb, int w, int h, string name)
    {
        var file = Path.Combine(Path.GetTempPath(), $"kurnaz-window-{name}-{Environment.ProcessId}.ppm");
        using var f = File.Create(file);
        f.Write(System.Text.Encoding.ASCII.GetBytes($"P6\n{w} {h}\n255\n"));
        f.Write(rgb);
        return file;
    }

    /// <summary>Steers the pad's cursor onto a logical point with the left stick, easing off as it nears.</summary>
    private static IEnumerable<bool> SteerTo(KurnazWindow w, IntPtr stick, Vector2 target)
    {
        var axis = Call<SetVirtualAxisFn>("SDL_JoystickSetVirtualAxis");
        int frames = 0;
        while (true)
        {
            var d = target - w.Pad.Cursor;
            if (w.Pad.Active && d.Length() < 12) break;
            Assert.True(++frames < 600, $"the cursor never reached {target} (at {w.Pad.Cursor})");
            var tilt = d.Length() > 300 ? Vector2.Normalize(d) : d / 300f;
            tilt = Vector2.Normalize(d) * MathF.Max(0.45f, tilt.Length()); // out of the dead zone
            axis(stick, AxisLeftX, (short)Math.Clamp(tilt.X * 32767, -32768, 32767));
            axis(stick, AxisLeftY, (short)Math.Clamp(-tilt.Y * 32767, -32768, 32767)); // the library's y grows downwards
            yield return true;
        }
        axis(stick, AxisLeftX, 0);
        axis(stick, AxisLeftY, 0);
    }

    private static IEnumerable<bool> PadOverHelp(KurnazWindow w, IntPtr desc)
    {
        int index = Call<AttachVirtualExFn>("SDL_JoystickAttachVirtualEx")(desc);
        Assert.True(index >= 0, "no virtual controller could be attached");
        var stick = Call<JoystickOpenFn>("SDL_JoystickOpen")(index);
        try
        {
            foreach (var s in Wait(60)) yield return s;
            var v = w.View;
            var (centre, _) = Kurnaz.Desktop.Render.HostOverlay.HelpButton(v.WindowWidth, v.WindowHeight, v, Kurnaz.Game.Tema.HostAlani);
            foreach (var s in SteerTo(w, stick, v.ToLogical(centre))) yield return s;
            foreach (var s in Wait(5)) yield return s;
            Assert.True(w.HelpHoverOnScreen);
        }
        finally
        {
            Call<DetachVirtualFn>("SDL_JoystickDetachVirtual")(index);
        }
    }

    private static IEnumerable<bool> PadCursorDrawn(KurnazWindow w, IntPtr desc)
    {
        int index = Call<AttachVirtualExFn>("SDL_JoystickAttachVirtualEx")(desc);
        Assert.True(index >= 0, "no virtual controller could be attached");
        var stick = Call<JoystickOpenFn>("SDL_JoystickOpen")(index);
        var axis = Call<SetVirtualAxisFn>("SDL_JoystickSetVirtualAxis");
        try
        {
            foreach (var s in UntilStill(w)) yield return s;
            long drawn = w.FramesDrawn;
            axis(stick, AxisLeftY, 20000); // down the screen, over the picture
            foreach (var s in Wait(30)) yield return s;
            axis(stick, AxisLeftY, 0);
            Assert.True(w.Pad.Active);
            // every tick of the move shows the cursor somewhere new
            Assert.InRange(w.FramesDrawn - drawn, 25, 31);
            foreach (var s in Wait(10)) yield return s;
            drawn = w.FramesDrawn;
            foreach (var s in Wait(60)) yield return s;
            Assert.Equal(drawn, w.FramesDrawn);
        }
        finally
        {
            Call<DetachVirtualFn>("SDL_JoystickDetachVirtual")(index);
        }
    }

    private const int AxisLeftX = 0, AxisLeftY = 1, ButtonA = 0, ButtonB = 1, ButtonStart = 6;

    private static IEnumerable<bool> UnplugMidDrag(KurnazWindow w, IntPtr desc)
    {
        int index = Call<AttachVirtualExFn>("SDL_JoystickAttachVirtualEx")(desc);
        Assert.True(index >= 0, "no virtual controller could be attached");
        var stick = Call<JoystickOpenFn>("SDL_JoystickOpen")(index);
        var axis = Call<SetVirtualAxisFn>("SDL_JoystickSetVirtualAxis");
        var button = Call<SetVirtualButtonFn>("SDL_JoystickSetVirtualButton");
        foreach (var s in Wait(60)) yield return s;
        Assert.False(w.Pad.Active); // a pad lying still takes nothing from the mouse
        button(stick, ButtonA, 1);
        foreach (var s in Wait(5)) yield return s;
        axis(stick, AxisLeftX, 20000);
        foreach (var s in Wait(10)) yield return s;
        w.Engine.MakeCurrent();
        Assert.True(w.Pad.Active);
        Assert.True(Input.PointerHeld);
        Assert.Equal(TouchPhase.Moved, Assert.Single(Input.Touches).Phase);
        Assert.Equal(0, Call<DetachVirtualFn>("SDL_JoystickDetachVirtual")(index));
        foreach (var s in Wait(5)) yield return s;
        w.Engine.MakeCurrent();
        Assert.False(Input.PointerHeld);
        Assert.Empty(Input.Touches);
        Assert.False(w.Pad.Active);
    }

    private static IEnumerable<bool> Level26ByPad(KurnazWindow w, IntPtr desc)
    {
        int index = Call<AttachVirtualExFn>("SDL_JoystickAttachVirtualEx")(desc);
        Assert.True(index >= 0, "no virtual controller could be attached");
        var stick = Call<JoystickOpenFn>("SDL_JoystickOpen")(index);
        Assert.NotEqual(IntPtr.Zero, stick);
        var button = Call<SetVirtualButtonFn>("SDL_JoystickSetVirtualButton");
        try
        {
            foreach (var s in Wait(60)) yield return s;
            // Start opens the help card and B closes it
            button(stick, ButtonStart, 1);
            foreach (var s in Wait(3)) yield return s;
            button(stick, ButtonStart, 0);
            foreach (var s in Wait(3)) yield return s;
            Assert.True(w.HelpOpen);
            button(stick, ButtonB, 1);
            foreach (var s in Wait(3)) yield return s;
            button(stick, ButtonB, 0);
            foreach (var s in Wait(3)) yield return s;
            Assert.False(w.HelpOpen);
            foreach (var s in SteerTo(w, stick, ScreenPoint(w, Find("sayi98")))) yield return s;
            foreach (var s in Wait(2)) yield return s;
            Assert.True(w.Pad.Active);
            button(stick, ButtonA, 1);
            foreach (var s in Wait(4)) yield return s;
            button(stick, ButtonA, 0);
            foreach (var s in UntilCelebration()) yield return s;
        }
        finally
        {
            Call<DetachVirtualFn>("SDL_JoystickDetachVirtual")(index);
        }
    }
}
