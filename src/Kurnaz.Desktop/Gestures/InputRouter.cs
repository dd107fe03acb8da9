using Microsoft.Xna.Framework.Input;

namespace Kurnaz.Desktop.Gestures;

/// <summary>What the devices did this frame, as the window read them; places are logical screen points.</summary>
public struct RawInput
{
    public float Dt;
    /// <summary>Keys that went down this frame, seen as events or as a change of the polled state.</summary>
    public IReadOnlySet<Keys>? Pressed;
    /// <summary>Keys down now, or pressed and released within the frame.</summary>
    public IReadOnlySet<Keys>? Held;
    /// <summary>Alt is down in the polled state.</summary>
    public bool AltDown, ShiftDown;
    /// <summary>Alt + Enter was seen as events (Alt may be up again by the frame).</summary>
    public bool AltEnterSeen;
    /// <summary>Characters typed this frame.</summary>
    public string Typed;
    public int Backspaces, Enters;
    public bool LeftWentDown, RightWentDown, MiddleWentDown, LeftHeld;
    public float Wheel;
    public PadOutput Pad;
    /// <summary>The pad's A went down this frame.</summary>
    public bool PadWentDown;
    /// <summary>The pointer in logical screen points (the pad's cursor while it shows).</summary>
    public Vector2 Pointer;
    public bool PointerInWindow, OverHelpControl, OverScroll;
    /// <summary>A text box has the focus.</summary>
    public bool TextFocus;
    /// <summary>The screen shows a keypad whose keys the keyboard's digits press: the digits then turn nothing.</summary>
    public bool KeypadShown;
    /// <summary>The game's pointer is already pressed (a click then belongs to the game, not to the host).</summary>
    public bool PointerPressed;
    public Vector2 WindowMoved;
}

/// <summary>What the host does with a frame of input.</summary>
public struct Routed
{
    public bool ToggleFullScreen, Back;
    /// <summary>What goes on to the gesture mapping.</summary>
    public GestureFrame Frame;
    /// <summary>The pointer is over the game, not over the help card or the "?" control.</summary>
    public bool PointerFree;
    /// <summary>What reaches a text box: nothing while the help card is open.</summary>
    public string Typed;
    public int Backspaces, Enters;
}

/// <summary>
/// Decides, from the bindings table, which of a frame's keys, clicks and pad buttons are the host's own
/// (full screen, the help card, the back key) and which go on to the game as gestures. The help card is
/// modal: while it shows, a click or its keys close it and nothing else reaches the game, and a press that
/// opened or closed it stays the host's until it is released.
/// </summary>
public sealed class InputRouter
{
    private bool swallowLeft, swallowPad;

    public bool HelpOpen { get; set; }

    public Routed Route(in RawInput r)
    {
        var o = new Routed { Typed = r.Typed ?? "", Backspaces = r.Backspaces, Enters = r.Enters };
        bool keys = !r.TextFocus;

        o.ToggleFullScreen = Pressed(r, Control.FullScreen, keys: true);

        if (Pressed(r, Control.Help, keys)) HelpOpen = !HelpOpen;
        else if (Pressed(r, Control.Close, keys)) { if (HelpOpen) HelpOpen = false; else o.Back = true; }
        if (r.Pad.HelpPressed) HelpOpen = !HelpOpen;
        else if (r.Pad.BackPressed) { if (HelpOpen) HelpOpen = false; else o.Back = true; }

        bool hostClick = false;
        if ((r.LeftWentDown || r.PadWentDown) && r.PointerInWindow && !r.PointerPressed)
        {
            if (HelpOpen) { HelpOpen = false; hostClick = true; }
            else if (r.OverHelpControl) { HelpOpen = true; hostClick = true; }
        }
        if (hostClick || HelpOpen) { swallowLeft = true; swallowPad = r.Pad.Held; }
        if (!r.LeftHeld) swallowLeft = false;
        if (!r.Pad.Held) swallowPad = false;

        bool toGame = !HelpOpen;
        if (!toGame) { o.Typed = ""; o.Backspaces = o.Enters = 0; }
        keys &= toGame;
        bool free = r.PointerInWindow && !HelpOpen && !r.OverHelpControl;
        o.PointerFree = free;

        var f = new GestureFrame
        {
            Dt = r.Dt,
            Pointer = r.Pointer,
            PointerInView = free && View.ViewTransform.InsideScreen(r.Pointer),
            LeftHeld = !swallowLeft && r.LeftHeld,
            PlantClicked = free && Clicked(r, Control.Plant),
            StageClicked = free && Clicked(r, Control.Stage),
            MultiTouchHeld = keys && Held(r, Control.TwoFingers),
            ShakePressed = keys && Pressed(r, Control.Shake, keys),
            ClearPressed = keys && Pressed(r, Control.Clear, keys),
            Wheel = free ? r.Wheel : 0,
            PinchKeys = keys ? TypedCount(o.Typed, Control.Spread) - TypedCount(o.Typed, Control.Squeeze) : 0,
            PointerOverScroll = r.OverScroll,
            WindowMoved = r.WindowMoved,
            Turn = toGame ? Turn(r, keys && !r.KeypadShown) : null,
        };
        o.Frame = PadMapper.AddTo(f, r.Pad, free, !swallowPad, HelpOpen);
        return o;
    }

    /// <summary>The window lost its focus: nothing held stays the host's.</summary>
    public void Reset() => swallowLeft = swallowPad = false;

    private static readonly (Control control, DeviceOrientation way)[] Turns =
    {
        (Control.TurnUpright, DeviceOrientation.Portrait),
        (Control.TurnUpsideDown, DeviceOrientation.PortraitUpsideDown),
        (Control.TurnLeft, DeviceOrientation.LandscapeLeft),
        (Control.TurnRight, DeviceOrientation.LandscapeRight),
    };

    /// <summary>The arrows turn the phone even while a text box has the focus; the digits then type.</summary>
    private static DeviceOrientation? Turn(in RawInput r, bool keys)
    {
        foreach (var (c, way) in Turns)
            if (Pressed(r, c, keys)) return way;
        return null;
    }

    /// <summary>A key bound to the control went down; keys that type count only while <paramref name="keys"/> (no text box, no help card).</summary>
    private static bool Pressed(in RawInput r, Control c, bool keys)
    {
        foreach (var k in Bindings.For(c).Keys)
        {
            if (!keys && Bindings.Types(k.Key)) continue;
            if (r.Pressed?.Contains(k.Key) != true) { if (k.Alt && k.Key == Keys.Enter && r.AltEnterSeen) return true; continue; }
            if (!k.Alt || r.AltDown || r.AltEnterSeen) return true;
        }
        return false;
    }

    private static bool Held(in RawInput r, Control c)
    {
        foreach (var k in Bindings.For(c).Keys)
            if (r.Held?.Contains(k.Key) == true) return true;
        return false;
    }

    private static bool Clicked(in RawInput r, Control c)
    {
        var m = Bindings.For(c).Mouse;
        return (m & MouseWays.Left) != 0 && r.LeftWentDown
            || (m & MouseWays.Middle) != 0 && r.MiddleWentDown
            || (m & MouseWays.Right) != 0 && r.RightWentDown && !r.ShiftDown
            || (m & MouseWays.ShiftRight) != 0 && r.RightWentDown && r.ShiftDown;
    }

    private static int TypedCount(string typed, Control c)
    {
        var chars = Bindings.For(c).Typed;
        int n = 0;
        foreach (char ch in typed) if (chars.Contains(ch, StringComparison.Ordinal)) n++;
        return n;
    }
}
