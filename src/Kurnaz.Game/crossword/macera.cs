using System.Globalization;

namespace Kurnaz.Game;

/// <summary>
/// The crossword of level 52: the board, the clue strip, the letter wheel, the word check, the countdown and
/// the celebration. Everything is built when the level object is created and goes with it.
/// </summary>
public class macera : Component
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

    // ---- clue strip ----------------------------------------------------------------------------
    public void aciklama_ileri_basildi()
    {
        if (macera_content is null) return;
        float x = bulmacaHesap.ileri(macera_content.LocalPosition.X, genislik1, minx, maxx);
        macera_content.LocalPosition = new Vector3(x, 0, 0);
    }

    public void aciklama_geri_basildi()
    {
        if (macera_content is null) return;
        float x = bulmacaHesap.geri(macera_content.LocalPosition.X, genislik1, minx, maxx);
        macera_content.LocalPosition = new Vector3(x, 0, 0);
    }

    /// <summary>Takes a found word's clue out of the strip; the others close up from the left.</summary>
    private void aciklamaCikar(int i)
    {
        boyut -= genislik1;
        macera_content!.SizeDelta = new Vector2(boyut, 110);
        macera_content.LocalPosition = new Vector3((boyut - genislik1) * 0.5f, 0, 0);
        minx = (boyut - genislik1) * -0.5f;
        maxx = (boyut - genislik1) * 0.5f;
        var box = aciklama_kutulari[i];
        box.RectTransform.SizeDelta = new Vector2(0, 110);
        box.Value = "";
        float x = minx;
        for (int j = 0; j < aciklama_kutulari.Count; j++)
        {
            var b = aciklama_kutulari[j];
            if (j > 0) x += aciklama_kutulari[j - 1].RectTransform.SizeDelta.X;
            b.Transform.LocalPosition = new Vector3(x, 0, 0);
        }
    }

    /// <summary>The clue the strip shows now (empty when it shows none).</summary>
    public string gosterilenAciklama()
    {
        if (macera_content is null) return "";
        float x = -macera_content.LocalPosition.X;
        foreach (var b in aciklama_kutulari)
            if (b.RectTransform.SizeDelta.X > 0 && MathF.Abs(b.Transform.LocalPosition.X - x) < 1) return b.Value;
        return "";
    }

    // ---- wheel -----------------------------------------------------------------------------------
    /// <summary>A press went down this frame: anywhere on the screen, it starts forming a word.</summary>
    public void basildi()
    {
        if (!Input.PointerWentDown || tiklandi) return;
        if (tamamlandi || sureBitti || oyunkont is { oyunOynanabilirMi: false }) return;
        mouseposition = GetMousePosition();
        tiklandi = true;
    }

    protected override void Update()
    {
        duraklatmaKontrol();

        if (Input.PointerWentDown) basildi();
        mouseposition = GetMousePosition();
        if (sayac != 0)
        {
            cizgiler[sayac].To = mouseposition;
            if (aciklama_cubugu is { } bar && bar.ActiveSelf) bar.SetActive(false);
        }
        if (Input.PointerWentUp && tiklandi) birakildi();
    }

    private void birakildi()
    {
        tiklandi = false;
        if (sayac > 1)
        {
            var anlik = new GameObject?[8];
            for (int i = 0; i < isaretli_butonlar.Count && i < anlik.Length; i++) anlik[i] = isaretli_butonlar[i];
            isaretli_butonlar1 = anlik;
            var diyalog1 = Instantiate(diyalog!.GameObject, panel_macera!.Transform);
            diyalog1.Name = "diyalog1";
            diyalog1.Transform.LocalScale = Vector3.One;
            diyalog1.Transform.LocalPosition = diyalog.Transform.LocalPosition;
            StartCoroutine(kelime_kontrol(sayac, anlik, kelime, diyalog1));
            cizgileriTopla();
            secimiTemizle();
        }
        else if (sayac == 1)
        {
            secimiTemizle();
            cizgileriTopla();
            aciklama_cubugu?.SetActive(true);
        }
        diyalogGizle();
    }

    public void isaretli_buton_olustur(GameObject buton)
    {
        var d = diyalog!;
        if (d.GetComponent<Image>() is { } img) img.Color = Color.White;
        genislik = d.RectTransform.SizeDelta.X + 65;
        d.Transform.SetAsLastSibling();
        d.RectTransform.SizeDelta = new Vector2(genislik, 100);

        isaretli_butonlar.Add(buton);
        sayac++;
        kelimeYaz();

        butonposition = buton.Transform.Position;
        if (sayac >= cizgiler.Length) return;
        if (sayac == 1)
        {
            cizgiler[1].Enabled = true;
            cizgiler[1].From = butonposition;
            cizgiler[1].To = mouseposition;
        }
        else
        {
            cizgiler[sayac - 1].To = butonposition;
            cizgiler[sayac].Enabled = true;
            cizgiler[sayac].From = butonposition;
            cizgiler[sayac].To = mouseposition;
        }
    }

    public void geri_donus_kontrol_et(butonmacera b)
    {
        if (sayac < 2 || isaretli_butonlar[sayac - 2] != b.GameObject) return;
        var son = isaretli_butonlar[sayac - 1];
        if (son.GetComponent<butonmacera>() is { } sb)
        {
            sb.geri_alindi();
            sb.harf_verildi = false;
        }
        isaretli_butonlar.RemoveAt(sayac - 1);
        genislik -= 65;
        diyalog!.RectTransform.SizeDelta = new Vector2(genislik, 100);
        cizgiler[sayac].From = cizgiler[sayac].To = origin;
        cizgiler[sayac - 1].To = mouseposition;
        sayac--;
        kelimeYaz();
    }

    private readonly System.Text.StringBuilder kelimeYazici = new();

    private void kelimeYaz()
    {
        var sb = kelimeYazici.Clear();
        foreach (var b in isaretli_butonlar) sb.Append(b.Name);
        kelime = sb.ToString();
        if (dinamik_kelime is not null) dinamik_kelime.Value = kelime;
    }

    private void cizgileriTopla()
    {
        foreach (var c in cizgiler)
        {
            if (!c) continue;
            c.From = c.To = origin;
            c.Enabled = false;
        }
    }

    private void secimiTemizle()
    {
        sayac = 0;
        isaretli_butonlar.Clear();
        kelime = null;
        if (dinamik_kelime is not null) dinamik_kelime.Value = "";
        // the letters forget the word now, so a press in the very next frame starts a fresh one
        foreach (var b in harf_butonlari)
            if (b && b.GetComponent<butonmacera>() is { } h) { h.harf_verildi = false; h.bosta(); }
    }

    private void diyalogGizle()
    {
        if (diyalog is null) return;
        if (diyalog.GetComponent<Image>() is { } img) img.Color = new Color(1, 1, 1, 0);
        diyalog.RectTransform.SizeDelta = new Vector2(1, 100);
    }

    private Vector3 GetMousePosition() => Isaretci.DunyaNoktasi(parentCanvas, Input.PointerPosition.XY());

    // ---- word check --------------------------------------------------------------------------
    private IEnumerator kelime_kontrol(int sayac1, GameObject?[] isaretli_butonlar1, string? kelime1, GameObject diyalog1)
    {
        tuttu = 0;
        for (int i = 0; i < sozcuk_sayisi; i++)
        {
            if (!string.Equals(kelime1, sozluk[i], StringComparison.Ordinal)) continue;
            if (k_konum[i][3] == 0)
            {
                satirno = k_konum[i][0];
                sutunno = k_konum[i][1];
                yon = k_konum[i][2];
                var taslar = new Button[sayac1];
                var harf = new string[sayac1];
                int font = bulmacaHesap.yaziBoyutu(kutuboyut);
                for (int j = 0; j < sayac1; j++)
                {
                    var secilen = isaretli_butonlar1[j]!;
                    var go = Instantiate(kutu!, panel_macera!.Transform);
                    go.Transform.LocalScale = Vector3.One;
                    go.RectTransform!.SizeDelta = new Vector2(kutuboyut, kutuboyut);
                    go.Name = secilen.Name;
                    harf[j] = secilen.GetComponentInChildren<Text>(true)?.Value ?? secilen.Name;
                    if (hucreYazisi(go) is { } t) { t.FontSize = font; t.Value = harf[j]; t.Color = Color.Black; }
                    var b = go.GetComponent<Button>()!;
                    doldur(b);
                    go.Transform.SetAsLastSibling();
                    taslar[j] = b;
                }
                bulunan_kelime = taslar;
                k_konum[i][3] = 1;
                var y = new Yerlesim { indeks = i, taslar = taslar, harfler = harf };
                yerlesenler.Add(y);
                StartCoroutine(kelime_yerlestir(y, satirno, sutunno, yon));
                bulunan_kelime_sayisi++;
                tuttu = 1;
                Destroy(diyalog1);
                aciklama_cubugu?.SetActive(true);
                aciklamaCikar(i);
                if (i != sozcuk_sayisi - 1)
                {
                    float x = aciklama_kutulari[i + 1].Transform.LocalPosition.X;
                    // with every later clue found, the place after them is empty: show the first open one
                    macera_content!.LocalPosition = new Vector3(-x < minx ? maxx : -x, 0, 0);
                }
            }
            else
            {
                tuttu = 2;
                StartCoroutine(kelime_parlat(i, sayac1));
                Destroy(diyalog1);
                aciklama_cubugu?.SetActive(true);
            }
        }
        if (tuttu == 0)
        {
            sallananlar.Add(diyalog1);
            StartCoroutine(diyalog_salla(diyalog1));
        }

        if (bulunan_kelime_sayisi == sozcuk_sayisi)
        {
            if (!tamamlandi)
            {
                StopCoroutine(lastroutine);
                kayitlariTemizle();
                seviyeyi_bitir();
            }
        }
        else
        {
            yarimoyun = 1;
            Prefs.SetInt(YarimAnahtari, 1);
            if (bulunan_kelime_sayisi != 0)
            {
                for (int i = 0; i < sozcuk_sayisi; i++) Prefs.SetInt(KonumAnahtari(i), k_konum[i][3]);
                Prefs.SetInt(DilAnahtari, dil);
            }
        }
        yield return new WaitRealtime(0.0001f);
    }

    /// <summary>A finished or failed board leaves nothing to bring back.</summary>
    private void kayitlariTemizle()
    {
        for (int i = 0; i < sozcuk_sayisi; i++)
            if (Prefs.HasKey(KonumAnahtari(i))) Prefs.SetInt(KonumAnahtari(i), 0);
    }

    private IEnumerator kelime_yerlestir(Yerlesim y, int satir, int sutun, int yn)
    {
        yield return new WaitRealtime(0.001f);
        for (int j = 0; j < y.taslar.Length; j++)
        {
            var tas = y.taslar[j];
            var (r, c) = bulmacaHesap.harfHucresi(satir, sutun, yn, j);
            if (!hucreVarMi(r, c)) continue;
            var cell = kutular[r, c];
            if (tas) tas.Transform.LocalPosition = new Vector3(0, KutuBaslangicY, 0);
            var yazi = hucreYazisi(cell);
            if (yazi is not null && yazi.Value.Length == 0)
            {
                var hedef = cell.Transform.LocalPosition;
                if (tas) tas.RectTransform.AnchorMove(new Vector2(hedef.X, hedef.Y), 0.1f).Unscaled();
                yield return new WaitRealtime(0.12f);
                doldur(cell);
                yazi.Value = y.harfler[j];
            }
            doldur(cell);
            if (yazi is not null) yazi.Color = Color.Black;
        }
        foreach (var t in y.taslar) Destroy(t?.GameObject);
        yerlesenler.Remove(y);
    }

    private IEnumerator kelime_parlat(int i, int kac)
    {
        yield return new WaitRealtime(0.1f);
        for (int j = 0; j < kac; j++)
        {
            if (hucre(i, j) is { } cell) cell.Transform.ScaleTo(new Vector3(1.2f, 1.2f, 1), 0.001f).Unscaled();
            yield return new WaitRealtime(0.02f);
        }
        for (int j = 0; j < kac; j++)
        {
            if (hucre(i, j) is { } cell) cell.Transform.ScaleTo(new Vector3(1, 1, 1), 0.001f).Unscaled();
            yield return new WaitRealtime(0.02f);
        }
    }

    private IEnumerator diyalog_salla(GameObject diyalog1)
    {
        yield return new WaitRealtime(0.1f);
        if (diyalog1) diyalog1.Transform.Shake(0.4f, new Vector3(30, 0, 0), 10, 0, false, true);
        yield return new WaitSeconds(0.4f);
        Destroy(diyalog1);
        sallananlar.Remove(diyalog1);
        // while a new word is being formed the bar stays hidden
        if (sayac == 0) aciklama_cubugu?.SetActive(true);
    }

    // ---- countdown -----------------------------------------------------------------------------
    // one wait object for every tick of the clock (a wait is never changed once made)
    private static readonly WaitRealtime birSaniye = new(0.999f);

    private IEnumerator kronometre(int iii)
    {
        yield return new WaitRealtime(0.0001f);
        kronometre_sayi = iii;
        sureGoster(kronometre_sayi);
        for (int n = 0; n < iii; n++)
        {
            if (kronometre_sayi <= 4 && sureYazisi is not null) sureYazisi.Color = SonSaniyeRengi;
            yield return birSaniye;
            kronometre_sayi--;
            sureGoster(kronometre_sayi);
        }
        if (kronometre_sayi > 0) yield break;
        oyunu_bitir();
        yield return new WaitRealtime(0.2f);
        yanlisBildirildi = true;
        yanlis();
    }

    /// <summary>Starts the countdown from the number it stopped at; a countdown still running is stopped first.</summary>
    public void kronometre_baslat()
    {
        StopCoroutine(lastroutine);
        lastroutine = StartCoroutine(kronometre(pause_sure));
    }

    private bool sayimSurmeli => !tamamlandi && !yanlisBildirildi;

    private void duraklatmaKontrol()
    {
        if (oyunkont is null) return;
        if (!oyunkont.oyunOynanabilirMi)
        {
            StopCoroutine(lastroutine);
            if (!pause) pause_sure = kronometre_sayi;
            pause = true;
        }
        else if (pause)
        {
            pause = false;
            if (sayimSurmeli) kronometre_baslat();
        }
    }

    private void sureGoster(int n)
    {
        if (sureYazisi is not null) sureYazisi.Value = n.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Time is up: the wheel lets go of everything.</summary>
    public void oyunu_bitir()
    {
        sureBitti = true;
        tiklandi = false;
        cizgileriTopla();
        secimiTemizle();
        if (diyalog is not null)
        {
            if (diyalog.GetComponent<Image>() is { } img) img.Color = new Color(1, 1, 1, 0);
            diyalog.RectTransform.SizeDelta = new Vector2(1, 100);
        }
        // a lost round starts again from an empty board
        kayitlariTemizle();
    }

    // ---- completion ------------------------------------------------------------------------------
    public void seviyeyi_bitir()
    {
        tamamlandi = true;
        aciklama_cubugu?.SetActive(false);
        for (int i = 0; i < havailer.Length; i++)
        {
            var h = Instantiate(havai!, panel_macera!.Transform);
            h.Name = "havai" + i.ToString(CultureInfo.InvariantCulture);
            h.Transform.LocalScale = Vector3.One;
            h.Transform.SetAsLastSibling();
            h.RectTransform!.SizeDelta = new Vector2(1, 1);
            if (h.GetComponent<Image>() is { } img) img.Color = Color.White;
            int x = i % 2 == 0 ? Rng.Range(-350, 0) : Rng.Range(0, 350);
            int yy = i < 2 ? Rng.Range(100, 400) : Rng.Range(400, 700);
            h.Transform.LocalPosition = new Vector3(x, yy, 0);
            havailer[i] = h;
        }
        if (kutlama is not null)
        {
            kutlama.Transform.SetAsLastSibling();
            kutlama.RectTransform.SizeDelta = new Vector2(6, 2);
            if (kutlama.GetComponent<Image>() is { } img) img.Color = Color.White;
            if (kutlama.Transform.Find("kutlama_yazi")?.GameObject is { } afis)
            {
                if (afis.Transform.Find("yazi")?.GameObject.GetComponent<Text>() is { } t) t.Value = dil == 1 ? "Tebrikler!" : "Well done!";
                afis.SetActive(true);
            }
        }
        StartCoroutine(kutlamaYap());
    }

    private IEnumerator kutlamaYap()
    {
        Log.Write("kutlama yapa geldi");
        yield return new WaitRealtime(0.1f);
        foreach (var h in havailer)
        {
            if (h) h!.RectTransform!.Resize(new Vector2(450, 450), 0.85f).Unscaled();
            yield return new WaitRealtime(0.15f);
        }
        yield return new WaitRealtime(0.45f);
        foreach (var h in havailer) h?.SetActive(false);
        yield return new WaitRealtime(0.45f);
        bildir();
    }

    /// <summary>Reports the solution; the controller's celebration screen takes over from the banner.</summary>
    private void bildir()
    {
        bildirildi = true;
        kutlama?.Transform.Find("kutlama_yazi")?.GameObject.SetActive(false);
        bolumBitti();
    }

    public void bolumBitti() => oyunkont?.bolumBitti();

    public void yanlis()
    {
        if (oyunkont is not null) StartCoroutine(oyunkont.yanlisYapti());
    }

    // ---- hidden and shown again --------------------------------------------------------------
    protected override void OnDisable()
    {
        gizlendi = true;
        tiklandi = false;
        cizgileriTopla();
        secimiTemizle();
        diyalogGizle();
    }

    protected override void OnEnable()
    {
        if (!gizlendi) return;
        gizlendi = false;
        // the sequences stopped with the hidden object: finish what they left half done
        foreach (var y in yerlesenler.ToArray())
        {
            var k = k_konum[y.indeks];
            for (int j = 0; j < y.taslar.Length; j++)
            {
                var (r, c) = bulmacaHesap.harfHucresi(k[0], k[1], k[2], j);
                if (!hucreVarMi(r, c)) continue;
                var cell = kutular[r, c];
                doldur(cell);
                if (hucreYazisi(cell) is { } t) { t.Value = y.harfler[j]; t.Color = Color.Black; }
            }
            foreach (var t in y.taslar) Destroy(t?.GameObject);
        }
        yerlesenler.Clear();
        foreach (var cell in kutular) if (cell) cell.Transform.LocalScale = Vector3.One;
        foreach (var d in sallananlar) Destroy(d);
        sallananlar.Clear();
        if (!tamamlandi && !sureBitti) aciklama_cubugu?.SetActive(true);

        if (tamamlandi)
        {
            if (!bildirildi) StartCoroutine(kutlamaSonu());
        }
        else if (!pause && !yanlisBildirildi)
        {
            // the clock goes on from the number it showed
            pause_sure = kronometre_sayi;
            kronometre_baslat();
        }
    }

    private IEnumerator kutlamaSonu()
    {
        foreach (var h in havailer) h?.SetActive(false);
        yield return new WaitRealtime(0.45f);
        bildir();
    }

    protected override void OnDestroy()
    {
        // the lines live on the controller's line layer, outside the level
        foreach (var c in cizgiler) if (c) Destroy(c.GameObject);
        foreach (var u in ustHarfler) Destroy(u);
    }

    // ---- cells -------------------------------------------------------------------------------------
    private bool hucreVarMi(int r, int c) => r >= 0 && c >= 0 && r < kutular.GetLength(0) && c < kutular.GetLength(1);

    /// <summary>The cell of letter j of word i.</summary>
    public Button? hucre(int i, int j)
    {
        var (r, c) = bulmacaHesap.harfHucresi(k_konum[i][0], k_konum[i][1], k_konum[i][2], j);
        return hucreVarMi(r, c) ? kutular[r, c] : null;
    }

    public static Text? hucreYazisi(Component cell) => cell.GameObject.GetComponentInChildren<Text>(true);
    public static Text? hucreYazisi(GameObject cell) => cell.GetComponentInChildren<Text>(true);

    /// <summary>Gives a cell or tile the look of a solved letter.</summary>
    private static void doldur(Button cell)
    {
        if (cell.GetComponent<Image>() is not { } img) return;
        img.Color = DoluRenk;
        img.OutlineWidth = 0;
    }
}
