using System.Globalization;
using Kurnaz.Game;
using Kurnaz.Game.Tests;

namespace Kurnaz.Desktop.Tests;

/// <summary>
/// What is drawn is what can be pressed: on every level, each pressable piece (a contact shape or a button)
/// takes a press on every visible part drawn by it and the objects under it, so a finger on a car's roof holds the car
/// and a finger on a boy's shirt holds the boy.
/// </summary>
[Collection("game")]
public class PressableShapeTests
{
    public static TheoryData<int, string> Levels()
    {
        var d = new TheoryData<int, string>();
        for (int n = 1; n <= SablonKatalogu.SonBolum; n++) { d.Add(n, "tr"); d.Add(n, "en"); }
        return d;
    }

    /// <summary>Sample points across a part, as fractions of its rect; the corners are left out (rounded shapes, round pictures).</summary>
    private static readonly float[] Steps = { 0.06f, 0.2f, 0.35f, 0.5f, 0.65f, 0.8f, 0.94f };

    private static readonly Dictionary<string, StbImageSharp.ImageResult> pixelCache = new(StringComparer.Ordinal);

    private static StbImageSharp.ImageResult Pixels(Sprite sprite)
    {
        lock (pixelCache)
        {
            if (pixelCache.TryGetValue(sprite.Name, out var img)) return img;
            var assets = AssetFolder.Find(AppContext.BaseDirectory)!;
            img = StbImageSharp.ImageResult.FromMemory(File.ReadAllBytes(Path.Combine(assets, "sprites", sprite.File ?? sprite.Name + ".png")),
                StbImageSharp.ColorComponents.RedGreenBlueAlpha);
            pixelCache[sprite.Name] = img;
            return img;
        }
    }

    [Theory(DisplayName = "every visible part of a pressable piece presses it")]
    [MemberData(nameof(Levels))]
    public void Every_visible_part_of_a_pressable_piece_presses_it(int level, string lang)
    {
        using var oyun = new OyunTest(dil: lang == "tr" ? 1 : 2, bolum: level);
        oyun.Host.Advance(0.5f);
        var faults = Faults(oyun);
        Assert.True(faults.Count == 0, $"level {level} ({lang}):\n  " + string.Join("\n  ", faults));
    }

    public static TheoryData<Kurnaz.Game.Tests.Levels.Seviye, string> Played()
    {
        var d = new TheoryData<Kurnaz.Game.Tests.Levels.Seviye, string>();
        foreach (int n in Kurnaz.Game.Tests.Levels.Cozumler.Bolumler) { d.Add(n, "tr"); d.Add(n, "en"); }
        return d;
    }

    /// <summary>What shows only during play (a button that comes up, a piece that moves in) is looked at before each step of the solution.</summary>
    [Trait("Category", "Walkthrough")]
    [Theory(DisplayName = "every visible part of a pressable piece presses it before each step of the walkthrough")]
    [MemberData(nameof(Played))]
    public void Every_visible_part_presses_its_piece_all_through_the_walkthrough(Kurnaz.Game.Tests.Levels.Seviye seviye, string lang)
    {
        int level = seviye;
        var c = Kurnaz.Game.Tests.Levels.Cozumler.Coz(level, lang == "tr" ? 1 : 2);
        using var oyun = c.Ac();
        var faults = new SortedSet<string>(StringComparer.Ordinal);
        c.Oyna(oyun, araya: (o, step, frame) =>
        {
            if (frame < 0 && o.BolumNo == level && o.Kontrol.sonBolumGo)
                foreach (var f in Faults(o)) faults.Add($"step {step + 1}: {f}");
        });
        Assert.True(faults.Count == 0, $"level {level} ({lang}):\n  " + string.Join("\n  ", faults));
    }

    /// <summary>A piece that can be pressed: a contact shape or a press area on its object, or a button over its pictures.</summary>
    private static bool Pressable(GameObject go) =>
        Shapes(go).Any()
        || go.GetComponent<Button>() is { } b && b.IsActiveAndEnabled && b.Interactable && CatchesPresses(go);

    /// <summary>A button takes presses only through pictures of its that catch them (a board cell that only shows a letter takes none).</summary>
    private static bool CatchesPresses(GameObject go)
    {
        var graphics = new List<Graphic>();
        go.GetComponentsInChildren(graphics);
        return graphics.Any(g => g.RaycastTarget && g.IsActiveAndEnabled);
    }

    /// <summary>The shapes on an object that take its presses now.</summary>
    private static IEnumerable<IPointerShape> Shapes(GameObject go)
    {
        var all = new List<IPointerShape>();
        go.GetComponents(all);
        return all.Where(sh => sh.PickEnabled);
    }

    private static bool Presses(GameObject piece, Vector2 world)
    {
        if (Shapes(piece).Any())
        {
            if (Shapes(piece).Any(sh => sh.ContainsWorldPoint(world))) return true;
            // a press on the object's own picture that catches presses is a press on its shape
            return piece.GetComponent<Graphic>() is { RaycastTarget: true } own && own.IsActiveAndEnabled
                && piece.RectTransform is { } ort && ort.ContainsWorldPoint(world);
        }
        if (piece.GetComponent<Button>() is null) return false;
        // a button takes the presses of the pictures under it that catch them
        var graphics = new List<Graphic>();
        piece.GetComponentsInChildren(graphics);
        return graphics.Any(g => g.RaycastTarget && g.IsActiveAndEnabled && g.GameObject.RectTransform is { } rt && rt.ContainsWorldPoint(world));
    }

    public static List<string> Faults(OyunTest oyun)
    {
        var layout = new SceneLayout(oyun);
        var toWorld = layout.Root.Transform.LocalToWorld;
        var faults = new List<string>();
        foreach (var piece in layout.Pieces)
        {
            var owner = OwnerOf(piece.Element.GameObject, layout.Root);
            if (owner is null) continue;
            var local = LocalDrawn(piece.Element, layout);
            if (local is not { } r || r.Width < 4 || r.Height < 4) continue;
            var m = piece.Element.Transform.LocalToWorld;
            var toRoot = layout.Root.Transform.WorldToLocal;
            var img = piece.Element as Image;
            var shape = img?.Shape;
            var pixels = img?.Sprite is { } sp ? Pixels(sp) : null;
            int missed = 0, tried = 0;
            Vector2 firstMiss = default;
            foreach (var fx in Steps)
                foreach (var fy in Steps)
                {
                    if (pixels is { } px)
                    {
                        // a picture is drawn where its pixels are opaque
                        int ix = Math.Clamp((int)(fx * px.Width), 0, px.Width - 1), iy = Math.Clamp((int)((1 - fy) * px.Height), 0, px.Height - 1);
                        if (px.Data[(iy * px.Width + ix) * 4 + 3] < 128) continue;
                    }
                    else if (shape is ImageShape.Circle or ImageShape.Ellipse) { if ((fx - 0.5f) * (fx - 0.5f) + (fy - 0.5f) * (fy - 0.5f) > 0.2f) continue; }
                    else if ((fx is < 0.2f or > 0.8f) && (fy is < 0.2f or > 0.8f)) continue; // rounded corners
                    var p = new Vector3(r.X + fx * r.Width, r.Y + fy * r.Height, 0);
                    var world = Vector3.Transform(p, m);
                    var inRoot = Vector3.Transform(world, toRoot);
                    // only what is left of a part its mask clips
                    if (!piece.Visible.Contains(new Vector2(inRoot.X, inRoot.Y))) continue;
                    tried++;
                    if (Presses(owner, new Vector2(world.X, world.Y))) continue;
                    if (missed++ == 0) firstMiss = new Vector2(inRoot.X, inRoot.Y);
                }
            if (missed > 0)
                faults.Add(string.Create(CultureInfo.InvariantCulture,
                    $"{piece.Path} is drawn by {layout.PathOf(owner)} but {missed} of {tried} points on it do not press it (first at {firstMiss.X:0}, {firstMiss.Y:0})"));
        }
        return faults;
    }

    /// <summary>The nearest pressable piece the part belongs to: its own object or one above it within the level.</summary>
    private static GameObject? OwnerOf(GameObject go, GameObject root)
    {
        for (var t = go.Transform; t is not null && t.GameObject != root; t = t.Parent)
            if (Pressable(t.GameObject)) return t.GameObject;
        return null;
    }

    /// <summary>What the part draws, in its own units: a picture's opaque pixels, a text's letters, a shape's rect.</summary>
    private static Rect? LocalDrawn(Component c, SceneLayout layout)
    {
        if (c.GameObject.RectTransform is not { } rt) return null;
        var r = rt.Rect;
        switch (c)
        {
            case Text t:
                return SceneLayout.InkBox(t, r);
            case Image { Sprite: { } s } i:
                if (i.PreserveAspect && s.Height > 0)
                {
                    float aspect = s.Width / s.Height;
                    if (r.Width / r.Height > aspect) { float w = r.Height * aspect; r = new Rect(r.Center.X - w / 2, r.Y, w, r.Height); }
                    else { float h = r.Width / aspect; r = new Rect(r.X, r.Center.Y - h / 2, r.Width, h); }
                }
                return r;
            case Image:
                return r;
        }
        return null;
    }
}
