namespace Kurnaz.Game.Tests.Core;

public class KatalogTestleri
{
    [Fact]
    public void The_catalog_holds_92_templates_each_carrying_the_level_of_its_index()
    {
        using var oyun = new OyunTest(dil: 1, bolum: 1);
        var s = oyun.Kontrol.bolumSablonlari;
        Assert.Equal(92, s.Length);
        Assert.NotNull(s[0].GetComponent<bolumlerBitti>());
        for (int n = 1; n < s.Length; n++)
        {
            var betik = s[n].GetComponent<bolumTemel>();
            Assert.True(betik is not null, $"template {n} has no level script");
            Assert.Equal(n, betik!.bolumNo);
            Assert.Equal(SablonKatalogu.VarMi(n), betik is not yapimAsamasinda);
        }
    }

    [Theory]
    [InlineData(1, "Bu bölüm henüz hazır değil.\nGeçmek için atla düğmesine bas.")]
    [InlineData(2, "This level is not built yet.\nPress the skip button to pass it.")]
    public void A_level_not_built_yet_says_so_and_the_skip_button_passes_it(int dil, string soru)
    {
        int no = Enumerable.Range(1, 91).FirstOrDefault(n => !SablonKatalogu.VarMi(n));
        if (no == 0) return; // every level is built
        using var oyun = new OyunTest(dil: dil, bolum: no, altin: 50);
        var kart = oyun.Betik<yapimAsamasinda>();
        Assert.Equal(soru, kart.bolumSorusuText!.Value);
        oyun.Arac(4);
        oyun.Devam();
        Assert.Equal(no + 1, oyun.BolumNo);
        Assert.Equal(no + 1, oyun.Kontrol.sonKalinanBolum);
        Assert.Equal(0, oyun.Kontrol.altinSayisi);
    }
}

public class BeniOkuTestleri
{
    /// <summary>"1–10, 12, 14-16" → the numbers.</summary>
    private static IEnumerable<int> Araliklar(string liste)
    {
        foreach (var parca in liste.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var uclar = parca.Split(new[] { '–', '-' }, StringSplitOptions.TrimEntries);
            int a = int.Parse(uclar[0], System.Globalization.CultureInfo.InvariantCulture);
            int b = uclar.Length > 1 ? int.Parse(uclar[1], System.Globalization.CultureInfo.InvariantCulture) : a;
            for (int i = a; i <= b; i++) yield return i;
        }
    }

    [Fact]
    public void The_readme_lists_exactly_the_levels_that_are_built()
    {
        var dosya = Path.Combine(Path.GetDirectoryName(OyunTest.ManifestBul())!, "..", "..", "README.md");
        var satir = File.ReadLines(dosya).Single(l => l.StartsWith("- Built levels:", StringComparison.Ordinal));
        var listelenen = Araliklar(satir["- Built levels:".Length..]).OrderBy(i => i).ToArray();
        var yapilan = SablonKatalogu.YapilanBolumler.Where(n => n > 0).OrderBy(i => i).ToArray();
        Assert.True(yapilan.SequenceEqual(listelenen),
            "README.md \"- Built levels:\" must list the levels that have a template builder: " + string.Join(", ", yapilan));
    }
}
