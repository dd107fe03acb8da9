namespace Kurnaz.Game.Tests;

/// <summary>A level on a headless host that a test plays: the whole game (<see cref="OyunTest"/>) or one level alone.</summary>
public interface ISahne
{
    HeadlessHost Host { get; }
    /// <summary>The level object now up.</summary>
    GameObject Bolum { get; }
    /// <summary>The canvas the level's points are measured on (units from its centre).</summary>
    Canvas Tuval { get; }
}

/// <summary>
/// What a player does to a level, through real input on the host: press, tap a point, drag, drop on, type, keys,
/// hold, fingers; and where things are as the player sees them (on the screen card, one over another).
/// Objects are named as in the level (the first active one by that name, depth first).
/// </summary>
public static class Oyuncu
{
    /// <summary>Frames a drag takes from press to release.</summary>
    public const int SuruklemeKaresi = 12;

    /// <summary>An active object of the level now up, by name; fails when there is none.</summary>
    public static GameObject Nesne(this ISahne s, string ad) =>
        OyunTest.Ara(s.Bolum.Transform, ad) ?? throw new InvalidOperationException($"the level has no active '{ad}'");

    /// <summary>An active object of the level now up, by name, or null.</summary>
    public static GameObject? Ara(this ISahne s, string ad) => OyunTest.Ara(s.Bolum.Transform, ad);

    /// <summary>The screen point of a point of the level (canvas units from its centre).</summary>
    public static Vector2 Ekran(this ISahne s, float x, float y) => s.Host.ScreenPointOfCanvas(s.Tuval, new Vector2(x, y));

    /// <summary>The screen point of a point of the level (canvas units from its centre).</summary>
    public static Vector2 Ekran(this ISahne s, Vector2 p) => s.Host.ScreenPointOfCanvas(s.Tuval, p);

    /// <summary>A screen offset as long as a canvas offset.</summary>
    public static Vector2 EkranFarki(this ISahne s, float dx, float dy) => s.Ekran(dx, dy) - s.Ekran(0, 0);

    /// <summary>Where an object's centre is, in canvas units from the level's centre.</summary>
    public static Vector2 TuvalYeri(this ISahne s, GameObject go) =>
        s.Tuval.Transform.InverseTransformPoint(go.RectTransform!.WorldCenter).XY();

    /// <summary>The screen point of an object's centre.</summary>
    public static Vector2 Nokta(this ISahne s, string ad) => s.Host.ScreenPointOf(s.Nesne(ad));

    /// <summary>Presses and releases an object.</summary>
    public static void Bas(this ISahne s, string ad) => s.Host.Click(s.Nesne(ad));

    /// <summary>Presses an object as many times.</summary>
    public static void Bas(this ISahne s, string ad, int kez)
    {
        for (int i = 0; i < kez; i++) s.Bas(ad);
    }

    /// <summary>Presses the objects one after another.</summary>
    public static void SirayaBas(this ISahne s, IEnumerable<string> adlar)
    {
        foreach (var ad in adlar) s.Bas(ad);
    }

    /// <summary>Taps a point of the level (canvas units from its centre).</summary>
    public static void Dokun(this ISahne s, Vector2 yer) => s.Host.Tap(s.Ekran(yer));

    /// <summary>Presses the field and types into it.</summary>
    public static void Yaz(this ISahne s, string alan, string yazi)
    {
        s.Bas(alan);
        s.Host.Type(yazi);
    }

    /// <summary>Presses the keys of an on-screen keypad ("tus" and the character) in order.</summary>
    public static void Tuslar(this ISahne s, string tuslar)
    {
        foreach (char c in tuslar) s.Bas("tus" + c);
    }

    /// <summary>Drags an object by its centre by a screen offset.</summary>
    public static void Surukle(this ISahne s, string ad, Vector2 ekranKaydirma)
    {
        var p = s.Nokta(ad);
        s.Host.Drag(p, p + ekranKaydirma, SuruklemeKaresi);
    }

    /// <summary>Drags from one point of the level to another (canvas units from its centre).</summary>
    public static void Surukle(this ISahne s, Vector2 nereden, Vector2 nereye) =>
        s.Host.Drag(s.Ekran(nereden), s.Ekran(nereye), SuruklemeKaresi);

    /// <summary>Drags an object by its centre to a point of the level (canvas units from its centre).</summary>
    public static void SurukleYere(this ISahne s, string ad, Vector2 hedef) => s.SurukleYere(s.Nesne(ad), hedef);

    /// <summary>Drags an object by its centre to a point of the level (canvas units from its centre).</summary>
    public static void SurukleYere(this ISahne s, GameObject go, Vector2 hedef) =>
        s.Host.Drag(s.Host.ScreenPointOf(go), s.Ekran(hedef), SuruklemeKaresi);

    /// <summary>Drags an object by its centre to a screen point and lets go at once.</summary>
    public static void SurukleEkrana(this ISahne s, GameObject go, Vector2 ekranNoktasi) =>
        s.Host.Drag(s.Host.ScreenPointOf(go), ekranNoktasi, SuruklemeKaresi);

    /// <summary>Drags an object by an offset measured in its parent's units.</summary>
    public static void SurukleYerel(this ISahne s, string ad, Vector2 yerel)
    {
        var go = s.Nesne(ad);
        var ust = go.Transform.Parent!;
        var lp = go.Transform.LocalPosition;
        var fark = ust.TransformPoint(lp + new Vector3(yerel, 0)) - ust.TransformPoint(lp);
        s.SurukleEkrana(go, s.Host.ScreenPointOfWorld(go.Transform.Position + fark));
    }

    /// <summary>Drags an object by its centre onto another's centre and lets go at once.</summary>
    public static void SurukleUstune(this ISahne s, string ad, string hedef) =>
        s.Host.Drag(s.Nokta(ad), s.Nokta(hedef), SuruklemeKaresi);

    /// <summary>Drags an object onto another's centre, holds it there a moment, and lets go.</summary>
    public static void UstuneBirak(this ISahne s, string ad, string hedef) => s.UstuneBirak(s.Nesne(ad), s.Nokta(hedef));

    /// <summary>Drags an object to a screen point, holds it there a moment, and lets go.</summary>
    public static void UstuneBirak(this ISahne s, GameObject nesne, Vector2 hedef)
    {
        var h = s.Host;
        var p = h.ScreenPointOf(nesne);
        h.PointerDown(p);
        for (int i = 1; i <= SuruklemeKaresi; i++) h.MovePointer(Vector2.Lerp(p, hedef, i / (float)SuruklemeKaresi));
        h.MovePointer(hedef, 3);
        h.PointerUp(hedef);
    }

    /// <summary>Holds the pointer down on an object for a while (or until <paramref name="dur"/> holds), then lets go.</summary>
    public static void BasiliTut(this ISahne s, string ad, float saniye, Func<bool>? dur = null)
    {
        s.Host.PointerDown(s.Nokta(ad));
        for (float t = 0; t < saniye && !(dur?.Invoke() ?? false); t += s.Host.FrameTime) s.Host.Step();
        s.Host.PointerUp();
    }

    /// <summary>Puts one finger on each object in the same frame, holds them two frames, then lifts them all.</summary>
    public static void Parmaklar(this ISahne s, params string[] adlar)
    {
        for (int i = 0; i < adlar.Length; i++) s.Host.TouchDown(i + 1, s.Nokta(adlar[i]));
        s.Host.Step(2);
        for (int i = 0; i < adlar.Length; i++) s.Host.TouchUp(i + 1);
        s.Host.Step();
    }

    /// <summary>
    /// Two fingers either side of a screen point along <paramref name="yon"/> (sideways unless told), moved in
    /// <paramref name="adim"/> frames from one distance from it to another (screen pixels), then lifted:
    /// a spread when the second is larger, a pinch when smaller.
    /// </summary>
    public static void IkiParmak(this HeadlessHost h, Vector2 orta, float bas, float son, int adim = 8, Vector2? yon = null)
    {
        var e = yon ?? Vector2.UnitX;
        h.TouchDown(0, orta - e * bas);
        h.TouchDown(1, orta + e * bas);
        h.Step();
        for (int i = 1; i <= adim; i++)
        {
            float d = bas + (son - bas) * i / adim;
            h.TouchMove(0, orta - e * d);
            h.TouchMove(1, orta + e * d);
            h.Step();
        }
        h.TouchUp(0);
        h.TouchUp(1);
        h.Step();
    }

    /// <summary>Whether <paramref name="ust"/>'s pressable area covers the centre of <paramref name="alt"/> (one hides the other).</summary>
    public static bool Ortuyor(GameObject ust, GameObject alt) =>
        ust.GetComponent<BoxCollider2D>()!.ContainsWorldPoint(alt.RectTransform!.WorldCenter.XY());

    /// <summary>Whether <paramref name="a"/>'s centre lies above the top edge of <paramref name="b"/> as drawn.</summary>
    public static bool Ustunde(this ISahne s, GameObject a, GameObject b) => s.TuvalYeri(a).Y > s.Dikey(b).ust;

    /// <summary>Whether <paramref name="a"/>'s centre lies below the bottom edge of <paramref name="b"/> as drawn.</summary>
    public static bool Altinda(this ISahne s, GameObject a, GameObject b) => s.TuvalYeri(a).Y < s.Dikey(b).alt;

    /// <summary>The bottom and top of an object's rect, in canvas units.</summary>
    private static (float alt, float ust) Dikey(this ISahne s, GameObject go)
    {
        Span<Vector3> k = stackalloc Vector3[4];
        go.RectTransform!.GetWorldCorners(k);
        float alt = float.MaxValue, ust = float.MinValue;
        foreach (var c in k)
        {
            float y = s.Tuval.Transform.InverseTransformPoint(c).Y;
            alt = MathF.Min(alt, y);
            ust = MathF.Max(ust, y);
        }
        return (alt, ust);
    }

    /// <summary>Whether an object's centre lies inside the scene card the player sees, side to side.</summary>
    public static bool KarttaGorunur(this ISahne s, GameObject go) => MathF.Abs(s.TuvalYeri(go).X) < Tema.SahneW / 2;

    /// <summary>The text shown on an object or its first child with one.</summary>
    public static string Yazi(this ISahne s, string ad) => s.Nesne(ad).GetComponentInChildren<Text>()!.Value;
}
