
namespace Kurnaz.Desktop.Gestures;

/// <summary>What mouse and keyboard did this frame, already in logical screen points.</summary>
public struct GestureFrame
{
    public float Dt;
    public Vector2 Pointer;
    /// <summary>The pointer is over the game view (not the letterbox bars or a host control).</summary>
    public bool PointerInView;
    public bool LeftHeld;
    /// <summary>Right button went down: plant or lift a finger.</summary>
    public bool PlantClicked;
    /// <summary>Middle button or Shift + right button went down: mark or unmark a spot for the two-finger key.</summary>
    public bool StageClicked;
    /// <summary>The multi-touch key is held.</summary>
    public bool MultiTouchHeld;
    public bool ShakePressed;
    /// <summary>Lift planted fingers and clear marked spots.</summary>
    public bool ClearPressed;
    /// <summary>Wheel notches, positive away from the user.</summary>
    public float Wheel;
    /// <summary>Pinch key presses: positive spreads, negative pinches.</summary>
    public int PinchKeys;
    /// <summary>The last frame's picking found a scroll view under the pointer.</summary>
    public bool PointerOverScroll;
    /// <summary>How far the window moved on the desktop since the last frame, in pixels.</summary>
    public Vector2 WindowMoved;
    public DeviceOrientation? Turn;
    /// <summary>What the fingers lie on (the level, or a screen over it); when it changes, held fingers and marks are lifted.</summary>
    public object? Scene;
}

/// <summary>
/// Turns desktop input into what a phone would report: the left button is the pointer and finger 0,
/// planted fingers stay down until clicked again, a key presses several fingers at once, the wheel
/// and a key pair pinch with two fingers, a key shakes, keys turn the device.
/// </summary>
public sealed class GestureMapper
{
    public const int FirstPlantedId = 1, MaxPlanted = 9;
    public const int FirstMultiId = 20;
    public const int PinchIdA = 30, PinchIdB = 31;
    public const int MaxStaged = 6;
    /// <summary>A click this close (logical pixels) to a planted finger or marked spot removes it.</summary>
    public const float PickRadius = 55;
    /// <summary>Half the gap between the two fingers the multi-touch key puts down when no spot is marked.</summary>
    public const float PairHalfGap = 45;
    /// <summary>Change of the distance between the pinch fingers per wheel notch or key press.</summary>
    public const float PinchStep = 60;
    public const float PinchStartGap = 160, PinchMinGap = 30, PinchMaxGap = 1000;
    /// <summary>Most the pinch fingers move apart or together in one frame.</summary>
    public const float PinchSpeed = 30;
    public const float PinchLinger = 0.4f;
    public const float ShakeSeconds = 0.6f, ShakeStrength = 3f;
    public const float WindowShakeMinMove = 25, WindowShakeSeconds = 0.3f;

    private readonly List<(int id, Vector2 pos)> planted = new();
    private readonly List<Vector2> staged = new();
    private readonly List<(int id, Vector2 value, bool follows)> multi = new();
    private bool multiDown;

    private bool pinching;
    private Vector2 pinchAnchor;
    private float pinchDir, pinchGap, pinchIdle;
    /// <summary>Finger travel asked for and not yet made (negative pinches in); a held pinch keeps adding to it.</summary>
    private float pinchOwed;
    private bool regripping;

    private float shakeLeft;
    private int shakeFrame;
    private object? scene;

    public IReadOnlyList<(int id, Vector2 pos)> Planted => planted;
    public IReadOnlyList<Vector2> Staged => staged;
    public bool Pinching => pinching;
    public bool Shaking => shakeLeft > 0;
    public DeviceOrientation Orientation { get; private set; } = DeviceOrientation.Portrait;

    public void Apply(in GestureFrame f, InputState feed)
    {
        var p = View.ViewTransform.ClampToScreen(f.Pointer);
        feed.FeedPointer = p;
        // a press starts only over the view; once held it follows the pointer anywhere
        feed.FeedButton = f.LeftHeld && (feed.FeedButton || f.PointerInView);
        // another level, a restart or a screen over it: what the fingers held is gone, so nothing may stay pressed
        if (!ReferenceEquals(f.Scene, scene)) { LiftHeld(feed); scene = f.Scene; }

        if (f.StageClicked && f.PointerInView) ToggleStaged(p);
        else if (f.PlantClicked && f.PointerInView) TogglePlanted(p, feed);
        if (f.ClearPressed) Clear(feed);

        MultiTouch(f, p, feed);
        Pinch(f, p, feed);
        Shake(f, feed);

        if (f.Turn is { } o) Orientation = o;
        feed.FeedOrientation = Orientation;
    }

    private void TogglePlanted(Vector2 p, InputState feed)
    {
        for (int i = 0; i < planted.Count; i++)
        {
            if (Vector2.Distance(planted[i].pos, p) <= PickRadius)
            {
                feed.LiftFinger(planted[i].id);
                planted.RemoveAt(i);
                return;
            }
        }
        if (planted.Count >= MaxPlanted) return;
        int id = FirstPlantedId;
        while (planted.Exists(x => x.id == id)) id++;
        planted.Add((id, p));
        feed.SetFinger(id, p);
    }

    private void ToggleStaged(Vector2 p)
    {
        for (int i = 0; i < staged.Count; i++)
            if (Vector2.Distance(staged[i], p) <= PickRadius) { staged.RemoveAt(i); return; }
        if (staged.Count < MaxStaged) staged.Add(p);
    }

    private void Clear(InputState feed)
    {
        foreach (var (id, _) in planted) feed.LiftFinger(id);
        planted.Clear();
        staged.Clear();
    }

    private void MultiTouch(in GestureFrame f, Vector2 p, InputState feed)
    {
        if (f.MultiTouchHeld && !multiDown && f.PointerInView)
        {
            // every finger goes down in the same frame
            multiDown = true;
            multi.Clear();
            if (staged.Count == 0)
            {
                multi.Add((FirstMultiId, new Vector2(-PairHalfGap, 0), true));
                multi.Add((FirstMultiId + 1, new Vector2(PairHalfGap, 0), true));
            }
            else
            {
                multi.Add((FirstMultiId, Vector2.Zero, true));
                for (int i = 0; i < staged.Count; i++) multi.Add((FirstMultiId + 1 + i, staged[i], false));
            }
        }
        else if (!f.MultiTouchHeld && multiDown)
        {
            multiDown = false;
            foreach (var m in multi) feed.LiftFinger(m.id);
            multi.Clear();
        }
        if (!multiDown) return;
        // fingers around the pointer follow it; fingers on marked spots stay put
        foreach (var (id, v, follows) in multi) feed.SetFinger(id, follows ? p + v : v);
    }

    private void Pinch(in GestureFrame f, Vector2 p, InputState feed)
    {
        float steps = f.PinchKeys;
        // over a scroll view the wheel scrolls, as the engine expects
        if (f.Wheel != 0)
        {
            if (f.PointerOverScroll && !pinching) feed.FeedWheel += f.Wheel;
            else steps += f.Wheel;
        }
        bool landing = false;
        if (steps != 0 && !pinching && f.PointerInView)
        {
            landing = true;
            pinching = true;
            pinchAnchor = p;
            pinchDir = p.X > Screen.Width / 2f ? -1 : 1;
            pinchGap = PinchStartGap;
            pinchOwed = 0;
            pinchIdle = 0;
            regripping = false;
        }
        if (!pinching) return;
        if (steps != 0)
        {
            pinchOwed += steps * PinchStep;
            pinchIdle = 0;
        }
        if (regripping)
        {
            // the fingers were lifted last frame: they land again with room to go on
            regripping = false;
            landing = true;
            pinchGap = pinchOwed < 0 ? PinchMaxGap * 0.5f : PinchMinGap * 2;
        }
        // the fingers land first and move from the next frame, so the game sees every step of the move
        if (!landing && pinchOwed != 0)
        {
            float move = Math.Clamp(pinchOwed, -PinchSpeed, PinchSpeed);
            float next = Math.Clamp(pinchGap + move, PinchMinGap, PinchMaxGap);
            pinchOwed -= next - pinchGap;
            pinchGap = next;
            if (MathF.Abs(pinchOwed) < 0.01f) pinchOwed = 0;
            else if (next <= PinchMinGap && pinchOwed < 0 || next >= PinchMaxGap && pinchOwed > 0)
            {
                // out of room between the fingers with more asked: lift them and take a new grip, as a hand does
                regripping = true;
                feed.LiftFinger(PinchIdA);
                feed.LiftFinger(PinchIdB);
                return;
            }
        }
        else if (!landing)
        {
            pinchIdle += f.Dt;
            if (pinchIdle >= PinchLinger)
            {
                pinching = false;
                feed.LiftFinger(PinchIdA);
                feed.LiftFinger(PinchIdB);
                return;
            }
        }
        // one finger stays on the pointer's spot so the pinched object is the one under it
        feed.SetFinger(PinchIdA, pinchAnchor);
        feed.SetFinger(PinchIdB, pinchAnchor + new Vector2(pinchDir * pinchGap, 0));
    }

    private void Shake(in GestureFrame f, InputState feed)
    {
        if (f.ShakePressed) shakeLeft = MathF.Max(shakeLeft, ShakeSeconds);
        if (f.WindowMoved.Length() >= WindowShakeMinMove) shakeLeft = MathF.Max(shakeLeft, WindowShakeSeconds);
        if (shakeLeft > 0)
        {
            float s = (shakeFrame++ % 2 == 0 ? 1 : -1) * ShakeStrength;
            feed.FeedAcceleration = new Vector3(s, -1 + s * 0.5f, s * 0.3f);
            shakeLeft -= MathF.Max(f.Dt, 1f / 240f);
        }
        else
        {
            shakeFrame = 0;
            feed.FeedAcceleration = new Vector3(0, -1, 0);
        }
    }

    /// <summary>Lifts planted fingers, marks, the multi-touch fingers (until the key is pressed again) and the pinch.</summary>
    private void LiftHeld(InputState feed)
    {
        Clear(feed);
        foreach (var m in multi) feed.LiftFinger(m.id);
        multi.Clear();
        if (pinching) { feed.LiftFinger(PinchIdA); feed.LiftFinger(PinchIdB); pinching = false; }
        pinchOwed = 0; regripping = false;
    }

    /// <summary>Lifts the short-lived fingers (the window lost focus); planted ones stay.</summary>
    public void CancelTransient(InputState feed)
    {
        feed.FeedButton = false;
        if (multiDown) { foreach (var m in multi) feed.LiftFinger(m.id); multi.Clear(); multiDown = false; }
        if (pinching) { feed.LiftFinger(PinchIdA); feed.LiftFinger(PinchIdB); pinching = false; }
        pinchOwed = 0; regripping = false;
        shakeLeft = 0;
        feed.FeedAcceleration = new Vector3(0, -1, 0);
    }
}
