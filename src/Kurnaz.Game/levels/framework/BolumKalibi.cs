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
}
