/*
 * Opens levels in Turkish (dil 1) and English (dil 2) and reads their Text components to check
 * which words a player would see. The word check looks under the level object for listed words of
 * the other language, while the question and hint check gathers texts from every engine root, so
 * boxes opened outside the level count too. Both take their cases from Seviyeler and skip texts
 * that are inactive or fully transparent. The last test compares label positions on level 91
 * instead.
 */
namespace Kurnaz.Game.Tests.Levels;

/// <summary>What a level shows at its start is in the player's language only.</summary>
public class EkranDiliTests
{
    // words of the levels' own controls and units that belong to one language only
    private static readonly string[] SadeceTurkce = { "Tamam", "Temizle", "Sil", "dk", "sn", "Başlat", "Zıpla", "Sen", "Rakip", "RAKİP" };
    /// <summary>
    /// Both lists are compared as whole words without regard to case, so a word that is correct in
    /// both languages must stay out of them.
    /// </summary>
    private static readonly string[] SadeceIngilizce = { "OK", "Ok", "Clear", "min", "Start", "Jump", "You", "Opponent" };

    public static IEnumerable<object[]> Seviyeler() =>
        Enumerable.Range(1, SablonKatalogu.SonBolum).SelectMany(n => new[] { new object[] { n, 1 }, new object[] { n, 2 } });

    private static IEnumerable<string> GorunenYazilar(GameObject bolum)
    {
        var yazilar = new List<Text>();
        bolum.GetComponentsInChildren(yazilar);
        return yazilar.Where(t => t.IsActiveAndEnabled && t.Color.A > 0).Select(t => t.Value);
    }

    /// <summary>
    /// Cutting at spaces and punctuation keeps a short entry such as "min" from matching inside
    /// "minute", while "You're" gives "You" and "re", so "You" is still found.
    /// </summary>
    private static IEnumerable<string> Kelimeler(string yazi) =>
        yazi.Split(new[] { ' ', '\n', '.', ',', '?', '!', ':', '(', ')', '-', '"', '\'' }, StringSplitOptions.RemoveEmptyEntries);

    [Theory(DisplayName = "every level at its start shows its own words in the player's language only")]
    [MemberData(nameof(Seviyeler))]
    public void OnlyTheScreensLanguage(int bolum, int dil)
    {
        using var o = new OyunTest(dil: dil, bolum: bolum);
        var yabanci = dil == 1 ? SadeceIngilizce : SadeceTurkce;
        foreach (var yazi in GorunenYazilar(o.Bolum))
        {
            // Ordinal matching does not pair "i" with "İ", so "Rakip" and "RAKİP" both have to be
            // listed.
            var kelime = Kelimeler(yazi).FirstOrDefault(k => yabanci.Contains(k, StringComparer.OrdinalIgnoreCase));
            Assert.True(kelime is null, $"level {bolum} ({(dil == 1 ? "tr" : "en")}) shows \"{yazi}\"");
        }
    }

    /// <summary>Every text the player can read on the screen now: the level, the toolbar and any box open over them.</summary>
    private static List<string> EkrandakiYazilar(OyunTest o)
    {
        var yazilar = new List<Text>();
        foreach (var kok in o.Host.Engine.Roots) kok.GetComponentsInChildren(yazilar);
        return yazilar.Where(t => t.IsActiveAndEnabled && t.Color.A > 0 && t.Value.Length > 0).Select(t => t.Value).ToList();
    }

    [Theory(DisplayName = "every level shows its question and, once opened, its hint in the player's language and never in the other")]
    [MemberData(nameof(Seviyeler))]
    public void QuestionAndHintInTheScreensLanguage(int bolum, int dil)
    {
        using var o = new OyunTest(dil: dil, bolum: bolum, altin: 100);
        var b = o.Betik<bolumTemel>();
        bool tr = dil == 1;
        string soru = tr ? b.soru : b.soruEN, ipucu = tr ? b.ipucu : b.ipucuEN;
        string yabanciSoru = tr ? b.soruEN : b.soru, yabanciIpucu = tr ? b.ipucuEN : b.ipucu;
        Assert.False(string.IsNullOrWhiteSpace(soru) || string.IsNullOrWhiteSpace(ipucu), $"level {bolum} has no question or hint in its language");

        var basta = EkrandakiYazilar(o);
        Assert.Contains(soru, basta);
        // When both languages share one text it is required above, so forbidding it as well would
        // fail the test.
        if (yabanciSoru != soru) Assert.DoesNotContain(yabanciSoru, basta);

        o.Arac(oyunKontrol.Arac.Ipucu);
        var ipucuyla = EkrandakiYazilar(o);
        Assert.Contains(ipucu, ipucuyla);
        if (yabanciIpucu != ipucu) Assert.DoesNotContain(yabanciIpucu, ipucuyla);
        if (yabanciSoru != soru) Assert.DoesNotContain(yabanciSoru, ipucuyla);
    }

    [Theory(DisplayName = "level 91: the board names the player's side, over the 100, and the rival's, over the 120")]
    [InlineData(1, "SEN", "RAKİP")] [InlineData(2, "YOU", "OPPONENT")]
    public void Level91SidesNamed(int dil, string oyuncu, string rakip)
    {
        using var o = new OyunTest(dil: dil, bolum: 91);
        var yazilar = new List<Text>();
        o.Bolum.GetComponentsInChildren(yazilar);
        // Single throws unless exactly one active text has the value, so a missing or a doubled
        // label fails here.
        Text Bul(string deger) => yazilar.Single(t => t.IsActiveAndEnabled && t.Value == deger);
        float X(Text t) => t.Transform.Position.X;
        Assert.True(Math.Abs(X(Bul(oyuncu)) - X(Bul("100"))) < 1);
        Assert.True(Math.Abs(X(Bul(rakip)) - X(Bul("120"))) < 1);
    }
}
