namespace Kurnaz.Game;

/// <summary>
/// A kennel of dogs that all look alike. The different one is not among them: it peeks in at the very edge
/// of the picture, half cut off by the frame.
/// </summary>
public class bolum21 : bolumTemel
{
    protected override void metinleriAta()
    {
        soru = "Farklı köpeği bul.";
        ipucu = "Kenarlara iyi baktın mı?";
        bolumSonuTebrik = "Yaramaz köpek.";
        soruEN = "Which dog is different?";
        ipucuEN = "Slide the screen!";
        bolumSonuTebrikEN = "Pretty clear, isn't it!";
    }

    public const int Satir = 4, Sutun = 3;

    [Sablon(21)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum21>(21);
        var r = root.Transform;
        var sahne = Ui.SceneCard(r, Color.Hex("#E4F3FF"));
        Ui.Shape(sahne, "cim", 0, -560, Tema.SahneW, 520, Color.Hex("#BFE3A5"));

        // the look-alikes: every one of them is wrong
        for (int i = 0; i < Satir; i++)
            for (int j = 0; j < Sutun; j++)
            {
                float x = -280 + j * 280, y = 390 - i * 300;
                var kart = Ui.Panel(sahne, $"kopek{i * Sutun + j + 1}", x, y, 230, 230, Tema.Panel, ImageShape.RoundedRectangle, 40);
                kart.OutlineWidth = 4; kart.OutlineColor = Tema.PanelKenar;
                Ui.Decor(kart.Transform, "resim", "dog_face", 0, 0, 180);
                kart.GameObject.AddComponent<Button>().Wire(s, b => b.yanlis());
            }

        // the odd one, peeking in from the right edge; the card's frame hides its other half
        var farkli = Ui.PictureButton(sahne, "farkliKopek", "dog", 530, -330, 260);
        farkli.Wire(s, b => b.bolumBitti());
        return root;
    }
}
