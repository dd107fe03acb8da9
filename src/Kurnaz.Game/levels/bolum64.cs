/*
 * Builds a three by three board and judges a single move on it. sablon lays out the cells and puts
 * a bolum64_tiklanacakKutu on the free ones. Update passes touches on to them, and their tiklatti
 * sets flags on the level through the static instance, which hazirlik must have set first. The
 * first touched cell starts kontrolEt, which waits briefly so other cells can join the move, then
 * ends the level or draws the opponent's reply.
 */
namespace Kurnaz.Game;

/// <summary>
/// Noughts and crosses that cannot be won with one fair move. Cells touched together count as one move,
/// so two fingers on the centre and the middle right complete the middle row.
/// </summary>
public class bolum64 : bolumTemel
{
    public static bolum64? instance;
    /// <summary>
    /// Set when the player's nought lands in that cell. These are the free cells on the two lines
    /// noughts can still fill; the bottom middle has no flag because both its lines already hold an
    /// X.
    /// </summary>
    public bool orta, sagOrta, sagUst, solAlt;
    public GameObject? ortaGO, sagOrtaGO, sagUstGO, solAltGO;
    public bool kontrolEdilsinMi = true;
    public bool tiklanabilirMi = true;
    public int touchInputMask;
    public Text? senRakipText;

    public const int HucreKatmani = 9;
    public const float KontrolGecikmesi = 0.22f;

    protected override void hazirlik() => instance = this;

    protected override void metinleriAta()
    {
        soru = "Oyunu kazan.";
        ipucu = "Aynı anda birden fazla tıklayarak hile yapabilirisin.";
        bolumSonuTebrik = "Kazandın.";
        soruEN = "Win the game!";
        ipucuEN = "You can cheat by placing two simultaneously.";
        bolumSonuTebrikEN = "You WIN!";
    }

    protected override void dilEtiketleri(int dil)
    {
        if (senRakipText is not null)
            senRakipText.Value = dil == 1 ? "Sen : 0\t\t\tRakip : X" : "You : 0\t\t\tOpponent : X";
    }

    protected override void kurulum() => Input.MultiTouchEnabled = true;

    protected override void Update()
    {
        if (Input.TouchCount == 0) return;
        // Only a new touch maps to tiklatti, the method name on the cell, so a resting finger does
        // not mark again. Renaming that method means changing this string too.
        DokunmaDagitimi.Dagit(touchInputMask,
            faz => faz == TouchPhase.Began ? "tiklatti" : "dokunmaSurdu",
            () => kontrol.oyunOynanabilirMi);
    }

    public void kontrolBaslat() => StartCoroutine(kontrolEt());

    // the move is made and its check is still to come
    private bool kontrolSuruyor;

    /// <summary>Hidden before the move is judged (a screen opened over the level), it is judged when shown again.</summary>
    protected override void OnEnable()
    {
        if (kontrolSuruyor) StartCoroutine(kontrolEt());
    }

    /// <summary>
    /// The reply goes to free cells: if centre and bottom left are taken and the move still did not
    /// win, middle right and top right must both be empty.
    /// </summary>
    public IEnumerator kontrolEt()
    {
        kontrolEdilsinMi = false;
        kontrolSuruyor = true;
        yield return new WaitSeconds(KontrolGecikmesi);
        // Cleared before judging, so a later OnEnable does not judge the same move again.
        kontrolSuruyor = false;
        // The middle row needs two cells because its left one starts as a nought; the diagonal
        // starts empty and needs three.
        if ((orta && sagOrta) || (solAlt && sagUst && orta))
        {
            bolumBitti();
        }
        else
        {
            // the opponent blocks, and the move is lost
            if (!orta) yaz(ortaGO, "X");
            else if (!solAlt) yaz(solAltGO, "X");
            else { yaz(sagOrtaGO, "X"); yaz(sagUstGO, "X"); }
            yanlis();
        }
        tiklanabilirMi = false;
    }

    internal static void yaz(GameObject? hucre, string isaret)
    {
        if (hucre?.GetComponentInChildren<Text>() is { } t) t.Value = isaret;
    }

    [Sablon(64)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum64>(64);
        var r = root.Transform;
        Ui.SceneCard(r, Color.Hex("#DDEBF5"));
        s.touchInputMask = 1 << HucreKatmani;
        Ui.Shape(r, "tahta", 0, 0, 840, 840, Color.Hex("#3B4A66"), ImageShape.RoundedRectangle, 30);

        // row by row from the top; "" is a free cell
        string[] isaretler = { "X", "X", "", "0", "", "", "", "", "X" };
        string[] adlar = { "solUst", "ortaUst", "sagUst", "solOrta", "orta", "sagOrta", "solAlt", "ortaAlt", "sagAlt" };
        var hucreler = new GameObject[9];
        for (int i = 0; i < 9; i++)
        {
            // Integer division gives the row: i = 5 is column 2, row 1, so x = 270 and y = 0.
            float x = (i % 3 - 1) * 270, y = (1 - i / 3) * 270;
            var h = Ui.Panel(r, adlar[i], x, y, 250, 250, Tema.Panel, ImageShape.RoundedRectangle, 20);
            h.RaycastTarget = false;
            Ui.Label(h.Transform, "isaret", isaretler[i], 0, 0, 230, 230, 170, isaretler[i] == "X" ? Color.Hex("#E0533D") : Color.Hex("#3D7BE0"), bold: true);
            hucreler[i] = h.GameObject;
        }
        // Must come before the next loop, which copies these references into the cells.
        s.sagUstGO = hucreler[2]; s.ortaGO = hucreler[4]; s.sagOrtaGO = hucreler[5]; s.solAltGO = hucreler[6];
        for (int i = 0; i < 9; i++)
        {
            if (isaretler[i] != "") continue;
            var go = hucreler[i];
            go.Layer = HucreKatmani;
            go.AddComponent<BoxCollider2D>();
            var k = go.AddComponent<bolum64_tiklanacakKutu>();
            k.orta = i == 4; k.sagOrta = i == 5; k.sagUst = i == 2; k.solAlt = i == 6;
            k.ortaGO = s.ortaGO; k.sagOrtaGO = s.sagOrtaGO; k.sagUstGO = s.sagUstGO; k.solAltGO = s.solAltGO;
        }
        s.senRakipText = Ui.Label(r, "senRakipText", "", 0, -580, 1000, 100, 54, Tema.Metin, bold: true);
        return root;
    }
}

/// <summary>A free cell: a new touch puts the player's nought in it.</summary>
public class bolum64_tiklanacakKutu : Component
{
    public bool orta, solAlt, sagUst, sagOrta;
    public GameObject? ortaGO, solAltGO, sagUstGO, sagOrtaGO;
    public bool tiklandiMi;

    public void tiklatti()
    {
        var s = bolum64.instance;
        if (tiklandiMi || s is null || !s.tiklanabilirMi) return;
        tiklandiMi = true;
        if (orta) { bolum64.yaz(ortaGO, "0"); s.orta = true; }
        if (solAlt) { bolum64.yaz(solAltGO, "0"); s.solAlt = true; }
        if (sagUst) { bolum64.yaz(sagUstGO, "0"); s.sagUst = true; }
        if (sagOrta) { bolum64.yaz(sagOrtaGO, "0"); s.sagOrta = true; }
        // kontrolEt clears kontrolEdilsinMi before its wait, so a second cell touched within 0.22
        // seconds adds its flag without starting another check.
        if (s.kontrolEdilsinMi) s.kontrolBaslat();
    }
}
