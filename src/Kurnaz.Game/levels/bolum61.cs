namespace Kurnaz.Game;

/// <summary>
/// Shown as level 50. A triangle, a square, a star and a circle: the star looks richest in edges, but a
/// circle has infinitely many.
/// </summary>
public class bolum61 : bolumTemel
{
    protected override void metinleriAta()
    {
        soru = "Hangisinin en fazla kenarı vardır ?";
        ipucu = "Dairenin sonsuz kenarı vardır.";
        bolumSonuTebrik = "Detaylarda iyisin.";
        soruEN = "Which one has the most edges?";
        ipucuEN = "A circle has infinite edges.";
        bolumSonuTebrikEN = "Geometry comes in handy!";
    }

    [Sablon(50)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum61>(50);
        var r = root.Transform;
        Ui.SceneCard(r, Color.Hex("#E4D5BA"));
        sekil(r, s, "ucgen", "▲", Color.Hex("#E0533D"), -230, 120).Wire(s, b => b.yanlis());
        sekil(r, s, "kare", "■", Color.Hex("#3D7BE0"), 230, 120).Wire(s, b => b.yanlis());
        sekil(r, s, "yildiz", "★", Color.Hex("#E8B424"), -230, -380).Wire(s, b => b.yanlis());
        var daire = Ui.Panel(r, "daire", 230, -380, 400, 400, Tema.Panel, ImageShape.RoundedRectangle, 40);
        Ui.Shape(daire.Transform, "daireSekli", 0, 0, 290, 290, Color.Hex("#3DA35D"), ImageShape.Circle);
        daire.GameObject.AddComponent<Button>().Wire(s, b => b.bolumBitti());
        return root;
    }

    // one card per shape, the shape drawn as a glyph so its edges stay sharp
    private static Button sekil(Transform r, bolum61 s, string ad, string glif, Color renk, float x, float y)
    {
        var kart = Ui.Panel(r, ad, x, y, 400, 400, Tema.Panel, ImageShape.RoundedRectangle, 40);
        var t = Ui.Label(kart.Transform, ad + "Sekli", glif, 0, 0, 380, 380, 300, renk);
        t.RaycastTarget = false;
        return kart.GameObject.AddComponent<Button>();
    }
}
