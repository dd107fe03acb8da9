/*
 * Checks the back key by playing the same game twice, once with a click on the close button and
 * once with back, and comparing the two end states as text. Kapanmis runs one such game on a fixed
 * timeline and Durum writes its state down, so any difference in screens, toolbar, clock, gold or
 * sounds fails the comparison. The remaining tests cover back with nothing to close, a press
 * followed by another screen, an advertisement on top, and a list open inside the settings. A fed
 * back press takes effect in a later step, so a step follows each one.
 */
using Kurnaz.Ads;
using Kurnaz.Platform.Ads;

namespace Kurnaz.Game.Tests.Core;

/// <summary>The back key (Esc, a pad's B) closes the open screen exactly as its close button does.</summary>
public class GeriTusuTestleri
{
    private static OyunTest Oyun(int altin) => new(dil: 2, bolum: 6, altin: altin, sablonlar: TestBolumu.Hepsi);

    public static TheoryData<string, int, int, string> Ekranlar => new()
    {
        // screen, gold, toolbar button that opens it, its close button
        { "hint box", 75, 2, "ipucuKutusu/kart/ipucuKutusuKapatButton" },
        { "gold screen", 75, 1, "marketEkrani/kapatButonu" },
        { "gold screen opened by a hint it could not pay for", 10, 2, "marketEkrani/kapatButonu" },
        { "settings", 75, 5, "ayarlarEkrani/kapatButonu" },
        { "level select", 75, 3, "levellerEkrani/kapatButonu" },
    };

    /// <summary>What a player can see and do: the open screens, the toolbar, the clock, the level and every sound so far.</summary>
    private static string Durum(OyunTest o)
    {
        // The sounds are the whole log since the start, so a missing or doubled click shows up
        // even when the screens agree.
        var k = o.Kontrol;
        // Gives one digit per screen in this order: 100000 is the hint box alone, 000000 is
        // nothing open.
        var ekranlar = new[] { k.ipucuKutusu, k.siliklestirme, k.marketEkrani, k.ayarlarEkrani, k.levellerEkrani, k.bolumSonuKutlamaEkrani }
            .Select(e => e!.ActiveInHierarchy ? '1' : '0');
        // E is a button that can be pressed, d one that shows but is disabled, and - one that is
        // hidden.
        var arac = k.ekrandakiButtonlar.Select(b => b.ActiveInHierarchy ? (b.GetComponent<Button>()!.Interactable ? 'E' : 'd') : '-');
        return $"screens {string.Concat(ekranlar)} toolbar {string.Concat(arac)} time {Time.TimeScale} playable {k.oyunOynanabilirMi} " +
               $"level {o.BolumNo} up {o.Kontrol.sonBolumGo?.ActiveInHierarchy} gold {k.altinSayisi} sounds [{string.Join(", ", o.Host.Audio.Events)}]";
    }

    private static string Kapanmis(string ekran, int altin, int arac, Action<OyunTest> kapat)
    {
        // Each call plays a fresh game with the same waits, as the texts can be compared only if
        // nothing but the way of closing differs.
        using var o = Oyun(altin);
        o.Host.Advance(0.5f);
        o.Arac(arac);
        o.Host.Advance(0.2f);
        Assert.NotEqual("", ekran);
        kapat(o);
        o.Host.Advance(0.5f);
        return Durum(o);
    }

    [Theory]
    [MemberData(nameof(Ekranlar))]
    public void Back_leaves_the_state_its_close_button_leaves(string ekran, int altin, int arac, string kapatButonu)
    {
        string tiklandi = Kapanmis(ekran, altin, arac, o => o.Host.Click(kapatButonu));
        string geri = Kapanmis(ekran, altin, arac, o => { o.Host.Feed.FeedBack(); o.Host.Step(); });
        Assert.Equal(tiklandi, geri);
        Assert.Contains("screens 000000", geri); // and the screen did close
    }

    [Fact]
    public void Back_with_nothing_open_changes_nothing()
    {
        using var o = Oyun(75);
        o.Host.Advance(0.5f);
        // Includes the sound log, so back must not even click when there is nothing to close.
        string once = Durum(o);
        o.Host.Feed.FeedBack();
        o.Host.Step();
        o.Host.Advance(0.5f);
        Assert.Equal(once, Durum(o));
    }

    [Fact]
    public void One_press_closes_one_screen_and_does_not_linger()
    {
        using var o = Oyun(75);
        o.Host.Advance(0.5f);
        o.Arac(5);
        o.Host.Advance(0.2f);
        o.Host.Feed.FeedBack();
        o.Host.Step();
        Assert.False(o.Kontrol.ayarlarEkrani!.ActiveInHierarchy);
        o.Host.Advance(0.5f);
        o.Arac(3);
        o.Host.Advance(0.5f);
        // A press kept over from before would have closed this second screen during the half
        // second.
        Assert.True(o.Kontrol.levellerEkrani!.ActiveInHierarchy);
    }

    [Fact]
    public void Back_under_a_full_screen_advertisement_leaves_the_screen_beneath_it_alone()
    {
        using var o = new OyunTest(dil: 2, bolum: 3, altin: 75);
        var ag = (SimulatedAdNetwork)googleMediAds.instance!.reklamAgi!;
        // Waits a little past the configured loading time, so that an advertisement can be there
        // before the gold screen asks for one.
        o.Host.Advance(YapiAyarlari.Current.reklamAgi.yuklemeSaniye + 0.1f);
        Assert.True(ag.Settle(() => o.Host.Step()));
        o.Arac(0);
        o.Host.Click(googleMediAds.instance.reklamlaAltin!.GameObject);
        Assert.True(ag.Settle(() => o.Host.Step()));
        // Without this check the test could pass with no advertisement on top at all.
        Assert.NotNull(ag.Showing);
        o.Host.Feed.FeedBack();
        o.Host.Step(3);
        // a tap could not reach the gold screen's close button under the advertisement, and neither does back
        Assert.True(o.Kontrol.marketEkrani!.ActiveInHierarchy);
        Assert.NotNull(ag.Showing);
    }

    [Fact]
    public void Back_with_the_language_list_open_closes_the_list_and_then_the_settings()
    {
        using var o = Oyun(75);
        o.Host.Advance(0.5f);
        o.Arac(5);
        o.Host.Advance(0.2f);
        var dd = o.Kontrol.dd!;
        o.Host.Click(dd.GameObject);
        Assert.True(dd.IsOpen);
        o.Host.Feed.FeedBack();
        o.Host.Step();
        // The first press is used up by the list, so the settings have to be still open beneath
        // it.
        Assert.False(dd.IsOpen);
        Assert.True(o.Kontrol.ayarlarEkrani!.ActiveInHierarchy);
        o.Host.Feed.FeedBack();
        o.Host.Step();
        o.Host.Advance(0.5f);
        Assert.False(o.Kontrol.ayarlarEkrani!.ActiveInHierarchy);
        // opened again, the settings show the list shut
        o.Arac(5);
        o.Host.Advance(0.2f);
        Assert.False(dd.IsOpen);
    }
}
