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
        int level = tourStep < last ? tourStep + 1 : TourFirstRepeat + (tourStep - last) % repeat;
        tourStep++;
        if (k.sonBolumGo) EngineObject.Destroy(k.sonBolumGo!);
        k.bolumBaslat(level);
        bool passEnd = tourStep == last || tourStep > last && (tourStep - last) % repeat == 0;
        if (passEnd)
        {
            int pass = tourStep <= last ? 0 : (tourStep - last) / repeat;
            log.Write(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"tour pass {pass}: resident {Environment.WorkingSet / 1048576.0:F1} MiB, managed after a collection {GC.GetTotalMemory(true) / 1048576.0:F1} MiB"));
        }
    }
}
