namespace Kurnaz.Game;

/// <summary>
/// A small notice over the bottom of the level while progress cannot be saved, in the game's language and with
/// the reason; it goes as soon as a save succeeds. It takes no presses, so play goes on under it.
/// </summary>
public class kayitUyarisi : Component
{
    public GameObject? kutu;
    public Text? metin;
    private StoreFailure gosterilen;
    private bool gosterilenOkuma;
    private int gosterilenDil = -1;

    public static kayitUyarisi Kur(Transform canvas)
    {
        var yer = Ui.Fill(canvas, "kayitUyarisi");
        var u = yer.AddComponent<kayitUyarisi>();
        var kutu = Ui.Panel(yer.Transform, "kutu", 0, Tema.OyunAltY + 56, 880, 96, new Color(0.18f, 0.23f, 0.35f, 0.92f), ImageShape.RoundedRectangle, 30);
        kutu.RaycastTarget = false;
        u.kutu = kutu.GameObject;
        u.metin = Ui.Label(kutu.Transform, "metin", "", 0, 0, 840, 86, 32, Tema.MetinAcik);
        u.metin.RaycastTarget = false;
        u.metin.BestFit = true;
        u.kutu.SetActive(false);
        return u;
    }

    protected override void Update()
    {
        var neden = Prefs.Failure;
        bool okuma = Prefs.ReadFailed;
        int dil = oyunKontrol.instance?.dilSecimi ?? 0;
        if (neden == gosterilen && okuma == gosterilenOkuma && dil == gosterilenDil) return;
        gosterilen = neden; gosterilenOkuma = okuma; gosterilenDil = dil;
        if (metin is not null) metin.Value = neden == StoreFailure.None ? "" : Yazi(neden, okuma, dil != 2);
        kutu?.SetActive(neden != StoreFailure.None);
    }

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
        _ => tr ? "disk hatası" : "disk error",
    };
}
