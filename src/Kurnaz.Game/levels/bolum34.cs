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
        Ui.Shape(sahne, "masa", 0, -260, 1000, 60, Color.Hex("#A0522D"), ImageShape.RoundedRectangle, 20);
        Ui.Decor(sahne, "balon1", "balloon", -380, 330, 200);
        Ui.Decor(sahne, "balon2", "balloon", 390, 300, 180);
        Ui.Decor(sahne, "konfeti", "party_popper", 0, 360, 160);

        // the packages on the table, largest on the right to draw the eye there
        (float x, float boy, string sprite)[] paketler =
        {
            (-360, 170, "gift"), (-130, 200, "package"), (110, 220, "gift"), (350, 250, "gift"),
        };
        for (int i = 0; i < paketler.Length; i++)
        {
            var (x, boy, sprite) = paketler[i];
            Ui.PictureButton(r, "paket" + (i + 1), sprite, x, -230 + boy / 2, boy).Wire(s, b => b.yanlis());
        }

        // the box at the end of the Turkish question
        s.dogruPaket = Ui.PictureButton(r, "dogruPaket", "gift", 420, 600, 90).Wire(s, b => b.bolumBitti()).GameObject;
        return root;
    }
}
