/*
 * Checks single rules of the levels in a KuralSahnesi, whose Kontrol counts right answers in Bitti
 * and wrong ones in Yanlis without running the game's own celebration or restart. Tests click,
 * drag or touch named objects, advance the host's time, and then read both the counters and the
 * level script's fields. Several rules depend on time, such as an item counting only after its
 * spin or the gas wearing off, so the lengths of the Advance calls are part of what is tested.
 * Script class numbers do not always match level numbers: level 13 uses bolum18_bitisCizgisi and
 * level 34 uses bolum20_bitisCizgisi.
 */
using System.Globalization;

namespace Kurnaz.Game.Tests.Levels;

/// <summary>The rules of levels 11–19 and 34 looked at alone, against a controller that only counts the reports.</summary>
public class Bolum11_19KuralTests
{
    /// <summary>
    /// A step is made only if its result stays in range; otherwise the text is left as it is and
    /// not pulled back to the limit. So 22 becomes 23, 23 stays, and 40 stays 40. Text that is no
    /// number is left alone, while spaces around a number are accepted: " 7 " becomes "8".
    /// </summary>
    [Theory]
    [InlineData("solArti", "22", "23")]
    [InlineData("solArti", "23", "23")]
    [InlineData("solArti", "40", "40")]
    [InlineData("solEksi", "1", "0")]
    [InlineData("solEksi", "0", "0")]
    [InlineData("solEksi", "-3", "-3")]
    [InlineData("sagArti", "58", "59")]
    [InlineData("sagArti", "59", "59")]
    [InlineData("sagEksi", "0", "0")]
    [InlineData("sagArti", "", "")]
    [InlineData("solArti", " 7 ", "8")]
    public void Level11_plus_and_minus_stay_within_the_clock(string buton, string once, string sonra)
    {
        using var s = new KuralSahnesi(11);
        var b = s.Script<bolum11>();
        // The button's prefix picks the field: sol is the hours, sag the minutes.
        var alan = buton.StartsWith("sol", StringComparison.Ordinal) ? b.solIF! : b.sagIF!;
        alan.Text = once;
        s.Host.Click(buton);
        Assert.Equal(sonra, alan.Text);
    }

    /// <summary>
    /// The clock stands at 9:05 and the values are compared as numbers, so "09" equals 9. Minutes
    /// come first: "nine" with 6 is already wrong before the hours are looked at, while an empty
    /// hour with the right 5 gets as far as the hours and then does nothing.
    /// </summary>
    [Theory]
    [InlineData("9", "5", 1, 0)]
    [InlineData("09", "05", 1, 0)]
    [InlineData("21", "5", 0, 1)]
    [InlineData("9", "6", 0, 1)]
    [InlineData("", "5", 0, 0)]      // hours unreadable: nothing
    [InlineData("9", "", 0, 0)]      // minutes unreadable: nothing
    [InlineData("nine", "6", 0, 1)]  // minutes are read first, and they are wrong
    public void Level11_ok_reads_minutes_then_hours(string saat, string dakika, int bitti, int carpi)
    {
        using var s = new KuralSahnesi(11);
        s.Host.Device.FixedNow = new DateTime(2026, 5, 6, 9, 5, 0);
        var b = s.Script<bolum11>();
        b.solIF!.Text = saat;
        b.sagIF!.Text = dakika;
        s.Host.Click("tamamButton");
        Assert.Equal(bitti, s.Kontrol.Bitti);
        Assert.Equal(0, s.Kontrol.Yanlis);   // the level's own wrong answer never goes to the controller
        // a wrong answer empties the fields once its cross has gone
        s.Host.Advance(1f);
        // Right and unreadable answers leave the typed text in place; only a wrong one clears both
        // fields.
        Assert.Equal(carpi == 1 ? ("", "") : (saat, dakika), (b.solIF.Text, b.sagIF.Text));
    }

    [Fact]
    public void Level15_no_three_different_numbers_make_51_but_repeats_do()
    {
        var n = bolum15.Sayilar;
        // The strict order a < b < c takes each set of three different numbers once.
        var farkli = from a in n from b in n from c in n where a < b && b < c && a + b + c == 51 select (a, b, c);
        Assert.Empty(farkli);
        // Allowing equality lets a number repeat, as in 17 + 17 + 17 or 7 + 22 + 22.
        var tekrarli = from a in n from b in n from c in n where a <= b && b <= c && a + b + c == 51 select (a, b, c);
        Assert.NotEmpty(tekrarli);
    }

    [Theory]
    [InlineData(new[] { 17, 17, 17 }, 1, 0)]
    [InlineData(new[] { 7, 22, 22 }, 1, 0)]
    [InlineData(new[] { 4, 7, 38 }, 0, 1)]
    [InlineData(new[] { 45, 4, 4 }, 0, 1)]
    public void Level15_judges_the_third_tap_and_ignores_a_fourth(int[] sira, int bitti, int yanlis)
    {
        using var s = new KuralSahnesi(15, dil: 2);
        foreach (var v in sira) s.Host.Click("sayi" + v.ToString(CultureInfo.InvariantCulture));
        var b = s.Script<bolum15>();
        // The rows add up to 51, 51, 49 and 53, so both a sum below the target and one above it
        // are covered.
        int toplam = sira.Sum();
        s.Host.Click("sayi10");   // the fourth tap
        s.Host.Step();
        // The fourth tap changes neither value: 17, 17, 17 and then 10 stays at 51 with a count of
        // 3.
        Assert.Equal((toplam, 3), (b.toplam, b.sayac));
        Assert.Equal("Sum : " + toplam.ToString(CultureInfo.InvariantCulture), b.toplamText!.Value);
        Assert.Equal(bitti, s.Kontrol.Bitti);
        // A wrong answer may be reported more than once, so only the presence of a report is
        // checked.
        Assert.Equal(yanlis == 1, s.Kontrol.Yanlis >= 1);
        var sayi = s.Host.Find("sayi" + sira[^1].ToString(CultureInfo.InvariantCulture)).GetComponent<bolum15_sayilar>()!;
        Assert.True(sayi.sari!.ActiveSelf);
        // Each number keeps its own tap count; after 7, 22, 22 the object for 22 shows 2.
        Assert.Equal(sira.Count(v => v == sira[^1]), sayi.kacKereTiklandi);
        Assert.Equal(sayi.kacKereTiklandi.ToString(CultureInfo.InvariantCulture), sayi.kacKereText!.Value);
        Assert.Equal(0, s.Host.Find("sayi10").GetComponent<bolum15_sayilar>()!.kacKereTiklandi);
    }

    /// <summary>
    /// The right order is 58, 23, 16, 78, 45, 13, 66. The wrong rows differ from it in the last
    /// number only, in the order of the first two, and from the very start.
    /// </summary>
    [Theory]
    [InlineData(new[] { 58, 23, 16, 78, 45, 13, 66 }, true)]
    [InlineData(new[] { 58, 23, 16, 78, 45, 13, 52 }, false)]
    [InlineData(new[] { 23, 58, 16, 78, 45, 13, 66 }, false)]
    [InlineData(new[] { 85, 31, 52, 58, 23, 16, 78 }, false)]
    public void Level16_judges_once_the_seventh_number_is_tapped(int[] sira, bool dogru)
    {
        using var s = new KuralSahnesi(16);
        var b = s.Script<bolum16>();
        for (int i = 0; i < sira.Length; i++)
        {
            s.Host.Click("sayi" + sira[i].ToString(CultureInfo.InvariantCulture));
            // A tapped number can no longer be found, so it cannot be tapped a second time.
            Assert.Null(s.Host.TryFind("sayi" + sira[i].ToString(CultureInfo.InvariantCulture)));
            // Even a wrong first number must bring no verdict during the first six taps.
            if (i < 6) Assert.Equal(0, s.Kontrol.Bitti + s.Kontrol.Yanlis);
        }
        s.Host.Step(3);
        Assert.Equal(dogru ? 1 : 0, s.Kontrol.Bitti);
        Assert.Equal(!dogru, s.Kontrol.Yanlis >= 1);
        Assert.False(b.bolumSorusuText!.GameObject.ActiveSelf);
        Assert.Equal(sira, b.liste);
    }

    [Theory]
    [InlineData(12)]
    [InlineData(18)]
    public void Trash_an_item_counts_after_its_spin_and_cannot_be_thrown_twice(int bolum)
    {
        using var s = new KuralSahnesi(bolum);
        // Both levels' scripts derive from copeAtmaBolumu, so one test can read the counters of
        // either.
        var b = s.Bolum.GetComponent<copeAtmaBolumu>()!;
        var kutu = s.Host.Find("copKutusu");
        var ad = bolum == 12 ? "banana" : "fish";
        var nesne = s.Host.Find(ad);

        // dropped beside the bin: stays where it was let go, z back to -1, not counted
        var yan = s.Ekran(new Vector2(-150, 250));
        s.UstuneBirak(nesne, yan);
        var yer = nesne.Transform.LocalPosition;
        Assert.Equal(-1, yer.Z);
        Assert.Equal(-150, yer.X, 0);
        Assert.Equal(250, yer.Y, 0);
        s.Host.Advance(1.5f);
        Assert.Equal(0, b.kacNesneAtildi);

        s.UstuneBirak(nesne, s.Host.ScreenPointOf(kutu));
        // The drop snaps the item to the bin's own position at once; the count follows later.
        Assert.Equal(kutu.Transform.LocalPosition, nesne.Transform.LocalPosition);
        s.Host.Advance(0.5f);
        Assert.Equal(0, b.kacNesneAtildi);
        // grabbing it again while it shrinks does nothing
        s.UstuneBirak(nesne, yan);
        s.Host.Advance(0.3f);
        // Not counted after 0.5 s but counted after a further 0.3 s, so the spin ends between
        // those two points.
        Assert.Equal(1, b.kacNesneAtildi);
        s.Host.Advance(2f);
        Assert.Equal(Vector3.Zero, nesne.Transform.LocalScale);
        // The long wait gives the second drop time to count, if it were going to.
        Assert.Equal(1, b.kacNesneAtildi);
        Assert.Equal(0, s.Kontrol.Bitti);
        // Six pieces of rubbish and the question make 7 in level 12; level 18 also needs its level
        // number, which makes 8. One item is therefore far from finishing the level.
        Assert.Equal(bolum == 12 ? 7 : 8, b.kacNesneAtilacak);
    }

    [Fact]
    public void Trash_items_stay_put_while_play_is_blocked()
    {
        using var s = new KuralSahnesi(12);
        var nesne = s.Host.Find("apple");
        var yer = nesne.Transform.LocalPosition;
        s.Kontrol.oyunOynanabilirMi = false;
        s.UstuneBirak(nesne, s.Host.ScreenPointOf("copKutusu"));
        s.Host.Advance(1.5f);
        Assert.Equal(yer, nesne.Transform.LocalPosition);
        Assert.Equal(0, s.Script<bolum12>().kacNesneAtildi);
    }

    [Fact]
    public void Level13_a_contact_stops_the_race_and_the_cars_stand_still()
    {
        using var s = new KuralSahnesi(13);
        var c = s.Host.Find("bitisCizgisi").GetComponent<bolum18_bitisCizgisi>()!;
        s.Host.Click("baslatButton");
        // Nobody has moved the line, so the green car reaches it first and the race ends as wrong.
        s.Host.StepUntil(() => s.Kontrol.Yanlis > 0, 5, "the green car at the line");
        Assert.False(c.baslat);
        Assert.Equal(0, s.Kontrol.Bitti);
        var yerler = new[] { c.yesilCar!, c.maviCar!, c.kirmiziCar! }.Select(a => a.Transform.Position).ToArray();
        s.Host.Advance(1f);
        Assert.Equal(yerler, new[] { c.yesilCar!, c.maviCar!, c.kirmiziCar! }.Select(a => a.Transform.Position).ToArray());
    }

    [Fact]
    public void Level13_the_line_moves_only_in_y_and_only_while_play_is_allowed()
    {
        using var s = new KuralSahnesi(13);
        var cizgi = s.Host.Find("bitisCizgisi");
        var yer = cizgi.Transform.LocalPosition;
        // The sideways 200 is there to be ignored; only the 100 downwards may reach the line.
        s.Host.DragBy("bitisCizgisi", new Vector2(200, -100), 8);
        Assert.Equal(yer.X, cizgi.Transform.LocalPosition.X, 2);
        Assert.Equal(yer.Y - 100, cizgi.Transform.LocalPosition.Y, 0);
        Assert.Equal(yer.Z, cizgi.Transform.LocalPosition.Z, 3);
        s.Kontrol.oyunOynanabilirMi = false;
        s.Host.DragBy("bitisCizgisi", new Vector2(0, -100), 8);
        Assert.Equal(yer.Y - 100, cizgi.Transform.LocalPosition.Y, 0);
    }

    [Fact]
    public void Level19_the_gas_gives_16_for_03s_then_12()
    {
        using var s = new KuralSahnesi(19);
        var c = s.Host.Find("bitisCizgisi").GetComponent<bolum19_bitisCizgisi>()!;
        Assert.Equal(0.6f, c.kirmiziSpeed);
        s.Host.Click("hizlandirButton");
        Assert.Equal(1.6f, c.kirmiziSpeed);
        s.Host.Advance(0.2f);
        // Each press starts the 0.3 s again. The boost now ends at about 0.5 s from the first
        // press, so the speed is still 1.6 at 0.4 s and has dropped to 1.2 at 0.6 s.
        s.Host.Click("hizlandirButton");   // within 0.3 s of the last: still 1.6 a while later
        s.Host.Advance(0.2f);
        Assert.Equal(1.6f, c.kirmiziSpeed);
        s.Host.Advance(0.2f);
        Assert.Equal(1.2f, c.kirmiziSpeed);
        s.Host.Advance(1f);
        // After the boost the car keeps 1.2 and does not fall back to its starting 0.6.
        Assert.Equal(1.2f, c.kirmiziSpeed);
    }

    [Fact]
    public void Level34_a_finger_stops_a_car_and_lifting_it_lets_the_car_go()
    {
        using var s = new KuralSahnesi(34);
        var c = s.Host.Find("bitisCizgisi").GetComponent<bolum20_bitisCizgisi>()!;
        // These starting speeds are what a released car must get back.
        Assert.Equal((1.3f, 1.5f), (c.yesilSpeed, c.maviSpeed));
        var yesil = s.Host.ScreenPointOf("yesilCar");
        var mavi = s.Host.ScreenPointOf("maviCar");
        s.Host.TouchDown(1, yesil);
        s.Host.Step();
        Assert.Equal((0f, 1.5f), (c.yesilSpeed, c.maviSpeed));
        s.Host.TouchDown(2, mavi);
        s.Host.Step();
        Assert.Equal((0f, 0f), (c.yesilSpeed, c.maviSpeed));
        // the finger that slides off the blue car before lifting leaves it stopped
        s.Host.TouchMove(2, mavi + new Vector2(0, -400));
        s.Host.Step();
        s.Host.TouchUp(2);
        s.Host.Step();
        // A car gets its speed back only when the finger is lifted over it, so blue stays at 0
        // here, while green, released in place, returns to 1.3.
        Assert.Equal(0f, c.maviSpeed);
        s.Host.TouchUp(1);
        s.Host.Step();
        Assert.Equal(1.3f, c.yesilSpeed);
        // a touch on the red car or the road does nothing
        s.Host.TouchDown(3, s.Host.ScreenPointOf("kirmiziCar"));
        s.Host.Step();
        s.Host.TouchUp(3);
        s.Host.Step();
        Assert.Equal((1.3f, 0f), (c.yesilSpeed, c.maviSpeed));
    }
}
