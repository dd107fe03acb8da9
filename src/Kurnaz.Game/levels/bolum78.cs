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

    /// <summary>Where the baby's face comes to rest on the pillow.</summary>
    public static readonly Vector3 YatakYeri = new(-372, -52, 0);

    private static readonly Color Ahsap = AhsapYatak.Ahsap, AhsapKoyu = AhsapYatak.AhsapKoyu, Ortu = AhsapYatak.Ortu;

    [Sablon(78)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum78>(78);
        var r = root.Transform;
        // a nursery at bedtime: pink wall, wooden floor, night at the window
        var sahne = Ui.SceneCard(r, Color.Hex("#F8E1EC"));
        Ui.Shape(sahne, "zemin", 0, -420, Tema.SahneW + 80, 760, Color.Hex("#DDB98F"));
        for (int i = 0; i < 4; i++)
            Ui.Shape(sahne, "tahta" + i, 0, -190 - i * 160, Tema.SahneW + 80, 4, Color.Hex("#C9A276"));
        Ui.Shape(sahne, "supurgelik", 0, -48, Tema.SahneW + 80, 20, Color.Hex("#FFFFFF"));
        Ui.Shape(sahne, "perde", 280, 345, 300, 290, Color.Hex("#F2B8CF"), ImageShape.RoundedRectangle, 20);
        var pencere = Ui.Decor(sahne, "pencere", "window", 280, 330, 220);
        pencere.Color = Color.Hex("#3A4A80");   // night outside
        Ui.Decor(sahne, "ay", "crescent_moon", 300, 350, 80);
        Ui.Shape(sahne, "kornis", 280, 480, 320, 14, AhsapKoyu, ImageShape.RoundedRectangle, 7);
        // a framed picture over the bed
        var cerceve = Ui.Shape(sahne, "cerceve", -250, 330, 200, 160, Color.Hex("#FFF8E7"), ImageShape.RoundedRectangle, 10);
        cerceve.OutlineWidth = 12; cerceve.OutlineColor = Ahsap;
        Ui.Decor(sahne, "gokkusagi", "rainbow", -250, 322, 130);
        // the rug the baby sits on
        Ui.Shape(sahne, "hali", 250, -345, 360, 80, Color.Hex("#B9DDF5"), ImageShape.Ellipse);

        // the bed, where the baby lies down at the end: a wooden frame on legs, mattress, pillow, blanket
        var yatak = Ui.Node(r, "yatak", -250, -100, 440, 300);
        AhsapYatak.Kur(yatak.Transform, 0, -160, 440);
        // the baby lies down wherever on the bed as drawn it is let go
        Ui.PressableAsDrawn(yatak).IsTrigger = true;
        Ui.Decor(r, "ayicik", "teddy_bear", -118, -60, 100);

        // the two things the baby needs, dragged to it: its bath on the floor, its bottle on a stool
        sey(r, "banyo", "bathtub", -250, -570, 230);
        Ui.Shape(sahne, "taburePaye1", 240, -640, 16, 110, AhsapKoyu, ImageShape.RoundedRectangle, 6);
        Ui.Shape(sahne, "taburePaye2", 380, -640, 16, 110, AhsapKoyu, ImageShape.RoundedRectangle, 6);
        Ui.Shape(sahne, "tabure", 310, -578, 190, 26, Ahsap, ImageShape.RoundedRectangle, 10);
        sey(r, "mama", "baby_bottle", 310, -500, 130).Transform.LocalRotation = 45;   // the picture leans; stood upright

        var bebekImg = Ui.Picture(r, "bebek", "crying", 250, -160, 150);
        bebekImg.GameObject.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        Beden(bebekImg.Transform);
        // held by the body as well as the face
        Ui.PressableAsDrawn(bebekImg.GameObject).IsTrigger = true;
        var bebek = bebekImg.GameObject.AddComponent<bolum78_cocuk>();
        bebek.gozuYasli = Sprites.Get("tear");
        bebek.gulen = Sprites.Get("smile");
        bebek.yatakta = Sprites.Get("sleeping");
        bebek.yatak = yatak;
        return root;
    }

    // the baby sits on the rug in its romper, legs out in front; a blanket bump replaces the body once in bed
    private static void Beden(Transform yuz)
    {
        var ten = Figur.Ten;
        var tulum = Color.Hex("#9ED3F7");
        foreach (float yon in new[] { -1f, 1f })
        {
            var kol = Ui.Shape(yuz, "kol", yon * 62, -92, 32, 78, ten, ImageShape.RoundedRectangle, 16);
            kol.Transform.LocalRotation = yon * 28;
            Ui.Shape(yuz, "bacak", yon * 46, -158, 84, 42, tulum, ImageShape.RoundedRectangle, 21);
            Ui.Shape(yuz, "ayak", yon * 94, -160, 34, 44, ten, ImageShape.RoundedRectangle, 17);
        }
        Ui.Shape(yuz, "govde", 0, -108, 112, 104, tulum, ImageShape.RoundedRectangle, 44);
        Ui.Shape(yuz, "yaka", 0, -62, 62, 18, Color.White, ImageShape.RoundedRectangle, 9);
        var ortu = Ui.Shape(yuz, "ortu", 0, -150, 120, 190, Ortu, ImageShape.RoundedRectangle, 50);
        ortu.GameObject.SetActive(false);
    }

    private static GameObject sey(Transform r, string ad, string sprite, float x, float y, float boy)
    {
        var go = Ui.Picture(r, ad, sprite, x, y, boy).GameObject;
        go.AddComponent<BoxCollider2D>().IsTrigger = true;
        go.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        go.AddComponent<tutSurukle>();
        return go;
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
            // under the blanket: the romper gives way to a bump
            for (int i = 0; i < Transform.ChildCount; i++)
            {
                var c = Transform.GetChild(i).GameObject;
                c.SetActive(c.Name == "ortu");
            }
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
