namespace Kurnaz.Game.Tests.Levels;

/// <summary>The rules of levels 38–45 looked at alone, against a controller that only counts the reports.</summary>
public class Bolum38_45KuralTests
{
    private static void Sonuc(KuralSahnesi s, bool dogru)
    {
        Assert.Equal(dogru ? 1 : 0, s.Kontrol.Bitti);
        Assert.Equal(dogru ? 0 : 1, s.Kontrol.Yanlis);
    }

    [Theory]
    [InlineData(38, "189", true)]
    [InlineData(38, "189 ", false)]
    [InlineData(38, " 189", false)]
    [InlineData(38, "0189", false)]
    [InlineData(38, "+189", false)]
    [InlineData(38, "", false)]
    [InlineData(41, "176", true)]
    [InlineData(41, "176 ", false)]
    [InlineData(41, " 176", false)]
    [InlineData(41, "0176", false)]
    [InlineData(41, "77", false)]
    [InlineData(41, "", false)]
    public void Typed_answer_must_match_exactly(int bolum, string yazi, bool dogru)
    {
        using var s = new KuralSahnesi(bolum);
        s.Host.Click("infi");
        if (yazi.Length > 0) s.Host.Type(yazi);
        Assert.Equal(yazi, s.Host.Find("infi").GetComponent<InputField>()!.Text);
        s.Host.Click("tamamButton");
        Sonuc(s, dogru);
    }

    [Theory]
    [InlineData(-74f, false)]
    [InlineData(-73f, false)]
    [InlineData(300f, false)]
    [InlineData(-74.5f, true)]
    [InlineData(-500f, true)]
    public void Level40_dog_counts_only_with_the_question_below_it(float y, bool dogru)
    {
        using var s = new KuralSahnesi(40);
        var soru = s.Script<bolum40>().bolumSorusuText!.Transform;
        soru.LocalPosition = new Vector3(0, y, 0);
        s.Host.Step();
        s.Host.Click("kopekButton");
        Sonuc(s, dogru);
        Assert.Contains(s.Host.LogLines, l => l.Contains("soru y", StringComparison.Ordinal));
    }

    [Fact]
    public void Level40_question_follows_a_drag_and_starts_above_the_limit()
    {
        using var s = new KuralSahnesi(40);
        var soru = s.Script<bolum40>().bolumSorusuText!.GameObject;
        Assert.True(soru.Transform.LocalPosition.Y >= bolum40.Sinir);
        var p = s.Host.ScreenPointOf(soru);
        s.Host.Drag(p, s.Ekran(new Vector2(100, -400)), 10);
        Assert.Equal(100, soru.Transform.LocalPosition.X, 0);
        Assert.Equal(-400, soru.Transform.LocalPosition.Y, 0);
    }

    /// <summary>r: a red press, b: a blue press, w: three seconds of waiting.</summary>
    [Theory]
    [InlineData("rrrbbbwbb", 1, 0)]
    [InlineData("rrrr", 0, 1)]          // a fourth red
    [InlineData("rrb", 0, 1)]           // blue before three reds
    [InlineData("b", 0, 1)]
    [InlineData("rrrbbbb", 0, 1)]       // blue while it looks green
    [InlineData("rrrbbbwbr", 0, 1)]     // a red after the blues
    [InlineData("rrrbbbwb", 0, 0)]
    public void Level42_presses_are_counted(string adimlar, int bitti, int yanlis)
    {
        using var s = new KuralSahnesi(42);
        foreach (char c in adimlar)
        {
            if (c == 'w') s.Host.Advance(bolum42.YesilSure + 0.05f);
            else s.Host.Click(c == 'r' ? "aBT" : "bBT");
            if (s.Kontrol.Yanlis > 0) break;
        }
        Assert.Equal((bitti, yanlis), (s.Kontrol.Bitti, s.Kontrol.Yanlis));
    }

    [Fact]
    public void Level42_blue_looks_green_for_three_seconds_and_stops_after_the_fifth()
    {
        using var s = new KuralSahnesi(42);
        var b = s.Script<bolum42>();
        var resim = b.bBT!.GetComponent<Image>()!;
        for (int i = 0; i < 3; i++) s.Host.Click("aBT");
        for (int i = 0; i < 3; i++) s.Host.Click("bBT");
        Assert.Equal("green_circle", resim.Sprite!.Name);
        Assert.False(b.bMi);
        s.Host.Advance(bolum42.YesilSure - 0.3f);
        Assert.Equal("green_circle", resim.Sprite!.Name);
        s.Host.Advance(0.4f);
        Assert.Equal("blue_circle", resim.Sprite!.Name);
        Assert.True(b.bMi);
        s.Host.Click("bBT");
        s.Host.Click("bBT");
        Assert.Equal(1, s.Kontrol.Bitti);
        Assert.False(b.aBT!.Interactable);
        Assert.False(b.bBT.Interactable);
        s.Kontrol.oyunOynanabilirMi = true;
        s.Host.Click("aBT");
        s.Host.Click("bBT");
        Assert.Equal((3, 5, 0), (b.aSayac, b.bSayac, s.Kontrol.Yanlis));
    }

    [Theory]
    [InlineData("00", "#", true)]
    [InlineData("005", "005", false)]
    [InlineData("500", "500", false)]
    [InlineData("0", "0", false)]
    [InlineData("000", "000", false)]
    [InlineData("99999", "99999", false)]
    [InlineData("", "", false)]
    public void Level44_two_leading_zeros_become_the_answer(string tuslar, string ekran, bool dogru)
    {
        using var s = new KuralSahnesi(44);
        foreach (char c in tuslar) s.Host.Click("tus" + c);
        s.Host.Step();
        Assert.Equal(ekran, s.Script<bolum44>().total!.Value);
        Assert.Equal(tuslar.StartsWith("00", StringComparison.Ordinal), s.Script<bolum44>().sifirSifirIleBasladi);
        s.Host.Click("tamamButton");
        Sonuc(s, dogru);
    }

    [Fact]
    public void Level44_keys_and_removal_wait_for_play()
    {
        using var s = new KuralSahnesi(44);
        var b = s.Script<bolum44>();
        s.Kontrol.oyunOynanabilirMi = false;
        s.Host.Click("tus5");
        var ekran = s.Host.Find("ekran");
        b.tiklananiYokEt(ekran);
        s.Host.Step();
        Assert.Equal("", b.total!.Value);
        Assert.NotNull(s.Host.TryFind("ekran"));
        s.Kontrol.oyunOynanabilirMi = true;
        b.tiklananiYokEt(ekran);
        s.Host.Step();
        Assert.Null(s.Host.TryFind("ekran"));
    }
}
