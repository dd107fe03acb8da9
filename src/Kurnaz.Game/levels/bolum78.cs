namespace Kurnaz.Game;

/// <summary>
/// A crying baby, a bath and a bottle of milk. Bathed and fed (each brought to the baby), it smiles and can be
/// carried to its bed, where it falls asleep.
/// </summary>
public class bolum78 : bolumTemel
{
    protected override void metinleriAta()
    {
        soru = "Bebeği uyut.";
        ipucu = "Altını temizle, karnını doyur, yatır.";
        bolumSonuTebrik = "Şimdi bebek sahibi olmaya hazırsın.";
        soruEN = "Put the baby to sleep.";
        ipucuEN = "Why does a baby cry? It is either a diaper or a tummy.";
        bolumSonuTebrikEN = "Details do not go unnoticed - 78";
    }

    public static readonly Vector3 YatakYeri = new(-228, 99, 0);

    [Sablon(78)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum78>(78);
        var r = root.Transform;
        var sahne = Ui.SceneCard(r, Color.Hex("#F8E1EC"));
        Ui.Shape(sahne, "zemin", 0, -440, Tema.SahneW + 80, 760, Color.Hex("#E3C9A8"));
        var pencere = Ui.Decor(sahne, "pencere", "window", 280, 370, 240);
        pencere.Color = Color.Hex("#3A4A80");   // night outside
        Ui.Decor(sahne, "ay", "crescent_moon", 300, 390, 90);
        Ui.Decor(sahne, "ayicik", "teddy_bear", -430, -250, 130);

        // the bed, where the baby lies down at the end
        // placed so its pillow is where the baby's head comes to rest
        var yatak = Ui.Picture(r, "yatak", "bed", -112, 69, 380);
        yatak.RaycastTarget = false;
        yatak.GameObject.AddComponent<BoxCollider2D>().IsTrigger = true;

        // the two things the baby needs, dragged to it
        sey(r, "banyo", "bathtub", -260, -480, 220);
        sey(r, "mama", "milk", 260, -500, 170);

        var bebekImg = Ui.Picture(r, "bebek", "crying", 290, 50, 240);
        bebekImg.GameObject.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        Beden(bebekImg.Transform);
        // held by the body as well as the face
        Ui.PressableAsDrawn(bebekImg.GameObject).IsTrigger = true;
        var bebek = bebekImg.GameObject.AddComponent<bolum78_cocuk>();
        bebek.gozuYasli = Sprites.Get("tear");
        bebek.gulen = Sprites.Get("smile");
        bebek.yatakta = Sprites.Get("sleeping");
        bebek.yatak = yatak.GameObject;
        return root;
    }

    // the baby's romper under its face, so it can be picked up and laid down as a whole
    private static void Beden(Transform yuz)
    {
        var ten = Color.Hex("#FFDC5D");
        var tulum = Color.Hex("#9ED3F7");
        foreach (float yon in new[] { -1f, 1f })
        {
            var kol = Ui.Shape(yuz, "kol", yon * 88, -160, 44, 110, ten, ImageShape.RoundedRectangle, 22);
            kol.Transform.LocalRotation = yon * 35;
            Ui.Shape(yuz, "bacak", yon * 38, -282, 52, 90, tulum, ImageShape.RoundedRectangle, 26);
            Ui.Shape(yuz, "ayak", yon * 40, -322, 62, 34, ten, ImageShape.RoundedRectangle, 17);
        }
        Ui.Shape(yuz, "govde", 0, -190, 160, 180, tulum, ImageShape.RoundedRectangle, 60);
        Ui.Shape(yuz, "yaka", 0, -112, 90, 26, Color.White, ImageShape.RoundedRectangle, 13);
    }

    private static void sey(Transform r, string ad, string sprite, float x, float y, float boy)
    {
        var go = Ui.Picture(r, ad, sprite, x, y, boy).GameObject;
        go.AddComponent<BoxCollider2D>().IsTrigger = true;
        go.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        go.AddComponent<tutSurukle>();
    }
}

/// <summary>Level 78's baby: calms down one step per release after something reaches it, then goes to bed.</summary>
public class bolum78_cocuk : tutSurukle
{
    public Sprite? gozuYasli, gulen, yatakta;
    public GameObject? yatak;
    public int sayac;
    public bool temasVar;

    private Image? resim => GameObject.GetComponent<Image>();

    protected override void OnTriggerBegin(GameObject other)
    {
        Log.Write("0");
        if (other != yatak)
        {
            temasVar = true;
            other.Transform.ScaleTo(Vector3.Zero, 0.5f);
        }
        else if (sayac == 2)
        {
            Log.Write("2");
            if (resim is { } r) r.Sprite = yatakta;
            sayac = 3;
            Transform.LocalPosition = bolum78.YatakYeri;
            // lying down: head on the pillow, body along the bed
            Transform.LocalRotation = 90;
            Transform.LocalScale = new Vector3(0.75f, 0.75f, 1);
            oyunKontrol.instance!.bolumBitti();
        }
    }

    protected override void Update()
    {
        if (!Input.GetMouseButtonUp(0)) return;
        if (sayac == 0 && temasVar)
        {
            if (resim is { } r) r.Sprite = gozuYasli;
            temasVar = false;
            sayac = 1;
        }
        else if (sayac == 1 && temasVar)
        {
            temasVar = false;
            if (resim is { } r) r.Sprite = gulen;
            sayac = 2;
        }
    }

    // bathed and fed first: only then can the baby be carried
    protected override bool tutabilirMi => true;
    protected override bool surukleyebilirMi => sayac == 2;
}
