/*
 * Exercises single level scripts through simulated clicks, drags and typing, and checks what each
 * one reports. A test builds a KuralSahnesi for one level, sometimes with a language number, acts
 * through s.Host and reads the result from two counters on s.Kontrol: Bitti rises for a right
 * answer, Yanlis for a wrong one. Both staying at zero means the input was ignored or could not be
 * judged. Some tests set oyunOynanabilirMi by hand, because it decides whether a level listens to
 * the player at all.
 */
namespace Kurnaz.Game.Tests.Levels;

/// <summary>The rules of levels 1–10 looked at alone, against a controller that only counts the reports.</summary>
public class KuralTests
{
    /// <summary>
    /// Only 8 is right. Its neighbours 7 and 9 catch a comparison that would accept "at least 8" or
    /// "at most 8".
    /// </summary>
    [Theory]
    [InlineData(7, false)]
    [InlineData(8, true)]
    [InlineData(9, false)]
    public void Level2_ok_judges_the_count_once(int sayi, bool dogru)
    {
        using var s = new KuralSahnesi(2);
        // The counter stops at zero. If this press took it to -1, the presses below would end one
        // short of sayi.
        s.Host.Click("eksiButton");
        Assert.Equal("0", s.Script<bolum2>().sayiText!.Value);
        for (int i = 0; i < sayi; i++) s.Host.Click("artiButton");
        // The press at zero only proved the floor, so this pair shows minus working above it: 7
        // goes to 6 and back to 7.
        s.Host.Click("eksiButton");
        s.Host.Click("artiButton");
        Assert.Equal(sayi.ToString(System.Globalization.CultureInfo.InvariantCulture), s.Script<bolum2>().sayiText!.Value);
        s.Host.Click("tamamButton");
        Assert.Equal(dogru ? 1 : 0, s.Kontrol.Bitti);
        Assert.Equal(dogru ? 0 : 1, s.Kontrol.Yanlis);

        // closed for good: counter and bushes ignore the player, a second OK reports nothing new
        s.Kontrol.oyunOynanabilirMi = true;
        // Play is allowed at this point, so a blocked game cannot be what holds the count still;
        // the level itself must have closed.
        s.Host.Click("artiButton");
        Assert.Equal(sayi, s.Script<bolum2>().sayi);
        var cali = s.Host.Find("cali1");
        var yer = cali.Transform.LocalPosition;
        s.Host.DragBy("cali1", new Vector2(200, 0));
        Assert.Equal(yer.X, cali.Transform.LocalPosition.X, 3);
        Assert.Equal(-1, cali.Transform.LocalPosition.Z);
    }

    /// <summary>
    /// The right order is alphabetical by the fruit's name in the chosen language. Language 2 reads
    /// apple, banana, orange, pear, which puts armut last instead of first. Each order is tried
    /// under both languages, so a level that ignores the language fails.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { "armut", "elma", "muz", "portakal" }, true)]
    [InlineData(2, new[] { "elma", "muz", "portakal", "armut" }, true)]
    [InlineData(1, new[] { "elma", "muz", "portakal", "armut" }, false)]
    [InlineData(2, new[] { "armut", "elma", "muz", "portakal" }, false)]
    public void Level3_order_follows_the_language(int dil, string[] sira, bool dogru)
    {
        using var s = new KuralSahnesi(3, dil);
        for (int i = 0; i < 3; i++) s.Host.Click(sira[i]);
        s.Host.Click(sira[0]);   // a second tap counts nothing
        Assert.Equal(3, s.Script<bolum3>().sayac);
        // Nothing is reported after three fruits, even in the rows whose first tap was already
        // wrong.
        Assert.Equal(0, s.Kontrol.Bitti + s.Kontrol.Yanlis);
        s.Host.Click(sira[3]);   // judged at once on the fourth
        Assert.Equal(dogru ? 1 : 0, s.Kontrol.Bitti);
        Assert.Equal(dogru ? 0 : 1, s.Kontrol.Yanlis);
        // Further frames must leave the counters alone; a check repeated on each update would
        // report again here.
        s.Host.Step(10);
        Assert.Equal(dogru ? 1 : 0, s.Kontrol.Bitti);
        Assert.Equal(dogru ? 0 : 1, s.Kontrol.Yanlis);
    }

    [Fact]
    public void Level4_scooters_ride_and_turn_while_the_standing_one_never_does()
    {
        using var s = new KuralSahnesi(4);
        var duran = s.Host.Find("duranScooter");
        var hizli = s.Host.Find("scooter1").GetComponent<arabaScrip>()!;
        var duranYer = duran.Transform.Position;
        var yonler = new HashSet<float>();
        for (int i = 0; i < 60 * 6; i++)
        {
            s.Host.Step();
            // Collects the signs of the speed seen over 360 steps. Exactly two values means the
            // scooter rode both ways and was never seen at speed zero, which would add a third.
            yonler.Add(MathF.Sign(hizli.speed));
            Assert.InRange(hizli.rayicin!.Transform.Position.X, -2.2f, 2.2f);
            // The sign of the X scale mirrors the picture, so the scooter has to face the way it
            // rides on every step, including the one where it turns.
            Assert.Equal(MathF.Sign(hizli.speed), MathF.Sign(hizli.Transform.LocalScale.X));
        }
        Assert.Equal(2, yonler.Count);
        Assert.Equal(duranYer, duran.Transform.Position);
        Assert.Equal(1, duran.Transform.LocalScale.X);

        // play not allowed: nothing moves, presses do nothing
        s.Kontrol.oyunOynanabilirMi = false;
        var yer = hizli.Transform.Position;
        s.Host.Step(30);
        Assert.Equal(yer, hizli.Transform.Position);
        s.Host.Click("scooter1");
        s.Host.Click("duranScooter");
        Assert.Equal(0, s.Kontrol.Bitti + s.Kontrol.Yanlis);

        s.Kontrol.oyunOynanabilirMi = true;
        s.Host.Click("scooter2");
        Assert.Equal((0, 1), (s.Kontrol.Bitti, s.Kontrol.Yanlis));
        // The wrong pick just before does not close the level: the right one still counts without
        // play being allowed again.
        s.Host.Click("duranScooter");
        Assert.Equal(1, s.Kontrol.Bitti);
    }

    /// <summary>
    /// The limits themselves, -316 and 412, do not solve the level; one unit beyond either does. 48
    /// is the midpoint between them.
    /// </summary>
    [Theory]
    [InlineData(-316f, false)]
    [InlineData(412f, false)]
    [InlineData(-317f, true)]
    [InlineData(413f, true)]
    [InlineData(48f, false)]
    public void Level5_river_released_past_the_banks_lets_the_dog_cross(float x, bool gecer)
    {
        using var s = new KuralSahnesi(5);
        var nehir = s.Host.Find("nehir");
        // dragged sideways from where it lies, and let go at x (its centre follows the pointer)
        var yer = nehir.Transform.LocalPosition;
        // The pointer travels by the difference, so the river ends at x wherever it started: from
        // 10 to 413 is a move of 403.
        s.Surukle(s.TuvalYeri(nehir), s.TuvalYeri(nehir) + new Vector2(x - yer.X, 0));
        Assert.Equal(x, nehir.Transform.LocalPosition.X, 3);
        Assert.Equal(-1, nehir.Transform.LocalPosition.Z);
        Assert.Equal(0, s.Kontrol.Bitti);   // the happy dog is shown a moment first
        s.Host.Advance(0.25f);
        Assert.Equal(gecer ? 1 : 0, s.Kontrol.Bitti);
        var kopek = s.Script<bolum5>().kopek!;
        if (gecer)
        {
            Assert.Equal(new Vector3(-240, 41, 0), kopek.Transform.LocalPosition);
            var mutlu = kopek.GetComponent<Image>()!.Sprite!;
            Assert.Equal("dog_face", mutlu.Name);
            Assert.Equal(new Vector2(mutlu.Width, mutlu.Height), kopek.RectTransform!.SizeDelta);   // its own size
            Assert.Equal(0, nehir.GetComponent<Image>()!.Color.A);
            // a later tap on the dried river does not solve again
            s.Kontrol.oyunOynanabilirMi = true;
            // the banks are drawn over it now and take no press: a tap on a bank there reaches the river under it
            s.Host.RefuseUnreachable = false;
            s.Host.Click("nehir");
            s.Host.RefuseUnreachable = true;
            // Waits as long as the first report was given, so a delayed second one would show up
            // in the count.
            s.Host.Advance(0.25f);
            Assert.Equal(1, s.Kontrol.Bitti);
        }
        else Assert.Equal("dog", kopek.GetComponent<Image>()!.Sprite!.Name);
    }

    [Theory]
    [InlineData(1, "bize")]
    [InlineData(2, "us")]
    public void Level8_the_answer_is_also_the_body_farthest_from_the_word_for_us(int dil, string kelime)
    {
        using var s = new KuralSahnesi(8, dil);
        var soru = s.Script<bolum8>().bolumSorusuText!;
        // where the word sits on the one centred line, from its share of the characters (a glyph is about
        // 0.4 em wide in the display font), with room either side for the estimate
        string metin = soru.Value;
        int i = metin.IndexOf(kelime, StringComparison.Ordinal);
        Assert.True(i >= 0, metin);
        // Estimated line width, from which the word's middle is placed relative to the line's
        // centre. With 20 characters at size 50 the line is 400 wide; "us" at index 15 has its
        // middle at 16/20 of that, so 320 - 200 = 120.
        float genislik = metin.Length * 0.4f * soru.FontSize;
        float merkez = -genislik / 2 + (i + kelime.Length / 2f) / metin.Length * genislik;
        var cisimler = new[] { "neptunBUT", "saturnBUT", "venusBUT", "gunesBUT", "ayBUT" }
            .Select(n => (n, yer: s.Host.Find(n).RectTransform!.LocalPosition.XY())).ToList();
        foreach (float pay in new[] { -100f, 0f, 100f })
        {
            var nokta = new Vector2(merkez + pay, soru.RectTransform!.LocalPosition.Y);
            var enUzak = cisimler.MaxBy(c => Vector2.Distance(c.yer, nokta)).n;
            Assert.Equal("neptunBUT", enUzak);
        }
    }

    /// <summary>
    /// sonuc is 1 for a right answer, -1 for a wrong one and 0 for no report. Spaces, a plus sign
    /// and leading zeros still read as 23, while text that is no number, or one too large for a
    /// 32-bit integer, costs the player nothing.
    /// </summary>
    [Theory]
    [InlineData("23", 1)]
    [InlineData(" 23 ", 1)]
    [InlineData("+23", 1)]
    [InlineData("023", 1)]
    [InlineData("8", -1)]
    [InlineData("-23", -1)]
    [InlineData("23a", 0)]
    [InlineData("", 0)]
    [InlineData("   ", 0)]
    [InlineData("99999999999", 0)]
    [InlineData("٢٣", 0)]   // digits of another script are not read as a number
    [InlineData("🚗", 0)]
    public void Level9_reads_the_typed_number(string yazi, int sonuc)
    {
        using var s = new KuralSahnesi(9);
        if (yazi.Length > 0) s.Host.TypeInto("inputF", yazi);
        s.Host.Click("tamamButton");
        Assert.Equal((sonuc == 1 ? 1 : 0, sonuc == -1 ? 1 : 0), (s.Kontrol.Bitti, s.Kontrol.Yanlis));
    }

    /// <summary>
    /// Zero is the right answer here, so an empty or unreadable field must not fall back to 0, or
    /// it would solve the level.
    /// </summary>
    [Theory]
    [InlineData("0", 1)]
    [InlineData("-0", 1)]
    [InlineData("00", 1)]
    [InlineData(" +0 ", 1)]
    [InlineData("1", -1)]
    [InlineData("5", -1)]
    [InlineData("", 0)]
    [InlineData("zero", 0)]
    public void Level10_reads_the_typed_number(string yazi, int sonuc)
    {
        using var s = new KuralSahnesi(10);
        if (yazi.Length > 0) s.Host.TypeInto("inpField", yazi);
        s.Host.Click("tamamButton");
        Assert.Equal((sonuc == 1 ? 1 : 0, sonuc == -1 ? 1 : 0), (s.Kontrol.Bitti, s.Kontrol.Yanlis));
    }

    [Fact]
    public void Level10_clear_empties_the_field()
    {
        using var s = new KuralSahnesi(10);
        s.Host.TypeInto("inpField", "12");
        s.Host.Click("temizleButton");
        Assert.Equal("", s.Script<bolum10>().inpField!.Text);
        // A leftover 12 would be judged as a number and reported, so silence shows that OK reads
        // the emptied field.
        s.Host.Click("tamamButton");
        Assert.Equal(0, s.Kontrol.Bitti + s.Kontrol.Yanlis);
    }

    [Theory]
    [InlineData(6, "kirmizi")]
    [InlineData(7, "fox")]
    [InlineData(8, "saturnBUT")]
    public void Choice_levels_ignore_wrong_answers_while_play_is_blocked(int bolum, string yanlisButon)
    {
        using var s = new KuralSahnesi(bolum);
        s.Kontrol.oyunOynanabilirMi = false;
        s.Host.Click(yanlisButon);
        Assert.Equal(0, s.Kontrol.Yanlis);
        s.Kontrol.oyunOynanabilirMi = true;
        // The same click with only the flag changed now counts once, so the earlier silence came
        // from the block and not from a button that does nothing.
        s.Host.Click(yanlisButon);
        Assert.Equal(1, s.Kontrol.Yanlis);
    }
}
