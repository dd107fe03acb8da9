namespace Kurnaz.Game;

/// <summary>
/// A car park seen far too close: the cars fill the screen and the one that differs is out of view.
/// Pinching the picture smaller shows the whole park, taxi included.
/// </summary>
public class bolum33 : bolumTemel
{
    public GameObject? selectedObject;

    public const float EnKucuk = 0.3f, EnBuyuk = 1.3f;
    /// <summary>Screen pixels of finger travel per unit of scale.</summary>
    public const float Hassasiyet = 500f;
    private const float PickUzaklik = 100f;

    protected override void metinleriAta()
    {
        soru = "Farklı arabayı bul.";
        ipucu = "Bu arabalar biraz büyük.";
        bolumSonuTebrik = "Güzel buldun.";
        soruEN = "Which car is different ?";
        ipucuEN = "Try zooming out!";
        bolumSonuTebrikEN = "You are very good at this!";
    }

    protected override void Update()
    {
        Kistirma.Sec(ref selectedObject, PickUzaklik);

        if (selectedObject is null || !selectedObject) return;
        var t = selectedObject.Transform;
        if (Input.TouchCount == 2)
        {
            float d = Kistirma.Daralma(Hassasiyet);
            var s = t.LocalScale;
            t.LocalScale = new Vector3(s.X - d, s.Y - d, s.Z);
        }
        var o = t.LocalScale;
        if (o.X < EnKucuk) t.LocalScale = new Vector3(EnKucuk, EnKucuk, o.Z);
        else if (o.X > EnBuyuk) t.LocalScale = new Vector3(EnBuyuk, EnBuyuk, o.Z);
    }

    /// <summary>Columns and rows of the park, in the picture's own units; the taxi takes the last spot.</summary>
    public static readonly float[] Sutunlar = { -420, -140, 140, 420 };
    public static readonly float[] Satirlar = { 640, 320, 0, -320, -640 };

    [Sablon(33)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum33>(33);
        var r = root.Transform;
        var sahne = Ui.SceneCard(r, Color.Hex("#9E9E9E"));

        // the picture: asphalt with parking lines and a car in every spot, shown at its largest
        var resim = Ui.Panel(sahne, "otopark", 0, Tema.SahneY, 1160, 1560, Color.Hex("#616161"), ImageShape.RoundedRectangle, 40);
        resim.GameObject.AddComponent<PickShape3D>();
        SahneIzni.Yuzey(resim.GameObject);
        resim.Transform.LocalScale = new Vector3(EnBuyuk, EnBuyuk, 1);
        var rt = resim.Transform;
        for (int i = 0; i < Satirlar.Length; i++)
            Ui.Shape(rt, "cizgi" + i, 0, Satirlar[i] - 150, 1120, 10, Color.Hex("#EEEEEE"));
        for (int sat = 0; sat < Satirlar.Length; sat++)
            for (int sut = 0; sut < Sutunlar.Length; sut++)
            {
                bool taksi = sat == Satirlar.Length - 1 && sut == Sutunlar.Length - 1;
                var ad = taksi ? "taksi" : "araba" + (sat * Sutunlar.Length + sut + 1);
                var b = Ui.PictureButton(rt, ad, taksi ? "taxi" : "car", Sutunlar[sut], Satirlar[sat], 220);
                if (taksi) b.Wire(s, k => k.bolumBitti());
                else b.Wire(s, k => k.yanlis());
            }
        s.selectedObject = resim.GameObject;
        return root;
    }
}
