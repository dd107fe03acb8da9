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
