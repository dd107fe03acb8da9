using Kurnaz.Desktop.Render;
using Kurnaz.Desktop.Gestures;
using Kurnaz.Desktop.View;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using NVector2 = System.Numerics.Vector2;

namespace Kurnaz.Desktop;

/// <summary>The window's other ways in: real fingers, a gamepad, and the window's remembered place.</summary>
public sealed partial class KurnazWindow
{
    private readonly TouchMapper touch = new();
    private readonly PadMapper pad = new();
    private PadOutput padOut;
    private bool padHelpSwallow, padWasHeld, keyboardShown;
    private WindowPlacement? placement;
    private Point windowedPos;
    private bool haveWindowedPos;
    private readonly PlacementDrift drift = new();

    /// <summary>Runs at the start of every frame, before input is read (the real-window tests drive the game from here).</summary>
    internal Action<KurnazWindow>? BeforeFrame;
    /// <summary>Runs after a frame is drawn, before it is shown (the tests read the back buffer here).</summary>
    internal Action<KurnazWindow>? AfterDraw;
    internal IntPtr WindowHandle => Window.Handle;
    internal Engine Engine => engine;
    internal ViewTransform View => CurrentView();
    internal TouchMapper Touch => touch;
    internal PadMapper Pad => pad;
    internal bool HelpOpen => overlay.HelpOpen;
    internal long FramesDrawn => pacer.FramesDrawn;
    internal SceneRenderer Scene => scene;
    /// <summary>Draws every tick even when nothing changed (the drawing counters' tests).</summary>
    internal bool DrawEveryTick { get; set; }
    /// <summary>Draw calls the device was given for the last frame drawn.</summary>
    internal long LastFrameDrawCalls { get; private set; }
    internal bool Shaking => gestures.Shaking;
    internal bool FullScreen => graphics.IsFullScreen;
    /// <summary>Whether the last frame drawn showed the "?" control.</summary>
    internal bool HelpControlOnScreen { get; private set; }
    /// <summary>Whether the last frame drawn showed the "?" control lit, as under the pointer.</summary>
    internal bool HelpHoverOnScreen { get; private set; }

    /// <summary>The remembered placement, fitted to today's displays; none with a size on the command line or for a screenshot.</summary>
    private WindowPlacement? LoadPlacement()
    {
        if (options.WindowSize is not null || options.ShotFile is not null) return null;
        return WindowPlacement.Load(dataDir, log.Write)?.FitTo(Sdl.Displays());
    }

    protected override void Initialize()
    {
        // the graphics device exists: from here on the game runs, so it may write to its data folder
        log.OpenFile(dataDir);
        log.Write($"Kurnaz {GameVersion.Text} on {System.Runtime.InteropServices.RuntimeInformation.OSDescription}");
        base.Initialize();
        // after the device is made: making it centres the window again
        if (placement is { X: { } x, Y: { } y })
        {
            Window.Position = new Point(x, y);
            drift.Asked(x, y);
            windowedPos = new Point(x, y);
            haveWindowedPos = true;
        }
        if (placement is { FullScreen: true }) ToggleFullScreen();
    }

    private void StartDevices()
    {
        Sdl.NoMouseFromTouches();
        overlay.ScreenKeyboard = Sdl.HasScreenKeyboard();
    }

    /// <summary>Where the window is while it is a window, for the next run.</summary>
    private void TrackPlacement()
    {
        if (graphics.IsFullScreen) return;
        windowedPos = Window.Position;
        haveWindowedPos = true;
        drift.Seen(windowedPos.X, windowedPos.Y, clock);
    }

    /// <summary>Not for a run whose size the command line chose: that was for one occasion.</summary>
    private void SavePlacement()
    {
        if (options.ShotFile is not null || options.WindowSize is not null || !built) return;
        bool full = graphics.IsFullScreen;
        int w = full ? windowedSize.X : graphics.PreferredBackBufferWidth, h = full ? windowedSize.Y : graphics.PreferredBackBufferHeight;
        if (w < WindowPlacement.MinSize || h < WindowPlacement.MinSize) return;
        var (x, y) = drift.ToAsk(windowedPos.X, windowedPos.Y);
        new WindowPlacement(w, h, haveWindowedPos ? x : null, haveWindowedPos ? y : null, full).Save(dataDir, log.Write);
    }

    /// <summary>The first gamepad that is plugged in, as the pad mapping reads it.</summary>
    private PadState ReadPad()
    {
        for (var i = PlayerIndex.One; i <= PlayerIndex.Four; i++)
        {
            GamePadState g;
            try { g = GamePad.GetState(i, GamePadDeadZone.None); }
            catch (InvalidOperationException) { continue; }
            if (!g.IsConnected) continue;
            padIndex = i;
            var b = PadButtons.None;
            void Map(ButtonState s, PadButtons p) { if (s == ButtonState.Pressed) b |= p; }
            Map(g.Buttons.A, PadButtons.A); Map(g.Buttons.B, PadButtons.B);
            Map(g.Buttons.X, PadButtons.X); Map(g.Buttons.Y, PadButtons.Y);
            Map(g.Buttons.LeftShoulder, PadButtons.LeftShoulder); Map(g.Buttons.RightShoulder, PadButtons.RightShoulder);
            Map(g.Buttons.Back, PadButtons.Back); Map(g.Buttons.Start, PadButtons.Start);
            Map(g.DPad.Up, PadButtons.DPadUp); Map(g.DPad.Down, PadButtons.DPadDown);
            Map(g.DPad.Left, PadButtons.DPadLeft); Map(g.DPad.Right, PadButtons.DPadRight);
            if (g.Triggers.Left >= PadMapper.TriggerDown) b |= PadButtons.LeftTrigger;
            if (g.Triggers.Right >= PadMapper.TriggerDown) b |= PadButtons.RightTrigger;
            var l = g.ThumbSticks.Left; var r = g.ThumbSticks.Right;
            return new PadState { Connected = true, LeftStick = new NVector2(l.X, l.Y), RightStick = new NVector2(r.X, r.Y), Buttons = b };
        }
        padIndex = null;
        return default;
    }

    private PlayerIndex? padIndex;
    private bool padRumbling;

    /// <summary>The game's vibration shakes the pad as well as the picture.</summary>
    private void RumblePad()
    {
        if (padIndex is not { } i) { padRumbling = false; return; }
        bool want = clock < rumbleUntil;
        if (want == padRumbling) return;
        padRumbling = want;
        try { GamePad.SetVibration(i, want ? 0.6f : 0, want ? 0.6f : 0); }
        catch (InvalidOperationException) { }
    }

    /// <summary>Reads the pad for this frame; the mouse moving hands the pointer back to the mouse.</summary>
    private void StepPad(float dt, bool mouseMoved, NVector2 mouseLogical, in ViewTransform view)
    {
        if (mouseMoved) pad.MouseMoved(mouseLogical);
        var state = ReadPad();
        state.LeftStick = PadMapper.StickOnScreen(state.LeftStick, view);
        padOut = pad.Step(state, dt);
        RumblePad();
        overlay.PadCursor = padOut.Active ? padOut.Cursor : null;
        // one pointer on the screen at a time
        if (IsMouseVisible == padOut.Active) IsMouseVisible = !padOut.Active;
    }

    /// <summary>
    /// The pad's own keys for the host: Start opens and closes the help card, B closes it or is the device's
    /// back key.
    /// </summary>
    private void PadHostKeys(InputState feed)
    {
        if (padOut.HelpPressed) overlay.HelpOpen = !overlay.HelpOpen;
        else if (padOut.BackPressed)
        {
            if (overlay.HelpOpen) overlay.HelpOpen = false;
            else feed.FeedBack();
        }
    }

    /// <summary>A went down this frame: like a click, it may be the host's (the "?" control, the open help card).</summary>
    private bool PadWentDown()
    {
        bool down = padOut.Held && !padWasHeld;
        padWasHeld = padOut.Held;
        return down;
    }

    /// <summary>The fingers reported since the last frame (taken at the frame's start) go to the game after the mouse and the pad have had their say.</summary>
    private void ApplyTouches(in ViewTransform view, InputState feed)
    {
        var vp = GraphicsDevice.Viewport;
        var v = view;
        touch.Apply(v, feed, pointerBusy: feed.FeedButton && !touch.PointerHeld, hostTakes: window =>
        {
            if (overlay.HelpOpen) { overlay.HelpOpen = false; return true; }
            if (!overlay.HelpControlHidden && HostOverlay.OverHelpButton(window, vp.Width, vp.Height, v)) { overlay.HelpOpen = true; return true; }
            return false;
        });
    }

    /// <summary>Where the system has an on-screen keyboard, a focused text box asks for it and puts it away after.</summary>
    private void FollowTextFocus()
    {
        if (!overlay.ScreenKeyboard) return;
        bool want = engine.Events.Focused is not null;
        if (want == keyboardShown) return;
        keyboardShown = want;
        Sdl.ScreenKeyboard(want);
    }
}
