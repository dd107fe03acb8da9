namespace Kurnaz.Game;

// The crossword's hidden and shown again, and the cells.
public partial class macera
{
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
