using Kurnaz.Ads;
using Kurnaz.Platform.Ads;

namespace Kurnaz.Game.Tests;

/// <summary>
/// Every level in both languages allocates nothing per frame once warm: left alone, and with a finger held
/// down and moving in a slow circle (dragging whatever is there). A window in which the level answered
/// (solved, wrong, restarted) measures that sequence, not the frame: the drag then moves to another spot.
/// A frame that shows a new text (a word growing under the finger) needs that string, and a frame that adds
/// objects to the scene (a wave of viruses) makes them, and they start on the next: such frames are left out.
/// A window with bytes is measured once more: what a frame allocates shows in every window, while a
/// one-off (a lazily made runtime structure) does not come back.
/// </summary>
public class AyirmaTestleri
{
    private const int AcilisBitene = 600, Isinma = 60, Olcum = 120, EnAzKare = 30;
    private static readonly Vector2[] suruklemeYerleri =
    {
        new(Screen.Width / 2f, Screen.Height / 2f), new(Screen.Width / 2f, Screen.Height * 0.8f),
        new(Screen.Width * 0.15f, Screen.Height / 2f), new(Screen.Width * 0.85f, Screen.Height * 0.35f),
    };

    public static TheoryData<int, int> Bolumler()
    {
        var d = new TheoryData<int, int>();
        for (int n = 1; n < SablonKatalogu.SablonSayisi; n++) { d.Add(n, 1); d.Add(n, 2); }
        return d;
    }

    [Theory]
    [MemberData(nameof(Bolumler))]
    public void A_frame_allocates_nothing_idle_or_while_dragging(int bolum, int dil)
    {
        using var oyun = new OyunTest(dil: dil, bolum: bolum);
        var host = oyun.Host;
        host.Step(AcilisBitene);
        // the advertisements load in the first seconds; their news arrives from another thread
        if (googleMediAds.instance?.reklamAgi is SimulatedAdNetwork ag)
            while (ag.PendingCallbacks > 0) { ag.WaitForCallbacks(TimeSpan.FromSeconds(2)); host.Step(); }
        host.Step(Isinma);
        // the test host keeps every log line; its list growing is the test's own memory
        lock (host.LogLines) host.LogLines.Capacity = host.LogLines.Count + 4096;
        var (bos, bosTepki, _) = Olc(oyun, Olcum, null);
        if (bos > 0 && !bosTepki) (bos, bosTepki, _) = Olc(oyun, Olcum, null);

        long surukle = -1;
        int yer = 0;
        for (; yer < suruklemeYerleri.Length && surukle < 0; yer++)
        {
            var merkez = suruklemeYerleri[yer];
            // only where a player could put a finger (the press is fed straight in, so the measure is the frame's own)
            if (host.WhyUnreachable(merkez) is not null) continue;
            int kare = 0;
            void tur() { float a = kare++ * 0.05f; host.Feed.FeedPointer = merkez + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 80; }
            tur();
            host.Feed.FeedButton = true;
            for (int i = 0; i < Isinma; i++) { tur(); host.Step(); }
            var (b, tepki, olculen) = Olc(oyun, Olcum, tur);
            if (b > 0 && !tepki) (b, tepki, olculen) = Olc(oyun, Olcum, tur);
            host.Feed.FeedButton = false;
            host.Step(Isinma);
            // a spot where the level answered at once measured nothing: try the next
            if (!tepki || olculen >= EnAzKare) surukle = b;
        }

        Assert.True(bos == 0, $"level {bolum} ({(dil == 1 ? "tr" : "en")}): {bos} bytes over {Olcum} idle frames" + (bosTepki ? " (before it answered)" : ""));
        Assert.True(surukle == 0, $"level {bolum} ({(dil == 1 ? "tr" : "en")}): {surukle} bytes over {Olcum} frames of a drag" +
            (surukle < 0 ? " (every drag answered the level at once)" : $" at spot {yer - 1}"));
    }

    /// <summary>
    /// Bytes allocated over some frames up to the level's answer, leaving out frames that showed a new text;
    /// whether the level answered, and how many frames were measured.
    /// </summary>
    private static (long bytes, bool tepki, int olculen) Olc(OyunTest oyun, int kareler, Action? once)
    {
        var k = oyun.Kontrol;
        var bolumGo = k.sonBolumGo;
        var yazilar = new List<Text>();
        foreach (var r in oyun.Host.Engine.Roots) r.GetComponentsInChildren(yazilar, includeInactive: true);
        var degerler = new string[yazilar.Count];
        for (int i = 0; i < yazilar.Count; i++) degerler[i] = yazilar[i].Value;
        bool tepki = false;
        long toplam = 0;
        int olculen = 0, nesneler = NesneSayisi(oyun.Host.Engine);
        bool oncekiYeni = false;
        for (int i = 0; i < kareler; i++)
        {
            once?.Invoke();
            long b0 = GC.GetAllocatedBytesForCurrentThread();
            oyun.Host.Step();
            long ayrilan = GC.GetAllocatedBytesForCurrentThread() - b0;
            tepki |= k.yanlisYaptiMi || k.dogruYaptiMi || !ReferenceEquals(k.sonBolumGo, bolumGo);
            if (tepki) break;
            olculen++;
            bool yeniYazi = false;
            for (int j = 0; j < yazilar.Count; j++)
                if (!ReferenceEquals(yazilar[j].Value, degerler[j]))
                {
                    // the same words written again are no new text: that string was made for nothing
                    yeniYazi |= !string.Equals(yazilar[j].Value, degerler[j], StringComparison.Ordinal);
                    degerler[j] = yazilar[j].Value;
                }
            int simdi = NesneSayisi(oyun.Host.Engine);
            bool yeniNesne = simdi > nesneler;
            if (!yeniYazi && !yeniNesne && !oncekiYeni) toplam += ayrilan;
            nesneler = simdi; oncekiYeni = yeniNesne;
        }
        return (toplam, tepki, olculen);
    }

    private static int NesneSayisi(Engine e)
    {
        int n = 0;
        foreach (var r in e.Roots) n += Say(r.Transform);
        return n;
    }

    private static int Say(Transform t)
    {
        int n = 1;
        for (int i = 0; i < t.ChildCount; i++) n += Say(t.GetChild(i));
        return n;
    }
}
