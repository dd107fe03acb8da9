using System.Globalization;

namespace Kurnaz.Game;

/// <summary>
/// The game controller: state and its persistence, the level flow, hints and gold, settings and language.
/// The scene builder (<see cref="ArayuzSahnesi"/>) fills the scene references before the controller wakes.
/// </summary>
public partial class oyunKontrol : Component
{
    public Dropdown? dd;
    public Canvas? parentCanvas;
    public Camera? kamera;
    public GameObject? canvasline;
    public GameObject? siliklestirme;
    public static oyunKontrol? instance;
    public Text? altinSayisiText;
    public Text? ipucuText;
    public Text? bolumSonuTebrikText;
    public GameObject? ipucuKutusu;
    public GameObject? bolumSonuKutlamaEkrani;
    public GameObject[] ekrandakiButtonlar = new GameObject[7];
    public GameObject? marketEkrani;
    public GameObject? ayarlarEkrani;
    public GameObject? levellerEkrani;
    public Text? dilButtonText;
    public int altinSayisi;
    public int sonKalinanBolum;
    public int sonIpucuBolumu;
    public int oynanmaktaOlanBolum;
    public GameObject? canvasGO;
    public GameObject[] bolumSablonlari = Array.Empty<GameObject>();
    public GameObject? alkis;
    public GameObject? bolumBittiEkraniDevamButton;
    public Canvas? canvas;
    public GameObject? checkMark;
    public GameObject? wrongMark;
    public GameObject? sonBolumGo;
    public int dilSecimi;
    public bool yanlisYaptiMi;
    public bool dogruYaptiMi;
    public int reklamIzlemedenKacBolumGecti;
    public int sesDurumu;
    public int titresimDurumu;
    public bool oyunOynanabilirMi = true;
    public GameObject? seslerGO;
    public GameObject? sesler;
    public GameObject? sesAcKapaButtonGO;
    public GameObject? sesAcikKapaliBack;
    public GameObject? titresimAcKapaButtonGO;
    public GameObject? titresimAcikKapaliBack;
    public Sprite? ayarlarAcik;
    public Sprite? ayarlarKapali;
    public Sprite? butonAcik;
    public Sprite? ButonKapali;
    public GameObject? nobuStoreaGitButton;
    public Text? ayarlarText, ayarlarDilText, ayarlarSesText, ayarlarTitresimText, levellerText, marketText;
    public Text? bolumSonuSonrakiText;
    public Text? nobuStoreaGitText;
    /// <summary>Invisible cover that takes presses for <see cref="KalkanSuresi"/> after the continue button.</summary>
    public GameObject? girisKalkani;
    public const float KalkanSuresi = 0.3f;

    // ---- our own scene references and settings (beyond the fields above) ----------------------
    /// <summary>Level objects are placed right after this object, so every screen and overlay stays above them.</summary>
    public GameObject? bolumYeri;
    /// <summary>Labels of our own screens that follow the language too.</summary>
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
        sonKalinanBolum = Prefs.GetInt("sonKalinanBolum");
        if (sonKalinanBolum == 0)
        {
            altinSayisi = BaslangicAltini;
            sonKalinanBolum = 1;
        }
        // a hand-edited or damaged store must not lock every level or open past the last one
        sonKalinanBolum = Math.Clamp(sonKalinanBolum, 1, Math.Max(1, bolumSablonlari.Length));
        altinSayisi = Math.Max(0, altinSayisi);
        sonIpucuBolumu = Prefs.GetInt("sonIpucuBolumu");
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
        if (sesDurumu == 0) ses(0)?.Play();
        // the defaults of a first run are not changes: only what play changes is saved early
        kayitliDegerler = degerler();
    }

    protected override void Start()
    {
        textDilDuzenle();
        altinSayisiGuncelle();
        int ilk = baslangicBolumu > 0 ? baslangicBolumu : sonKalinanBolum;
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
    /// <summary>Sound cue by index: 0 music, 1 correct, 2 applause, 3 wrong, 4 hint box, 5 click.</summary>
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
