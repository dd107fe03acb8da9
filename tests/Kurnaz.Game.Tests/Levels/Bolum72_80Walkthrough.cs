/*
 * Plays levels 72 to 80 with keys, typed text, taps, drags and timed presses, in one class per
 * group of levels. The first class checks labels, clear keys and the objects shown per language,
 * and takes its winning input for levels 72 and 74 from Cozumler. The classes for levels 76 to 78
 * and 80 script their own moves and pair the winning path with near misses, such as a press too
 * short or a drag too early. Small helpers wrap the repeated gesture of a level, and many checks
 * need a Step after the input before the new state can be seen.
 */
namespace Kurnaz.Game.Tests.Levels;

/// <summary>Levels 72–80 played through the whole game the way a player would: key presses, taps and typing.</summary>
[Trait("Category", "Walkthrough")]
public class Bolum72_80Walkthrough
{
    [Theory(DisplayName = "level 72: the clear key empties the display, so a slip can be mended")]
    [InlineData(1, "Sil")] [InlineData(2, "C")]
    public void Level72Clear(int dil, string etiket)
    {
        using var o = new OyunTest(dil: dil, bolum: 72);
        Assert.Equal(etiket, o.Nesne("silButton").GetComponentInChildren<Text>()!.Value);
        // The entry is only typed, never submitted, so clearing it must leave no wrong mark.
        o.Tuslar("1955");
        Assert.Equal("1955", o.Betik<bolum72>().infi!.Value);
        o.Bas("silButton");
        Assert.Equal("", o.Betik<bolum72>().infi!.Value);
        Assert.False(o.CarpiGorunuyor);
        // Played on the same game after clearing, so digits left in the display would spoil the
        // solution.
        Cozumler.Coz(72, dil).Oyna(o);
        o.BekleKutlama();
    }

    [Theory(DisplayName = "level 74: the button labels follow the language and clear empties the field")]
    [InlineData(1, "Tamam", "Temizle")] [InlineData(2, "OK", "Clear")]
    public void Level74Labels(int dil, string ok, string temizle)
    {
        using var o = new OyunTest(dil: dil, bolum: 74);
        Assert.Equal(ok, o.Nesne("okButton").GetComponentInChildren<Text>()!.Value);
        Assert.Equal(temizle, o.Nesne("temizleButton").GetComponentInChildren<Text>()!.Value);
        o.Yaz("infi", "15");
        o.Bas("temizleButton");
        // This field is filled with Yaz and read through Text, unlike the level 72 display, which
        // is filled by keys and read through Value.
        Assert.Equal("", o.Betik<bolum74>().infi!.Text);
        Cozumler.Coz(74, dil).Oyna(o);
        o.BekleKutlama();
    }

    [Theory(DisplayName = "level 73, level 75, level 79: only the answer of the chosen language is shown")]
    [InlineData(73, 1, "xTR", "xEN")] [InlineData(73, 2, "xEN", "xTR")]
    [InlineData(75, 1, "tr75", "en75")] [InlineData(75, 2, "en75", "tr75")]
    [InlineData(79, 1, "trBut", "enBut")] [InlineData(79, 2, "enBut", "trBut")]
    public void LanguageObjects(int bolum, int dil, string gorunen, string gizli)
    {
        // Only looks at the opening scene and makes no move; each level's two rows swap the shown
        // and the hidden name.
        using var o = new OyunTest(dil: dil, bolum: bolum);
        Assert.NotNull(o.Ara(gorunen));
        Assert.Null(o.Ara(gizli));
    }
}

/// <summary>Levels 76 and 77: the fruits numbered by taps, and the tank dragged away from the tap.</summary>
[Trait("Category", "Walkthrough")]
public class Bolum76_77Walkthrough
{
    /// <summary>
    /// The order of the arguments is the order of the taps: 3, 0 presses meyve3 and then meyve0.
    /// </summary>
    private static void Numarala(OyunTest o, params int[] sira)
    {
        foreach (int i in sira) o.Bas("meyve" + i);
    }

    private static void TankiCek(OyunTest o, Vector2 hedef) => o.SurukleYere("ustKonteynir", hedef);

    [Fact(DisplayName = "level 76: tapping an item again keeps its first number")]
    public void Level76NoRenumber()
    {
        using var o = new OyunTest(dil: 2, bolum: 76);
        // Eight taps on five different fruits: 3, 0, 6, 2 and 1 get the numbers 1 to 5, and the
        // repeated 3, 3 and 0 are ignored. The counter then reads 6, one more than the last number
        // given.
        Numarala(o, 3, 3, 0, 3, 6, 2, 0, 1);
        var s = o.Betik<bolum76>();
        Assert.Equal(6, s.sayac);
        Assert.Equal("1", s.meyveler[3].GetComponentInChildren<Text>()!.Value);
        // Fruit 4 was never tapped and stays blank, yet the answer is accepted.
        Assert.Equal("", s.meyveler[4].GetComponentInChildren<Text>()!.Value);
        o.Bas("okButton");
        o.BekleKutlama();
    }

    [Theory(DisplayName = "level 77: container 2 is right once the extra tank has been dragged off the tap")]
    [InlineData(1)] [InlineData(2)]
    public void Level77Solved(int dil)
    {
        using var o = new OyunTest(dil: dil, bolum: 77);
        Assert.Null(o.Ara("dusenSu"));
        TankiCek(o, new Vector2(-300, -100));
        // The falling water appears only after a step has run with the tank moved away.
        o.Host.Step();
        Assert.NotNull(o.Ara("dusenSu"));
        o.Bas("ikiBut");
        o.BekleKutlama();
        Assert.Equal(78, o.Kontrol.sonKalinanBolum);
    }

    [Fact(DisplayName = "level 77: a press held still on the tank does not move it, and 2 is still wrong")]
    public void Level77StillPress()
    {
        using var o = new OyunTest(dil: 1, bolum: 77);
        var p = o.Nokta("ustKonteynir");
        o.Host.PointerDown(p);
        // Keeps the pointer down on the same point, so this is a long press with no movement. The
        // water stays away and the button that wins in Level77Solved loses here.
        o.Host.MovePointer(p, 20);
        o.Host.PointerUp(p);
        o.Host.Step();
        Assert.Null(o.Ara("dusenSu"));
        o.Bas("ikiBut");
        o.BekleYanlisVeYenidenBasla();
        Assert.Equal(77, o.Kontrol.sonKalinanBolum);
    }

    [Fact(DisplayName = "level 77: moving the tank even slightly is enough")]
    public void Level77SlightMove()
    {
        using var o = new OyunTest(dil: 2, bolum: 77);
        var tank = o.Nesne("ustKonteynir");
        var p = o.Host.ScreenPointOf(tank);
        // A drag of only 3 screen units, so the position is checked for any difference from TankX
        // and not for a distance.
        o.Host.Drag(p, p + new Vector2(3, 0), 4);
        Assert.NotEqual(bolum77.TankX, tank.Transform.LocalPosition.X);
        o.Bas("ikiBut");
        o.BekleKutlama();
    }
}

/// <summary>Level 80: the green car held down, turned round, and raced to the line.</summary>
[Trait("Category", "Walkthrough")]
public class Bolum80Walkthrough
{
    /// <summary>
    /// Holds the car for the given seconds of game time. In these tests 1.3 brings up the turn
    /// button and 0.9 does not, so the needed time lies between them.
    /// </summary>
    private static void Bastir(OyunTest o, float sure)
    {
        o.Host.PointerDown(o.Nokta("yesilCar"));
        o.Host.Advance(sure);
        o.Host.PointerUp();
    }

    [Theory(DisplayName = "level 80: a long press on the green car turns it round and it wins the race")]
    [InlineData(1)] [InlineData(2)]
    public void Solved(int dil)
    {
        using var o = new OyunTest(dil: dil, bolum: 80);
        Bastir(o, 1.3f);
        o.Bas("cevirButton");
        // The button vanishes once used, so a second turn needs another long press, as in
        // TurnedTwice.
        Assert.Null(o.Ara("cevirButton"));
        // The turn mirrors the car: a negative X scale is the winning direction, and a second turn
        // makes it positive again.
        Assert.True(o.Nesne("yesilCar").Transform.LocalScale.X < 0);
        o.Bas("baslatButton");
        o.BekleKutlama();
        Assert.False(o.CarpiGorunuyor);
        Assert.Equal(81, o.Kontrol.sonKalinanBolum);
    }

    [Fact(DisplayName = "level 80: turning twice faces the car away again and the race is lost")]
    public void TurnedTwice()
    {
        using var o = new OyunTest(dil: 2, bolum: 80);
        for (int i = 0; i < 2; i++)
        {
            Bastir(o, 1.3f);
            o.Bas("cevirButton");
        }
        Assert.True(o.Nesne("yesilCar").Transform.LocalScale.X > 0);
        Assert.Equal(1.2f, o.Host.Find("bitisCizgisi").GetComponent<bolum80_bitisCizgisi>()!.yesilSpeed);
        o.Bas("baslatButton");
        o.BekleYanlisVeYenidenBasla();
    }

    [Fact(DisplayName = "level 80: a short press, or one begun after the start, brings up no turn button")]
    public void NoButton()
    {
        using var o = new OyunTest(dil: 1, bolum: 80);
        Bastir(o, 0.9f);
        o.Host.Step();
        Assert.Null(o.Ara("cevirButton"));
        o.Bas("baslatButton");
        // Longer than the 1.3 s that works before the start, so it is the running race that keeps
        // the button away, not the length of the press.
        Bastir(o, 1.5f);
        Assert.Null(o.Ara("cevirButton"));
    }
}

/// <summary>Level 78: the bath and the milk brought to the baby, then the baby carried to bed.</summary>
[Trait("Category", "Walkthrough")]
public class Bolum78Walkthrough
{
    private static void Getir(OyunTest o, string ad, string hedef) => o.SurukleUstune(ad, hedef);

    [Theory(DisplayName = "level 78: bathed and fed, the smiling baby is carried to bed and sleeps")]
    [InlineData(1, "banyo", "mama")] [InlineData(2, "mama", "banyo")]
    public void Solved(int dil, string ilk, string ikinci)
    {
        using var o = new OyunTest(dil: dil, bolum: 78);
        var bebek = o.Nesne("bebek").GetComponent<bolum78_cocuk>()!;
        Getir(o, ilk, "bebek");
        // The baby counts a gift in a step after its release, so the counter is read only after
        // this.
        o.Host.Step();
        Assert.Equal(1, bebek.sayac);
        Getir(o, ikinci, "bebek");
        o.Host.Step();
        Assert.Equal(2, bebek.sayac);
        Getir(o, "bebek", "yatak");
        o.BekleKutlama();
        // Bath, milk and bed each add one, in either order of the first two.
        Assert.Equal(3, bebek.sayac);
        Assert.Equal(79, o.Kontrol.sonKalinanBolum);
    }

    [Fact(DisplayName = "level 78: the crying baby cannot be carried to bed before it is bathed and fed")]
    public void TooEarly()
    {
        using var o = new OyunTest(dil: 1, bolum: 78);
        var bebek = o.Nesne("bebek");
        var yer = bebek.Transform.LocalPosition;
        Getir(o, "bebek", "yatak");
        o.Host.Advance(1f);
        Assert.Equal(yer, bebek.Transform.LocalPosition);
        // Only one of the two needs is met here, and the baby must still refuse to move.
        Getir(o, "banyo", "bebek");
        Getir(o, "bebek", "yatak");
        o.Host.Advance(1f);
        Assert.Equal(yer, bebek.Transform.LocalPosition);
        // Carrying the baby too early is ignored: it neither wins nor counts as a wrong answer.
        Assert.False(o.KutlamaAcik);
        Assert.False(o.CarpiGorunuyor);
    }

    [Fact(DisplayName = "level 78: the baby calms only once the thing brought to it is let go")]
    public void WaitsForRelease()
    {
        using var o = new OyunTest(dil: 2, bolum: 78);
        var bebek = o.Nesne("bebek").GetComponent<bolum78_cocuk>()!;
        var hedef = o.Nokta("bebek");
        o.Host.PointerDown(o.Nokta("mama"));
        o.Host.MovePointer(hedef, 6);
        // The milk is held over the baby with the pointer still down: contact is noted but the
        // counter stays at 0 until the release and one more step.
        o.Host.Advance(0.3f);
        Assert.True(bebek.temasVar);
        Assert.Equal(0, bebek.sayac);
        o.Host.PointerUp();
        o.Host.Step();
        Assert.Equal(1, bebek.sayac);
    }
}
