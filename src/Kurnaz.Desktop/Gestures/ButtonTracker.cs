namespace Kurnaz.Desktop.Gestures;

/// <summary>
/// One mouse button as the game sees it, frame by frame. Presses and releases recorded between frames
/// are handed out one change per frame, so a click quicker than a frame (a touchpad tap) is still a
/// press in one frame and a release in the next. Without recorded events the polled state is used.
/// </summary>
public sealed class ButtonTracker
{
    private readonly Queue<bool> changes = new();
    private bool last; // the state after every queued change

    public bool Held { get; private set; }
    public bool WentDown { get; private set; }
    public bool WentUp { get; private set; }

    public void Record(bool down)
    {
        if (down == last || changes.Count >= 16) return;
        changes.Enqueue(down);
        last = down;
    }

    /// <summary>Moves to the next frame; <paramref name="polled"/> is the button's state right now.</summary>
    public void Step(bool polled)
    {
        bool before = Held;
        if (changes.Count > 0) Held = changes.Dequeue();
        else Held = last = polled;
        WentDown = Held && !before;
        WentUp = !Held && before;
    }

    /// <summary>Forgets queued changes and lets go (the window lost its focus).</summary>
    public void Reset()
    {
        changes.Clear();
        Held = last = false;
        WentDown = WentUp = false;
    }
}
