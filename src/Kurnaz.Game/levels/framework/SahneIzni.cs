namespace Kurnaz.Game;

/// <summary>
/// Says that an object (with everything under it) breaks the scene's layout on purpose, as part of the
/// level's trick. The scene check in the tests lets it through, and holds it to what it declares instead.
/// </summary>
public sealed class SahneIzni : Component
{
    /// <summary>
    /// It stands on the question line. With a word given for the language shown, it must cover that word as
    /// drawn; without one, it stands in a gap of the question and must keep clear of every word.
    /// </summary>
    public bool SoruUstunde;
    public string KelimeTR = "", KelimeEN = "";
    /// <summary>It may lie outside the scene card, even off the screen (a piece that leaves the picture, a clue by the question).</summary>
    public bool KartDisinda;

    /// <summary>Declares <paramref name="go"/> as standing on the question, over a word (or in a gap when both are empty).</summary>
    public static SahneIzni SoruKelimesi(GameObject go, string kelimeTR = "", string kelimeEN = "")
    {
        var z = go.GetComponent<SahneIzni>() ?? go.AddComponent<SahneIzni>();
        z.SoruUstunde = true; z.KartDisinda = true; z.KelimeTR = kelimeTR; z.KelimeEN = kelimeEN;
        return z;
    }

    /// <summary>It lies over a label or a button on purpose (a lid over the answer, an effect), or is a button set on a picture.</summary>
    public bool Ortuyor;

    /// <summary>Declares <paramref name="go"/> as covering a label or button on purpose.</summary>
    public static SahneIzni Ortu(GameObject go)
    {
        var z = go.GetComponent<SahneIzni>() ?? go.AddComponent<SahneIzni>();
        z.Ortuyor = true;
        return z;
    }

    /// <summary>Declares <paramref name="go"/> as free to lie outside the scene card.</summary>
    public static SahneIzni KartDisi(GameObject go)
    {
        var z = go.GetComponent<SahneIzni>() ?? go.AddComponent<SahneIzni>();
        z.KartDisinda = true;
        return z;
    }

    /// <summary>The nearest declaration at or above an object.</summary>
    public static SahneIzni? Bul(GameObject go)
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<SahneIzni>() is { } z) return z;
        return null;
    }
}
