using System.Globalization;
using Kurnaz.Game.Tests.Crossword;

namespace Kurnaz.Game.Tests.Levels;

// Every level's solution and its usual wrong answers, as the player's own steps, in one table.
//
//   var c = Cozumler.Coz(48, dil: 1);        // level 48 in Turkish (2 English)
//   using var o = c.Ac();                    // the whole game at that level, the device set as the solution needs
//   c.Oyna(o);                               // every step in order; then o.BekleKutlama()
//
// A solution is an ordered list of Adim: a short name ("drag kemik onto kopek"), one player action (Yap), and the
// play it needs afterwards: Sure seconds stepped frame by frame, or fewer once Kadar holds. Tutuyor says the step
// leaves a pointer or finger down (the next step lets go); KareSuresi lets a long countdown run ahead in longer frames.
// Every press and finger goes through what a player can reach: the host refuses the rest, naming the step.
// Work can be put between steps and between the waited frames: Oyna(o, araya: (o, adim, kare) => ...) calls it
// before each step with kare = -1 and before each waited frame with kare = 0, 1, 2, ...
// Finish from here: Oyna(o, ilk: i) plays steps i.. to the end (i to repeat an interrupted step, i + 1 to go on);
// a level that was restarted is played from 0. Oyna(o, ilk: i, son: i + 1) plays one step.
// Wrong answers (Cozumler.Yanlislar) are steps too, each with the language it is played in; a wrong answer
// restarts the level, after which the solution still solves it.

/// <summary>One thing the player does, and the play it needs afterwards.</summary>
public sealed record Adim(string Ad, Action<OyunTest> Yap)
{
    /// <summary>Seconds of play stepped frame by frame after the action (0: none).</summary>
    public float Sure { get; init; }
    /// <summary>Stops the waiting early once it holds.</summary>
    public Func<OyunTest, bool>? Kadar { get; init; }
    /// <summary>The action leaves a pointer or a finger down.</summary>
    public bool Tutuyor { get; init; }
    /// <summary>
    /// Frames this long (seconds) while waiting, instead of the host's: the headless clock runs ahead through a
    /// long countdown where nothing is done but waiting (0: the host's own frame time).
    /// </summary>
    public float KareSuresi { get; init; }

    /// <summary>The frames the waiting takes at a host frame time of <paramref name="kare"/>.</summary>
    public int Kareler(float kare)
    {
        float k = KareSuresi > 0 ? KareSuresi : kare;
        return Sure <= 0 ? 0 : Math.Max(1, (int)MathF.Ceiling(Sure / k - 1e-4f));
    }

    public override string ToString() => Ad;

    public static Adim Bas(string ad) => new("press " + ad, o => o.Bas(ad));
    public static Adim Bas(string ad, int kez) => new($"press {ad} {kez} times", o => o.Bas(ad, kez));
    public static Adim SirayaBas(params string[] adlar) => new("press " + string.Join(", ", adlar), o => o.SirayaBas(adlar));
    public static Adim Dokun(float x, float y) => new($"tap the level at ({x}, {y})", o => o.Dokun(new Vector2(x, y)));
    public static Adim Yaz(string alan, string yazi) => new($"type '{yazi}' into {alan}", o => o.Yaz(alan, yazi));
    public static Adim Tuslar(string tuslar) => new($"press the keys {tuslar}", o => o.Tuslar(tuslar));
    public static Adim Surukle(string ad, float dx, float dy) => new($"drag {ad} by ({dx}, {dy}) px", o => o.Surukle(ad, new Vector2(dx, dy)));
    public static Adim Surukle(float x1, float y1, float x2, float y2) =>
        new($"drag from ({x1}, {y1}) to ({x2}, {y2})", o => o.Surukle(new Vector2(x1, y1), new Vector2(x2, y2)));
    public static Adim SurukleYere(string ad, float x, float y) => new($"drag {ad} to ({x}, {y})", o => o.SurukleYere(ad, new Vector2(x, y)));
    public static Adim SurukleUstune(string ad, string hedef) => new($"drag {ad} onto {hedef}", o => o.SurukleUstune(ad, hedef));
    public static Adim UstuneBirak(string ad, string hedef) => new($"drop {ad} on {hedef}", o => o.UstuneBirak(ad, hedef));
    public static Adim Salla() => new("shake the device", o => o.Host.Shake());
    public static Adim Cevir(DeviceOrientation yon, float sure) => new($"turn the device {yon}", o => o.Host.SetOrientation(yon)) { Sure = sure };
    public static Adim BasiliTut(string ad, float sure) =>
        new($"press and hold {ad}", o => o.Host.PointerDown(o.Nokta(ad))) { Sure = sure, Tutuyor = true };
    public static Adim BirakParmagi() => new("let go", o => o.Host.PointerUp());
    public static Adim Bekle(string ne, float enFazla, Func<OyunTest, bool> kadar) => new("wait for " + ne, _ => { }) { Sure = enFazla, Kadar = kadar };
    public static Adim Bekle(float saniye) => new($"wait {saniye} s", _ => { }) { Sure = saniye };
}

/// <summary>A level's solution in one language.</summary>
public sealed class Cozum
{
    public int Bolum { get; }
    public int Dil { get; }
    public IReadOnlyList<Adim> Adimlar { get; }
    private readonly Action<OyunTest>? hazirla;

    public Cozum(int bolum, int dil, IReadOnlyList<Adim> adimlar, Action<OyunTest>? hazirla = null)
    {
        Bolum = bolum; Dil = dil; Adimlar = adimlar; this.hazirla = hazirla;
    }

    /// <summary>The whole game at this level in this language, with the device set as the solution needs.</summary>
    public OyunTest Ac(int? altin = null)
    {
        var o = new OyunTest(dil: Dil, bolum: Bolum, altin: altin);
        Hazirla(o);
        return o;
    }

    /// <summary>Sets the device as the solution needs (the clock, for one level); <see cref="Ac"/> does it.</summary>
    public void Hazirla(OyunTest o) => hazirla?.Invoke(o);

    /// <summary>
    /// Plays steps <paramref name="ilk"/> up to <paramref name="son"/> (all that follow unless told); calls
    /// <paramref name="araya"/> before each step (frame -1) and before each waited frame (0, 1, …).
    /// A level that was restarted on the way (a new level object) is played again from its first step, unless
    /// <paramref name="yenilendi"/> (told the step it came in) says false: then playing stops there.
    /// </summary>
    public void Oyna(OyunTest o, int ilk = 0, int? son = null, Action<OyunTest, int, int>? araya = null, Func<int, bool>? yenilendi = null)
    {
        var bolum = o.Bolum;
        int i = ilk, bitis = son ?? Adimlar.Count, yeniden = 0;
        while (i < bitis)
        {
            araya?.Invoke(o, i, -1);
            if (ReferenceEquals(bolum, o.Bolum)) Adim(o, i, araya);
            if (!ReferenceEquals(bolum, o.Bolum))
            {
                if (yenilendi is not null && !yenilendi(i)) return;
                if (++yeniden > 5) throw new InvalidOperationException($"level {Bolum} restarted again and again at step '{Adimlar[i]}'");
                bolum = o.Bolum; i = 0; bitis = Adimlar.Count;
                continue;
            }
            i++;
        }
    }

    /// <summary>Plays one step: its action, then its waiting frame by frame (cut short if the level is restarted).</summary>
    public void Adim(OyunTest o, int i, Action<OyunTest, int, int>? araya = null)
    {
        var a = Adimlar[i];
        var bolum = o.Bolum;
        try { a.Yap(o); }
        catch (UnreachableInputException e) { throw new UnreachableInputException($"level {Bolum}, step {i + 1} ({a}): {e.Message}"); }
        float kare = o.Host.FrameTime;
        int kareler = a.Kareler(kare);
        for (int k = 0; k < kareler && ReferenceEquals(bolum, o.Bolum) && !(a.Kadar?.Invoke(o) ?? false); k++)
        {
            araya?.Invoke(o, i, k);
            // what cuts in between the frames plays at the host's own pace
            if (a.KareSuresi > 0) o.Host.FrameTime = a.KareSuresi;
            try { o.Host.Step(); }
            finally { o.Host.FrameTime = kare; }
        }
    }

    public override string ToString() =>
        $"level {Bolum.ToString("00", CultureInfo.InvariantCulture)} ({(Dil == 1 ? "tr" : "en")}): " + string.Join(" → ", Adimlar);
}

/// <summary>A wrong answer: played in its language, it restarts the level.</summary>
public sealed record YanlisCevap(int Bolum, string Ad, int Dil, IReadOnlyList<Adim> Adimlar)
{
    /// <summary>Plays the wrong answer's steps (the level is then judged and restarts).</summary>
    public void Oyna(OyunTest o)
    {
        var c = new Cozum(Bolum, Dil, Adimlar);
        for (int i = 0; i < Adimlar.Count; i++) c.Adim(o, i);
    }

    public override string ToString() => Ad;
}

/// <summary>The table of every level's solution and wrong answers.</summary>
public static partial class Cozumler
{
    private sealed record Kayit(Func<int, Adim[]> Adimlar, Action<OyunTest>? Hazirla, YanlisCevap[] Yanlislar);

    private static readonly Dictionary<int, Kayit> kayitlar = new();

    /// <summary>The levels in the table.</summary>
    public static IEnumerable<int> Bolumler => kayitlar.Keys.Order();

    /// <summary>Level <paramref name="bolum"/>'s solution in language <paramref name="dil"/> (1 Turkish, 2 English).</summary>
    public static Cozum Coz(int bolum, int dil) =>
        kayitlar.TryGetValue(bolum, out var k) ? new Cozum(bolum, dil, k.Adimlar(dil), k.Hazirla)
            : throw new ArgumentOutOfRangeException(nameof(bolum), bolum, "no solution recorded");

    /// <summary>Level <paramref name="bolum"/>'s recorded wrong answers.</summary>
    public static IReadOnlyList<YanlisCevap> Yanlislar(int bolum) => kayitlar[bolum].Yanlislar;

    /// <summary>One of level <paramref name="bolum"/>'s wrong answers by its name.</summary>
    public static YanlisCevap Yanlis(int bolum, string ad) => kayitlar[bolum].Yanlislar.Single(y => y.Ad == ad);

    /// <summary>
    /// Plays levels <paramref name="ilk"/> to <paramref name="son"/> one after another in a game already at the first:
    /// each solved, an advertisement that comes first closed once it lets the player, then "Next".
    /// </summary>
    public static void Sirayla(OyunTest o, int ilk, int son, int dil)
    {
        for (int n = ilk; n <= son; n++)
        {
            Assert.Equal(n, o.BolumNo);
            Coz(n, dil).Oyna(o);
            o.BekleKutlama();
            if (o.Host.TryFind("AdInterstitial") is not null)
            {
                o.Host.StepUntil(() => o.Host.TryFind("AdClose") is not null, 6, "the advertisement's close button");
                o.Host.Click("AdClose");
                o.Host.Step();
            }
            o.Devam();
        }
    }

    private static void Ekle(int bolum, Func<int, Adim[]> coz, params (string ad, int dil, Adim[] adimlar)[] yanlislar) =>
        Ekle(bolum, coz, null, yanlislar);

    private static void Ekle(int bolum, Func<int, Adim[]> coz, Action<OyunTest>? hazirla, params (string ad, int dil, Adim[] adimlar)[] yanlislar) =>
        kayitlar.Add(bolum, new Kayit(coz, hazirla, yanlislar.Select(y => new YanlisCevap(bolum, y.ad, y.dil, y.adimlar)).ToArray()));

    private static Func<int, Adim[]> Hep(params Adim[] adimlar) => _ => adimlar;

    private static (string, int, Adim[]) Y(string ad, int dil, params Adim[] adimlar) => (ad, dil, adimlar);

    private static bool Kutlamada(OyunTest o) => o.KutlamaAcik;
}
