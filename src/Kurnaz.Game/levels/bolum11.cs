using System.Globalization;

namespace Kurnaz.Game;

/// <summary>
/// "What time is it?" The clock on the wall has stopped; the answer is the player's own time, hours on the left
/// and minutes on the right. A wrong time shows a small cross and clears the fields: the level goes on.
/// </summary>
public class bolum11 : bolumTemel
{
    public InputField? solIF, sagIF;
    public Text? temizleText, tamamText;

    public const int EnBuyukSaat = 23, EnBuyukDakika = 59;

    protected override void metinleriAta()
    {
        soru = "Saat kaç ? ";
        ipucu = "Kolundaki saate bak !";
        bolumSonuTebrik = "Randevuma geç kaldım.";
        soruEN = "What time is it ?";
        ipucuEN = "Check the time on your clock !";
        bolumSonuTebrikEN = "You got it!";
    }

    protected override void dilEtiketleri(int dil)
    {
        if (dil != 2) return;
        if (temizleText is not null) temizleText.Value = "Clear";
        if (tamamText is not null) tamamText.Value = "Ok";
    }

    public void solArti() => adim(solIF, +1, EnBuyukSaat);
    public void solEksi() => adim(solIF, -1, EnBuyukSaat);
    public void sagArti() => adim(sagIF, +1, EnBuyukDakika);
    public void sagEksi() => adim(sagIF, -1, EnBuyukDakika);

    /// <summary>One step up or down, kept within 0 and the field's largest value; an unreadable field stays.</summary>
    private static void adim(InputField? alan, int yon, int enBuyuk)
    {
        if (alan is null || !SayiOkuma.Oku(alan.Text, out int n)) return;
        if (yon > 0 ? n > enBuyuk - 1 : n <= 0) return;
        alan.Text = (n + yon).ToString(CultureInfo.InvariantCulture);
    }

    public void temizle()
    {
        if (solIF is not null) solIF.Text = "";
        if (sagIF is not null) sagIF.Text = "";
    }

    public void tamam()
    {
        var simdi = Device.LocalNow;
        if (!SayiOkuma.Oku(sagIF?.Text, out int dakika)) return;
        if (dakika != simdi.Minute) { yanlis(); return; }
        if (!SayiOkuma.Oku(solIF?.Text, out int saat)) return;
        if (saat != simdi.Hour) { yanlis(); return; }
        bolumBitti();
    }

    /// <summary>The level's own wrong answer: a smaller cross, then empty fields, and the level goes on.</summary>
    public override void yanlis() => StartCoroutine(yanlisYapti());

    // crosses of this level still on screen, and the mark's own size from before the first of them
    private int carpiSayisi;
    private Vector3 carpiOlcegi;
    private readonly List<Tween> carpiTweenleri = new();

    private IEnumerator yanlisYapti()
    {
        var carpi = kontrol.wrongMark;
        if (carpi)
        {
            if (carpiSayisi++ == 0) carpiOlcegi = carpi!.Transform.LocalScale;
            carpi!.SetActive(true);
            carpiTweenleri.Add(carpi.Transform.ScaleTo(new Vector3(48, 48, 48), 0.45f).Unscaled());
        }
        yield return new WaitRealtime(0.45f);
        if (carpi) carpiTweenleri.Add(carpi!.Transform.ScaleTo(new Vector3(30, 30, 30), 0.35f).Unscaled());
        yield return new WaitRealtime(0.3f);
        if (carpi) carpi!.SetActive(false);
        yield return new WaitRealtime(0.12f);
        temizle();
        if (carpi && --carpiSayisi == 0)
        {
            carpiTweenleri.Clear();
            carpi!.Transform.LocalScale = carpiOlcegi;
        }
    }

    /// <summary>
    /// Leaving the level (restart, skip, another level) stops its crosses half way: the shared mark must not
    /// stay on screen, nor keep this level's smaller size for the next wrong answer elsewhere.
    /// </summary>
    protected override void OnDisable()
    {
        if (carpiSayisi == 0) return;
        carpiSayisi = 0;
        foreach (var t in carpiTweenleri) t.Kill();
        carpiTweenleri.Clear();
        var carpi = kontrol.wrongMark;
        if (!carpi) return;
        carpi!.SetActive(false);
        carpi.Transform.LocalScale = carpiOlcegi;
    }

    [Sablon(11)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum11>(11);
        var r = root.Transform;
        var sahne = Ui.SceneCard(r, Color.Hex("#F4E9FF"));
        Ui.Shape(sahne, "zemin", 0, -620, Tema.SahneW, 380, Color.Hex("#D8C3A5"));
        Ui.Decor(sahne, "saksi", "potted_plant", 420, -565, 150);   // on the floor, clear of the buttons
        // the wall clock has stopped long ago
        DuvarRafi.Kur(sahne, "raf", 0, 235, 300);   // the clock stands on it
        Ui.Decor(r, "duvarSaati", "clock", 0, 370, 270);

        s.solIF = alan(r, "solIF", -200, "12");
        s.sagIF = alan(r, "sagIF", 200, "00");
        Ui.Label(r, "ikiNokta", ":", 0, -40, 80, 160, 110, Tema.Metin, bold: true);
        ok(r, s, "solArti", "plus", -200, 120, b => b.solArti());
        ok(r, s, "solEksi", "minus", -200, -200, b => b.solEksi());
        ok(r, s, "sagArti", "plus", 200, 120, b => b.sagArti());
        ok(r, s, "sagEksi", "minus", 200, -200, b => b.sagEksi());

        var temizle = Ui.Button(r, "temizleButton", "Temizle", -190, -420, 320, 130, Tema.Ikincil, 56).Wire(s, b => b.temizle());
        s.temizleText = temizle.GetComponentInChildren<Text>();
        var tamam = Ui.Button(r, "tamamButton", "Tamam", 190, -420, 320, 130, Tema.Basari, 56).Wire(s, b => b.tamam());
        s.tamamText = tamam.GetComponentInChildren<Text>();
        return root;
    }

    private static InputField alan(Transform r, string name, float x, string metin)
    {
        var f = Ui.Field(r, name, x, -40, 260, 180, "--", ContentType.IntegerNumber, 110);
        f.CharacterLimit = 4;
        f.Text = metin;
        return f;
    }

    private static void ok(Transform r, bolum11 s, string name, string sprite, float x, float y, Action<bolum11> call) =>
        Ui.IconButton(r, name, sprite, x, y, 130).Wire(s, call);
}
