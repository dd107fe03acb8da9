using Kurnaz.Desktop.Gestures;
using Kurnaz.Desktop.Render;
using Kurnaz.Desktop.View;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using NVector2 = System.Numerics.Vector2;

namespace Kurnaz.Desktop;

/// <summary>
/// Reading the mouse, the keyboard and typed text each frame and handing them to the input router, which
/// decides from the bindings table what is the host's and what goes on to the game.
/// </summary>
public sealed partial class KurnazWindow
{
    private readonly InputRouter router = new();
    private readonly ButtonTracker left = new(), right = new(), middle = new();
    private readonly List<Sdl.ButtonEvent> buttonEvents = new();
    private bool watchingButtons;
    private MouseState lastMouse;
    private KeyboardState lastKeys;
    private Point lastWindowPos, lastWindowSize;
    private bool havePos;
    private char pendingHigh;
    private readonly System.Text.StringBuilder typed = new();
    private int backspaces, enters;

    // key presses seen as events, so a tap shorter than a frame still counts
    private readonly HashSet<Keys> keysHeld = new(), keyPresses = new();
    private readonly HashSet<Keys> pressedNow = new(), heldNow = new();
    private bool altEnter;
    private bool AltHeld => keysHeld.Contains(Keys.LeftAlt) || keysHeld.Contains(Keys.RightAlt);

    private void ListenToKeys()
    {
        Window.TextInput += OnTextInput;
        Window.KeyDown += (_, e) =>
        {
            if (keysHeld.Add(e.Key)) keyPresses.Add(e.Key);
            // seen with the event, so a quick Alt + Enter is caught though Alt is up by the next frame
            if (e.Key == Keys.Enter && AltHeld) altEnter = true;
        };
        Window.KeyUp += (_, e) => keysHeld.Remove(e.Key);
    }

    private void OnTextInput(object? sender, TextInputEventArgs e)
    {
        if (e.Key == Keys.Back) { backspaces++; return; }
        if (e.Key == Keys.Enter || e.Character == '\r' || e.Character == '\n')
        {
            if (!AltHeld) enters++; // Alt + Enter is the full-screen key, not the end of an answer
            return;
        }
        char c = e.Character;
        if (char.IsHighSurrogate(c)) { pendingHigh = c; return; }
        if (char.IsLowSurrogate(c))
        {
            if (pendingHigh != 0) typed.Append(pendingHigh).Append(c);
            pendingHigh = '\0';
            return;
        }
        pendingHigh = '\0';
        if (!char.IsControl(c)) typed.Append(c);
    }

    private void FeedInput(float dt)
    {
        var feed = engine.Input;
        var ms = Mouse.GetState();
        var ks = Keyboard.GetState();
        var view = CurrentView();
        var vp = GraphicsDevice.Viewport;
        Sdl.TakeFingers(touch);
        var win = PointerInWindow(ms);
        bool mouseMoved = NVector2.DistanceSquared(win, lastPointer) > 0.25f;
        ReadButtons(ms, mouseMoved);
        // a press or release handed out now happened where the pointer was then, not where it has gone on to
        if ((left.ChangedAt ?? right.ChangedAt ?? middle.ChangedAt) is { } at) win = at;
        lastPointer = win;
        StepPad(dt, mouseMoved || left.WentDown || right.WentDown || middle.WentDown, view.ToLogical(win), view);
        // the pad's cursor is the pointer while it is drawn
        if (padOut.Active) win = view.ToWindow(padOut.Cursor);
        var logical = view.ToLogical(win);
        overlay.HelpControlHidden = !HostOverlay.HelpControlShown(Kurnaz.Game.googleMediAds.instance?.reklamAgi);

        pressedNow.Clear(); heldNow.Clear();
        foreach (var k in ks.GetPressedKeys())
        {
            heldNow.Add(k);
            if (!lastKeys.IsKeyDown(k)) pressedNow.Add(k);
        }
        foreach (var k in keyPresses) { pressedNow.Add(k); heldNow.Add(k); }

        var pos = Window.Position;
        var size = new Point(vp.Width, vp.Height);
        // a resize or a full-screen switch moves the window too; that is no shake
        if (size != lastWindowSize) settledAt = clock + 0.5f;
        var moved = havePos && clock >= settledAt ? new NVector2(pos.X - lastWindowPos.X, pos.Y - lastWindowPos.Y) : NVector2.Zero;
        lastWindowPos = pos; lastWindowSize = size; havePos = true;

        var routed = router.Route(new RawInput
        {
            Dt = dt,
            Pressed = pressedNow,
            Held = heldNow,
            AltDown = ks.IsKeyDown(Keys.LeftAlt) || ks.IsKeyDown(Keys.RightAlt),
            ShiftDown = ks.IsKeyDown(Keys.LeftShift) || ks.IsKeyDown(Keys.RightShift),
            AltEnterSeen = altEnter,
            Typed = typed.ToString(),
            Backspaces = backspaces,
            Enters = enters,
            LeftWentDown = left.WentDown,
            RightWentDown = right.WentDown,
            MiddleWentDown = middle.WentDown,
            LeftHeld = left.Held,
            Wheel = (ms.ScrollWheelValue - lastMouse.ScrollWheelValue) / 120f,
            Pad = padOut,
            PadWentDown = PadWentDown(),
            Pointer = logical,
            PointerInWindow = win.X >= 0 && win.Y >= 0 && win.X < vp.Width && win.Y < vp.Height,
            OverHelpControl = !overlay.HelpControlHidden && overlay.OverHelpButton(win, vp.Width, vp.Height, view),
            OverScroll = OverScrollView(logical),
            TextFocus = engine.Events.Focused is not null,
            KeypadShown = KeypadShown(),
            PointerPressed = feed.FeedButton,
            WindowMoved = moved,
        });
        altEnter = false;
        typed.Clear(); backspaces = enters = 0;

        if (routed.ToggleFullScreen) ToggleFullScreen();
        if (routed.Back) feed.FeedBack();
        var frame = routed.Frame;
        frame.Scene = Kurnaz.Game.oyunKontrol.instance?.dokunulanEkran;
        gestures.Apply(frame, feed);
        if (routed.PointerFree && padOut.Scroll != 0 && routed.Frame.PointerOverScroll) feed.FeedWheel += padOut.Scroll;
        ApplyTouches(view, feed);
        overlay.HelpOpen = router.HelpOpen;
        FollowTextFocus();
        TrackPlacement();

        if (routed.Typed.Length > 0) feed.FeedType(routed.Typed);
        for (int i = 0; i < routed.Backspaces; i++) feed.FeedBackspace();
        for (int i = 0; i < routed.Enters; i++) feed.FeedEnter();

        lastMouse = ms;
        lastKeys = ks;
        keyPresses.Clear();
    }

    /// <summary>Whether the topmost element under a screen point belongs to a scroll view (picked now, not last frame).</summary>
    private bool OverScrollView(NVector2 screen)
    {
        var cam = engine.MainCamera;
        var world = cam is null ? screen : cam.ScreenToWorldPoint(new System.Numerics.Vector3(screen, 0)).XY();
        return engine.Events.DrawList.Pick(world) is { } hit && hit.GameObject.GetComponentInParent<ScrollRect>() is { } sr && sr.IsActiveAndEnabled;
    }

    // the mouse works over an unfocused window too; keys reach only the focused one anyway
    private NVector2 lastPointer;

    private void ReadButtons(MouseState ms, bool pointerMoved)
    {
        if (watchingButtons)
        {
            buttonEvents.Clear();
            Sdl.TakeButtons(buttonEvents);
            foreach (var b in buttonEvents)
            {
                var at = new NVector2(b.X, b.Y);
                if (b.Button == 1) left.Record(b.Down, at);
                else if (b.Button == 2) middle.Record(b.Down, at);
                else if (b.Button == 3) right.Record(b.Down, at);
            }
        }
        // some systems also press the polled left button for a finger on the screen; the finger is reported itself
        left.Step(ms.LeftButton == ButtonState.Pressed && !touch.Any, pointerMoved);
        right.Step(ms.RightButton == ButtonState.Pressed);
        middle.Step(ms.MiddleButton == ButtonState.Pressed);
    }

    /// <summary>Whether the digits that turn the phone are a keypad's keys on this screen.</summary>
    private bool KeypadShown()
    {
        foreach (char d in boundDigits)
            if (engine.Events.KeyButton(d) is not null) return true;
        return false;
    }

    /// <summary>The digits some control is bound to (the turning keys), each once.</summary>
    private static readonly char[] boundDigits =
        Bindings.All.SelectMany(b => b.Keys).Select(k => Bindings.Digit(k.Key)).OfType<char>().Distinct().ToArray();

    /// <summary>
    /// Where the pointer is in the window. The polled state stops following the pointer while a button is
    /// held on some systems, so the reported moves are used when there are any.
    /// </summary>
    private NVector2 PointerInWindow(MouseState ms)
    {
        var (x, y, moves) = Sdl.LastMotion();
        return watchingButtons && moves > 0 ? new NVector2(x, y) : new NVector2(ms.X, ms.Y);
    }

    /// <summary>The pointer as drawn: the pad's cursor while it shows, else the mouse.</summary>
    private NVector2 HoverPoint(in ViewTransform view) => padOut.Active ? view.ToWindow(padOut.Cursor) : PointerInWindow(Mouse.GetState());
}
