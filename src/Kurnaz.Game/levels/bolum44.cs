namespace Kurnaz.Game;

/// <summary>
/// A keypad and a display. No string of digits is the largest number; two zeros typed first turn into "#",
/// which the display draws as infinity, and that is the only accepted answer.
/// </summary>
public class bolum44 : bolumTemel
{
    public Text? total;
    public bool sifirSifirIleBasladi;
    public Text? tamamBut;

    protected override void metinleriAta()
    {
        soru = "Mümkün olan en büyük sayıyı yaz.";
        ipucu = "Sonsuz neden olmasın.";
        bolumSonuTebrik = "Bir dahisin !";
        soruEN = "Write the largest number possible. ";
        ipucuEN = "Why not infinity?.";
        bolumSonuTebrikEN = "You are a genious!";
    }

    protected override void dilEtiketleri(int dil)
    {
        if (tamamBut is not null) tamamBut.Value = dil == 1 ? "Tamam" : "Ok";
    }

    public void buttonTikla(string st)
    {
        if (!kontrol.oyunOynanabilirMi || total is null) return;
        total.Value += st;
    }

    public void tiklananiYokEt(GameObject go)
    {
        if (!kontrol.oyunOynanabilirMi) return;
        EngineObject.Destroy(go);
    }

    protected override void Update()
    {
        if (total is null) return;
        if (total.Value == "00")
        {
            sifirSifirIleBasladi = true;
            total.Value = "#";
        }
        if (sifirSifirIleBasladi && total.Value != "#")
            total.Value = total.Value.Replace("#", "00", StringComparison.Ordinal);
    }

    public void tamamButton()
    {
        if (total?.Value == "#") bolumBitti();
        else yanlis();
    }

    [Sablon(44)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum44>(44);
        var r = root.Transform;
        var sahne = Ui.SceneCard(r, Color.Hex("#E0F2F1"));
        Ui.Shape(sahne, "govde", 0, -120, 760, 1240, Color.Hex("#37474F"), ImageShape.RoundedRectangle, 60);

        // the display: the typed text is kept as it is; the visible copy draws "#" as infinity
        var ekran = Ui.Shape(r, "ekran", 0, 330, 660, 190, Color.Hex("#C8E6C9"), ImageShape.RoundedRectangle, 24);
        s.total = Ui.Label(ekran.Transform, "total", "", 0, 0, 620, 170, 96, Tema.Metin.WithAlpha(0));
        var gorunen = Ui.Label(ekran.Transform, "totalGorunen", "", 0, 0, 620, 170, 96, Tema.Metin, TextAnchor.MiddleRight);
        gorunen.BestFit = true;
        var ayna = ekran.GameObject.AddComponent<bolum44_ekran>();
        ayna.kaynak = s.total;
        ayna.gorunen = gorunen;

        // keys 1-9, then 0 under them
        for (int i = 0; i < 10; i++)
        {
            int n = i == 9 ? 0 : i + 1;
            float x = i == 9 ? 0 : -220 + (i % 3) * 220;
            float y = i == 9 ? -520 : 110 - (i / 3) * 210;
            string st = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
            var tus = Ui.Button(r, "tus" + st, st, x, y, 190, 170, Tema.Panel, 80, Tema.Metin).Wire(s, b => b.buttonTikla(st));
            tus.KeyboardKey = st[0]; // the keyboard's digits press the keypad's keys
        }
        var tamam = Ui.Button(r, "tamamButton", "Tamam", 0, -700, 420, 120, Tema.Basari, 56).Wire(s, b => b.tamamButton());
        s.tamamBut = tamam.GameObject.Transform.Find("Text")!.GameObject.GetComponent<Text>();
        return root;
    }
}

/// <summary>Level 44's display: shows the typed text with "#" drawn as the infinity sign.</summary>
public class bolum44_ekran : Component
{
    public Text? kaynak;
    public Text? gorunen;

    protected override void LateUpdate()
    {
        if (kaynak is null || gorunen is null) return;
        string v = kaynak.Value.Replace("#", "∞", StringComparison.Ordinal);
        if (gorunen.Value != v) gorunen.Value = v;
    }
}
