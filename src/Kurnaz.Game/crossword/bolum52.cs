namespace Kurnaz.Game;

/// <summary>
/// Level 52: a small crossword filled by forming words on a wheel of five letters, against the clock.
/// The script only sets the texts; the crossword itself is <see cref="macera"/>.
/// </summary>
public class bolum52 : bolumTemel
{
    /// <summary>
    /// The words of each hint can be spelled from one set of five letters: T, U, L, U, M in Turkish
    /// and B, E, A, R, D in English. A changed word has to keep to its set.
    /// </summary>
    protected override void metinleriAta()
    {
        soru = "Aşağıdaki çengel bulmacayı çöz.";
        ipucu = "Tulum - Mutlu - Ulu - Mut - Umut";
        bolumSonuTebrik = "Çengel bulmacayı sevdiysen Nobu Saltını dene !";
        soruEN = "Solve the cross-word puzzle below. Quickly!";
        ipucuEN = "BEARD - BREAD - RED - BARE - BEAR - DEAR";
        bolumSonuTebrikEN = "If you liked this, you will love Nobu Salt!";
    }

    private static readonly Color TahtaZemin = Color.Hex("#FFF1D6");
    private static readonly Color KartRengi = Color.Hex("#CFE6F2");
    /// <summary>How far the crossword's panel is lowered into the scene card.</summary>
    public const float PanelInis = 80;
    /// <summary>The clue bar sits under the wheel; the word bubble takes its place while a word forms.</summary>
    private const float CubukY = -635;

    [Sablon(52)]
    public static GameObject sablon()
    {
        var (root, _) = BolumKalibi.Yeni<bolum52>(52);
        Ui.SceneCard(root.Transform, KartRengi);
        var mGo = Ui.Fill(root.Transform, "macera");
        var m = mGo.AddComponent<macera>();
        // the crossword's own coordinates put its board's top row at the top of the play area; lowered as a
        // whole, the board, the clue bar and the wheel sit inside the scene card
        var panel = Ui.Node(mGo.Transform, "panel_macera", 0, -PanelInis, Tema.Genislik, Tema.Yukseklik);
        var p = panel.Transform;
        m.panel_macera = panel;
        m.yarimoyun = 1;
        // the tiles of found words wait below the screen
        SahneIzni.KartDisi(panel);

        var tahta = sahne(p, "tahta_zemin", 0, 332, 880, 470, TahtaZemin, ImageShape.RoundedRectangle, 40);
        tahta.OutlineWidth = 6; tahta.OutlineColor = Color.Hex("#E8C48A");
        // the letter wheel: a raised blue rim, the dial's grey ring, a light face the letters stand on
        Ui.Shape(p, "cark_golge", 0, macera.CarkY - 10, 524, 524, Color.Hex("#2F6FB8"), ImageShape.Circle);
        var kenar = Ui.Shape(p, "cark_kenar", 0, macera.CarkY, 524, 524, Tema.Ikincil, ImageShape.Circle);
        kenar.OutlineWidth = 5; kenar.OutlineColor = Color.White;
        sahne(p, "Sprite_macera_cark", 0, macera.CarkY, 508, 508, macera.CarkRengi, ImageShape.Circle, 0);
        var yuz = Ui.Shape(p, "cark_yuz", 0, macera.CarkY, 490, 490, Color.Hex("#FFFDF7"), ImageShape.Circle);
        yuz.OutlineWidth = 3; yuz.OutlineColor = Color.Hex("#E6E6E6");

        // the clue bar: one clue at a time in its window, forward and back on either side
        var bar = Ui.Panel(p, "aciklama_cubugu", 0, CubukY, 940, 110, Tema.Ikincil, ImageShape.RoundedRectangle, 55);
        bar.RaycastTarget = false;
        m.aciklama_cubugu = bar.GameObject;
        var pencere = Ui.Node(bar.Transform, "aciklama_penceresi", 0, 0, 700, 110);
        pencere.AddComponent<RectMask>();
        m.macera_content = Ui.Node(pencere.Transform, "macera_content", 0, 0, 700, 110).RectTransform;
        var geri = Ui.Button(bar.Transform, "aciklama_geri", "<", -418, 0, 88, 88, Tema.Panel, 60, Tema.Ikincil);
        geri.OnClick.Add(m, x => x.aciklama_geri_basildi());
        var ileri = Ui.Button(bar.Transform, "aciklama_ileri", ">", 418, 0, 88, 88, Tema.Panel, 60, Tema.Ikincil);
        ileri.OnClick.Add(m, x => x.aciklama_ileri_basildi());

        // the countdown
        var sure = Ui.Panel(p, "image_sure", 400, -110, 200, 100, Tema.Panel, ImageShape.RoundedRectangle, 50);
        sure.RaycastTarget = false;
        sure.OutlineWidth = 4; sure.OutlineColor = Tema.PanelKenar;
        Ui.Picture(sure.Transform, "saat", "stopwatch", -50, 0, 64).RaycastTarget = false;
        Ui.Label(sure.Transform, "Text", "", 30, 0, 110, 84, 58, macera.SureRengi, bold: true);
        m.image_sure = sure.GameObject;

        // the word bubble, hidden until a letter is chosen
        var balon = Ui.Panel(p, "diyalog", 0, CubukY, 1, 100, new Color(1, 1, 1, 0), ImageShape.RoundedRectangle, 50);
        balon.RaycastTarget = false;
        var balonButon = balon.GameObject.AddComponent<Button>();
        balonButon.PressFeedback = false;
        m.diyalog = balonButon;
        m.dinamik_kelime = Ui.Label(balon.Transform, "dinamik_kelime", "", 0, 0, 600, 90, 64, Tema.Metin, bold: true);

        // the celebration: its banner shows when the board is complete
        var kutlama = Ui.Panel(p, "kutlama", 0, macera.CarkY, 0, 0, new Color(1, 1, 1, 0), ImageShape.Rectangle, 0);
        kutlama.RaycastTarget = false;
        var kutlamaButon = kutlama.GameObject.AddComponent<Button>();
        kutlamaButon.PressFeedback = false;
        m.kutlama = kutlamaButon;
        var afis = Ui.Panel(kutlama.Transform, "kutlama_yazi", 0, 0, 820, 300, Tema.Panel, ImageShape.RoundedRectangle, 60);
        afis.RaycastTarget = false;
        afis.OutlineWidth = 6; afis.OutlineColor = Tema.Vurgu;
        var afisYazi = Ui.Label(afis.Transform, "yazi", "", 0, 0, 520, 200, 92, Tema.Birincil, bold: true);
        afisYazi.BestFit = true;
        Ui.Picture(afis.Transform, "konfeti_sol", "party_popper", -320, 0, 130).RaycastTarget = false;
        Ui.Picture(afis.Transform, "konfeti_sag", "party_popper", 320, 0, 130).RaycastTarget = false;
        afis.GameObject.SetActive(false);

        m.kutu = hucreSablonu();
        m.harf_buton = harfSablonu();
        m.aciklama_text = aciklamaSablonu();
        m.cizgi = cizgiSablonu();
        m.havai = havaiSablonu();
        return root;
    }

    /// <summary>
    /// A backdrop picture that ignores the pointer, so it cannot take a press meant for a letter.
    /// </summary>
    private static Image sahne(Transform parent, string name, float x, float y, float w, float h, Color color, ImageShape shape, float radius)
    {
        var img = Ui.Panel(parent, name, x, y, w, h, color, shape, radius);
        img.RaycastTarget = false;
        return img;
    }

    /// <summary>A board cell; the tiles of a found word are copies too, waiting below the screen.</summary>
    private static GameObject hucreSablonu()
    {
        var go = GameObject.Template("kutu");
        go.RectTransform!.SizeDelta = new Vector2(88, 88);
        go.Transform.LocalPosition = new Vector3(0, -1400, 0);
        var img = go.AddComponent<Image>();
        img.Shape = ImageShape.RoundedRectangle; img.CornerRadius = 14;
        // White with zero alpha: the cell's background stays unseen until its colour is changed.
        img.Color = new Color(1, 1, 1, 0);
        img.RaycastTarget = false;
        go.AddComponent<Button>().PressFeedback = false;
        var t = Ui.Fill(go.Transform, "Text").AddComponent<Text>();
        t.FontSize = 53; t.Bold = true; t.Color = Color.Black; t.Alignment = TextAnchor.MiddleCenter;
        return go;
    }

    /// <summary>
    /// The image is transparent, yet its RaycastTarget is not turned off as on the cells, because
    /// butonmacera needs the pointer's down and enter events. The colours are the ones
    /// butonmacera.bosta sets, so a fresh letter already looks unchosen.
    /// </summary>
    private static GameObject harfSablonu()
    {
        var go = GameObject.Template("harf_buton");
        go.RectTransform!.SizeDelta = new Vector2(132, 132);
        var img = go.AddComponent<Image>();
        img.Shape = ImageShape.Circle;
        img.Color = butonmacera.SecilmemisResim;
        go.AddComponent<Button>().PressFeedback = false;
        go.AddComponent<butonmacera>();
        var t = Ui.Fill(go.Transform, "Text").AddComponent<Text>();
        t.FontSize = 92; t.Bold = true; t.Color = butonmacera.SecilmemisHarf; t.Alignment = TextAnchor.MiddleCenter;
        return go;
    }

    private static GameObject aciklamaSablonu()
    {
        var go = GameObject.Template("aciklama_text");
        go.RectTransform!.SizeDelta = new Vector2(700, 110);
        var t = go.AddComponent<Text>();
        t.FontSize = 46; t.Bold = true; t.Color = Tema.MetinAcik; t.Alignment = TextAnchor.MiddleCenter; t.BestFit = true;
        return go;
    }

    private static GameObject cizgiSablonu()
    {
        // Made without a rect, unlike the other templates, since a LineRenderer draws it and not
        // an Image.
        var go = GameObject.Template("cizgi", rect: false);
        var lr = go.AddComponent<LineRenderer>();
        lr.Width = 16;
        lr.StartColor = lr.EndColor = macera.CizgiRengi;
        // Off at first, so a copy draws nothing until its renderer is enabled.
        lr.Enabled = false;
        return go;
    }

    private static GameObject havaiSablonu()
    {
        var go = GameObject.Template("havai");
        // At one unit square a copy is barely a dot until its size or scale is raised.
        go.RectTransform!.SizeDelta = new Vector2(1, 1);
        var img = go.AddComponent<Image>();
        img.Sprite = Sprites.Get("sparkles");
        img.RaycastTarget = false;
        return go;
    }
}
