namespace Kurnaz.Game;

/// <summary>
/// A five-pointed star drawn with its outer lines in one colour and the inner pentagon in another. Counting
/// only the points gives 5; the lines crossing make 10.
/// </summary>
public class bolum68 : yazilanSayi
{
    protected override int Cevap => 10;

    protected override void metinleriAta()
    {
        soru = "Aşağıdaki yıldızda kaç tane üçgen vardır ?";
        ipucu = "İç ve dış çizgileri ayrı saymalısın.";
        bolumSonuTebrik = "Gözünden hiçbir şey kaçmıyor.";
        soruEN = "How may triangles are there in the star below?";
        ipucuEN = "Make sure to count triangles of different color.";
        bolumSonuTebrikEN = "You are very careful!";
    }

    /// <summary>A straight line between two points of the level, as a thin rotated bar.</summary>
    private static void cizgi(Transform r, string ad, Vector2 a, Vector2 b, Color renk)
    {
        var d = b - a;
        float boy = MathF.Sqrt(d.X * d.X + d.Y * d.Y);
        var bar = Ui.Shape(r, ad, (a.X + b.X) / 2, (a.Y + b.Y) / 2, boy + 14, 14, renk, ImageShape.RoundedRectangle, 7);
        bar.Transform.LocalRotation = MathF.Atan2(d.Y, d.X) * 180 / MathF.PI;
    }

    [Sablon(68)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum68>(68);
        var r = root.Transform;
        var sahne = Ui.SceneCard(r, Color.Hex("#1F2A44"));
        Ui.Decor(sahne, "parilti1", "sparkles", -400, 430, 110);
        Ui.Decor(sahne, "parilti2", "sparkles", 410, -330, 90);

        // tips on a circle, inner corners where the lines of a pentagram cross
        const float cy = 60, dis = 430, ic = dis * 0.381966f;
        var uc = new Vector2[5];
        var kose = new Vector2[5];
        for (int k = 0; k < 5; k++)
        {
            double a = Math.PI / 2 + k * 2 * Math.PI / 5;
            double b = a + Math.PI / 5;
            uc[k] = new Vector2((float)(Math.Cos(a) * dis), cy + (float)(Math.Sin(a) * dis));
            kose[k] = new Vector2((float)(Math.Cos(b) * ic), cy + (float)(Math.Sin(b) * ic));
        }
        var disRenk = Color.Hex("#F5C542");
        var icRenk = Color.Hex("#4FC3F7");
        for (int k = 0; k < 5; k++)
        {
            cizgi(r, "dis" + (2 * k), uc[k], kose[k], disRenk);
            cizgi(r, "dis" + (2 * k + 1), uc[k], kose[(k + 4) % 5], disRenk);
        }
        for (int k = 0; k < 5; k++)
            cizgi(r, "ic" + k, kose[k], kose[(k + 1) % 5], icRenk);

        sayiAlani(r, s, -560, null);
        return root;
    }
}
