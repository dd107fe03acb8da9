namespace Kurnaz.Game.Tests.Levels;

/// <summary>Levels 38–45 played through the whole game the way a player would: presses, drags, holds and typing.</summary>
[Trait("Category", "Walkthrough")]
public class Bolum38_45Walkthrough
{
    /// <summary>An active object of the level now up, by name.</summary>
    internal static GameObject Nesne(OyunTest o, string ad) => o.Nesne(ad);

    internal static GameObject? Ara(Transform t, string ad) => OyunTest.Ara(t, ad);

    private static void Tikla(OyunTest o, string ad) => o.Host.Click(Nesne(o, ad));

    private static void Yaz(OyunTest o, string alan, string yazi)
    {
        Tikla(o, alan);
        o.Host.Type(yazi);
    }

    /// <summary>Drags an object by its centre to a point of the level (canvas units from its centre).</summary>
    private static void SurukleYere(OyunTest o, GameObject go, Vector2 hedef)
    {
        var p = o.Host.ScreenPointOf(go);
        o.Host.Drag(p, o.Host.ScreenPointOfCanvas(o.Kontrol.canvas!, hedef), 12);
    }

    private static void Tuslar(OyunTest o, string tuslar)
    {
        foreach (char c in tuslar) Tikla(o, "tus" + c);
    }

    /// <summary>How a player solves each level.</summary>
    internal static void Coz(OyunTest o, int bolum)
    {
        switch (bolum)
        {
            case 38: Yaz(o, "infi", "189"); Tikla(o, "tamamButton"); break;
            case 39:
                // every cake into the one that looks biggest
                foreach (var kek in new[] { "kek1", "kek3", "kek4", "kek5" })
                    o.Host.Drag(o.Host.ScreenPointOf(Nesne(o, kek)), o.Host.ScreenPointOf(Nesne(o, "kek2")), 12);
                break;
            case 40:
                SurukleYere(o, o.Betik<bolum40>().bolumSorusuText!.GameObject, new Vector2(0, -300));
                Tikla(o, "kopekButton");
                break;
            case 41: Yaz(o, "infi", "176"); Tikla(o, "tamamButton"); break;
            case 42:
                for (int i = 0; i < 3; i++) Tikla(o, "aBT");
                for (int i = 0; i < 3; i++) Tikla(o, "bBT");
                o.Host.Advance(bolum42.YesilSure + 0.1f);   // wait for blue to come back
                for (int i = 0; i < 2; i++) Tikla(o, "bBT");
                break;
            case 43:
                // hold the nose without letting go until she wakes
                o.Host.PointerDown(o.Host.ScreenPointOf(Nesne(o, "burunBut")));
                o.Host.Advance(bolum43.Gecikme + bolum43.KizarmaSuresi + 0.2f);
                o.Host.PointerUp();
                break;
            case 44: Tuslar(o, "00"); Tikla(o, "tamamButton"); break;
            case 45: Tikla(o, "at"); break;
            default: throw new ArgumentOutOfRangeException(nameof(bolum));
        }
    }

    [Theory(DisplayName = "each level solved by hand in both languages")]
    [InlineData(38, 1)] [InlineData(38, 2)]
    [InlineData(39, 1)] [InlineData(39, 2)]
    [InlineData(40, 1)] [InlineData(40, 2)]
    [InlineData(41, 1)] [InlineData(41, 2)]
    [InlineData(42, 1)] [InlineData(42, 2)]
    [InlineData(43, 1)] [InlineData(43, 2)]
    [InlineData(44, 1)] [InlineData(44, 2)]
    [InlineData(45, 1)] [InlineData(45, 2)]
    public void Solved(Seviye seviye, int dil)
    {
        int bolum = seviye;
        using var o = new OyunTest(dil: dil, bolum: bolum);
        Assert.Equal(bolum, o.BolumNo);
        Coz(o, bolum);
        o.BekleKutlama();
        Assert.False(o.CarpiGorunuyor);
        Assert.Equal(bolum + 1, o.Kontrol.sonKalinanBolum);
    }

    /// <summary>A wrong answer through player input, per level.</summary>
    private static void YanlisYap(OyunTest o, int bolum)
    {
        switch (bolum)
        {
            case 38: Yaz(o, "infi", "8"); Tikla(o, "tamamButton"); break;
            case 39: Tikla(o, "kek2"); break;   // tapping the cake that only looks biggest
            case 40: Tikla(o, "kopekButton"); break;   // the question is still above the dog
            case 41: Yaz(o, "infi", "77"); Tikla(o, "tamamButton"); break;
            case 42:
                for (int i = 0; i < 3; i++) Tikla(o, "aBT");
                for (int i = 0; i < 4; i++) Tikla(o, "bBT");   // the fourth press lands on the green look
                break;
            case 44: Tuslar(o, "99999"); Tikla(o, "tamamButton"); break;
            case 45: Tikla(o, "zebra"); break;
            default: throw new ArgumentOutOfRangeException(nameof(bolum));
        }
    }

    [Theory(DisplayName = "a wrong answer restarts the level fresh, and it is still solvable")]
    [InlineData(38, 1)] [InlineData(39, 2)] [InlineData(40, 2)] [InlineData(41, 1)] [InlineData(42, 2)] [InlineData(44, 1)] [InlineData(45, 2)]
    public void WrongRestarts(Seviye seviye, int dil)
    {
        int bolum = seviye;
        using var o = new OyunTest(dil: dil, bolum: bolum);
        var ilk = o.Bolum;
        YanlisYap(o, bolum);
        o.BekleYanlisVeYenidenBasla();
        Assert.NotSame(ilk, o.Bolum);
        Assert.Equal(bolum, o.BolumNo);
        Assert.Equal(bolum, o.Kontrol.sonKalinanBolum);
        Coz(o, bolum);
        o.BekleKutlama();
    }

    [Theory(DisplayName = "level 38, level 41, level 44: the confirm label follows the language")]
    [InlineData(38, 1, "Tamam")] [InlineData(38, 2, "Ok")]
    [InlineData(41, 1, "Tamam")] [InlineData(41, 2, "Ok")]
    [InlineData(44, 1, "Tamam")] [InlineData(44, 2, "Ok")]
    public void ConfirmLabel(int bolum, int dil, string etiket)
    {
        using var o = new OyunTest(dil: dil, bolum: bolum);
        Assert.Equal(etiket, Nesne(o, "tamamButton").GetComponentInChildren<Text>()!.Value);
    }

    [Theory(DisplayName = "level 45: the horse sign and the barn sign follow the language")]
    [InlineData(1, "At", "trBut", "enBut")]
    [InlineData(2, "Horse", "enBut", "trBut")]
    public void Level45Language(int dil, string at, string gorunen, string gizli)
    {
        using var o = new OyunTest(dil: dil, bolum: 45);
        Assert.Equal(at, o.Betik<bolum45>().atText!.Value);
        Assert.NotNull(Ara(o.Bolum.Transform, gorunen));
        Assert.Null(Ara(o.Bolum.Transform, gizli));
        Tikla(o, gorunen);   // the barn sign is not the horse
        o.BekleYanlisVeYenidenBasla();
        Tikla(o, "atTabela");   // the horse's own name sign is
        o.BekleKutlama();
    }

    [Fact(DisplayName = "level 44: two zeros show as infinity on the display")]
    public void Level44Display()
    {
        using var o = new OyunTest(dil: 1, bolum: 44);
        Tuslar(o, "00");
        o.Host.Step();
        Assert.Equal("#", o.Betik<bolum44>().total!.Value);
        Assert.Equal("∞", Nesne(o, "totalGorunen").GetComponent<Text>()!.Value);
    }

    [Fact(DisplayName = "level 43: short squeezes of the nose never wake her")]
    public void Level43ShortHolds()
    {
        using var o = new OyunTest(dil: 1, bolum: 43);
        var burun = o.Host.ScreenPointOf(Nesne(o, "burunBut"));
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
        Coz(o, 43);
        o.BekleKutlama();
    }

    [Theory(DisplayName = "level 38 to level 45: played in a row, each level leading to the next")]
    [InlineData(1)] [InlineData(2)]
    public void InARow(int dil)
    {
        using var o = new OyunTest(dil: dil, bolum: 38);
        for (int n = 38; n <= 45; n++)
        {
            Assert.Equal(n, o.BolumNo);
            Coz(o, n);
            o.BekleKutlama();
            // every few levels an advertisement comes first; the player closes it once it lets them
            if (o.Host.TryFind("AdInterstitial") is not null)
            {
                o.Host.StepUntil(() => o.Host.TryFind("AdClose") is not null, 6, "the advertisement's close button");
                o.Host.Click("AdClose");
                o.Host.Step();
            }
            o.Devam();
        }
        Assert.Equal(46, o.BolumNo);
        Assert.Equal(46, o.Kontrol.sonKalinanBolum);
    }
}
