/*
 * Checks how TextLayout breaks text into lines, cleans out characters that cannot be drawn and
 * turns an anchor into placement fractions. Widths come from W, which counts text elements, so the
 * expected breaks can be worked out by counting letters.
 */
using Kurnaz.Desktop.Render;

namespace Kurnaz.Desktop.Tests;

public class TextLayoutTests
{
    // every character one unit wide
    private static float W(string s) => new System.Globalization.StringInfo(s).LengthInTextElements;

    /// <summary>
    /// With width 8, "bir iki" takes 7 and adding " üç" would make 10, so the line breaks there. A
    /// word of 16 letters at width 6 is cut into 6, 6 and 4, and it starts on a line of its own
    /// even when the line before has room left.
    /// </summary>
    [Theory]
    [InlineData("Atı bul", 20, true, "Atı bul")]
    [InlineData("Çılgın İğneci Şükrü", 10, true, "Çılgın|İğneci|Şükrü")]
    [InlineData("bir iki üç dört", 8, true, "bir iki|üç dört")]
    [InlineData("satır\nalt satır", 40, true, "satır|alt satır")]
    [InlineData("a\n\nb", 40, true, "a||b")]
    [InlineData("uzunkelimeburada", 6, true, "uzunke|limebu|rada")]
    [InlineData("kısa uzunkelimeburada", 6, true, "kısa|uzunke|limebu|rada")]
    [InlineData("tek satır kalır", 4, false, "tek satır kalır")]
    [InlineData("", 10, true, "")]
    [InlineData("en çok hangisidir ?", 14, true, "en çok|hangisidir ?")]   // a lone mark never starts a line
    [InlineData("Nerede ? Burada !", 9, true, "Nerede ?|Burada !")]
    [InlineData("a - b", 3, true, "a -|b")]
    [InlineData("👍🏽👍🏽👍🏽", 2, true, "👍🏽👍🏽|👍🏽")]   // a letter with its skin tone never splits
    public void Lines_break_at_newlines_and_to_fit_the_width(string text, float width, bool wrap, string expected)
    {
        var lines = TextLayout.Break(text, width, wrap, W);
        Assert.Equal(expected, string.Join("|", lines.Select(l => l.Text)));
        // Without wrapping a line may exceed the width, as the 15-letter case at width 4 does.
        if (wrap) Assert.All(lines, l => Assert.True(l.Width <= width, $"'{l.Text}' is wider than {width}"));
    }

    /// <summary>
    /// Line breaks are kept for the later split into lines, a tab becomes a space and a NUL is
    /// dropped.
    /// </summary>
    [Theory]
    [InlineData("düz metin", "düz metin")]
    [InlineData("a\nb", "a\nb")]
    [InlineData("a\r\nb", "a\r\nb")]
    [InlineData("tab\there", "tab here")]
    [InlineData("nul\0x", "nulx")]
    [InlineData("👍🏽 ok", "👍🏽 ok")]
    public void Text_is_cleaned_of_what_no_font_can_draw(string raw, string expected)
    {
        Assert.Equal(expected, TextLayout.Clean(raw));
    }

    [Fact]
    public void Half_an_emoji_becomes_a_replacement_mark()
    {
        // built from char codes: test data attributes cannot carry a broken surrogate
        Assert.Equal("x\uFFFD", TextLayout.Clean("x" + (char)0xD83D));
        Assert.Equal("\uFFFDy", TextLayout.Clean((char)0xDE00 + "y"));
        // Low half before high half is not a valid pair, so each is replaced on its own.
        Assert.Equal("\uFFFD\uFFFD", TextLayout.Clean(new string(new[] { (char)0xDE00, (char)0xD83D })));
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0, 0)]
    [InlineData(TextAnchor.MiddleCenter, 0.5f, 0.5f)]
    [InlineData(TextAnchor.LowerRight, 1, 1)]
    [InlineData(TextAnchor.MiddleRight, 1, 0.5f)]
    [InlineData(TextAnchor.LowerCenter, 0.5f, 1)]
    public void Alignment_places_lines_and_block(TextAnchor a, float h, float v)
    {
        // The first fraction runs from left (0) to right (1), the second from top (0) to bottom
        // (1).
        Assert.Equal((h, v), TextLayout.Placement(a));
    }
}
