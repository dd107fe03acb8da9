using Microsoft.Xna.Framework.Graphics;
using StbImageSharp;

namespace Kurnaz.Desktop.Render;

/// <summary>
/// Sprite textures, loaded from the sprites folder on first use, with premultiplied alpha and a mipmap
/// chain so a picture drawn small stays smooth. Pictures the game will soon show can be decoded and their
/// mipmaps made on a worker thread ahead of time (<see cref="Prefetch"/>); the first draw then only uploads
/// them. The textures kept are bounded: past <see cref="BudgetBytes"/>, the ones drawn longest ago go
/// (a level left behind), and come back from the file if it is shown again.
/// </summary>
public sealed class TextureCache : IDisposable
{
    /// <summary>About forty-five 256² pictures with their mipmaps: a screen's and the next level's, with room to spare.</summary>
    public const long DefaultBudgetBytes = 16L << 20;
    /// <summary>Drawn frames a picture decoded ahead waits to be shown before it is let go (the player went elsewhere).</summary>
    public const int PendingFrames = 600;

    private sealed class Entry { public Texture2D? Tex; public long Bytes; public long LastUsed; }
    private sealed record Prepared(List<(byte[] data, int w, int h)> Levels);

    private readonly GraphicsDevice gd;
    private readonly Func<string?> folder;
    private readonly Action<string> log;
    private readonly Dictionary<string, Entry> byFile = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (Task<Prepared?> task, long asked)> preparing = new(StringComparer.Ordinal);
    private readonly List<KeyValuePair<string, Entry>> evictScratch = new();
    private readonly List<string> staleScratch = new();
    private long frame, totalBytes;

    public long BudgetBytes { get; set; } = DefaultBudgetBytes;
    public long TotalBytes => totalBytes;
    public int Count => byFile.Count;
    /// <summary>Pictures decoded (or being decoded) ahead of being shown.</summary>
    public int Pending => preparing.Count;

    public TextureCache(GraphicsDevice gd, Func<string?> folder, Action<string> log)
    {
        this.gd = gd; this.folder = folder; this.log = log;
    }

    /// <summary>Called before each frame is drawn: lets go of the pictures drawn longest ago while over budget.</summary>
    public void BeginFrame()
    {
        frame++;
        if (preparing.Count > 0 && frame % 60 == 0) DropStale();
        if (totalBytes <= BudgetBytes) return;
        evictScratch.Clear();
        foreach (var kv in byFile)
            if (kv.Value.LastUsed < frame - 1) evictScratch.Add(kv);
        evictScratch.Sort(static (a, b) => a.Value.LastUsed.CompareTo(b.Value.LastUsed));
        foreach (var (file, e) in evictScratch)
        {
            if (totalBytes <= BudgetBytes) break;
            e.Tex?.Dispose();
            totalBytes -= e.Bytes;
            byFile.Remove(file);
        }
        evictScratch.Clear();
    }

    public Texture2D? Get(Sprite sprite)
    {
        var file = sprite.File;
        if (file is null) return null;
        if (byFile.TryGetValue(file, out var e)) { e.LastUsed = frame; return e.Tex; }
        Prepared? p;
        if (preparing.Remove(file, out var ahead)) p = ahead.task.GetAwaiter().GetResult();
        else p = Prepare(file);
        var tex = p is null ? null : Upload(p);
        long bytes = 0;
        if (p is not null) foreach (var l in p.Levels) bytes += l.data.Length;
        byFile[file] = new Entry { Tex = tex, Bytes = bytes, LastUsed = frame };
        totalBytes += bytes;
        return tex;
    }

    /// <summary>Starts decoding a picture and making its mipmaps on a worker thread, if it is not loaded yet.</summary>
    public void Prefetch(Sprite sprite)
    {
        var file = sprite.File;
        if (file is null || byFile.ContainsKey(file) || preparing.ContainsKey(file)) return;
        preparing[file] = (Task.Run(() => Prepare(file)), frame);
    }

    /// <summary>
    /// Lets go of pictures decoded for a level the player did not go to: each holds its decoded bytes (a third of
    /// a MiB for a 256² picture) until it is shown, and a session of jumps through the level list would pile them up.
    /// </summary>
    private void DropStale()
    {
        staleScratch.Clear();
        foreach (var (file, ahead) in preparing)
            if (frame - ahead.asked > PendingFrames) staleScratch.Add(file);
        foreach (var file in staleScratch) preparing.Remove(file);
        staleScratch.Clear();
    }

    /// <summary>Reads, premultiplies and halves a picture down to 1 × 1 (any thread).</summary>
    private Prepared? Prepare(string file)
    {
        var dir = folder();
        if (dir is null) { log("sprite folder unknown; cannot draw " + file); return null; }
        var path = Path.GetFullPath(Path.Combine(dir, file));
        if (!path.StartsWith(Path.GetFullPath(dir), StringComparison.Ordinal)) { log("sprite outside its folder: " + file); return null; }
        try
        {
            var img = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
            Premultiply(img.Data);
            var levels = new List<(byte[], int, int)> { (img.Data, img.Width, img.Height) };
            int w = img.Width, h = img.Height;
            var data = img.Data;
            while (w > 1 || h > 1)
            {
                (data, w, h) = Half(data, w, h);
                levels.Add((data, w, h));
            }
            return new Prepared(levels);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException)
        {
            log($"could not load sprite {file}: {ex.Message}");
            return null;
        }
    }

    /// <summary>Hands the levels to the device; the picture's bytes are not kept here afterwards.</summary>
    private Texture2D Upload(Prepared p)
    {
        var (_, w, h) = p.Levels[0];
        var tex = new Texture2D(gd, w, h, true, SurfaceFormat.Color);
        for (int level = 0; level < tex.LevelCount && level < p.Levels.Count; level++)
        {
            var (data, lw, lh) = p.Levels[level];
            tex.SetData(level, null, data, 0, lw * lh * 4);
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
        foreach (var e in byFile.Values) e.Tex?.Dispose();
        byFile.Clear();
        totalBytes = 0;
    }
}
