namespace Kurnaz.Game;

/// <summary>
/// A character drawn as level 1's Teybi is: the face picture over a drawn body (clothes, arms, legs) in the
/// pictures' own skin colour, so a face can point, stand, run or be carried.
/// </summary>
public static class Figur
{
    /// <summary>The skin colour of the face pictures.</summary>
    public static readonly Color Ten = Color.Hex("#FFCC4D");

    /// <summary>
    /// A figure <paramref name="boy"/> tall whose feet stand at (<paramref name="x"/>, <paramref name="ayakY"/>).
    /// The returned object holds the parts: "kolSol", "kolSag", "govde", "bacakSol", "bacakSag", "bas".
    /// With <paramref name="elbise"/> the clothes are a dress, else a shirt over trousers.
    /// </summary>
    public static GameObject Kisi(Transform parent, string name, string yuz, float x, float ayakY, float boy, Color giysi,
        bool elbise = false, Color? pantolon = null)
    {
        var go = Ui.Node(parent, name, x, ayakY + boy / 2, boy * 0.5f, boy);
        var t = go.Transform;
        float Y(float f) => (f - 0.5f) * boy;
        var bacak = pantolon ?? (elbise ? Ten : Color.Hex("#3F5A8A"));
        // arms behind the body, legs under it, the face over the neck
        var kolSol = Ui.Shape(t, "kolSol", -boy * 0.17f, Y(0.45f), boy * 0.075f, boy * 0.27f, Ten, ImageShape.RoundedRectangle, boy * 0.04f);
        kolSol.Transform.LocalRotation = -12;
        var kolSag = Ui.Shape(t, "kolSag", boy * 0.17f, Y(0.45f), boy * 0.075f, boy * 0.27f, Ten, ImageShape.RoundedRectangle, boy * 0.04f);
        kolSag.Transform.LocalRotation = 12;
        Ui.Shape(t, "bacakSol", -boy * 0.06f, Y(0.13f), boy * 0.08f, boy * 0.26f, bacak, ImageShape.RoundedRectangle, boy * 0.04f);
        Ui.Shape(t, "bacakSag", boy * 0.06f, Y(0.13f), boy * 0.08f, boy * 0.26f, bacak, ImageShape.RoundedRectangle, boy * 0.04f);
        Ui.Shape(t, "ayakSol", -boy * 0.075f, Y(0.015f), boy * 0.11f, boy * 0.04f, Color.Hex("#5D4037"), ImageShape.RoundedRectangle, boy * 0.02f);
        Ui.Shape(t, "ayakSag", boy * 0.075f, Y(0.015f), boy * 0.11f, boy * 0.04f, Color.Hex("#5D4037"), ImageShape.RoundedRectangle, boy * 0.02f);
        Ui.Shape(t, "govde", 0, Y(0.43f), boy * (elbise ? 0.34f : 0.28f), boy * 0.36f, giysi, ImageShape.RoundedRectangle, boy * (elbise ? 0.1f : 0.07f));
        Ui.Decor(t, "bas", yuz, 0, Y(0.79f), boy * 0.44f);
        SahneIzni.Duran(go);
        return go;
    }

    /// <summary>
    /// A figure sitting on a seat whose top is at <paramref name="oturakY"/>, seen from the front: the body on
    /// the seat, the lower legs hanging from its edge. Without a face picture the head is left to the caller
    /// (centred <c>0.51 × boy</c> above the seat, <c>0.44 × boy</c> across).
    /// </summary>
    public static GameObject Oturan(Transform parent, string name, string? yuz, float x, float oturakY, float boy, Color giysi,
        Color? pantolon = null)
    {
        var go = Ui.Node(parent, name, x, oturakY, boy * 0.5f, boy * 0.2f);
        var t = go.Transform;
        var bacak = pantolon ?? Color.Hex("#3F5A8A");
        // seen from the front the thighs come towards us: the knees at the seat's edge, the shins hanging from them
        foreach (var (ad, kx) in new[] { ("Sol", -0.075f), ("Sag", 0.075f) })
        {
            Ui.Shape(t, "baldir" + ad, boy * kx, -boy * 0.01f, boy * 0.14f, boy * 0.1f, bacak, ImageShape.RoundedRectangle, boy * 0.05f);
            Ui.Shape(t, "bacak" + ad, boy * kx, -boy * 0.14f, boy * 0.09f, boy * 0.2f, bacak, ImageShape.RoundedRectangle, boy * 0.045f);
            Ui.Shape(t, "ayak" + ad, boy * kx * 1.15f, -boy * 0.245f, boy * 0.12f, boy * 0.045f, Color.Hex("#5D4037"), ImageShape.RoundedRectangle, boy * 0.02f);
        }
        Ui.Shape(t, "govde", 0, boy * 0.15f, boy * 0.3f, boy * 0.32f, giysi, ImageShape.RoundedRectangle, boy * 0.07f);
        // the arms come down the body's sides to the hands resting on the knees, the sleeves a shade darker
        var kol = new Color(giysi.R * 0.85f, giysi.G * 0.85f, giysi.B * 0.85f, giysi.A);
        foreach (var (ad, kx, don) in new[] { ("kolSol", -0.125f, 14f), ("kolSag", 0.125f, -14f) })
            Ui.Shape(t, ad, boy * kx, boy * 0.14f, boy * 0.075f, boy * 0.25f, kol, ImageShape.RoundedRectangle, boy * 0.04f).Transform.LocalRotation = don;
        Ui.Shape(t, "elSol", -boy * 0.095f, boy * 0.025f, boy * 0.07f, boy * 0.06f, Ten, ImageShape.Ellipse);
        Ui.Shape(t, "elSag", boy * 0.095f, boy * 0.025f, boy * 0.07f, boy * 0.06f, Ten, ImageShape.Ellipse);
        if (yuz is not null) Ui.Decor(t, "bas", yuz, 0, boy * 0.51f, boy * 0.44f);
        SahneIzni.Duran(go);
        return go;
    }

    /// <summary>The face pictures' hair colour.</summary>
    public static readonly Color Sac = Color.Hex("#FFAC33");

    /// <summary>
    /// A girl's hair for a bare face picture (one without hair, such as "sleeping" or "sad") centred at
    /// <paramref name="bas"/>, <paramref name="yuz"/> across: a cap showing round the face and two pigtails, or
    /// with <paramref name="atKuyrugu"/> one ponytail. Draw it before the face, so the face lies over it.
    /// </summary>
    public static void KizSaci(Transform parent, Vector2 bas, float yuz, bool atKuyrugu = false)
    {
        Ui.Shape(parent, "sac", bas.X, bas.Y + yuz * 0.06f, yuz * 1.1f, yuz * 1.08f, Sac, ImageShape.Circle);
        if (atKuyrugu)
        {
            Ui.Shape(parent, "atkuyrugu", bas.X + yuz * 0.5f, bas.Y - yuz * 0.25f, yuz * 0.3f, yuz * 0.6f, Sac, ImageShape.Ellipse)
                .Transform.LocalRotation = 15;
            return;
        }
        foreach (float yon in new[] { -1f, 1f })
            Ui.Shape(parent, "orgu", bas.X + yon * yuz * 0.55f, bas.Y - yuz * 0.2f, yuz * 0.32f, yuz * 0.42f, Sac, ImageShape.Ellipse);
    }
}
