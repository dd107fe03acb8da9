/*
 * Plays the game in a test host and measures, in canvas units, what the screens around a level
 * draw. TuvalRect turns an object into an upright rectangle in those units, Hepsi gathers
 * components below an object, and the tests compare the edges and texts these give. A test starts
 * a game, opens a screen or ends the level, and measures after the frames it needs have passed.
 * The save notice test also owns a temp folder, which it deletes only after its game is disposed.
 */
namespace Kurnaz.Game.Tests.Core;

/// <summary>What the player sees on the screens around the levels: every lock says its level, the list shows it
/// scrolls, the celebration hides the level below it, and the save notice keeps off what covers the level.</summary>
public class EkranGorunumuTestleri
{
    /// <summary>A rect in canvas units, as drawn.</summary>
    private static Rect TuvalRect(OyunTest o, GameObject go)
    {
        Span<Vector3> k = stackalloc Vector3[4];
        go.RectTransform!.GetWorldCorners(k);
        // The limits start inside out, so the first corner sets all four. Taking the least and
        // greatest over the corners gives the enclosing box even when the object is turned or
        // mirrored.
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var c in k)
        {
            var p = o.Kontrol.canvas!.Transform.InverseTransformPoint(c);
            x0 = MathF.Min(x0, p.X); y0 = MathF.Min(y0, p.Y); x1 = MathF.Max(x1, p.X); y1 = MathF.Max(y1, p.Y);
        }
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    private static List<T> Hepsi<T>(GameObject go) where T : class
    {
        // The true takes in inactive children too, so a caller that wants only what shows has to
        // filter the result itself.
        var l = new List<T>();
        go.GetComponentsInChildren(l, true);
        return l;
    }

    /// <summary>
    /// The position in this list is read as the level: item 0 has to be the button of level 1.
    /// </summary>
    private static List<GameObject> Dugmeler(OyunTest o) =>
        Hepsi<bolumNumaraliButon>(o.Kontrol.levellerEkrani!).Select(b => b.GameObject).ToList();

    [Theory]
    [InlineData(1)]
    [InlineData(14)]
    [InlineData(90)]
    public void Every_level_button_shows_its_number_and_only_reached_ones_can_be_pressed(int enYuksek)
    {
        using var o = new OyunTest(dil: 2, bolum: enYuksek);
        o.Arac(oyunKontrol.Arac.Bolumler);
        var dugmeler = Dugmeler(o);
        Assert.Equal(SablonKatalogu.SonBolum, dugmeler.Count);
        for (int g = 1; g <= dugmeler.Count; g++)
        {
            var d = dugmeler[g - 1];
            // With 14 reached, button 14 shows just "14" from its own text, while button 15 shows
            // just "15" from the lock's label and its first text is empty.
            var gorunen = Hepsi<Text>(d).Where(t => t.GameObject.ActiveInHierarchy && t.Value.Length > 0).Select(t => t.Value).ToList();
            Assert.Equal(new[] { g.ToString(System.Globalization.CultureInfo.InvariantCulture) }, gorunen);
            bool acik = g <= enYuksek;
            Assert.Equal(acik, d.GetComponent<Button>()!.Interactable);
            // a lock's number is its own label, not the button's text: choosing reads the button's text
            Assert.Equal(acik ? gorunen[0] : "", d.GetComponentInChildren<Text>(true)!.Value);
        }
    }

    [Fact]
    public void The_level_list_shows_that_it_scrolls_and_where_the_view_is()
    {
        using var o = new OyunTest(dil: 1, bolum: 1);
        o.Arac(oyunKontrol.Arac.Bolumler);
        o.Host.Step(1);
        var cubuk = o.Host.Find("levellerEkrani/kaydirmaCubugu");
        var tutamak = o.Host.Find("levellerEkrani/kaydirmaCubugu/tutamak");
        var ray = TuvalRect(o, cubuk);
        var ilk = TuvalRect(o, tutamak);
        Assert.True(ilk.Height < ray.Height / 3, "the thumb is as short as the share of the list in view");
        Assert.True(ilk.YMax >= ray.YMax - 1, "at the top of the list the thumb is at the top");
        var gorunum = o.Host.Find("levellerEkrani/kaydirma");
        // The pointer is put over the list before the wheel is fed, and the frames stepped
        // afterwards carry the turn to it.
        o.Host.MovePointer(o.Host.ScreenPointOf(gorunum));
        o.Host.Feed.FeedWheel = -5; // the wheel turned towards the player: further down the list
        o.Host.Step(2);
        // Y grows upwards here, so a thumb moving down has a smaller Y.
        Assert.True(TuvalRect(o, tutamak).Y < ilk.Y - 20, "the thumb follows the list down");
        // the rows fade out at the bottom edge of the view instead of being cut
        Assert.NotNull(o.Host.TryFind("levellerEkrani/solma0"));
    }

    [Fact]
    public void The_applause_band_hides_the_level_down_to_the_banner_and_the_stars_stay_inside_the_card()
    {
        using var o = new OyunTest(dil: 1, bolum: 5, sablonlar: TestBolumu.Hepsi);
        o.Betik<TestBolumu>().bolumBitti();
        o.BekleKutlama();
        o.Host.Advance(0.5f);
        var bant = o.Kontrol.alkis!;
        // The lowest bottom edge among the band's images. Min throws on an empty list, so a band
        // without an image fails as well.
        var alt = Hepsi<Image>(bant).Min(i => TuvalRect(o, i.GameObject).Y);
        Assert.True(alt <= ArayuzSahnesi.EkranAlt, $"the band ends at {alt}, above the banner at {ArayuzSahnesi.EkranAlt}");
        var kart = TuvalRect(o, o.Host.Find("bolumSonuKutlamaEkrani/kart"));
        foreach (var ad in new[] { "yildiz1", "yildiz2", "yildiz3", "konfeti1", "konfeti2" })
            Assert.True(TuvalRect(o, o.Host.Find("bolumSonuKutlamaEkrani/kart/" + ad)).YMax <= kart.YMax - 20, ad + " touches the card's edge");
    }

    [Fact]
    public void The_save_notice_steps_aside_for_the_celebration_and_sits_on_the_cards_bottom_edge()
    {
        var klasor = Path.Combine(Path.GetTempPath(), "kurnaz-uyari-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var o = new OyunTest(prefs: PrefsStore.Open(klasor), sablonlar: TestBolumu.Hepsi);
            GameObject? Uyari() => o.Host.TryFind("kayitUyarisi/kutu");
            // Made after the store was opened: a folder already standing there would be a failed
            // read at the start instead of a failed save.
            Directory.CreateDirectory(Path.Combine(klasor, PrefsStore.FileName)); // the save cannot replace a folder
            // Buying a hint changes the gold, which gives the game something to save.
            o.Arac(oyunKontrol.Arac.Ipucu);
            o.Host.Click("ipucuKutusuKapatButton");
            o.Host.Advance(1);
            var uyari = Uyari();
            Assert.NotNull(uyari);
            var r = TuvalRect(o, uyari!);
            Assert.True(r.Y >= Tema.OyunAltY && r.YMax <= Tema.OyunAltY + 90, $"the notice spans {r.Y}..{r.YMax}: keep it on the card's bottom edge");
            o.Betik<TestBolumu>().bolumBitti();
            o.BekleKutlama();
            Assert.Null(Uyari());
            o.Host.Click(o.Kontrol.bolumBittiEkraniDevamButton!);
            o.Host.Step(2);
            // The folder still blocks the save, so the notice returns once the celebration is
            // left.
            Assert.NotNull(Uyari());
        }
        finally { try { Directory.Delete(klasor, true); } catch (IOException) { } }
    }
}
