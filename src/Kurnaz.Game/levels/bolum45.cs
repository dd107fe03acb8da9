namespace Kurnaz.Game;

/// <summary>
/// A paddock of animals that look like a horse but are not one. The horse itself grazes small at the very
/// bottom of the field, by a sign with its name.
/// </summary>
public class bolum45 : bolumTemel
{
    public GameObject? trBut, enBut;
    public Text? atText;

    protected override void metinleriAta()
    {
        soru = "At'a tıkla.";
        ipucu = "Aşağıları bir kontrol et.";
        bolumSonuTebrik = "Detaylar gözünden kaçmıyor.";
        soruEN = "Click the horse.";
        ipucuEN = "Scan the bottom carefully!";
        bolumSonuTebrikEN = "You are detailed oriented!";
    }

    protected override void dilEtiketleri(int dil)
    {
        if (atText is not null) atText.Value = dil == 1 ? "At" : "Horse";
        (dil == 1 ? trBut : enBut)?.SetActive(true);
    }

    [Sablon(45)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum45>(45);
        var r = root.Transform;
        var sahne = Ui.SceneCard(r, Color.Hex("#CDEFB4"));
        Ui.Shape(sahne, "gokyuzu", 0, 420, Tema.SahneW, 260, Color.Hex("#BFE4FF"));
        Ui.Decor(sahne, "gunes", "sun", 400, 460, 130);
        Ui.Decor(sahne, "agac", "deciduous_tree", -420, 360, 170);
        Ui.Decor(sahne, "ahir", "house", 0, 360, 220);
        for (int i = 0; i < 7; i++)
            Ui.Shape(sahne, "cit" + i, -450 + i * 150, -540, 18, 110, Color.Hex("#A0703C"));
        Ui.Shape(sahne, "citTahta", 0, -520, Tema.SahneW, 16, Color.Hex("#A0703C"));

        // the barn sign, one per language
        s.trBut = tabela(r, s, "trBut", "ÇİFTLİK");
        s.enBut = tabela(r, s, "enBut", "FARM");

        // lookalikes, whole animals standing in the field: none of them is a horse
        string[] hayvanlar = { "donkey", "llama", "camel", "cow" };
        for (int i = 0; i < hayvanlar.Length; i++)
            Ui.PictureButton(r, hayvanlar[i], hayvanlar[i], i % 2 == 0 ? -230 : 230, i < 2 ? 100 : -300, 300)
                .Wire(s, b => b.yanlis());

        // the horse, small at the bottom of the field, with its name on a sign beside it
        Ui.PictureButton(r, "at", "horse", -330, -715, 100).Wire(s, b => b.bolumBitti());
        var isim = Ui.Panel(r, "atTabela", -200, -715, 150, 60, Color.Hex("#E9C48A"), ImageShape.RoundedRectangle, 12);
        isim.GameObject.AddComponent<Button>().Wire(s, b => b.bolumBitti());
        s.atText = Ui.Label(isim.Transform, "atText", "", 0, 0, 140, 54, 36, Tema.Metin, bold: true);
        s.atText.BestFit = true;
        return root;
    }

    private static GameObject tabela(Transform r, bolum45 s, string ad, string yazi)
    {
        var b = Ui.Button(r, ad, yazi, 0, 500, 300, 80, Color.Hex("#B5562E"), 44).Wire(s, x => x.yanlis());
        b.GameObject.SetActive(false);
        return b.GameObject;
    }
}
