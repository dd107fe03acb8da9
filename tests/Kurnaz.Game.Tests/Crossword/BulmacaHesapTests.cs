/*
 * Checks the crossword's word data and the pure calculations in bulmacaHesap without starting a
 * game. cozulmusTahta draws a solved board from the words and their positions, and the board tests
 * compare it with a picture written out by hand or with the marked grid. The other tests feed
 * literal numbers to the layout, rounding, clue strip and word matching helpers.
 */
namespace Kurnaz.Game.Tests.Crossword;

public class BulmacaHesapTests
{
    /// <summary>Draws a language's solved board row by row, '.' for a cell of no word.</summary>
    private static string[] cozulmusTahta(maceraVerisi v)
    {
        var rows = new char[v.tahta_satir_sayisi][];
        for (int r = 0; r < rows.Length; r++) rows[r] = new string('.', v.tahta_sutun_sayisi).ToCharArray();
        for (int i = 0; i < v.sozcuk_sayisi; i++)
        {
            for (int j = 0; j < v.sozluk[i].Length; j++)
            {
                // A position holds the row and column, counted from 1, and the direction;
                // harfHucresi turns it and the letter index into a cell counted from 0.
                var (r, c) = bulmacaHesap.harfHucresi(v.konumlar[i][0], v.konumlar[i][1], v.konumlar[i][2], j);
                char ch = v.sozluk[i][j];
                // A cell may be written twice only where two words cross on the same letter, so a
                // wrong position fails here and does not silently overwrite a letter.
                Assert.True(rows[r][c] == '.' || rows[r][c] == ch, $"crossing letters disagree at {r},{c}");
                rows[r][c] = ch;
            }
        }
        return rows.Select(x => new string(x)).ToArray();
    }

    [Fact]
    public void The_turkish_words_fill_the_board_they_are_meant_to()
    {
        Assert.Equal(new[]
        {
            "..M......",
            ".TULUM...",
            "..T..UMUT",
            "..L..T...",
            "ULU......",
        }, cozulmusTahta(maceraVerisi.Turkce));
        Assert.Equal(45, maceraVerisi.Turkce.macera_sure);
        Assert.Equal(new[] { "T", "L", "U", "M", "U" }, maceraVerisi.Turkce.harfler);
    }

    [Fact]
    public void The_english_words_fill_the_board_they_are_meant_to()
    {
        Assert.Equal(new[]
        {
            ".BEARD...",
            ".R...A.B.",
            "RED..BEAR",
            ".A.....R.",
            ".DEAR..E.",
        }, cozulmusTahta(maceraVerisi.Ingilizce));
        Assert.Equal(60, maceraVerisi.Ingilizce.macera_sure);
        Assert.Equal(" uncovered", maceraVerisi.Ingilizce.aciklamalar[4]);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Every_word_can_be_spelled_on_its_wheel_using_each_letter_once(int dil)
    {
        var v = maceraVerisi.Dil(dil)!;
        Assert.Equal(v.sozcuk_sayisi, v.aciklamalar.Length);
        Assert.Equal(v.sozcuk_sayisi, v.konumlar.Length);
        foreach (var w in v.sozluk)
        {
            // The list is a fresh copy for each word, and Remove takes out one match and returns
            // false when none is left. TULUM passes because the wheel has two U's.
            var kalan = v.harfler.ToList();
            foreach (char ch in w) Assert.True(kalan.Remove(ch.ToString()), $"{w} needs one {ch} too many");
        }
    }

    [Fact]
    public void The_marked_grid_is_one_exactly_where_a_word_has_a_letter()
    {
        var v = maceraVerisi.Ingilizce;
        var g = bulmacaHesap.izgaraIsaretle(v.tahta_satir_sayisi, v.tahta_sutun_sayisi, v.sozluk, v.konumlar);
        var tahta = cozulmusTahta(v);
        for (int r = 0; r < 5; r++)
            for (int c = 0; c < 9; c++)
                Assert.Equal(tahta[r][c] == '.' ? 0 : 1, g[r, c]);
    }

    [Fact]
    public void A_word_that_would_run_off_the_board_marks_only_its_cells_on_it()
    {
        // The word starts at row 2, column 2 of a board with three columns, so A and B get cells
        // and C and D fall outside. Flattened row by row, the marked cells are the last two of
        // six.
        var g = bulmacaHesap.izgaraIsaretle(2, 3, ["ABCD"], [[2, 2, maceraVerisi.Yatay]]);
        Assert.Equal(new[] { 0, 0, 0, 0, 1, 1 }, g.Cast<int>().ToArray());
    }

    /// <summary>
    /// The expected numbers fit a step of 1.05 sides and a font of 0.6 sides, both rounded, with
    /// the board centred on x 0 and y 330. For 5 by 9: 88 gives 92 and 53, x is -4 × 92 = -368 and
    /// y is 330 + 2 × 92 = 514.
    /// </summary>
    [Theory]
    // rows, columns → cell side, step, font, first column x, top row y
    [InlineData(5, 9, 88, 92, 53, -368, 514)]
    [InlineData(4, 4, 150, 158, 90, -237, 567)]
    [InlineData(5, 10, 80, 84, 48, -378, 498)]
    public void The_cells_are_laid_out_from_the_board_size(int rows, int cols, int side, int step, int font, int x0, int y0)
    {
        int kb = bulmacaHesap.kutuBoyutu(rows, cols);
        Assert.Equal(side, kb);
        Assert.Equal(step, bulmacaHesap.adim(kb));
        Assert.Equal(font, bulmacaHesap.yaziBoyutu(kb));
        Assert.Equal((x0, y0), bulmacaHesap.ilkHucre(rows, cols, bulmacaHesap.adim(kb)));
    }

    /// <summary>
    /// Ties go to the even neighbour, so 2.5 falls and 3.5 rises. The last two values are 0.6 and
    /// 1.05 times a side of 88.
    /// </summary>
    [Theory]
    [InlineData(2.5, 2)]
    [InlineData(3.5, 4)]
    [InlineData(52.8, 53)]
    [InlineData(92.4, 92)]
    public void Halves_round_to_even(double v, int expected) => Assert.Equal(expected, bulmacaHesap.yuvarla(v));

    /// <summary>
    /// Forward lowers x by the 700 between clues; at the lower limit it jumps to the upper one.
    /// Five clues span four gaps, 2800 in all.
    /// </summary>
    [Theory]
    // five clues: the strip's x runs from 1400 (first clue) down to -1400 (last)
    [InlineData(1400, 700)]
    [InlineData(0, -700)]
    [InlineData(-1400, 1400)]
    public void Forward_moves_one_clue_on_and_wraps_to_the_first(float x, float expected) =>
        Assert.Equal(expected, bulmacaHesap.ileri(x, 700, -1400, 1400));

    /// <summary>
    /// The mirror of forward: x grows by 700, and at the upper limit it jumps to the lower one.
    /// </summary>
    [Theory]
    [InlineData(-1400, -700)]
    [InlineData(700, 1400)]
    [InlineData(1400, -1400)]
    public void Back_moves_one_clue_back_and_wraps_to_the_last(float x, float expected) =>
        Assert.Equal(expected, bulmacaHesap.geri(x, 700, -1400, 1400));

    [Fact]
    public void With_one_clue_left_forward_and_back_stay_on_it()
    {
        // With a single clue both limits are 0, so the position is at either end at once and the
        // wrap must lead back to it.
        Assert.Equal(0, bulmacaHesap.ileri(0, 700, 0, 0));
        Assert.Equal(0, bulmacaHesap.geri(0, 700, 0, 0));
    }

    /// <summary>
    /// The first result is 0 for no match, 1 for a word still open and 2 for one already found; the
    /// second is the word's index, or -1. Case counts, a mere beginning of a word does not match,
    /// and null is accepted like an empty word.
    /// </summary>
    [Theory]
    [InlineData("MUT", 1, 4)]
    [InlineData("TULUM", 2, 0)]
    [InlineData("TUM", 0, -1)]
    [InlineData("mut", 0, -1)]
    [InlineData("MUTL", 0, -1)]
    [InlineData("", 0, -1)]
    [InlineData(null, 0, -1)]
    public void A_formed_word_matches_only_a_whole_word_in_reading_order(string? kelime, int tuttu, int indeks)
    {
        var v = maceraVerisi.Turkce;
        // A fourth number, the found flag, is added to each position and set for index 0 alone,
        // which is why TULUM gives 2 and MUT gives 1.
        var k = v.konumlar.Select((p, i) => new[] { p[0], p[1], p[2], i == 0 ? 1 : 0 }).ToArray();
        Assert.Equal((tuttu, indeks), bulmacaHesap.eslestir(kelime, v.sozluk, k));
    }
}
