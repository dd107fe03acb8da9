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
        Ui.SceneCard(r, Color.Hex("#9FD3F2"));
        // the sea with a few islands and a globe; every piece of land is the wrong place to look
        var kara = Color.Hex("#7CC26B");
        (string ad, float x, float y, float w, float h)[] adalar =
        {
            ("ada1", -300, 300, 260, 360), ("ada2", -120, 360, 120, 160), ("ada3", 250, 250, 380, 260),
            ("ada4", 180, -60, 300, 220), ("ada5", -280, -120, 220, 300),
        };
        foreach (var a in adalar)
        {
            var ada = Ui.Panel(r, a.ad, a.x, a.y, a.w, a.h, kara, ImageShape.Ellipse);
            ada.GameObject.AddComponent<Button>().Wire(s, b => b.yanlis());
        }
        Ui.PictureButton(r, "dunya", "earth", 0, -470, 300).Wire(s, b => b.yanlis());

        // the word, one sign per language
        s.trBut = tabela(r, s, "trBut", "İngiltere");
        s.enBut = tabela(r, s, "enBut", "England");
        return root;
    }

    private static GameObject tabela(Transform r, bolum62 s, string ad, string yazi)
    {
        var b = Ui.Button(r, ad, yazi, -330, -700, 260, 70, Color.Hex("#B5562E"), 36).Wire(s, x => x.bolumBitti());
        b.GameObject.SetActive(false);
        return b.GameObject;
    }
}
