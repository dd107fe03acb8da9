/*
 * Plays levels 58, 62, 63, 64 and 67 by pressing, dragging or touching objects by name, then
 * checks sprites, texts and the celebration or the wrong mark. Level58, Level67 and Level63Edges
 * first make a move that must settle nothing and then the winning one in the same game, which also
 * proves that the first move left the level playable. Where an effect takes time, Advance runs the
 * game clock before the checks. Level 64 has one test for losing touches and another for the
 * winning line.
 */
namespace Kurnaz.Game.Tests.Levels;

/// <summary>Levels 58, 62–64 and 67 played through the whole game: words dropped on plates, the Moon dragged away, cells touched at once.</summary>
[Trait("Category", "Walkthrough")]
public class Bolum58ve62_64ve67Walkthrough
{
    [Theory(DisplayName = "level 62: only the word of the player's language shows; the map is wrong")]
    [InlineData(1, "trBut", "enBut", "ada1")]
    [InlineData(2, "enBut", "trBut", "dunya")]
    public void Level62(int dil, string gorunen, string gizli, string yanlis)
    {
        using var o = new OyunTest(dil: dil, bolum: 62);
        Assert.NotNull(o.Ara(gorunen));
        Assert.Null(o.Ara(gizli));
        o.Bas(yanlis);
        o.BekleYanlisVeYenidenBasla();
        // Pressed on the level rebuilt after the mistake, so the wait for the restart has to come
        // first.
        o.Bas(gorunen);
        o.BekleKutlama();
    }

    [Theory(DisplayName = "level 67: the word of the player's language shows; dropped off the plate it does nothing")]
    [InlineData(1, "trMakarna", "enMakarna")]
    [InlineData(2, "enMakarna", "trMakarna")]
    public void Level67(int dil, string gorunen, string gizli)
    {
        using var o = new OyunTest(dil: dil, bolum: 67);
        Assert.Null(o.Ara(gizli));
        // The dish must be missing at the start; it appears only when the word reaches tencere,
        // and the last two checks see the word gone and the dish present.
        Assert.Null(o.Ara("makarna"));
        o.SurukleYere(gorunen, new Vector2(0, 300));   // above the table, clear of the plate
        o.Host.Advance(0.5f);
        Assert.False(o.KutlamaAcik);
        Assert.False(o.CarpiGorunuyor);
        Assert.NotNull(o.Ara(gorunen));
        // The word is still there and not marked as right, so the same object can be dragged again
        // below.
        Assert.False(o.Nesne(gorunen).GetComponent<bolum59_tutSurukle>()!.dogruMu);
        o.SurukleUstune(gorunen, "tencere");
        o.BekleKutlama();
        Assert.Null(o.Ara(gorunen));
        Assert.NotNull(o.Ara("makarna"));
    }

    [Theory(DisplayName = "level 58: dropped off the plate the word turns black and stays; on the empty plate it fills it")]
    [InlineData(1, "trSalata", "EnSalata")]
    [InlineData(2, "EnSalata", "trSalata")]
    public void Level58(int dil, string gorunen, string gizli)
    {
        using var o = new OyunTest(dil: dil, bolum: 58);
        Assert.Null(o.Ara(gizli));
        // Fetched before the drag, so the colour and position checks below read the very word that
        // was dropped.
        var kelime = o.Nesne(gorunen);
        var hedef = new Vector2(0, -100);   // the table between the plates
        o.SurukleYere(gorunen, hedef);
        o.Host.Advance(0.5f);
        Assert.False(o.KutlamaAcik);
        Assert.False(o.CarpiGorunuyor);
        Assert.Equal(new Color(0, 0, 0, 1), kelime.GetComponent<Text>()!.Color);
        // The word must lie within 10 screen units of the drop point: it stays where it was let go
        // and does not return to its start.
        Assert.True(Vector2.Distance(o.Host.ScreenPointOfCanvas(o.Kontrol.canvas!, hedef), o.Host.ScreenPointOf(kelime)) < 10);
        // A null sprite is how the empty plate is recognised; the winning drop replaces it with
        // the salad.
        Assert.Null(o.Nesne("bosTabak").GetComponent<Image>()!.Sprite);
        o.SurukleUstune(gorunen, "bosTabak");
        o.BekleKutlama();
        Assert.Null(o.Ara(gorunen));
        Assert.Equal(Sprites.Get("salad"), o.Nesne("bosTabak").GetComponent<Image>()!.Sprite);
    }

    [Fact(DisplayName = "level 63: the Moon let go in the middle of the sky changes nothing; near an edge the morning comes")]
    public void Level63Edges()
    {
        using var o = new OyunTest(dil: 1, bolum: 63);
        var ay = o.Nesne("ay");
        var s = o.Betik<bolum63>();
        o.SurukleYere("ay", new Vector2(0, 100));
        // Long enough for a wrongly started morning to show: the later checks find the Moon faded
        // only 0.3 s after a valid drop.
        o.Host.Advance(1.5f);
        Assert.False(o.KutlamaAcik);
        Assert.Equal(Sprites.Get("sleeping"), s.cocuk!.Sprite);
        // just reaching the right strip: the sequence runs without the slide away
        o.SurukleYere("ay", new Vector2(250, 100));
        Assert.True(ay.GetComponent<bolum63_gunes>()!.temasEttiMi);
        o.Host.Advance(0.3f);
        Assert.Equal(0f, ay.GetComponent<Image>()!.Color.A);
        // The Moon has faded out yet still stands within 1 unit of its drop point. In Level63Slide
        // it travels on instead, from -420 to -650.
        Assert.Equal(250f, ay.RectTransform!.AnchoredPosition.X, 1f);
        o.BekleKutlama();
        Assert.Equal(Sprites.Get("girl"), s.cocuk.Sprite);
        Assert.Equal(0f, s.karartma!.Color.A, 0.01f);
    }

    [Fact(DisplayName = "level 63: dragged well past the edge the Moon slides out of the sky")]
    public void Level63Slide()
    {
        using var o = new OyunTest(dil: 2, bolum: 63);
        var ay = o.Nesne("ay");
        o.SurukleYere("ay", new Vector2(-420, 200));
        o.Host.Advance(bolum63_gunes.KayisSuresi + 0.05f);
        Assert.Equal(-650f, ay.RectTransform!.AnchoredPosition.X, 1f);
        o.BekleKutlama();
    }

    [Theory(DisplayName = "level 64: one move that cannot win loses, and the opponent's cross shows where it blocked")]
    [InlineData("orta", "solAlt")]
    [InlineData("sagOrta", "orta")]
    [InlineData("solAlt,sagUst", "orta")]
    [InlineData("ortaAlt", "orta")]
    public void Level64Loses(string dokunulan, string carpi)
    {
        using var o = new OyunTest(dil: 1, bolum: 64);
        // "solAlt,sagUst" becomes two touches at once, while a name without a comma gives a single
        // touch.
        o.Parmaklar(dokunulan.Split(','));
        o.Host.Advance(bolum64.KontrolGecikmesi + 0.05f);
        Assert.Equal("X", o.Yazi(carpi));
        Assert.False(o.Betik<bolum64>().tiklanabilirMi);
        // too late for a second move
        string gec = dokunulan.Contains("sagUst") ? "sagOrta" : "sagUst";
        o.Parmaklar(gec);
        Assert.False(o.Nesne(gec).GetComponent<bolum64_tiklanacakKutu>()!.tiklandiMi);
        o.BekleYanlisVeYenidenBasla();
        Assert.Equal(64, o.BolumNo);
    }

    [Fact(DisplayName = "level 64: the centre, bottom left and top right together win")]
    public void Level64Diagonal()
    {
        using var o = new OyunTest(dil: 2, bolum: 64);
        Assert.Equal("You : 0\t\t\tOpponent : X", o.Betik<bolum64>().senRakipText!.Value);
        // All three cells go into one call. The row "solAlt,sagUst" in Level64Loses shows that the
        // same two corners without the centre lose.
        o.Parmaklar("solAlt", "orta", "sagUst");
        Assert.Equal(("0", "0", "0"), (o.Yazi("solAlt"), o.Yazi("orta"), o.Yazi("sagUst")));
        o.BekleKutlama();
        Assert.False(o.CarpiGorunuyor);
    }
}
