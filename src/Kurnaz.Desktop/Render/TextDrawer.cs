using System.Text;
using Microsoft.Xna.Framework.Graphics;
using FontStashSharp;
using XColor = Microsoft.Xna.Framework.Color;
using XVector2 = Microsoft.Xna.Framework.Vector2;

namespace Kurnaz.Desktop.Render;

/// <summary>Text laid out for one size: its lines in font pixels.</summary>
public sealed class LaidText
{
    public int Px;
    /// <summary>Font pixels per local unit.</summary>
    public float PxPerUnit;
    public float LineHeight;
    public List<TextLayout.Line> Lines = new();
    /// <summary>Each line cut into letters and emoji, once, when laid out.</summary>
    public List<List<TextDrawer.Run>> Runs = new();
    public float BlockHeight => Lines.Count * LineHeight;
}

/// <summary>
/// Draws text with the game's fonts, rasterised at the size it appears on the window, so it is sharp at any
/// window size. Both weights are the game's one rounded face (regular text its medium weight, bold text its
/// bold), with DejaVu Sans for anything it lacks.
/// </summary>
public sealed class TextDrawer
{
    private readonly FontSystem regular, bold;
    private readonly EmojiAtlas emoji;
    /// <summary>An emoji's advance and size, in font pixels per font pixel of size.</summary>
    public const float EmojiAdvance = 1.18f, EmojiSize = 1.0f;
    private readonly Dictionary<(string, float, float, float, int), LaidText> cache = new();
    public const int MaxPx = 512;
    public const int AtlasSize = 1024;

    public TextDrawer(string fontsFolder)
    {
        // 1024² pages: a phone screen's text fits one or two, where a 2048² page held 16 MB mostly empty
        var settings = new FontSystemSettings { FontResolutionFactor = 1, KernelWidth = 0, KernelHeight = 0, TextureWidth = AtlasSize, TextureHeight = AtlasSize };
        regular = new FontSystem(settings);
        regular.AddFont(File.ReadAllBytes(Path.Combine(fontsFolder, "Body.ttf")));
        regular.AddFont(File.ReadAllBytes(Path.Combine(fontsFolder, "DejaVuSans.ttf")));
        bold = new FontSystem(settings);
        bold.AddFont(File.ReadAllBytes(Path.Combine(fontsFolder, "Display.ttf")));
        bold.AddFont(File.ReadAllBytes(Path.Combine(fontsFolder, "DejaVuSans-Bold.ttf")));
        emoji = new EmojiAtlas(Path.Combine(Path.GetDirectoryName(Path.GetFullPath(fontsFolder))!, "emoji"));
    }

    public EmojiAtlas Emoji => emoji;

    /// <summary>Glyph atlas pages held by both weights.</summary>
    public int Pages => regular.Atlases.Count + bold.Atlases.Count;

    /// <summary>A piece of a line: letters for the font, or one emoji picture (its atlas cell).</summary>
    public readonly record struct Run(string Text, int Cell);

    /// <summary>A line cut into runs of letters and single emoji.</summary>
    public List<Run> Runs(string line)
    {
        var runs = new List<Run>();
        var letters = new StringBuilder();
        var e = System.Globalization.StringInfo.GetTextElementEnumerator(line);
        while (e.MoveNext())
        {
            var el = (string)e.Current;
            int cell = emoji.CellOf(el);
            if (cell < 0) { letters.Append(el); continue; }
            if (letters.Length > 0) { runs.Add(new Run(letters.ToString(), -1)); letters.Clear(); }
            runs.Add(new Run(el, cell));
        }
        if (letters.Length > 0) runs.Add(new Run(letters.ToString(), -1));
        return runs;
    }

    /// <summary>Width of a piece of text in font pixels, emoji included.</summary>
    public float Measure(DynamicSpriteFont font, int px, string s)
    {
        if (s.Length == 0) return 0;
        if (emoji.Count == 0) return font.MeasureString(s).X;
        float w = 0;
        foreach (var r in Runs(s)) w += r.Cell >= 0 ? px * EmojiAdvance : font.MeasureString(r.Text).X;
        return w;
    }

    /// <summary>
    /// Starts the glyph atlases afresh once they have grown to several pages (many window sizes and
    /// shrink-to-fit sizes over a long session); called before a frame is drawn.
    /// </summary>
    public void Trim(int maxPages = 8)
    {
        if (regular.Atlases.Count + bold.Atlases.Count <= maxPages) return;
        regular.Reset();
        bold.Reset();
        cache.Clear();
    }

    public DynamicSpriteFont Font(bool isBold, int px) => (isBold ? bold : regular).GetFont(Math.Clamp(px, 1, MaxPx));

    /// <summary>Lays text out in a box of w × h local units drawn at <paramref name="pxPerUnit"/> window pixels per unit.</summary>
    public LaidText Lay(string text, float fontSize, float w, float h, bool wrap, bool bestFit, bool isBold, float pxPerUnit)
    {
        int basePx = (int)MathF.Round(fontSize * pxPerUnit);
        int flags = (wrap ? 1 : 0) | (bestFit ? 2 : 0) | (isBold ? 4 : 0) | (basePx << 3);
        var key = (text, fontSize, w, h, flags);
        if (cache.TryGetValue(key, out var laid)) return laid;
        if (cache.Count > 4000) cache.Clear();

        text = TextLayout.Clean(text);
        laid = LayAt(text, fontSize, w, wrap, isBold, pxPerUnit);
        if (bestFit)
        {
            // shrink step by step, down to half the size, until the text fits the box
            for (float f = fontSize; f >= fontSize / 2 - 1e-3f; f -= MathF.Max(fontSize * 0.04f, 0.5f))
            {
                laid = LayAt(text, f, w, wrap, isBold, pxPerUnit);
                if (Fits(laid, w, h) && !SplitsWord(text, laid)) break;
            }
        }
        cache[key] = laid;
        return laid;
    }

    /// <summary>Whether a word was broken over two lines (best fit shrinks rather than do that).</summary>
    private static bool SplitsWord(string text, LaidText t)
    {
        int words = 0, pieces = 0;
        foreach (var _ in text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries)) words++;
        foreach (var l in t.Lines) pieces += l.Text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries).Length;
        return pieces > words;
    }

    private static bool Fits(LaidText t, float w, float h)
    {
        if (t.BlockHeight > h * t.PxPerUnit + 0.5f) return false;
        foreach (var l in t.Lines) if (l.Width > w * t.PxPerUnit + 0.5f) return false;
        return true;
    }

    private LaidText LayAt(string text, float fontSize, float w, bool wrap, bool isBold, float pxPerUnit)
    {
        int px = Math.Clamp((int)MathF.Round(fontSize * pxPerUnit), 1, MaxPx);
        var font = Font(isBold, px);
        float perUnit = fontSize > 0 ? px / fontSize : pxPerUnit;
        var t = new LaidText { Px = px, PxPerUnit = perUnit, LineHeight = font.LineHeight };
        t.Lines = TextLayout.Break(text, w * perUnit, wrap, s => Measure(font, px, s));
        foreach (var l in t.Lines) t.Runs.Add(Runs(l.Text));
        return t;
    }

    private static void DrawLetters(SpriteBatch sb, DynamicSpriteFont font, string text, Vector2 pos, float rot, XVector2 scale,
        XColor color, XColor outline, float orad)
    {
        if (outline.A > 0)
        {
            for (int d = 0; d < 8; d++)
            {
                float a = d * MathF.PI / 4;
                var off = new XVector2(MathF.Cos(a) * orad, MathF.Sin(a) * orad);
                font.DrawText(sb, text, new XVector2(pos.X, pos.Y) + off, outline, rot, XVector2.Zero, scale);
            }
        }
        font.DrawText(sb, text, new XVector2(pos.X, pos.Y), color, rot, XVector2.Zero, scale);
    }

    /// <summary>One emoji picture in the line's box: its own colours, the text's opacity, centred in the line's height.</summary>
    private void DrawEmoji(Painter p, int cell, Vector2 lineTop, LaidText t, float rot, XVector2 scale, byte alpha)
    {
        if (emoji.Texture(p.Device) is not { } tex) return;
        float size = t.Px * EmojiSize;
        float padX = t.Px * (EmojiAdvance - EmojiSize) / 2, padY = (t.LineHeight - size) / 2;
        var s = new XVector2(scale.X * size / EmojiAtlas.Cell, scale.Y * size / EmojiAtlas.Cell);
        var origin = new XVector2(-padX / (size / EmojiAtlas.Cell), -padY / (size / EmojiAtlas.Cell));
        p.Sprites.Draw(tex, new XVector2(lineTop.X, lineTop.Y), EmojiAtlas.Source(cell), new XColor(alpha, alpha, alpha, alpha), rot, origin, s,
            SpriteEffects.None, 0);
    }

    /// <summary>
    /// Draws laid-out text in its box (local units, y up) through a local → window matrix.
    /// Gives the window points of the top and bottom of a caret after the last character (or before the first).
    /// </summary>
    public (Vector2 top, Vector2 bottom) Draw(Painter p, LaidText t, bool isBold, Rect box, TextAnchor align, Matrix3x2 m, XColor color, XColor outline, bool caretAtStart = false)
    {
        var font = Font(isBold, t.Px);
        var (hp, vp) = TextLayout.Placement(align);
        float k = t.PxPerUnit;
        var ux = new Vector2(m.M11, m.M12);
        var uy = new Vector2(m.M21, m.M22);
        float rot = MathF.Atan2(ux.Y, ux.X);
        var scale = new XVector2(ux.Length() / k, uy.Length() / k);
        float top = box.YMax - (box.Height * k - t.BlockHeight) * vp / k;
        Vector2 caretTop = default, caretBottom = default;
        bool drawAny = color.A > 0 || color.R > 0 || color.G > 0 || color.B > 0;
        bool drawOutline = outline.A > 0;
        float orad = MathF.Max(1, t.Px * 0.06f);
        for (int i = 0; i < t.Lines.Count; i++)
        {
            var line = t.Lines[i];
            float x = box.X + (box.Width * k - line.Width) * hp / k;
            float y = top - i * t.LineHeight / k;
            var pos = Vector2.Transform(new Vector2(x, y), m);
            if (line.Text.Length > 0 && drawAny && p.Digesting)
            {
                // each run's place follows from the line's start, the turn, the scale and the font's advances
                ref var d = ref p.Digest;
                d.Add(0x7E47UL); d.Add(line.Text); d.Add(t.Px); d.Add(k); d.Add(isBold); d.Add(pos); d.Add(rot); d.Add(scale.X); d.Add(scale.Y);
                d.Add(color.PackedValue); d.Add(drawOutline ? outline.PackedValue : 0u);
            }
            else if (line.Text.Length > 0 && drawAny)
            {
                float along = 0;   // font pixels from the line's start
                foreach (var run in t.Runs[i])
                {
                    var at = Vector2.Transform(new Vector2(x + along / k, y), m);
                    if (run.Cell >= 0) DrawEmoji(p, run.Cell, at, t, rot, scale, color.A);
                    else DrawLetters(p.Sprites, font, run.Text, at, rot, scale, color, drawOutline ? outline : default, orad);
                    along += run.Cell >= 0 ? t.Px * EmojiAdvance : font.MeasureString(run.Text).X;
                }
            }
            if (caretAtStart ? i == 0 : i == t.Lines.Count - 1)
            {
                float cx = caretAtStart ? x - 4 / k : x + line.Width / k + 2 / k;
                float lh = t.LineHeight / k;
                caretTop = Vector2.Transform(new Vector2(cx, y - lh * 0.12f), m);
                caretBottom = Vector2.Transform(new Vector2(cx, y - lh * 0.92f), m);
            }
        }
        return (caretTop, caretBottom);
    }
}
