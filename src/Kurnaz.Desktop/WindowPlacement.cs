using System.Text.Json;
using System.Text.Json.Serialization;

namespace Kurnaz.Desktop;

/// <summary>
/// The window's size, place and full-screen state between runs, in a file of the host's own in the data
/// folder (the game's settings file is not the window's business). Size is the windowed size, also while
/// in full screen.
/// </summary>
public sealed record WindowPlacement(int Width, int Height, int? X, int? Y, bool FullScreen)
{
    public const string FileName = "window.json";
    public const int MinSize = 64, MaxSize = 8192;
    /// <summary>How much of the window's top strip (where its title bar is) must lie on one display to be reachable.</summary>
    public const int GripWidth = 96, GripHeight = 32;

    private sealed record Stored(
        [property: JsonPropertyName("width")] int Width,
        [property: JsonPropertyName("height")] int Height,
        [property: JsonPropertyName("x")] int? X,
        [property: JsonPropertyName("y")] int? Y,
        [property: JsonPropertyName("fullScreen")] bool FullScreen);

    /// <summary>Far beyond any real window file; a bigger one is damaged and never read whole.</summary>
    public const int MaxFileBytes = 64 << 10;

    /// <summary>The remembered placement, or null (none yet, or a damaged or implausible file: the defaults then).</summary>
    public static WindowPlacement? Load(string folder, Action<string>? log = null)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            var bytes = DataFile.ReadBounded(path, MaxFileBytes, out int length);
            if (length > MaxFileBytes) throw new JsonException($"larger than {MaxFileBytes} bytes");
            var s = JsonSerializer.Deserialize<Stored>(bytes.AsSpan(0, length));
            if (s is null || !Plausible(s.Width) || !Plausible(s.Height) || s.X is null != s.Y is null) throw new JsonException("values out of range");
            return new WindowPlacement(s.Width, s.Height, s.X, s.Y, s.FullScreen);
        }
        catch (Exception ex) when (ex is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            log?.Invoke($"window file {path} not usable ({ex.Message}); the window starts at its default size");
            return null;
        }
    }

    private static bool Plausible(int v) => v >= MinSize && v <= MaxSize;

    /// <summary>Writes the file whole or not at all; never over something that is not an ordinary file.</summary>
    public void Save(string folder, Action<string>? log = null)
    {
        try
        {
            Directory.CreateDirectory(folder);
            DataFile.WriteWhole(Path.Combine(folder, FileName), JsonSerializer.SerializeToUtf8Bytes(new Stored(Width, Height, X, Y, FullScreen)));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log?.Invoke($"window file not saved: {ex.Message}");
        }
    }

    /// <summary>
    /// The placement to open with on these displays: a size no bigger than the largest display, and the
    /// remembered place only while its top strip still lies on one of them (else no place: centred).
    /// </summary>
    public WindowPlacement FitTo(IReadOnlyList<(int X, int Y, int W, int H)> displays)
    {
        if (displays.Count == 0) return this with { X = null, Y = null };
        int maxW = displays.Max(d => d.W), maxH = displays.Max(d => d.H);
        var fitted = this with { Width = Math.Clamp(Width, MinSize, Math.Max(MinSize, maxW)), Height = Math.Clamp(Height, MinSize, Math.Max(MinSize, maxH)) };
        if (X is not { } x || Y is not { } y) return fitted;
        int gripW = Math.Min(GripWidth, fitted.Width);
        foreach (var d in displays)
        {
            // in long: a place near the integer limit must not wrap round onto a display
            long ox = Math.Min((long)x + fitted.Width, (long)d.X + d.W) - Math.Max(x, d.X);
            long oy = Math.Min((long)y + GripHeight, (long)d.Y + d.H) - Math.Max(y, d.Y);
            if (ox >= gripW && oy >= GripHeight) return fitted;
        }
        return fitted with { X = null, Y = null };
    }
}

/// <summary>
/// Brings the window to the place asked for. Some window managers put their frame there, so the window's own
/// corner lands lower by the title bar (and right by the border); saved as read, it would creep down the screen
/// run by run. Seen in the moments after the start, while only the window manager moves the window, the landing
/// is corrected: the place is asked for again once the window is framed (the window library then knows the frame
/// and allows for it), and if it still lands off, asked for that much higher and to the left. What still differs
/// after that is taken off the place saved.
/// </summary>
public sealed class PlacementDrift
{
    public const double LearnSeconds = 2;
    private (int X, int Y)? asked;
    private double firstSeen = double.NaN;
    private int corrections;
    private (int X, int Y) lastAsk;
    private double askedAt;
    /// <summary>How long a new request is given to take effect before it is judged.</summary>
    public const double SettleSeconds = 0.25;
    private (int X, int Y) offset;

    public void Asked(int x, int y)
    {
        asked = (x, y);
        firstSeen = double.NaN;
        corrections = 0;
        offset = (0, 0);
        lastAsk = (x, y);
        askedAt = double.NaN;
    }

    /// <summary>
    /// Where the window is now; <paramref name="now"/> in seconds, counted from the first frame. Returns the place
    /// to ask for again when the window landed away from the place asked for, once.
    /// </summary>
    public (int X, int Y)? Seen(int x, int y, double now)
    {
        if (asked is not { } a) return null;
        if (double.IsNaN(firstSeen)) firstSeen = askedAt = now; // the start-up may take long before the first frame
        if (now - firstSeen > LearnSeconds) return null;
        offset = (x - a.X, y - a.Y);
        if (offset == (0, 0) || corrections >= 2 || corrections > 0 && now - askedAt < SettleSeconds) return null;
        lastAsk = corrections++ == 0 ? a : (lastAsk.X - offset.X, lastAsk.Y - offset.Y);
        askedAt = now;
        return lastAsk;
    }

    /// <summary>The place to ask for next time, for a window that is at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public (int X, int Y) ToAsk(int x, int y) => (x - offset.X, y - offset.Y);
}
