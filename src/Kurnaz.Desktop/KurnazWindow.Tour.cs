/*
 * Starts level after level without a player and logs memory at the end of each pass, so that
 * growth between passes shows. Update calls Tour after the engine's frame when options.TourPasses
 * is above 0, and tourStep counts the levels started so far. Pass 0 covers levels 1 to last, later
 * passes repeat 85 to last, and then the window exits.
 */
using Kurnaz.Game;

namespace Kurnaz.Desktop;

/// <summary>The memory tour (<c>--tour</c>): every level once, then the last ones again and again, logging the memory in use.</summary>
public sealed partial class KurnazWindow
{
    private const int TourFramesPerLevel = 10, TourFirstRepeat = 85;
    private int tourStep;

    private void Tour()
    {
        if (framesRun % TourFramesPerLevel != 0 || oyunKontrol.instance is not { } k) return;
        int last = CommandLine.LastLevel, repeat = last - TourFirstRepeat + 1;
        int total = last + repeat * options.TourPasses;
        if (tourStep >= total) { Exit(); return; }
        // If last were 100, repeat would be 16: step 99 starts level 100, step 100 starts 85, step
        // 115 starts 100 and step 116 starts 85 again.
        int level = tourStep < last ? tourStep + 1 : TourFirstRepeat + (tourStep - last) % repeat;
        tourStep++;
        if (k.sonBolumGo) EngineObject.Destroy(k.sonBolumGo!);
        k.bolumBaslat(level);
        bool passEnd = tourStep == last || tourStep > last && (tourStep - last) % repeat == 0;
        if (passEnd)
        {
            int pass = tourStep <= last ? 0 : (tourStep - last) / repeat;
            // Passing true lets a collection run first, so garbage still waiting is not mistaken
            // for growth.
            long managed = GC.GetTotalMemory(true);
            var (anon, files) = ResidentByKind();
            log.Write(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"tour pass {pass}: resident {Environment.WorkingSet / 1048576.0:F1} MiB (anonymous {anon / 1024.0:F1}, files {files / 1024.0:F1}), managed after a collection {managed / 1048576.0:F1} MiB (committed {GC.GetGCMemoryInfo().TotalCommittedBytes / 1048576.0:F1}), pictures {textures.Count} ({textures.TotalBytes / 1048576.0:F1} MiB), glyph pages {scene.Writer.Pages}, shapes kept {scene.Cache.Count}"));
        }
    }

    /// <summary>Resident KiB of anonymous memory and of mapped files, from the system's own accounting (0 where it has none).</summary>
    private static (long anon, long files) ResidentByKind()
    {
        long anon = 0, files = 0;
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
            {
                if (line.StartsWith("RssAnon:", StringComparison.Ordinal)) anon = Kib(line);
                else if (line.StartsWith("RssFile:", StringComparison.Ordinal)) files = Kib(line);
            }
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        return (anon, files);
        // Both labels are 8 characters long, so slicing at 8 leaves the number and its unit:
        // "RssAnon: 2048 kB" gives 2048.
        static long Kib(string line) => long.Parse(line.AsSpan(8).Trim().TrimEnd("kB").Trim(), System.Globalization.CultureInfo.InvariantCulture);
    }
}
