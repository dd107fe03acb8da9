/*
 * Plays level 52 from start to end in the two ways it can finish: solved, in both languages, and
 * out of time. The solved run spells the whole word list through the wheel, then waits for the
 * celebration and checks the message, the next level number and the cleared word flags. The
 * timeout run finds one word, lets the clock reach zero and checks that a new level object with an
 * empty board takes over.
 */
namespace Kurnaz.Game.Tests.Crossword;

[Trait("Category", "Walkthrough")]
public class Bolum52YuruyusTests
{
    [Theory(DisplayName = "level 52: spelling every word on the wheel fills the board and reaches the celebration")]
    [InlineData(1, "Çengel bulmacayı sevdiysen Nobu Saltını dene !")]
    [InlineData(2, "If you liked this, you will love Nobu Salt!")]
    public void Every_word_spelled_solves_the_level(int dil, string tebrik)
    {
        using var o = new BulmacaOyunu(dil);
        var v = maceraVerisi.Dil(dil)!;
        Assert.Equal(52, o.Oyun.BolumNo);
        Assert.Equal(960, o.Kontrol.kamera!.OrthographicSize);

        // Bul waits for the letters to land, so the board is complete when it is read below.
        foreach (var w in v.sozluk) o.Bul(w);

        var beklenen = v == maceraVerisi.Turkce
            ? new[] { "..M......", ".TULUM...", "..T..UMUT", "..L..T...", "ULU......" }
            : new[] { ".BEARD...", ".R...A.B.", "RED..BEAR", ".A.....R.", ".DEAR..E." };
        Assert.Equal(beklenen, o.Satirlar());
        Assert.True(o.M.TamamlandiMi);
        o.Oyun.BekleKutlama();
        Assert.Equal(tebrik, o.Kontrol.bolumSonuTebrikText!.Value);
        Assert.Equal(53, o.Kontrol.sonKalinanBolum);
        // nothing of a finished board comes back on the next visit
        for (int i = 0; i < v.sozcuk_sayisi; i++) Assert.Equal(0, o.Oyun.Prefs.GetInt(macera.KonumAnahtari(i)));
    }

    [Fact(DisplayName = "level 52: running out of time shows the cross and starts again with an empty board")]
    public void Timeout_restarts_with_an_empty_board()
    {
        using var o = new BulmacaOyunu(1);
        o.Bul("TULUM");
        Assert.Equal(".TULUM...", o.Satir(1));
        var ilk = o.Oyun.Bolum;

        o.Host.StepUntil(() => o.Sure == "5", 50, "5 on the clock");
        // Together with the check at 4, this pins the change of colour to the tick from 5 to 4.
        Assert.NotEqual(macera.SonSaniyeRengi, o.SureRengi);
        o.Host.StepUntil(() => o.Sure == "4", 2, "4 on the clock");
        Assert.Equal(macera.SonSaniyeRengi, o.SureRengi);
        o.Host.StepUntil(() => o.Sure == "0", 5, "0 on the clock");
        // The found word still counts at zero; it is the restart that empties the board.
        Assert.Equal(1, o.M.bulunan_kelime_sayisi);
        Assert.DoesNotContain(o.M.cizgiler, c => c.Enabled);

        o.Oyun.BekleYanlisVeYenidenBasla();
        Assert.NotSame(ilk, o.Oyun.Bolum);
        Assert.All(o.Satirlar(), s => Assert.Equal(".........", s));
        Assert.Equal(0, o.M.bulunan_kelime_sayisi);
        o.Host.Step(2);
        Assert.Equal("45", o.Sure);
        Assert.Equal(52, o.Oyun.BolumNo);
    }
}
