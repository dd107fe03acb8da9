/*
 * Solves a level and checks through the host's audio counts that pressing Next adds one click and
 * stops the applause.
 */
namespace Kurnaz.Game.Tests.Core;

public class SesTestleri
{
    [Fact]
    public void Next_clicks_like_every_other_button_and_stops_the_applause()
    {
        using var o = new OyunTest(dil: 1, bolum: 5, sablonlar: TestBolumu.Hepsi);
        o.Betik<TestBolumu>().bolumBitti();
        o.BekleKutlama();
        Assert.Equal(1, o.Host.Audio.Count("play applause"));
        // Counted before the press, so earlier clicks do not matter.
        int tik = o.Host.Audio.Count("play click");
        o.Host.Click(o.Kontrol.bolumBittiEkraniDevamButton!);
        Assert.Equal(tik + 1, o.Host.Audio.Count("play click"));
        Assert.Equal(1, o.Host.Audio.Count("stop applause"));
    }
}
