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

    /// <summary>The nearest layout permit (question line, outside the card, covering) at or above an object.</summary>
    public static SahneIzni? Bul(GameObject go)
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<SahneIzni>() is { } z && (z.SoruUstunde || z.KartDisinda || z.Ortuyor)) return z;
        return null;
    }

    /// <summary>
    /// How an object keeps its place in the picture. A person, an animal or a thing with a base stands or lies
    /// on a surface (floor, ground, shelf, table, bed) unless it flies, hangs or is held.
    /// </summary>
    public enum Yer { Bilinmez, Yuzey, Duran, Ucan, Asili, Tutulan }
    public Yer Durus;

    /// <summary>People and animals of a scene share one scale; one seen near or far is left out of the comparison.</summary>
    public enum Mesafe { Ayni, Yakin, Uzak }
    public Mesafe Uzaklik;

    private static SahneIzni Al(GameObject go) => go.GetComponent<SahneIzni>() ?? go.AddComponent<SahneIzni>();

    /// <summary>A surface things stand or lie on: floor, ground, shelf, table top, bed.</summary>
    public static SahneIzni Yuzey(GameObject go) { var z = Al(go); z.Durus = Yer.Yuzey; return z; }
    /// <summary>
    /// The whole scene card is ground (a field, a car park or a track seen from above): what stands anywhere in
    /// it rests on it. Takes what <see cref="Ui.SceneCard"/> returned.
    /// </summary>
    public static SahneIzni KartZemin(Transform sahne) => Yuzey(sahne.Parent!.GameObject);
    /// <summary>Drawn with shapes, it stands or lies on something (a lamp, a drawn figure), so the check holds it to a surface.</summary>
    public static SahneIzni Duran(GameObject go) { var z = Al(go); z.Durus = Yer.Duran; return z; }
    /// <summary>It flies or floats on purpose (a bird, a balloon, a thought).</summary>
    public static SahneIzni Ucan(GameObject go) { var z = Al(go); z.Durus = Yer.Ucan; return z; }
    /// <summary>It hangs from a wall, a hook or a ceiling (a picture, a clock, a lamp).</summary>
    public static SahneIzni Asili(GameObject go) { var z = Al(go); z.Durus = Yer.Asili; return z; }
    /// <summary>Someone holds it or carries it.</summary>
    public static SahneIzni Tutulan(GameObject go) { var z = Al(go); z.Durus = Yer.Tutulan; return z; }
    /// <summary>Seen nearer than the rest of the scene (bigger than its neighbours' scale on purpose).</summary>
    public static SahneIzni Yakin(GameObject go) { var z = Al(go); z.Uzaklik = Mesafe.Yakin; return z; }
    /// <summary>Seen far off (smaller than its neighbours' scale on purpose).</summary>
    public static SahneIzni Uzak(GameObject go) { var z = Al(go); z.Uzaklik = Mesafe.Uzak; return z; }

    /// <summary>The nearest declared way of keeping its place, at or above an object.</summary>
    public static Yer DurusOf(GameObject go)
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<SahneIzni>() is { Durus: not Yer.Bilinmez } z) return z.Durus;
        return Yer.Bilinmez;
    }

    /// <summary>The nearest declared distance, at or above an object.</summary>
    public static Mesafe UzaklikOf(GameObject go)
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<SahneIzni>() is { Uzaklik: not Mesafe.Ayni } z) return z.Uzaklik;
        return Mesafe.Ayni;
    }
}
