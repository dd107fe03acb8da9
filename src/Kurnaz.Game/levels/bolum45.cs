namespace Kurnaz.Game;

/// <summary>
/// A paddock of animals that look like a horse but are not one. The horse itself grazes beyond the fence at
/// the very bottom of the field, cut by the picture's edge, by a sign with its name.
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
        // the paddock from the barn on the horizon down to a fence near the bottom; beyond the fence the
        // horse grazes at the card's edge, only its head and back showing
        var sahne = Ui.SceneCard(r, Color.Hex("#BFE4FF"));
        const float ufuk = 290;
        Ui.Decor(sahne, "gunes", "sun", 400, 470, 120);
        Ui.Decor(sahne, "bulut", "cloud", -180, 470, 140);
        Ui.Shape(sahne, "cayir", 0, (ufuk + Tema.OyunAltY) / 2, Tema.SahneW, ufuk - Tema.OyunAltY, Color.Hex("#CDEFB4"));
        Ui.Decor(sahne, "agac", "deciduous_tree", -420, 372, 170);
        Ui.Decor(sahne, "ahir", "house", -60, 385, 220);
        for (int i = 0; i < 7; i++)
            Ui.Shape(sahne, "cit" + i, -450 + i * 150, -560, 18, 110, Color.Hex("#A0703C"));
        Ui.Shape(sahne, "citTahta", 0, -540, Tema.SahneW, 16, Color.Hex("#A0703C"));
        Ui.Shape(sahne, "citTahta2", 0, -585, Tema.SahneW, 16, Color.Hex("#A0703C"));
        Ui.PictureButton(sahne, "at", "horse", 300, -790, 260).Wire(s, b => b.bolumBitti());

        // the farm's sign on two posts by the barn, one per language
        foreach (var x in new[] { 150f, 390f })
            Ui.Shape(sahne, "tabelaDirek", x, 330, 16, 120, Color.Hex("#7A4E24"));
        s.trBut = tabela(r, s, "trBut", "ÇİFTLİK");
        s.enBut = tabela(r, s, "enBut", "FARM");

        // lookalikes, whole animals standing in the field: none of them is a horse
        string[] hayvanlar = { "donkey", "llama", "camel", "cow" };
        for (int i = 0; i < hayvanlar.Length; i++)
            Ui.PictureButton(r, hayvanlar[i], hayvanlar[i], i % 2 == 0 ? -230 : 230, i < 2 ? 100 : -300, 300)
                .Wire(s, b => b.yanlis());

        // the horse's name on a little board on a post, by the fence
        Ui.Shape(sahne, "isimDirek", -330, -720, 16, 170, Color.Hex("#7A4E24"));
        var isim = Ui.Panel(r, "atTabela", -330, -650, 170, 70, Color.Hex("#E9C48A"), ImageShape.RoundedRectangle, 10);
        isim.OutlineWidth = 5; isim.OutlineColor = Color.Hex("#7A4E24");
        isim.GameObject.AddComponent<Button>().Wire(s, b => b.bolumBitti());
        s.atText = Ui.Label(isim.Transform, "atText", "", 0, 0, 150, 60, 40, Tema.Metin, bold: true);
        s.atText.BestFit = true;
        return root;
    }

    private static GameObject tabela(Transform r, bolum45 s, string ad, string yazi)
    {
        // a wooden board, lettered in dark paint
        var b = Ui.Button(r, ad, yazi, 270, 380, 300, 84, Color.Hex("#E9C48A"), 44, Tema.Metin).Wire(s, x => x.yanlis());
        var tahta = b.GetComponent<Image>()!;
        tahta.CornerRadius = 10; tahta.OutlineWidth = 6; tahta.OutlineColor = Color.Hex("#7A4E24");
        b.GameObject.SetActive(false);
        return b.GameObject;
    }
}
