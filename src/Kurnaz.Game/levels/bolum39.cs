namespace Kurnaz.Game;

/// <summary>
/// Five cupcakes, one of them looking the biggest. Tapping any of them is wrong: dragged into one another
/// they merge, the bigger swallowing the smaller, and once all five are one cake that cake is the biggest.
/// </summary>
public class bolum39 : bolumTemel
{
    public static bolum39? instance;
    public bool tiklanabilirMi = true;
    public int kacTaneBirlesti;

    protected override void hazirlik() => instance = this;

    protected override void metinleriAta()
    {
        soru = "En büyük keke tıkla.";
        ipucu = "Bir çığ gibi büyüyebilir.";
        bolumSonuTebrik = "Şimdi dev bir kekin var.";
        soruEN = "Click on the biggest cake!";
        ipucuEN = "Combine all the cakes!";
        bolumSonuTebrikEN = "Fabolous!";
    }

    protected override void Update()
    {
        if (kacTaneBirlesti != 4) return;
        tiklanabilirMi = false;
        bolumBitti();
        kacTaneBirlesti = 5;
    }

    [Sablon(39)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum39>(39);
        var r = root.Transform;
        var sahne = Ui.SceneCard(r, Color.Hex("#FCE4EC"));
        Ui.Shape(sahne, "masa", 0, -560, Tema.SahneW, 500, Color.Hex("#D7A86E"));
        Ui.Shape(sahne, "masaKenar", 0, -310, Tema.SahneW, 24, Color.Hex("#B5834A"));
        Ui.Decor(sahne, "cay", "coffee", -400, -600, 130);
        Ui.Decor(sahne, "catal", "fork_knife", 400, -620, 120);

        // (x, y, scale): the cake at the top right looks the biggest; two are the same size
        (float x, float y, float olcek)[] kekler = { (-250, 290, 90), (260, 240, 125), (-270, -80, 100), (230, -196, 100), (0, -500, 80) };
        // wall shelves under the cakes that are not on the table
        (float x, float y, float w)[] raflar = { (-250, 196, 260), (260, 112, 330), (-270, -184, 280) };
        for (int i = 0; i < raflar.Length; i++)
        {
            var (x, y, w) = raflar[i];
            DuvarRafi.Kur(sahne, "raf" + (i + 1), x, y + 11, w);
        }
        for (int i = 0; i < kekler.Length; i++)
        {
            var (x, y, olcek) = kekler[i];
            var kek = Ui.Node(r, "kek" + (i + 1), x, y, 2, 2);
            kek.Transform.LocalScale = new Vector3(olcek, olcek, olcek);
            var resim = kek.AddComponent<Image>();
            resim.Sprite = Sprites.Get("cupcake");
            kek.AddComponent<CircleCollider2D>().IsTrigger = true;
            kek.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
            kek.AddComponent<bolum39_uzuM>().kacinciUzum = i + 1;
        }
        return root;
    }
}

/// <summary>A cake of level 39: dragged freely, a tap on it is wrong, and it swallows a smaller cake it touches.</summary>
public class bolum39_uzuM : tutSurukle
{
    public int kacinciUzum;

    /// <summary>What a merge adds to the swallowing cake's scale on every axis.</summary>
    public const float Buyume = 25;


    protected override bool tutabilirMi => true;
    protected override bool surukleyebilirMi => bolum39.instance is { tiklanabilirMi: true } && oyunKontrol.oynanabilir;

    protected override void surukle(Vector3 p)
    {
        // back on the grab point: the press spot exactly, so a drag that ends where it began stays a tap
        // (going through the world position would leave a rounding error in the local one)
        if (p.X == tikpos.X && p.Y == tikpos.Y)
        {
            Transform.LocalPosition = new Vector3(ilkpos.X, ilkpos.Y, Transform.LocalPosition.Z);
            return;
        }
        base.surukle(p);
    }

    protected override void birakildi()
    {
        if (oyunKontrol.oynanabilir && yerindeMi(0)) tiklandi();
    }

    public void tiklandi()
    {
        if (bolum39.instance is { tiklanabilirMi: true } b) b.yanlis();
    }

    protected override void OnTriggerBegin(GameObject other)
    {
        // a cake hidden earlier in the same physics step is gone and cannot be swallowed twice
        if (other.GetComponent<bolum39_uzuM>() is not { } diger || !other.ActiveSelf || !GameObject.ActiveSelf) return;
        float ben = Transform.LocalScale.X, o = other.Transform.LocalScale.X;
        if (!(o < ben || (o == ben && kacinciUzum < diger.kacinciUzum))) return;
        other.SetActive(false);
        if (bolum39.instance is { } b) b.kacTaneBirlesti++;
        var s = Transform.LocalScale;
        Transform.LocalScale = new Vector3(s.X + Buyume, s.Y + Buyume, s.Z + Buyume);
    }
}
