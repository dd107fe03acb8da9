using System.Globalization;
using System.Text;

namespace Kurnaz.Desktop.Render;

/// <summary>Breaks text into lines: at "\n" always, and at spaces (or inside an over-long word) to fit a width.</summary>
public static class TextLayout
{
    public readonly record struct Line(string Text, float Width);

    /// <param name="measure">Width of a piece of text in the same units as <paramref name="maxWidth"/>.</param>
    public static List<Line> Break(string text, float maxWidth, bool wrap, Func<string, float> measure)
    {
        var lines = new List<Line>();
        var paragraphs = text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n');
        foreach (var para in paragraphs)
        {
            if (!wrap || maxWidth <= 0)
            {
                lines.Add(new Line(para, measure(para)));
                continue;
            }
            var words = Words(para);
            var cur = new StringBuilder();
            float curW = 0;
            foreach (var word in words)
            {
                var candidate = cur.Length == 0 ? word : cur + " " + word;
                float cw = measure(candidate);
                if (cw <= maxWidth || cur.Length == 0 && word.Length == 0)
                {
                    cur.Clear().Append(candidate); curW = cw;
                    continue;
                }
                if (cur.Length > 0)
                {
                    lines.Add(new Line(cur.ToString(), curW));
                    cur.Clear(); curW = 0;
                }
                if (measure(word) <= maxWidth) { cur.Append(word); curW = measure(word); continue; }
                // a word wider than the box: break it between letters
                var e = StringInfo.GetTextElementEnumerator(word);
                while (e.MoveNext())
                {
                    var el = (string)e.Current;
                    float w = measure(cur + el);
                    if (w > maxWidth && cur.Length > 0)
                    {
                        lines.Add(new Line(cur.ToString(), curW));
                        cur.Clear();
                        w = measure(el);
                    }
                    cur.Append(el); curW = w;
                }
            }
            lines.Add(new Line(cur.ToString(), curW));
        }
        return lines;
    }

    /// <summary>Text the font can take: broken surrogate halves become U+FFFD, control characters other than "\n" go.</summary>
    public static string Clean(string s)
    {
        bool ok = true;
        for (int i = 0; i < s.Length && ok; i++)
        {
            char c = s[i];
            if (char.IsHighSurrogate(c) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1])) { i++; continue; }
            if (char.IsSurrogate(c) || char.IsControl(c) && c != '\n') ok = false;
        }
        if (ok) return s;
        var sb = new StringBuilder(s.Length);
        for (int i = 0; i < s.Length; i++)
        {
            char c = s[i];
            if (char.IsHighSurrogate(c) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1])) { sb.Append(c).Append(s[++i]); continue; }
            if (char.IsSurrogate(c)) sb.Append('\uFFFD');
            else if (c == '\n' || c == '\r' && i + 1 < s.Length && s[i + 1] == '\n') sb.Append(c);
            else if (c == '\t') sb.Append(' ');
            else if (!char.IsControl(c)) sb.Append(c);
        }
        return sb.ToString();
    }

    /// <summary>
    /// The words of a paragraph; a lone mark after a space ("hangisidir ?") stays with the word before it,
    /// so a line never starts with it.
    /// </summary>
    private static List<string> Words(string para)
    {
        var words = new List<string>();
        foreach (var w in para.Split(' '))
        {
            if (words.Count > 0 && words[^1].Length > 0 && w.Length > 0 && w.Length <= 3 && w.All(c => char.IsPunctuation(c) && c != '(' && c != '"' && c != '\'' && c != '«'))
                words[^1] += " " + w;
            else words.Add(w);
        }
        return words;
    }

    /// <summary>Horizontal place of a line (0 left, 0.5 centre, 1 right) and vertical place of the block.</summary>
    public static (float h, float v) Placement(TextAnchor a) => a switch
    {
        TextAnchor.UpperLeft => (0, 0), TextAnchor.UpperCenter => (0.5f, 0), TextAnchor.UpperRight => (1, 0),
        TextAnchor.MiddleLeft => (0, 0.5f), TextAnchor.MiddleCenter => (0.5f, 0.5f), TextAnchor.MiddleRight => (1, 0.5f),
        TextAnchor.LowerLeft => (0, 1), TextAnchor.LowerCenter => (0.5f, 1), _ => (1, 1),
    };
}
