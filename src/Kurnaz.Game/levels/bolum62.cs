namespace Kurnaz.Game;

/// <summary>
/// A world map invites a tap on the British Isles, but the question is answered by the word itself: a
/// small sign reading "İngiltere" / "England" at the corner of the map.
/// </summary>
public class bolum62 : bolumTemel
{
    public GameObject? trBut, enBut;

    protected override void metinleriAta()
    {
        soru = "İngiltere nerede ?";
        ipucu = "\"İngiltere\" diyorum.";
        bolumSonuTebrik = "Güzel buldun.";
        soruEN = "Where is England ?";
        ipucuEN = "Look for the word 'England'";
        bolumSonuTebrikEN = "Way to go!";
    }

    protected override void dilEtiketleri(int dil) => (dil == 1 ? trBut : enBut)?.SetActive(true);

    [Sablon(62)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum62>(62);
        var r = root.Transform;
        var sahne = Ui.SceneCard(r, Color.Hex("#E4EEF6"));
        Ui.Shape(sahne, "masa", 0, -520, Tema.SahneW + 80, 600, Color.Hex("#C98B52"));
        // a world map spread out and a globe on the desk; every piece of land is the wrong place to look
        foreach (float x in new[] { -330f, 0f, 330f })
        {
            Ui.Shape(sahne, "ayak", x, -520, 26, 80, Color.Hex("#5C4632"));
            Ui.Shape(sahne, "taban", x, -560, 150, 26, Color.Hex("#5C4632"), ImageShape.RoundedRectangle, 13);
        }
        var harita = Ui.PictureButton(r, "ada1", "world_map", 0, 150, 760).Wire(s, b => b.yanlis());
        harita.GameObject.Name = "ada1";
        // the map is pinned to the wall at its top corners (the pins let a press through to the map)
        foreach (float x in new[] { -335f, 335f })
        {
            Ui.Shape(harita.Transform, "raptiyeGolge", x + 6, 252, 34, 34, Color.Hex("#000000").WithAlpha(0.15f), ImageShape.Circle);
            Ui.Shape(harita.Transform, "raptiye", x, 258, 34, 34, Color.Hex("#E53935"), ImageShape.Circle);
            Ui.Shape(harita.Transform, "raptiyeIsik", x - 6, 264, 10, 10, Color.White.WithAlpha(0.7f), ImageShape.Circle);
        }
        Ui.PictureButton(r, "ada2", "globe_americas", 330, -380, 230).Wire(s, b => b.yanlis());
        Ui.PictureButton(r, "dunya", "earth", 0, -380, 230).Wire(s, b => b.yanlis());
        Ui.PictureButton(r, "ada3", "globe_asia", -330, -380, 230).Wire(s, b => b.yanlis());

        // the word, one sign per language
        s.trBut = tabela(r, s, "trBut", "İngiltere");
        s.enBut = tabela(r, s, "enBut", "England");
        return root;
    }

    private static GameObject tabela(Transform r, bolum62 s, string ad, string yazi)
    {
        var b = Ui.Button(r, ad, yazi, -300, -690, 300, 80, Color.Hex("#B5562E"), 40).Wire(s, x => x.bolumBitti());
        b.GameObject.SetActive(false);
        return b.GameObject;
    }
}
