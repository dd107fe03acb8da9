using Microsoft.Xna.Framework;

namespace Kurnaz.Desktop;

/// <summary>The window's remembered size, place and full-screen state (<c>window.json</c>), read at start and written at quit.</summary>
public sealed partial class KurnazWindow
{
    private WindowPlacement? placement;
    private Point windowedPos;
    private bool haveWindowedPos;
    private readonly PlacementDrift drift = new();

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
        if (log.PreviousRunEndedUnexpectedly) log.Write("the last run ended unexpectedly: its log above has no closing line");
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

    /// <summary>Where the window's own corner is on the desktop, as the window library reports it (the placement tests read it).</summary>
    internal Point WindowPlace => Window.Position;

    /// <summary>Where the window is while it is a window, for the next run.</summary>
    private void TrackPlacement()
    {
        if (fullScreen) return;
        if (!float.IsNaN(placeAgainAt))
        {
            if (clock < placeAgainAt) return;
            placeAgainAt = float.NaN;
            Window.Position = windowedPos;
            drift.Asked(windowedPos.X, windowedPos.Y);
        }
        windowedPos = Window.Position;
        haveWindowedPos = true;
        if (drift.Seen(windowedPos.X, windowedPos.Y, clock) is { } again) Window.Position = new Point(again.X, again.Y);
    }

    /// <summary>Not for a run whose size the command line chose: that was for one occasion.</summary>
    private void SavePlacement()
    {
        if (options.ShotFile is not null || options.WindowSize is not null || !built) return;
        bool full = fullScreen;
        int w = full ? windowedSize.X : graphics.PreferredBackBufferWidth, h = full ? windowedSize.Y : graphics.PreferredBackBufferHeight;
        if (w < WindowPlacement.MinSize || h < WindowPlacement.MinSize) return;
        var (x, y) = drift.ToAsk(windowedPos.X, windowedPos.Y);
        new WindowPlacement(w, h, haveWindowedPos ? x : null, haveWindowedPos ? y : null, full).Save(dataDir, log.Write);
    }
}
