/*
 * Plays levels inside the full game through OyunTest, which is opened on a given level and
 * language, where 1 shows Turkish texts and 2 English ones. The tests press objects by name, then
 * wait for either the celebration or the wrong mark with its restart. A restarted level can be
 * played on in the same game.
 */
namespace Kurnaz.Game.Tests.Levels;

/// <summary>Levels 38–45 played through the whole game the way a player would: presses, drags, holds and typing.</summary>
[Trait("Category", "Walkthrough")]
public class Bolum38_45Walkthrough
{
    [Theory(DisplayName = "level 38, level 41, level 44: the confirm label follows the language")]
    [InlineData(38, 1, "Tamam")] [InlineData(38, 2, "Ok")]
    [InlineData(41, 1, "Tamam")] [InlineData(41, 2, "Ok")]
    [InlineData(44, 1, "Tamam")] [InlineData(44, 2, "Ok")]
    public void ConfirmLabel(int bolum, int dil, string etiket)
    {
        using var o = new OyunTest(dil: dil, bolum: bolum);
        Assert.Equal(etiket, o.Nesne("tamamButton").GetComponentInChildren<Text>()!.Value);
    }

    [Theory(DisplayName = "level 45: the horse sign and the barn sign follow the language")]
    [InlineData(1, "At", "trBut", "enBut")]
    [InlineData(2, "Horse", "enBut", "trBut")]
    public void Level45Language(int dil, string at, string gorunen, string gizli)
    {
        using var o = new OyunTest(dil: dil, bolum: 45);
        Assert.Equal(at, o.Betik<bolum45>().atText!.Value);
        // Exactly one of the two barn signs may be found, so a level that showed both languages
        // together would fail here.
        Assert.NotNull(o.Ara(gorunen));
        Assert.Null(o.Ara(gizli));
        o.Bas(gorunen);   // the barn sign is not the horse
        o.BekleYanlisVeYenidenBasla();
        // Pressed only after the restart has finished, so it also shows that the level can still
        // be solved after a mistake.
        o.Bas("atTabela");   // the horse's own name sign is
        o.BekleKutlama();
    }

    [Fact(DisplayName = "level 44: two zeros show as infinity on the display")]
    public void Level44Display()
    {
        using var o = new OyunTest(dil: 1, bolum: 44);
        o.Tuslar("00");
        o.Host.Step();
        // The level's own text holds "#" while a separate object, totalGorunen, shows the infinity
        // sign to the player.
        Assert.Equal("#", o.Betik<bolum44>().total!.Value);
        Assert.Equal("∞", o.Nesne("totalGorunen").GetComponent<Text>()!.Value);
    }

    [Fact(DisplayName = "level 43: short squeezes of the nose never wake her")]
    public void Level43ShortHolds()
    {
        using var o = new OyunTest(dil: 1, bolum: 43);
        var burun = o.Nokta("burunBut");
        // Four holds of 1.2 s add up to 4.8 s, far more than one waking hold needs, so she would
        // wake if held time were summed across releases.
        for (int i = 0; i < 4; i++)
        {
            o.Host.PointerDown(burun);
            o.Host.Advance(1.2f);
            o.Host.PointerUp();
            o.Host.Advance(0.7f);
        }
        Assert.False(o.Betik<bolum43>().oyunBittiMi);
        Assert.False(o.KutlamaAcik);
        Assert.False(o.CarpiGorunuyor);
        // Plays the stored solution in the same game, to show that the failed squeezes leave
        // nothing behind that blocks it.
        Cozumler.Coz(43, 1).Oyna(o);
        o.BekleKutlama();
    }
}
