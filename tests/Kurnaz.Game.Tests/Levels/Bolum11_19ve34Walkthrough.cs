/*
 * Plays levels 11 to 19 and 34 in the full game through OyunTest, with right answers and, for some
 * levels, wrong ones. A right answer ends in BekleKutlama. A wrong one usually runs through
 * BekleYanlis and BekleYanlisVeYenidenBasla, after which the level object is a new one and the
 * solution is played again on it. Level 11 is the exception: its wrong answer shows only a small
 * cross and the same level object goes on. The small helpers at class level hold the moves that
 * several tests share.
 */
using System.Globalization;

namespace Kurnaz.Game.Tests.Levels;

/// <summary>Levels 11–19 and 34 played through the whole game the way a player would.</summary>
[Trait("Category", "Walkthrough")]
public class Bolum11_19ve34Walkthrough
{
    /// <summary>Level 11: the two fields emptied with Clear, then the given hours and minutes typed and OK pressed.</summary>
    private static void SaatGir(OyunTest o, string saat, string dakika)
    {
        o.Bas("temizleButton");
        o.Yaz("solIF", saat);
        o.Yaz("sagIF", dakika);
        o.Bas("tamamButton");
    }

    /// <summary>
    /// The numbers are pressed in the order given, and a repeated number presses the same object
    /// again, as 17, 17, 17 does.
    /// </summary>
    private static void SirayaTikla(OyunTest o, IEnumerable<int> sayilar) =>
        o.SirayaBas(sayilar.Select(n => "sayi" + n.ToString(CultureInfo.InvariantCulture)));

    [Theory(DisplayName = "level 11: the player's own clock time is the answer")]
    [InlineData(1, "9", "5", "Temizle", "Tamam")]
    [InlineData(2, "09", "05", "Clear", "Ok")]
    [InlineData(2, " +9 ", "5", "Clear", "Ok")]
    public void Level11(int dil, string saat, string dakika, string temizle, string tamam)
    {
        using var o = new OyunTest(dil: dil, bolum: 11);
        // The clock is set after the level has opened, so the answer has to be judged by the time
        // at the press of OK. The 30 seconds play no part, and the typed hour may carry spaces and
        // a plus sign, as in " +9 ".
        o.Host.Device.FixedNow = new DateTime(2026, 3, 4, 9, 5, 30);
        var b = o.Betik<bolum11>();
        Assert.Equal((temizle, tamam), (b.temizleText!.Value, b.tamamText!.Value));
        Assert.Equal(11, o.BolumNo);
        SaatGir(o, saat, dakika);
        o.BekleKutlama();
        Assert.False(o.CarpiGorunuyor);
        // Finishing the level moves the stored progress on to the next one.
        Assert.Equal(12, o.Kontrol.sonKalinanBolum);
    }

    [Fact(DisplayName = "level 11: stepping the fields with plus and minus to 23:59 solves just before midnight")]
    public void Level11Steps()
    {
        using var o = new OyunTest(dil: 1, bolum: 11);
        o.Host.Device.FixedNow = new DateTime(2026, 3, 4, 23, 59, 0);
        var b = o.Betik<bolum11>();
        o.Bas("temizleButton");
        o.Bas("solArti");   // an empty field is not a number: nothing to step
        Assert.Equal("", b.solIF!.Text);
        o.Yaz("solIF", "20");
        o.Yaz("sagIF", "57");
        // Hours need three presses from 20 to 23 and minutes two from 57 to 59; the remaining
        // presses must stop at the limits.
        for (int i = 0; i < 5; i++) { o.Bas("solArti"); o.Bas("sagArti"); }
        Assert.Equal(("23", "59"), (b.solIF.Text, b.sagIF!.Text));
        o.Bas("tamamButton");
        o.BekleKutlama();
    }

    [Fact(DisplayName = "level 11: a wrong time shows a small cross and clears the fields, without a restart or sound")]
    public void Level11Wrong()
    {
        using var o = new OyunTest(dil: 2, bolum: 11);
        o.Host.Device.FixedNow = new DateTime(2026, 3, 4, 14, 30, 0);
        // Kept so that the later checks can show that the level was not rebuilt.
        var ilk = o.Bolum;
        var b = o.Betik<bolum11>();
        // Counts taken before the wrong answer, so only what happens after it is compared.
        int sesler = o.Host.Audio.Events.Count, titresim = o.Host.Device.Vibrations;
        SaatGir(o, "14", "31");
        Assert.True(o.CarpiGorunuyor);
        // the cross is tweened to 48, then to 30, then goes
        var olcekler = new List<float>();
        // The limit of 120 steps ends the loop even if the cross never goes; the check after it
        // then fails.
        while (o.CarpiGorunuyor && olcekler.Count < 120)
        {
            olcekler.Add(o.Kontrol.wrongMark!.Transform.LocalScale.X);
            o.Host.Step();
        }
        Assert.False(o.CarpiGorunuyor);
        // The scale is read once a step and may pass 48 between two readings, hence the margin of
        // 1.5.
        Assert.Contains(olcekler, v => MathF.Abs(v - 48) < 1.5f);
        Assert.True(olcekler.Max() <= 100.01f);
        // The last reading before the cross goes must be close to the final 30.
        Assert.InRange(olcekler[^1], 29.9f, 34f);
        o.Host.Advance(0.2f);
        Assert.Equal(("", ""), (b.solIF!.Text, b.sagIF!.Text));
        Assert.Same(ilk, o.Bolum);
        Assert.True(o.Kontrol.oyunOynanabilirMi);
        Assert.Equal(titresim, o.Host.Device.Vibrations);
        // only the presses' own clicks, no wrong-answer cue
        Assert.DoesNotContain(o.Host.Audio.Events.Skip(sesler), e => e.Contains("yanlis", StringComparison.OrdinalIgnoreCase) || e.Contains("wrong", StringComparison.OrdinalIgnoreCase));
        // the wrong hour with the right minute is wrong too; then the right time solves
        SaatGir(o, "2", "30");
        // Long enough for the cross to go and the fields to be cleared before the next try.
        o.Host.Advance(1.2f);
        Assert.Same(ilk, o.Bolum);
        SaatGir(o, "14", "30");
        o.BekleKutlama();
    }

    /// <summary>
    /// The question and the level number are left out of these lists, because the tests throw them
    /// in separately to check the count just before the end.
    /// </summary>
    private static readonly string[] Coplar12 = { "banana", "apple", "envelope", "bone", "package", "shoe" };
    private static readonly string[] Coplar18 = { "fish", "egg", "pizza", "cookie", "tshirt", "bucket" };

    private static void CopeAt(OyunTest o, IEnumerable<string> adlar)
    {
        foreach (var ad in adlar) o.UstuneBirak(ad, "copKutusu");
    }

    [Theory(DisplayName = "level 12: the rubbish and the question itself go into the bin")]
    [InlineData(1)] [InlineData(2)]
    public void Level12(int dil)
    {
        using var o = new OyunTest(dil: dil, bolum: 12);
        var b = o.Betik<bolum12>();
        CopeAt(o, Coplar12);
        // An item counts only once its spin is over, so the count is read after a wait.
        o.Host.Advance(1.5f);
        Assert.Equal(6, b.kacNesneAtildi);
        Assert.False(o.KutlamaAcik);   // the question is still out
        CopeAt(o, new[] { "bolumSorusuText" });
        o.BekleKutlama();
        Assert.Equal(7, b.kacNesneAtildi);
    }

    [Theory(DisplayName = "level 18: the rubbish, the question and the level number all go into the bin")]
    [InlineData(1)] [InlineData(2)]
    public void Level18(int dil)
    {
        using var o = new OyunTest(dil: dil, bolum: 18);
        // Level 18 is run by the script class bolum13, so the expected number comes from the level
        // and not from the class name.
        Assert.Equal(dil == 1 ? "18. bölüm" : "Level 18", o.Betik<bolum13>().bolumNoText!.Value);
        // The six items and the question make 7 of the 8 that are needed.
        CopeAt(o, Coplar18.Append("bolumSorusuText"));
        o.Host.Advance(1.5f);
        Assert.Equal(7, o.Betik<bolum13>().kacNesneAtildi);
        Assert.False(o.KutlamaAcik);   // the number label is still out
        CopeAt(o, new[] { "bolumNoText" });
        o.BekleKutlama();
    }

    /// <summary>
    /// Stops as soon as the wrong-answer flag is set, before the restart, so a test can still look
    /// at the old level's objects.
    /// </summary>
    private static void BekleYanlis(OyunTest o, float enFazla = 6) =>
        o.Host.StepUntil(() => o.Kontrol.yanlisYaptiMi, enFazla, "the wrong-answer sequence");

    /// <summary>Level 13: the finish line dragged down until only the red car's lane meets it.</summary>
    private static void CizgiyiIndir(OyunTest o) =>
        o.Host.DragBy("bitisCizgisi", new Vector2(0, -480), 12);

    [Theory(DisplayName = "level 13: the finish line moved down to the red car's lane lets it win")]
    [InlineData(1, "Başlat")] [InlineData(2, "Start")]
    public void Level13(int dil, string baslat)
    {
        using var o = new OyunTest(dil: dil, bolum: 13);
        Assert.Equal(dil == 1 ? "13. bölüm" : "Level 13", o.Betik<bolum18>().bolumNoText!.Value);
        Assert.Equal(baslat, o.Betik<bolum18>().baslatText!.Value);
        // The line has to be in place before the start, as the first car to touch it ends the
        // race.
        CizgiyiIndir(o);
        o.Bas("baslatButton");
        o.BekleKutlama(6);
        Assert.Equal(14, o.Kontrol.sonKalinanBolum);
    }

    /// <summary>
    /// With 0 the line stays where it is and the green car touches it first. With 900 it is dragged
    /// up out of the red car's path, and the car runs past Sinir instead.
    /// </summary>
    [Theory(DisplayName = "level 13: the green car first at the line, or the red car missing it, is wrong")]
    [InlineData(0)] [InlineData(900)]
    public void Level13Wrong(float yukari)
    {
        using var o = new OyunTest(dil: 1, bolum: 13);
        var ilk = o.Bolum;
        if (yukari > 0) o.Host.DragBy("bitisCizgisi", new Vector2(0, yukari), 12);
        o.Bas("baslatButton");
        BekleYanlis(o);
        // Read before the restart, since the new level object brings its own cars.
        var kirmizi = o.Betik<bolum18>().GetComponentInChildren<bolum18_bitisCizgisi>()!.kirmiziCar!;
        if (yukari > 0) Assert.True(kirmizi.Transform.LocalPosition.X > bitisCizgisiTemel.Sinir);
        o.BekleYanlisVeYenidenBasla(6);
        Assert.NotSame(ilk, o.Bolum);
        // The restarted level has its line back at the starting height, so the same drag solves it
        // in both cases.
        CizgiyiIndir(o);
        o.Bas("baslatButton");
        o.BekleKutlama(6);
    }

    [Theory(DisplayName = "level 19: pressing the gas pedal makes the red car win")]
    [InlineData(1)] [InlineData(2)]
    public void Level19(int dil)
    {
        using var o = new OyunTest(dil: dil, bolum: 19);
        Assert.Equal(dil == 1 ? "Başlat" : "Start", o.Betik<bolum19>().baslatText!.Value);
        o.Bas("baslatButton");
        // Pressing again and again keeps renewing the short boost during the race.
        for (int i = 0; i < 6; i++) o.Bas("hizlandirButton");
        o.BekleKutlama(6);
        Assert.Equal(20, o.Kontrol.sonKalinanBolum);
    }

    [Fact(DisplayName = "level 19: without the gas the green car wins, which is wrong")]
    public void Level19Wrong()
    {
        using var o = new OyunTest(dil: 2, bolum: 19);
        o.Bas("baslatButton");
        // The wait is longer than the default 6 to give this race time to finish.
        BekleYanlis(o, 8);
        o.BekleYanlisVeYenidenBasla(6);
        o.Bas("baslatButton");
        // A single press is enough to win, because part of the extra speed stays after the boost.
        o.Bas("hizlandirButton");
        o.BekleKutlama(6);
    }

    [Theory(DisplayName = "level 34: holding the green and blue cars back lets the red car win")]
    [InlineData(1)] [InlineData(2)]
    public void Level34(int dil)
    {
        using var o = new OyunTest(dil: dil, bolum: 34);
        Assert.Equal(dil == 1 ? "34. bölüm" : "Level 34", o.Betik<bolum20>().bolumNoText!.Value);
        Assert.Equal(dil == 1 ? "Başlat" : "Start", o.Betik<bolum20>().baslatText!.Value);
        Cozumler.Coz(34, dil).Oyna(o);
        o.BekleKutlama();
    }

    [Fact(DisplayName = "level 34: holding only the blue car lets the green one win, which is wrong")]
    public void Level34Wrong()
    {
        using var o = new OyunTest(dil: 1, bolum: 34);
        o.Bas("baslatButton");
        o.Host.TouchDown(2, o.Nokta("maviCar"));
        BekleYanlis(o);
        // The finger is lifted before the restart, so no touch is carried over into the new level.
        o.Host.TouchUp(2);
        o.BekleYanlisVeYenidenBasla(6);
        Cozumler.Coz(34, 1).Oyna(o);
        o.BekleKutlama();
    }

    [Theory(DisplayName = "level 11: leaving the level while its cross shows takes the cross away, at its own size")]
    [InlineData(6)]   // restart
    [InlineData(4)]   // skip
    public void Level11WrongThenLeave(int arac)
    {
        using var o = new OyunTest(dil: 1, bolum: 11, altin: 200);
        o.Host.Device.FixedNow = new DateTime(2026, 3, 4, 14, 30, 0);
        // Taken before the cross is shown, because its animation changes the scale.
        var olcek = o.Kontrol.wrongMark!.Transform.LocalScale;
        SaatGir(o, "1", "2");
        // Leaves the level in the middle of the animation, while the cross is still changing size.
        o.Host.Advance(0.2f);
        Assert.True(o.CarpiGorunuyor);
        o.Arac(arac);
        // Gives an animation that was left running time to write to the scale again, which the
        // check on the scale would then catch.
        o.Host.Advance(1.5f);
        Assert.False(o.CarpiGorunuyor);
        Assert.Equal(olcek, o.Kontrol.wrongMark!.Transform.LocalScale);
    }

    [Theory(DisplayName = "level 14: the finger points up, whatever the arm does")]
    [InlineData(1, "Yukarı", "Sağ")] [InlineData(2, "Up", "Right")]
    public void Level14(int dil, string yukari, string sag)
    {
        using var o = new OyunTest(dil: dil, bolum: 14);
        var b = o.Betik<bolum14>();
        Assert.Equal((yukari, sag), (b.yukariTx!.Value, b.sagTx!.Value));
        Cozumler.Coz(14, dil).Oyna(o);
        o.BekleKutlama();
    }

    [Theory(DisplayName = "level 15: three taps adding to 51, one number tapped more than once")]
    [InlineData(1, new[] { 17, 17, 17 }, "Toplam : 51")]
    [InlineData(2, new[] { 22, 7, 22 }, "Sum : 51")]
    public void Level15(int dil, int[] sira, string yazi)
    {
        using var o = new OyunTest(dil: dil, bolum: 15);
        // The repeated number need not be tapped twice in a row: 22, 7, 22 counts just as well.
        SirayaTikla(o, sira);
        o.BekleKutlama();
        Assert.Equal(yazi, o.Betik<bolum15>().toplamText!.Value);
    }

    [Theory(DisplayName = "level 16: the seven numbers in the question's order, remembered after it disappears")]
    [InlineData(1)] [InlineData(2)]
    public void Level16(int dil)
    {
        using var o = new OyunTest(dil: dil, bolum: 16);
        // Fetched while the question is still showing, so its state can be read after it has been
        // hidden.
        var soru = o.Betik<bolum16>().bolumSorusuText!;
        // Two taps are enough to make the question go; the other five numbers must come from
        // memory.
        SirayaTikla(o, new[] { 58, 23 });
        o.Host.Step();
        Assert.False(soru.GameObject.ActiveInHierarchy);
        SirayaTikla(o, new[] { 16, 78, 45, 13, 66 });
        o.BekleKutlama();
    }

    [Theory(DisplayName = "level 17: the word for wrong in the question is the answer")]
    [InlineData(1, "trHataBut", "enHataBut")] [InlineData(2, "enHataBut", "trHataBut")]
    public void Level17(int dil, string buton, string oteki)
    {
        using var o = new OyunTest(dil: dil, bolum: 17);
        // Only the button for the current language exists, and the two names change places between
        // the rows.
        Assert.Null(o.Ara(oteki));
        o.Bas(buton);
        o.BekleKutlama();
    }
}
