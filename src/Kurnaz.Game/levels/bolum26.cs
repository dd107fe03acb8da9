namespace Kurnaz.Game;

/// <summary>
/// Numbers written in very different sizes. The smallest number is not the lowest value but the one in the
/// smallest type.
/// </summary>
public class bolum26 : bolumTemel
{
    protected override void metinleriAta()
    {
        soru = "En küçük sayı hangisidir ?";
        ipucu = "Boyut olarak düşünebilirsin.";
        bolumSonuTebrik = "Detaylarda iyisin.";
        soruEN = "Which one is the smallest ?";
        ipucuEN = "Check the font size.";
        bolumSonuTebrikEN = "You must be practicing!";
    }

    /// <summary>Name, number, type size and place of each choice; "sayi98" is the one in the smallest type.</summary>
    public static readonly (string ad, string sayi, float boyut, float x, float y)[] Sayilar =
    {
        ("sayi1", "1", 260, -250, 280), ("sayi7", "7", 200, 250, 300), ("sayi35", "35", 150, -230, -80),
        ("sayi12", "12", 170, 240, -60), ("sayi98", "98", 44, 40, -420), ("sayi4", "4", 120, -300, -460),
    };

    [Sablon(26)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum26>(26);
        var r = root.Transform;
        var sahne = Ui.SceneCard(r, Color.Hex("#FFFDF5"));
        // a squared maths notebook page with its margin
        var kare = Color.Hex("#D3DEF3");
        for (int i = 0; Tema.OyunUstY - 60 - i * 100 > Tema.OyunAltY; i++)
            Ui.Shape(sahne, "cizgi" + i, 0, Tema.OyunUstY - 60 - i * 100, Tema.SahneW, 3, kare);
        for (int i = 0; -455 + 100 * (i + 1) < Tema.SahneW / 2; i++)
            Ui.Shape(sahne, "sutun" + i, -455 + 100 * (i + 1), Tema.SahneY, 3, Tema.SahneH, kare);
        Ui.Shape(sahne, "kenarCizgi", -455, Tema.SahneY, 4, Tema.SahneH, Color.Hex("#F2A7A7"));
        Ui.Decor(sahne, "kalem", "pencil", 340, -460, 180).Transform.LocalRotation = -30;

        Color[] renkler = { Color.Hex("#E53935"), Color.Hex("#1E63D6"), Color.Hex("#2E9E4F"), Color.Hex("#F57C00"), Color.Hex("#7B2FA0"), Color.Hex("#00897B") };
        for (int i = 0; i < Sayilar.Length; i++)
        {
            var (ad, sayi, boyut, x, y) = Sayilar[i];
            // the pressable area is at least a finger wide, however small the type
            float w = MathF.Max(boyut * 1.3f, 120), h = MathF.Max(boyut * 1.2f, 110);
            var alan = Ui.Panel(r, ad, x, y, w, h, Tema.Panel.WithAlpha(0), ImageShape.Rectangle);
            Ui.Label(alan.Transform, "Text", sayi, 0, 0, w, h, boyut, renkler[i], bold: true);
            var b = alan.GameObject.AddComponent<Button>();
            if (ad == "sayi98") b.Wire(s, l => l.bolumBitti());
            else b.Wire(s, l => l.yanlis());
        }
        return root;
    }
}
