namespace Kurnaz.Game;

/// <summary>Starts a level template: the root stretched over the canvas, the script, the number label and the question.</summary>
public static class BolumKalibi
{
    public static (GameObject root, T script) Yeni<T>(int bolumNo) where T : bolumTemel, new()
    {
        var root = GameObject.Template("bolum" + bolumNo.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var rt = root.RectTransform!;
        rt.AnchorMin = Vector2.Zero; rt.AnchorMax = Vector2.One; rt.SizeDelta = Vector2.Zero;
        var s = root.AddComponent<T>();
        s.bolumNo = bolumNo;
        s.bolumNoText = Ui.Label(root.Transform, "bolumNoText", "", 0, Tema.EtiketY, 600, 70, 40, Tema.Metin.WithAlpha(0.55f), bold: true);
        s.bolumSorusuText = Ui.Label(root.Transform, "bolumSorusuText", "", 0, Tema.SoruY, 1000, Tema.SoruH, 54, Tema.Metin, bold: true);
        return (root, s);
    }

    /// <summary>
    /// An unseen button over one word of the question, which solves the level when pressed (the word the trick
    /// hides the answer in). Hidden until the level shows it in its language; <paramref name="kelimeTR"/> or
    /// <paramref name="kelimeEN"/> names the word it covers, for the scene check.
    /// </summary>
    public static GameObject CozenKelime(Transform root, bolumTemel s, string ad, float x, float genislik, string kelimeTR = "", string kelimeEN = "")
    {
        var img = Ui.Panel(root, ad, x, Tema.SoruY, genislik, 100, Color.Clear, ImageShape.Rectangle);
        var b = img.GameObject.AddComponent<Button>();
        b.PressFeedback = false;
        b.Wire(s, k => k.bolumBitti());
        SahneIzni.SoruKelimesi(img.GameObject, kelimeTR, kelimeEN);
        img.GameObject.SetActive(false);
        return img.GameObject;
    }
}
