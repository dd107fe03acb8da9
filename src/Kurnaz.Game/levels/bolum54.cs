namespace Kurnaz.Game;

/// <summary>
/// A heap of red apples that all look alike. The one with a bite out of it lies right under the apple in the
/// middle; the apples can be pushed aside to look, and a plain tap picks one.
/// </summary>
public class bolum54 : bolumTemel
{
    protected override void metinleriAta()
    {
        soru = "Farklı olan elmayı bul.";
        ipucu = "Yaramaz bir çocuk, elmayı ısırıp arkalara saklamış.";
        bolumSonuTebrik = "Detaylar gözünden kaçmıyor.";
        soruEN = "Find the different apple.";
        ipucuEN = "One of the apples is bitten!";
        bolumSonuTebrikEN = "You do not miss a thing!";
    }

    public override void yanlis()
    {
        Log.Write("why");
        base.yanlis();
    }

    private static readonly Color Masa = Color.Hex("#C98B52");

    /// <summary>Where the apples lie; the first, drawn under all the others, is the bitten one.</summary>
    public static readonly Vector2[] Yerler =
    {
        new(0, -200), new(0, -200), new(-250, -200), new(250, -200),
        new(-125, -10), new(125, -10), new(-125, -390), new(125, -390),
    };

    [Sablon(54)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum54>(54);
        var r = root.Transform;
        // the basket on a wooden table seen from above
        var sahne = Ui.SceneCard(r, Masa);
        for (int i = 0; i < 6; i++)
            Ui.Shape(sahne, "tahta" + i, 0, 480 - i * 230, Tema.SahneW + 80, 8, Color.Hex("#B07540"));
        Ui.Shape(sahne, "sepetGolge", 10, -236, 820, 700, Color.Hex("#A86F3F"), ImageShape.Ellipse);
        Ui.Shape(sahne, "sepet", 0, -220, 820, 700, Color.Hex("#F3D9A4"), ImageShape.Ellipse);
        Ui.Shape(sahne, "sepetIc", 0, -220, 740, 620, Color.Hex("#E7C27F"), ImageShape.Ellipse);
        // a glass of milk and a napkin with the cutlery above the basket
        Ui.Decor(sahne, "sut", "milk", -300, 340, 170);
        Ui.Shape(sahne, "pecete", 260, 340, 230, 170, Color.Hex("#E9F1FA"), ImageShape.RoundedRectangle, 14).Transform.LocalRotation = -6;
        Ui.Decor(sahne, "catalBicak", "fork_knife", 260, 340, 140);

        for (int i = 0; i < Yerler.Length; i++)
        {
            var elma = Ui.Picture(r, "elma" + (i + 1), "apple", Yerler[i].X, Yerler[i].Y, 230);
            elma.Transform.LocalRotation = i <= 1 || i % 2 == 0 ? -8 : 10;   // the cover sits exactly over the bitten one
            var sekil = elma.GameObject.AddComponent<CircleCollider2D>();
            var e = elma.GameObject.AddComponent<bolum54_tutSurukle>();
            if (i == 0)
            {
                // a tap on the bite is a tap on the bitten apple
                sekil.AutoSize = false;
                sekil.Radius = 142;
                // the bite, in the colour of what lies behind the apple
                e.dogruMu = true;
                Ui.Shape(elma.Transform, "isirik1", 88, 10, 80, 80, Color.Hex("#E7C27F"), ImageShape.Circle);
                Ui.Shape(elma.Transform, "isirik2", 92, -50, 70, 70, Color.Hex("#E7C27F"), ImageShape.Circle);
            }
        }
        return root;
    }
}

/// <summary>An apple of level 54: pushed aside by a drag, picked by a tap that leaves it where it was.</summary>
public class bolum54_tutSurukle : tutSurukle
{
    public bool dogruMu;

    /// <summary>How far an apple may move between press and release and still count as a tap.</summary>
    public const float DokunmaPayi = 2;


    protected override void birakildi()
    {
        if (oyunKontrol.oynanabilir && yerindeMi(DokunmaPayi)) tiklandi();
    }

    public void tiklandi()
    {
        if (oyunKontrol.instance is not { oyunOynanabilirMi: true } k) return;
        if (dogruMu) k.bolumBitti();
        else StartCoroutine(k.yanlisYapti());
    }
}
