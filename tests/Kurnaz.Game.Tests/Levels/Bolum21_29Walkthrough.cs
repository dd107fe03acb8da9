namespace Kurnaz.Game.Tests.Levels;

/// <summary>Levels 21–29 played through the whole game the way a player would.</summary>
[Trait("Category", "Walkthrough")]
public class Bolum21_29Walkthrough
{
    private static GameObject Nesne(OyunTest o, string ad) => o.Nesne(ad);

    private static GameObject? Ara(Transform t, string ad) => OyunTest.Ara(t, ad);

    private static void Tikla(OyunTest o, string ad) => o.Host.Click(Nesne(o, ad));

    /// <summary>Taps a point of the level (canvas units from its centre).</summary>
    private static void Dokun(OyunTest o, Vector2 yer) => o.Host.Tap(o.Host.ScreenPointOfCanvas(o.Kontrol.canvas!, yer));

    private static void Yaz(OyunTest o, string alan, string yazi)
    {
        Tikla(o, alan);
        o.Host.Type(yazi);
    }

    /// <summary>How a player solves each level.</summary>
    internal static void Coz(OyunTest o, int bolum)
    {
        switch (bolum)
        {
            case 21: Dokun(o, new Vector2(470, -320)); break;   // the visible half of the odd dog
            case 22: Yaz(o, "infi", "1"); Tikla(o, "tamamButton"); break;
            case 23:
                o.Host.SetOrientation(DeviceOrientation.PortraitUpsideDown);
                o.Host.Advance(2.5f);
                break;
            case 24:
                IkiParmak(o, "kiz", "erkek");
                break;
            case 25:
                for (int i = 0; i < 10; i++) Tikla(o, "bt");
                Tikla(o, "tamamButton");
                break;
            case 26: Tikla(o, "sayi98"); break;
            case 27:
                o.Host.Shake();
                Tikla(o, "ev");
                break;
            case 28:
                TamamiKenaraCek(o);
                Yaz(o, "infi", "12");
                Tikla(o, "tamamButton");
                break;
            case 29:
                // round the outside: right, up the side, then left along the top to Nuvra
                Tut(o, "sagButton", 2.6f);
                Tut(o, "yukariButton", 4.2f);
                Tut(o, "solButton", 3f, () => o.KutlamaAcik);
                break;
            default: throw new ArgumentOutOfRangeException(nameof(bolum));
        }
    }

    /// <summary>A wrong answer through player input.</summary>
    private static void YanlisYap(OyunTest o, int bolum)
    {
        switch (bolum)
        {
            case 21: Tikla(o, "kopek5"); break;
            case 22: Yaz(o, "infi", "81"); Tikla(o, "tamamButton"); break;
            case 24: Tikla(o, "kiz"); break;   // one child only
            case 25:
                for (int i = 0; i < 9; i++) Tikla(o, "bt");   // the counter shows 10
                Tikla(o, "tamamButton");
                break;
            case 26: Tikla(o, "sayi1"); break;
            case 27: Tikla(o, "ev"); break;   // before any earthquake
            case 28: Yaz(o, "infi", "9"); Tikla(o, "tamamButton"); break;
            default: throw new ArgumentOutOfRangeException(nameof(bolum));
        }
    }

    /// <summary>Two fingers put down on two children in the same frame, then lifted.</summary>
    private static void IkiParmak(OyunTest o, string a, string b)
    {
        o.Host.TouchDown(1, o.Host.ScreenPointOf(Nesne(o, a)));
        o.Host.TouchDown(2, o.Host.ScreenPointOf(Nesne(o, b)));
        o.Host.Step(2);
        o.Host.TouchUp(1);
        o.Host.TouchUp(2);
        o.Host.Step();
    }

    /// <summary>Holds the pointer down on an object for a while (or until something happens), then lets go.</summary>
    private static void Tut(OyunTest o, string ad, float saniye, Func<bool>? dur = null)
    {
        o.Host.PointerDown(o.Host.ScreenPointOf(Nesne(o, ad)));
        for (float t = 0; t < saniye && !(dur?.Invoke() ?? false); t += o.Host.FrameTime) o.Host.Step();
        o.Host.PointerUp();
    }

    private static void TamamiKenaraCek(OyunTest o)
    {
        var p = o.Host.ScreenPointOf(Nesne(o, "tamamButton"));
        o.Host.Drag(p, o.Host.ScreenPointOfCanvas(o.Kontrol.canvas!, new Vector2(200, -560)), 12);
    }

    private static void CozVeKutla(int bolum, int dil)
    {
        using var o = new OyunTest(dil: dil, bolum: bolum);
        Assert.Equal(bolum, o.BolumNo);
        Coz(o, bolum);
        o.BekleKutlama();
        Assert.False(o.CarpiGorunuyor);
        Assert.Equal(bolum + 1, o.Kontrol.sonKalinanBolum);
    }

    private static void YanlisVeYenidenBasla(int bolum, int dil)
    {
        using var o = new OyunTest(dil: dil, bolum: bolum);
        var ilk = o.Bolum;
        YanlisYap(o, bolum);
        o.BekleYanlisVeYenidenBasla();
        Assert.NotSame(ilk, o.Bolum);
        Assert.Equal(bolum, o.BolumNo);
        Assert.False(o.KutlamaAcik);
        Assert.Equal(bolum, o.Kontrol.sonKalinanBolum);
        Coz(o, bolum);
        o.BekleKutlama();
    }

    [Theory(DisplayName = "level 21: the odd dog peeks in at the edge of the picture")]
    [InlineData(1)] [InlineData(2)]
    public void Level21(int dil) => CozVeKutla(21, dil);

    [Theory(DisplayName = "level 21: the row slid left brings the whole odd dog into view, and it is the answer")]
    [InlineData(1)] [InlineData(2)]
    public void Level21Slide(int dil)
    {
        using var o = new OyunTest(dil: dil, bolum: 21);
        var kopek = Nesne(o, "farkliKopek").RectTransform!;
        float Sag() => o.Kontrol.canvas!.Transform.InverseTransformPoint(new Vector3(kopek.WorldCenter.XY() + new Vector2(kopek.LossyScale.X * kopek.Size.X / 2, 0), 0)).X;
        Assert.True(Sag() > Tema.SahneW / 2, "at the start the odd dog is cut off by the edge");
        // grabbed on the grass between the dogs and slid left
        o.Host.Drag(o.Host.ScreenPointOfCanvas(o.Kontrol.canvas!, new Vector2(140, -700)), o.Host.ScreenPointOfCanvas(o.Kontrol.canvas!, new Vector2(-260, -700)), 15);
        Assert.False(o.Kontrol.yanlisYaptiMi);
        Assert.True(Sag() < Tema.SahneW / 2, "slid, the whole odd dog is in view");
        Tikla(o, "farkliKopek");
        o.BekleKutlama();
        Assert.Equal(22, o.Kontrol.sonKalinanBolum);
    }

    [Fact(DisplayName = "level 21: a look-alike dog is wrong and restarts the level")]
    public void Level21Wrong() => YanlisVeYenidenBasla(21, 1);

    [Theory(DisplayName = "level 22: the first line read backwards gives 1")]
    [InlineData(1)] [InlineData(2)]
    public void Level22(int dil) => CozVeKutla(22, dil);

    [Fact(DisplayName = "level 22: following the pattern to 81 is wrong and restarts the level")]
    public void Level22Wrong() => YanlisVeYenidenBasla(22, 2);

    [Theory(DisplayName = "level 25: ten real presses make the counter show 11")]
    [InlineData(1, "Tamam")] [InlineData(2, "Ok")]
    public void Level25(int dil, string tamam)
    {
        using var o = new OyunTest(dil: dil, bolum: 25);
        Assert.Equal(tamam, o.Betik<bolum25>().tamamText!.Value);
        var gorulen = new List<string>();
        for (int i = 0; i < 10; i++)
        {
            Tikla(o, "bt");
            gorulen.Add(Nesne(o, "bt").GetComponentInChildren<Text>()!.Value);
        }
        Assert.Equal(new[] { "1", "2", "3", "4", "5", "6", "7", "9", "10", "11" }, gorulen);
        Tikla(o, "tamamButton");
        o.BekleKutlama();
    }

    [Fact(DisplayName = "level 25: stopping when the counter shows 10 is wrong and restarts the level")]
    public void Level25Wrong() => YanlisVeYenidenBasla(25, 1);

    [Theory(DisplayName = "level 26: the number in the smallest type is the smallest")]
    [InlineData(1)] [InlineData(2)]
    public void Level26(int dil) => CozVeKutla(26, dil);

    [Fact(DisplayName = "level 26: the lowest value is wrong and restarts the level")]
    public void Level26Wrong() => YanlisVeYenidenBasla(26, 2);

    [Theory(DisplayName = "level 28: the OK button pushed aside shows three more pots, twelve in all")]
    [InlineData(1, "Tamam")] [InlineData(2, "Ok")]
    public void Level28(int dil, string tamam)
    {
        using var o = new OyunTest(dil: dil, bolum: 28);
        Assert.Equal(tamam, o.Betik<bolum28>().tamamText!.Value);
        var buton = Nesne(o, "tamamButton").GetComponent<BoxCollider2D>()!;
        int altinda() => Enumerable.Range(1, bolum28.Saksilar.Length)
            .Count(i => buton.ContainsWorldPoint(Nesne(o, "saksi" + i).RectTransform!.WorldCenter.XY()));
        Assert.Equal(3, altinda());
        Coz(o, 28);
        Assert.Equal(0, altinda());
        o.BekleKutlama();
    }

    [Fact(DisplayName = "level 28: counting only the pots in sight is wrong and restarts the level")]
    public void Level28Wrong() => YanlisVeYenidenBasla(28, 1);

    [Theory(DisplayName = "level 23: turned upside down, both beakers pour out and hold the same")]
    [InlineData(1)] [InlineData(2)]
    public void Level23(int dil)
    {
        using var o = new OyunTest(dil: dil, bolum: 23);
        var su1 = o.Betik<bolum23>().su1!;
        var su2 = o.Betik<bolum23>().su2!;
        float y1 = su1.AnchoredPosition.Y;
        // a quick turn and back pours nothing
        o.Host.SetOrientation(DeviceOrientation.PortraitUpsideDown);
        o.Host.Advance(0.5f);
        o.Host.SetOrientation(DeviceOrientation.Portrait);
        o.Host.Advance(2f);
        Assert.Equal(y1, su1.AnchoredPosition.Y);
        Assert.False(o.KutlamaAcik);

        o.Host.SetOrientation(DeviceOrientation.PortraitUpsideDown);
        o.Host.Advance(2.1f);
        Assert.Equal(1080, su1.AnchoredPosition.Y, 1);
        Assert.Equal(1080, su2.AnchoredPosition.Y, 1);
        o.Host.SetOrientation(DeviceOrientation.Portrait);   // turning back now cannot stop it
        o.BekleKutlama();
    }

    [Fact(DisplayName = "level 23: turning the device while the hint box is open pours nothing until it closes")]
    public void Level23Hint()
    {
        using var o = new OyunTest(dil: 1, bolum: 23);
        o.Arac(2);
        o.Host.Advance(0.3f);
        o.Host.SetOrientation(DeviceOrientation.PortraitUpsideDown);
        o.Host.Advance(3f);
        Assert.False(o.KutlamaAcik);
        Assert.False(o.Betik<bolum23>().bolumBittiMi);
        o.Host.Click("ipucuKutusuKapatButton");
        o.BekleKutlama(4);
    }

    [Theory(DisplayName = "level 27: after a shake the flimsy house lies in rubble and is the answer")]
    [InlineData(1)] [InlineData(2)]
    public void Level27(int dil)
    {
        using var o = new OyunTest(dil: dil, bolum: 27);
        var ev = Nesne(o, "ev").GetComponent<Image>()!;
        Assert.Equal("house", ev.Sprite!.Name);
        o.Host.Shake();
        Assert.Equal("rock", ev.Sprite!.Name);
        Tikla(o, "ev");
        o.BekleKutlama();
    }

    [Fact(DisplayName = "level 27: choosing the house before any earthquake is wrong and restarts the level")]
    public void Level27Wrong() => YanlisVeYenidenBasla(27, 1);

    [Fact(DisplayName = "level 27: a shake while the hint box is open does not count")]
    public void Level27Hint()
    {
        using var o = new OyunTest(dil: 2, bolum: 27);
        o.Arac(2);
        o.Host.Advance(0.3f);
        o.Host.Shake();
        o.Host.Click("ipucuKutusuKapatButton");
        o.Host.Advance(0.5f);
        Assert.False(o.Betik<bolum27>().salladiMi);
        Assert.Equal("house", Nesne(o, "ev").GetComponent<Image>()!.Sprite!.Name);
        Tikla(o, "ev");
        o.BekleYanlisVeYenidenBasla();
        Assert.False(o.KutlamaAcik);
    }

    [Theory(DisplayName = "level 24: two fingers on the sister and the brother save both")]
    [InlineData(1)] [InlineData(2)]
    public void Level24(int dil)
    {
        using var o = new OyunTest(dil: dil, bolum: 24);
        Coz(o, 24);
        o.BekleKutlama();
        Assert.True(Nesne(o, "kiz").ActiveInHierarchy && Nesne(o, "erkek").ActiveInHierarchy);
        Assert.Equal("mountain", o.Betik<bolum24>().dag!.Sprite!.Name);
    }

    [Fact(DisplayName = "level 24: the second finger a moment later still counts")]
    public void Level24Window()
    {
        using var o = new OyunTest(dil: 1, bolum: 24);
        o.Host.TouchDown(1, o.Host.ScreenPointOf(Nesne(o, "erkek")));
        o.Host.Step(3);   // 0.05 s: inside the window
        o.Host.TouchDown(2, o.Host.ScreenPointOf(Nesne(o, "kiz")));
        o.Host.Step(2);
        o.Host.TouchUp(1); o.Host.TouchUp(2);
        o.BekleKutlama();
    }

    [Theory(DisplayName = "level 24: saving one child brings the landslide down on the other and restarts the level")]
    [InlineData("kiz", "erkek")] [InlineData("erkek", "kiz")]
    public void Level24Wrong(string kurtarilan, string kalan)
    {
        using var o = new OyunTest(dil: 2, bolum: 24);
        var ilk = o.Bolum;
        var diger = Nesne(o, kalan);
        var yer = diger.RectTransform!.AnchoredPosition;
        Tikla(o, kurtarilan);
        o.Host.Advance(0.3f);
        Assert.Null(Ara(o.Bolum.Transform, kurtarilan));
        Assert.Equal("volcano", o.Betik<bolum24>().dag!.Sprite!.Name);
        // too late for the other one
        o.Host.TouchDown(1, o.Host.ScreenPointOf(diger));
        o.Host.Step(2);
        o.Host.TouchUp(1);
        o.Host.Advance(1.5f);
        Assert.Equal(45, diger.Transform.LocalRotation, 1);
        // sliding down-left, towards 300 units each way
        var kayma = yer - diger.RectTransform!.AnchoredPosition;
        Assert.InRange(kayma.X, 200, 300.01f);
        Assert.Equal(kayma.X, kayma.Y, 1);
        Assert.Contains("carpti", o.Host.LogLines);
        Assert.False(o.KutlamaAcik);
        o.BekleYanlisVeYenidenBasla();
        Assert.NotSame(ilk, o.Bolum);
        Coz(o, 24);
        o.BekleKutlama();
    }

    [Theory(DisplayName = "level 29: round the outside of the maze Zevko reaches Nuvra")]
    [InlineData(1)] [InlineData(2)]
    public void Level29(int dil)
    {
        using var o = new OyunTest(dil: dil, bolum: 29);
        Coz(o, 29);
        o.BekleKutlama();
        Assert.Contains("girdi", o.Host.LogLines);
    }

    [Fact(DisplayName = "level 29: straight up through the maze Zevko only meets walls")]
    public void Level29Maze()
    {
        using var o = new OyunTest(dil: 1, bolum: 29);
        var zevko = Nesne(o, "zevko").Transform;
        Tut(o, "yukariButton", 4f);
        Assert.InRange(zevko.LocalPosition.Y, -300, 60);
        Tut(o, "solButton", 3f);
        Tut(o, "yukariButton", 3f);
        Tut(o, "sagButton", 4f);
        Assert.InRange(zevko.LocalPosition.Y, -300, 250);
        Assert.False(o.KutlamaAcik);
    }
}
