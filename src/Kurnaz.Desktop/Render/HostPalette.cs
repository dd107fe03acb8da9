using PColor = Kurnaz.Platform.Color;

namespace Kurnaz.Desktop.Render;

/// <summary>
/// The colours the host draws with itself: the clear colour behind the scene, the dropdown's list and focus
/// ring, and the overlays (touch marks, help card). Chosen to sit with the game's look; the game's own palette
/// stays the game's.
/// </summary>
public static class HostPalette
{
    /// <summary>Behind the scene when the camera names no background (warm cream).</summary>
    public static readonly PColor Background = PColor.Hex("#FFF4E0");
    public static readonly PColor BackgroundAlt = PColor.Hex("#FFE3B8");
    /// <summary>Coral: a pressed touch, the help keys' pad.</summary>
    public static readonly PColor Primary = PColor.Hex("#FF7A59");
    /// <summary>Blue: focus rings, a hovering touch, a chosen row.</summary>
    public static readonly PColor Secondary = PColor.Hex("#4DA3FF");
    /// <summary>Gold: the row under the pointer.</summary>
    public static readonly PColor Highlight = PColor.Hex("#FFC83D");
    /// <summary>Dark ink for text the host draws.</summary>
    public static readonly PColor Ink = PColor.Hex("#2E3A59");
    public static readonly PColor Panel = PColor.Hex("#FFFFFF");
    public static readonly PColor PanelEdge = PColor.Hex("#F0D9B5");
    /// <summary>The dimming behind the help card.</summary>
    public static readonly PColor Dim = new(0, 0, 0, 0.55f);
}
