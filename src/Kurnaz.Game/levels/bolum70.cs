/*
 * Runs a small number puzzle on a grid. butonlar, dolular and Cozum share one index, row * 4 +
 * column. btTiklandi flips a cell's X and its entry in dolular, and okButton compares dolular with
 * Cozum. sablon also derives the written numbers from Cozum through ipucuSayilari, so changing the
 * solution changes the clues with it, but not the hint text in metinleriAta.
 */
namespace Kurnaz.Game;

/// <summary>
/// A 4 × 4 grid with the lengths of the marked runs written beside each row and above each column; the
/// numbers allow exactly one filling, checked when OK is pressed.
/// </summary>
public class bolum70 : bolumTemel
{
    public GameObject?[] butonlar = new GameObject?[16];
    public bool[] dolular = new bool[16];
    public Text? okButtonText;

    /// <summary>Row by row: 1 3 4 / 2 4 / 2 / 1 3 4.</summary>
    public static readonly bool[] Cozum =
    {
        true, false, true, true,
        false, true, false, true,
        false, true, false, false,
        true, false, true, true,
    };

    protected override void metinleriAta()
    {
        soru = "Satır ve sütunları sayılara göre doldur.";
        ipucu = "1. 3. 4. , 2. 4. ,2. ,1. 3. 4.";
        bolumSonuTebrik = "Başardın!";
        soruEN = "Fill the rows and columns according to the numbers.";
        ipucuEN = "1. 3. 4. , 2. 4. ,2. ,1. 3. 4.";
        bolumSonuTebrikEN = "Amazing!";
    }

    protected override void dilEtiketleri(int dil)
    {
        if (dil == 1 && okButtonText is not null) okButtonText.Value = "Tamam";
    }

    private Text? yazi(int i) => butonlar[i]?.Transform.Find("Text")?.GameObject.GetComponent<Text>();

    public void btTiklandi(int i)
    {
        // The shown text decides the flip and dolular follows it, so the two must change together.
        // A bad index or a missing label changes nothing.
        if (i < 0 || i >= butonlar.Length || yazi(i) is not { } t) return;
        if (t.Value.Length == 0) { t.Value = "X"; dolular[i] = true; }
        else { t.Value = ""; dolular[i] = false; }
    }

    public void okButton()
    {
        // All 16 cells must match, so an extra mark fails just as a missing one does.
        if (dolular.AsSpan().SequenceEqual(Cozum)) bolumBitti();
        else yanlis();
    }

    /// <summary>Lengths of the runs of marked cells, e.g. "1 2" for X.XX.</summary>
    private static string ipucuSayilari(Func<int, bool> dolu)
    {
        var parcalar = new List<string>();
        int n = 0;
        // Runs one step past the last cell so that a run touching the edge is closed too. For
        // X.XX, k = 1 adds 1 and k = 4 adds 2. The k < 4 test keeps dolu from being asked about a
        // fifth cell.
        for (int k = 0; k <= 4; k++)
        {
            if (k < 4 && dolu(k)) { n++; continue; }
            if (n > 0) parcalar.Add(n.ToString(System.Globalization.CultureInfo.InvariantCulture));
            n = 0;
        }
        return string.Join(" ", parcalar);
    }

    [Sablon(70)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum70>(70);
        var r = root.Transform;
        var sahne = Ui.SceneCard(r, Color.Hex("#E8F1E4"));
        Ui.Decor(sahne, "kalem", "pencil", -400, 440, 110);

        const float hucre = 170, x0 = -200, y0 = 250;
        // The dark panel is 4 * 170 + 24 = 704 wide and shows through the 14 unit gaps between
        // buttons as the grid lines.
        Ui.Panel(r, "izgara", x0 + 1.5f * hucre, y0 - 1.5f * hucre, 4 * hucre + 24, 4 * hucre + 24, Tema.Metin, ImageShape.RoundedRectangle, 20)
            .RaycastTarget = false;
        for (int satir = 0; satir < 4; satir++)
        {
            int sa = satir;
            Ui.Label(r, "satirSayi" + satir, ipucuSayilari(k => Cozum[sa * 4 + k]), x0 - hucre - 30, y0 - satir * hucre, 220, hucre, 64, Tema.Metin, bold: true);
        }
        for (int sutun = 0; sutun < 4; sutun++)
        {
            int su = sutun;
            // Column 3 gives "2 1", stacked as two lines; the lower alignment keeps a single
            // number next to the grid.
            var t = Ui.Label(r, "sutunSayi" + sutun, ipucuSayilari(k => Cozum[k * 4 + su]).Replace(' ', '\n'), x0 + sutun * hucre, y0 + hucre + 50, hucre, 200, 64, Tema.Metin, bold: true);
            t.Alignment = TextAnchor.LowerCenter;
        }
        for (int i = 0; i < 16; i++)
        {
            // The handler runs after the loop, when a captured i would be 16 for every button and
            // btTiklandi would ignore it.
            int no = i;
            var b = Ui.Button(r, "bt" + i, "", x0 + (i % 4) * hucre, y0 - (i / 4) * hucre, hucre - 14, hucre - 14, Tema.Panel, 110, Tema.Metin)
                .Wire(s, x => x.btTiklandi(no));
            s.butonlar[i] = b.GameObject;
        }
        var ok = Ui.Button(r, "okButton", "Ok", 0, -560, 360, 150, Tema.Basari, 60).Wire(s, x => x.okButton());
        s.okButtonText = ok.GameObject.Transform.Find("Text")!.GameObject.GetComponent<Text>();
        return root;
    }
}
