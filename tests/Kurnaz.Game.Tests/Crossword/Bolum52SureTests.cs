/*
 * Checks how the level 52 countdown runs, stops and resumes, and what happens when it reaches zero
 * or the last word is found. Time is simulated: Advance, Step and StepUntil move the host on, and
 * the clock is read as text through Sure, starting from 45 in Turkish. Since ticks come once a
 * second, the tests advance a little past a tick so that exactly one outcome is possible.
 */
namespace Kurnaz.Game.Tests.Crossword;

/// <summary>The countdown, its pauses, and the completion.</summary>
public class Bolum52SureTests
{
    [Fact]
    public void The_clock_stands_still_while_the_hint_box_is_open()
    {
        using var o = new BulmacaOyunu(1);
        o.Host.StepUntil(() => o.Sure == "30", 20, "30 on the clock");
        o.Oyun.Arac(2);
        Assert.True(o.Kontrol.ipucuKutusu!.ActiveInHierarchy);
        o.Host.Advance(3);
        Assert.Equal("30", o.Sure);
        o.Host.Click("ipucuKutusuKapatButton");
        // The second starts afresh when the box closes: after 0.5 s nothing has changed, and the
        // tick to 29 has come by 1.1 s.
        o.Host.Advance(0.5f);
        Assert.Equal("30", o.Sure);
        o.Host.Advance(0.6f);
        Assert.Equal("29", o.Sure);
    }

    [Fact]
    public void The_clock_goes_on_when_the_level_is_shown_again_after_the_gold_screen()
    {
        using var o = new BulmacaOyunu(1);
        o.Host.StepUntil(() => o.Sure == "40", 10, "40 on the clock");
        o.Oyun.Arac(0);
        Assert.False(o.Oyun.Bolum.ActiveInHierarchy);
        o.Host.Advance(3);
        o.Host.Click(o.Kontrol.marketEkrani!.Transform.Find("kapatButonu")!.GameObject);
        Assert.True(o.Oyun.Bolum.ActiveInHierarchy);
        Assert.Equal("40", o.Sure);
        // Enough for one tick but not for two, so 39 also shows that the 3 s spent on the gold
        // screen were not made up.
        o.Host.Advance(1.2f);
        Assert.Equal("39", o.Sure);
    }

    [Fact]
    public void A_word_still_flying_in_when_the_level_is_hidden_is_in_place_when_it_is_shown()
    {
        using var o = new BulmacaOyunu(1);
        o.Hecele("TULUM");
        var taslar = o.M.bulunan_kelime;
        // Ten frames are about 0.17 s, while a letter lands roughly every 0.12 s, so most of the
        // five tiles are still on their way when the level is hidden.
        o.Host.Step(10);
        o.Oyun.Arac(0);
        o.Host.Advance(1);
        o.Host.Click(o.Kontrol.marketEkrani!.Transform.Find("kapatButonu")!.GameObject);
        o.Host.Step();
        Assert.Equal(".TULUM...", o.Satir(1));
        Assert.All(taslar, t => Assert.False(t.IsAlive));
    }

    [Fact]
    public void Time_running_out_mid_word_lets_go_of_the_word_and_its_release_submits_nothing()
    {
        using var o = new BulmacaOyunu(1);
        var m = o.M;
        o.Host.StepUntil(() => o.Sure == "2", 50, "2 on the clock");
        // Bas presses and drags without releasing, so the word is still held when the clock runs
        // out.
        o.Bas(o.Harfler("MUT"));
        Assert.Equal("MUT", m.kelime);
        o.Host.StepUntil(() => o.Sure == "0", 3, "0 on the clock");

        Assert.Equal(0, m.sayac);
        Assert.Equal("", m.dinamik_kelime!.Value);
        Assert.DoesNotContain(m.cizgiler, c => c.Enabled);
        Assert.All(m.cizgiler, c => Assert.Equal((Vector3.Zero, Vector3.Zero), (c.From, c.To)));
        Assert.Equal(new Vector2(1, 100), m.diyalog!.RectTransform.SizeDelta);
        Assert.Equal(0, m.diyalog.GetComponent<Image>()!.Color.A);

        // The finger lifts only now. No bubble copy and no count mean that the late release was
        // judged neither wrong nor right.
        o.Host.PointerUp();
        o.Host.Step();
        Assert.Null(o.Host.TryFind("diyalog1"));
        Assert.Equal(0, m.bulunan_kelime_sayisi);
        o.Oyun.BekleYanlisVeYenidenBasla();
        // Satirlar looks up the level object now up, so it reads the restarted board, whereas m
        // still refers to the old one.
        Assert.All(o.Satirlar(), s => Assert.Equal(".........", s));
    }

    [Fact]
    public void Starting_the_countdown_again_leaves_a_single_clock_running()
    {
        using var o = new BulmacaOyunu(1);
        o.Host.StepUntil(() => o.Sure == "40", 10, "40 on the clock");
        // With one clock, 3.05 s take 40 to 37. A second clock left running would take off twice
        // as much and give 34.
        o.M.pause_sure = 40;
        o.M.kronometre_baslat();
        o.M.kronometre_baslat();
        o.Host.Advance(3.05f);
        Assert.Equal("37", o.Sure);
    }

    [Fact]
    public void The_last_word_stops_the_clock_bursts_four_fireworks_and_reports_after_1_6_s()
    {
        using var o = new BulmacaOyunu(1);
        var m = o.M;
        foreach (var w in new[] { "TULUM", "UMUT", "ULU", "MUTLU" }) o.Bul(w);
        // The last word is released without the wait in Bul, so that t0 lies at the release and
        // the delays below are measured from it.
        o.Hecele("MUT");
        float t0 = Time.RealtimeSinceStartup;
        string durdu = o.Sure;
        Assert.True(m.TamamlandiMi);
        Assert.False(m.aciklama_cubugu!.ActiveSelf);
        var havailer = Enumerable.Range(0, 4).Select(i => o.Host.Find("havai" + i)).ToArray();
        for (int i = 0; i < 4; i++)
        {
            var p = havailer[i].Transform.LocalPosition;
            // The index picks the quarter: even ones lie left and odd ones right, the first two
            // low and the last two high. Number 3, for example, has x from 0 to 349 and y from 400
            // to 699.
            Assert.InRange(p.X, i % 2 == 0 ? -350 : 0, i % 2 == 0 ? -1 : 349);
            Assert.InRange(p.Y, i < 2 ? 100 : 400, i < 2 ? 399 : 699);
        }
        Assert.True(m.kutlama!.Transform.Find("kutlama_yazi")!.GameObject.ActiveSelf);

        // a word released during the celebration starts nothing more
        o.Hecele("TULUM");

        float gizlendi = 0;
        float enBuyuk = 0;
        o.Host.StepUntil(() =>
        {
            enBuyuk = MathF.Max(enBuyuk, havailer[0].RectTransform!.SizeDelta.X);
            if (gizlendi == 0 && !havailer[0].ActiveSelf) gizlendi = Time.RealtimeSinceStartup - t0;
            // The play flag going down marks the report to the controller and ends the wait; the
            // fireworks' size and the moment they hide are sampled on the way.
            return !o.Kontrol.oyunOynanabilirMi;
        }, 3, "the report to the controller");
        float bildirim = Time.RealtimeSinceStartup - t0;
        Assert.InRange(bildirim, 1.58f, 1.7f);
        Assert.InRange(gizlendi, 1.13f, 1.25f);
        Assert.Equal(450, enBuyuk);
        Assert.Equal(durdu, o.Sure);
        Assert.False(m.kutlama.Transform.Find("kutlama_yazi")!.GameObject.ActiveSelf);
        o.Oyun.BekleKutlama();
        o.Host.Advance(2);
        Assert.Equal(durdu, o.Sure);
        // A single log line shows that the extra TULUM did not cause a second report.
        Assert.Single(o.Host.LogLines, l => l == "kutlama yapa geldi");
        Assert.Equal(53, o.Kontrol.sonKalinanBolum);
    }
}
