namespace Kurnaz.Platform;

/// <summary>
/// The colours a game draws with, named by their role. The game makes one and hands it to everything that
/// draws beside it (the advertising network, the host's overlays), so the look is written down once.
/// </summary>
public sealed record Palette
{
    /// <summary>Behind every screen.</summary>
    public required Color Background { get; init; }
    public required Color BackgroundAlt { get; init; }
    /// <summary>The main buttons.</summary>
    public required Color Primary { get; init; }
    public required Color Secondary { get; init; }
    /// <summary>Gold: highlights and the row under the pointer.</summary>
    public required Color Highlight { get; init; }
    public required Color Success { get; init; }
    public required Color Error { get; init; }
    /// <summary>Dark text.</summary>
    public required Color Ink { get; init; }
    /// <summary>Text on a dark or coloured ground.</summary>
    public required Color InkLight { get; init; }
    public required Color Panel { get; init; }
    public required Color PanelEdge { get; init; }
    /// <summary>The dimming behind a modal card.</summary>
    public required Color Dim { get; init; }

    /// <summary>Greys, for a network or tool run without a game's palette.</summary>
    public static readonly Palette Neutral = new()
    {
        Background = new(0.96f, 0.96f, 0.96f), BackgroundAlt = new(0.9f, 0.9f, 0.9f),
        Primary = new(0.35f, 0.35f, 0.35f), Secondary = new(0.5f, 0.5f, 0.5f), Highlight = new(0.8f, 0.8f, 0.8f),
        Success = new(0.3f, 0.3f, 0.3f), Error = new(0.2f, 0.2f, 0.2f),
        Ink = new(0.1f, 0.1f, 0.1f), InkLight = Color.White, Panel = Color.White, PanelEdge = new(0.85f, 0.85f, 0.85f),
        Dim = new(0, 0, 0, 0.55f),
    };
}
