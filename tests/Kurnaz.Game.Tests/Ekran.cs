namespace Kurnaz.Game.Tests;

/// <summary>
/// What the player sees of the whole screen now, read from the drawing list the window draws from: what shows
/// (drawn, not clear, not squashed flat), in which order, with which picture, colour and text, where, and what a
/// press at a spot reaches.
///
/// <code>
/// Assert.False(oyun.Gorunuyor(oyun.Kontrol.wrongMark!));
/// Assert.True(oyun.Ustunde(oyun.Kontrol.siliklestirme!, oyun.Bolum));
/// Assert.True(oyun.Basilir(oyun.Kontrol.ekrandakiButtonlar[2]));
/// </code>
/// </summary>
public static class Ekran
{
    /// <summary>The elements drawn now that the player can see, in drawing order (later is on top).</summary>
    public static List<Component> Cizilenler(this OyunTest o)
    {
        var e = o.Host.Engine;
        e.MakeCurrent();
        var list = e.Events.DrawList;
        list.Build(e);
        var gorunen = new List<Component>();
        foreach (var it in list.Items)
        {
            if (!Gorunur(it.Element)) continue;
            if (it.Clipped && it.Element.GameObject.RectTransform is { } rt && it.Clip.Intersect(DrawList.WorldBounds(rt)) is { } r && (r.Width <= 0 || r.Height <= 0)) continue;
            gorunen.Add(it.Element);
        }
        return gorunen;
    }

    private static bool Gorunur(Component c)
    {
        var s = c.Transform.LossyScale;
        if (s.X == 0 || s.Y == 0) return false;
        if (c.GameObject.RectTransform is { } rt && (rt.Size.X <= 0 || rt.Size.Y <= 0)) return false;
        return c switch
        {
            Text t => t.Color.A > 0.02f && !string.IsNullOrWhiteSpace(t.Value) && t.FontSize > 0,
            Image i => i.Color.A > 0.02f,
            SpriteRenderer r => r.Sprite is not null && r.Color.A > 0.02f,
            LineRenderer l => l.Color.A > 0.02f && l.Width > 0,
            _ => false,
        };
    }

    private static bool Altinda(GameObject go, GameObject kok)
    {
        for (var t = go.Transform; t is not null; t = t.Parent) if (t.GameObject == kok) return true;
        return false;
    }

    /// <summary>The drawn elements of an object and everything under it.</summary>
    public static List<Component> Cizilenleri(this OyunTest o, GameObject go) => o.Cizilenler().Where(c => Altinda(c.GameObject, go)).ToList();

    /// <summary>Whether any part of the object shows on the screen.</summary>
    public static bool Gorunuyor(this OyunTest o, GameObject go) => o.Cizilenleri(go).Count > 0;

    /// <summary>Whether every part of <paramref name="ust"/> is drawn after (over) every part of <paramref name="alt"/>.</summary>
    public static bool Ustunde(this OyunTest o, GameObject ust, GameObject alt)
    {
        var hepsi = o.Cizilenler();
        var u = hepsi.Select((c, i) => (c, i)).Where(x => Altinda(x.c.GameObject, ust)).Select(x => x.i).ToList();
        var a = hepsi.Select((c, i) => (c, i)).Where(x => Altinda(x.c.GameObject, alt) && !Altinda(x.c.GameObject, ust)).Select(x => x.i).ToList();
        return u.Count > 0 && a.Count > 0 && u.Min() > a.Max();
    }

    /// <summary>The drawn text of the object or the first drawn text under it.</summary>
    public static string? GorunenYazi(this OyunTest o, GameObject go) => o.Cizilenleri(go).OfType<Text>().FirstOrDefault()?.Value;

    /// <summary>The drawn width of an object's rectangle, in canvas units.</summary>
    public static float CizilenGenislik(this OyunTest o, GameObject go)
    {
        var tuval = o.Kontrol.canvas!.Transform;
        Span<Vector3> k = stackalloc Vector3[4];
        go.RectTransform!.GetWorldCorners(k);
        return Vector3.Distance(tuval.InverseTransformPoint(k[0]), tuval.InverseTransformPoint(k[3]));
    }

    /// <summary>Where the object's centre is drawn, in canvas units from the screen's centre.</summary>
    public static Vector2 CizilenYer(this OyunTest o, GameObject go) =>
        o.Kontrol.canvas!.Transform.InverseTransformPoint(go.RectTransform!.WorldCenter).XY();

    /// <summary>
    /// Whether a press at the object's centre reaches a button of it that takes the press: the topmost element there
    /// belongs to the object, and its button is interactable (a greyed button, or one covered, does not).
    /// </summary>
    public static bool Basilir(this OyunTest o, GameObject go)
    {
        if (!o.Gorunuyor(go)) return false;
        var e = o.Host.Engine;
        var list = e.Events.DrawList;
        list.Build(e);
        var ust = list.Pick(go.RectTransform!.WorldCenter.XY());
        if (ust is null || !Altinda(ust.GameObject, go)) return false;
        var b = ust.GetComponentInParent<Button>();
        return b is not null && b.IsActiveAndEnabled && b.Interactable;
    }
}
