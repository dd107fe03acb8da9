/*
 * Update polls for a shake and, on one, sets salladiMi and swaps the house's picture for yikikEv.
 * A tap on the house goes to dogruEv, which reads that flag, while the other two buildings call
 * yanlis directly. kurulum readies the inherited shake detection that Update relies on.
 */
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
        Ui.Decor(sahne, "gunes", "sun", 360, 400, 170);
        Ui.Decor(sahne, "bulut", "cloud", -300, 380, 200);
        Ui.Shape(sahne, "zemin", 0, -470, Tema.SahneW, 660, Color.Hex("#B9DE9A"));
        Ui.Shape(sahne, "yol", 0, -420, Tema.SahneW, 90, Color.Hex("#9AA3AE"));

        Ui.PictureButton(r, "bina", "building", -320, -90, 320).Wire(s, b => b.yanlis());
        var ev = Ui.PictureButton(r, "ev", "house", 20, -150, 280);
        ev.Wire(s, b => b.dogruEv());
        // This is the image on the button's own object, so changing its sprite leaves the button
        // and its wiring in place.
        s.ev = ev.GetComponent<Image>();
        s.yikikEv = Sprites.Get("rock");
        Ui.PictureButton(r, "kale", "castle", 340, -100, 300).Wire(s, b => b.yanlis());
        Ui.Decor(sahne, "agac", "deciduous_tree", -120, -560, 150);
        Ui.Decor(sahne, "agac2", "evergreen_tree", 250, -580, 150);
        return root;
    }
}
