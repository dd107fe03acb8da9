namespace Kurnaz.Desktop.Gestures;

/// <summary>
/// One mouse button as the game sees it, frame by frame. Presses and releases recorded between frames
/// are handed out one change per frame, so a click quicker than a frame (a touchpad tap) is still a
/// press in one frame and a release in the next. Without recorded events the polled state is used.
/// A release in a frame where the pointer has just moved waits one frame: the game first sees the pointer
/// arrive with the button still held (a sweep that ends on a letter keeps that letter), then the release.
/// A recorded change keeps where the pointer was when it happened: a press followed by moves within one frame
/// (a quick drag, a busy machine) presses where the button went down, not where the pointer went on to.
/// </summary>
public sealed class ButtonTracker
{
    private readonly Queue<(bool down, System.Numerics.Vector2? at)> changes = new();
    private bool last; // the state after every queued change
    private bool heldBack;
    private bool waitUp; // held through a reset: no press until the button is seen up

    public bool Held { get; private set; }
    public bool WentDown { get; private set; }
    public bool WentUp { get; private set; }
    /// <summary>Where the pointer was when the change handed out this frame happened (null: no recorded change now).</summary>
    public System.Numerics.Vector2? ChangedAt { get; private set; }

    public void Record(bool down, System.Numerics.Vector2? at = null)
    {
        if (!down && waitUp) { waitUp = false; return; }
        if (down == last || changes.Count >= 16) return;
        changes.Enqueue((down, at));
        last = down;
    }

    /// <summary>
    /// Moves to the next frame; <paramref name="polled"/> is the button's state right now and
    /// <paramref name="pointerMoved"/> whether the pointer moved since the last frame.
    /// </summary>
    public void Step(bool polled, bool pointerMoved = false)
    {
        ChangedAt = null;
        if (waitUp)
        {
            if (changes.Count == 0 && polled) { WentDown = WentUp = false; return; }
            waitUp = false;
        }
        bool before = Held;
        bool next = changes.Count > 0 ? changes.Peek().down : polled;
        if (before && !next && pointerMoved && !heldBack)
        {
            heldBack = true;
            WentDown = WentUp = false;
            return;
        }
        heldBack = false;
        if (changes.Count > 0) (Held, ChangedAt) = changes.Dequeue();
        else Held = last = polled;
        WentDown = Held && !before;
        WentUp = !Held && before;
    }

    /// <summary>
    /// Forgets queued changes and lets go (the window lost its focus). A button still down is not pressed
    /// again: letting it go later must not click wherever the pointer is then.
    /// </summary>
    public void Reset()
    {
        changes.Clear();
        ChangedAt = null;
        Held = last = heldBack = false;
        waitUp = true;
        WentDown = WentUp = false;
    }
}
