using System.Globalization;

namespace Kurnaz.Game;

/// <summary>The level-select screen: rows of three numbered buttons, locks past the highest level reached.</summary>
public class levellerEkraniKontrol : Component
{
    public static levellerEkraniKontrol? instance;
    public GameObject? levellerEkrani;
    public GameObject? contentGO;
    public GameObject? bolumNumaraliSablon;
    public GameObject? ucluBolumHolder;
    public Sprite? kilit;

    /// <summary>The label on a lock that says which level it stands for.</summary>
    public const string KilitNoAdi = "kilitNo";

    /// <summary>Rows are 200 units high; the content scrolls so the highest level reached is near the top.</summary>
    public static float kaydirmaPayi(int sonKalinan) => sonKalinan < 10 ? 0 : (sonKalinan - 10) / 3 * 200 + 200;

    protected override void Start() => instance = this;

    private static oyunKontrol kontrol => oyunKontrol.instance!;

    public void levellerButton()
    {
        var k = kontrol;
        k.ekranlariKapat();
        k.sonBolumGo?.SetActive(false);
        k.bolumSonuKutlamaEkrani?.SetActive(false);
        int r = k.sonKalinanBolum;
        if (contentGO)
        {
            var p = contentGO!.Transform.LocalPosition;
            contentGO.Transform.LocalPosition = new Vector3(p.X, kaydirmaPayi(r), p.Z);
            var t = contentGO.Transform;
            for (int i = t.ChildCount - 1; i >= 0; i--)
            {
                var row = t.GetChild(i).GameObject;
                row.SetActive(false); // out of the layout at once; gone at the end of the frame
                Destroy(row);
            }
        }
        k.panelKurali();
        k.sesCal(oyunKontrol.Ses.Tik);
        levellerEkrani?.SetActive(true);
        if (!contentGO || bolumNumaraliSablon is null || ucluBolumHolder is null) return;

        GameObject? satir = null;
        int sayac = 0;
        for (int g = 1; g < k.bolumSablonlari.Length; g++, sayac++)
        {
            if (sayac % 3 == 0) satir = yerlestir(ucluBolumHolder, contentGO!.Transform);
            var b = yerlestir(bolumNumaraliSablon, satir!.Transform);
            var yazi = b.GetComponentInChildren<Text>(true);
            if (yazi is not null) yazi.Value = g.ToString(CultureInfo.InvariantCulture);
            if (g > r)
            {
                if (b.GetComponent<Image>() is { } img)
                {
                    img.Sprite = kilit;
                    img.Color = Color.White; // the lock keeps its own colours
                }
                if (yazi is not null) yazi.Value = "";
                if (b.Transform.Find(KilitNoAdi)?.GameObject is { } no && no.GetComponent<Text>() is { } noYazi)
                {
                    noYazi.Value = g.ToString(CultureInfo.InvariantCulture);
                    no.SetActive(true);
                }
                if (b.GetComponent<Button>() is { } btn) btn.Interactable = false;
            }
            else if (g == r && b.GetComponent<Image>() is { } cur)
            {
                cur.Color = Tema.Vurgu; // where the player stands
            }
        }
        yerlestir(ucluBolumHolder, contentGO!.Transform);
    }

    private static GameObject yerlestir(GameObject sablon, Transform parent)
    {
        var go = Instantiate(sablon, parent);
        var p = go.Transform.LocalPosition;
        go.Transform.LocalPosition = new Vector3(p.X, p.Y, 0);
        go.Transform.LocalScale = Vector3.One;
        return go;
    }

    public void levellerEkraniKapatButton()
    {
        var k = kontrol;
        k.toolbarGeriYukle();
        k.sesCal(oyunKontrol.Ses.Tik);
        levellerEkrani?.SetActive(false);
        k.bolumuGeriGetir();
    }
}

/// <summary>One level button of the level-select screen; its number is its own text.</summary>
public class bolumNumaraliButon : Component
{
    public void tiklandi()
    {
        var k = oyunKontrol.instance;
        var yazi = GetComponentInChildren<Text>(true);
        // a button without a number (a lock) does nothing, rather than leave an empty screen
        if (k is null || yazi is null || !int.TryParse(yazi.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n)) return;
        if (k.sonBolumGo) Destroy(k.sonBolumGo);
        k.sesCal(oyunKontrol.Ses.Tik);
        levellerEkraniKontrol.instance?.levellerEkrani?.SetActive(false);
        k.bolumBaslat(n);
    }
}

/// <summary>The all-levels-done screen (template 0).</summary>
public class bolumlerBitti : Component
{
    public Text? bitti;

    protected override void Start()
    {
        var dil = oyunKontrol.instance?.dilSecimi ?? 0;
        if (bitti is null) return;
        if (dil == 1) bitti.Value = "Buradakiler bitti !\nYenileri çok yakında!";
        else if (dil == 2) bitti.Value = "It's over here !\nThe new ones are coming soon!";
    }
}
