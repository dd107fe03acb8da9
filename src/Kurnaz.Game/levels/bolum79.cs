namespace Kurnaz.Game;

/// <summary>
/// Mountains to choose from, the famous ones among them. A mountain is there before anyone finds it, so
/// the tallest one then was Mauna Kea itself.
/// </summary>
public class bolum79 : bolumTemel
{
    public GameObject? trBut, enBut;

    protected override void metinleriAta()
    {
        soru = "En uzun dağ olan Mauna Kea keşfedilmeden önce dünyadaki en uzun dağ hangisiydi ?";
        ipucu = "Biz keşfetmeden de vardı.";
        bolumSonuTebrik = "Dedektif gibisin.";
        soruEN = "What was the longest mountain in the world before Mauna Kea was discovered ?";
        ipucuEN = "Mauna Kea was in this world before we discovered it.";
        bolumSonuTebrikEN = "Nothing escapes your eyes. - 79";
    }

    protected override void dilEtiketleri(int dil) => (dil == 1 ? trBut : enBut)?.SetActive(true);

    [Sablon(79)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum79>(79);
        var r = root.Transform;
        var sahne = Ui.SceneCard(r, Color.Hex("#D6ECFA"));
        // the mountains stand on the land along the top; the answers lie on the plain below
        const float Etek = 170;
        Ui.Shape(sahne, "ova", 0, Etek - 520, Tema.SahneW + 80, 1040, Color.Hex("#A5D67E"));
        Ui.Decor(sahne, "dag1", "mountain", -330, Etek + 118, 280);
        Ui.Decor(sahne, "dag3", "volcano", 330, Etek + 118, 280);
        Ui.Decor(sahne, "dag2", "snow_mountain", 0, Etek + 132, 300);
        Ui.Decor(sahne, "bayrak", "flag", 20, Etek + 300, 80);

        string[] daglar = { "Everest", "K2", "Kilimanjaro" };
        for (int i = 0; i < daglar.Length; i++)
            Ui.Button(r, "dag" + daglar[i], daglar[i], 0, 0 - i * 180, 640, 140, Tema.Ikincil, 64).Wire(s, b => b.yanlis());

        // the answer, worded in each language
        s.trBut = cevap(r, s, "trBut", "Yine Mauna Kea");
        s.enBut = cevap(r, s, "enBut", "Mauna Kea, still");
        return root;
    }

    private static GameObject cevap(Transform r, bolum79 s, string ad, string yazi)
    {
        var b = Ui.Button(r, ad, yazi, 0, -540, 640, 140, Tema.Ikincil, 64).Wire(s, x => x.bolumBitti());
        b.GameObject.SetActive(false);
        return b.GameObject;
    }
}
