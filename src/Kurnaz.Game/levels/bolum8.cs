namespace Kurnaz.Game;

/// <summary>
/// Five bodies of the sky. Saturn is drawn small and high, as if it were the farthest, but from us on Earth
/// the farthest of them is Neptune, and it also lies farthest from the question's own word for us ("bize",
/// "us"), so both readings of the hint lead to it in either language.
/// </summary>
public class bolum8 : bolumTemel
{
    public GameObject? neptunBUT, saturnBUT, venusBUT, gunesBUT, ayBUT;
    public Sprite? neptunEN, saturnEN, venusEN, gunesEN, ayEN;

    protected override void metinleriAta()
    {
        soru = "Hangisi bize en uzaktır ?";
        ipucu = "Biz kelimesine dikkat et.";
        bolumSonuTebrik = "Satürnün kafanı karışmasına izin vermedin.";
        soruEN = "Which one is the farther away from us?";
        ipucuEN = "Depends on what is referred to as 'us'";
        bolumSonuTebrikEN = "You did not let the Solar system distract you!";
    }

    protected override void dilEtiketleri(int dil)
    {
        if (dil != 2) return;
        resim(neptunBUT, neptunEN, "Neptune");
        resim(saturnBUT, saturnEN, "Saturn");
        resim(venusBUT, venusEN, "Venus");
        resim(gunesBUT, gunesEN, "Sun");
        resim(ayBUT, ayEN, "Moon");
    }

    /// <summary>The English picture of a button: its sprite and the name written under it.</summary>
    private static void resim(GameObject? buton, Sprite? sprite, string isim)
    {
        if (buton is null) return;
        if (buton.GetComponent<Image>() is { } img && sprite is not null) img.Sprite = sprite;
        if (buton.GetComponentInChildren<Text>() is { } t) t.Value = isim;
    }

    public override void yanlis()
    {
        if (kontrol.oyunOynanabilirMi) base.yanlis();
    }

    [Sablon(8)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum8>(8);
        var r = root.Transform;
        var sahne = Ui.SceneCard(r, Color.Hex("#1B2340"));
        // a scatter of stars, fixed so every start looks the same
        (float x, float y, float size)[] yildizlar =
        {
            (-420, 520, 40), (-150, 430, 30), (120, 540, 36), (420, 470, 44), (-460, 120, 28), (470, 60, 34),
            (-60, 130, 26), (-380, -380, 38), (410, -300, 30), (20, -560, 40), (-200, -610, 26), (300, -620, 34),
        };
        for (int i = 0; i < yildizlar.Length; i++)
            Ui.Decor(sahne, "yildiz" + i, "star", yildizlar[i].x, yildizlar[i].y, yildizlar[i].size);

        // the lure: Saturn, tiny and high
        s.saturnBUT = gokCismi(r, s, "saturnBUT", "ringed_planet", "Satürn", 330, 380, 150, dogru: false);
        s.gunesBUT = gokCismi(r, s, "gunesBUT", "sun", "Güneş", -270, 230, 300, dogru: false);
        s.ayBUT = gokCismi(r, s, "ayBUT", "full_moon", "Ay", 210, 50, 190, dogru: false);
        s.venusBUT = gokCismi(r, s, "venusBUT", "yellow_circle", "Venüs", 260, -250, 170, dogru: false);
        // bottom left: "us" ends the English line, so a body low on the right would be nearer to it than Venus
        s.neptunBUT = gokCismi(r, s, "neptunBUT", "blue_circle", "Neptün", -230, -400, 220, dogru: true);
        // Neptune's faint bands
        var nt = s.neptunBUT.Transform;
        Ui.Shape(nt, "bant1", 0, 40, 180, 14, Color.Hex("#7FC4FF").WithAlpha(0.7f), ImageShape.RoundedRectangle, 7);
        Ui.Shape(nt, "bant2", 0, -30, 200, 12, Color.Hex("#2E7BD6").WithAlpha(0.7f), ImageShape.RoundedRectangle, 6);
        // Venus's clouds
        Ui.Shape(s.venusBUT.Transform, "bulut", -20, 20, 110, 40, Color.Hex("#FFE7A3").WithAlpha(0.8f), ImageShape.Ellipse);

        s.neptunEN = Sprites.Get("blue_circle");
        s.saturnEN = Sprites.Get("ringed_planet");
        s.venusEN = Sprites.Get("yellow_circle");
        s.gunesEN = Sprites.Get("sun");
        s.ayEN = Sprites.Get("full_moon");
        return root;
    }

    private static GameObject gokCismi(Transform parent, bolum8 s, string name, string sprite, string isim, float x, float y, float size, bool dogru)
    {
        var b = Ui.PictureButton(parent, name, sprite, x, y, size);
        // a press on the body's name presses the body
        Ui.Label(b.Transform, "isim", isim, 0, -size / 2 - 35, 300, 60, 42, Tema.MetinAcik, bold: true).RaycastTarget = true;
        if (dogru) b.Wire(s, k => k.bolumBitti());
        else b.Wire(s, k => k.yanlis());
        return b.GameObject;
    }
}
