/*
 * Drives each level on its own OyunTest, which a using disposes, so no state passes from one test
 * to the next. Canvas positions become screen pixels through Ekran and EkranFarki, while named
 * objects are reached through Nokta, Bas and Surukle. A test then compares the level script's
 * fields, fetched with Betik, and ends on an outcome: BekleKutlama for a solved level,
 * BekleYanlisVeYenidenBasla for a wrong answer and its restart, or KutlamaAcik being false where
 * nothing may be decided. Two tests send no input and check what a language changes on the screen.
 * The private helpers hold gestures and readings that are needed more than once.
 */
namespace Kurnaz.Game.Tests.Levels;

/// <summary>Levels 20 and 30–37 but 34 played through the whole game: presses, long presses, drags, pinches, typing and shakes.</summary>
[Trait("Category", "Walkthrough")]
public class Bolum20ve30_37Walkthrough
{
    /// <summary>Level 35's shelf, grabbed on its plank below the packages and slid by dx canvas units.</summary>
    private static void RafiKaydir(OyunTest o, float dx)
    {
        // The grab starts on the side the slide moves away from, which leaves the finger room: a
        // dx of -700 runs from 400 to -300, and a positive dx starts at -400.
        float x = dx < 0 ? 400 : -400;
        o.Host.Drag(o.Ekran(x, -235), o.Ekran(x + dx, -235), 15);
    }

    /// <summary>Level 32's bulb 3, grabbed at its middle and pulled dx canvas units sideways.</summary>
    private static void AmpulUcuCikar(OyunTest o, float dx) => o.Surukle("amp3", o.EkranFarki(dx, 0));

    /// <summary>Which of level 32's bulbs glow.</summary>
    private static string Yananlar(bolum32 s) =>
        string.Concat(new[] { s.amp1!, s.amp2!, s.amp3! }.Select(a => a.Transform.Find("isik")!.GameObject.ActiveSelf ? '1' : '0'));

    /// <summary>Two fingers on level 33's picture, above and below its middle, moved from one spread to another (screen pixels).</summary>
    private static void Sikistir(OyunTest o, float once, float sonra) => o.Host.IkiParmak(o.Nokta("otopark"), once, sonra, 1, Vector2.UnitY);

    /// <summary>Drags an object by its centre to a point of the level, then lets the physics see where it is.</summary>
    private static void Tasi(OyunTest o, string ad, float x, float y)
    {
        o.SurukleYere(ad, new Vector2(x, y));
        // Without these frames the next tap or assertion could still act on the butter and plate
        // as they overlapped before the move.
        o.Host.Step(3);
    }

    /// <summary>A tap on level 30's plate by its left rim, beside the butter.</summary>
    private static void TabakKenari(OyunTest o)
    {
        // The position is read at the moment of the tap, so the rim is found wherever the plate
        // stands. A tap on its middle could meet the butter instead.
        var t = o.Nesne("tabak").Transform.LocalPosition;
        o.Host.Tap(o.Ekran(t.X - 230, t.Y));
    }

    [Theory(DisplayName = "level 20: the question's box sits at the end of the question in each language")]
    [InlineData(1, "20. bölüm")] [InlineData(2, "Level 20")]
    public void Level20Kutu(int dil, string etiket)
    {
        using var o = new OyunTest(dil: dil, bolum: 20);
        // Level 20 is run by the script bolum34, so that is the type to ask for here despite the
        // level number.
        var s = o.Betik<bolum34>();
        Assert.Equal(etiket, s.bolumNoText!.Value);
        // the English question is a line lower and ends a little further right
        Assert.Equal(dil == 2 ? new Vector3(438, 480, 0) : new Vector3(420, 600, 0), s.dogruPaket!.Transform.LocalPosition);
    }

    [Theory(DisplayName = "level 31: only the bare digit 3 is the count")]
    [InlineData("3", true)] [InlineData("03", false)] [InlineData(" 3", false)] [InlineData("3 ", false)]
    [InlineData("", false)] [InlineData("üç", false)] [InlineData("🙂", false)]
    public void Level31Cevaplar(string yazi, bool dogru)
    {
        using var o = new OyunTest(dil: 1, bolum: 31);
        // The field has to be pressed before it takes typing. The empty case leaves it untouched,
        // and OK is then judged as a wrong answer rather than ignored.
        if (yazi.Length > 0) { o.Bas("infi"); o.Host.Type(yazi); }
        o.Bas("tamamButton");
        if (dogru) o.BekleKutlama();
        else o.BekleYanlisVeYenidenBasla();
    }

    [Theory(DisplayName = "level 31: the OK button reads Ok in English only, and the boy has the question's name")]
    [InlineData(1, "Tamam", "Dorkuf")] [InlineData(2, "Ok", "Joey")]
    public void Level31Tamam(int dil, string yazi, string isim)
    {
        using var o = new OyunTest(dil: dil, bolum: 31);
        Assert.Equal(yazi, o.Betik<bolum31>().tamamText!.Value);
        Assert.Equal(isim, o.Betik<bolum31>().isimText!.Value);
    }

    [Fact(DisplayName = "level 35: the shelf slides only sideways and never past its two ends")]
    public void Level35Sinirlar()
    {
        using var o = new OyunTest(dil: 2, bolum: 35);
        var raf = o.Nesne("raf").Transform;
        float y = raf.LocalPosition.Y;
        // The finger goes 500 units right and 335 up. The sideways part must stop at the shelf's
        // end and the upward part must have no effect.
        o.Host.Drag(o.Ekran(-300, -235), o.Ekran(200, 100), 15);   // to the right and up
        // 490 is (2000 - 1020) / 2, the furthest the shelf's middle can be from the window's
        // middle before a gap shows.
        Assert.Equal(490, raf.LocalPosition.X, 1);   // the 2000-wide shelf's left end at the 1020-wide window's left edge
        Assert.Equal(y, raf.LocalPosition.Y, 0.01f);
        Assert.False(o.KarttaGorunur(o.Nesne("sonPaket")));
        // From 490 one slide of 700 gets to -210 only. The second would reach -910, so it is the
        // one that tests the stop at -490.
        RafiKaydir(o, -700);
        RafiKaydir(o, -700);
        Assert.Equal(-490, raf.LocalPosition.X, 1);  // and its right end at the right edge
        Assert.Equal(y, raf.LocalPosition.Y, 0.01f);
        Assert.True(o.KarttaGorunur(o.Nesne("sonPaket")));
        Assert.False(o.KutlamaAcik);
    }

    [Fact(DisplayName = "level 35: a slide started on a package moves the shelf and does not choose the package")]
    public void Level35PakettenKaydirma()
    {
        using var o = new OyunTest(dil: 1, bolum: 35);
        var raf = o.Nesne("raf").Transform;
        var p = o.Nokta("paket4");
        o.Host.Drag(p, p + o.EkranFarki(-700, 0), 15);
        // A choice made by the release would have been reported within this half second, before
        // the flag is read.
        o.Host.Advance(0.5f);
        // The full 700 units arrive, so nothing is lost at the start of the drag, and the target
        // has to lie within the shelf's limit of -490 for this to hold.
        Assert.Equal(bolum35.RafX - 700, raf.LocalPosition.X, 1);
        Assert.False(o.Kontrol.yanlisYaptiMi);
        o.Bas("sonPaket");
        o.BekleKutlama();
    }

    [Fact(DisplayName = "level 36: a shake erupts the volcano; one while the hint box is open does not count")]
    public void Level36Ipucu()
    {
        using var o = new OyunTest(dil: 1, bolum: 36);
        var s = o.Betik<bolum36>();
        Assert.Equal(4f, s.shakeDetectionThreshold);
        Assert.False(s.patladi!.ActiveSelf);
        o.Arac(2);   // the hint box
        o.Host.Shake();
        Assert.False(s.salladiMi);
        o.Host.Click("ipucuKutusuKapatButton");
        o.Host.Advance(0.5f);
        // Checked again after the box has closed, because a shake that was merely held back would
        // take effect now.
        Assert.False(s.salladiMi);
        Assert.False(s.patladi.ActiveSelf);
        o.Host.Shake();
        Assert.True(s.salladiMi);
        Assert.True(s.patladi.ActiveInHierarchy);
        o.Bas("dag1");
        o.BekleKutlama();
    }

    [Fact(DisplayName = "level 36: after a shake another mountain is still wrong")]
    public void Level36BaskaDag()
    {
        using var o = new OyunTest(dil: 2, bolum: 36);
        o.Host.Shake();
        o.Bas("dag3");
        o.BekleYanlisVeYenidenBasla();
        // Betik is asked again after the restart, so this reads the reloaded level's script: the
        // earlier shake does not carry over.
        Assert.False(o.Betik<bolum36>().salladiMi);
    }

    [Theory(DisplayName = "level 37: a short press shows nothing, a long one offers the copy button, which stays")]
    [InlineData(1, "kopyala", "Tumrel")] [InlineData(2, "copy", "Mark")]
    public void Level37UzunBasma(int dil, string etiket, string isim)
    {
        using var o = new OyunTest(dil: dil, bolum: 37);
        var s = o.Betik<bolum37>();
        Assert.Equal(etiket, s.kopyalaText!.Value);
        Assert.Equal(isim, s.isimText!.Value);
        o.BasiliTut("cocuk", 0.5f);
        // The extra second after the release shows that the hold is measured while the finger is
        // down, not from the press onwards.
        o.Host.Advance(1f);
        Assert.Null(o.Ara("kopyalaButton"));
        // Held so that code locking the same list cannot add a line while Contains walks it.
        lock (o.Host.LogLines)
        {
            Assert.Contains("ses", o.Host.LogLines);
            Assert.Contains("NOses", o.Host.LogLines);
        }
        o.BasiliTut("cocuk", 1.0f);
        o.Host.Advance(1f);
        // The result is dropped on purpose: the lookup is the check that the button is still there
        // a second after the finger has left.
        o.Nesne("kopyalaButton");
        Assert.False(s.kopya2!.ActiveSelf);
        o.Bas("kopyalaButton");
        Assert.True(s.kopya1!.ActiveInHierarchy && s.kopya2.ActiveInHierarchy && s.kopya3!.ActiveInHierarchy);
        Assert.All(s.falseEdilecekGO, g => Assert.False(g.ActiveSelf));
        // The three copies do not open the celebration at once; it comes during the wait that
        // follows.
        Assert.False(o.KutlamaAcik);
        o.BekleKutlama();
    }

    /// <summary>
    /// Each character is one press, and the last press alone sets the bulbs. "11" ends on switch
    /// 1's second pattern, 001, while "123" ends on switch 3's first, 011, just as "3" does.
    /// Presses of other switches neither add to a pattern nor advance another switch to its second
    /// one.
    /// </summary>
    [Theory(DisplayName = "level 32: each switch lights its fixed pattern, and never bulbs 1 and 2 with bulb 3")]
    [InlineData("1", "110", true, true)] [InlineData("11", "001", false, false)]
    [InlineData("2", "101", true, false)] [InlineData("22", "010", false, true)]
    [InlineData("3", "011", false, true)] [InlineData("33", "100", true, false)]
    [InlineData("123", "011", false, true)] [InlineData("321", "110", true, true)]
    public void Level32Desenler(string basilanlar, string yanan, bool bir, bool iki)
    {
        using var o = new OyunTest(dil: 1, bolum: 32);
        var s = o.Betik<bolum32>();
        Assert.Equal("000", Yananlar(s));
        foreach (char c in basilanlar) o.Bas("bt" + c);
        Assert.Equal(yanan, Yananlar(s));
        // The two flags mirror the first two digits of the pattern: 101 gives (true, false). Bulb
        // 3 has no part in them.
        Assert.Equal((bir, iki), (s.birYanik, s.ikiYanik));
        Assert.Equal(yanan[0] == '1' ? Color.White : bolum32.SonukRenk, s.amp1!.Transform.Find("cam")!.GameObject.GetComponent<Image>()!.Color);
        // The wait matters for the patterns 110, where the right pair is lit: with bulb 3 still on
        // the screen that must not solve the level.
        o.Host.Advance(0.5f);
        Assert.False(o.KutlamaAcik);
    }

    [Theory(DisplayName = "level 32: bulb 3 out of the screen counts only with switch 1's pair lit")]
    [InlineData("1", 300, true)]     // pair lit, bulb 3 pulled right
    [InlineData("1", -900, true)]    // or left
    [InlineData("11", 300, false)]   // switch 1 twice: only bulb 3 was lit
    [InlineData("12", 300, false)]   // another switch in between
    [InlineData("1", 150, false)]    // not far enough: still on the screen
    public void Level32Cikis(string basilanlar, float dx, bool cozuldu)
    {
        using var o = new OyunTest(dil: 2, bolum: 32);
        var s = o.Betik<bolum32>();
        foreach (char c in basilanlar) o.Bas("bt" + c);
        AmpulUcuCikar(o, dx);
        // Whether the bulb is out depends on its final distance from the middle, to either side,
        // and not on the switches. In the "11" and "12" cases it is out and hidden too, yet the
        // level stays unsolved because the lit pattern is 001 or 101 instead of 110.
        Assert.Equal(MathF.Abs(s.amp3!.Transform.LocalPosition.X) > bolum32.EkranKenari, s.ucCikti);
        Assert.Equal(!s.ucCikti, s.amp3.ActiveSelf);
        if (cozuldu) o.BekleKutlama();
        else { o.Host.Advance(1f); Assert.False(o.KutlamaAcik); }
    }

    [Fact(DisplayName = "level 32: bulb 3 out first, then switch 1, also solves; the switches are dead after")]
    public void Level32TersSira()
    {
        using var o = new OyunTest(dil: 1, bolum: 32);
        var s = o.Betik<bolum32>();
        AmpulUcuCikar(o, 300);
        Assert.True(s.ucCikti);
        // Switch 2 pressed twice leaves 010, so bulb 3 being out is not enough by itself. Switch 1
        // then gives 110 and completes the condition.
        o.Bas("bt2");
        o.Bas("bt2");
        o.Bas("bt1");
        // Gives the level a frame to act on the lit pair before its lock is read.
        o.Host.Step();
        Assert.False(s.tiklayabilirMi);
        bool onceki = s.bt3bool;
        // Called directly instead of through the screen, so it is the handler's own guard that is
        // tested and not whether the button can be reached.
        s.bt3();
        Assert.Equal(onceki, s.bt3bool);
        o.BekleKutlama();
    }

    /// <summary>
    /// The two spreads are each finger's distance from the middle, so the gap changes by twice
    /// their difference. From 300 to 100 it closes by 400 px and the scale falls by 0.8, from 1.3
    /// to 0.5, which is 0.002 per pixel. From 400 to 20 the sum would be 1.3 - 1.52, so the lower
    /// limit of 0.3 applies.
    /// </summary>
    [Theory(DisplayName = "level 33: a pinch scales the picture between 0.3 and 1.3, and nothing without touches")]
    [InlineData(0f, 0f, 1.3f)]        // no touch at all
    [InlineData(300f, 300f, 1.3f)]    // fingers resting
    [InlineData(300f, 100f, 0.5f)]    // pinched: 400 px closer
    [InlineData(100f, 300f, 1.3f)]    // spread: already at its largest
    [InlineData(400f, 20f, 0.3f)]     // pinched hard: no smaller than 0.3
    public void Level33Sikistirma(float once, float sonra, float olcek)
    {
        using var o = new OyunTest(dil: 1, bolum: 33);
        var s = o.Betik<bolum33>();
        var resim = s.selectedObject!;
        // A spread of 0 stands for no fingers at all; the level then just runs for half a second.
        if (once > 0) Sikistir(o, once, sonra);
        else o.Host.Advance(0.5f);
        // Neither a pinch nor its absence may drop or swap the object the script scales.
        Assert.Same(resim, s.selectedObject);
        Assert.Equal(olcek, resim.Transform.LocalScale.X, 3);
        Assert.Equal(olcek, resim.Transform.LocalScale.Y, 3);
        Assert.Equal(1f, resim.Transform.LocalScale.Z);
        Assert.False(o.CarpiGorunuyor);
    }

    [Fact(DisplayName = "level 33: the taxi is out of view until the picture is pinched smaller")]
    public void Level33Taksi()
    {
        using var o = new OyunTest(dil: 2, bolum: 33);
        // Measured in canvas space on each call, because the taxi's place on the canvas changes
        // with the picture's scale.
        float TaksiY() => o.Kontrol.canvas!.Transform.InverseTransformPoint(o.Nesne("taksi").RectTransform!.WorldCenter).Y;
        // The taxi is 220 high, so half of that times the largest scale gives its upper edge,
        // which must lie below the bottom of the play area.
        Assert.True(TaksiY() + 0.5f * 220 * bolum33.EnBuyuk < Tema.OyunAltY);
        Sikistir(o, 300, 150);
        // The gap closed by 300 px, so the scale is 1.3 - 0.6 = 0.7. Now the lower edge must be
        // above the bottom of the play area, which makes the whole taxi visible.
        Assert.True(TaksiY() - 0.5f * 220 * 0.7f > Tema.OyunAltY);
        o.Bas("taksi");
        o.BekleKutlama();
    }

    [Theory(DisplayName = "level 30: the plate counts only once the butter is off it")]
    [InlineData("tap rim", false)]                // butter still on it
    [InlineData("butter off, tap", true)]
    [InlineData("butter off and back, tap rim", false)]
    [InlineData("plate moved away, tap", true)]   // the butter left the plate all the same
    [InlineData("tap butter", false)]
    [InlineData("tap bread", false)]
    [InlineData("tap banana", false)]
    public void Level30Tabak(string hamle, bool dogru)
    {
        using var o = new OyunTest(dil: 1, bolum: 30);
        switch (hamle)
        {
            case "tap rim": TabakKenari(o); break;
            case "butter off, tap": Tasi(o, "tereyag", 0, 320); o.Bas("tabak"); break;
            case "butter off and back, tap rim":
                Tasi(o, "tereyag", 0, 320);
                // Confirms that the flag was set by the butter leaving. Without this the case
                // could pass although the butter had never counted as off, and the return would
                // prove nothing.
                Assert.True(o.Nesne("tabak").GetComponent<bolum30_tutSurukle>()!.tereyagCiktiMi);
                // 40 units off the middle is still on the plate: the butter need not return to its
                // exact place to spoil the answer.
                Tasi(o, "tereyag", bolum30.TabakYeri.X + 40, bolum30.TabakYeri.Y);
                TabakKenari(o);
                break;
            case "plate moved away, tap":
                // The plate is held 230 left of its middle and keeps that offset, so dropping the
                // finger at (-230, -560) puts the middle at (0, -560). The butter stays behind,
                // which leaves the middle free to be tapped after the short pause.
                o.Host.Drag(o.Ekran(bolum30.TabakYeri.X - 230, bolum30.TabakYeri.Y), o.Ekran(-230, -560), 12); o.Host.Advance(0.2f); o.Bas("tabak"); break;
            case "tap butter": o.Bas("tereyag"); break;
            case "tap bread": o.Bas("ekmek"); break;
            case "tap banana": o.Bas("muz"); break;
        }
        if (dogru) o.BekleKutlama();
        else o.BekleYanlisVeYenidenBasla();
    }

    [Theory(DisplayName = "level 30: an item moved more than 2 units before its release decides nothing")]
    [InlineData("tabak")] [InlineData("ekmek")] [InlineData("tereyag")]
    public void Level30Surukleme(string ad)
    {
        using var o = new OyunTest(dil: 2, bolum: 30);
        var t = o.Nesne(ad).Transform;
        var once = t.LocalPosition;
        // the plate is grabbed by its rim, beside the butter
        var p = o.Nokta(ad) + (ad == "tabak" ? o.EkranFarki(-230, 0) : Vector2.Zero);
        // A tap on any of these three would be a wrong answer while the butter lies on the plate,
        // so an unset yanlisYaptiMi shows that the release was ignored. The move of 60 by -40 is
        // far beyond the 2 units, and the item must follow it one to one.
        o.Host.Drag(p, p + o.EkranFarki(60, -40), 8);
        Assert.Equal(once.X + 60, t.LocalPosition.X, 1);
        Assert.Equal(once.Y - 40, t.LocalPosition.Y, 1);
        o.Host.Advance(1f);
        Assert.False(o.Kontrol.yanlisYaptiMi);
        Assert.False(o.KutlamaAcik);
    }
}
