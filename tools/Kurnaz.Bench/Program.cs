using System.Diagnostics;
using System.Globalization;

namespace Kurnaz.Bench;

/// <summary>
/// Headless figures of the game: start-up phases, and per level the first entry, a warm switch, the update
/// cost per frame and the bytes allocated per frame while idle and while a finger drags.
/// Usage: Kurnaz.Bench [--levels A-B] [--lang tr|en|both]
/// </summary>
public static class Program
{
    private const int WarmFrames = 60, TimedFrames = 240, AllocFrames = 120;

    public static int Main(string[] args)
    {
        int from = 1, to = SablonKatalogu.SablonSayisi - 1;
        string lang = "both";
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--levels" && i + 1 < args.Length)
            {
                var p = args[++i].Split('-');
                from = int.Parse(p[0], CultureInfo.InvariantCulture);
                to = int.Parse(p[^1], CultureInfo.InvariantCulture);
            }
            else if (args[i] == "--lang" && i + 1 < args.Length) lang = args[++i];
            else { Console.Error.WriteLine("usage: Kurnaz.Bench [--levels A-B] [--lang tr|en|both]"); return 2; }
        }
        var manifest = ManifestPath();
        Console.WriteLine($"# Kurnaz headless benchmark, {Environment.ProcessorCount} cpus, .NET {Environment.Version}, {DateTime.UtcNow:yyyy-MM-dd HH:mm} UTC");

        // start-up phases, in a fresh process state (the first game of this process)
        var phases = new List<(string, double)>();
        var sw = Stopwatch.StartNew();
        var sprites = SpriteCatalog.Load(manifest);
        phases.Add(("sprite catalog", sw.Elapsed.TotalMilliseconds)); sw.Restart();
        HeadlessHost? host = NewHost(1, 1, sprites);
        phases.Add(("engine", sw.Elapsed.TotalMilliseconds)); sw.Restart();
        var kontrol = GameEntry.Build(new GameStartOptions(), null);
        phases.Add(("scene build", sw.Elapsed.TotalMilliseconds)); sw.Restart();
        host.Step(2);
        phases.Add(("first two frames", sw.Elapsed.TotalMilliseconds));
        Console.WriteLine();
        Console.WriteLine("| start-up phase | ms |");
        Console.WriteLine("|---|---:|");
        double total = 0;
        foreach (var (n, ms) in phases) { Console.WriteLine($"| {n} | {ms:F1} |"); total += ms; }
        Console.WriteLine($"| total to the first level's frame | {total:F1} |");

        var langs = lang == "both" ? new[] { 1, 2 } : lang == "en" ? new[] { 2 } : new[] { 1 };
        var rows = new Dictionary<int, Row>();
        foreach (int dil in langs)
        {
            if (host is null)
            {
                host = NewHost(dil, 1, sprites);
                kontrol = GameEntry.Build(new GameStartOptions(), null);
                host.Step(2);
            }
            for (int n = from; n <= to; n++)
            {
                var r = rows.TryGetValue(n, out var old) ? old : rows[n] = new Row();
                Measure(host!, kontrol, n, dil, r);
            }
            host = null;
        }

        Console.WriteLine();
        Console.WriteLine("| level | update µs/frame (median) | first entry ms | warm switch ms | bytes/frame idle tr | idle en | drag tr | drag en |");
        Console.WriteLine("|---:|---:|---:|---:|---:|---:|---:|---:|");
        var upd = new List<double>(); var first = new List<double>(); var warm = new List<double>();
        foreach (var (n, r) in rows.OrderBy(p => p.Key))
        {
            Console.WriteLine($"| {n} | {r.UpdateUs:F1} | {r.FirstMs:F2} | {r.WarmMs:F2} | {r.Idle[0]} | {r.Idle[1]} | {r.Drag[0]} | {r.Drag[1]} |");
            upd.Add(r.UpdateUs); first.Add(r.FirstMs); warm.Add(r.WarmMs);
        }
        Console.WriteLine();
        Console.WriteLine($"worst update {upd.Max():F1} µs/frame; first entry median {Median(first):F2} ms, worst {first.Max():F2} ms (level {rows.MaxBy(p => p.Value.FirstMs).Key}); warm switch median {Median(warm):F2} ms, worst {warm.Max():F2} ms");
        int allocating = rows.Count(p => p.Value.Idle.Concat(p.Value.Drag).Any(b => b > 0));
        Console.WriteLine($"levels allocating in some frame: {allocating} of {rows.Count}" +
            (allocating > 0 ? ": " + string.Join(", ", rows.Where(p => p.Value.Idle.Concat(p.Value.Drag).Any(b => b > 0)).Select(p => p.Key)) : ""));
        return 0;
    }

    private sealed class Row
    {
        public double UpdateUs, FirstMs, WarmMs;
        public readonly long[] Idle = new long[2], Drag = new long[2];
    }

    private static HeadlessHost NewHost(int dil, int bolum, SpriteCatalog sprites)
    {
        var prefs = PrefsStore.InMemory();
        prefs.SetInt("sonKalinanBolum", SablonKatalogu.SablonSayisi - 1);
        prefs.SetInt("altinSayisi", 75);
        prefs.SetInt("secilenDil", dil);
        var host = new HeadlessHost(prefs, CultureInfo.GetCultureInfo("en-US"), sprites: sprites) { FailOnException = false };
        host.Engine.MakeCurrent();
        return host;
    }

    /// <summary>Enters level <paramref name="n"/> as the level-select screen does and runs its first frame.</summary>
    private static double Enter(HeadlessHost host, oyunKontrol k, int n)
    {
        host.Feed.FeedButton = false;
        host.Step();
        var sw = Stopwatch.StartNew();
        if (k.sonBolumGo) EngineObject.Destroy(k.sonBolumGo!);
        k.bolumBaslat(n);
        host.Step();
        return sw.Elapsed.TotalMilliseconds;
    }

    private static void Measure(HeadlessHost host, oyunKontrol k, int n, int dil, Row r)
    {
        int li = dil - 1;
        double firstMs = Enter(host, k, n);
        if (li == 0) r.FirstMs = firstMs;
        host.Step(WarmFrames);
        Enter(host, k, n == 1 ? 2 : 1);
        double warmMs = Enter(host, k, n);
        if (li == 0) r.WarmMs = warmMs;
        host.Step(WarmFrames);

        if (li == 0)
        {
            var times = new double[TimedFrames];
            for (int i = 0; i < TimedFrames; i++)
            {
                long t0 = Stopwatch.GetTimestamp();
                host.Step();
                times[i] = Stopwatch.GetElapsedTime(t0).TotalMicroseconds;
            }
            r.UpdateUs = Median(times);
        }

        r.Idle[li] = BytesPerFrame(host, AllocFrames, null);

        // a finger held down in the middle of the level, circling slowly
        var centre = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        int f = 0;
        Action move = () => { float a = f++ * 0.05f; host.Feed.FeedPointer = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 80; };
        move();
        host.Feed.FeedButton = true;
        for (int i = 0; i < WarmFrames; i++) { move(); host.Step(); }
        r.Drag[li] = BytesPerFrame(host, AllocFrames, move);
        host.Feed.FeedButton = false;
        host.Step(2);
    }

    private static long BytesPerFrame(HeadlessHost host, int frames, Action? before)
    {
        long b0 = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++) { before?.Invoke(); host.Step(); }
        long b1 = GC.GetAllocatedBytesForCurrentThread();
        return (b1 - b0 + frames - 1) / frames;
    }

    private static double Median(IReadOnlyList<double> v)
    {
        var s = v.OrderBy(x => x).ToArray();
        return s.Length == 0 ? 0 : s.Length % 2 == 1 ? s[s.Length / 2] : (s[s.Length / 2 - 1] + s[s.Length / 2]) / 2;
    }

    private static string ManifestPath()
    {
        foreach (var start in new[] { AppContext.BaseDirectory, Environment.CurrentDirectory })
            for (var d = new DirectoryInfo(start); d is not null; d = d.Parent)
            {
                var p = Path.Combine(d.FullName, "assets", "sprites", "manifest.json");
                if (File.Exists(p)) return p;
            }
        throw new FileNotFoundException("assets/sprites/manifest.json not found");
    }
}
