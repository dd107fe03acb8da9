namespace Kurnaz.Game;

/// <summary>
/// A row of gift packages under the question. The one farthest right is the little box drawn at the end of
/// the question itself.
/// </summary>
public class bolum34 : bolumTemel
{
    public GameObject? dogruPaket;

    /// <summary>Beside the end of the English question, which is longer than the Turkish one.</summary>
    public static readonly Vector3 IngilizceYer = new(438, 480, 0);

    public bolum34() => bolumNo = 20;

    protected override void metinleriAta()
    {
        soru = "En sağdaki hediye paketi hangisi ?";
        ipucu = "Soruda da bir kutu var.";
        bolumSonuTebrik = "Detaylar gözünden kaçmıyor.";
        soruEN = "Click the gift package on the far right ?";
        ipucuEN = "Do not forget about the box next to the question.";
        bolumSonuTebrikEN = "Details do not go unnoticed.";
    }

    protected override void dilEtiketleri(int dil)
    {
        if (dil == 2 && dogruPaket is not null) dogruPaket.Transform.LocalPosition = IngilizceYer;
    }

    [Sablon(20)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum34>(20);
        var r = root.Transform;
        s.bolumSorusuText!.FontSize = 46;
        var sahne = Ui.SceneCard(r, Color.Hex("#FDEBD0"));
        Ui.Shape(sahne, "zemin", 0, -690, Tema.SahneW, 260, Color.Hex("#E2B98A"));
        Ui.Shape(sahne, "supurgelik", 0, -565, Tema.SahneW, 18, Color.Hex("#C99A68"));
        // bunting across the top of the wall
        Ui.Shape(sahne, "ip", 0, 395, Tema.SahneW, 6, Color.Hex("#B5835A"));
        string[] bayrak = { "#FF7A59", "#FFC83D", "#4DA3FF", "#3CCB7F" };
        for (int i = 0; i < 9; i++)
        {
            var b = Ui.Shape(sahne, "bayrak" + i, -440 + i * 110, 370, 56, 56, Color.Hex(bayrak[i % bayrak.Length]));
            b.Transform.LocalRotation = 45;
        }
        Ui.Decor(sahne, "balon1", "balloon", -360, 190, 210);
        Ui.Decor(sahne, "balon2", "balloon", 330, 170, 190);
        Ui.Decor(sahne, "konfeti", "party_popper", -20, 230, 170);

        // the table: legs on the floor, the packages on its top
        Ui.Shape(sahne, "masaAyak1", -400, -400, 36, 330, Color.Hex("#8B4513"), ImageShape.RoundedRectangle, 10);
        Ui.Shape(sahne, "masaAyak2", 400, -400, 36, 330, Color.Hex("#8B4513"), ImageShape.RoundedRectangle, 10);
        Ui.Shape(sahne, "masa", 0, -240, 960, 60, Color.Hex("#A0522D"), ImageShape.RoundedRectangle, 20);
        Ui.Decor(sahne, "ayi", "teddy_bear", -180, -470, 180);
        Ui.Decor(sahne, "pasta", "birthday_cake", 190, -475, 170);

        // the packages on the table, largest on the right to draw the eye there, yet short of the question's box
        (float x, float boy, string sprite)[] paketler =
        {
            (-360, 160, "gift"), (-170, 190, "package"), (30, 200, "gift"), (260, 220, "gift"),
        };
        for (int i = 0; i < paketler.Length; i++)
        {
            var (x, boy, sprite) = paketler[i];
            Ui.PictureButton(r, "paket" + (i + 1), sprite, x, -210 + boy / 2, boy).Wire(s, b => b.yanlis());
        }

        // the box at the end of the Turkish question
        s.dogruPaket = Ui.PictureButton(r, "dogruPaket", "gift", 420, 600, 90).Wire(s, b => b.bolumBitti()).GameObject;
        SahneIzni.KartDisi(s.dogruPaket);
        return root;
    }
}
