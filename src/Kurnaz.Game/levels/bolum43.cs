namespace Kurnaz.Game;

/// <summary>
/// A girl asleep in bed. Calling or tapping does nothing; holding her nose shut long enough turns her face
/// red until she wakes up. Letting go early lets her breathe again and the face goes back to normal.
/// </summary>
public class bolum43 : bolumTemel
{
    /// <summary>0 the girl, 1 the bed, 2 the "zzz", 3 the blanket, 4 the face that reddens.</summary>
    public GameObject[] uyurkenkiler = [];
    public Sprite? uyanik;
    public Button? burunBut;
    public bool oyunBittiMi;
    public bool basildiMi;

    public const float Gecikme = 0.6f, KizarmaSuresi = 1.8f;

    protected override void hazirlik()
    {
        oyunBittiMi = false;
        basildiMi = false;
    }

    protected override void metinleriAta()
    {
        soru = "Sulvi uyuyakalmış. Onu uyandır.";
        ipucu = "Burnunu tutmayı deneyebilirsin.";
        bolumSonuTebrik = "Günaydın ufaklık.";
        soruEN = "Anne fell asleep. Wake her up.";
        ipucuEN = "Try blocking her nose!.";
        bolumSonuTebrikEN = "Now she is awake!";
    }

    private Image? yuz => uyurkenkiler.Length > 4 ? uyurkenkiler[4]?.GetComponent<Image>() : null;

    public void basildi()
    {
        if (oyunBittiMi) return;
        basildiMi = true;
        Invoke(nameof(kizartma), Gecikme);
    }

    public void kizartma()
    {
        if (basildiMi) yuz?.Fade(new Color(1, 0, 0, 1), KizarmaSuresi);
    }

    public void kaldirildi()
    {
        if (oyunBittiMi) return;
        basildiMi = false;
        Tweens.KillAll();
        if (yuz is { } y) y.Color = Color.White;
    }

    protected override void Update()
    {
        if (oyunBittiMi || yuz is not { } y || y.Color.G != 0f) return;
        oyunBittiMi = true;
        uyurkenkiler[4].SetActive(false);
        uyurkenkiler[2].SetActive(false);
        if (uyurkenkiler[0].GetComponent<Image>() is { } kiz) kiz.Sprite = uyanik;
        if (burunBut is not null) burunBut.Interactable = false;
        Invoke(nameof(bolumBitti), Gecikme);
    }

    [Sablon(43)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum43>(43);
        var r = root.Transform;
        var sahne = Ui.SceneCard(r, Color.Hex("#3B4A7A"));
        Ui.Decor(sahne, "ay", "crescent_moon", 360, 420, 150);
        Ui.Decor(sahne, "yildiz1", "star", -380, 440, 70);
        Ui.Decor(sahne, "yildiz2", "star", -200, 380, 50);
        Ui.Decor(sahne, "yildiz3", "star", 150, 460, 40);

        // the bedroom floor and the bed standing on it: headboard, legs, frame
        Ui.Shape(sahne, "taban", 0, -700, Tema.SahneW, 200, Color.Hex("#2C3760"));
        Ui.Shape(r, "yatakBasi", 0, 120, 760, 340, Color.Hex("#8D5A2B"), ImageShape.RoundedRectangle, 60);
        Ui.Shape(r, "ayakSol", -400, -560, 60, 120, Color.Hex("#7A4E24"), ImageShape.RoundedRectangle, 14);
        Ui.Shape(r, "ayakSag", 400, -560, 60, 120, Color.Hex("#7A4E24"), ImageShape.RoundedRectangle, 14);
        var yatak = Ui.Shape(r, "yatak", 0, -250, 900, 560, Color.Hex("#A0703C"), ImageShape.RoundedRectangle, 40);
        Ui.Shape(r, "yastik", 0, 20, 560, 220, Color.Hex("#F5F5F5"), ImageShape.RoundedRectangle, 90);
        // her face on the pillow at a child's size beside the bed; the face picture carries its own "zzz"
        var kiz = Ui.Decor(r, "kiz", "sleeping", 0, 95, 260);
        var yorgan = Ui.Shape(r, "yorgan", 0, -280, 860, 440, Color.Hex("#F48FB1"), ImageShape.RoundedRectangle, 50);
        // the quilt's folded edge and its dots; her toes lift it at the foot of the bed, her arms lie over it
        Ui.Shape(yorgan.Transform, "kivrim", 0, 190, 860, 60, Color.Hex("#F8BBD0"), ImageShape.RoundedRectangle, 30);
        (float x, float y)[] benekler = { (-330, 80), (-170, 20), (0, 90), (170, 20), (330, 80), (-250, -90), (-80, -60), (90, -100), (260, -60) };
        foreach (var (x, y) in benekler)
            Ui.Shape(yorgan.Transform, "benek", x, y, 34, 34, Color.Hex("#FCE4EC"), ImageShape.Circle);
        Ui.Shape(yorgan.Transform, "parmakSol", -80, -200, 130, 64, Color.Hex("#F8A5C2"), ImageShape.Ellipse);
        Ui.Shape(yorgan.Transform, "parmakSag", 80, -200, 130, 64, Color.Hex("#F8A5C2"), ImageShape.Ellipse);
        Ui.Shape(r, "kolSol", -150, -110, 56, 200, Figur.Ten, ImageShape.RoundedRectangle, 28).Transform.LocalRotation = 84;
        Ui.Shape(r, "kolSag", 150, -110, 56, 200, Figur.Ten, ImageShape.RoundedRectangle, 28).Transform.LocalRotation = -84;
        // the same face drawn over the girl, tinted as she runs out of breath
        var yuz = Ui.Decor(r, "yuz", "sleeping", 0, 95, 260);
        yuz.Color = Color.White;
        // what goes with her sleep: the picture's own "zzz" goes when the face changes, so this stands empty
        var zzz = Ui.Node(r, "zzz", 0, 0, 0, 0);
        s.uyurkenkiler = [kiz.GameObject, yatak.GameObject, zzz, yorgan.GameObject, yuz.GameObject];
        s.uyanik = Sprites.Get("smile");

        // the nose: pressed and released, not clicked
        var burun = Ui.Picture(r, "burunBut", "nose", 0, 70, 90);
        SahneIzni.Ortu(burun.GameObject);   // pressed on her face
        s.burunBut = burun.GameObject.AddComponent<Button>();
        burun.GameObject.AddComponent<bolum43_burun>().bolum = s;
        return root;
    }
}

/// <summary>Level 43's nose: hands its press and its release to the level.</summary>
public class bolum43_burun : Component
{
    public bolum43? bolum;

    protected override void OnPointerDown(PointerEvent e) => bolum?.basildi();
    protected override void OnPointerUp(PointerEvent e) => bolum?.kaldirildi();
}
