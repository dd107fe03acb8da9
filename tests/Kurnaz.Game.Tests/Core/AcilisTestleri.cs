/*
 * Checks what GameStartOptions changes when the game starts: StartLevel picks the level shown, and
 * Screen opens a named screen over the stored level. Neither may touch the saved progress or the
 * gold.
 */
namespace Kurnaz.Game.Tests.Core;

public class AcilisTestleri
{
    [Fact]
    public void A_start_level_option_starts_there_and_leaves_progress_alone()
    {
        // Progress is stored as 3 while the option asks for 7, so the two cannot be confused.
        using var oyun = new OyunTest(bolum: 3, sablonlar: TestBolumu.Hepsi, secenekler: new GameStartOptions { StartLevel = 7 });
        Assert.Equal(7, oyun.BolumNo);
        Assert.Equal("7. bölüm", oyun.Betik<TestBolumu>().bolumNoText!.Value);
        Assert.Equal(3, oyun.Kontrol.sonKalinanBolum);
    }

    [Theory]
    [InlineData("hint")]
    [InlineData("celebration")]
    [InlineData("gold")]
    [InlineData("settings")]
    [InlineData("levels")]
    public void A_named_screen_opens_after_start_up_without_spending_or_advancing(string ekran)
    {
        using var oyun = new OyunTest(bolum: 4, altin: 75, sablonlar: TestBolumu.Hepsi, secenekler: new GameStartOptions { Screen = ekran });
        // One second lets start-up finish before the screen is looked for.
        oyun.Host.Advance(1);
        var k = oyun.Kontrol;
        var acik = ekran switch
        {
            "hint" => k.ipucuKutusu!,
            "celebration" => k.bolumSonuKutlamaEkrani!,
            "gold" => k.marketEkrani!,
            "settings" => k.ayarlarEkrani!,
            _ => k.levellerEkrani!,
        };
        Assert.True(acik.ActiveInHierarchy);
        // Gold stays at 75 even for "hint", which costs 25 when opened from the toolbar, and
        // "celebration" does not move progress from 4 to 5.
        Assert.Equal((75, 4, 4), (k.altinSayisi, k.sonKalinanBolum, k.oynanmaktaOlanBolum));
        if (ekran == "hint") Assert.Equal("İpucu 4", k.ipucuText!.Value);
        if (ekran == "celebration") Assert.True(oyun.KutlamaAcik);
    }

    [Fact]
    public void An_unknown_screen_name_is_logged_and_the_level_plays_on()
    {
        using var oyun = new OyunTest(sablonlar: TestBolumu.Hepsi, secenekler: new GameStartOptions { Screen = "nope" });
        oyun.Host.Step();
        Assert.Contains("unknown screen: nope", oyun.Host.LogLines);
        Assert.True(oyun.Bolum.ActiveInHierarchy);
    }
}
