using System.Globalization;

namespace Kurnaz.Game.Tests.Maymun;

/// <summary>
/// A seeded stream of random player input over the whole game, started at one level: presses, drags and
/// releases anywhere a player could press (the host refuses the rest) and on the things that take them, several fingers, pinches, typed text (emoji, Turkish
/// letters, control characters, very long strings), shakes, turns, the toolbar, every button on the screen,
/// focus loss. After every event it checks that no component threw, that a level object exists, and that the
/// game is never left with play blocked, or the level hidden, while nothing is running that will give it back.
/// The same seed and level give the same events, so a failure (it names both and the event's index) replays.
/// </summary>
public sealed class Maymun
{
    /// <summary>How long play may stay blocked with no sequence, screen or hint box to account for it.</summary>
    public const float EnUzunBekleme = 3f;

    private static readonly string[] Yazilar =
    {
        "0", "7", "23", "189", "-5", " 12 ", "9999999999999", "abc", "ğüşıöçİĞÜŞÖÇ", "İstanbul ılık", "😀🐶", "👨‍👩‍👦 🇹🇷",
        "\t\r\n", "\0\u0007\u001b", "\u200b\u202e", "1e3", "٣", "１２",
    };

    private readonly OyunTest o;
    private readonly Random rng;
    private readonly int tohum, bolum;
    private readonly List<GameObject> hedefler = new();
    private readonly List<Button> dugmeler = new();
    private int hedefYenileme;
    private float engelli, gizli, aracOlu, sonDenetim = -1;
    private int olay;
    private Vector2 isaretci = new(540, 960);
    private bool basili;
    private readonly HashSet<int> parmaklar = new();

    public Maymun(OyunTest oyun, int tohum, int bolum)
    {
        o = oyun;
        this.tohum = tohum;
        this.bolum = bolum;
        // one stream per level and seed, the same on every machine
        rng = new Random(unchecked(tohum * 1000003 + bolum));
        new GameObject("maymunSaati").AddComponent<GeriCagriBekleyici>();
    }

    /// <summary>The seed and level a failure is replayed with.</summary>
    public string Kimlik => $"seed {tohum.ToString(CultureInfo.InvariantCulture)}, level {bolum.ToString(CultureInfo.InvariantCulture)}";

    /// <summary>Plays <paramref name="sayi"/> events; throws with the seed and the event's index on the first failure.</summary>
    public void Oyna(int sayi)
    {
        for (olay = 0; olay < sayi; olay++)
        {
            string ne = "";
            try
            {
                ne = Olay();
                Denetle();
            }
            catch (Exception e)
            {
                throw new MaymunHatasi($"monkey: {Kimlik}, event {olay.ToString(CultureInfo.InvariantCulture)} ({ne}): {e.Message}", e);
            }
        }
    }

    private HeadlessHost h => o.Host;
    private oyunKontrol k => o.Kontrol;

    /// <summary>Whether a player could press there (on the screen, on something drawn there).</summary>
    private bool Erisilir(Vector2 p) => h.WhyUnreachable(p) is null;

    /// <summary>Any point of the screen a player could press.</summary>
    private Vector2 RastgeleNokta()
    {
        var p = Vector2.Zero;
        for (int i = 0; i < 20; i++)
        {
            p = new(rng.NextSingle() * 1080, rng.NextSingle() * 1920);
            if (Erisilir(p)) return p;
        }
        return p;
    }

    /// <summary>A point on something that takes presses (refreshed every few events), or anywhere; always one a player could press.</summary>
    private Vector2 HedefNokta()
    {
        if (--hedefYenileme <= 0) HedefleriTopla();
        if (hedefler.Count == 0 || rng.Next(4) == 0) return RastgeleNokta();
        var g = hedefler[rng.Next(hedefler.Count)];
        if (!g || !g.ActiveInHierarchy) return RastgeleNokta();
        var p = h.ScreenPointOf(g) + new Vector2(rng.Next(-30, 31), rng.Next(-30, 31));
        return Erisilir(p) ? p : RastgeleNokta();
    }

    private bool ParmakBasili(int id) => h.Feed.FeedFingers.Any(f => f.id == id);

    private void HedefleriTopla()
    {
        hedefYenileme = 20;
        hedefler.Clear();
        dugmeler.Clear();
        var koklar = new List<Transform>();
        if (k.canvasGO) koklar.Add(k.canvasGO!.Transform);
        if (h.TryFind("AdNetwork") is { } ag) koklar.Add(ag.Transform);
        foreach (var kok in koklar) Topla(kok);
    }

    private void Topla(Transform t)
    {
        var g = t.GameObject;
        if (!g.ActiveInHierarchy) return;
        if (g.GetComponent<Button>() is { } b) { dugmeler.Add(b); hedefler.Add(g); }
        else if (g.GetComponent<Collider2D>() is not null || g.GetComponent<InputField>() is not null) hedefler.Add(g);
        for (int i = 0; i < t.ChildCount; i++) Topla(t.GetChild(i));
    }

    private void Birak()
    {
        if (basili) { h.PointerUp(isaretci); basili = false; }
    }

    /// <summary>One event; returns what it was.</summary>
    private string Olay()
    {
        int tur = rng.Next(100);
        switch (tur)
        {
            case < 14:
                Birak();
                isaretci = HedefNokta();
                h.Tap(isaretci);
                return "tap";
            case < 20:
                Birak();
                isaretci = RastgeleNokta();
                h.Tap(isaretci);
                return "tap anywhere";
            case < 27:
                if (basili) { h.PointerUp(isaretci); basili = false; return "release"; }
                isaretci = HedefNokta();
                h.PointerDown(isaretci);
                basili = true;
                return "press";
            case < 36:
                isaretci += new Vector2(rng.Next(-120, 121), rng.Next(-120, 121));
                h.MovePointer(isaretci);
                return basili ? "drag" : "move";
            case < 42:
            {
                Birak();
                var a = HedefNokta();
                var b = rng.Next(3) == 0 ? RastgeleNokta() : HedefNokta();
                h.Drag(a, b, rng.Next(2, 9));
                isaretci = b;
                return "drag across";
            }
            case < 48:
            {
                int id = 1 + rng.Next(3);
                if (parmaklar.Contains(id) && rng.Next(2) == 0) { h.TouchUp(id); parmaklar.Remove(id); h.Step(); return "finger up"; }
                // a finger already down slides anywhere; a new one goes where a player could touch
                var p = HedefNokta();
                if (!ParmakBasili(id) && !Erisilir(p)) { h.Step(); return "no finger"; }
                h.TouchDown(id, p);
                parmaklar.Add(id);
                h.Step();
                return "finger down or move";
            }
            case < 50:
                h.Feed.LiftAllFingers();
                parmaklar.Clear();
                h.Step();
                return "lift all fingers";
            case < 53:
            {
                Birak();
                var orta = HedefNokta();
                float bas = rng.Next(20, 300), son = rng.Next(20, 500);
                int adim = rng.Next(1, 6);
                // both fingers start where a player could put them
                while (bas > 10 && !(Erisilir(orta - new Vector2(bas, 0)) && Erisilir(orta + new Vector2(bas, 0)))) bas /= 2;
                if (bas <= 10) { h.Step(); return "no pinch"; }
                for (int i = 0; i <= adim; i++)
                {
                    float d = bas + (son - bas) * i / adim;
                    h.TouchDown(30, orta - new Vector2(d, 0));
                    h.TouchDown(31, orta + new Vector2(d, 0));
                    h.Step();
                }
                h.TouchUp(30);
                h.TouchUp(31);
                h.Step();
                return "pinch";
            }
            case < 58:
            {
                string y = rng.Next(8) == 0 ? new string((char)('0' + rng.Next(10)), 3000 + rng.Next(3000)) : Yazilar[rng.Next(Yazilar.Length)];
                h.Type(y);
                return "type";
            }
            case < 60:
                if (rng.Next(2) == 0) h.Backspace(rng.Next(1, 4)); else h.Enter();
                return "backspace or enter";
            case < 63:
                if (rng.Next(6) == 0) { h.Shake(0.3f); return "shake"; }
                h.SetAcceleration(new Vector3(rng.NextSingle() * 6 - 3, rng.NextSingle() * 6 - 3, rng.NextSingle() * 2 - 1));
                h.Step();
                h.SetAcceleration(new Vector3(0, -1, 0));
                return "jolt";
            case < 66:
                h.SetOrientation((DeviceOrientation)rng.Next(4));
                return "turn";
            case < 76:
                Birak();
                int arac = rng.Next(7);
                if (!Erisilir(h.ScreenPointOf(k.ekrandakiButtonlar[arac]))) { h.Step(); return "toolbar out of reach"; }
                o.Arac(arac);
                return "toolbar";
            case < 88:
            {
                Birak();
                if (--hedefYenileme <= 0 || dugmeler.Count == 0) HedefleriTopla();
                var acik = dugmeler.Where(b => b && b.GameObject.ActiveInHierarchy && Erisilir(h.ScreenPointOf(b.GameObject))).ToList();
                if (acik.Count == 0) { h.Step(); return "no button"; }
                var d = acik[rng.Next(acik.Count)];
                h.Click(d.GameObject);
                hedefYenileme = 0;
                return "button " + d.GameObject.Name;
            }
            case < 90:
                h.Pause();
                h.Step(rng.Next(1, 4));
                h.Resume();
                h.Step();
                return "focus lost and back";
            default:
                h.Step(1 + rng.Next(30));
                return "wait";
        }
    }

    private bool PanelAcik => (k.marketEkrani?.ActiveSelf ?? false) || (k.ayarlarEkrani?.ActiveSelf ?? false) || (k.levellerEkrani?.ActiveSelf ?? false);

    /// <summary>Something on screen that accounts for play being blocked.</summary>
    private bool EngelAciklaniyor =>
        k.dogruYaptiMi || k.yanlisYaptiMi || PanelAcik
        || (k.ipucuKutusu?.ActiveSelf ?? false) || (k.bolumSonuKutlamaEkrani?.ActiveSelf ?? false)
        || h.TryFind("AdInterstitial") is not null || h.TryFind("AdRewarded") is not null;

    private void Denetle()
    {
        if (!k.sonBolumGo) throw new InvalidOperationException("no level object");
        float simdi = Time.RealtimeSinceStartup, gecen = sonDenetim < 0 ? 0 : simdi - sonDenetim;
        sonDenetim = simdi;
        // time with play blocked and nothing on screen to account for it, since play was last seen allowed
        // (a screen opened meanwhile pauses the count: closing it must give play back)
        if (k.oyunOynanabilirMi) engelli = 0;
        else if (!EngelAciklaniyor) engelli += gecen;
        if (engelli > EnUzunBekleme) throw new InvalidOperationException($"play blocked for {EnUzunBekleme} s with no sequence running");
        gizli = !k.sonBolumGo!.ActiveSelf && !PanelAcik ? gizli + gecen : 0;
        if (gizli > EnUzunBekleme) throw new InvalidOperationException("the level is hidden with no screen over it");
        // the restart button is the player's way out: it must not stay dead while nothing runs
        bool olu = k.ekrandakiButtonlar.Length > 6 && k.ekrandakiButtonlar[6] && k.ekrandakiButtonlar[6].ActiveInHierarchy
            && k.ekrandakiButtonlar[6].GetComponent<Button>() is { Interactable: false };
        aracOlu = olu && !EngelAciklaniyor ? aracOlu + gecen : 0;
        if (aracOlu > EnUzunBekleme) throw new InvalidOperationException("the toolbar is dead with no sequence running");
    }
}

public sealed class MaymunHatasi(string message, Exception inner) : Exception(message, inner);

/// <summary>
/// Waits at the end of every frame for the advertising network's callback thread, so what it sent arrives at
/// the start of the next frame on every run: the same seed then gives the same game, frame by frame.
/// </summary>
public sealed class GeriCagriBekleyici : Component
{
    protected override void LateUpdate()
    {
        if (googleMediAds.instance?.reklamAgi is Kurnaz.Ads.SimulatedAdNetwork ag) ag.WaitForCallbacks(TimeSpan.FromSeconds(5));
    }
}
