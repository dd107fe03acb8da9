/*
 * Opens the level select screen with toolbar button 3 and checks its scroll offset, its rows of
 * buttons and what choosing or closing does to the level being played. The number given to the
 * game is the highest level reached, which decides both the locks and the opening offset. Helpers
 * read the list through the screen's static instance, so a game must be running before they are
 * called. Tests that depend on row positions or picking step a frame after opening, because the
 * rows are laid out then.
 */
namespace Kurnaz.Game.Tests.Core;

public class LevelSecTestleri
{
    private static OyunTest Oyun(int bolum) => new(dil: 1, bolum: bolum, sablonlar: TestBolumu.Hepsi);

    private static Transform Icerik(OyunTest oyun) => levellerEkraniKontrol.instance!.contentGO!.Transform;

    /// <summary>
    /// Flattens the rows in order, so index n holds level n + 1; an empty row adds nothing.
    /// </summary>
    private static List<GameObject> Butonlar(OyunTest oyun) =>
        Icerik(oyun).Children.SelectMany(r => r.Children).Select(t => t.GameObject).ToList();

    /// <summary>
    /// The cases fit rows of three, 200 units high, with up to two rows kept above the reached one.
    /// Level 13 is in row 4 counted from zero, giving (4 - 2) * 200 = 400; level 91 is in row 30,
    /// giving 5600. Levels up to 9 stay at 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(9, 0)]
    [InlineData(10, 200)]
    [InlineData(11, 200)]
    [InlineData(12, 200)]
    [InlineData(13, 400)]
    [InlineData(91, 5600)]
    [InlineData(92, 5600)]
    public void The_screen_opens_scrolled_by_the_highest_level_reached(int r, float y)
    {
        Assert.Equal(y, levellerEkraniKontrol.kaydirmaPayi(r));
        using var oyun = Oyun(r);
        oyun.Arac(3);
        // Read without a step in between, so the offset must already be set when the screen opens.
        Assert.Equal(y, Icerik(oyun).LocalPosition.Y);
    }

    [Theory]
    [InlineData(40)]
    [InlineData(85)]
    [InlineData(91)]
    [InlineData(92)]
    public void The_opening_offset_is_a_place_the_list_rests_at_so_the_first_scroll_does_not_jump(int r)
    {
        using var oyun = Oyun(r);
        oyun.Arac(3);
        oyun.Host.Step(); // rows laid out
        var kaydirma = levellerEkraniKontrol.instance!.contentGO!.Transform.Parent!.GameObject.GetComponent<ScrollRect>()!;
        float y = levellerEkraniKontrol.kaydirmaPayi(r);
        // Clamping would pull an offset beyond the end of the list back to the limit. An unchanged
        // position shows that the opening offset is within range.
        kaydirma.Clamp();
        Assert.Equal(y, Icerik(oyun).LocalPosition.Y, 1);
        // For level 40 the list opens at 2200 and must land on 2080; a jump to a limit would give
        // another figure.
        kaydirma.ScrollBy(new Vector2(0, -120)); // a wheel step back up moves by one step
        Assert.Equal(y - 120, Icerik(oyun).LocalPosition.Y, 1);
    }

    [Fact]
    public void Ninety_one_buttons_in_rows_of_three_then_an_empty_row_and_locks_past_the_level_reached()
    {
        using var oyun = Oyun(1);
        oyun.Arac(3);
        oyun.Host.Step();
        var satirlar = Icerik(oyun).Children;
        // rows of three, the last one as full as the count leaves it, then an empty row below
        int dolu = SablonKatalogu.SonBolum / 3, kalan = SablonKatalogu.SonBolum % 3;
        // With 91 levels this is 30 full rows, one row with a single button and the empty row, 32
        // in all.
        int satirSayisi = dolu + (kalan > 0 ? 1 : 0) + 1;
        Assert.Equal(satirSayisi, satirlar.Count);
        Assert.All(satirlar.Take(dolu), s => Assert.Equal(3, s.ChildCount));
        if (kalan > 0) Assert.Equal(kalan, satirlar[dolu].ChildCount);
        Assert.Equal(0, satirlar[satirSayisi - 1].ChildCount);
        var b = Butonlar(oyun);
        Assert.Equal(SablonKatalogu.SonBolum, b.Count);
        Assert.Equal("1", b[0].GetComponentInChildren<Text>()!.Value);
        Assert.True(b[0].GetComponent<Button>()!.Interactable);
        Assert.All(b.Skip(1), x =>
        {
            // A locked button shows the lock sprite in place of its number and cannot be pressed.
            Assert.Equal("", x.GetComponentInChildren<Text>()!.Value);
            Assert.False(x.GetComponent<Button>()!.Interactable);
            Assert.Same(levellerEkraniKontrol.instance!.kilit, x.GetComponent<Image>()!.Sprite);
        });
        // rows are laid out 200 units apart, top down
        Assert.Equal(200, satirlar[0].LocalPosition.Y - satirlar[1].LocalPosition.Y, 1);
    }

    [Fact]
    public void With_every_level_solved_all_buttons_are_open_and_opening_twice_keeps_one_set()
    {
        using var oyun = Oyun(SablonKatalogu.SonBolum + 1);
        oyun.Arac(3);
        oyun.Host.Step();
        int satirlar = Icerik(oyun).ChildCount;
        // Hides the screen and opens it again through its own method, so the list is asked for
        // twice in one game. An unchanged row count shows that the second opening added no second
        // set.
        oyun.Kontrol.levellerEkrani!.SetActive(false);
        levellerEkraniKontrol.instance!.levellerButton();
        oyun.Host.Step();
        Assert.Equal(satirlar, Icerik(oyun).ChildCount);
        var b = Butonlar(oyun);
        Assert.Equal(Enumerable.Range(1, SablonKatalogu.SonBolum).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)), b.Select(x => x.GetComponentInChildren<Text>()!.Value));
        Assert.All(b, x => Assert.True(x.GetComponent<Button>()!.Interactable));
    }

    [Fact]
    public void Pressing_a_level_button_starts_that_level_with_the_whole_toolbar_even_from_the_all_done_screen()
    {
        using var oyun = Oyun(SablonKatalogu.SonBolum + 1);
        var bitti = oyun.Bolum;
        oyun.Arac(3);
        oyun.Host.Step();
        // The list opens at 5600, which is 28 rows or 84 buttons down, so index 84 is the first
        // button in view.
        oyun.Host.Click(Butonlar(oyun)[84]); // level 85, at the top of the scrolled view, through real picking
        oyun.Host.Step();
        Assert.False(bitti.IsAlive);
        Assert.False(oyun.Kontrol.levellerEkrani!.ActiveSelf);
        Assert.Equal(85, oyun.BolumNo);
        Assert.Equal("85. bölüm", oyun.Betik<TestBolumu>().bolumNoText!.Value);
        Assert.All(oyun.Kontrol.ekrandakiButtonlar, x => Assert.True(x.ActiveSelf));
        // Choosing an earlier level must not lower the highest level reached.
        Assert.Equal(SablonKatalogu.SonBolum + 1, oyun.Kontrol.sonKalinanBolum);
    }

    [Fact]
    public void Closing_without_choosing_shows_the_same_level_object_again()
    {
        using var oyun = Oyun(5);
        var bolum = oyun.Bolum;
        oyun.Arac(3);
        oyun.Host.Click("levellerEkrani/kapatButonu");
        oyun.Host.Step();
        Assert.Same(bolum, oyun.Kontrol.sonBolumGo);
        Assert.True(bolum.ActiveInHierarchy);
        // A count of one shows that the level was only hidden and shown again, not started a
        // second time.
        Assert.Equal(1, oyun.Betik<TestBolumu>().baslamaSayisi);
        Assert.All(oyun.Kontrol.ekrandakiButtonlar, x => Assert.True(x.ActiveSelf));
    }

    [Fact]
    public void A_locked_button_does_nothing_when_pressed()
    {
        using var oyun = Oyun(3);
        var bolum = oyun.Bolum;
        oyun.Arac(3);
        oyun.Host.Step();
        // Index 10 is level 11, well past the reached level 3. The level must survive and the
        // screen must stay open.
        oyun.Host.Click(Butonlar(oyun)[10]);
        oyun.Host.Step();
        Assert.True(bolum.IsAlive);
        Assert.True(oyun.Kontrol.levellerEkrani!.ActiveSelf);
    }

    [Theory]
    [InlineData(3)] // level select, closed without a choice
    [InlineData(1)] // the store
    public void A_level_solved_under_the_hint_box_does_not_come_back_unfinishable_from_a_screen(int ekran)
    {
        using var oyun = Oyun(8);
        var k = oyun.Kontrol;
        oyun.Arac(2);
        oyun.Betik<TestBolumu>().bolumBitti(); // the level reports from a check of its own under the hint box
        oyun.Host.Advance(1.2f);
        oyun.Host.Click("ipucuKutusu/kart/ipucuKutusuKapatButton"); // the toolbar works again over the celebration
        oyun.Arac(ekran);
        oyun.Host.Click(ekran == 3 ? "levellerEkrani/kapatButonu" : "marketEkrani/kapatButonu");
        // Closing the screen must move on to level 9, since the solved level 8 could not be
        // finished again.
        oyun.Host.Advance(0.5f);
        // the next level is up and takes its answer
        Assert.Equal("9. bölüm", oyun.Betik<TestBolumu>().bolumNoText!.Value);
        Assert.False(k.siliklestirme!.ActiveSelf);
        oyun.Host.Click(oyun.Nesne("dogruButon"));
        oyun.BekleKutlama();
        // Solving level 8 raised the highest level to 9, and solving 9 raises it to 10, so both
        // solutions were counted once.
        Assert.Equal(10, k.sonKalinanBolum);
    }
}
