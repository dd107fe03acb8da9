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
        var sahne = Ui.SceneCard(r, Color.Hex("#E4F4D8"));
        Ui.Shape(sahne, "pist", 0, 150, 1100, 300, Color.Hex("#E07A5F"));
        for (int i = 0; i < 3; i++)
            Ui.Shape(sahne, "serit" + i, 0, 50 + i * 100, 1100, 6, Tema.Panel);
        SahneIzni.Yuzey(Ui.Shape(sahne, "kursu", -420, 372, 150, 50, Color.Hex("#B0BEC5"), ImageShape.RoundedRectangle, 8).GameObject);
        Ui.Decor(sahne, "kupa", "trophy", -420, 450, 120);

        // runners heading left, numbered by place; the last one is the player
        string[] etiketler = { "1", "2", "3", "?" };
        for (int i = 0; i < etiketler.Length; i++)
        {
            float x = -330 + i * 220;
            Ui.Decor(r, "kosucu" + i, "runner", x, 170, 180);
            var rozet = Ui.Shape(r, "rozet" + i, x, 30, 90, 90, i == 3 ? Tema.Birincil : Tema.Ikincil, ImageShape.Ellipse);
            rozet.RaycastTarget = false;
            Ui.Label(rozet.Transform, "no", etiketler[i], 0, 0, 80, 80, 56, Tema.MetinAcik, bold: true);
        }

        SayacKur(r, s, -430);
        return root;
    }
}
