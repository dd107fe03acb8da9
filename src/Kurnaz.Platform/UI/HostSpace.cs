namespace Kurnaz.Platform;

/// <summary>
/// Where a game leaves room for a control the host draws over it (the desktop's help "?"), in logical screen
/// points measured up from the screen's bottom edge: a row across the screen that no level uses, the margin
/// beside full-screen panels' title strips, and the band at the bottom the banner fills.
/// </summary>
public readonly record struct HostSpace(float RowTop, float RowBottom, float SideMargin, float BottomBand);
