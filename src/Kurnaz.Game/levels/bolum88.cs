namespace Kurnaz.Game;

/// <summary>
/// A race with the player just behind the third runner. Passing someone takes their place, not the one
/// ahead of it: the answer is third.
/// </summary>
public class bolum88 : sayacBolumu
{
    protected override string cevap => "3";

    protected override void metinleriAta()
    {
        soru = "Yarışta 3.'yü geçersen kaçıncı olursun ?";
        ipucu = "Birisini geçersen onun yerine geçersin.";
        bolumSonuTebrik = "İlk 3'e girdin. Tebrikler.";
        soruEN = "How many would you be if you beat the 3rd place in the race?";
        ipucuEN = "There were 3 people in front of you, now only 2 people.";
        bolumSonuTebrikEN = "Details do not go unnoticed - 88";
    }

    [Sablon(88)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum88>(88);
        var r = root.Transform;
        var sahne = Ui.SceneCard(r, Color.Hex("#CFE8FF"));
        Ui.Decor(sahne, "bulut1", "cloud", -190, 485, 120);
        Ui.Decor(sahne, "bulut2", "cloud", 200, 470, 100);
        // the grandstand behind the track: stepped rows of seats, the flags on its top, the barrier in front
        const float TribunUst = 420, TribunAlt = 250;
        Ui.Shape(sahne, "tribun", 0, (TribunUst + TribunAlt) / 2, Tema.SahneW, TribunUst - TribunAlt, Color.Hex("#A7B1BC"));
        var koltuk = new[] { Color.Hex("#E57373"), Color.Hex("#FFD54F"), Color.Hex("#64B5F6") };
        for (int sira = 0; sira < 3; sira++)
        {
            float y = TribunUst - 28 - sira * 56;
            Ui.Shape(sahne, "basamak" + sira, 0, y - 22, Tema.SahneW, 10, Color.Hex("#8C97A3"));
            for (int k = 0; k < 14; k++)
                Ui.Shape(sahne, "koltuk" + sira + "_" + k, -487 + k * 75 + (sira % 2) * 36, y, 50, 30, koltuk[(k + sira) % 3], ImageShape.RoundedRectangle, 8);
        }
        foreach (float x in new[] { -380f, 0f, 380f })
        {
            Ui.Shape(sahne, "direk", x, TribunUst + 40, 8, 80, Color.Hex("#6B7682"));
            Ui.Decor(sahne, "bayrak", "triangular_flag", x + 26, TribunUst + 62, 70);
        }
        Ui.Shape(sahne, "bariyer", 0, TribunAlt - 20, Tema.SahneW, 40, Color.Hex("#2E7D5B"));
        Ui.Shape(sahne, "bariyerCizgi", 0, TribunAlt - 20, Tema.SahneW, 6, Tema.Panel.WithAlpha(0.6f));

        // the infield, the winners' podium on it and the cup on its top step
        const float PistUst = -70, PistAlt = -320;
        Ui.Shape(sahne, "cimen", 0, (TribunAlt - 40 + PistUst) / 2, Tema.SahneW, TribunAlt - 40 - PistUst, Color.Hex("#8BC34A"));
        const float KursuAlt = 95;
        var kursu = Color.Hex("#ECEFF1");
        (float x, float h)[] basamaklar = { (-95, 60), (0, 95), (95, 40) };
        foreach (var (x, h) in basamaklar)
            SahneIzni.Yuzey(Ui.Shape(sahne, "kursu", x, KursuAlt + h / 2, 95, h, kursu).GameObject);
        Ui.Shape(sahne, "kursuCizgi", 0, KursuAlt + 3, 285, 6, Color.Hex("#B0BEC5"));
        Ui.Decor(sahne, "kupa", "trophy", 0, KursuAlt + 95 + 52, 110);

        // the track seen from the side: its lanes run away from us, the finish line is at the left
        Ui.Shape(sahne, "pist", 0, (PistUst + PistAlt) / 2, Tema.SahneW, PistUst - PistAlt, Color.Hex("#E07A5F"));
        foreach (float y in new[] { PistUst - 40, PistUst - 110, PistUst - 190 })
            Ui.Shape(sahne, "serit", 0, y, Tema.SahneW, 6, Tema.Panel.WithAlpha(0.85f));
        Ui.Shape(sahne, "bitis", -492, (PistUst + PistAlt) / 2, 14, PistUst - PistAlt, Tema.Panel);
        Ui.Shape(sahne, "alt", 0, (PistAlt + Tema.OyunAltY) / 2, Tema.SahneW, PistAlt - Tema.OyunAltY, Color.Hex("#9CCC65"));

        // runners heading left, numbered by place; the last one is the player
        string[] etiketler = { "1", "2", "3", "?" };
        for (int i = 0; i < etiketler.Length; i++)
        {
            float x = -345 + i * 230;
            Ui.Decor(r, "kosucu" + i, "runner", x, -160, 250);
            var rozet = Ui.Shape(r, "rozet" + i, x, 30, 90, 90, i == 3 ? Tema.Birincil : Tema.Ikincil, ImageShape.Ellipse);
            rozet.RaycastTarget = false;
            Ui.Label(rozet.Transform, "no", etiketler[i], 0, 0, 80, 80, 56, Tema.MetinAcik, bold: true);
        }

        SayacKur(r, s, -430);
        return root;
    }
}
