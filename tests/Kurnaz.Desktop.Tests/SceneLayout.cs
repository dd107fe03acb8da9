/*
 * Measures a running level into rectangles in its root's local units, so that layout rules become
 * plain comparisons. The constructor rebuilds the engine's draw list and keeps the drawn elements
 * under the root as pieces, so bring the level to the wanted state first. Text is laid out by Lay
 * and boxed by InkBox or WordBoxes; pictures pass through FitAspect and, for their opaque part,
 * OpaqueFraction. Both then go through LocalBox and Box, from local to world to root units. Fonts
 * and opaque fractions are static, shared by all instances.
 */
using Kurnaz.Desktop.Render;
using Kurnaz.Game;
using Kurnaz.Game.Tests;

namespace Kurnaz.Desktop.Tests;

/// <summary>
/// What a level shows, as rectangles in the level's own canvas units (1080 × 1920, origin at the centre,
/// y up), with text measured by the game's real fonts as the window lays it out.
/// </summary>
public sealed class SceneLayout
{
    /// <summary>
    /// Bounds is the element's whole box and Visible the part left after clipping; the two are
    /// equal when Clipped is false.
    /// </summary>
    public sealed record Piece(string Path, Component Element, Rect Bounds, Rect Visible, bool Clipped, SahneIzni? Izin);

    /// <summary>The toolbar band at the top of the screen.</summary>
    public static readonly Rect Toolbar = new(-Tema.Genislik / 2, Tema.UstBantY - Tema.UstBantH / 2 - 10, Tema.Genislik, Tema.UstBantH + 40);
    public static readonly Rect Canvas = new(-Tema.Genislik / 2, -Tema.Yukseklik / 2, Tema.Genislik, Tema.Yukseklik);
    /// <summary>
    /// SahneY is the card's centre, while a Rect starts at its lower left corner, hence the half
    /// height taken off.
    /// </summary>
    public static readonly Rect Card = new(-Tema.SahneW / 2, Tema.SahneY - Tema.SahneH / 2, Tema.SahneW, Tema.SahneH);

    /// <summary>
    /// Loaded once, on first use. A missing asset folder throws then, and Lazy rethrows the same
    /// exception on later uses.
    /// </summary>
    private static readonly Lazy<TextDrawer> fonts = new(() =>
        new TextDrawer(Path.Combine(AssetFolder.Find(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("assets"), "fonts")));
    public static TextDrawer Fonts => fonts.Value;

    /// <summary>
    /// Taken once in the constructor: if the root moves afterwards, build a new SceneLayout, or
    /// later measurements use the old placement.
    /// </summary>
    private readonly Matrix4x4 worldToRoot;
    public GameObject Root { get; }
    public List<Piece> Pieces { get; } = new();
    public bool Turkish { get; }

    public SceneLayout(OyunTest oyun)
    {
        Root = oyun.Bolum;
        Turkish = oyun.Kontrol.dilSecimi == 1;
        worldToRoot = Root.Transform.WorldToLocal;
        var list = oyun.Host.Engine.Events.DrawList;
        list.Build(oyun.Host.Engine);
        // Pieces keep the draw list's order; the covering check relies on it, taking a higher
        // index as drawn later.
        foreach (var it in list.Items)
        {
            var c = it.Element;
            if (!Under(c.GameObject, Root) || !Visible(c)) continue;
            if (Bounds(c) is not { } b || b.Width <= 0 || b.Height <= 0) continue;
            var visible = b;
            // The clip is in world units, so it is converted before it is intersected with the
            // root-unit box.
            if (it.Clipped) visible = visible.Intersect(ToRoot(it.Clip));
            // Drops what is clipped away entirely or down to a sliver of half a unit.
            if (visible.Width <= 0.5f || visible.Height <= 0.5f) continue;
            Pieces.Add(new Piece(PathOf(c.GameObject), c, b, visible, it.Clipped, SahneIzni.Bul(c.GameObject)));
        }
    }

    /// <summary>
    /// Walks up the parents starting at the object itself, so an object counts as under itself.
    /// </summary>
    public static bool Under(GameObject go, GameObject root)
    {
        for (var t = go.Transform; t is not null; t = t.Parent) if (t.GameObject == root) return true;
        return false;
    }

    public string PathOf(GameObject go)
    {
        var names = new List<string>();
        // Stops before the root, so paths are relative to it and the root's own path is empty.
        for (var t = go.Transform; t is not null && t.GameObject != Root; t = t.Parent) names.Add(t.GameObject.Name);
        names.Reverse();
        return string.Join("/", names);
    }

    private static bool Visible(Component c) => c switch
    {
        Text t => t.Color.A > 0.02f && !string.IsNullOrWhiteSpace(t.Value) && t.FontSize > 0,
        Image i => i.Color.A > 0.02f && !i.OutlineOnly,   // a frame draws only at its edge
        SpriteRenderer s => s.Sprite is not null && s.Color.A > 0.02f,
        LineRenderer l => l.Color.A > 0.02f && l.Width > 0,
        _ => false,
    };

    private Rect ToRoot(Rect world) => Box(
        new Vector3(world.X, world.Y, 0), new Vector3(world.XMax, world.Y, 0),
        new Vector3(world.XMax, world.YMax, 0), new Vector3(world.X, world.YMax, 0));

    /// <summary>
    /// Axis-aligned box around the points after moving them to root units. A rotated shape gets a
    /// box larger than itself: a 100 × 100 square turned by 45° measures about 141 × 141.
    /// </summary>
    private Rect Box(params Vector3[] world)
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var w in world)
        {
            var p = Vector3.Transform(w, worldToRoot);
            x0 = MathF.Min(x0, p.X); y0 = MathF.Min(y0, p.Y); x1 = MathF.Max(x1, p.X); y1 = MathF.Max(y1, p.Y);
        }
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>
    /// Keyed by sprite name alone, so one name must always mean the same picture.
    /// </summary>
    private static readonly Dictionary<string, Rect> inkCache = new(StringComparer.Ordinal);

    /// <summary>The part of a picture's rect its opaque pixels fill, as fractions of the picture (y up).</summary>
    public static Rect OpaqueFraction(Sprite sprite)
    {
        // Held while decoding too, so tests running in parallel neither corrupt the dictionary nor
        // decode a picture twice.
        lock (inkCache)
        {
            if (inkCache.TryGetValue(sprite.Name, out var f)) return f;
            var assets = AssetFolder.Find(AppContext.BaseDirectory)!;
            var img = StbImageSharp.ImageResult.FromMemory(File.ReadAllBytes(Path.Combine(assets, "sprites", sprite.File ?? sprite.Name + ".png")),
                StbImageSharp.ColorComponents.RedGreenBlueAlpha);
            // Starts inverted; x1 still at -1 after the scan means no pixel passed the alpha
            // threshold, and the result is an empty rect.
            int x0 = img.Width, y0 = img.Height, x1 = -1, y1 = -1;
            for (int y = 0; y < img.Height; y++)
                for (int x = 0; x < img.Width; x++)
                    if (img.Data[(y * img.Width + x) * 4 + 3] > 25) { x0 = Math.Min(x0, x); x1 = Math.Max(x1, x); y0 = Math.Min(y0, y); y1 = Math.Max(y1, y); }
            // Image rows run downwards but the result is y up, so the last opaque row gives the
            // bottom. With opaque rows 10 to 29 of 100, Y is 1 - 30/100 = 0.7 and the height 0.2.
            f = x1 < 0 ? default : new Rect((float)x0 / img.Width, 1 - (float)(y1 + 1) / img.Height, (float)(x1 + 1 - x0) / img.Width, (float)(y1 + 1 - y0) / img.Height);
            inkCache[sprite.Name] = f;
            return f;
        }
    }

    /// <summary>Where a picture's opaque pixels are drawn, in root units.</summary>
    public Rect PictureInk(Image img)
    {
        var r = img.GameObject.RectTransform!.Rect;
        var s = img.Sprite!;
        // Must match the fitting in Bounds, as the fractions apply to the picture as drawn, not to
        // its unfitted rect.
        if (img.PreserveAspect && s.Height > 0) r = FitAspect(r, s.Width / s.Height);
        var f = OpaqueFraction(s);
        return LocalBox(img.Transform, new Rect(r.X + f.X * r.Width, r.Y + f.Y * r.Height, f.Width * r.Width, f.Height * r.Height));
    }

    /// <summary>Ink, picture ink and rect of objects outside the level (the toolbar), in the same units as the level's.</summary>
    public Rect WorldInk(Text t) => Bounds(t)!.Value;
    public Rect WorldPictureInk(Image img) => PictureInk(img);
    public Rect WorldRect(GameObject go) => RectOf(go);

    /// <summary>An object's own rect in root units.</summary>
    public Rect RectOf(GameObject go) => go.RectTransform is { } rt ? LocalBox(go.Transform, rt.Rect) : default;

    private Rect LocalBox(Component c, Rect local) => LocalBox(c.Transform, local);

    private Rect LocalBox(Transform tr, Rect local)
    {
        var m = tr.LocalToWorld;
        return Box(Vector3.Transform(new Vector3(local.X, local.Y, 0), m), Vector3.Transform(new Vector3(local.XMax, local.Y, 0), m),
            Vector3.Transform(new Vector3(local.XMax, local.YMax, 0), m), Vector3.Transform(new Vector3(local.X, local.YMax, 0), m));
    }

    /// <summary>What the element covers on screen: a picture's fitted rect, text's ink box, a line's ends.</summary>
    public Rect? Bounds(Component c)
    {
        switch (c)
        {
            case Text t when t.GameObject.RectTransform is { } rt:
                return LocalBox(t, InkBox(t, rt.Rect));
            case Image i when i.GameObject.RectTransform is { } rt:
                var r = rt.Rect;
                if (i.Sprite is { } s && i.PreserveAspect && s.Height > 0) r = FitAspect(r, s.Width / s.Height);
                return LocalBox(i, r);
            case SpriteRenderer sr:
                var size = sr.WorldSize;
                return LocalBox(sr, new Rect(-size.X / 2, -size.Y / 2, size.X, size.Y));
            case LineRenderer lr:
                var a = lr.UseWorldSpace ? lr.From : lr.Transform.TransformPoint(lr.From);
                var b = lr.UseWorldSpace ? lr.To : lr.Transform.TransformPoint(lr.To);
                var box = Box(a, b);
                // A level or upright line has a box with no thickness, which the constructor would
                // drop; half the width on each side gives it area.
                float half = lr.Width / 2;
                return new Rect(box.X - half, box.Y - half, box.Width + 2 * half, box.Height + 2 * half);
        }
        return null;
    }

    private static Rect FitAspect(Rect r, float aspect)
    {
        float ra = r.Width / r.Height;
        // The rect is too wide, so the height stays and the spare width is split: 200 × 100 at
        // aspect 1 becomes 100 × 100, shifted right by 50.
        if (ra > aspect) { float w = r.Height * aspect; return new Rect(r.X + (r.Width - w) / 2, r.Y, w, r.Height); }
        float h = r.Width / aspect;
        return new Rect(r.X, r.Y + (r.Height - h) / 2, r.Width, h);
    }

    /// <summary>Text as the window lays it out at one font pixel per canvas unit.</summary>
    public static LaidText Lay(Text t, Rect r) =>
        Fonts.Lay(t.Value ?? "", t.FontSize, r.Width, r.Height, t.Wrap, t.BestFit, t.Bold, 1);

    /// <summary>The box of the laid-out lines inside the text's rect (local units).</summary>
    public static Rect InkBox(Text t, Rect r)
    {
        var laid = Lay(t, r);
        var (hp, vp) = TextLayout.Placement(t.Alignment);
        float k = laid.PxPerUnit;
        float blockH = laid.BlockHeight / k;
        // vp shares out the spare height: with a rect 100 high, a block 40 high and vp 0.5, the
        // top sits 30 below the rect's. Text taller than its rect makes the spare negative and
        // spills out.
        float top = r.YMax - (r.Height - blockH) * vp;
        float widest = laid.Lines.Count == 0 ? 0 : laid.Lines.Max(l => l.Width) / k;
        float left = float.MaxValue, right = float.MinValue;
        foreach (var l in laid.Lines)
        {
            // Blank lines don't widen the box, though they still count in its height.
            if (l.Text.Trim().Length == 0) continue;
            float x = r.X + (r.Width - l.Width / k) * hp;
            left = MathF.Min(left, x); right = MathF.Max(right, x + l.Width / k);
        }
        // True only when no line had letters; the box is then centred on the rect.
        if (left > right) { left = r.Center.X - widest / 2; right = left + widest; }
        return new Rect(left, top - blockH, right - left, blockH);
    }

    /// <summary>Where each occurrence of <paramref name="word"/> (or run of blanks) is drawn in a text, in root units.</summary>
    public List<Rect> WordBoxes(Text t, Func<string, IEnumerable<(int start, int length)>> find)
    {
        var rt = t.GameObject.RectTransform!;
        var r = rt.Rect;
        var laid = Lay(t, r);
        var font = Fonts.Font(t.Bold, laid.Px);
        var (hp, vp) = TextLayout.Placement(t.Alignment);
        float k = laid.PxPerUnit;
        float lh = laid.LineHeight / k;
        float top = r.YMax - (r.Height - laid.BlockHeight / k) * vp;
        var boxes = new List<Rect>();
        for (int i = 0; i < laid.Lines.Count; i++)
        {
            var line = laid.Lines[i];
            float x = r.X + (r.Width - line.Width / k) * hp;
            float y = top - i * lh;
            // The search sees one laid-out line at a time, so a phrase wrapped over two lines is
            // not found.
            foreach (var (start, len) in find(line.Text))
            {
                // Offsets come from measuring the line's beginning up to the word's start and
                // again up to its end; for start 4 and length 3, the first 4 and the first 7
                // characters.
                float a = start == 0 ? 0 : font.MeasureString(line.Text[..start]).X / k;
                float b = font.MeasureString(line.Text[..(start + len)]).X / k;
                boxes.Add(LocalBox(t, new Rect(x + a, y - lh, b - a, lh)));
            }
        }
        return boxes;
    }

    public static IEnumerable<(int, int)> Occurrences(string line, string word)
    {
        // Steps by one character, so overlapping matches count: "aa" in "aaa" is found at 0 and 1.
        // The word must not be empty, or the search runs past the line's end and throws.
        for (int i = line.IndexOf(word, StringComparison.Ordinal); i >= 0; i = line.IndexOf(word, i + 1, StringComparison.Ordinal))
            yield return (i, word.Length);
    }

    /// <summary>The words of a line (runs of non-blanks).</summary>
    public static IEnumerable<(int, int)> Words(string line)
    {
        int i = 0;
        while (i < line.Length)
        {
            while (i < line.Length && char.IsWhiteSpace(line[i])) i++;
            int s = i;
            while (i < line.Length && !char.IsWhiteSpace(line[i])) i++;
            // Trailing blanks leave i equal to s and yield nothing; " ab  c" gives (1, 2) and (5,
            // 1).
            if (i > s) yield return (s, i - s);
        }
    }

    /// <summary>
    /// The rects must cut into each other by more than the margin: with margin 2, spans 0..10 and
    /// 8..20 don't overlap, but 0..10 and 7..20 do.
    /// </summary>
    public static bool Overlaps(Rect a, Rect b, float margin = 0) =>
        a.X < b.XMax - margin && b.X < a.XMax - margin && a.Y < b.YMax - margin && b.Y < a.YMax - margin;

    /// <summary>
    /// The inner rect may stick out by up to tol on each side.
    /// </summary>
    public static bool Inside(Rect inner, Rect outer, float tol = 1) =>
        inner.X >= outer.X - tol && inner.XMax <= outer.XMax + tol && inner.Y >= outer.Y - tol && inner.YMax <= outer.YMax + tol;

    public static string Show(Rect r) => FormattableString.Invariant($"[{r.X:0},{r.Y:0} .. {r.XMax:0},{r.YMax:0}]");
}
