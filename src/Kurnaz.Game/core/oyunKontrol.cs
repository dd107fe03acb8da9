using System.Globalization;

namespace Kurnaz.Game;

/// <summary>
/// The game controller: state and its persistence, the level flow, hints and gold, settings and language.
/// The scene builder (<see cref="ArayuzSahnesi"/>) fills the scene references before the controller wakes.
/// </summary>
public partial class oyunKontrol : Component
{
    /// <summary>The language choice in the settings screen.</summary>
    public Dropdown? dd;
    /// <summary>The canvas the crossword measures the pointer through (the game's canvas).</summary>
    public Canvas? parentCanvas;
    /// <summary>The scene camera (orthographic size 5, or 960 for the crossword).</summary>
    public Camera? kamera;
    /// <summary>The layer the crossword draws its letter lines on.</summary>
    public GameObject? canvasline;
    /// <summary>The dimming cover shown behind the celebration screen.</summary>
    public GameObject? siliklestirme;
    /// <summary>The controller of the running game.</summary>
    public static oyunKontrol? instance;
    /// <summary>The gold counter on the toolbar.</summary>
    public Text? altinSayisiText;
    /// <summary>The hint box's text.</summary>
    public Text? ipucuText;
    /// <summary>The celebration screen's message.</summary>
    public Text? bolumSonuTebrikText;
    /// <summary>The hint box.</summary>
    public GameObject? ipucuKutusu;
    /// <summary>The celebration screen shown when a level is solved.</summary>
    public GameObject? bolumSonuKutlamaEkrani;
    /// <summary>The toolbar's buttons, in the order of <see cref="Arac"/>.</summary>
    public GameObject[] ekrandakiButtonlar = new GameObject[7];
    /// <summary>The gold store screen.</summary>
    public GameObject? marketEkrani;
    /// <summary>The settings screen.</summary>
    public GameObject? ayarlarEkrani;
    /// <summary>The level select screen.</summary>
    public GameObject? levellerEkrani;
    /// <summary>The language choice's label.</summary>
    public Text? dilButtonText;
    /// <summary>Gold the player has (saved).</summary>
    public int altinSayisi;
    /// <summary>The highest level reached (saved).</summary>
    public int sonKalinanBolum;
    /// <summary>The level whose hint was last paid for, so reopening it is free (saved).</summary>
    public int sonIpucuBolumu;
    /// <summary>The number of the level being played (past the last level: the all-levels-done screen).</summary>
    public int oynanmaktaOlanBolum;
    /// <summary>The canvas object that level objects are placed under.</summary>
    public GameObject? canvasGO;
    /// <summary>Level templates by number, 0 the all-levels-done screen (<see cref="SablonKatalogu"/>).</summary>
    public SablonListesi bolumSablonlari = SablonListesi.Bos;
    /// <summary>The applause picture that rises on the celebration screen.</summary>
    public GameObject? alkis;
    /// <summary>The celebration screen's "Next" button.</summary>
    public GameObject? bolumBittiEkraniDevamButton;
    /// <summary>The game's canvas: levels measure their points on it.</summary>
    public Canvas? canvas;
    /// <summary>The check mark shown on a solved level.</summary>
    public GameObject? checkMark;
    /// <summary>The cross mark shown on a wrong answer.</summary>
    public GameObject? wrongMark;
    /// <summary>The level object now up.</summary>
    public GameObject? sonBolumGo;
    /// <summary>The language: 1 Turkish, 2 English (saved).</summary>
    public int dilSecimi;
    /// <summary>The wrong-answer sequence is running.</summary>
    public bool yanlisYaptiMi;
    /// <summary>The solved sequence is running.</summary>
    public bool dogruYaptiMi;
    /// <summary>Levels solved since the last advertisement (saved).</summary>
    public int reklamIzlemedenKacBolumGecti;
    /// <summary>Sound: 0 on, 1 off (saved).</summary>
    public int sesDurumu;
    /// <summary>Vibration: 0 on, 1 off (saved).</summary>
    public int titresimDurumu;
    /// <summary>The level takes the player's answers (false while a sequence or a screen is over it).</summary>
    public bool oyunOynanabilirMi = true;
    /// <summary>A level is on screen and taking answers (no celebration, cross or screen over it).</summary>
    public static bool oynanabilir => instance is { oyunOynanabilirMi: true };
    /// <summary>The sound bank template (<see cref="Ses"/>).</summary>
    public GameObject? seslerGO;
    /// <summary>The sound bank in the scene.</summary>
    public GameObject? sesler;
    /// <summary>The sound switch's knob.</summary>
    public GameObject? sesAcKapaButtonGO;
    /// <summary>The sound switch's track.</summary>
    public GameObject? sesAcikKapaliBack;
    /// <summary>The vibration switch's knob.</summary>
    public GameObject? titresimAcKapaButtonGO;
    /// <summary>The vibration switch's track.</summary>
    public GameObject? titresimAcikKapaliBack;
    /// <summary>A switch track's picture when on.</summary>
    public Sprite? ayarlarAcik;
    /// <summary>A switch track's picture when off.</summary>
    public Sprite? ayarlarKapali;
    /// <summary>A switch knob's picture when on.</summary>
    public Sprite? butonAcik;
    /// <summary>A switch knob's picture when off.</summary>
    public Sprite? ButonKapali;
    /// <summary>The celebration screen's store link, shown after the crossword.</summary>
    public GameObject? nobuStoreaGitButton;
    /// <summary>Screen titles and settings labels that follow the language.</summary>
    public Text? ayarlarText, ayarlarDilText, ayarlarSesText, ayarlarTitresimText, levellerText, marketText;
    /// <summary>The "Next" button's label.</summary>
    public Text? bolumSonuSonrakiText;
    /// <summary>The store link's label.</summary>
    public Text? nobuStoreaGitText;
    /// <summary>Invisible cover that takes presses for <see cref="KalkanSuresi"/> after the continue button.</summary>
    public GameObject? girisKalkani;
    /// <summary>Seconds the cover takes presses after the continue button.</summary>
    public const float KalkanSuresi = 0.3f;

    // ---- the hint box, store and celebration labels, and the host's start-up choices ----------
    /// <summary>Level objects are placed right after this object, so every screen and overlay stays above them.</summary>
    public GameObject? bolumYeri;
    /// <summary>Labels of the hint box, the store and the celebration that follow the language too.</summary>
    public Text? ipucuBaslikText, ipucuTamamText, reklamIzleText, marketAltinText, marketAciklamaText, kutlamaBaslikText, ipucuFiyatText, atlaFiyatText;
    /// <summary>Start at this level instead of the highest one reached (a host's testing option); 0 = no.</summary>
    public int baslangicBolumu;
    /// <summary>A screen to open once the first level is up ("hint", "celebration", "gold", "settings", "levels").</summary>
    public string acilisEkrani = "";

    // ---- runtime state -----------------------------------------------------------------------
    /// <summary>The level object whose solution was accepted; a level object reports solved once.</summary>
    [NotCloned] private GameObject? cozulenBolumGo;
    [NotCloned] private int[]? kayitliDegerler;
    [NotCloned] private float kayitBekleme = -1;
    /// <summary>
    /// The seven values as they were when the solved sequence began; set while it runs. A skip pays at its start and
    /// grants the level at its end, so until then the store keeps these: on disk there is both or neither.
    /// </summary>
    [NotCloned] private int[]? sekansOncesiDegerler;
    /// <summary>The frame in which the level object now up was created.</summary>
    [NotCloned] private int olusturmaKaresi = -1;

    /// <summary>How long a change of the stored state waits before it is written (real seconds).</summary>
    public const float KayitGecikmesi = 0.5f;
    /// <summary>The longest a solved sequence holds back the save (it takes under a second).</summary>
    public const float EnUzunKayitTutma = 5f;

    /// <summary>Gold a hint and a skip cost, and the gold a first game starts with.</summary>
    public const int IpucuFiyati = 25, AtlamaFiyati = 50, BaslangicAltini = 75;

    private static readonly string[] anahtarlar =
        { "altinSayisi", "sonKalinanBolum", "sonIpucuBolumu", "secilenDil", "reklamIzlemedenKacBolumGecti", "titresimDurumu", "sesDurumu" };

    /// <summary>The seven stored keys, in the order the save writes them.</summary>
    public static IReadOnlyList<string> Anahtarlar => anahtarlar;

    // ---- start-up ------------------------------------------------------------------------------
    protected override void Awake()
    {
        instance = this;
        Device.KeepScreenOn = true;
        altinSayisi = Prefs.GetInt("altinSayisi");
        reklamIzlemedenKacBolumGecti = Prefs.GetInt("reklamIzlemedenKacBolumGecti");
        sonIpucuBolumu = Prefs.GetInt("sonIpucuBolumu");
        sonKalinanBolum = Prefs.GetInt("sonKalinanBolum");
        bool seviyeVar = Prefs.HasKey("sonKalinanBolum");
        // a level stored as 0 is a first run; one missing (or dropped as unreadable) is not: the other values
        // stay, the gold takes its first-run value only if it is missing too, and the level is the furthest
        // known, the one a hint was last bought on
        if ((seviyeVar && sonKalinanBolum == 0) || !Prefs.HasKey("altinSayisi")) altinSayisi = BaslangicAltini;
        if (!seviyeVar) sonKalinanBolum = sonIpucuBolumu;
        // a hand-edited or damaged store must not lock every level or open past the last one
        sonKalinanBolum = Math.Clamp(sonKalinanBolum, 1, Math.Max(1, bolumSablonlari.Length));
        altinSayisi = Math.Max(0, altinSayisi);
        dilSecimi = Prefs.GetInt("secilenDil");
        if (dilSecimi != 1 && dilSecimi != 2) dilSecimi = 0; // an unknown language: chosen again as on a first run
        if (dilSecimi != 0)
        {
            if (dd) dd!.Value = dilSecimi - 1;
        }
        else if (Device.SystemLanguageIsTurkish)
        {
            dilSecimi = 1;
            if (dd) dd!.Value = 0;
        }
        else
        {
            dilSecimi = 2;
            if (dd) dd!.Value = 1;
        }
        titresimDurumu = Prefs.GetInt("titresimDurumu");
        sesDurumu = Prefs.GetInt("sesDurumu");
        if (seslerGO is not null) sesler = Instantiate(seslerGO);
        if (sesDurumu == 0) ses(Ses.Muzik)?.Play();
        // the defaults of a first run are not changes: only what play changes is saved early
        kayitliDegerler = degerler();
    }

    protected override void Start()
    {
        textDilDuzenle();
        altinSayisiGuncelle();
        int ilk = baslangicBolumu > 0 ? baslangicBolumu : sonKalinanBolum;
        Warmup.Physics();
        bolumBaslat(ilk);
        dd?.OnValueChanged.Add(this, static (k, _) => k.DropdownValueChanged(k.dd!));
        if (acilisEkrani.Length > 0) StartCoroutine(acilisEkraniniAc(acilisEkrani));
    }

    // ---- persistence -----------------------------------------------------------------------------
    private int[] degerler() =>
        new[] { altinSayisi, sonKalinanBolum, sonIpucuBolumu, dilSecimi, reklamIzlemedenKacBolumGecti, titresimDurumu, sesDurumu };

    /// <summary>Whether any of the seven values differs from what was last written (no allocation: runs every frame).</summary>
    private bool degistiMi()
    {
        var k = kayitliDegerler;
        if (k is null) return true;
        return k[0] != altinSayisi || k[1] != sonKalinanBolum || k[2] != sonIpucuBolumu || k[3] != dilSecimi
            || k[4] != reklamIzlemedenKacBolumGecti || k[5] != titresimDurumu || k[6] != sesDurumu;
    }

    /// <summary>Writes the seven keys (the store reaches the disk at the end of the frame).</summary>
    public void kaydet() => kaydet(degerler());

    private void kaydet(int[] d)
    {
        for (int i = 0; i < anahtarlar.Length; i++) Prefs.SetInt(anahtarlar[i], d[i]);
        kayitliDegerler = d;
        kayitBekleme = -1;
    }

    /// <summary>The app may be killed now: during a solved sequence the state from before it, else the state now.</summary>
    private void kalanKaydet()
    {
        if (sekansOncesiDegerler is { } once && dogruYaptiMi) kaydet(once);
        else kaydet();
    }

    protected override void OnApplicationPause(bool paused) => kalanKaydet();

    protected override void OnApplicationQuit() => kalanKaydet();

    /// <summary>A change of gold, progress, language or the switches is written soon, so a crash loses nothing.</summary>
    protected override void Update()
    {
        // the level replaced in the last frame is gone now: let go of what still points at it
        if (olusturmaKaresi == Time.FrameCount - 1)
        {
            ornekTemizligi.bosalt();
            if (cozulenBolumGo is { IsAlive: false }) cozulenBolumGo = null;
        }
        sonrakiniHazirla();
        if (Input.BackPressed) geriTusu();
        if (!degistiMi())
        {
            kayitBekleme = -1;
            return;
        }
        if (kayitBekleme < 0) kayitBekleme = 0;
        kayitBekleme += Time.UnscaledDeltaTime;
        if (kayitBekleme < KayitGecikmesi) return;
        if (sekansOncesiDegerler is not null && dogruYaptiMi && kayitBekleme < EnUzunKayitTutma) return; // written at the sequence's end
        kaydet();
    }

    // ---- sound and vibration -------------------------------------------------------------------------
    /// <summary>The sound cues, by their place in the sound bank.</summary>
    public static class Ses
    {
        public const int Muzik = 0, Dogru = 1, Alkis = 2, Yanlis = 3, IpucuKutusu = 4, Tik = 5;
    }

    /// <summary>The toolbar's buttons, by their place in <see cref="ekrandakiButtonlar"/>.</summary>
    public static class Arac
    {
        public const int Altin = 0, Market = 1, Ipucu = 2, Bolumler = 3, Atla = 4, Ayarlar = 5, YenidenBasla = 6;
    }

    /// <summary>Sound cue by index (<see cref="Ses"/>).</summary>
    public AudioSource? ses(int i)
    {
        if (!sesler || i < 0 || i >= sesler!.Transform.ChildCount) return null;
        return sesler.Transform.GetChild(i).GameObject.GetComponent<AudioSource>();
    }

    /// <summary>Plays a cue only while the sound is on.</summary>
    public void sesCal(int i)
    {
        if (sesDurumu == 0) ses(i)?.Play();
    }

    private void titret()
    {
        if (titresimDurumu == 0) Device.Vibrate();
    }

    internal static string Sayi(int n) => n.ToString(CultureInfo.InvariantCulture);
}
