using Kurnaz.Desktop.Render;
using Kurnaz.Desktop.Gestures;
using Kurnaz.Desktop.View;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using NVector2 = System.Numerics.Vector2;

namespace Kurnaz.Desktop;

/// <summary>The window's other ways in: real fingers, a gamepad, and the system's on-screen keyboard.</summary>
public sealed partial class KurnazWindow
{
    private readonly TouchMapper touch = new();
    private readonly PadMapper pad = new();
    private PadOutput padOut;
    private bool padWasHeld, keyboardShown;

    private void StartDevices()
    {
        Sdl.NoMouseFromTouches();
        Sdl.FocusClickActs();
        overlay.ScreenKeyboard = Sdl.HasScreenKeyboard();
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
            if (router.HelpOpen) { router.HelpOpen = false; return true; }
            if (!overlay.HelpControlHidden && overlay.OverHelpButton(window, vp.Width, vp.Height, v)) { router.HelpOpen = true; return true; }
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
