/*
 * Checks that the template catalog, the level scripts and the readme agree on which levels exist
 * and under which number. Index 0 of the catalog is the end screen, and index n holds level n, or
 * a yapimAsamasinda card when no builder exists for it. The later classes compare the readme's
 * list with the catalog and check that a level's static instance reads as empty after the level is
 * gone.
 */
namespace Kurnaz.Game.Tests.Core;

public class KatalogTestleri
{
    [Fact]
    public void The_catalog_holds_the_end_screen_and_one_template_per_level_each_carrying_the_level_of_its_index()
    {
        using var oyun = new OyunTest(dil: 1, bolum: 1);
        var s = oyun.Kontrol.bolumSablonlari;
        Assert.Equal(SablonKatalogu.SonBolum + 1, s.Length);
        Assert.NotNull(s[0].GetComponent<bolumlerBitti>());
        for (int n = 1; n < s.Length; n++)
        {
            var betik = s[n].GetComponent<bolumTemel>();
            Assert.True(betik is not null, $"template {n} has no level script");
            Assert.Equal(n, betik!.bolumNo);
            // Compares both ways: a level with a builder must not show the placeholder card, and
            // one without must show it.
            Assert.Equal(SablonKatalogu.VarMi(n), betik is not yapimAsamasinda);
        }
    }

    /// <summary>Scripts whose shown number is not the one in their class name.</summary>
    private static readonly Dictionary<int, int> farkliNumaralar = new()
    {
        [13] = 18, [18] = 13, [20] = 34, [34] = 20, [49] = 61, [61] = 50, [50] = 71, [71] = 49, [59] = 67, [67] = 59,
    };

    [Fact]
    public void Each_built_level_sits_at_the_number_its_script_shows_and_no_script_is_used_twice()
    {
        using var oyun = new OyunTest(dil: 1, bolum: 1);
        var s = oyun.Kontrol.bolumSablonlari;
        var kullanilan = new Dictionary<Type, int>();
        for (int n = 1; n < s.Length; n++)
        {
            // Levels without a builder share the placeholder script, which would fail both the
            // name pattern and the rule of one use per script.
            if (!SablonKatalogu.VarMi(n)) continue;
            var tur = s[n].GetComponent<bolumTemel>()!.GetType();
            var m = System.Text.RegularExpressions.Regex.Match(tur.Name, @"^bolum(\d+)(_bitisCizgisi)?$");
            Assert.True(m.Success, $"level {n}: script {tur.Name} is not named bolumN");
            int sinif = int.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
            // The suffix is required on class number 46 and refused on every other.
            Assert.True(m.Groups[2].Success == (sinif == 46), $"level {n}: script {tur.Name}");
            // For example bolum13 shows 18, so its template must be at 18. A class that is not in
            // the table shows its own number.
            int gosterilen = farkliNumaralar.TryGetValue(sinif, out var f) ? f : sinif;
            Assert.True(gosterilen == n, $"script {tur.Name} shows level {gosterilen} but its template is at {n}");
            Assert.False(kullanilan.TryGetValue(tur, out var onceki), $"script {tur.Name} at {onceki} and {n}");
            kullanilan[tur] = n;
        }
    }

    [Theory]
    [InlineData(1, "Bu bölüm henüz hazır değil.\nGeçmek için atla düğmesine bas.")]
    [InlineData(2, "This level is not built yet.\nPress the skip button to pass it.")]
    public void A_level_not_built_yet_says_so_and_the_skip_button_passes_it(int dil, string soru)
    {
        const int no = 40;   // a catalog in which level 40 has no builder
        // The builder returns null, which makes the game fall back to the placeholder card.
        using var oyun = new OyunTest(dil: dil, bolum: no, altin: 50, sablonlar: new Dictionary<int, Func<GameObject>> { [no] = () => null! });
        var kart = oyun.Betik<yapimAsamasinda>();
        Assert.Equal(soru, kart.bolumSorusuText!.Value);
        oyun.Arac(4);
        oyun.Devam();
        Assert.Equal(no + 1, oyun.BolumNo);
        Assert.Equal(no + 1, oyun.Kontrol.sonKalinanBolum);
        // The skip cost all 50 gold.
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
            // Accepts an en dash or a hyphen. "1–10" gives the ends 1 and 10, while "12" has one
            // end and yields just 12. A range written backwards yields nothing.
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
        // Single throws when the line is missing or appears twice, so the list cannot be dropped
        // unnoticed.
        var satir = File.ReadLines(dosya).Single(l => l.StartsWith("- Built levels:", StringComparison.Ordinal));
        var liste = satir["- Built levels:".Length..].Trim();
        // Repeated numbers are kept, so a level listed twice makes the sequences differ.
        var listelenen = (liste == "all" ? Enumerable.Range(1, SablonKatalogu.SonBolum) : Araliklar(liste)).OrderBy(i => i).ToArray();
        // Leaves out index 0, the end screen, which is not a level.
        var yapilan = SablonKatalogu.YapilanBolumler.Where(n => n > 0).OrderBy(i => i).ToArray();
        Assert.True(yapilan.SequenceEqual(listelenen),
            "README.md \"- Built levels:\" must list the levels that have a template builder: " + string.Join(", ", yapilan));
    }
}

public class BetikOrnegiTestleri
{
    /// <summary>The built levels whose script keeps a static instance for its other components.</summary>
    [Theory]
    [InlineData(2)] [InlineData(3)] [InlineData(4)] [InlineData(5)] [InlineData(6)] [InlineData(7)] [InlineData(9)] [InlineData(10)]
    public void The_static_instance_names_the_level_up_and_reads_as_empty_once_it_is_gone(int no)
    {
        using var oyun = new OyunTest(dil: 2, bolum: no, altin: 50);
        // The field is found by reflection because each level script is its own class with its own
        // static instance.
        var alan = oyun.Bolum.GetComponent<bolumTemel>()!.GetType().GetField("instance", System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static);
        Assert.NotNull(alan);
        // Typed as EngineObject so that the checks at the end go through that type's view of what
        // is empty.
        EngineObject? oku() => (EngineObject?)alan!.GetValue(null);
        Assert.Same(oyun.Bolum.GetComponent<bolumTemel>(), oku());

        oyun.Arac(4); // skip it, then leave it
        oyun.Devam();
        Assert.Equal(no + 1, oyun.BolumNo);
        var eski = oku();
        // A removed level has to count as empty both when compared with null and when used as a
        // condition, since scripts may test it either way.
        Assert.True(eski == null);
        Assert.False(eski);
    }
}
