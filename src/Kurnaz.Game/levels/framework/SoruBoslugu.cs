namespace Kurnaz.Game;

/// <summary>
/// The blank under a word the player drags out of a gap of the question. Every such word sits on one: the
/// blank fills the gap the question's spaces leave, one space short of the words on either side (or meeting a
/// suffix or a full stop that belongs to the missing word), and the word stands in its middle. Dragged out,
/// the word leaves the blank behind, so the sentence still shows where it came from.
/// </summary>
public static class SoruBoslugu
{
    public static readonly Color Renk = Color.Hex("#FFE6DC");
    public const float Yukseklik = 76;

    /// <summary>A blank from <paramref name="sol"/> to <paramref name="sag"/> on the question line, hidden until the language shows it.</summary>
    public static GameObject Kur(Transform r, string ad, float sol, float sag)
    {
        var go = Ui.Shape(r, ad, (sol + sag) / 2, Tema.SoruY, sag - sol, Yukseklik, Renk, ImageShape.RoundedRectangle, 22).GameObject;
        SahneIzni.SoruKelimesi(go);
        go.SetActive(false);
        return go;
    }

    /// <summary>The middle of a blank, where its word stands.</summary>
    public static float Orta(float sol, float sag) => (sol + sag) / 2;
}
