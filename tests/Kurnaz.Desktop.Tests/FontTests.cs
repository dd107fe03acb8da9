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
