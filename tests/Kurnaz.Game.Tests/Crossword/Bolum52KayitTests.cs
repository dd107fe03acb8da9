namespace Kurnaz.Game.Tests.Crossword;

/// <summary>A half-done crossword coming back, and what must not come back.</summary>
public class Bolum52KayitTests
{
    private static PrefsStore Kayit(int? dil, params int[] bulunanlar)
    {
        var p = PrefsStore.InMemory();
        p.SetInt(macera.YarimAnahtari, 1);
        for (int i = 0; i < 5; i++) p.SetInt(macera.KonumAnahtari(i), bulunanlar.Contains(i) ? 1 : 0);
        if (dil is int d) p.SetInt(macera.DilAnahtari, d);
        return p;
    }

    [Fact]
    public void Saved_words_are_back_at_once_on_the_first_frame()
    {
        using var o = new BulmacaOyunu(1, Kayit(1, 0, 3));
        var m = o.M;
        Assert.Equal(new[] { "..M......", ".TULUM...", "..T......", "..L......", "..U......" }, o.Satirlar());
        Assert.Equal(2, m.bulunan_kelime_sayisi);
        Assert.Equal("Arzulanan şey", m.gosterilenAciklama());
        // no tiles fly: the only objects named after a letter are the wheel's own
        Assert.Equal(1, m.panel_macera!.Transform.Children.Count(c => c.GameObject.Name == "T"));
        Assert.Equal(macera.DoluRenk, m.kutular[1, 2].GetComponent<Image>()!.Color);
        // only the three open clues remain
        var gorulen = new HashSet<string>();
        for (int i = 0; i < 6; i++) { gorulen.Add(m.gosterilenAciklama()); o.Host.Click("aciklama_ileri"); }
        Assert.Equal(new HashSet<string> { "Arzulanan şey", "Yüce", "Mersin'in ilçesi" }, gorulen);
        // and a restored word counts as found
        o.Hecele("TULUM");
        Assert.Equal(2, m.bulunan_kelime_sayisi);
    }

    [Theory]
    [InlineData(2, new[] { 0, 3 })]                 // saved while playing in English
    [InlineData(null, new[] { 0, 3 })]              // saved before the language was recorded
    [InlineData(1, new[] { 0, 1, 2, 3, 4 })]        // a complete board would leave nothing to find
    public void Saved_flags_that_do_not_belong_to_this_board_are_not_restored(int? dil, int[] bulunanlar)
    {
        var p = Kayit(dil, bulunanlar);
        using var o = new BulmacaOyunu(1, p);
        Assert.All(o.Satirlar(), s => Assert.Equal(".........", s));
        Assert.Equal(0, o.M.bulunan_kelime_sayisi);
        Assert.Equal("Bebek giysisi", o.M.gosterilenAciklama());
    }

    [Fact]
    public void Leaving_the_game_and_coming_back_brings_the_found_words_back()
    {
        var p = PrefsStore.InMemory();
        using (var o = new BulmacaOyunu(1, p))
        {
            o.Bul("ULU");
            o.Bul("UMUT");
        }
        using var tekrar = new BulmacaOyunu(1, p);
        Assert.Equal(".....UMUT", tekrar.Satir(2));
        Assert.Equal("ULU......", tekrar.Satir(4));
        Assert.Equal(2, tekrar.M.bulunan_kelime_sayisi);
        Assert.Equal("45", tekrar.Sure);

        // the same store in the other language starts an empty English board
        tekrar.Dispose();
        using var ingilizce = new BulmacaOyunu(2, p);
        Assert.All(ingilizce.Satirlar(), s => Assert.Equal(".........", s));
    }

    [Fact]
    public void Restarting_the_level_keeps_the_found_words()
    {
        using var o = new BulmacaOyunu(1);
        o.Bul("TULUM");
        o.Host.Advance(3);
        o.Oyun.Arac(6);
        o.Host.Step(2);
        Assert.Equal(".TULUM...", o.Satir(1));
        Assert.Equal(1, o.M.bulunan_kelime_sayisi);
        Assert.Equal("45", o.Sure);
        Assert.Equal(960, o.Kontrol.kamera!.OrthographicSize);
        // the old level's lines and letter copies on the line layer went with it
        Assert.Equal(8 + 5, o.Kontrol.canvasline!.Transform.ChildCount);
    }

    [Fact]
    public void A_template_that_does_not_restore_never_reads_the_saved_words()
    {
        using var o = new BulmacaOyunu(1, Kayit(1, 0, 3));
        o.Kontrol.bolumSablonlari[52].GetComponentInChildren<macera>(true)!.yarimoyun = 0;
        o.Oyun.Arac(6);
        o.Host.Step(2);
        Assert.All(o.Satirlar(), s => Assert.Equal(".........", s));
        Assert.Equal(0, o.M.bulunan_kelime_sayisi);
    }
}
