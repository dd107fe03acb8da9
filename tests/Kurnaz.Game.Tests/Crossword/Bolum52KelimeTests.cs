/*
 * Plays words through the pointer on a running level 52 and checks what a release does to the
 * board, the clue strip, the found count and the saved flags. The tests build their own game
 * through BulmacaOyunu, so no board state passes between them. Hecele returns at the release, with
 * the letter tiles still under way, while Bul also advances 0.8 s so that the cells are filled.
 * Tests that look at an animation therefore call Hecele and step the frames themselves; tests that
 * need a settled board call Bul first.
 */
namespace Kurnaz.Game.Tests.Crossword;

/// <summary>Checking released words: new words fly in, known words pulse, others shake; the clue strip follows.</summary>
public class Bolum52KelimeTests
{
    [Fact]
    public void A_new_word_flies_in_letter_by_letter_and_its_clue_leaves_the_strip()
    {
        using var o = new BulmacaOyunu(1);
        var m = o.M;
        o.Hecele("UMUT"); // index 1: row 3, column 6, across
        Assert.Equal(1, m.bulunan_kelime_sayisi);
        Assert.Equal("Yüce", m.gosterilenAciklama());
        Assert.True(m.aciklama_cubugu!.ActiveSelf);
        // The tile array is kept here because the tiles are destroyed on landing and a later word
        // puts another array in bulunan_kelime.
        var taslar = m.bulunan_kelime;
        Assert.Equal(new[] { "U", "M", "U", "T" }, taslar.Select(t => t.GameObject.Name).ToArray());

        // each cell fills about 0.12 s after the one before, its tile flying from below the wheel
        var dolma = new float[4];
        // A zero in dolma means not filled yet, which works because the first reading is taken
        // after a step and is above zero. Sixty frames of 1/60 s cover one second, about twice the
        // 0.48 s that four letters need.
        float t0 = Time.RealtimeSinceStartup;
        for (int f = 0; f < 60; f++)
        {
            o.Host.Step();
            // The zero test keeps the first frame in which the cell has text; without it later
            // frames would overwrite the time.
            for (int j = 0; j < 4; j++)
                if (dolma[j] == 0 && macera.hucreYazisi(m.kutular[2, 5 + j])!.Value.Length > 0)
                    dolma[j] = Time.RealtimeSinceStartup - t0;
        }
        Assert.All(dolma, d => Assert.True(d > 0));
        Assert.InRange(dolma[0], 0.12f, 0.2f);
        // Gaps between neighbours are compared, not times since the release, so a frame of delay
        // at the start does not add up along the word. The margins leave room for sampling once
        // per frame, about 0.017 s.
        for (int j = 1; j < 4; j++) Assert.InRange(dolma[j] - dolma[j - 1], 0.11f, 0.16f);
        Assert.Equal(".....UMUT", o.Satir(2));
        Assert.All(taslar, t => Assert.False(t.IsAlive));
        Assert.Equal(macera.DoluRenk, m.kutular[2, 5].GetComponent<Image>()!.Color);
        Assert.Equal(Color.Black, macera.hucreYazisi(m.kutular[2, 5])!.Color);

        // the remaining four clues close up: forward visits each of them once
        var gorulen = new List<string>();
        for (int i = 0; i < 4; i++) { gorulen.Add(m.gosterilenAciklama()); o.Host.Click("aciklama_ileri"); }
        // The order is that of the word list starting after the found word: indexes 2, 3 and 4,
        // then round to 0. Index 1, the clue of UMUT, is missing.
        Assert.Equal(new[] { "Yüce", "Mesut, bahtiyar", "Mersin'in ilçesi", "Bebek giysisi" }, gorulen);
        Assert.Equal("Yüce", m.gosterilenAciklama());
    }

    [Fact]
    public void A_crossing_word_does_not_animate_the_cell_it_shares()
    {
        using var o = new BulmacaOyunu(1);
        o.Bul("TULUM");
        // MUTLU runs down column 3 from row 1, so its letter at index 1 falls on the U that TULUM
        // has already placed. That is why tile 1 is the one watched below.
        o.Hecele("MUTLU"); // shares the U of row 2, column 3
        var taslar = o.M.bulunan_kelime;
        // A set of heights is enough, since a flying tile would add values between the two resting
        // places. The tile is read only while alive, because it is destroyed during the loop.
        var paylasilanYerler = new HashSet<float>();
        for (int f = 0; f < 50; f++)
        {
            o.Host.Step();
            if (taslar[1].IsAlive) paylasilanYerler.Add(taslar[1].Transform.LocalPosition.Y);
        }
        // the shared letter's tile only waits: below the screen, then at its start place, never on its way up
        Assert.Subset(new HashSet<float> { -1400, macera.KutuBaslangicY }, paylasilanYerler);
        Assert.Equal(new[] { "..M......", ".TULUM...", "..T......", "..L......", "..U......" }, o.Satirlar());
    }

    [Fact]
    public void A_word_found_before_pulses_and_counts_nothing()
    {
        using var o = new BulmacaOyunu(1);
        var m = o.M;
        o.Bul("TULUM");
        o.Hecele("TULUM");
        Assert.Equal(1, m.bulunan_kelime_sayisi);
        o.Host.Step();
        // diyalog1 is the bubble copy that a wrong word leaves behind, so its absence shows that
        // the repeat was not judged wrong.
        Assert.Null(o.Host.TryFind("diyalog1"));
        Assert.True(m.aciklama_cubugu!.ActiveSelf);

        // Row index 1, column index 3 holds the L of TULUM. The largest scale over 40 frames
        // catches the peak of the pulse wherever it falls, and the check on all cells afterwards
        // shows that the pulse leaves no cell enlarged.
        var hucre = m.kutular[1, 3];
        float enBuyuk = 0;
        for (int f = 0; f < 40; f++) { o.Host.Step(); enBuyuk = MathF.Max(enBuyuk, hucre.Transform.LocalScale.X); }
        Assert.Equal(1.2f, enBuyuk, 3);
        Assert.All(m.kutular.Cast<Button>(), b => Assert.Equal(Vector3.One, b.Transform.LocalScale));
        Assert.Equal(".TULUM...", o.Satir(1));
        Assert.Equal(1, o.Oyun.Prefs.GetInt(macera.KonumAnahtari(0)));
    }

    [Fact]
    public void A_wrong_word_shakes_its_bubble_and_costs_nothing()
    {
        using var o = new BulmacaOyunu(1);
        var m = o.M;
        var bolum = o.Oyun.Bolum;
        // Ninety frames are 1.5 s, so the clock is already running when its value is noted for the
        // comparison at the end.
        o.Host.Step(90);
        int sure = m.kronometre_sayi;
        // The wheel has the letters of TUM, but the word list does not contain it, so the release
        // takes the path of an unknown word.
        o.Hecele("TUM");
        var kopya = o.Host.Find("diyalog1");
        Assert.Equal("TUM", kopya.GetComponentInChildren<Text>()!.Value);
        float y = kopya.Transform.LocalPosition.Y;
        var xler = new HashSet<float>();
        for (int f = 0; f < 40 && kopya.IsAlive; f++)
        {
            o.Host.Step();
            // The copy can be destroyed during the step just made, so it is tested again before
            // its position is read.
            if (!kopya.IsAlive) break;
            xler.Add(kopya.Transform.LocalPosition.X);
            Assert.Equal(y, kopya.Transform.LocalPosition.Y, 2);
            // The strip may be up or down during the shake, but it must not be up while letters
            // are still counted in sayac.
            Assert.False(m.aciklama_cubugu!.ActiveSelf && m.sayac > 0);
        }
        Assert.True(xler.Count > 5, "the bubble copy moves sideways");
        // by up to 30 either way
        float x0 = m.diyalog!.Transform.LocalPosition.X;
        // The lower bound proves a visible swing to at least half of the 30 units; the extra 0.01
        // above allows for float rounding.
        Assert.InRange(xler.Max(x => MathF.Abs(x - x0)), 15, 30.01f);
        o.Host.Step(3);
        Assert.False(kopya.IsAlive);
        Assert.True(m.aciklama_cubugu!.ActiveSelf);
        Assert.False(o.Kontrol.yanlisYaptiMi);
        Assert.Same(bolum, o.Oyun.Bolum);
        // One tick of the running clock may fall within the shake, so a difference of 1 is
        // accepted; anything larger would be a time penalty.
        Assert.InRange(sure - m.kronometre_sayi, 0, 1);
        Assert.Equal(0, m.bulunan_kelime_sayisi);
        Assert.Equal(1, o.Oyun.Prefs.GetInt(macera.YarimAnahtari));
        // HasKey tells a flag that was never written from one written as 0, so this shows that a
        // wrong word does not save the word flags.
        Assert.False(o.Oyun.Prefs.HasKey(macera.KonumAnahtari(0)));
    }

    [Fact]
    public void Words_released_one_right_after_the_other_each_fill_their_own_cells()
    {
        using var o = new BulmacaOyunu(2);
        o.Hecele("BEARD");
        var ilk = o.M.bulunan_kelime;
        o.Hecele("BEAR"); // released while BEARD is still flying in
        var ikinci = o.M.bulunan_kelime;
        Assert.NotSame(ilk, ikinci);
        // This proves that the two flights really overlap; if BEARD had already landed, the test
        // would pass without covering the case.
        Assert.Contains(ilk, t => t.IsAlive);
        o.Host.Advance(1);
        Assert.Equal(".BEARD...", o.Satir(0));
        Assert.Equal(".....BEAR", o.Satir(2));
        Assert.All(ilk.Concat(ikinci), t => Assert.False(t.IsAlive));
        Assert.Equal(2, o.M.bulunan_kelime_sayisi);
    }

    [Fact]
    public void Each_find_saves_the_flags_with_their_language()
    {
        using var o = new BulmacaOyunu(2);
        o.Bul("DAB");
        var p = o.Oyun.Prefs;
        Assert.Equal(1, p.GetInt(macera.YarimAnahtari));
        // DAB has index 3 in the English list, so of the seven flags the fourth is 1.
        Assert.Equal(new[] { 0, 0, 0, 1, 0, 0, 0 }, Enumerable.Range(0, 7).Select(i => p.GetInt(macera.KonumAnahtari(i))).ToArray());
        Assert.Equal(2, p.GetInt(macera.DilAnahtari));
    }

    /// <summary>
    /// The search starts after the word just found and skips found ones. With UMUT (1) and then
    /// TULUM (0) found, index 1 is passed over and index 2, Yüce, is shown. With MUT (4) and then
    /// MUTLU (3) found, nothing after 3 is open, so it goes back to index 0.
    /// </summary>
    [Theory]
    // words found first → the clue the strip shows afterwards
    [InlineData(new[] { "MUT" }, "Bebek giysisi")]            // the last word: back at the strip's right end
    [InlineData(new[] { "MUT", "MUTLU" }, "Bebek giysisi")]   // nothing open after it: the first open clue
    [InlineData(new[] { "TULUM" }, "Arzulanan şey")]
    [InlineData(new[] { "UMUT", "TULUM" }, "Yüce")]
    public void After_a_find_the_strip_shows_the_next_open_clue(string[] kelimeler, string gosterilen)
    {
        using var o = new BulmacaOyunu(1);
        foreach (var w in kelimeler) o.Bul(w);
        Assert.Equal(gosterilen, o.M.gosterilenAciklama());
    }

    [Fact]
    public void The_clue_arrows_wrap_around_both_ways()
    {
        using var o = new BulmacaOyunu(2);
        var m = o.M;
        Assert.Equal("hair growing on a man's face", m.gosterilenAciklama());
        o.Host.Click("aciklama_geri");
        Assert.Equal("my love", m.gosterilenAciklama());
        o.Host.Click("aciklama_ileri");
        Assert.Equal("hair growing on a man's face", m.gosterilenAciklama());
        var gorulen = new List<string>();
        // The click comes before the reading, so seven clicks over seven clues list the second to
        // the last and end on the first again.
        for (int i = 0; i < 7; i++) { o.Host.Click("aciklama_ileri"); gorulen.Add(m.gosterilenAciklama()); }
        Assert.Equal(maceraVerisi.Ingilizce.aciklamalar.Skip(1).Append("hair growing on a man's face"), gorulen);
    }
}
