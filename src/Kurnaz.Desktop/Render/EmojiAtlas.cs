using System.Globalization;
using System.Text;
using Microsoft.Xna.Framework.Graphics;
using StbImageSharp;

namespace Kurnaz.Desktop.Render;

/// <summary>
/// The emoji pictures of the game's art set in one atlas (assets/emoji), so an emoji typed into a text box
/// draws as a picture instead of a blank. Skin-tone variants draw as the plain picture.
/// </summary>
public sealed class EmojiAtlas : IDisposable
{
    public const int Cell = 64, Columns = 64;
    private readonly Dictionary<string, int> cells = new(StringComparer.Ordinal);
    private readonly string? atlasFile;
    private Texture2D? texture;
    private bool loadFailed;

    public EmojiAtlas(string emojiFolder)
    {
        var index = Path.Combine(emojiFolder, "index.txt");
        var atlas = Path.Combine(emojiFolder, "atlas.png");
        if (!File.Exists(index) || !File.Exists(atlas)) return;
        int i = 0;
        foreach (var line in File.ReadLines(index))
        {
            var stem = line.Trim();
            if (stem.Length > 0) cells.TryAdd(stem, i);
            i++;
        }
        atlasFile = atlas;
    }

    public int Count => cells.Count;

    /// <summary>The atlas cell of one text element (a letter with its marks), or -1 when it is not an emoji.</summary>
    public int CellOf(string element)
    {
        if (cells.Count == 0 || element.Length == 0) return -1;
        bool emojiLike = false;
        var cps = new List<int>();
        for (int i = 0; i < element.Length; i += char.IsSurrogatePair(element, i) ? 2 : 1)
        {
            int cp = char.ConvertToUtf32(element, i);
            if (cp is >= 0x1F3FB and <= 0x1F3FF) { emojiLike = true; continue; }   // skin tone: the plain picture
            if (cp >= 0x1F000 || cp is 0xFE0F or 0x20E3 or 0x200D) emojiLike = true;
            cps.Add(cp);
        }
        // a plain symbol the fonts draw (©, ❤ without its picture selector) stays a letter
        if (!emojiLike || cps.Count == 0) return -1;
        if (cells.TryGetValue(Stem(cps, keepSelector: true), out int c)) return c;
        return cells.TryGetValue(Stem(cps, keepSelector: false), out c) ? c : -1;
    }

    private static string Stem(List<int> cps, bool keepSelector)
    {
        var sb = new StringBuilder();
        foreach (int cp in cps)
        {
            if (!keepSelector && cp == 0xFE0F) continue;
            if (sb.Length > 0) sb.Append('-');
            sb.Append(cp.ToString("x", CultureInfo.InvariantCulture));
        }
        return sb.ToString();
    }

    /// <summary>The cell's rectangle in the atlas, in pixels.</summary>
    public static Microsoft.Xna.Framework.Rectangle Source(int cell) => new(cell % Columns * Cell, cell / Columns * Cell, Cell, Cell);

    /// <summary>The atlas texture, loaded on first use (null if the file cannot be read).</summary>
    public Texture2D? Texture(GraphicsDevice gd)
    {
        if (texture is not null || loadFailed || atlasFile is null) return texture;
        try
        {
            var img = ImageResult.FromMemory(File.ReadAllBytes(atlasFile), ColorComponents.RedGreenBlueAlpha);
            TextureCache.Premultiply(img.Data);
            var tex = new Texture2D(gd, img.Width, img.Height, true, SurfaceFormat.Color);
            var data = img.Data;
            int w = img.Width, h = img.Height;
            for (int level = 0; level < tex.LevelCount; level++)
            {
                tex.SetData(level, null, data, 0, w * h * 4);
                if (w == 1 && h == 1) break;
                (data, w, h) = TextureCache.Half(data, w, h);
            }
            texture = tex;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException)
        {
            loadFailed = true;
        }
        return texture;
    }

    public void Dispose() => texture?.Dispose();
}
