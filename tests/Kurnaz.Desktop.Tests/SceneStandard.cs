using Kurnaz.Game;
using Kurnaz.Game.Tests;

namespace Kurnaz.Desktop.Tests;

/// <summary>
/// The picture rules of the scene standard, beyond layout: what stands rests on something, the people and
/// animals of a scene share one scale, no wide band of the card is left empty, and the card stands out
/// from the page. A scene declares what it means with <see cref="SahneIzni"/> (a surface, something flying,
/// hanging or held, someone near or far).
/// </summary>
public static class SceneStandard
{
    /// <summary>
    /// Levels whose redraw has not landed yet: these rules skip them (the layout rules still hold). Take a
    /// level out of this list in the commit that redraws it.
    /// </summary>
    public static readonly HashSet<int> AwaitingRedraw = new()
    {
        // first half of the redraw

    };

    /// <summary>How much the people and animals of one scene may differ in drawn size per metre.</summary>
    public const float ScaleLimit = 2.6f;
    /// <summary>The card and the page differ by this much (CIE76 ΔE) where the card's rim shows.</summary>
    public const float CardContrast = 6;
    /// <summary>The part of the card's rim that must stand out from the page (a pale wall over a dark floor reads as a card).</summary>
    public const float RimSeen = 0.25f;

    /// <summary>Real heights, in metres, of the pictures that show a whole person or animal (not a head).</summary>
    public static readonly Dictionary<string, float> Creatures = new(StringComparer.Ordinal)
    {
        ["woman_standing"] = 1.65f, ["man_standing"] = 1.75f, ["woman_running"] = 1.65f, ["man_running"] = 1.75f,
        ["runner"] = 1.7f,
        ["dog"] = 0.6f, ["cat"] = 0.3f, ["horse"] = 1.7f, ["cow"] = 1.5f, ["pig"] = 0.9f, ["chicken"] = 0.45f,
        ["chick"] = 0.12f, ["rabbit"] = 0.3f, ["mouse"] = 0.08f,
        ["tiger"] = 1f, ["monkey"] = 0.7f, ["elephant"] = 3f, ["camel"] = 2f,
        ["sheep"] = 0.9f, ["penguin"] = 0.8f, ["duck"] = 0.4f, ["turtle"] = 0.3f,
        ["crocodile"] = 0.5f, ["donkey"] = 1.3f, ["llama"] = 1.7f, ["owl"] = 0.4f, ["bird"] = 0.2f,
    };

    /// <summary>Heights of a drawn figure (<see cref="Figur"/>) by the face it wears.</summary>
    public static readonly Dictionary<string, float> FigureFaces = new(StringComparer.Ordinal)
    {
        ["girl"] = 1.3f, ["boy"] = 1.3f, ["child"] = 1.3f, ["baby"] = 0.75f,
        ["woman"] = 1.65f, ["man"] = 1.75f, ["old_man"] = 1.7f, ["old_woman"] = 1.6f,
    };

    /// <summary>Pictures of things that stand on a base or lie down: they rest on a surface.</summary>
    public static readonly HashSet<string> Standing = new(Creatures.Keys.Where(k => k is not ("bird" or "owl")), StringComparer.Ordinal)
    {
        "potted_plant", "cactus", "chair", "couch", "bed", "bathtub", "toilet", "house", "building", "castle", "tent",
        "deciduous_tree", "evergreen_tree", "palm_tree", "car", "suv", "taxi", "police_car", "race_car", "bus", "truck",
        "tractor", "ambulance", "fire_engine", "bicycle", "motor_scooter", "motorcycle", "kick_scooter", "traffic_light",
        "bucket", "wastebasket", "basket", "snowman", "teddy_bear", "tv", "computer", "alarm_clock", "trophy",
        "package", "gift", "candle", "ladder", "snow_mountain", "mountain", "volcano",
    };

    /// <summary>
    /// The least real height, in metres, of the tall things people and animals stand among: one drawn at least as
    /// near as a creature is not smaller than this at the creature's scale (a tree at a child's knee is a fault).
    /// </summary>
    public static readonly Dictionary<string, float> Tall = new(StringComparer.Ordinal)
    {
        ["house"] = 5, ["building"] = 10, ["castle"] = 10, ["tent"] = 1.5f,
        ["deciduous_tree"] = 3, ["evergreen_tree"] = 3, ["palm_tree"] = 3,
    };

    /// <summary>How far up the card a foot may be and still count as standing as near as another (canvas units).</summary>
    public const float SameDepth = 20;

    /// <summary>Pictures that are themselves a surface to sit or lie on.</summary>
    public static readonly HashSet<string> Seats = new(StringComparer.Ordinal) { "bed", "couch", "chair", "bathtub" };

    /// <summary>
    /// Adds the faults of these rules. Once solved, a band may stand empty: the pieces the player cleared away
    /// (into a bin, out of sight) leave it so.
    /// </summary>
    public static void Check(SceneLayout s, List<string> faults, bool solved = false)
    {
        var card = SceneLayout.Card;
        var surfaces = Surfaces(s);
        foreach (var thing in Things(s))
        {
            if (Rests(thing.Ink, thing.Root, surfaces, card)) continue;
            faults.Add($"{thing.Name} {SceneLayout.Show(thing.Ink)} floats: it stands on no floor, ground, shelf or table (declare it flying, hanging or held if it is)");
        }
        Scale(s, faults);
        TallThings(s, faults);
        if (!solved) EmptyBands(s, faults);
        CardSeen(s, faults);
    }

    /// <summary>A thing that stands: what shows of it, and the whole of it (cut by the card's edge or not) for its scale.</summary>
    public sealed record Thing(string Name, GameObject Root, Rect Ink, Rect Whole, float? Metres, bool Declared);

    private static Rect WholeInk(SceneLayout s, SceneLayout.Piece p) =>
        p.Element is Image { Sprite: not null } img ? s.PictureInk(img) : p.Bounds;

    /// <summary>What is drawn of a piece: a picture's opaque part, or the rect of anything else.</summary>
    public static Rect Ink(SceneLayout s, SceneLayout.Piece p) =>
        p.Element is Image { Sprite: not null } img ? s.PictureInk(img).Intersect(p.Visible) : p.Visible;

    private static string? SpriteName(Component c) => c switch
    {
        Image { Sprite: { } sp } => sp.Name,
        SpriteRenderer { Sprite: { } sp } => sp.Name,
        _ => null,
    };

    private static bool OnATile(GameObject go)
    {
        for (var t = go.Transform.Parent; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<Button>() is not null) return true;
        return false;
    }

    /// <summary>The things that must rest on something, and the creatures among them with their real height.</summary>
    public static List<Thing> Things(SceneLayout s)
    {
        var list = new List<Thing>();
        var declared = new Dictionary<GameObject, List<(Rect ink, Rect whole)>>();
        foreach (var p in s.Pieces)
        {
            var go = p.Element.GameObject;
            var node = DeclaredStanding(go, s.Root);
            if (node is not null)
            {
                if (!declared.TryGetValue(node, out var parts)) declared[node] = parts = new();
                parts.Add((Ink(s, p), WholeInk(s, p)));
                continue;
            }
            if (SpriteName(p.Element) is not { } name || !Standing.Contains(name) || OnATile(go) || p.Izin?.KartDisinda == true) continue;
            if (SahneIzni.DurusOf(go) is SahneIzni.Yer.Ucan or SahneIzni.Yer.Asili or SahneIzni.Yer.Tutulan) continue;
            if (!SceneLayout.Overlaps(p.Visible, SceneLayout.Card)) continue;
            list.Add(new Thing(p.Path, go, Ink(s, p), WholeInk(s, p), Creatures.TryGetValue(name, out var m) ? m : null, false));
        }
        foreach (var (node, parts) in declared)
        {
            Rect r = parts[0].ink, w = parts[0].whole;
            foreach (var (ink, whole) in parts) { r = Union(r, ink); w = Union(w, whole); }
            if (!SceneLayout.Overlaps(r, SceneLayout.Card)) continue;
            float? metres = node.Transform.Find("bas")?.GameObject.GetComponent<Image>()?.Sprite is { } face
                            && FigureFaces.TryGetValue(face.Name, out var fm) ? fm : null;
            list.Add(new Thing(s.PathOf(node), node, r, w, metres, true));
        }
        return list;
    }

    /// <summary>The object declared as standing that holds <paramref name="go"/>, unless a nearer declaration lets it off.</summary>
    private static GameObject? DeclaredStanding(GameObject go, GameObject root)
    {
        for (var t = go.Transform; t is not null && t.GameObject != root; t = t.Parent)
            if (t.GameObject.GetComponent<SahneIzni>() is { Durus: not SahneIzni.Yer.Bilinmez } z)
                return z.Durus == SahneIzni.Yer.Duran && SahneIzni.DurusOf(t.Parent?.GameObject ?? root) is not
                    (SahneIzni.Yer.Ucan or SahneIzni.Yer.Asili or SahneIzni.Yer.Tutulan) ? t.GameObject : null;
        return null;
    }

    public sealed record Surface(GameObject Go, Rect Area, bool Round);

    /// <summary>Floors and grounds (wide opaque bands below the card's top), declared surfaces, and seats.</summary>
    public static List<Surface> Surfaces(SceneLayout s)
    {
        var card = SceneLayout.Card;
        var list = new List<Surface>();
        foreach (var p in s.Pieces)
        {
            var go = p.Element.GameObject;
            bool declared = DeclaredSurface(go, s.Root);
            if (go.Name is "koseler" || go.Name == "sahne" && !declared) continue;
            bool band = p.Element is Image { Sprite: null, OutlineOnly: false } img && img.Color.A > 0.9f
                        && p.Bounds.Width >= 0.6f * card.Width && p.Visible.YMax < card.YMax - 0.05f * card.Height;
            bool seat = SpriteName(p.Element) is { } n && Seats.Contains(n);
            if (declared || band || seat)
                list.Add(new Surface(go, Ink(s, p), p.Element is Image { Sprite: null, Shape: ImageShape.Circle or ImageShape.Ellipse }));
        }
        return list;
    }

    /// <summary>Declared a surface, by itself or by what holds it; the card declared as ground covers itself alone.</summary>
    private static bool DeclaredSurface(GameObject go, GameObject root)
    {
        for (var t = go.Transform; t is not null && t.GameObject != root; t = t.Parent)
            if (t.GameObject.GetComponent<SahneIzni>() is { Durus: not SahneIzni.Yer.Bilinmez } z)
                return z.Durus == SahneIzni.Yer.Yuzey && (t.GameObject == go || t.GameObject.Name != "sahne");
        return false;
    }

    private static bool Rests(Rect r, GameObject thing, List<Surface> surfaces, Rect card)
    {
        float tol = MathF.Max(6, 0.07f * r.Height);
        if (r.Y <= card.Y + tol) return true;   // cut by the card's bottom edge: it goes on below the picture
        float cx = r.Center.X;
        foreach (var f in surfaces)
        {
            if (f.Go == thing || SceneLayout.Under(f.Go, thing)) continue;
            var a = f.Area;
            if (f.Round)
            {
                // on a hill: the foot inside the ellipse, or on its rim
                float rx = a.Width / 2 + tol, ry = a.Height / 2 + tol;
                float dx = (cx - a.Center.X) / rx, dy = (r.Y - a.Center.Y) / ry;
                if (dx * dx + dy * dy <= 1) return true;
                continue;
            }
            if (cx >= a.X - tol && cx <= a.XMax + tol && r.Y >= a.Y - tol && r.Y <= a.YMax + tol) return true;
        }
        return false;
    }

    private static void Scale(SceneLayout s, List<string> faults)
    {
        var sized = Things(s).Where(t => t.Metres is not null && SahneIzni.UzaklikOf(t.Root) == SahneIzni.Mesafe.Ayni)
            .Select(t => (t.Name, PerMetre: t.Whole.Height / t.Metres!.Value)).ToList();
        if (sized.Count < 2) return;
        var big = sized.MaxBy(x => x.PerMetre);
        var small = sized.MinBy(x => x.PerMetre);
        if (big.PerMetre > ScaleLimit * small.PerMetre)
            faults.Add(FormattableString.Invariant(
                $"{big.Name} ({big.PerMetre:0} a metre) and {small.Name} ({small.PerMetre:0} a metre) are not drawn to one scale (declare one near or far if it is)"));
    }

    private static void TallThings(SceneLayout s, List<string> faults)
    {
        var things = Things(s).Where(t => SahneIzni.UzaklikOf(t.Root) == SahneIzni.Mesafe.Ayni).ToList();
        var creatures = things.Where(t => t.Metres is not null).ToList();
        foreach (var t in things)
        {
            if (t.Root.GetComponent<Image>()?.Sprite?.Name is not { } name || !Tall.TryGetValue(name, out var least)) continue;
            foreach (var c in creatures)
            {
                if (t.Ink.Y > c.Ink.Y + SameDepth) continue;   // its foot higher up the card: it stands farther off
                float need = c.Whole.Height / c.Metres!.Value * least / ScaleLimit;
                if (t.Whole.Height >= need) continue;
                faults.Add(FormattableString.Invariant(
                    $"{t.Name} is {t.Whole.Height:0} high, standing as near as {c.Name}, whose scale wants it at least {need:0} (make it bigger, or put it far off up the card)"));
                break;
            }
        }
    }

    /// <summary>
    /// A backdrop: a plain shape from one side of the card to the other (sky, wall, floor, and the lines striping
    /// them: planks, grain, a skirting board), which does not fill a band by itself.
    /// </summary>
    private static bool Backdrop(SceneLayout.Piece p) =>
        p.Element.GameObject.Name is "sahne" or "koseler"
        || p.Element is Image { Sprite: null } && p.Visible.Width >= SceneLayout.Card.Width - 4;

    private static void EmptyBands(SceneLayout s, List<string> faults)
    {
        var card = SceneLayout.Card;
        var spans = new List<(float lo, float hi)>();
        foreach (var p in s.Pieces)
        {
            if (Backdrop(p)) continue;
            var v = Ink(s, p);
            if (v.XMax <= card.X || v.X >= card.XMax) continue;
            float lo = MathF.Max(v.Y, card.Y), hi = MathF.Min(v.YMax, card.YMax);
            if (hi > lo) spans.Add((lo, hi));
        }
        spans.Sort((a, b) => b.hi.CompareTo(a.hi));
        float top = card.YMax;
        (float from, float to) widest = (0, 0);
        foreach (var (lo, hi) in spans)
        {
            if (top - hi > widest.from - widest.to) widest = (top, hi);
            top = MathF.Min(top, lo);
        }
        if (top - card.Y > widest.from - widest.to) widest = (top, card.Y);
        float gap = widest.from - widest.to;
        if (gap > card.Height / 4)
            faults.Add(FormattableString.Invariant(
                $"the card is empty from y {widest.from:0} down to {widest.to:0}: {gap / card.Height:P0} of its height with nothing in it"));
    }

    private static void CardSeen(SceneLayout s, List<string> faults)
    {
        var card = SceneLayout.Card;
        const float inset = 20, step = 40, corner = 80;
        int seen = 0, looked = 0;
        var drawn = s.Pieces.Where(p => p.Element.GameObject.Name != "koseler" && p.Element is Image { OutlineOnly: false }).ToList();
        void Look(Vector2 at)
        {
            // the colour a player sees there: the shapes under the point blended in drawing order
            Color c = Tema.Arkaplan;
            bool any = false;
            foreach (var p in drawn)
            {
                var img = (Image)p.Element;
                if (img.Sprite is not null)
                {
                    if (Ink(s, p).Contains(at)) { any = false; break; }   // a picture at the rim: its colours are not known here
                    continue;
                }
                if (!Contains(p, at)) continue;
                any = true;
                c = Color.Lerp(c, img.Color.WithAlpha(1), img.Color.A);
            }
            if (!any) return;
            looked++;
            if (DeltaE(c, Tema.Arkaplan) >= CardContrast) seen++;
        }
        for (float x = card.X + corner; x <= card.XMax - corner; x += step)
        {
            Look(new Vector2(x, card.Y + inset)); Look(new Vector2(x, card.YMax - inset));
        }
        for (float y = card.Y + corner; y <= card.YMax - corner; y += step)
        {
            Look(new Vector2(card.X + inset, y)); Look(new Vector2(card.XMax - inset, y));
        }
        if (looked > 0 && seen < looked * RimSeen)
            faults.Add(FormattableString.Invariant($"the card hardly shows on the page: {looked - seen} of {looked} points of its rim are nearly the page's colour"));
    }

    private static bool Contains(SceneLayout.Piece p, Vector2 at)
    {
        var r = p.Visible;
        if (!r.Contains(at)) return false;
        if (((Image)p.Element).Shape is ImageShape.Circle or ImageShape.Ellipse)
        {
            var b = p.Bounds;
            float dx = (at.X - b.Center.X) / (b.Width / 2), dy = (at.Y - b.Center.Y) / (b.Height / 2);
            return dx * dx + dy * dy <= 1;
        }
        return true;
    }

    private static Rect Union(Rect a, Rect b)
    {
        float x0 = MathF.Min(a.X, b.X), y0 = MathF.Min(a.Y, b.Y);
        return new Rect(x0, y0, MathF.Max(a.XMax, b.XMax) - x0, MathF.Max(a.YMax, b.YMax) - y0);
    }

    /// <summary>CIE76 colour difference, the colours read as sRGB.</summary>
    public static float DeltaE(Color a, Color b)
    {
        var (l1, a1, b1) = Lab(a);
        var (l2, a2, b2) = Lab(b);
        return MathF.Sqrt((l1 - l2) * (l1 - l2) + (a1 - a2) * (a1 - a2) + (b1 - b2) * (b1 - b2));
    }

    private static (float L, float A, float B) Lab(Color c)
    {
        static float Lin(float v) => v <= 0.04045f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
        float r = Lin(c.R), g = Lin(c.G), b = Lin(c.B);
        float x = (0.4124f * r + 0.3576f * g + 0.1805f * b) / 0.95047f;
        float y = 0.2126f * r + 0.7152f * g + 0.0722f * b;
        float z = (0.0193f * r + 0.1192f * g + 0.9505f * b) / 1.08883f;
        static float F(float t) => t > 0.008856f ? MathF.Cbrt(t) : 7.787f * t + 16f / 116;
        return (116 * F(y) - 16, 500 * (F(x) - F(y)), 200 * (F(y) - F(z)));
    }
}

/// <summary>Each picture rule sees its fault when a passing scene is broken on purpose, and a declaration lets it through.</summary>
[Collection("game")]
public class SceneStandardTests
{
    private static List<string> Faults(OyunTest oyun)
    {
        var f = new List<string>();
        SceneStandard.Check(new SceneLayout(oyun), f);
        return f;
    }

    private static GameObject Find(OyunTest oyun, string name) => OyunTest.Ara(oyun.Bolum.Transform, name)!;

    public static TheoryData<int, string, string> Breaks() => new()
    {
        { 10, "the plant lifted off the sill", "floats" },
        { 45, "the llama drawn three times too big", "not drawn to one scale" },
        { 6, "the sheet, brush and pencil taken off the table", "is empty from" },
        { 15, "the wall and the desk in the page's colour", "hardly shows on the page" },
    };

    private static void Break(OyunTest oyun, int level)
    {
        switch (level)
        {
            case 10: Find(oyun, "saksi").Transform.LocalPosition += new Vector3(0, 160, 0); break;
            case 45: Find(oyun, "llama").Transform.LocalScale = new Vector3(3, 3, 1); break;
            case 6: foreach (var n in new[] { "kagit", "firca", "kalem" }) Find(oyun, n).SetActive(false); break;
            case 15:
                foreach (var n in new[] { "sahne", "masa", "masaKenar" }) Find(oyun, n).GetComponent<Image>()!.Color = Tema.Arkaplan;
                break;
        }
    }

    [Theory(DisplayName = "scene standard: a broken scene is seen")]
    [MemberData(nameof(Breaks))]
    public void A_scene_broken_on_purpose_fails_its_rule(int level, string what, string fault)
    {
        using var oyun = new OyunTest(dil: 1, bolum: level);
        oyun.Host.Advance(0.5f);
        Assert.DoesNotContain(Faults(oyun), f => f.Contains(fault, StringComparison.Ordinal));
        Break(oyun, level);
        Assert.True(Faults(oyun).Any(f => f.Contains(fault, StringComparison.Ordinal)), $"level {level} with {what}: no fault \"{fault}\"");
    }

    [Theory(DisplayName = "scene standard: a declaration lets the scene mean it")]
    [InlineData(10)] [InlineData(45)]
    public void A_declared_trick_passes(int level)
    {
        using var oyun = new OyunTest(dil: 1, bolum: level);
        oyun.Host.Advance(0.5f);
        Break(oyun, level);
        // the plant hangs from a hook; the llama stands close to the viewer
        if (level == 10) SahneIzni.Asili(Find(oyun, "saksi"));
        else SahneIzni.Yakin(Find(oyun, "llama"));
        Assert.Empty(Faults(oyun));
    }
}
