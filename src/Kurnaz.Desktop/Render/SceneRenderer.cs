using Kurnaz.Desktop.View;
using Microsoft.Xna.Framework.Graphics;
using PColor = Kurnaz.Platform.Color;
using XColor = Microsoft.Xna.Framework.Color;
using XRect = Microsoft.Xna.Framework.Rectangle;
using XVector2 = Microsoft.Xna.Framework.Vector2;

namespace Kurnaz.Desktop.Render;

/// <summary>
/// Draws the engine's scene in its drawing order: interface pictures and shapes, text, sprite objects and
/// lines, with mask clipping, the open dropdown list over everything, the caret of the focused field and
/// the looks of pressed and disabled buttons.
/// </summary>
public sealed class SceneRenderer
{
    private readonly TextureCache? textures;
    private readonly TextDrawer text;
    /// <summary>The game's palette, for what the scene leaves to the host: the clear colour, a dropdown's list, focus rings.</summary>
    private readonly Palette palette;
    /// <summary>
    /// Scratch outline for the public DrawShape only; the cached shapes are built on the cache's
    /// own path.
    /// </summary>
    private readonly ShapePath path = new();
    private readonly ShapeCache cache = new();
    /// <summary>
    /// Element type name plus exception type name of each fault already logged. It is not emptied
    /// between frames, so a fault that recurs in every frame is logged once, and a second element
    /// of the same type with the same fault stays silent.
    /// </summary>
    private readonly HashSet<string> failures = new(StringComparer.Ordinal);

    public static readonly PColor Letterbox = PColor.Hex("#1B2030");
    /// <summary>How far a button's lip shows below it, in canvas units.</summary>
    public const float LipDepth = 9;
    /// <summary>
    /// Scale of a held button and the elements below it, applied about the button's centre: a
    /// button 200 wide is drawn 210 wide, 5 more on each side.
    /// </summary>
    public const float PressGrow = 1.05f;

    /// <summary>The scene's shapes, kept tessellated between frames.</summary>
    public ShapeCache Cache => cache;
    public TextDrawer Writer => text;

    // the parts of an element's looks that are cached apart (an open list's rows from RowPart on, one each)
    private const int BodyPart = 0, LipPart = 1, ListShadowPart = 2, ListPart = 3, RowPart = 4;

    /// <summary>Without textures (a renderer that only digests) pictures are left out of drawn frames.</summary>
    public SceneRenderer(TextureCache? textures, TextDrawer text, Palette palette)
    {
        this.palette = palette;
        this.textures = textures;
        this.text = text;
    }

    /// <summary>
    /// Scales the colour channels by the final alpha, as the blending of feathered edges and
    /// translucent fills expects. The product of both alphas is clamped, not each factor: white
    /// with A 0.5 and alpha 0.5 gives 0.25 in all four channels.
    /// </summary>
    public static XColor Premul(PColor c, float alpha = 1)
    {
        float a = Math.Clamp(c.A * alpha, 0, 1);
        return new XColor(Math.Clamp(c.R, 0, 1) * a, Math.Clamp(c.G, 0, 1) * a, Math.Clamp(c.B, 0, 1) * a, a);
    }

    /// <summary>
    /// Keeps the x and y axes and the translation of a row-vector matrix and drops depth, so a turn
    /// out of the plane shows only as a squash.
    /// </summary>
    public static Matrix3x2 To2D(in Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);

    /// <summary>World units → window pixels through the main camera (world = logical screen without one).</summary>
    public static Matrix3x2 WorldToWindow(Engine e, in ViewTransform view)
    {
        var cam = e.MainCamera;
        if (cam is null) return view.LogicalToWindow;
        var cp = cam.Transform.Position;
        // Row vectors apply the left factor first: world to logical screen around the camera, then
        // logical to window.
        return ViewTransform.WorldToLogical(new Vector2(cp.X, cp.Y), cam.OrthographicSize) * view.LogicalToWindow;
    }

    /// <summary>Draws the scene, or adds what it would draw to the painter's digest when it is digesting.</summary>
    public void Draw(Engine e, Painter p, in ViewTransform view, float time)
    {
        bool real = !p.Digesting;
        if (real)
        {
            text.Trim();
            cache.BeginFrame();
        }
        var w2w = WorldToWindow(e, view);
        Span<Vector2> quad = stackalloc Vector2[4]
        {
            view.ToWindow(new Vector2(0, 0)), view.ToWindow(new Vector2(Screen.Width, 0)),
            view.ToWindow(new Vector2(Screen.Width, Screen.Height)), view.ToWindow(new Vector2(0, Screen.Height)),
        };
        var viewClip = ClipOf(quad);
        var list = e.Events.DrawList;
        list.Build(e);
        var items = list.Items;

        // the drawing is pixel filling: what an opaque full-screen element hides is not drawn at all, and the
        // phone screen's ground comes from clearing, not from a full-screen fill
        var bg = Premul((e.MainCamera?.Background ?? palette.Background).WithAlpha(1));
        int first = FirstShown(items, w2w, viewClip, ref bg);
        var window = new XRect(0, 0, view.WindowWidth, view.WindowHeight);
        bool upright = Axial(quad);
        if (upright && bg.A == 255)
        {
            p.Clear(bg);
            if (real) p.Begin();
            FillAround(p, ClipOf(quad), window, Premul(Letterbox));
        }
        else
        {
            p.Clear(Premul(Letterbox));
            if (real) p.Begin();
            if (bg.A > 0) p.Fill(quad, bg);
        }

        for (int i = first; i < items.Length; i++)
        {
            var it = items[i];
            XRect clip = viewClip;
            if (it.Clipped) clip = XRect.Intersect(clip, ClipOf(it.Clip, w2w));
            if (!p.SetClip(clip)) continue;
            try
            {
                switch (it.Element)
                {
                    case Image img: DrawImage(e, p, img, w2w, time); break;
                    case Text t: DrawText(e, p, t, w2w, time); break;
                    case SpriteRenderer sr: DrawSprite(p, sr, w2w); break;
                    case LineRenderer lr: DrawLine(p, lr, w2w); break;
                }
            }
            catch (Exception ex) when (ex is ArgumentException or InvalidOperationException or IndexOutOfRangeException or OverflowException)
            {
                // one odd element must not take the window down; say so once per kind of fault
                if (failures.Add(it.Element.GetType().Name + ex.GetType().Name))
                    e.Log.Write($"could not draw {it.Element.GameObject.Name} ({it.Element.GetType().Name}): {ex.Message}");
            }
        }
        if (list.OpenDropdown is { } dd && dd.IsActiveAndEnabled)
        {
            p.SetClip(viewClip);
            DrawDropdownList(e, p, dd, w2w);
        }
        p.End();
    }

    // ---- what is hidden --------------------------------------------------------------------------
    /// <summary>
    /// The first element of the drawing order that can show: the last one that fills the whole phone screen
    /// with opaque colour hides all before it. <paramref name="ground"/> is what the screen shows under the
    /// first shown element: the camera's background, or the hiding element's colour when the element is
    /// nothing but that fill (it is then not drawn either), or nothing (transparent) when it must be drawn.
    /// </summary>
    internal static int FirstShown(ReadOnlySpan<DrawItem> items, in Matrix3x2 w2w, XRect viewClip, ref XColor ground)
    {
        for (int i = items.Length - 1; i >= 0; i--)
        {
            if (!Covers(items[i], w2w, viewClip, out var plain)) continue;
            if (plain is { } c) { ground = c; return i + 1; }
            ground = default;
            return i;
        }
        return 0;
    }

    private static bool Covers(in DrawItem it, in Matrix3x2 w2w, XRect viewClip, out XColor? plainColor)
    {
        plainColor = null;
        if (it.Element is not Image img || img.Sprite is not null || img.OutlineOnly) return false;
        if (img.GameObject.RectTransform is not { } rt) return false;
        if (img.Shape != ImageShape.Rectangle && !(img.Shape == ImageShape.RoundedRectangle && img.CornerRadius <= 0)) return false;
        var owner = OwningButton(img.GameObject);
        var col = ImageColor(img, owner);
        if (col.A < 1) return false;
        var m = ElementMatrix(img, owner, w2w);
        if (MathF.Abs(m.M12) > 1e-4f || MathF.Abs(m.M21) > 1e-4f) return false;
        var r = rt.Rect;
        var a = Vector2.Transform(new Vector2(r.X, r.Y), m);
        var b = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        // every pixel whose centre lies inside the rectangle is fully covered
        const float Centre = 0.45f;
        if (MathF.Min(a.X, b.X) > viewClip.Left + Centre || MathF.Max(a.X, b.X) < viewClip.Right - Centre) return false;
        if (MathF.Min(a.Y, b.Y) > viewClip.Top + Centre || MathF.Max(a.Y, b.Y) < viewClip.Bottom - Centre) return false;
        if (it.Clipped && XRect.Intersect(ClipOf(it.Clip, w2w), viewClip) != viewClip) return false;
        bool lip = owner is not null && owner.GameObject == img.GameObject && owner.Interactable && r.Height > 40;
        bool outline = img.OutlineWidth > 0 && img.OutlineColor.A > 0 || img.GameObject.GetComponent<InputField>() is { IsFocused: true };
        if (!lip && !outline && img.GameObject.GetComponent<Dropdown>() is null) plainColor = Premul(col);
        return true;
    }

    private static bool Axial(ReadOnlySpan<Vector2> quad)
    {
        const float E = 1e-3f;
        return MathF.Abs(quad[0].Y - quad[1].Y) < E && MathF.Abs(quad[2].Y - quad[3].Y) < E
            && MathF.Abs(quad[0].X - quad[3].X) < E && MathF.Abs(quad[1].X - quad[2].X) < E;
    }

    /// <summary>Fills the window outside <paramref name="inner"/> (the letterbox bars).</summary>
    private static void FillAround(Painter p, XRect inner, XRect window, XColor color)
    {
        inner = XRect.Intersect(inner, window);
        Bar(p, new XRect(window.X, window.Y, window.Width, inner.Top - window.Y), color);
        Bar(p, new XRect(window.X, inner.Bottom, window.Width, window.Bottom - inner.Bottom), color);
        Bar(p, new XRect(window.X, inner.Top, inner.Left - window.X, inner.Height), color);
        Bar(p, new XRect(inner.Right, inner.Top, window.Right - inner.Right, inner.Height), color);
    }

    private static void Bar(Painter p, XRect r, XColor color)
    {
        if (r.Width <= 0 || r.Height <= 0) return;
        p.Rect(r.Left, r.Top, r.Right, r.Bottom, color);
    }

    // ---- helpers -------------------------------------------------------------------------------
    private static XRect ClipOf(ReadOnlySpan<Vector2> pts)
    {
        // Starts inside out, so the first point sets all four bounds.
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var q in pts) { x0 = MathF.Min(x0, q.X); y0 = MathF.Min(y0, q.Y); x1 = MathF.Max(x1, q.X); y1 = MathF.Max(y1, q.Y); }
        // Bounds are rounded outwards so partly covered edge pixels are kept: x from 10.2 to 20.1
        // gives left 10 and width 21 - 10 = 11.
        int ix = (int)MathF.Floor(x0), iy = (int)MathF.Floor(y0);
        return new XRect(ix, iy, Math.Max(0, (int)MathF.Ceiling(x1) - ix), Math.Max(0, (int)MathF.Ceiling(y1) - iy));
    }

    private static XRect ClipOf(Rect world, Matrix3x2 w2w)
    {
        // All four corners are needed because a turned view can make any of them the extreme one.
        // The result is the box around the turned mask, which is larger than the mask itself.
        Span<Vector2> c = stackalloc Vector2[4]
        {
            Vector2.Transform(new Vector2(world.X, world.Y), w2w), Vector2.Transform(new Vector2(world.XMax, world.Y), w2w),
            Vector2.Transform(new Vector2(world.XMax, world.YMax), w2w), Vector2.Transform(new Vector2(world.X, world.YMax), w2w),
        };
        return ClipOf(c);
    }

    private static float PxPerUnit(in Matrix3x2 m) => ShapePath.PxPerUnit(m);

    /// <summary>The nearest button at or above an element: how it looks depends on the button's state.</summary>
    internal static Button? OwningButton(GameObject go)
    {
        // The search starts at the element itself. A button component that is not enabled is
        // passed over and the search goes on upwards, while one that is merely not interactable is
        // still returned, so its greyed look applies.
        for (var t = go.Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<Button>() is { } b && b.Enabled) return b;
        return null;
    }

    /// <summary>Local → window for an element, with the grow of a held button around its centre.</summary>
    private static Matrix3x2 ElementMatrix(Component c, Button? owner, Matrix3x2 w2w)
    {
        // The grow sits between local to world and world to window because the centre is given in
        // world units. Labels and pictures inside the button scale about that same centre and so
        // keep their places on it.
        var m = To2D(c.Transform.LocalToWorld);
        if (owner is not null && owner.IsPressed && owner.Interactable && owner.PressFeedback && owner.GameObject.RectTransform is { } brt)
        {
            var centre = brt.WorldCenter;
            m *= Matrix3x2.CreateScale(PressGrow, new Vector2(centre.X, centre.Y));
        }
        return m * w2w;
    }

    private static PColor Disabled(PColor c)
    {
        // Moves the colour 65% towards its luminance grey, then flattens and lightens it a little
        // and cuts alpha to 60%. Opaque red (1, 0, 0) has luminance 0.3, mixes to (0.545, 0.195,
        // 0.195) and ends near (0.57, 0.26, 0.26) with alpha 0.6.
        float l = 0.3f * c.R + 0.59f * c.G + 0.11f * c.B;
        var grey = new PColor(l, l, l, c.A);
        var mixed = PColor.Lerp(c, grey, 0.65f);
        return new PColor(mixed.R * 0.9f + 0.08f, mixed.G * 0.9f + 0.08f, mixed.B * 0.9f + 0.08f, c.A * 0.6f);
    }

    /// <summary>A picture's colour: a disabled button greys its own picture, a held one darkens it; pictures inside it keep theirs.</summary>
    private static PColor ImageColor(Image img, Button? owner)
    {
        var col = img.Color;
        if (owner is null || owner.GameObject != img.GameObject) return col;
        if (!owner.Interactable) return Disabled(col);
        return owner.IsPressed ? Darker(col, 0.88f) : col;
    }

    /// <summary>
    /// A disabled button's label: a light label would vanish on the button's greyed face, so it turns to a dark
    /// slate; a dark one fades.
    /// </summary>
    private static PColor DisabledLabel(PColor c)
    {
        float l = 0.3f * c.R + 0.59f * c.G + 0.11f * c.B;
        return l > 0.7f ? new PColor(0.3f, 0.34f, 0.42f, c.A * 0.8f) : c.WithAlpha(c.A * 0.55f);
    }

    private static PColor Darker(PColor c, float f) => new(c.R * f, c.G * f, c.B * f, c.A);

    // ---- shapes --------------------------------------------------------------------------------
    private static Rect Inset(Rect r, float d) =>
        new(r.X + d, r.Y + d, MathF.Max(0, r.Width - 2 * d), MathF.Max(0, r.Height - 2 * d));

    /// <summary>A shape with an optional outline inside its edge.</summary>
    public void DrawShape(Painter p, ImageShape shape, Rect r, float radius, in Matrix3x2 m, XColor fill, float outline, XColor outlineColor)
    {
        if (p.Digesting) { DigestShape(ref p.Digest, shape, r, radius, m, fill, outline, outlineColor); return; }
        path.Build(shape, r, radius, m, outline > 0 && outlineColor.A > 0 ? outline : 0);
        p.Shapes.Shape(path.Outer, path.Inner, fill, outlineColor);
    }

    /// <summary>The same, kept tessellated for the part of an owner's looks while its geometry stays.</summary>
    private void DrawShape(Painter p, object owner, int part, ImageShape shape, Rect r, float radius, in Matrix3x2 m, XColor fill, float outline, XColor outlineColor)
    {
        if (p.Digesting) { DigestShape(ref p.Digest, shape, r, radius, m, fill, outline, outlineColor); return; }
        cache.Draw(p.Shapes, owner, part, shape, r, radius, m, fill, outline, outlineColor);
    }

    private static void DigestShape(ref ScreenFingerprint d, ImageShape shape, Rect r, float radius, in Matrix3x2 m, XColor fill, float outline, XColor outlineColor)
    {
        d.Add(0x5A4E7UL); d.Add((int)shape); d.Add(r); d.Add(radius); d.Add(m);
        d.Add(fill.PackedValue); d.Add(outline); d.Add(outlineColor.PackedValue);
    }

    // ---- pictures ------------------------------------------------------------------------------
    /// <summary>A sprite's picture over a local rectangle; nothing while the picture cannot be loaded.</summary>
    private void DrawPicture(Painter p, Sprite sprite, Rect r, in Matrix3x2 m, XColor tint, bool flipX, bool flipY)
    {
        if (p.Digesting)
        {
            ref var d = ref p.Digest;
            d.Add(0x9C7UL); d.AddRef(sprite); d.Add(r); d.Add(m); d.Add(tint.PackedValue); d.Add(flipX); d.Add(flipY);
            return;
        }
        if (textures?.Get(sprite) is { } tex) DrawTexture(p, tex, r, m, tint, flipX, flipY);
    }

    /// <summary>A texture over a local rectangle (y up) through a local → window matrix.</summary>
    public static void DrawTexture(Painter p, Texture2D tex, Rect r, in Matrix3x2 m, XColor tint, bool flipX, bool flipY)
    {
        if (r.Width <= 0 || r.Height <= 0) return;
        // The sprite batch takes a position, a turn, a scale and flips but no mirrored matrix, so
        // the matrix is taken apart. Local y points up and window y down, hence the negated second
        // axis. A negative cross product of the two axes means a mirror: it is then drawn as a
        // horizontal flip, starting from the right-hand corner, which lands on the left, with the
        // x axis reversed. A flip asked for on top of a mirror cancels out.
        var u = new Vector2(m.M11, m.M12);
        var down = new Vector2(-m.M21, -m.M22);
        bool mirrored = u.X * down.Y - u.Y * down.X < 0;
        var fx = flipX ^ mirrored;
        var effects = (fx ? SpriteEffects.FlipHorizontally : SpriteEffects.None) | (flipY ? SpriteEffects.FlipVertically : SpriteEffects.None);
        var corner = mirrored ? new Vector2(r.XMax, r.YMax) : new Vector2(r.X, r.YMax);
        var pos = Vector2.Transform(corner, m);
        var axis = mirrored ? -u : u;
        float rot = MathF.Atan2(axis.Y, axis.X);
        var scale = new XVector2(r.Width * u.Length() / tex.Width, r.Height * down.Length() / tex.Height);
        p.Sprites.Draw(tex, new XVector2(pos.X, pos.Y), null, tint, rot, XVector2.Zero, scale, effects, 0);
    }

    private static Rect FitAspect(Rect r, float aspect)
    {
        // Shrinks one side and centres the result. A 200 by 100 box with aspect 1 becomes 100 by
        // 100, moved 50 to the right; a non-positive aspect or height leaves the box as it is.
        if (aspect <= 0 || r.Height <= 0) return r;
        float ra = r.Width / r.Height;
        if (ra > aspect) { float w = r.Height * aspect; return new Rect(r.X + (r.Width - w) / 2, r.Y, w, r.Height); }
        float h = r.Width / aspect;
        return new Rect(r.X, r.Y + (r.Height - h) / 2, r.Width, h);
    }

    private void DrawImage(Engine e, Painter p, Image img, Matrix3x2 w2w, float time)
    {
        if (img.GameObject.RectTransform is not { } rt) return;
        var owner = OwningButton(img.GameObject);
        var m = ElementMatrix(img, owner, w2w);
        var r = rt.Rect;
        var col = ImageColor(img, owner);
        bool own = owner is not null && owner.GameObject == img.GameObject;
        if (col.A <= 0) return;

        if (img.Sprite is { } sprite)
        {
            var dst = img.PreserveAspect ? FitAspect(r, sprite.Height > 0 ? sprite.Width / sprite.Height : 1) : r;
            DrawPicture(p, sprite, dst, m, Premul(col), false, false);
            return;
        }

        // a raised lip under buttons, like a phone game's
        if (own && owner!.Interactable && r.Height > 40)
        {
            var lip = Matrix3x2.CreateTranslation(0, owner.IsPressed ? -LipDepth * 0.4f : -LipDepth) * m;
            DrawShape(p, img, LipPart, img.Shape, r, img.CornerRadius, lip, Premul(Darker(col, 0.72f)), 0, default);
        }
        var outlineCol = img.OutlineColor;
        float outline = img.OutlineWidth;
        var field = img.GameObject.GetComponent<InputField>();
        if (field is not null && field.IsFocused)
        {
            outlineCol = palette.Secondary;
            outline = MathF.Max(outline, 6);
        }
        DrawShape(p, img, BodyPart, img.Shape, r, img.CornerRadius, m, img.OutlineOnly ? default : Premul(col), outline, Premul(outlineCol, col.A));

        if (img.GameObject.GetComponent<Dropdown>() is { } dd && dd.Enabled && r.Width > 120)
            DrawChevron(p, new Vector2(r.XMax - 44, r.Center.Y), MathF.Min(26, r.Height * 0.25f), dd.IsOpen, m,
                Premul(dd.CaptionText?.Color ?? palette.Ink, col.A));
    }

    private static void DrawChevron(Painter p, Vector2 c, float size, bool up, in Matrix3x2 m, XColor color)
    {
        float d = up ? 1 : -1;
        Span<Vector2> tri = stackalloc Vector2[3]
        {
            Vector2.Transform(c + new Vector2(-size, -d * size * 0.5f), m),
            Vector2.Transform(c + new Vector2(size, -d * size * 0.5f), m),
            Vector2.Transform(c + new Vector2(0, d * size * 0.55f), m),
        };
        p.Fill(tri, color);
    }

    private void DrawSprite(Painter p, SpriteRenderer sr, Matrix3x2 w2w)
    {
        if (sr.Sprite is not { } sprite || sr.Color.A <= 0) return;
        var size = sr.WorldSize;
        var m = To2D(sr.Transform.LocalToWorld) * w2w;
        DrawPicture(p, sprite, new Rect(-size.X / 2, -size.Y / 2, size.X, size.Y), m, Premul(sr.Color), sr.FlipX, sr.FlipY);
    }

    private static void DrawLine(Painter p, LineRenderer lr, Matrix3x2 w2w)
    {
        var a = lr.UseWorldSpace ? lr.From : lr.Transform.TransformPoint(lr.From);
        var b = lr.UseWorldSpace ? lr.To : lr.Transform.TransformPoint(lr.To);
        var wa = Vector2.Transform(new Vector2(a.X, a.Y), w2w);
        var wb = Vector2.Transform(new Vector2(b.X, b.Y), w2w);
        float width = lr.Width * PxPerUnit(w2w);
        var ca = Mul(lr.StartColor, lr.Color);
        var cb = Mul(lr.EndColor, lr.Color);
        if (ca.A <= 0 && cb.A <= 0) return;
        p.Line(wa, wb, width, Premul(ca), Premul(cb));
    }

    private static PColor Mul(PColor a, PColor b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    // ---- text ----------------------------------------------------------------------------------
    private void DrawText(Engine e, Painter p, Text t, Matrix3x2 w2w, float time)
    {
        if (t.GameObject.RectTransform is not { } rt) return;
        var owner = OwningButton(t.GameObject);
        var m = ElementMatrix(t, owner, w2w);
        var col = t.Color;
        if (owner is not null && !owner.Interactable) col = DisabledLabel(col);
        var r = rt.Rect;
        var focused = e.Events.Focused;
        bool fieldFocused = focused is not null && focused.IsActiveAndEnabled;
        // an empty focused box shows its caret at the start of the placeholder, a filled one after the text
        bool placeholderShown = fieldFocused && focused!.Text.Length == 0 && focused.Placeholder is { } ph && ph.IsActiveAndEnabled;
        bool caret = fieldFocused && (placeholderShown ? focused!.Placeholder == (object)t : focused!.TextComponent == (object)t);
        if (col.A <= 0 && !caret) return;
        float px = PxPerUnit(m);
        if (px <= 0 || t.FontSize <= 0) return;
        var laid = text.Lay(t.Value ?? "", t.FontSize, r.Width, r.Height, t.Wrap, t.BestFit, t.Bold, px);
        var (top, bottom) = text.Draw(p, laid, t.Bold, r, t.Alignment, m, Premul(col), Premul(t.OutlineColor, col.A), caretAtStart: placeholderShown);
        if (caret && CaretShown(time))
        {
            var ink = (focused!.TextComponent ?? t).Color.WithAlpha(1);
            float w = MathF.Max(2, laid.Px * 0.07f);
            p.Line(top, bottom, w, Premul(ink), Premul(ink));
        }
    }

    /// <summary>The caret blinks: shown for 0.6 s of every 1.06 s.</summary>
    internal static bool CaretShown(float time) => time % 1.06f < 0.6f;

    // ---- the open dropdown list -----------------------------------------------------------------
    private void DrawDropdownList(Engine e, Painter p, Dropdown dd, Matrix3x2 w2w)
    {
        if (dd.GameObject.RectTransform is not { } rt) return;
        var m = To2D(rt.LocalToWorld) * w2w;
        var r = rt.Rect;
        int n = dd.Options.Count;
        if (n == 0) return;
        float rh = dd.RowHeight;
        var list = new Rect(r.X, r.Y - n * rh, r.Width, n * rh);
        var shadowM = Matrix3x2.CreateTranslation(0, -10) * m;
        DrawShape(p, dd, ListShadowPart, ImageShape.RoundedRectangle, Inset(list, -4), 28, shadowM, Premul(new PColor(0, 0, 0, 0.22f)), 0, default);
        DrawShape(p, dd, ListPart, ImageShape.RoundedRectangle, list, 24, m, Premul(palette.Panel), 3, Premul(palette.PanelEdge));
        var caption = dd.CaptionText;
        var ink = caption?.Color ?? palette.Ink;
        float size = caption?.FontSize ?? 44;
        var pointer = e.Events.PointerWorld;
        float px = PxPerUnit(m);
        for (int i = 0; i < n; i++)
        {
            var row = new Rect(r.X, r.Y - (i + 1) * rh, r.Width, rh);
            if (i == dd.Value)
                DrawShape(p, dd, RowPart + i, ImageShape.RoundedRectangle, Inset(row, 8), 18, m, Premul(palette.Highlight.WithAlpha(0.35f)), 0, default);
            else if (dd.OptionContains(i, new Vector2(pointer.X, pointer.Y)))
                DrawShape(p, dd, RowPart + i, ImageShape.RoundedRectangle, Inset(row, 8), 18, m, Premul(palette.Secondary.WithAlpha(0.15f)), 0, default);
            if (i > 0)
            {
                var a = Vector2.Transform(new Vector2(row.X + 24, row.YMax), m);
                var b = Vector2.Transform(new Vector2(row.XMax - 24, row.YMax), m);
                p.Line(a, b, MathF.Max(1, 2 * px), Premul(palette.PanelEdge), Premul(palette.PanelEdge));
            }
            var textBox = new Rect(row.X + 36, row.Y, row.Width - 72, row.Height);
            var laid = text.Lay(dd.Options[i] ?? "", size, textBox.Width, textBox.Height, false, true, caption?.Bold ?? false, px);
            text.Draw(p, laid, caption?.Bold ?? false, textBox, TextAnchor.MiddleLeft, m, Premul(ink), default);
        }
    }
}
