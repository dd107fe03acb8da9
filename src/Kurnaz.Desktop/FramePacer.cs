namespace Kurnaz.Desktop;

/// <summary>
/// Paces the window's loop: one tick per display refresh at most, even where the driver ignores vertical
/// sync (the loop would otherwise spin a core), and a frame drawn only when the screen would look different
/// from the last one drawn. The game's own frame still runs every tick, so timers and physics keep real time.
/// </summary>
public sealed class FramePacer
{
    public const int DefaultRate = 60;
    private const double MinSleepSeconds = 0.0005;

    private readonly double interval;
    // when the next tick is due: ticks keep to a grid of refresh periods, so a late wake-up is made up by the
    // next wait and the rate is the display's, neither more nor less
    private double due = double.NegativeInfinity;
    private ulong drawnLook;
    private int forced = SettleTicks;

    /// <summary>
    /// Ticks drawn whatever they look like after the window's contents may have gone. Some drivers take the new
    /// size of a window only at the next present, so the first frame after a resize (and the very first frame)
    /// can be drawn at the old size: the frames after it put that right.
    /// </summary>
    public const int SettleTicks = 8;

    /// <summary>Frames drawn and ticks that drew nothing, since the start.</summary>
    public long FramesDrawn { get; private set; }
    public long TicksSkipped { get; private set; }

    public FramePacer(int refreshRate)
    {
        interval = 1.0 / (refreshRate is > 0 and < 1000 ? refreshRate : DefaultRate);
    }

    public double IntervalSeconds => interval;

    /// <summary>How long to wait before the tick that starts at <paramref name="now"/> (seconds on one clock).</summary>
    public double WaitBeforeTick(double now)
    {
        double wait = due - now;
        return wait > MinSleepSeconds ? wait : 0;
    }

    /// <summary>A tick began at <paramref name="now"/>.</summary>
    public void TickStarted(double now)
    {
        // a tick more than a period late (a slow frame, a driver that waits for the display itself) starts a new
        // grid: lost time is never made up with a burst of ticks
        due = now - due < interval ? due + interval : now + interval;
    }

    /// <summary>Whether to draw a screen that looks like <paramref name="look"/>; counts the outcome.</summary>
    public bool ShouldDraw(ulong look)
    {
        if (forced == 0 && look == drawnLook) { TicksSkipped++; return false; }
        if (forced > 0) forced--;
        drawnLook = look;
        FramesDrawn++;
        return true;
    }

    /// <summary>The window's contents may be gone (shown again, resized): draw the next ticks whatever they look like.</summary>
    public void Invalidate() => forced = SettleTicks;
}
