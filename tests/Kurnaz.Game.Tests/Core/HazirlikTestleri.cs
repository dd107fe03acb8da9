/*
 * Checks which level templates have been built at a given moment: the shown level's at start, the
 * next one's after HazirlikGecikmesi frames of play, and none past the last level. Tests step the
 * frames themselves, so the moment is exact.
 */
namespace Kurnaz.Game.Tests.Core;

public class HazirlikTestleri
{
    /// <summary>
    /// Asks Hazir for each index instead of reading the template, because indexing builds a missing
    /// one and would spoil the result.
    /// </summary>
    private static int[] Hazirlar(oyunKontrol k) =>
        Enumerable.Range(0, k.bolumSablonlari.Length).Where(k.bolumSablonlari.Hazir).ToArray();

    [Fact]
    public void Start_up_builds_only_the_template_of_the_level_shown_and_the_next_is_made_while_it_is_played()
    {
        using var oyun = new OyunTest(dil: 1, bolum: 30);
        Assert.Equal(new[] { 30 }, Hazirlar(oyun.Kontrol));
        oyun.Host.Step(oyunKontrol.HazirlikGecikmesi + 1);
        Assert.Equal(new[] { 30, 31 }, Hazirlar(oyun.Kontrol));

        // solved: the next level comes from the template made meanwhile, and the one after is made in turn
        var sablon31 = oyun.Kontrol.bolumSablonlari[31];
        oyun.Arac(oyunKontrol.Arac.Atla);
        oyun.Devam();
        Assert.Equal(31, oyun.BolumNo);
        // The same object, not merely an equal one: the level was not built a second time.
        Assert.Same(sablon31, oyun.Kontrol.bolumSablonlari[31]);
        oyun.Host.Step(oyunKontrol.HazirlikGecikmesi + 1);
        Assert.Equal(new[] { 30, 31, 32 }, Hazirlar(oyun.Kontrol));
    }

    [Fact]
    public void The_last_level_prepares_nothing_beyond_the_catalog()
    {
        using var oyun = new OyunTest(dil: 2, bolum: SablonKatalogu.SonBolum);
        oyun.Host.Step(oyunKontrol.HazirlikGecikmesi + 1);
        Assert.Equal(new[] { SablonKatalogu.SonBolum }, Hazirlar(oyun.Kontrol));
    }
}
