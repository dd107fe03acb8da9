namespace Kurnaz.Game;

/// <summary>
/// An empty rectangular frame and a few shapes, none of them a rectangle. The big square is two halves that
/// look like one: its top half comes away, and that half fits the frame.
/// </summary>
public class bolum53 : bolumTemel
{
    protected override void metinleriAta()
    {
        soru = "Dikdörtgeni oluştur.";
        ipucu = "Kareden dikdörtgen yapabilirsin.";
        bolumSonuTebrik = "Gözünden hiç bir şey kaçmıyor !";
        soruEN = "Make a rectangle from the shapes below.";
        ipucuEN = "Crop the square shape.";
        bolumSonuTebrikEN = "You are on a roll!";
    }

    private static readonly Color Kare = Color.Hex("#FF9F43");

    /// <summary>The frame's centre and the square's halves (each 460 × 230).</summary>
    public static readonly Vector2 CerceveYeri = new(0, 300), UstYari = new(-120, -215), AltYari = new(-120, -445);

    [Sablon(53)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum53>(53);
        var r = root.Transform;
        // cut-out shapes laid on a sheet of squared paper on the desk
        var sahne = Ui.SceneCard(r, Color.Hex("#C98B52"));
        var kagit = Ui.Shape(sahne, "kagit", 0, -130, 984, 1220, Color.Hex("#FDFDFB"), ImageShape.RoundedRectangle, 16);
        kagit.OutlineWidth = 3; kagit.OutlineColor = Color.Hex("#D8D2C4");
        for (int i = 0; i < 14; i++)
            Ui.Shape(sahne, "satir" + i, 0, 420 - i * 84, 964, 3, Color.Hex("#E3ECF5"));
        for (int i = 0; i < 11; i++)
            Ui.Shape(sahne, "sutun" + i, -420 + i * 84, -130, 3, 1200, Color.Hex("#E3ECF5"));

        // the frame the rectangle goes into: the only trigger area the half can reach
        var cerceve = Ui.Shape(r, "cerceve", CerceveYeri.X, CerceveYeri.Y, 480, 250, Color.Hex("#FFFFFF").WithAlpha(0.6f), ImageShape.RoundedRectangle, 12);
        cerceve.OutlineWidth = 8; cerceve.OutlineColor = Color.Hex("#9C95C9");
        var cc = cerceve.GameObject.AddComponent<BoxCollider2D>();
        cc.IsTrigger = true;

        Ui.Shape(r, "daire", 330, -180, 260, 260, Color.Hex("#4DA3FF"), ImageShape.Circle);
        Ui.Shape(r, "baklava", 330, -540, 200, 200, Color.Hex("#3CCB7F")).Transform.LocalRotation = 45;

        // the square: the bottom half stays, the top half comes away
        Ui.Shape(r, "kareAlt", AltYari.X, AltYari.Y + 4, 460, 238, Kare);   // runs under the top half so no seam shows
        var ust = Ui.Panel(r, "kareUst", UstYari.X, UstYari.Y, 460, 230, Kare, ImageShape.Rectangle);
        var uc = ust.GameObject.AddComponent<BoxCollider2D>();
        uc.IsTrigger = true;
        ust.GameObject.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        ust.GameObject.AddComponent<bolum53_tutSurukle>();
        return root;
    }
}

/// <summary>The loose half of level 53's square: moves at any time; let go over the frame, it solves the level.</summary>
public class bolum53_tutSurukle : hedefeSurukle
{
    protected override bool surukleyebilirMi => true;

    protected override void birakildi()
    {
        if (dogruMu) oyunKontrol.instance?.bolumBitti();
    }
}
