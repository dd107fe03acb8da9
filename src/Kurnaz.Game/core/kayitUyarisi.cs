namespace Kurnaz.Game;

/// <summary>
/// A slim notice along the bottom edge of the level while progress cannot be saved, in the game's language and
/// with the reason; it goes as soon as a save succeeds. It takes no presses, so play goes on under it, and it steps
/// aside while the celebration covers the level (its time does not run out meanwhile).
/// When the saved file was damaged and had to be put aside, or some of its values could not be read and a copy was
/// kept, a second notice says so for a few seconds, so the player is not left wondering where the progress went.
/// After a run that ended unexpectedly (a crash), a third says so once at start, and where the log is.
/// </summary>
public class kayitUyarisi : Component
{
    public const float BozukSure = 8f;
    public GameObject? kutu;
    public Text? metin;
    public GameObject? bozukKutu;
    public Text? bozukMetin;
    public GameObject? cokusKutu;
    public Text? cokusMetin;
    private float bozukKalan, cokusKalan;
    private bool bozukGosterildi;
    private StoreFailure gosterilen;
    private bool gosterilenOkuma;
    private int gosterilenDil = -1;

    public static kayitUyarisi Kur(Transform canvas)
    {
        var yer = Ui.Fill(canvas, "kayitUyarisi");
        var u = yer.AddComponent<kayitUyarisi>();
        (u.kutu, u.metin) = Kutu(yer.Transform, "kutu");
        (u.bozukKutu, u.bozukMetin) = Kutu(yer.Transform, "bozuk");
        (u.cokusKutu, u.cokusMetin) = Kutu(yer.Transform, "cokus", yukari: 88);
        return u;
    }

    /// <summary>A dark pill on the level card's bottom edge, hidden, that lets presses through.</summary>
    private static (GameObject, Text) Kutu(Transform yer, string ad, float yukari = 0)
    {
        var kutu = Ui.Panel(yer, ad, 0, Tema.OyunAltY + 42 + yukari, 960, 76, new Color(0.18f, 0.23f, 0.35f, 0.92f), ImageShape.RoundedRectangle, 30);
        kutu.RaycastTarget = false;
        var metin = Ui.Label(kutu.Transform, "metin", "", 0, 0, 920, 68, 30, Tema.MetinAcik);
        metin.RaycastTarget = false;
        metin.BestFit = true;
        kutu.GameObject.SetActive(false);
        return (kutu.GameObject, metin);
    }

    protected override void Start()
    {
        if (Engine.Current.UnexpectedEndLog is not null) cokusKalan = BozukSure;
    }

    protected override void Update()
    {
        bool ortulu = Ortulu();
        if (!ortulu)
        {
            BozukGuncelle();
            CokusGuncelle();
        }
        else
        {
            Goster(bozukKutu, false);
            Goster(cokusKutu, false);
        }
        var neden = Prefs.Failure;
        bool okuma = Prefs.ReadFailed;
        int dil = oyunKontrol.instance?.dilSecimi ?? 0;
        Goster(kutu, neden != StoreFailure.None && !ortulu);
        if (neden == gosterilen && okuma == gosterilenOkuma && dil == gosterilenDil) return;
        gosterilen = neden; gosterilenOkuma = okuma; gosterilenDil = dil;
        if (metin is not null) metin.Value = neden == StoreFailure.None ? "" : Yazi(neden, okuma, dil != 2);
    }

    private static void Goster(GameObject? kutu, bool goster)
    {
        if (kutu is not null && kutu.ActiveSelf != goster) kutu.SetActive(goster);
    }

    /// <summary>Whether the celebration lies over the level (the screens keep the notice: it follows their language).</summary>
    private static bool Ortulu() => oyunKontrol.instance?.bolumSonuKutlamaEkrani is { } kutlama && kutlama.ActiveInHierarchy;

    private void CokusGuncelle()
    {
        if (cokusKalan <= 0) return;
        cokusKalan -= Time.UnscaledDeltaTime;
        bool goster = cokusKalan > 0;
        if (goster && cokusMetin is not null) cokusMetin.Value = CokusYazi(oyunKontrol.instance?.dilSecimi != 2, Engine.Current.UnexpectedEndLog ?? "");
        if (cokusKutu is not null && cokusKutu.ActiveSelf != goster) cokusKutu.SetActive(goster);
    }

    /// <summary>The text shown once after a run that ended unexpectedly.</summary>
    public static string CokusYazi(bool tr, string gunluk) => tr
        ? "Oyun geçen sefer beklenmedik biçimde kapandı. Ayrıntılar: " + gunluk
        : "The game ended unexpectedly last time. Details: " + gunluk;

    private void BozukGuncelle()
    {
        if (bozukKalan <= 0)
        {
            // a copy made later (the first write of a file whose copy failed at start) is told as well
            if (bozukGosterildi || Engine.Current.Prefs.RecoveredFrom is null) return;
            bozukKalan = BozukSure;
        }
        bozukGosterildi = true;
        // real time: a pause or a time scale of 0 must not keep it up for ever
        bozukKalan -= Time.UnscaledDeltaTime;
        bool goster = bozukKalan > 0 && Prefs.Failure == StoreFailure.None;
        if (goster && bozukMetin is not null)
        {
            bool tr = oyunKontrol.instance?.dilSecimi != 2;
            bozukMetin.Value = Engine.Current.Prefs.DroppedKeys.Count > 0 ? EksikYazi(tr) : BozukYazi(tr);
        }
        if (bozukKutu is not null && bozukKutu.ActiveSelf != goster) bozukKutu.SetActive(goster);
    }

    /// <summary>The text shown when a damaged save was put aside and the game started afresh.</summary>
    public static string BozukYazi(bool tr) => tr
        ? "Kayıtlı ilerleme bozulmuştu: bir kopyası saklandı, oyun baştan başlıyor."
        : "The saved progress was damaged: a copy was kept and the game starts afresh.";

    /// <summary>The text shown when some stored values could not be read: the rest is kept, and so is a copy of the file.</summary>
    public static string EksikYazi(bool tr) => tr
        ? "Kayıtlı ilerlemenin bir kısmı okunamadı: dosyanın bir kopyası saklandı, gerisiyle oyun sürüyor."
        : "Part of the saved progress could not be read: a copy of the file was kept and the game goes on with the rest.";

    /// <summary>The notice's text.</summary>
    public static string Yazi(StoreFailure neden, bool okunamadi, bool tr)
    {
        var sebep = Sebep(neden, tr);
        if (okunamadi)
            return tr ? "Kayıtlı ilerleme okunamadı (" + sebep + "). Bu oturum kaydedilmiyor."
                      : "Saved progress could not be read (" + sebep + "). This session is not being saved.";
        return tr ? "İlerleme kaydedilemiyor: " + sebep + "." : "Progress cannot be saved: " + sebep + ".";
    }

    private static string Sebep(StoreFailure neden, bool tr) => neden switch
    {
        StoreFailure.NoPermission => tr ? "erişim izni yok" : "no permission",
        StoreFailure.DiskFull => tr ? "disk dolu" : "the disk is full",
        StoreFailure.ReadOnlyDisk => tr ? "disk salt okunur" : "the disk is read-only",
        StoreFailure.NotAFile => tr ? "settings.json bir klasör" : "settings.json is a folder",
        StoreFailure.NotOrdinaryFile => tr ? "settings.json sıradan bir dosya değil" : "settings.json is not an ordinary file",
        StoreFailure.ReadOnlyFile => tr ? "settings.json salt okunur" : "settings.json is read-only",
        StoreFailure.FolderIsAFile => tr ? "veri klasörünün yerinde bir dosya var" : "a file stands where the data folder goes",
        _ => tr ? "disk hatası" : "disk error",
    };
}
