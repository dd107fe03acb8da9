using Kurnaz.Desktop.Render;
using StbTrueTypeSharp;

namespace Kurnaz.Desktop.Tests;

public class FontTests
{
    private const string TurkishLetters = "abcçdefgğhıijklmnoöprsştuüvyzABCÇDEFGĞHIİJKLMNOÖPRSŞTUÜVYZâîûÂÎÛ0123456789";

    /// <summary>The rounded face itself draws every Turkish letter, so no word shows a letter in another face.</summary>
    [Theory]
    [InlineData("Body.ttf")]
    [InlineData("Display.ttf")]
    public void The_rounded_face_has_every_Turkish_letter(string file)
    {
        var path = Path.Combine(AssetFolder.Find(AppContext.BaseDirectory)!, "fonts", file);
        var font = StbTrueType.CreateFont(File.ReadAllBytes(path), 0);
        Assert.NotNull(font);
        var missing = TurkishLetters.Where(c => StbTrueType.stbtt_FindGlyphIndex(font, c) == 0).ToArray();
        Assert.True(missing.Length == 0, $"{file} lacks: {new string(missing)}");
    }
}

public class BestFitTests
{
    /// <summary>A button label shrinks to fit rather than break its word ("Tama|m").</summary>
    [Theory]
    [InlineData("Tamam", 170, 160, 64)]      // room for two lines, not for the word on one
    [InlineData("Başlat", 150, 200, 64)]
    [InlineData("Temizle ve gönder", 200, 220, 56)]
    public void Best_fit_shrinks_before_it_breaks_a_word(string text, float w, float h, float size)
    {
        var laid = SceneLayout.Fonts.Lay(text, size, w, h, wrap: true, bestFit: true, isBold: true, pxPerUnit: 1);
        var pieces = laid.Lines.SelectMany(l => l.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(text.Split(' '), pieces);
        Assert.All(laid.Lines, l => Assert.True(l.Width / laid.PxPerUnit <= w + 0.5f));
    }
}

public class EmojiTextTests
{
    private static TextDrawer Drawer => SceneLayout.Fonts;

    /// <summary>Typed emoji become pictures of the art set; letters and the symbols the fonts draw stay letters.</summary>
    [Theory]
    [InlineData("Ali 😀", "Ali |😀")]
    [InlineData("👍🏽👍", "👍🏽|👍")]                 // a skin tone draws as the plain hand
    [InlineData("❤️ ve ❤", "❤️| ve ❤")]             // the heart with its picture selector is a picture, the bare one a letter
    [InlineData("1️⃣2", "1️⃣|2")]
    [InlineData("👨‍👩‍👧 aile", "👨‍👩‍👧| aile")]
    [InlineData("© İğdır", "© İğdır")]
    public void Emoji_are_cut_out_of_the_text_as_pictures(string text, string expected)
    {
        var runs = Drawer.Runs(text);
        Assert.Equal(expected, string.Join("|", runs.Select(r => r.Text)));
        foreach (var r in runs.Where(r => r.Cell >= 0)) Assert.True(Opaque(r.Cell) > 0.3f, $"the picture for {r.Text} is blank");
    }

    [Fact]
    public void An_emoji_takes_room_in_the_line_like_a_wide_letter()
    {
        var font = Drawer.Font(false, 50);
        float a = Drawer.Measure(font, 50, "ab"), b = Drawer.Measure(font, 50, "a😀b");
        Assert.InRange(b - a, 50 * 0.9f, 50 * 1.5f);
    }

    private static float Opaque(int cell)
    {
        var path = Path.Combine(AssetFolder.Find(AppContext.BaseDirectory)!, "emoji", "atlas.png");
        var img = StbImageSharp.ImageResult.FromMemory(File.ReadAllBytes(path), StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        var src = EmojiAtlas.Source(cell);
        int n = 0;
        for (int y = src.Y; y < src.Bottom; y++)
            for (int x = src.X; x < src.Right; x++)
                if (img.Data[(y * img.Width + x) * 4 + 3] > 128) n++;
        return n / (float)(src.Width * src.Height);
    }
}
