namespace Kurnaz.Game.Tests.Core;

/// <summary>A quick second click on "Next" must not answer the level that has just appeared under it.</summary>
public class CiftTiklamaTestleri
{
    [Fact]
    public void A_double_click_on_next_does_not_reach_the_new_level()
    {
        using var oyun = new OyunTest(dil: 1, bolum: 3, sablonlar: TestBolumu.Hepsi);
        oyun.Host.Click("dogruButon");
        oyun.BekleKutlama();
        var k = oyun.Kontrol;
        // the next level's OK button lies where the player clicks twice
        k.bolumBittiEkraniDevamButton!.RectTransform!.Position = oyun.Host.Find("dogruButon").RectTransform!.Position;
        oyun.Host.Step();
        var p = oyun.Host.ScreenPointOf(k.bolumBittiEkraniDevamButton!);
        oyun.Host.Tap(p);
        oyun.Host.Step(3);
        oyun.Host.Tap(p);               // the second click of a double click, a few frames later
        oyun.Host.Advance(1.5f);
        Assert.Equal(4, k.oynanmaktaOlanBolum);
        Assert.False(oyun.KutlamaAcik);
        Assert.Equal(4, k.sonKalinanBolum);

        oyun.Host.Click("dogruButon");   // a deliberate click afterwards answers as usual
        oyun.BekleKutlama();
        Assert.Equal(5, k.sonKalinanBolum);
    }
}
