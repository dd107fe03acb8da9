/*
 * Solved runs the right answer for each level here through Coz, and the other tests cover wrong
 * answers, near misses and intermediate states. Coz only sends the input, so the caller must wait
 * for the celebration itself. Tests that make a mistake first wait for the restart and then look
 * objects up again by name, because the old level has been replaced. Drop points given as vectors
 * are canvas units from the centre and are converted to screen points before the drag.
 */
namespace Kurnaz.Game.Tests.Levels;

/// <summary>Levels 50, 58, 60, 62–64 and 67 played through the whole game: presses, drags, touches and typing.</summary>
[Trait("Category", "Walkthrough")]
public class Bolum50_67Walkthrough
{
    private static GameObject Nesne(OyunTest o, string ad) => Bolum38_45Walkthrough.Nesne(o, ad);

    private static void Tikla(OyunTest o, string ad) => o.Host.Click(Nesne(o, ad));

    /// <summary>
    /// The field is clicked first so that the typed text has somewhere to go. Confirming is left to
    /// the caller, which lets Level60Wrong press the button without typing.
    /// </summary>
    private static void Yaz(OyunTest o, string yazi)
    {
        Tikla(o, "infi");
        o.Host.Type(yazi);
    }

    /// <summary>
    /// The language matters where the answer is a word, since each language has its own object for
    /// it. An unlisted level throws, so a new row in Solved without a case here fails at once.
    /// </summary>
    private static void Coz(OyunTest o, int bolum, int dil)
    {
        switch (bolum)
        {
            case 50: Tikla(o, "daire"); break;
            // Object names are matched as written: the English word here starts with a capital E,
            // unlike enMakarna and enBut.
            case 58: SurukleUstune(o, dil == 1 ? "trSalata" : "EnSalata", "bosTabak"); break;
            case 60: Yaz(o, "6"); Tikla(o, "tamamButton"); break;
            case 62: Tikla(o, dil == 1 ? "trBut" : "enBut"); break;
            // The Moon goes right in language 1 and left in language 2, so Solved covers both
            // edges.
            case 63: SurukleYere(o, "ay", new Vector2(dil == 1 ? 460 : -460, 330)); break;
            // Both cells must be touched together. Level64Loses shows that either of them alone
            // loses.
            case 64: Dokun(o, "orta", "sagOrta"); break;
            case 67: SurukleUstune(o, dil == 1 ? "trMakarna" : "enMakarna", "tencere"); break;
            default: throw new ArgumentOutOfRangeException(nameof(bolum));
        }
    }

    private static void SurukleUstune(OyunTest o, string ad, string hedef) =>
        o.Host.Drag(o.Host.ScreenPointOf(Nesne(o, ad)), o.Host.ScreenPointOf(Nesne(o, hedef)), 12);

    /// <summary>Puts one finger on each cell in the same frame, then lifts them all.</summary>
    private static void Dokun(OyunTest o, params string[] hucreler)
    {
        // Finger ids start at 1, and the lifts below must use the same ids. A step inside this
        // loop would spread the touches over several frames and turn one combined move into
        // separate ones.
        for (int i = 0; i < hucreler.Length; i++) o.Host.TouchDown(i + 1, o.Host.ScreenPointOf(Nesne(o, hucreler[i])));
        o.Host.Step();
        o.Host.Step();
        for (int i = 0; i < hucreler.Length; i++) o.Host.TouchUp(i + 1);
        o.Host.Step();
    }

    /// <summary>
    /// The mark is the text of the cell's child: 0 for the player and X for the opponent.
    /// </summary>
    private static string Isaret(OyunTest o, string hucre) => Nesne(o, hucre).GetComponentInChildren<Text>()!.Value;

    private static void SurukleYere(OyunTest o, string ad, Vector2 hedef) =>
        o.Host.Drag(o.Host.ScreenPointOf(Nesne(o, ad)), o.Host.ScreenPointOfCanvas(o.Kontrol.canvas!, hedef), 12);

    [Theory(DisplayName = "level 50, level 58, level 60, level 62, level 63, level 64, level 67: each solved by hand in both languages")]
    [InlineData(50, 1)] [InlineData(50, 2)]
    [InlineData(58, 1)] [InlineData(58, 2)]
    [InlineData(60, 1)] [InlineData(60, 2)]
    [InlineData(62, 1)] [InlineData(62, 2)]
    [InlineData(63, 1)] [InlineData(63, 2)]
    [InlineData(64, 1)] [InlineData(64, 2)]
    [InlineData(67, 1)] [InlineData(67, 2)]
    public void Solved(int bolum, int dil)
    {
        using var o = new OyunTest(dil: dil, bolum: bolum);
        Assert.Equal(bolum, o.BolumNo);
        Coz(o, bolum, dil);
        o.BekleKutlama();
        Assert.False(o.CarpiGorunuyor);
        Assert.Equal(bolum + 1, o.Kontrol.sonKalinanBolum);
        Assert.Empty(o.EksikSpriteler());
    }

    [Theory(DisplayName = "level 50: the shapes with fewer edges are wrong and restart the level")]
    [InlineData("ucgen")] [InlineData("kare")] [InlineData("yildiz")]
    public void Level50Wrong(string sekil)
    {
        using var o = new OyunTest(dil: 1, bolum: 50);
        var ilk = o.Bolum;
        Tikla(o, sekil);
        o.BekleYanlisVeYenidenBasla();
        Assert.NotSame(ilk, o.Bolum);
        Coz(o, 50, 1);
        o.BekleKutlama();
    }

    /// <summary>
    /// The rows 06 and 6 with a space show that text is compared, not a number. Level 59 differs:
    /// it accepts 3 with a leading space.
    /// </summary>
    [Theory(DisplayName = "level 60: only the exact text 6 solves; anything else is wrong")]
    [InlineData("6 ")] [InlineData(" 6")] [InlineData("six")] [InlineData("06")] [InlineData("1")] [InlineData("")]
    public void Level60Wrong(string yazi)
    {
        using var o = new OyunTest(dil: 2, bolum: 60);
        // For the empty case the field is not touched at all, so the button confirms it as the
        // level opened.
        if (yazi.Length > 0) Yaz(o, yazi);
        Tikla(o, "tamamButton");
        o.BekleYanlisVeYenidenBasla();
        Assert.Equal(60, o.BolumNo);
        Coz(o, 60, 2);
        o.BekleKutlama();
    }

    [Theory(DisplayName = "level 62: only the word of the player's language shows; the map is wrong")]
    [InlineData(1, "trBut", "enBut", "ada1")]
    [InlineData(2, "enBut", "trBut", "dunya")]
    public void Level62(int dil, string gorunen, string gizli, string yanlis)
    {
        using var o = new OyunTest(dil: dil, bolum: 62);
        Assert.NotNull(Bolum38_45Walkthrough.Ara(o.Bolum.Transform, gorunen));
        // The search starts at the level's root, and a null result means the other language's word
        // is not found there.
        Assert.Null(Bolum38_45Walkthrough.Ara(o.Bolum.Transform, gizli));
        Tikla(o, yanlis);
        o.BekleYanlisVeYenidenBasla();
        // Nesne searches the restarted level, so this is the new word object and not the one
        // checked above.
        Tikla(o, gorunen);
        o.BekleKutlama();
    }

    [Theory(DisplayName = "level 67: the word of the player's language shows; dropped off the plate it does nothing")]
    [InlineData(1, "trMakarna", "enMakarna")]
    [InlineData(2, "enMakarna", "trMakarna")]
    public void Level67(int dil, string gorunen, string gizli)
    {
        using var o = new OyunTest(dil: dil, bolum: 67);
        Assert.Null(Bolum38_45Walkthrough.Ara(o.Bolum.Transform, gizli));
        // The object makarna must be absent now, because its appearance at the end is what shows
        // that the drop was accepted.
        Assert.Null(Bolum38_45Walkthrough.Ara(o.Bolum.Transform, "makarna"));
        SurukleYere(o, gorunen, new Vector2(0, 300));   // above the table, clear of the plate
        o.Host.Advance(0.5f);
        Assert.False(o.KutlamaAcik);
        Assert.False(o.CarpiGorunuyor);
        Assert.NotNull(Bolum38_45Walkthrough.Ara(o.Bolum.Transform, gorunen));
        // A miss leaves the word in the level with dogruMu still false, so the same object can be
        // dragged again from where it lies.
        Assert.False(Nesne(o, gorunen).GetComponent<bolum59_tutSurukle>()!.dogruMu);
        SurukleUstune(o, gorunen, "tencere");
        o.BekleKutlama();
        Assert.Null(Bolum38_45Walkthrough.Ara(o.Bolum.Transform, gorunen));
        Assert.NotNull(Bolum38_45Walkthrough.Ara(o.Bolum.Transform, "makarna"));
    }

    [Theory(DisplayName = "level 58: dropped off the plate the word turns black and stays; on the empty plate it fills it")]
    [InlineData(1, "trSalata", "EnSalata")]
    [InlineData(2, "EnSalata", "trSalata")]
    public void Level58(int dil, string gorunen, string gizli)
    {
        using var o = new OyunTest(dil: dil, bolum: 58);
        Assert.Null(Bolum38_45Walkthrough.Ara(o.Bolum.Transform, gizli));
        // The reference stays usable for the checks below because a drop off the plate does not
        // restart the level.
        var kelime = Nesne(o, gorunen);
        var hedef = new Vector2(0, -100);   // the table between the plates
        SurukleYere(o, gorunen, hedef);
        o.Host.Advance(0.5f);
        Assert.False(o.KutlamaAcik);
        Assert.False(o.CarpiGorunuyor);
        Assert.Equal(new Color(0, 0, 0, 1), kelime.GetComponent<Text>()!.Color);
        // Both points are compared on the screen, with under 10 pixels of tolerance, to show that
        // the word stays where it was dropped and does not jump back.
        Assert.True(Vector2.Distance(o.Host.ScreenPointOfCanvas(o.Kontrol.canvas!, hedef), o.Host.ScreenPointOf(kelime)) < 10);
        // The empty plate has no sprite until the word lands on it, so null here and the salad
        // sprite at the end prove the change came from the second drop.
        Assert.Null(Nesne(o, "bosTabak").GetComponent<Image>()!.Sprite);
        SurukleUstune(o, gorunen, "bosTabak");
        o.BekleKutlama();
        Assert.Null(Bolum38_45Walkthrough.Ara(o.Bolum.Transform, gorunen));
        Assert.Equal(Sprites.Get("salad"), Nesne(o, "bosTabak").GetComponent<Image>()!.Sprite);
    }

    [Fact(DisplayName = "level 63: the Moon let go in the middle of the sky changes nothing; near an edge the morning comes")]
    public void Level63Edges()
    {
        using var o = new OyunTest(dil: 1, bolum: 63);
        var ay = Nesne(o, "ay");
        var s = o.Betik<bolum63>();
        SurukleYere(o, "ay", new Vector2(0, 100));
        // The wait is long enough for a wrongly started sequence to show before the child is
        // checked to be still asleep.
        o.Host.Advance(1.5f);
        Assert.False(o.KutlamaAcik);
        Assert.Equal(Sprites.Get("sleeping"), s.cocuk!.Sprite);
        // just reaching the right strip: the sequence runs without the slide away
        SurukleYere(o, "ay", new Vector2(250, 100));
        Assert.True(ay.GetComponent<bolum63_gunes>()!.temasEttiMi);
        // Shortly after contact the Moon is fully transparent but still at x 250, which tells this
        // case apart from the slide in Level63Slide.
        o.Host.Advance(0.3f);
        Assert.Equal(0f, ay.GetComponent<Image>()!.Color.A);
        Assert.Equal(250f, ay.RectTransform!.AnchoredPosition.X, 1f);
        o.BekleKutlama();
        Assert.Equal(Sprites.Get("girl"), s.cocuk.Sprite);
        // The darkening layer must be clear again once the celebration is reached, or the morning
        // scene would stay dimmed.
        Assert.Equal(0f, s.karartma!.Color.A, 0.01f);
    }

    [Fact(DisplayName = "level 63: dragged well past the edge the Moon slides out of the sky")]
    public void Level63Slide()
    {
        using var o = new OyunTest(dil: 2, bolum: 63);
        var ay = Nesne(o, "ay");
        SurukleYere(o, "ay", new Vector2(-420, 200));
        // The small extra time puts the check just after the slide ends. The Moon was let go at
        // -420 and must have moved on to -650, whereas a release at 250 stays put.
        o.Host.Advance(bolum63_gunes.KayisSuresi + 0.05f);
        Assert.Equal(-650f, ay.RectTransform!.AnchoredPosition.X, 1f);
        o.BekleKutlama();
    }

    /// <summary>
    /// The first value lists the cells touched together, separated by commas, and the second is
    /// where the opponent's X must appear. For solAlt with sagUst the X takes orta, the cell that
    /// would complete the diagonal.
    /// </summary>
    [Theory(DisplayName = "level 64: one move that cannot win loses, and the opponent's cross shows where it blocked")]
    [InlineData("orta", "solAlt")]
    [InlineData("sagOrta", "orta")]
    [InlineData("solAlt,sagUst", "orta")]
    [InlineData("ortaAlt", "orta")]
    public void Level64Loses(string dokunulan, string carpi)
    {
        using var o = new OyunTest(dil: 1, bolum: 64);
        Dokun(o, dokunulan.Split(','));
        // The board is judged after a delay, so the test waits just past it before reading the X.
        o.Host.Advance(bolum64.KontrolGecikmesi + 0.05f);
        Assert.Equal("X", Isaret(o, carpi));
        Assert.False(o.Betik<bolum64>().tiklanabilirMi);
        // too late for a second move
        string gec = dokunulan.Contains("sagUst") ? "sagOrta" : "sagUst";
        Dokun(o, gec);
        Assert.False(Nesne(o, gec).GetComponent<bolum64_tiklanacakKutu>()!.tiklandiMi);
        o.BekleYanlisVeYenidenBasla();
        Assert.Equal(64, o.BolumNo);
    }

    [Fact(DisplayName = "level 64: the centre, bottom left and top right together win")]
    public void Level64Diagonal()
    {
        using var o = new OyunTest(dil: 2, bolum: 64);
        Assert.Equal("You : 0\t\t\tOpponent : X", o.Betik<bolum64>().senRakipText!.Value);
        Dokun(o, "solAlt", "orta", "sagUst");
        // The marks are read before waiting for the celebration, while the finished line is still
        // on the board.
        Assert.Equal(("0", "0", "0"), (Isaret(o, "solAlt"), Isaret(o, "orta"), Isaret(o, "sagUst")));
        o.BekleKutlama();
        Assert.False(o.CarpiGorunuyor);
    }
}
