using Kurnaz.Desktop.View;

namespace Kurnaz.Desktop.Gestures;

public enum FingerAction { Down, Move, Up }

/// <summary>
/// One report of a real finger: SDL's touch device and finger ids, and the place normalised to the window
/// (0 to 1 across and down).
/// </summary>
public readonly record struct FingerEvent(FingerAction Action, long Device, long Finger, float X, float Y);

/// <summary>
/// Turns a touchscreen's finger reports into the phone's touches. The first finger down is also the pointer
/// (touch 0, as on a phone); every other finger gets an id of its own from <see cref="FirstExtraId"/> while
/// it stays down. Reports that arrive between frames are handed out in order, but a finger is always seen
/// down for one frame before it is seen lifted, and an id is never ended and begun in the same frame.
/// </summary>
public sealed class TouchMapper
{
    public const int PointerId = 0, FirstExtraId = 40, MaxFingers = 10;
    public const int MaxQueued = 512;

    private sealed class Finger
    {
        public long Device, Sdl;
        public int Id; // -1 while ignored
        public Vector2 Pos;
        /// <summary>Not the game's: it went down on the letterbox bars or on the host's own controls.</summary>
        public bool Ignored;
        /// <summary>Went down in the frame being built.</summary>
        public bool Fresh;
    }

    private readonly List<Finger> fingers = new();
    private readonly Queue<FingerEvent> pending = new();
    private readonly List<int> endedNow = new();
    private bool pointerEnded;
    private Vector2 pointerEndedAt;

    /// <summary>A real finger holds the pointer.</summary>
    public bool PointerHeld => fingers.Exists(f => f.Id == PointerId && !f.Ignored);
    /// <summary>Fingers down that the game sees.</summary>
    public int Count => fingers.Count(f => !f.Ignored);
    /// <summary>Any finger is down (the game's or the host's) or reported and not yet handed out.</summary>
    public bool Any => fingers.Count > 0 || pending.Count > 0;

    public void Queue(in FingerEvent e)
    {
        if (pending.Count < MaxQueued) pending.Enqueue(e);
    }

    /// <summary>
    /// Applies the reports queued since the last frame to the feed. <paramref name="pointerBusy"/>: the mouse
    /// holds the pointer, so a new first finger becomes an extra one. <paramref name="hostTakes"/> is asked
    /// about a finger that would take the pointer (window pixels): true means the host used the tap itself.
    /// </summary>
    public void Apply(in ViewTransform view, InputState feed, bool pointerBusy = false, Func<Vector2, bool>? hostTakes = null)
    {
        foreach (var f in fingers) f.Fresh = false;
        endedNow.Clear();
        pointerEnded = false;
        while (pending.Count > 0)
        {
            var e = pending.Peek();
            var f = Find(e.Device, e.Finger);
            if (e.Action == FingerAction.Up && f is { Fresh: true }) break; // seen down first, lifted next frame
            if (e.Action == FingerAction.Down && f is null && endedNow.Count > 0) break; // no id ends and begins in one frame
            pending.Dequeue();
            var window = new Vector2(e.X * view.WindowWidth, e.Y * view.WindowHeight);
            var logical = view.ToLogical(window);
            switch (e.Action)
            {
                case FingerAction.Down when f is null:
                    Down(e, window, logical, pointerBusy, hostTakes);
                    break;
                case FingerAction.Down:
                case FingerAction.Move:
                    if (f is not null && !f.Ignored) f.Pos = ViewTransform.ClampToScreen(logical);
                    break;
                case FingerAction.Up:
                    if (f is not null) Up(f, feed);
                    break;
            }
        }
        foreach (var f in fingers)
        {
            if (f.Ignored) continue;
            if (f.Id == PointerId) { feed.FeedPointer = f.Pos; feed.FeedButton = true; }
            else feed.SetFinger(f.Id, f.Pos);
        }
        if (pointerEnded && !PointerHeld) { feed.FeedPointer = pointerEndedAt; feed.FeedButton = false; }
    }

    private void Down(in FingerEvent e, Vector2 window, Vector2 logical, bool pointerBusy, Func<Vector2, bool>? hostTakes)
    {
        if (fingers.Count >= MaxFingers) return;
        var f = new Finger { Device = e.Device, Sdl = e.Finger, Fresh = true, Id = -1, Pos = ViewTransform.ClampToScreen(logical) };
        fingers.Add(f);
        bool first = !pointerBusy && !fingers.Exists(x => x != f && x.Id == PointerId);
        bool bystander = fingers.Exists(x => x != f && x.Ignored);
        if (first && !bystander && hostTakes is not null && hostTakes(window)) { f.Ignored = true; return; }
        // as with the mouse, a touch starts only on the game's screen
        if (!ViewTransform.InsideScreen(logical)) { f.Ignored = true; return; }
        f.Id = first ? PointerId : FreeId();
    }

    private int FreeId()
    {
        int id = FirstExtraId;
        while (fingers.Exists(x => x.Id == id && !x.Ignored) || endedNow.Contains(id)) id++;
        return id;
    }

    private void Up(Finger f, InputState feed)
    {
        fingers.Remove(f);
        if (f.Ignored) return;
        endedNow.Add(f.Id);
        if (f.Id == PointerId) { pointerEnded = true; pointerEndedAt = f.Pos; }
        else feed.LiftFinger(f.Id);
    }

    private Finger? Find(long device, long finger) => fingers.Find(f => f.Device == device && f.Sdl == finger);

    /// <summary>
    /// Ends every finger as cancelled (the window lost the focus, or the system took the touches away) and
    /// forgets the reports not yet handed out.
    /// </summary>
    public void CancelAll(InputState feed)
    {
        foreach (var f in fingers)
            if (!f.Ignored) feed.CancelFinger(f.Id);
        fingers.Clear();
        pending.Clear();
    }
}
