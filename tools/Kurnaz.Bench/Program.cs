using System.Diagnostics;
using System.Globalization;

namespace Kurnaz.Bench;

/// <summary>
/// Headless figures of the game: start-up phases, and per level the first entry, a warm switch, the update
/// cost per frame and the bytes allocated per frame while idle and while a finger drags.
/// Usage: Kurnaz.Bench [--levels A-B] [--lang tr|en|both]
/// Times are the main thread's own CPU time (the machine is shared: waiting for a core is not counted).
/// </summary>
public static class Program
{
    /// <summary>
    /// Handed to native code, so field order and size must match the system's struct: two 64-bit
    /// numbers, as on 64-bit Linux.
    /// </summary>
    [System.Runtime.InteropServices.StructLayout(System.Runtime.InteropServices.LayoutKind.Sequential)]
    private struct TimeSpec { public long Sec, Nsec; }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec t);

    private const int ThreadCpuClock = 3;

    /// <summary>This thread's CPU time in milliseconds (wall time where the system cannot say).</summary>
    private static double CpuMs()
    {
        // 2 s and 500,000,000 ns give 2500 ms. The two clocks have different starting points, so
        // only differences between two calls mean anything.
        if (OperatingSystem.IsLinux() && ClockGetTime(ThreadCpuClock, out var t) == 0) return t.Sec * 1000.0 + t.Nsec / 1e6;
        return Stopwatch.GetTimestamp() * 1000.0 / Stopwatch.Frequency;
    }

    /// <summary>
    /// Warm frames run unmeasured before a measurement, so one-time work after entering a level
    /// stays out of the figures.
    /// </summary>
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
        double t0 = CpuMs();
        var sprites = SpriteCatalog.Load(manifest);
        phases.Add(("sprite catalog", CpuMs() - t0)); t0 = CpuMs();
        var langs = lang == "both" ? new[] { 1, 2 } : lang == "en" ? new[] { 2 } : new[] { 1 };
        HeadlessHost? host = NewHost(langs[0], 1, sprites);
        phases.Add(("engine", CpuMs() - t0)); t0 = CpuMs();
        _ = SablonKatalogu.VarMi(1);
        phases.Add(("template catalog (finding the builders)", CpuMs() - t0)); t0 = CpuMs();
        var kontrol = GameEntry.Build(new GameStartOptions(), null);
        phases.Add(("scene build", CpuMs() - t0)); t0 = CpuMs();
        host.Step(2);
        phases.Add(("first two frames", CpuMs() - t0));
        Settle(host);
        Console.WriteLine();
        Console.WriteLine("| start-up phase | CPU ms |");
        Console.WriteLine("|---|---:|");
        double total = 0;
        foreach (var (n, ms) in phases) { Console.WriteLine($"| {n} | {ms:F1} |"); total += ms; }
        Console.WriteLine($"| total to the first level's frame | {total:F1} |");

        var rows = new Dictionary<int, Row>();
        foreach (int dil in langs)
        {
            if (host is null)
            {
                host = NewHost(dil, 1, sprites);
                kontrol = GameEntry.Build(new GameStartOptions(), null);
                host.Step(2);
                Settle(host);
            }
            for (int n = from; n <= to; n++)
            {
                var r = rows.TryGetValue(n, out var old) ? old : rows[n] = new Row();
                Measure(host!, kontrol, n, dil, dil == langs[0], r);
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
        Console.WriteLine($"worst update {upd.Max():F1} µs/frame; first entry median {Median(first):F2} ms, worst {first.Max():F2} ms (level {rows.MaxBy(p => p.Value.FirstMs).Key}, collections during it {rows.MaxBy(p => p.Value.FirstMs).Value.FirstCollections}); warm switch median {Median(warm):F2} ms, worst {warm.Max():F2} ms");
        var slow = rows.Where(p => p.Value.FirstMs > 2).OrderBy(p => p.Key).Select(p => $"{p.Key} ({p.Value.FirstMs:F1} ms, collections {p.Value.FirstCollections})").ToList();
        Console.WriteLine("first entries over 2 ms: " + (slow.Count == 0 ? "none" : string.Join(", ", slow)));
        int allocating = rows.Count(p => p.Value.Idle.Concat(p.Value.Drag).Any(b => b > 0));
        Console.WriteLine($"levels allocating in some frame: {allocating} of {rows.Count}" +
            (allocating > 0 ? ": " + string.Join(", ", rows.Where(p => p.Value.Idle.Concat(p.Value.Drag).Any(b => b > 0)).Select(p => p.Key)) : ""));
        return 0;
    }

    /// <summary>Runs until the advertisements have loaded (their news comes from another thread).</summary>
    private static void Settle(HeadlessHost host)
    {
        host.Step(600);
        if (googleMediAds.instance?.reklamAgi is Kurnaz.Ads.SimulatedAdNetwork ag)
            while (ag.PendingCallbacks > 0) { ag.WaitForCallbacks(TimeSpan.FromSeconds(2)); host.Step(); }
    }

    private sealed class Row
    {
        public double UpdateUs, FirstMs, WarmMs;
        /// <summary>Collections of generations 0/1/2 during the first entry.</summary>
        public string FirstCollections = "0/0/0";
        public readonly long[] Idle = new long[2], Drag = new long[2];
    }

    private static HeadlessHost NewHost(int dil, int bolum, SpriteCatalog sprites)
    {
        // Preferences live in memory, so each host starts from the same values and a run does not
        // depend on saved ones.
        var prefs = PrefsStore.InMemory();
        prefs.SetInt("sonKalinanBolum", SablonKatalogu.SablonSayisi - 1);
        prefs.SetInt("altinSayisi", 75);
        prefs.SetInt("secilenDil", dil);
        var host = new HeadlessHost(prefs, CultureInfo.GetCultureInfo("en-US"), sprites: sprites) { FailOnException = false };
        // the host keeps every log line: room from the start, so its list growing is not counted
        host.LogLines.Capacity = 1 << 18;
        // Must happen before the caller builds the scene, which is given no host of its own.
        host.Engine.MakeCurrent();
        return host;
    }

    /// <summary>Enters level <paramref name="n"/> as the level-select screen does and runs its first frame.</summary>
    private static double Enter(HeadlessHost host, oyunKontrol k, int n)
    {
        host.Feed.FeedButton = false;
        host.Step();
        int g0 = GC.CollectionCount(0), g1 = GC.CollectionCount(1), g2 = GC.CollectionCount(2);
        double t0 = CpuMs();
        if (k.sonBolumGo) EngineObject.Destroy(k.sonBolumGo!);
        k.bolumBaslat(n);
        host.Step();
        double ms = CpuMs() - t0;
        // which collections ran inside the entry: a pause lands on whichever level is entered at the time
        lastCollections = $"{GC.CollectionCount(0) - g0}/{GC.CollectionCount(1) - g1}/{GC.CollectionCount(2) - g2}";
        return ms;
    }

    private static string lastCollections = "0/0/0";

    /// <summary>Times are taken in the first language measured; bytes in each.</summary>
    private static void Measure(HeadlessHost host, oyunKontrol k, int n, int dil, bool timed, Row r)
    {
        int li = dil - 1;
        // a player spends a while on the level before: what the game prepares meanwhile has finished
        Warmup.Pending.Wait(TimeSpan.FromSeconds(10));
        double firstMs = Enter(host, k, n);
        if (timed) { r.FirstMs = firstMs; r.FirstCollections = lastCollections; }
        host.Step(WarmFrames);
        Enter(host, k, n == 1 ? 2 : 1);
        double warmMs = Enter(host, k, n);
        if (timed) r.WarmMs = warmMs;
        host.Step(WarmFrames);

        if (timed)
        {
            var times = new double[TimedFrames];
            for (int i = 0; i < TimedFrames; i++)
            {
                double t0 = CpuMs();
                host.Step();
                times[i] = (CpuMs() - t0) * 1000;
            }
            r.UpdateUs = Median(times);
        }

        r.Idle[li] = BytesPerFrame(host, k, AllocFrames, null);

        // a finger held down in the middle of the level, circling slowly
        var centre = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        int f = 0;
        Action move = () => { float a = f++ * 0.05f; host.Feed.FeedPointer = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 80; };
        move();
        host.Feed.FeedButton = true;
        for (int i = 0; i < WarmFrames; i++) { move(); host.Step(); }
        r.Drag[li] = BytesPerFrame(host, k, AllocFrames, move);
        host.Feed.FeedButton = false;
        host.Step(oyunKontrol.HazirlikGecikmesi + 2);
    }

    /// <summary>
    /// Bytes per frame over the frames before the level answered (solved, wrong, restarted), leaving out
    /// frames that showed a new text or added objects (and the frame after, when those start): the same
    /// rule as the allocation test.
    /// </summary>
    private static long BytesPerFrame(HeadlessHost host, oyunKontrol k, int frames, Action? before)
    {
        // Kept to notice a restart: when sonBolumGo is a different object, the measuring ends.
        var level = k.sonBolumGo;
        var texts = new List<Text>();
        foreach (var root in host.Engine.Roots) root.GetComponentsInChildren(texts, includeInactive: true);
        var values = new string[texts.Count];
        for (int i = 0; i < texts.Count; i++) values[i] = texts[i].Value;
        long total = 0;
        int counted = 0, objects = Count(host.Engine);
        bool lastNew = false;
        for (int i = 0; i < frames; i++)
        {
            before?.Invoke();
            // Read after the before action, so moving the finger is not counted. The counter
            // covers this thread alone, so other threads' allocations do not disturb it.
            long b0 = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            long b = GC.GetAllocatedBytesForCurrentThread() - b0;
            // Leaves before the frame is added, so the one in which the level answered is not
            // counted either.
            if (k.yanlisYaptiMi || k.dogruYaptiMi || !ReferenceEquals(k.sonBolumGo, level)) break;
            bool newText = false;
            for (int j = 0; j < texts.Count; j++)
                if (!ReferenceEquals(texts[j].Value, values[j]))
                {
                    // A new string object with the same characters is not a new text: that frame
                    // stays in the count, so rebuilding an unchanged text shows up as allocation.
                    newText |= !string.Equals(texts[j].Value, values[j], StringComparison.Ordinal);
                    values[j] = texts[j].Value;
                }
            int now = Count(host.Engine);
            // Only growth counts. After a removal the lower number becomes the base, so adding an
            // object later is noticed again.
            bool newObjects = now > objects;
            objects = now;
            // If objects appear in frame 10, frames 10 and 11 are left out. A new text leaves out
            // its own frame only.
            if (!newText && !newObjects && !lastNew) { total += b; counted++; }
            lastNew = newObjects;
        }
        // Rounds up: 1 byte over 120 frames gives (1 + 119) / 120 = 1, while a total of 0 stays 0.
        // With no frame counted the result is 0.
        return counted == 0 ? 0 : (total + counted - 1) / counted;
    }

    private static int Count(Engine e)
    {
        int n = 0;
        foreach (var r in e.Roots) n += Count(r.Transform);
        return n;
    }

    /// <summary>
    /// Counts the node itself plus everything below it, so a leaf gives 1.
    /// </summary>
    private static int Count(Transform t)
    {
        int n = 1;
        for (int i = 0; i < t.ChildCount; i++) n += Count(t.GetChild(i));
        return n;
    }

    private static double Median(IReadOnlyList<double> v)
    {
        // Sorts a copy and leaves the caller's list alone. An even count takes the mean of the
        // middle two, so 1, 2, 3, 10 gives 2.5; an empty list gives 0.
        var s = v.OrderBy(x => x).ToArray();
        return s.Length == 0 ? 0 : s.Length % 2 == 1 ? s[s.Length / 2] : (s[s.Length / 2 - 1] + s[s.Length / 2]) / 2;
    }

    private static string ManifestPath()
    {
        // Climbs from the program's folder to the root first, then from the current directory; the
        // nearest manifest on the first path that has one wins.
        foreach (var start in new[] { AppContext.BaseDirectory, Environment.CurrentDirectory })
            for (var d = new DirectoryInfo(start); d is not null; d = d.Parent)
            {
                var p = Path.Combine(d.FullName, "assets", "sprites", "manifest.json");
                if (File.Exists(p)) return p;
            }
        throw new FileNotFoundException("assets/sprites/manifest.json not found");
    }
}
