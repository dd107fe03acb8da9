using Microsoft.Xna.Framework.Graphics;
using StbImageSharp;

namespace Kurnaz.Desktop.Render;

/// <summary>
/// Sprite textures, loaded from the sprites folder on first use, with premultiplied alpha and a mipmap
/// chain so a picture drawn small stays smooth.
/// </summary>
public sealed class TextureCache : IDisposable
{
    private readonly GraphicsDevice gd;
    private readonly Func<string?> folder;
    private readonly Action<string> log;
    private readonly Dictionary<string, Texture2D?> byFile = new(StringComparer.Ordinal);

    public TextureCache(GraphicsDevice gd, Func<string?> folder, Action<string> log)
    {
        this.gd = gd; this.folder = folder; this.log = log;
    }

    public Texture2D? Get(Sprite sprite)
    {
        var file = sprite.File;
        if (file is null) return null;
        if (byFile.TryGetValue(file, out var t)) return t;
        t = Load(file);
        byFile[file] = t;
        return t;
    }

    private Texture2D? Load(string file)
    {
        var dir = folder();
        if (dir is null) { log("sprite folder unknown; cannot draw " + file); return null; }
        var path = Path.GetFullPath(Path.Combine(dir, file));
        if (!path.StartsWith(Path.GetFullPath(dir), StringComparison.Ordinal)) { log("sprite outside its folder: " + file); return null; }
        try
        {
            var img = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
            return Build(img.Data, img.Width, img.Height);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException)
        {
            log($"could not load sprite {file}: {ex.Message}");
            return null;
        }
    }

    private Texture2D Build(byte[] rgba, int w, int h)
    {
        Premultiply(rgba);
        int levels = 1;
        for (int s = Math.Max(w, h); s > 1; s /= 2) levels++;
        var tex = new Texture2D(gd, w, h, true, SurfaceFormat.Color);
        int lw = w, lh = h;
        var data = rgba;
        for (int level = 0; level < tex.LevelCount; level++)
        {
            tex.SetData(level, null, data, 0, lw * lh * 4);
            if (lw == 1 && lh == 1) break;
            (data, lw, lh) = Half(data, lw, lh);
        }
        return tex;
    }

    internal static void Premultiply(byte[] rgba)
    {
        for (int i = 0; i < rgba.Length; i += 4)
        {
            int a = rgba[i + 3];
            if (a == 255) continue;
            rgba[i] = (byte)((rgba[i] * a + 127) / 255);
            rgba[i + 1] = (byte)((rgba[i + 1] * a + 127) / 255);
            rgba[i + 2] = (byte)((rgba[i + 2] * a + 127) / 255);
        }
    }

    /// <summary>The next mipmap level: each pixel the average of a 2 × 2 block.</summary>
    internal static (byte[] data, int w, int h) Half(byte[] src, int w, int h)
    {
        int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
        var dst = new byte[nw * nh * 4];
        for (int y = 0; y < nh; y++)
        for (int x = 0; x < nw; x++)
        for (int c = 0; c < 4; c++)
        {
            int x0 = Math.Min(w - 1, x * 2), x1 = Math.Min(w - 1, x * 2 + 1);
            int y0 = Math.Min(h - 1, y * 2), y1 = Math.Min(h - 1, y * 2 + 1);
            int sum = src[(y0 * w + x0) * 4 + c] + src[(y0 * w + x1) * 4 + c] + src[(y1 * w + x0) * 4 + c] + src[(y1 * w + x1) * 4 + c];
            dst[(y * nw + x) * 4 + c] = (byte)((sum + 2) / 4);
        }
        return (dst, nw, nh);
    }

    public void Dispose()
    {
        foreach (var t in byFile.Values) t?.Dispose();
        byFile.Clear();
    }
}
