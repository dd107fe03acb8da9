namespace Kurnaz.Desktop.Gestures;

[Flags]
public enum PadButtons
{
    None = 0,
    A = 1, B = 2, X = 4, Y = 8,
    LeftShoulder = 16, RightShoulder = 32, LeftTrigger = 64, RightTrigger = 128,
    Back = 256, Start = 512,
    DPadUp = 1024, DPadDown = 2048, DPadLeft = 4096, DPadRight = 8192,
}

/// <summary>A gamepad as the host reads it each frame: sticks from −1 to 1 with y up.</summary>
public struct PadState
{
    public bool Connected;
    public Vector2 LeftStick, RightStick;
    public PadButtons Buttons;
}

/// <summary>What the pad asks of the game this frame, in the terms the mouse and keyboard mapping uses.</summary>
public struct PadOutput
{
    /// <summary>The pad's cursor is the pointer (it is drawn).</summary>
    public bool Active;
    public Vector2 Cursor;
    /// <summary>A is down: the finger under the cursor presses, holds or drags.</summary>
    public bool Held;
    public bool PlantPressed, StagePressed, MultiHeld, ShakePressed, ClearPressed, HelpPressed, BackPressed;
    public int PinchSteps;
    /// <summary>List scrolling in wheel notches, positive away from the player.</summary>
    public float Scroll;
    public DeviceOrientation? Turn;
}

/// <summary>
/// A gamepad as a hand on the phone: the left stick moves a cursor (a dead zone against drift, slow near the
/// middle for small targets, speeding up when held far out so it crosses the screen in about a second),
/// A presses, B goes back, X leaves or lifts a finger, Y marks a spot, the left trigger touches with two
/// fingers (or the marked spots), the shoulders pinch, the right trigger shakes, the d-pad turns the phone,
/// the right stick scrolls a list, Back lifts fingers and clears marks, Start opens the help card.
/// </summary>
public sealed class PadMapper
{
    public const float DeadZone = 0.2f;
    /// <summary>Cursor speed with the stick held fully out, logical pixels per second.</summary>
    public const float MaxSpeed = 2100;
    /// <summary>The speed starts at this share when the stick goes fully out and reaches all of it after <see cref="RampSeconds"/>.</summary>
    public const float RampStart = 0.5f, RampSeconds = 0.3f, FarOut = 0.85f;
    public const float ScrollNotchesPerSecond = 10;
    public const float PinchRepeatSeconds = 0.1f;
    public const float TriggerDown = 0.5f;

    private PadButtons last;
    private float boost = RampStart, pinchRepeat;
    private bool connected, waitUp;

    public Vector2 Cursor { get; private set; } = new(Screen.Width / 2f, Screen.Height / 2f);
    /// <summary>The cursor is drawn and is the pointer: from the pad's first use until the mouse moves.</summary>
    public bool Active { get; private set; }
    public bool Holding { get; private set; }

    /// <summary>The mouse moved: its pointer takes over (not while the pad holds a finger down), and the pad goes on from there.</summary>
    public void MouseMoved(Vector2 logicalPointer)
    {
        if (Holding || (last & PadButtons.LeftTrigger) != 0) return;
        Active = false;
        Cursor = View.ViewTransform.ClampToScreen(logicalPointer);
    }

    /// <summary>
    /// The window lost its focus: what A held is let go, and A still down presses nothing until it is released.
    /// </summary>
    public void LetGo()
    {
        Holding = false;
        waitUp = true;
    }

    /// <summary>Radial dead zone, then the remaining travel scaled to 0–1.</summary>
    public static Vector2 Shape(Vector2 stick)
    {
        float len = stick.Length();
        if (!(len > DeadZone)) return Vector2.Zero;
        float m = MathF.Min(1, (len - DeadZone) / (1 - DeadZone));
        return stick / len * m;
    }

    public PadOutput Step(in PadState s, float dt)
    {
        var o = new PadOutput();
        if (!s.Connected)
        {
            // unplugged: whatever it held is let go, and the mouse has the pointer again
            if (connected) { Active = false; Holding = false; }
            connected = false;
            last = PadButtons.None;
            boost = RampStart;
            o.Cursor = Cursor;
            return o;
        }
        connected = true;
        var b = s.Buttons;
        var pressed = b & ~last;
        last = b;

        var move = Shape(s.LeftStick);
        float m = move.Length();
        if (m >= FarOut) boost = MathF.Min(1, boost + (1 - RampStart) * dt / RampSeconds);
        else boost = RampStart;
        if (m > 0)
        {
            Cursor = View.ViewTransform.ClampToScreen(Cursor + move * (m * MaxSpeed * boost * dt));
        }
        var scroll = Shape(s.RightStick);
        if (m > 0 || pressed != PadButtons.None || scroll != Vector2.Zero) Active = true;

        var press = Bindings.Pad(Control.Press);
        if ((b & press) == 0) waitUp = false;
        Holding = (b & press) != 0 && !waitUp && (Holding || Active);
        o.Active = Active;
        o.Cursor = Cursor;
        o.Held = Holding;
        o.BackPressed = (pressed & Bindings.Pad(Control.Close)) != 0;
        o.PlantPressed = (pressed & Bindings.Pad(Control.Plant)) != 0;
        o.StagePressed = (pressed & Bindings.Pad(Control.Stage)) != 0;
        o.MultiHeld = (b & Bindings.Pad(Control.TwoFingers)) != 0;
        o.ShakePressed = (pressed & Bindings.Pad(Control.Shake)) != 0;
        o.ClearPressed = (pressed & Bindings.Pad(Control.Clear)) != 0;
        o.HelpPressed = (pressed & Bindings.Pad(Control.Help)) != 0;
        o.Scroll = scroll.Y * ScrollNotchesPerSecond * dt;

        PadButtons spread = Bindings.Pad(Control.Spread), squeeze = Bindings.Pad(Control.Squeeze);
        int pinch = ((b & spread) != 0 ? 1 : 0) - ((b & squeeze) != 0 ? 1 : 0);
        bool pinchNew = (pressed & (spread | squeeze)) != 0;
        if (pinch == 0) pinchRepeat = 0;
        else if (pinchNew) { o.PinchSteps = pinch; pinchRepeat = PinchRepeatSeconds; }
        else
        {
            pinchRepeat -= dt;
            if (pinchRepeat <= 0) { o.PinchSteps = pinch; pinchRepeat += PinchRepeatSeconds; }
        }

        if ((pressed & Bindings.Pad(Control.TurnUpright)) != 0) o.Turn = DeviceOrientation.Portrait;
        else if ((pressed & Bindings.Pad(Control.TurnUpsideDown)) != 0) o.Turn = DeviceOrientation.PortraitUpsideDown;
        else if ((pressed & Bindings.Pad(Control.TurnLeft)) != 0) o.Turn = DeviceOrientation.LandscapeLeft;
        else if ((pressed & Bindings.Pad(Control.TurnRight)) != 0) o.Turn = DeviceOrientation.LandscapeRight;
        return o;
    }

    /// <summary>
    /// Adds what the pad asks for to a frame of mouse and keyboard input. <paramref name="pointerFree"/>: the
    /// pointer is over the game and no host control; <paramref name="held"/>: A may press (not while its press
    /// belongs to the help card). Nothing reaches the game while the help card is open.
    /// </summary>
    public static GestureFrame AddTo(GestureFrame f, in PadOutput o, bool pointerFree, bool held, bool helpOpen)
    {
        if (helpOpen) return f;
        f.LeftHeld |= o.Held && held;
        f.PlantClicked |= pointerFree && o.PlantPressed;
        f.StageClicked |= pointerFree && o.StagePressed;
        f.MultiTouchHeld |= o.MultiHeld;
        f.ShakePressed |= o.ShakePressed;
        f.ClearPressed |= o.ClearPressed;
        f.PinchKeys += o.PinchSteps;
        f.Turn ??= o.Turn;
        return f;
    }

    /// <summary>
    /// The stick as a direction on the phone's screen: up on the stick is up in the window, also while the
    /// picture is turned on its side or upside down.
    /// </summary>
    public static Vector2 StickOnScreen(Vector2 stick, in View.ViewTransform view)
    {
        if (stick == Vector2.Zero) return stick;
        var c = new Vector2(view.WindowWidth / 2f, view.WindowHeight / 2f);
        var d = view.ToLogical(c + new Vector2(stick.X, -stick.Y)) - view.ToLogical(c);
        return d * view.Scale;
    }
}
