namespace Kurnaz.Game;

/// <summary>
/// Three buildings that all look sound. Shaking the device is an earthquake: the flimsy house falls to
/// rubble, and only then is choosing it right.
/// </summary>
public class bolum27 : sallamaBolumu
{
    public bool salladiMi;
    public Image? ev;
    public Sprite? yikikEv;

    protected override void metinleriAta()
    {
        soru = "Depreme dayanıksız olan bina hangisi ?";
        ipucu = "Telefonla yapay bir deprem yarat.";
        bolumSonuTebrik = "Güzel salladın.";
        soruEN = "Which building is the most flimsy ?";
        ipucuEN = "Shake your phone to find out!";
        bolumSonuTebrikEN = "You are a fast learner.";
    }

    protected override void kurulum() => sallamayaHazirlan();

    protected override void Update()
    {
        if (sallandiMi())
        {
            // Nothing in this class clears the flag, so the tap may come long after the shake, and
            // further shakes change nothing.
            salladiMi = true;
            // A missing image skips only the picture; the level can still be solved.
            if (ev is not null) ev.Sprite = yikikEv;
        }
    }

    public void dogruEv()
    {
        // Before a shake, even the right house counts as a wrong answer.
        if (salladiMi) bolumBitti();
        else yanlis();
    }

    [Sablon(27)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum27>(27);
        var r = root.Transform;
        var sahne = Ui.SceneCard(r, Color.Hex("#DDF0FF"));
        Ui.Decor(sahne, "gunes", "sun", 380, 410, 150);
        Ui.Decor(sahne, "bulut", "cloud", -320, 400, 190);
        Ui.Decor(sahne, "bulut2", "cloud", 40, 320, 130);
        // the town's far roofs behind the street, so the three stand in a town and not on their own
        const float Kaldirim = -260;
        (float x, float w, float h)[] uzak = { (-430, 150, 330), (-250, 120, 420), (-60, 170, 300), (140, 130, 380), (300, 150, 270), (450, 120, 350) };
        foreach (var (x, w, h) in uzak)
            Ui.Shape(sahne, "uzakBina", x, Kaldirim + h / 2, w, h, Color.Hex("#C6DAEC"));
        // the pavement they stand on, the road in front, the grass verge with its trees
        Ui.Shape(sahne, "kaldirim", 0, Kaldirim - 40, Tema.SahneW, 80, Color.Hex("#D7CCC8"));
        Ui.Shape(sahne, "bordur", 0, Kaldirim - 86, Tema.SahneW, 12, Color.Hex("#A1887F"));
        Ui.Shape(sahne, "yol", 0, -440, Tema.SahneW, 196, Color.Hex("#8E99A4"));
        for (int k = 0; k < 5; k++)
            Ui.Shape(sahne, "serit", -400 + k * 200, -440, 110, 12, Tema.Panel.WithAlpha(0.85f));
        Ui.Shape(sahne, "zemin", 0, -670, Tema.SahneW, 264, Color.Hex("#B9DE9A"));
        Ui.Decor(sahne, "agac", "deciduous_tree", -330, -610, 190);
        Ui.Decor(sahne, "agac2", "evergreen_tree", 340, -620, 180);
        Ui.Decor(sahne, "cicek", "tulip", -60, -700, 80);
        Ui.Decor(sahne, "cicek2", "flower", 80, -690, 80);

        // one scale: the office block towers over the house, the castle is broad and tall; all three on the pavement
        Ui.PictureButton(r, "bina", "building", -310, Kaldirim + 190, 380).Wire(s, b => b.yanlis());
        var ev = Ui.PictureButton(r, "ev", "house", 20, Kaldirim + 123, 260);
        ev.Wire(s, b => b.dogruEv());
        s.ev = ev.GetComponent<Image>();
        s.yikikEv = Sprites.Get("rock");
        Ui.PictureButton(r, "kale", "castle", 330, Kaldirim + 170, 340).Wire(s, b => b.yanlis());
        return root;
    }
}
