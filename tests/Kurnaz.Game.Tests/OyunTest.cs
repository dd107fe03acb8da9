using System.Globalization;

// The game keeps its controller, ad manager and level scripts in static instances, so games must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Kurnaz.Game.Tests;

/// <summary>
/// The whole game on a headless host, for tests.
///
/// <code>
/// using var oyun = new OyunTest(dil: 1, bolum: 5);   // Turkish, starting at level 5 (stored progress)
/// oyun.Host.Click("horse");                          // real input through the host
/// oyun.BekleKutlama();                               // solved: wait for the celebration screen
/// Assert.Equal(6, oyun.Kontrol.sonKalinanBolum);
/// oyun.Devam();                                      // press "Next": the next level is up
/// </code>
///
/// - <c>dil</c>: stored language (1 Turkish, 2 English; 0 = none stored, the device culture decides).
/// - <c>bolum</c>: stored highest level reached, so the game starts there; <c>altin</c>: stored gold (default 75).
/// - <c>prefs</c>: a store of your own instead (then dil/bolum/altin are not written); <c>kultur</c>: the device culture.
/// - <c>motorHazirla</c>: sets up the engine as a host would before the game is built (e.g. what the last run left).
/// - <c>sablonlar</c>: replaces level templates by number (e.g. <see cref="TestBolumu.Hepsi"/> for the controller's own tests).
/// - After construction the first level has run its first frame (its texts are laid out).
/// - What a player does (press, drag, drop on, type, keys, fingers) is in <see cref="Oyuncu"/>, e.g. <c>oyun.Bas("at")</c>;
///   every level's solution is a row of <c>Levels/CozumTablosu.cs</c> (<c>Cozumler.Coz(n, dil).Oyna(oyun)</c>).
/// - <see cref="Arac"/> presses a toolbar button; <see cref="BolumSec"/> replays a level through the level-select screen.
/// - <see cref="Bolum"/> is the level object, <see cref="Betik{T}"/> its script; <see cref="KutlamaAcik"/> tells whether
///   the celebration screen is up with its continue button; <see cref="BekleYanlisVeYenidenBasla"/> waits for the
///   cross mark and the restart of the level.
/// - The sprite catalog is the real one (assets/sprites/manifest.json); any "missing sprite" line in the log fails
///   the test when the fixture is disposed (and any exception a component throws fails the step).
/// </summary>
public sealed class OyunTest : ISahne, IDisposable
{
    private static readonly Lazy<string> manifest = new(ManifestBul);

    public HeadlessHost Host { get; }
    public PrefsStore Prefs { get; }
    public oyunKontrol Kontrol { get; }

    public OyunTest(int dil = 1, int bolum = 1, int? altin = null, PrefsStore? prefs = null, CultureInfo? kultur = null,
        IReadOnlyDictionary<int, Func<GameObject>>? sablonlar = null, GameStartOptions? secenekler = null, bool sesKapali = false,
        Action<Engine>? motorHazirla = null)
    {
        if (prefs is null)
        {
            prefs = PrefsStore.InMemory();
            prefs.SetInt("sonKalinanBolum", bolum);
            prefs.SetInt("altinSayisi", altin ?? 75);
            if (dil != 0) prefs.SetInt("secilenDil", dil);
            if (sesKapali) prefs.SetInt("sesDurumu", 1);
        }
        Prefs = prefs;
        Host = new HeadlessHost(prefs, kultur ?? CultureInfo.GetCultureInfo("en-US"), sprites: SpriteCatalog.Load(manifest.Value));
        Host.Engine.MakeCurrent();
        motorHazirla?.Invoke(Host.Engine);
        Kontrol = GameEntry.Build(secenekler ?? new GameStartOptions(), sablonlar);
        Host.Step(2); // the controller's first frame, then the level's
    }

    /// <summary>The level object now up (or the all-levels-done screen).</summary>
    public GameObject Bolum => Kontrol.sonBolumGo ?? throw new InvalidOperationException("no level object");

    /// <summary>The level's script (or another component on the level object).</summary>
    public T Betik<T>() where T : class => Bolum.GetComponent<T>() ?? throw new InvalidOperationException($"the level object has no {typeof(T).Name}");

    Canvas ISahne.Tuval => Kontrol.canvas!;

    /// <summary>An active object under <paramref name="t"/> by name (depth first), or null.</summary>
    public static GameObject? Ara(Transform t, string ad)
    {
        if (!t.GameObject.ActiveInHierarchy) return null;
        if (t.GameObject.Name == ad) return t.GameObject;
        for (int i = 0; i < t.ChildCount; i++)
            if (Ara(t.GetChild(i), ad) is { } g) return g;
        return null;
    }

    /// <summary>The number of the level being played.</summary>
    public int BolumNo => Kontrol.oynanmaktaOlanBolum;

    /// <summary>The celebration screen is up and its continue button shows.</summary>
    public bool KutlamaAcik => Kontrol.bolumSonuKutlamaEkrani!.ActiveInHierarchy && Kontrol.bolumBittiEkraniDevamButton!.ActiveInHierarchy;

    public bool CarpiGorunuyor => Kontrol.wrongMark!.ActiveInHierarchy;

    /// <summary>Waits (real time) until the celebration screen is up; fails if it does not come.</summary>
    public void BekleKutlama(float enFazla = 3) => Host.StepUntil(() => KutlamaAcik, enFazla, "the celebration screen");

    /// <summary>Waits for the celebration, presses "Next" and waits until the next level takes presses.</summary>
    public void Devam()
    {
        BekleKutlama();
        Host.Click(Kontrol.bolumBittiEkraniDevamButton!);
        Host.StepUntil(() => !Kontrol.girisKalkani!.ActiveSelf, 1, "presses to reach the new level");
    }

    /// <summary>Waits for the cross mark, then for the level to be created again and to run its first frame.</summary>
    public void BekleYanlisVeYenidenBasla(float enFazla = 3)
    {
        var eski = Kontrol.sonBolumGo;
        Host.StepUntil(() => Kontrol.yanlisYaptiMi, enFazla, "the wrong-answer sequence");
        Host.StepUntil(() => !Kontrol.yanlisYaptiMi && !ReferenceEquals(Kontrol.sonBolumGo, eski), enFazla, "the restart after a wrong answer");
        Host.Step();
    }

    /// <summary>Presses a toolbar button by index (<see cref="oyunKontrol.Arac"/>: 0 gold, 1 store, 2 hint, 3 levels, 4 skip, 5 settings, 6 restart).</summary>
    public void Arac(int i) => Host.Click(Kontrol.ekrandakiButtonlar[i]);

    /// <summary>Opens the level-select screen and presses the button of level <paramref name="no"/> (it must be reached and in view).</summary>
    public void BolumSec(int no)
    {
        Arac(oyunKontrol.Arac.Bolumler);
        Host.Step();
        BolumDugmesineBas(no);
        if (Kontrol.levellerEkrani!.ActiveSelf) throw new InvalidOperationException($"the button of level {no} took no press");
        Host.Step();
    }

    /// <summary>On the open level-select screen, drags the list as a player would until level <paramref name="no"/>'s button is in view, then presses it.</summary>
    public void BolumDugmesineBas(int no)
    {
        var buton = BolumDugmesi(no);
        var gorunum = levellerEkraniKontrol.instance!.contentGO!.Transform.Parent!.GameObject;
        bool gorunuyor() => gorunum.RectTransform!.ContainsWorldPoint(buton.RectTransform!.WorldCenter.XY());
        for (int i = 0; i < 10 && !gorunuyor(); i++)
        {
            var orta = Host.ScreenPointOf(gorunum);
            float dy = Math.Clamp(orta.Y - Host.ScreenPointOf(buton).Y, -600, 600);
            Host.Drag(orta, orta + new Vector2(0, dy), 10);
        }
        Host.Click(buton);
    }

    /// <summary>The button of level <paramref name="no"/> on the open level-select screen.</summary>
    public static GameObject BolumDugmesi(int no)
    {
        var metin = no.ToString(CultureInfo.InvariantCulture);
        return levellerEkraniKontrol.instance!.contentGO!.Transform.Children.SelectMany(r => r.Children).Select(t => t.GameObject)
            .Single(b => b.GetComponentInChildren<Text>()!.Value == metin);
    }

    /// <summary>The "missing sprite" lines logged so far.</summary>
    public IReadOnlyList<string> EksikSpriteler()
    {
        lock (Host.LogLines) return Host.LogLines.Where(l => l.StartsWith("missing sprite", StringComparison.Ordinal)).ToList();
    }

    public void Dispose()
    {
        var eksik = EksikSpriteler();
        if (eksik.Count > 0) throw new InvalidOperationException("sprites not in the catalog: " + string.Join(", ", eksik));
        Host.Dispose();
    }

    /// <summary>assets/sprites/manifest.json, found by walking up from the test's folder.</summary>
    public static string ManifestBul()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
        {
            var p = Path.Combine(d.FullName, "assets", "sprites", "manifest.json");
            if (File.Exists(p)) return p;
        }
        throw new FileNotFoundException("assets/sprites/manifest.json not found above " + AppContext.BaseDirectory);
    }
}

/// <summary>
/// A small level for the controller's tests: "dogruButon" reports solved, "yanlisButon" reports wrong.
/// </summary>
public class TestBolumu : bolumTemel
{
    public int baslamaSayisi;

    protected override void metinleriAta()
    {
        soru = "Soru " + bolumNo; ipucu = "İpucu " + bolumNo; bolumSonuTebrik = "Tebrik " + bolumNo;
        soruEN = "Question " + bolumNo; ipucuEN = "Hint " + bolumNo; bolumSonuTebrikEN = "Well done " + bolumNo;
    }

    protected override void kurulum() => baslamaSayisi++;

    public void dogruButton() { if (kontrol.oyunOynanabilirMi) bolumBitti(); }
    public void yanlisButton() { if (kontrol.oyunOynanabilirMi) yanlis(); }
    /// <summary>A level's own restart, not gated by play (as a "clear" button is).</summary>
    public void temizleButton() => kontrol.restartButton();

    public static GameObject Sablon(int no)
    {
        var (root, s) = BolumKalibi.Yeni<TestBolumu>(no);
        Ui.Button(root.Transform, "dogruButon", "OK", -250, 0, 300, 200, Tema.Basari).OnClick.Add(s, static x => x.dogruButton());
        Ui.Button(root.Transform, "yanlisButon", "NO", 250, 0, 300, 200, Tema.Hata).OnClick.Add(s, static x => x.yanlisButton());
        Ui.Button(root.Transform, "temizleButon", "C", 0, -300, 200, 150, Tema.Ikincil).OnClick.Add(s, static x => x.temizleButton());
        return root;
    }

    /// <summary>Every level as a test level.</summary>
    public static IReadOnlyDictionary<int, Func<GameObject>> Hepsi { get; } =
        Enumerable.Range(1, SablonKatalogu.SonBolum).ToDictionary(n => n, n => (Func<GameObject>)(() => Sablon(n)));
}
