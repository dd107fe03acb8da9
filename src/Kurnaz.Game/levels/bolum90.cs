/*
 * Runs a puzzle in which number tiles and a full stop are dragged into slots and then checked by a
 * button. The static sablon builds the scene and gives the tiles and both dots references to the
 * slots. While a piece is dragged, trigger callbacks only note which slots it touches; its release
 * handler does the snapping and writes the result into the level through bolum90.instance. okBut
 * later judges those stored values alone, without looking at where the tiles lie.
 */
namespace Kurnaz.Game;

/// <summary>
/// Write the smallest number with digit tiles in three boxes. Three digits give 235 at best; the dot that
/// ends the question can be pulled down in front of them, and .235 is smaller still.
/// </summary>
public class bolum90 : bolumTemel
{
    public GameObject? trNokta, enNokta;
    public Text? okText;
    public static bolum90? instance;
    /// <summary>
    /// Digits by box, left to right; 0 means nothing readable has been placed there.
    /// </summary>
    public int ilkKutu, ikinciKutu, ucuncuKutu;
    public bool noktaKonduMu;
    /// <summary>
    /// Set when a digit is dropped in, and read by the tiles as they enter a box.
    /// </summary>
    public bool birDoluMu, ikiDoluMu, ucDoluMu;

    protected override void hazirlik()
    {
        // Tiles reach the level through this reference; while it is null a dropped digit goes back
        // to its start.
        instance = this;
        ilkKutu = 0; ikinciKutu = 0; ucuncuKutu = 0;
        noktaKonduMu = false;
    }

    protected override void metinleriAta()
    {
        // The sentence has no full stop of its own, because the dot after it is a separate
        // draggable object.
        soru = "En küçük sayıyı yaz ";
        ipucu = "Sorudaki nokta sana yardımcı olabilir.";
        bolumSonuTebrik = "Matematik dahisisin.";
        soruEN = "Write the smallest number ";
        ipucuEN = "The point in the question can help you.";
        bolumSonuTebrikEN = "Details do not go unnoticed - 90";
    }

    protected override void dilEtiketleri(int dil)
    {
        // Both dots start inactive, so 1 shows the Turkish one, 2 the English one, and any other
        // value leaves both hidden.
        trNokta?.SetActive(dil == 1);
        enNokta?.SetActive(dil == 2);
        if (okText is not null) okText.Value = Etiket.Tamam(dil);
    }

    public void okBut()
    {
        // Boxes 2, 3, 5 with the dot in its slot read .235 and pass; the same digits without the
        // dot are wrong.
        if (ilkKutu == 2 && ikinciKutu == 3 && ucuncuKutu == 5 && noktaKonduMu) bolumBitti();
        else yanlis();
    }

    public void temizleBut() => kontrol.restartButton();

    private static bolum90_sayilar Tas(GameObject go)
    {
        go.AddComponent<BoxCollider2D>();
        go.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        return go.AddComponent<bolum90_sayilar>();
    }

    [Sablon(90)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum90>(90);
        var r = root.Transform;
        // a sheet of ruled paper on the desk, where the number is to be written
        var sahne = Ui.SceneCard(r, Color.Hex("#C98B52"));
        var kagit = Ui.Shape(sahne, "kagit", 0, -130, 940, 1200, Color.Hex("#FDFDFB"), ImageShape.RoundedRectangle, 16);
        kagit.OutlineWidth = 3; kagit.OutlineColor = Color.Hex("#D8D2C4");
        for (int i = 0; i < 14; i++)
            Ui.Shape(sahne, "cizgi" + i, 0, 420 - i * 84, 920, 3, Color.Hex("#CFE3F5"));

        // the dot's slot in front of the three boxes
        var holder = Ui.Shape(r, "noktaHolder", -390, 120, 90, 200, Tema.Panel, ImageShape.RoundedRectangle, 20);
        holder.OutlineWidth = 4; holder.OutlineColor = Tema.PanelKenar;
        holder.GameObject.AddComponent<BoxCollider2D>().IsTrigger = true;
        var kutular = new GameObject[3];
        // Centres fall at x = -210, 0 and 210, so the array index follows reading order, which the
        // digit fields rely on.
        for (int i = 0; i < 3; i++)
        {
            var k = Ui.Shape(r, "kutu" + (i + 1), -210 + i * 210, 120, 180, 200, Tema.Panel, ImageShape.RoundedRectangle, 24);
            k.OutlineWidth = 6; k.OutlineColor = Tema.Ikincil;
            k.GameObject.AddComponent<BoxCollider2D>().IsTrigger = true;
            kutular[i] = k.GameObject;
        }

        var parcalar = new List<bolum90_sayilar>();
        string[] rakamlar = { "7", "5", "2", "3" };
        for (int i = 0; i < rakamlar.Length; i++)
        {
            var t = Ui.Shape(r, "rakam" + rakamlar[i], -330 + i * 220, -250, 160, 180, Tema.Vurgu, ImageShape.RoundedRectangle, 24);
            var yazi = Ui.Label(t.Transform, "Text", rakamlar[i], 0, 0, 150, 170, 120, Tema.Metin, bold: true);
            yazi.RaycastTarget = false;
            parcalar.Add(Tas(t.GameObject));
        }

        // the dot that ends the question, just after its last word in each language
        GameObject Nokta(string ad, float x)
        {
            var n = Ui.Label(r, ad, ".", x, Tema.SoruY + 10, 70, 110, 110, Tema.Metin, bold: true).GameObject;
            SahneIzni.SoruKelimesi(n);
            var c = Tas(n);
            c.noktaMi = true;
            parcalar.Add(c);
            n.SetActive(false);
            return n;
        }
        s.trNokta = Nokta("trNokta", 207);
        s.enNokta = Nokta("enNokta", 280);
        // Runs after both dots have been added to the list, since they need noktaHolder as much as
        // the digits need the boxes.
        foreach (var p in parcalar)
        {
            p.birKutu = kutular[0]; p.ikiKutu = kutular[1]; p.ucKutu = kutular[2];
            p.noktaHolder = holder.GameObject;
        }

        Ui.Button(r, "temizleBut", "↺", -200, -560, 200, 140, Tema.Ikincil, 72).Wire(s, b => b.temizleBut());
        var ok = Ui.Button(r, "okBut", "Tamam", 100, -560, 300, 140, fontSize: 64).Wire(s, b => b.okBut());
        // Relies on the button having a child named "Text"; if it were missing, building the
        // template would throw here.
        s.okText = ok.GameObject.Transform.Find("Text")!.GameObject.GetComponent<Text>();
        return root;
    }
}

/// <summary>A digit tile, or the dot: dragged into a free box (or the dot's slot), else back where it was.</summary>
public class bolum90_sayilar : tutSurukle
{
    public GameObject? birKutu, ikiKutu, ucKutu;
    public bool yerlestiMi;
    public bool bireYerlesti, ikiyeYerlesti, uceYerlesti;
    public bool noktaMi;
    public GameObject? noktaHolder;
    public bool noktaYerlesecekMi;

    /// <summary>
    /// Does not depend on yerlestiMi, so placing a piece leaves this true.
    /// </summary>
    protected override bool surukleyebilirMi => true;

    protected override void Start() => yerlestiMi = false;

    protected override void OnTriggerBegin(GameObject other)
    {
        var b = bolum90.instance;
        if (noktaMi)
        {
            if (other == noktaHolder) noktaYerlesecekMi = true;
            return;
        }
        if (b is null) return;
        // Fullness is checked on entry: a tile entering a full box gets no flag for it, and goes
        // back on release unless it touches another free one.
        if (other == birKutu && !b.birDoluMu) bireYerlesti = true;
        else if (other == ikiKutu && !b.ikiDoluMu) ikiyeYerlesti = true;
        else if (other == ucKutu && !b.ucDoluMu) uceYerlesti = true;
    }

    protected override void OnTriggerEnd(GameObject other)
    {
        if (noktaMi)
        {
            if (other == noktaHolder) noktaYerlesecekMi = false;
            return;
        }
        // Cleared whether or not the box is full, so a tile carried across box 1 into box 2 keeps
        // only the second flag.
        if (other == birKutu) bireYerlesti = false;
        else if (other == ikiKutu) ikiyeYerlesti = false;
        else if (other == ucKutu) uceYerlesti = false;
    }

    protected override void birakildi()
    {
        var b = bolum90.instance;
        if (noktaMi)
        {
            if (noktaYerlesecekMi && noktaHolder is not null)
            {
                // Local positions can be copied directly because pieces, boxes and dot slot all
                // share the level root as parent.
                Transform.LocalPosition = noktaHolder.Transform.LocalPosition;
                yerlestiMi = true;
                if (b is not null) b.noktaKonduMu = true;
            }
            else Transform.LocalPosition = ilkpos;
            return;
        }
        if (b is null) { Transform.LocalPosition = ilkpos; return; }
        int rakam = Rakam();
        // The 160-wide tile can span the 30-wide gap and touch two boxes at once; the order of
        // these tests then decides, so boxes 1 and 2 together give box 1.
        if (bireYerlesti && birKutu is not null) { Yerles(birKutu); b.birDoluMu = true; b.ilkKutu = rakam; }
        else if (ikiyeYerlesti && ikiKutu is not null) { Yerles(ikiKutu); b.ikiDoluMu = true; b.ikinciKutu = rakam; }
        else if (uceYerlesti && ucKutu is not null) { Yerles(ucKutu); b.ucDoluMu = true; b.ucuncuKutu = rakam; }
        else Transform.LocalPosition = ilkpos;
    }

    private void Yerles(GameObject kutu)
    {
        Transform.LocalPosition = kutu.Transform.LocalPosition;
        yerlestiMi = true;
    }

    private int Rakam()
    {
        // The digit is read from the tile's own label, so changing the label changes the value; a
        // missing or unreadable one gives 0, which matches no box of the answer.
        var t = GetComponentInChildren<Text>();
        return t is not null && int.TryParse(t.Value, System.Globalization.NumberStyles.Integer,
            System.Globalization.CultureInfo.InvariantCulture, out int n) ? n : 0;
    }
}
