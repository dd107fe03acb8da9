namespace Kurnaz.Game.Tests.Levels;

/// <summary>What a level shows at its start is in the player's language only.</summary>
public class EkranDiliTests
{
    // words of the levels' own controls and units that belong to one language only
    private static readonly string[] SadeceTurkce = { "Tamam", "Temizle", "Sil", "dk", "sn", "Başlat", "Zıpla", "Sen", "Rakip" };
    private static readonly string[] SadeceIngilizce = { "OK", "Ok", "Clear", "min", "Start", "Jump", "You", "Rival" };

    public static IEnumerable<object[]> Seviyeler() =>
        Enumerable.Range(1, SablonKatalogu.SonBolum).SelectMany(n => new[] { new object[] { n, 1 }, new object[] { n, 2 } });

    private static IEnumerable<string> GorunenYazilar(GameObject bolum)
    {
        var yazilar = new List<Text>();
        bolum.GetComponentsInChildren(yazilar);
        return yazilar.Where(t => t.IsActiveAndEnabled && t.Color.A > 0).Select(t => t.Value);
    }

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
            var kelime = Kelimeler(yazi).FirstOrDefault(k => yabanci.Contains(k, StringComparer.Ordinal));
            Assert.True(kelime is null, $"level {bolum} ({(dil == 1 ? "tr" : "en")}) shows \"{yazi}\"");
        }
    }
}
