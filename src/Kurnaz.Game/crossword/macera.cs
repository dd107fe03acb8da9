using System.Globalization;

namespace Kurnaz.Game;

/// <summary>
/// The crossword of level 52: the board, the clue strip, the letter wheel, the word check, the countdown and
/// the celebration. Everything is built when the level object is created and goes with it.
/// </summary>
public partial class macera : Component
{
    // ---- scene references --------------------------------------------------------------------
    public GameObject? panel_macera;
    /// <summary>Cell template (outside the level): a button with an image and a child text.</summary>
    public GameObject? kutu;
    /// <summary>Clue template (outside the level): a text element 700 wide.</summary>
    public GameObject? aciklama_text;
    public RectTransform? macera_content;
    public GameObject? aciklama_cubugu;
    /// <summary>Letter template (outside the level), carrying <see cref="butonmacera"/>.</summary>
    public GameObject? harf_buton;
    /// <summary>Line template (outside the level).</summary>
    public GameObject? cizgi;
    public Button? diyalog;
    public Text? dinamik_kelime;
    public GameObject? image_sure;
    /// <summary>Firework template (outside the level).</summary>
    public GameObject? havai;
    public Button? kutlama;
    /// <summary>1: restore the words saved by an earlier visit.</summary>
    public int yarimoyun = 1;

    // ---- word data and board ---------------------------------------------------------------
    public int harf_sayisi;
    public string[] harfler = [];
    public int sozcuk_sayisi;
    public int tahta_satir_sayisi, tahta_sutun_sayisi;
    public int macera_sure;
    public string[] sozluk = [];
    /// <summary>Per word: row, column, direction, found flag.</summary>
    [NotCloned] public int[][] k_konum = [];
    public string[] aciklamalar = [];
    [NotCloned] public int[,] gridmatrix = new int[0, 0];
    [NotCloned] public Button[,] kutular = new Button[0, 0];
    public int kutuboyut;
    [NotCloned] public List<Text> aciklama_kutulari = new();
    public float genislik1 = 700;
    public float boyut, minx, maxx;
    public int bulunan_kelime_sayisi;
    public oyunKontrol? oyunkont;
    public Canvas? parentCanvas;
    public Camera? kamera;
    public GameObject? canvas;
    public GameObject? canvasline;
    public float olcek = 1;

    // ---- wheel -------------------------------------------------------------------------------
    [NotCloned] public Button[] harf_butonlari = [];
    [NotCloned] public LineRenderer[] cizgiler = [];
    [NotCloned] public List<GameObject> isaretli_butonlar = new();
    [NotCloned] public GameObject?[] isaretli_butonlar1 = new GameObject?[8];
    public int sayac;
    public string? kelime;
    public float genislik;
    public Vector3 mouseposition, butonposition;
    public Vector3 origin = Vector3.Zero;
    public bool tiklandi;

    // ---- word check --------------------------------------------------------------------------
    public int tuttu, satirno, sutunno, yon;
    [NotCloned] public Button[] bulunan_kelime = [];
    public Coroutine? lastroutine;

    // ---- countdown and celebration ---------------------------------------------------------
    public int kronometre_sayi;
    public bool pause;
    public int pause_sure;
    [NotCloned] public GameObject?[] havailer = new GameObject?[4];

    /// <summary>Key that records in which language the found flags were saved.</summary>
    public const string DilAnahtari = "konumDil";
    public const string YarimAnahtari = "Yarimoyun";
    public static string KonumAnahtari(int i) => "konum" + i.ToString(CultureInfo.InvariantCulture);

    /// <summary>The look of a filled cell (the cell picture of a solved letter).</summary>
    public static readonly Color DoluRenk = Color.Hex("#FFC83D");
    public static readonly Color BosRenk = Color.White;
    public static readonly Color CizgiRengi = Color.Black;
    public static readonly Color CarkRengi = new(212 / 255f, 212 / 255f, 212 / 255f, 1);
    public static readonly Color SureRengi = Color.Hex("#2E3A59");
    public static readonly Color SonSaniyeRengi = Color.Red;
    public const float HarfCemberYaricapi = 180, CarkY = -300, KutuBaslangicY = -480;

    [NotCloned] private int dil;
    /// <summary>The completion has begun; the wheel takes no more words.</summary>
    [NotCloned] private bool tamamlandi;
    /// <summary>The solution was reported to the controller.</summary>
    [NotCloned] private bool bildirildi;
    /// <summary>Time ran out; the wheel takes no more words.</summary>
    [NotCloned] private bool sureBitti;
    /// <summary>The wrong-answer sequence was started.</summary>
    [NotCloned] private bool yanlisBildirildi;
    [NotCloned] private bool gizlendi;
    [NotCloned] private Text? sureYazisi;
    [NotCloned] private readonly List<Yerlesim> yerlesenler = new();
    [NotCloned] private readonly List<GameObject> sallananlar = new();
    [NotCloned] private readonly List<GameObject> ustHarfler = new();

    /// <summary>A new word on its way into its cells.</summary>
    private sealed class Yerlesim
    {
        public int indeks;
        public Button[] taslar = [];
        public string[] harfler = [];
    }

    public bool TamamlandiMi => tamamlandi;

    // ---- creation ----------------------------------------------------------------------------
    protected override void Awake()
    {
        oyunkont = oyunKontrol.instance;
        parentCanvas = oyunkont?.parentCanvas ?? oyunkont?.canvas;
        kamera = oyunkont?.kamera ?? Camera.Main;
        canvas = oyunkont?.canvasGO;
        canvasline = oyunkont?.canvasline;
        if (kamera is not null) kamera.OrthographicSize = 960;
        if (canvas?.RectTransform is { } crt && crt.Size.X > 0 && crt.Size.Y > 0)
            olcek = MathF.Min(crt.Size.X / 1080f, crt.Size.Y / 1920f);

        carkKur();

        dil = oyunkont?.dilSecimi ?? 1;
        var v = dil == 1 ? maceraVerisi.Turkce : maceraVerisi.Ingilizce;
        harf_sayisi = v.harf_sayisi;
        harfler = (string[])v.harfler.Clone();
        sozluk = (string[])v.sozluk.Clone();
        sozcuk_sayisi = v.sozcuk_sayisi;
        tahta_satir_sayisi = v.tahta_satir_sayisi;
        tahta_sutun_sayisi = v.tahta_sutun_sayisi;
        k_konum = new int[sozcuk_sayisi][];
        for (int i = 0; i < sozcuk_sayisi; i++) k_konum[i] = [v.konumlar[i][0], v.konumlar[i][1], v.konumlar[i][2], 0];
        aciklamalar = (string[])v.aciklamalar.Clone();
        macera_sure = v.macera_sure;
        gridmatrix = new int[tahta_satir_sayisi, tahta_sutun_sayisi];

        aciklama_cubugu?.SetActive(true);
        sureYazisi = image_sure?.GetComponentInChildren<Text>(true);
        sureGoster(macera_sure);
        lastroutine = StartCoroutine(kronometre(macera_sure));

        gridmatrix = bulmacaHesap.izgaraIsaretle(tahta_satir_sayisi, tahta_sutun_sayisi, sozluk, v.konumlar);
        seritKur();
    }

    /// <summary>The line pool and the five letters around the wheel.</summary>
    private void carkKur()
    {
        if (panel_macera?.Transform.Find("Sprite_macera_cark")?.GameObject.GetComponent<Image>() is { } cark) cark.Color = CarkRengi;

        harf_sayisi = 5;
        harf_butonlari = new Button[harf_sayisi];
        cizgiler = new LineRenderer[harf_sayisi + 3];
        var cizgiYeri = canvasline is { } cl && cl ? cl.Transform : Transform;
        for (int i = 0; i < cizgiler.Length; i++)
        {
            var go = Instantiate(cizgi!, cizgiYeri);
            go.Name = "cizgi" + i.ToString(CultureInfo.InvariantCulture);
            go.Transform.LocalScale = Vector3.One;
            var lr = go.GetComponent<LineRenderer>()!;
            // the template stays as it is, so a restarted level does not widen its lines again
            lr.StartColor = lr.EndColor = CizgiRengi;
            lr.Width *= olcek;
            lr.From = lr.To = origin;
            lr.Enabled = false;
            cizgiler[i] = lr;
        }
        for (int j = 0; j < harf_sayisi; j++)
        {
            var go = Instantiate(harf_buton!, panel_macera!.Transform);
            go.Transform.LocalScale = Vector3.One;
            go.Transform.SetAsLastSibling();
            double a = 2 * Math.PI * j / harf_sayisi;
            go.Transform.LocalPosition = new Vector3((float)(HarfCemberYaricapi * Math.Sin(a)), (float)(HarfCemberYaricapi * Math.Cos(a) + CarkY), 0);
            harf_butonlari[j] = go.GetComponent<Button>()!;
            if (canvasline is { } katman && katman && go.GetComponent<butonmacera>() is { } bm)
            {
                bm.ust = ustHarf(go, katman.Transform, j);
                ustHarfler.Add(bm.ust);
            }
        }
    }

    /// <summary>
    /// A chosen letter drawn again on the line layer, so the lines run under the chosen letters rather than
    /// across them; made with the pool, shown only while its letter is chosen.
    /// </summary>
    private static GameObject ustHarf(GameObject harf, Transform katman, int j)
    {
        var boyut = harf.RectTransform!.SizeDelta;
        var go = GameObject.Ui("harf_ust" + j.ToString(CultureInfo.InvariantCulture), katman, boyut.X, boyut.Y);
        var img = go.AddComponent<Image>();
        img.Shape = ImageShape.Circle;
        img.Color = butonmacera.SeciliResim;
        img.RaycastTarget = false;
        var kaynak = harf.GetComponentInChildren<Text>(true);
        var t = GameObject.Ui("Text", go.Transform, boyut.X, boyut.Y).AddComponent<Text>();
        t.FontSize = kaynak?.FontSize ?? 92; t.Bold = kaynak?.Bold ?? true;
        t.Color = butonmacera.SeciliHarf; t.Alignment = TextAnchor.MiddleCenter;
        go.SetActive(false);
        return go;
    }

    /// <summary>The clue strip: one box per word, 700 apart, the first one in the bar's window.</summary>
    private void seritKur()
    {
        int n = sozcuk_sayisi;
        float p = genislik1;
        boyut = n * p;
        macera_content!.SizeDelta = new Vector2(boyut, 110);
        macera_content.LocalPosition = new Vector3(p * (n - 1) * 0.5f, 0, 0);
        minx = p * (1 - n) * 0.5f;
        maxx = p * (n - 1) * 0.5f;
        aciklama_kutulari = new List<Text>(n);
        for (int i = 0; i < n; i++)
        {
            var go = Instantiate(aciklama_text!, macera_content);
            go.Name = "aciklama" + i.ToString(CultureInfo.InvariantCulture);
            go.Transform.LocalScale = Vector3.One;
            go.Transform.LocalPosition = new Vector3(p * (1 - n) * 0.5f + p * i, 0, 0);
            var t = go.GetComponent<Text>()!;
            t.Value = aciklamalar[i];
            aciklama_kutulari.Add(t);
        }
    }

    // ---- first frame -------------------------------------------------------------------------
    protected override void Start()
    {
        for (int j = 0; j < harf_butonlari.Length; j++)
        {
            var b = harf_butonlari[j];
            b.GameObject.Name = harfler[j];
            if (b.GetComponentInChildren<Text>(true) is { } t) t.Value = harfler[j];
        }
        hucreleriKur();
        if (yarimoyun == 1) kayitliKelimeleriGetir();
    }

    private void hucreleriKur()
    {
        int rows = tahta_satir_sayisi, cols = tahta_sutun_sayisi;
        kutular = new Button[rows, cols];
        for (int c = 0; c < cols; c++)
        {
            for (int r = 0; r < rows; r++)
            {
                var go = Instantiate(kutu!, panel_macera!.Transform);
                go.Name = "kutu" + r.ToString(CultureInfo.InvariantCulture) + "_" + c.ToString(CultureInfo.InvariantCulture);
                go.Transform.LocalScale = Vector3.One;
                kutular[r, c] = go.GetComponent<Button>()!;
            }
        }
        kutuboyut = bulmacaHesap.kutuBoyutu(rows, cols);
        int s = bulmacaHesap.adim(kutuboyut);
        int font = bulmacaHesap.yaziBoyutu(kutuboyut);
        var (x0, y0) = bulmacaHesap.ilkHucre(rows, cols, s);
        for (int r = 0; r < rows; r++)
        {
            for (int c = 0; c < cols; c++)
            {
                var cell = kutular[r, c];
                cell.RectTransform.SizeDelta = new Vector2(kutuboyut, kutuboyut);
                cell.Transform.LocalPosition = new Vector3(x0 + s * c, y0 - s * r, 0);
                if (hucreYazisi(cell) is { } t) t.FontSize = font;
                if (cell.GetComponent<Image>() is { } img)
                {
                    var k = img.Color;
                    img.Color = k.WithAlpha(k.A + gridmatrix[r, c]);
                    // only the cells that belong to a word get a frame
                    if (gridmatrix[r, c] == 1) { img.OutlineWidth = 3; img.OutlineColor = Tema.PanelKenar; }
                }
            }
        }
        tahtayiSar(rows, cols, s);
    }

    /// <summary>The board's backdrop wraps the cells with a margin, so no cell touches its edge.</summary>
    private void tahtayiSar(int rows, int cols, int adim)
    {
        const float Pay = 28;
        if (panel_macera?.Transform.Find("tahta_zemin")?.GameObject.RectTransform is not { } rt) return;
        float w = (cols - 1) * adim + kutuboyut, h = (rows - 1) * adim + kutuboyut;
        rt.SizeDelta = new Vector2(w + 2 * Pay, h + 2 * Pay);
        rt.LocalPosition = new Vector3(0, 330 + (adim * (rows - 1) / 2 - (rows - 1) * adim / 2f), 0);
    }

    /// <summary>Brings back the words found on an earlier visit, saved in this language.</summary>
    private void kayitliKelimeleriGetir()
    {
        if (Prefs.GetInt(DilAnahtari) != dil) return;
        var bayrak = new int[sozcuk_sayisi];
        int kac = 0;
        for (int i = 0; i < sozcuk_sayisi; i++)
        {
            bayrak[i] = Prefs.GetInt(KonumAnahtari(i)) == 1 ? 1 : 0;
            kac += bayrak[i];
        }
        // a board saved as complete would leave nothing to find
        if (kac == sozcuk_sayisi) { kayitlariTemizle(); return; }
        for (int i = 0; i < sozcuk_sayisi; i++)
        {
            if (bayrak[i] != 1) continue;
            k_konum[i][3] = 1;
            bulunan_kelime_sayisi++;
            aciklamaCikar(i);
            for (int j = 0; j < sozluk[i].Length; j++)
            {
                var cell = hucre(i, j);
                if (cell is null) continue;
                doldur(cell);
                if (hucreYazisi(cell) is { } t) { t.Value = sozluk[i].Substring(j, 1); t.Color = Color.Black; }
            }
        }
    }
}
