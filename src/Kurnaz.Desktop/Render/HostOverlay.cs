using Kurnaz.Desktop.Gestures;
using Kurnaz.Desktop.View;
using PColor = Kurnaz.Platform.Color;
using XColor = Microsoft.Xna.Framework.Color;

namespace Kurnaz.Desktop.Render;

/// <summary>What the host draws over the game: finger markers, the "?" control and the help card.</summary>
public sealed class HostOverlay
{
    private readonly SceneRenderer scene;
    private readonly TextDrawer text;
    private readonly Palette palette;
    private readonly HostSpace space;
    public bool HelpOpen;
    /// <summary>The system can bring up an on-screen keyboard for a text box.</summary>
    public bool ScreenKeyboard;
    /// <summary>The gamepad's cursor, logical pixels; null while the pad is not the pointer.</summary>
    public Vector2? PadCursor;
    public const float MarkerRadius = 40, PadCursorRadius = 36;
    /// <summary>The window has no focus: the game stands still, and a veil and a note over it say so.</summary>
    public bool Paused;
    public static readonly (string Tr, string En) PausedTitle = ("Oyun duraklatıldı", "Game paused");
    public static readonly (string Tr, string En) PausedHint = ("Sürdürmek için pencereye tıkla", "Click the window to go on");

    public HostOverlay(SceneRenderer scene, TextDrawer text, Palette palette, HostSpace space)
    {
        this.palette = palette;
        this.space = space;
        this.scene = scene;
        this.text = text;
    }

    private static XColor P(PColor c, float a = 1) => SceneRenderer.Premul(c, a);

    /// <summary>
    /// The "?" control: a small circle in the window's bottom-right corner when the letterbox leaves room for
    /// it there, else at the right end of the level label's row, between the toolbar and the question, where no
    /// scenery, button or text of a level goes; in a window too small for that row, on the screen's right edge
    /// just above the advertisement banner.
    /// </summary>
    private const float MinRadius = 10, RowMargin = 4;

    public static (Vector2 centre, float radius) HelpButton(int windowWidth, int windowHeight, in ViewTransform view, in HostSpace space)
    {
        float r = Math.Clamp(view.Scale * 40, 16, 30);
        float pad = MathF.Max(8, r * 0.4f);
        var (x, y, w, h) = view.WindowBounds;
        float right = windowWidth - (x + w), below = windowHeight - (y + h);
        if (right >= 2 * (r + pad) || below >= 2 * (r + pad))
            return (new Vector2(windowWidth - r - pad, windowHeight - r - pad), r);
        float scale = MathF.Max(view.Scale, 1e-3f);
        float rowTop = space.RowTop, rowBottom = space.RowBottom;
        float rowY = (rowTop + rowBottom) / 2;
        // best: in the margin beside the panels' title strips, which fill that row while a screen is open
        float margin = space.SideMargin;
        float beside = MathF.Min(r, (MathF.Min((rowTop - rowBottom) / 2, margin / 2) - RowMargin) * scale);
        if (beside >= MinRadius)
            return (view.ToWindow(new Vector2(Screen.Width - margin / 2, rowY)), beside);
        // a small window: the row alone (it touches a title strip's corner only while a screen is open)
        float inRow = MathF.Min(r, ((rowTop - rowBottom) / 2 - RowMargin) * scale);
        if (inRow >= MinRadius)
            return (view.ToWindow(new Vector2(Screen.Width - (inRow + pad) / scale, rowY)), inRow);
        float inset = (r + pad) / scale;
        return (view.ToWindow(new Vector2(Screen.Width - inset, space.BottomBand + inset)), r);
    }

    /// <summary>Whether the "?" sits on the picture (the level number's row) rather than in the corner beside it: the help card names where.</summary>
    public static bool HelpControlOnPicture(int windowWidth, int windowHeight, in ViewTransform view, in HostSpace space)
    {
        var (c, _) = HelpButton(windowWidth, windowHeight, view, space);
        var (x, y, w, h) = view.WindowBounds;
        return c.X < x + w && c.Y < y + h;
    }

    /// <summary>The "?" control in this window, in the room the game leaves for it.</summary>
    public (Vector2 centre, float radius) HelpButton(int windowWidth, int windowHeight, in ViewTransform view) =>
        HelpButton(windowWidth, windowHeight, view, space);

    /// <summary>
    /// Whether the "?" control shows: not while a full-screen advertisement is up, whose own close button and
    /// copy it would cover (F1 and H still open the help card).
    /// </summary>
    public static bool HelpControlShown(Kurnaz.Platform.Ads.IAdNetwork? ads) =>
        ads is not { FullScreenShowing: true };

    /// <summary>Set each frame from <see cref="HelpControlShown"/>.</summary>
    public bool HelpControlHidden;

    public bool OverHelpButton(Vector2 window, int w, int h, in ViewTransform view)
    {
        var (c, r) = HelpButton(w, h, view, space);
        return Vector2.Distance(window, c) <= r + 4;
    }

    private static Matrix3x2 Disc(Vector2 centre, float radius) =>
        new(radius, 0, 0, -radius, centre.X, centre.Y);

    private void Circle(Painter p, Vector2 centre, float radius, XColor fill, float ring = 0, XColor ringColor = default)
    {
        var unit = new Rect(-1, -1, 2, 2);
        scene.DrawShape(p, ImageShape.Circle, unit, 0, Disc(centre, radius), fill, ring / MathF.Max(radius, 1e-3f), ringColor);
    }

    public void Draw(Painter p, in ViewTransform view, InputState feed, GestureMapper gestures, bool turkish, bool hoverHelp, float time)
    {
        p.SetClip(null);
        float s = view.Scale;
        float r = MathF.Max(10, MarkerRadius * s);

        // marked spots: hollow dashed rings
        foreach (var spot in gestures.Staged)
        {
            var c = view.ToWindow(spot);
            for (int i = 0; i < 10; i++)
            {
                float a0 = i * MathF.PI / 5, a1 = a0 + MathF.PI / 8;
                var a = c + new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * r;
                var b = c + new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * r;
                p.Line(a, b, MathF.Max(2, 5 * s), P(palette.Secondary), P(palette.Secondary));
            }
            Circle(p, c, MathF.Max(2, 6 * s), P(palette.Secondary));
        }

        // fingers held down
        foreach (var (id, pos) in feed.FeedFingers)
        {
            var c = view.ToWindow(pos);
            bool planted = id >= GestureMapper.FirstPlantedId && id < GestureMapper.FirstPlantedId + GestureMapper.MaxPlanted;
            var tone = planted ? palette.Primary : palette.Secondary;
            Circle(p, c, r, P(PColor.White, 0.35f), MathF.Max(2, 6 * s), P(tone, 0.95f));
            Circle(p, c, MathF.Max(3, 9 * s), P(tone));
        }
        if (gestures.Pinching && feed.FeedFingers.Count > 0)
        {
            Vector2? a = null, b = null;
            foreach (var (id, pos) in feed.FeedFingers)
            {
                if (id == GestureMapper.PinchIdA) a = view.ToWindow(pos);
                if (id == GestureMapper.PinchIdB) b = view.ToWindow(pos);
            }
            if (a is { } pa && b is { } pb) p.Line(pa, pb, MathF.Max(2, 4 * s), P(palette.Secondary, 0.6f), P(palette.Secondary, 0.6f));
        }
        if (feed.FeedButton)
        {
            var c = view.ToWindow(feed.FeedPointer);
            Circle(p, c, r * 0.8f, P(PColor.White, 0.25f), MathF.Max(2, 4 * s), P(palette.Ink, 0.5f));
        }

        if (PadCursor is { } pc)
        {
            // a dark ring inside a white one, so it shows on light and dark pictures alike
            var c = view.ToWindow(pc);
            float cr = MathF.Max(14, PadCursorRadius * s);
            Circle(p, c + new Vector2(0, 2), cr + 2, P(new PColor(0, 0, 0, 0.3f)));
            Circle(p, c, cr + 2, P(PColor.White, 0.3f), MathF.Max(3, 5 * s), P(PColor.White, 0.95f));
            Circle(p, c, cr - MathF.Max(3, 5 * s) + 1, default, MathF.Max(3, 6 * s), P(palette.Ink, 0.95f));
            Circle(p, c, MathF.Max(3, 6 * s), P(palette.Ink));
        }

        if (!HelpControlHidden)
        {
            // the "?" control
            var (hc, hr) = HelpButton(p.Width, p.Height, view, space);
            Circle(p, hc + new Vector2(0, 2), hr, P(new PColor(0, 0, 0, 0.25f)));
            Circle(p, hc, hr, P(palette.Ink, hoverHelp || HelpOpen ? 0.95f : 0.7f), 2, P(PColor.White, 0.8f));
            var qm = Disc(hc, hr);
            var laid = text.Lay("?", 1.3f, 2, 2, false, false, true, hr);
            text.Draw(p, laid, true, new Rect(-1, -1, 2, 2), TextAnchor.MiddleCenter, qm, P(PColor.White), default);
        }

        if (HelpOpen) DrawHelp(p, view, turkish);
        else if (Paused) DrawPaused(p, view, turkish);
    }

    /// <summary>A light veil over the phone's picture and a note in its middle, so a still game is not taken for a stuck one.</summary>
    private void DrawPaused(Painter p, in ViewTransform view, bool turkish)
    {
        // the picture's four corners, turned with it when the phone is on its side
        Span<Vector2> picture = stackalloc Vector2[4]
        {
            view.ToWindow(new Vector2(0, 0)), view.ToWindow(new Vector2(Screen.Width, 0)),
            view.ToWindow(new Vector2(Screen.Width, Screen.Height)), view.ToWindow(new Vector2(0, Screen.Height)),
        };
        p.Fill(picture, P(palette.Dim, 0.45f));
        float sc = view.Scale;
        var centre = view.ToWindow(new Vector2(Screen.Width / 2f, Screen.Height / 2f));
        var m = new Matrix3x2(sc, 0, 0, -sc, centre.X, centre.Y);
        var card = new Rect(-380, -110, 760, 220);
        scene.DrawShape(p, ImageShape.RoundedRectangle, card, 60, Matrix3x2.CreateTranslation(0, -8) * m, P(new PColor(0, 0, 0, 0.3f)), 0, default);
        scene.DrawShape(p, ImageShape.RoundedRectangle, card, 60, m, P(palette.Background), 4, P(palette.PanelEdge));
        DrawLabel(p, turkish ? PausedTitle.Tr : PausedTitle.En, new Rect(-350, 5, 700, 90), 60, true, palette.Ink, TextAnchor.MiddleCenter, m, sc);
        DrawLabel(p, turkish ? PausedHint.Tr : PausedHint.En, new Rect(-350, -90, 700, 80), 38, false, palette.Ink.WithAlpha(0.8f), TextAnchor.MiddleCenter, m, sc);
    }

    private void DrawHelp(Painter p, in ViewTransform view, bool turkish)
    {
        int w = p.Width, h = p.Height;
        Span<Vector2> all = stackalloc Vector2[4] { new(0, 0), new(w, 0), new(w, h), new(0, h) };
        p.Fill(all, P(palette.Dim));

        var rows = HelpText.CardRows(turkish, ScreenKeyboard, HelpControlOnPicture(w, h, view, space));
        var head = HelpText.Header(turkish);
        // side by side in a wide window; in a narrow one the pad's way goes under the keyboard's, in its own colour
        bool stacked = w < h * 0.9f;
        float cardW = stacked ? 1040 : 1400, rowH = stacked ? 100 : 76;
        const float titleH = 120, headH = 60, footH = 150, gestureX = 36, right = 36;
        float keysX = stacked ? 400 : 470, padX = stacked ? keysX : 960;
        float cardH = titleH + headH + rows.Count * rowH + footH;
        // above the advertisement banner, which stays in view under the card
        float bannerTop = MathF.Min(h, view.ToWindow(new Vector2(0, space.BottomBand)).Y);
        float room = bannerTop > h * 0.6f ? bannerTop : h;
        float sc = MathF.Min(w * 0.97f / cardW, room * 0.97f / cardH);
        var m = new Matrix3x2(sc, 0, 0, -sc, w / 2f, room / 2f);
        var card = new Rect(-cardW / 2, -cardH / 2, cardW, cardH);
        float px = sc;
        scene.DrawShape(p, ImageShape.RoundedRectangle, card, 40, Matrix3x2.CreateTranslation(0, -10) * m, P(new PColor(0, 0, 0, 0.3f)), 0, default);
        scene.DrawShape(p, ImageShape.RoundedRectangle, card, 40, m, P(palette.Background), 4, P(palette.PanelEdge));

        float top = card.YMax;
        var title = new Rect(card.X + 40, top - titleH, cardW - 80, titleH);
        DrawLabel(p, HelpText.Title(turkish), title, 60, true, palette.Ink, TextAnchor.MiddleCenter, m, px);
        void Columns(HelpText.Row r, float y, float height, float size, bool bold, float alpha)
        {
            var keys = palette.Ink.WithAlpha(alpha);
            // the pad's way in a deep shade of the buttons' coral: the plain coral is faint on the cream card
            var pad = new PColor(palette.Primary.R * 0.68f, palette.Primary.G * 0.68f, palette.Primary.B * 0.68f, alpha);
            DrawLabel(p, r.Gesture, new Rect(card.X + gestureX, y, keysX - gestureX - 20, height), size, true, keys, TextAnchor.MiddleLeft, m, px);
            float colW = (stacked ? cardW : padX) - keysX - (stacked ? right : 20);
            if (stacked)
            {
                DrawLabel(p, r.Keys, new Rect(card.X + keysX, y + height / 2, colW, height / 2), size, bold, keys, TextAnchor.LowerLeft, m, px);
                DrawLabel(p, r.Pad, new Rect(card.X + padX, y, colW, height / 2), size, bold, pad, TextAnchor.UpperLeft, m, px);
                return;
            }
            DrawLabel(p, r.Keys, new Rect(card.X + keysX, y, colW, height), size, bold, keys, TextAnchor.MiddleLeft, m, px);
            DrawLabel(p, r.Pad, new Rect(card.X + padX, y, cardW - padX - right, height), size, bold, pad, TextAnchor.MiddleLeft, m, px);
        }
        Columns(head, top - titleH - headH, headH, stacked ? 28 : 28, true, 0.75f);
        for (int i = 0; i < rows.Count; i++)
        {
            float y = top - titleH - headH - (i + 1) * rowH;
            var band = new Rect(card.X + 24, y + 4, cardW - 48, rowH - 8);
            if (i % 2 == 0) scene.DrawShape(p, ImageShape.RoundedRectangle, band, 20, m, P(palette.BackgroundAlt, 0.7f), 0, default);
            Columns(rows[i], y, rowH, stacked ? 33 : 30, false, 1);
        }
        var foot = new Rect(card.X + 40, card.Y + 10, cardW - 80, footH - 20);
        var footer = HelpText.TouchscreenNote(turkish) + "\n" + (ScreenKeyboard ? "" : HelpText.KeyboardNeeded(turkish) + "\n") + HelpText.Footer(turkish);
        DrawLabel(p, footer, foot, 30, false, palette.Ink.WithAlpha(0.8f), TextAnchor.MiddleCenter, m, px);
    }

    private void DrawLabel(Painter p, string s, Rect box, float size, bool bold, PColor color, TextAnchor align, in Matrix3x2 m, float px)
    {
        var laid = text.Lay(s, size, box.Width, box.Height, true, true, bold, px);
        text.Draw(p, laid, bold, box, align, m, P(color), default);
    }
}
