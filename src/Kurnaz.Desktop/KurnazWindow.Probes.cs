using Kurnaz.Desktop.Gestures;
using Kurnaz.Desktop.Render;
using Kurnaz.Desktop.View;

namespace Kurnaz.Desktop;

/// <summary>What the real-window tests may see and drive of a running window.</summary>
public sealed partial class KurnazWindow
{
    /// <summary>Runs at the start of every frame, before input is read (the real-window tests drive the game from here).</summary>
    internal Action<KurnazWindow>? BeforeFrame;
    /// <summary>Runs after a frame is drawn, before it is shown (the tests read the back buffer here).</summary>
    internal Action<KurnazWindow>? AfterDraw;
    internal IntPtr WindowHandle => Window.Handle;
    internal Engine Engine => engine;
    internal ViewTransform View => CurrentView();
    internal TouchMapper Touch => touch;
    internal PadMapper Pad => pad;
    internal bool HelpOpen => router.HelpOpen;
    internal long FramesDrawn => pacer.FramesDrawn;
    internal SceneRenderer Scene => scene;
    /// <summary>Draws every tick even when nothing changed (the drawing counters' tests).</summary>
    internal bool DrawEveryTick { get; set; }
    /// <summary>Draw calls the device was given for the last frame drawn.</summary>
    internal long LastFrameDrawCalls { get; private set; }
    internal bool Shaking => gestures.Shaking;
    internal bool Pinching => gestures.Pinching;
    internal DeviceOrientation Orientation => gestures.Orientation;
    internal bool FullScreen => fullScreen;
    /// <summary>Whether the last frame drawn showed the "?" control.</summary>
    internal bool HelpControlOnScreen { get; private set; }
    /// <summary>Whether the last frame drawn showed the "?" control lit, as under the pointer.</summary>
    internal bool HelpHoverOnScreen { get; private set; }
    /// <summary>Whether the last frame drawn showed the note that the game is paused.</summary>
    internal bool PausedNoteOnScreen { get; private set; }
}
