namespace Kurnaz.Game.Tests.Levels;

/// <summary>What may cut into a level while it is being played, each done as a player would.</summary>
public enum Kesinti
{
    /// <summary>The gold screen opened and closed.</summary>
    Altin,
    /// <summary>The level-select screen opened and the same level chosen.</summary>
    BolumSecimi,
    /// <summary>The level-select screen opened and closed without choosing.</summary>
    BolumSecimiKapat,
    /// <summary>The settings screen opened and closed.</summary>
    Ayarlar,
    /// <summary>The hint box opened and closed.</summary>
    Ipucu,
    /// <summary>The window lost its focus for a moment (pause, resume).</summary>
    Odak,
}

public static class Kesintiler
{
    /// <summary>The five the game must always survive, and closing the level-select screen without a choice.</summary>
    public static readonly Kesinti[] Hepsi = Enum.GetValues<Kesinti>();

    /// <summary>
    /// Does the interruption through the toolbar and the screens' own buttons. A toolbar that is not interactable
    /// (a sequence runs) takes no press, so the interruption is then only the press that did nothing.
    /// </summary>
    public static void Uygula(OyunTest o, Kesinti k)
    {
        var h = o.Host;
        var kontrol = o.Kontrol;
        switch (k)
        {
            case Kesinti.Altin:
                o.Arac(0);
                h.Step();
                if (kontrol.marketEkrani!.ActiveSelf) h.Click("marketEkrani/kapatButonu");
                break;
            case Kesinti.BolumSecimi:
                o.Arac(3);
                h.Step();
                if (kontrol.levellerEkrani!.ActiveSelf)
                {
                    // the same level: the one up, or the one just solved while the celebration waits
                    int no = o.KutlamaAcik || kontrol.sonBolumGo is null ? kontrol.oynanmaktaOlanBolum - 1 : kontrol.oynanmaktaOlanBolum;
                    o.BolumDugmesineBas(no);
                    Assert.False(kontrol.levellerEkrani.ActiveSelf, $"the button of level {no} could not be pressed");
                }
                break;
            case Kesinti.BolumSecimiKapat:
                o.Arac(3);
                h.Step();
                if (kontrol.levellerEkrani!.ActiveSelf) h.Click("levellerEkrani/kapatButonu");
                break;
            case Kesinti.Ayarlar:
                o.Arac(5);
                h.Step();
                if (kontrol.ayarlarEkrani!.ActiveSelf) h.Click("ayarlarEkrani/kapatButonu");
                break;
            case Kesinti.Ipucu:
                o.Arac(2);
                h.Step();
                if (kontrol.ipucuKutusu!.ActiveSelf) h.Click("ipucuKutusu/kart/ipucuKutusuKapatButton");
                break;
            case Kesinti.Odak:
                h.Pause();
                h.Step();
                h.Resume();
                break;
        }
        h.Step();
    }

    /// <summary>
    /// A pointer or finger is held down by the play: it cannot press the toolbar meanwhile (only the window's
    /// focus can go), so such a moment is left uninterrupted.
    /// </summary>
    public static bool Basili(OyunTest o) => o.Host.Feed.FeedButton || o.Host.Feed.FeedFingers.Count > 0;

    /// <summary>Steps frames until <paramref name="kosul"/> holds or <paramref name="saniye"/> have passed.</summary>
    public static bool Bekle(OyunTest o, Func<bool> kosul, float saniye)
    {
        int kare = (int)MathF.Ceiling(saniye / o.Host.FrameTime);
        for (int i = 0; i < kare && !kosul(); i++) o.Host.Step();
        return kosul();
    }

    /// <summary>How a run looks so far: wrong answers heard, the level object the interruption chose afresh.</summary>
    private sealed class Kosu(OyunTest o, string ne)
    {
        public readonly int Yanlis = o.Host.Audio.Count("play wrong"), Alkis = o.Host.Audio.Count("play applause");
        public readonly GameObject Ilk = o.Bolum;
        /// <summary>The fresh level object the interruption started (the same level chosen on the level-select screen).</summary>
        public GameObject? Secilen;
        public bool Kesildi;
        /// <summary>The wrong answer had been heard before the interruption came.</summary>
        public bool YanlisOnce;

        public int YeniYanlis => o.Host.Audio.Count("play wrong") - Yanlis;

        /// <summary>Cuts in with the interruption, noting a level it started afresh.</summary>
        public void Kes(Kesinti k)
        {
            Kesildi = true;
            YanlisOnce = YeniYanlis > 0;
            if (Basili(o) && k != Kesinti.Odak) return;
            var once = o.Bolum;
            Uygula(o, k);
            if (!ReferenceEquals(once, o.Bolum)) Secilen = o.Bolum;
        }

        /// <summary>The level object changed while playing: only the one the interruption chose may come, and it is played from its start.</summary>
        public bool Yenilendi(Cozum c, int adim)
        {
            string nerede = $"at step {adim + 1} ({c.Adimlar[Math.Min(adim, c.Adimlar.Count - 1)]})";
            Assert.False(YeniYanlis > 0, ne + $": a wrong answer {nerede}");
            Assert.True(ReferenceEquals(o.Bolum, Secilen), ne + $": the level restarted by itself {nerede}");
            return true;
        }
    }

    /// <summary>
    /// Plays a level's solution and cuts in once with <paramref name="kesinti"/>: before step <paramref name="adim"/>
    /// (<paramref name="kare"/> −1), at frame <paramref name="kare"/> of the play that step waits for, or, with
    /// <paramref name="adim"/> past the last step, <paramref name="kare"/> frames after the last step (the level's
    /// own short timed steps run then). Then goes on from where it was cut, each step once (from the first if the
    /// interruption chose the level afresh), without the restart button. Fails unless that solves the level with no
    /// wrong answer and no restart, the celebration comes exactly once and progress advances by one level.
    /// </summary>
    public static void Dene(OyunTest o, Cozum c, int adim, int kare, Kesinti kesinti)
    {
        string ne = Ne(o, c, adim, kare, kesinti);
        try { Dene(o, c, adim, kare, kesinti, ne); }
        catch (Exception e) when (e is not Xunit.Sdk.XunitException) { throw new InvalidOperationException(ne + ": " + e.Message, e); }
    }

    private static string Ne(OyunTest o, Cozum c, int adim, int kare, Kesinti kesinti, string? yanlis = null)
    {
        int son = c.Adimlar.Count - 1;
        return $"level {o.BolumNo} ({(c.Dil == 1 ? "tr" : "en")}){(yanlis is null ? "" : $", wrong answer '{yanlis}'")}, {kesinti} at step {Math.Min(adim, son) + 1} of {c.Adimlar.Count} ({c.Adimlar[Math.Min(adim, son)]}), "
            + (adim > son ? $"{kare} frames after it" : kare < 0 ? "before it" : $"frame {kare} of its wait");
    }

    /// <summary>Plays <paramref name="c"/> with the cut, and the frames after its last step when the cut lies there.</summary>
    private static Kosu Kesikli(OyunTest o, Cozum c, int adim, int kare, Kesinti kesinti, string ne, Func<Kosu, int, bool> yenilendi)
    {
        var r = new Kosu(o, ne);
        int son = c.Adimlar.Count - 1;
        c.Oyna(o, araya: (_, i, f) => { if (!r.Kesildi && i == adim && f == kare) r.Kes(kesinti); }, yenilendi: i => yenilendi(r, i));
        if (adim > son)
        {
            o.Host.Step(kare);
            r.Kes(kesinti);
        }
        Assert.True(r.Kesildi, ne + ": never reached");
        return r;
    }

    private static void Dene(OyunTest o, Cozum c, int adim, int kare, Kesinti kesinti, string ne)
    {
        var k = o.Kontrol;
        int no = o.BolumNo, enYuksek = k.sonKalinanBolum;
        var r = Kesikli(o, c, adim, kare, kesinti, ne, (r, i) => r.Yenilendi(c, i));
        // a level the interruption chose afresh after the steps were all made is played from its start
        if (r.Secilen is not null && adim > c.Adimlar.Count - 1 && !o.KutlamaAcik && Bekle(o, () => k.oyunOynanabilirMi, 3))
            c.Oyna(o, yenilendi: i => r.Yenilendi(c, i));
        Bitti(o, r, ne, no, enYuksek);
    }

    /// <summary>The level is solved once: the celebration up and staying, no wrong answer, no restart, progress one level on.</summary>
    private static void Bitti(OyunTest o, Kosu r, string ne, int no, int enYuksek, int yanlis = 0)
    {
        var k = o.Kontrol;
        Bekle(o, () => o.KutlamaAcik || r.YeniYanlis > yanlis, 3);
        Assert.False(r.YeniYanlis > yanlis, ne + ": a wrong answer after the steps");
        Assert.True(o.KutlamaAcik, ne + ": the level could not be finished");
        o.Host.Step(6);
        Assert.True(o.KutlamaAcik, ne + ": the celebration went away by itself");
        Assert.True(r.Alkis + 1 == o.Host.Audio.Count("play applause"), ne + ": the celebration came more than once");
        Assert.True(r.YeniYanlis == yanlis, ne + ": a wrong answer came");
        Assert.True(no + 1 == k.oynanmaktaOlanBolum, ne + $": level {k.oynanmaktaOlanBolum} is next");
        Assert.True(Math.Max(enYuksek, no + 1) == k.sonKalinanBolum, ne + $": the highest level reached is {k.sonKalinanBolum}");
    }

    /// <summary>
    /// Plays one of a level's wrong answers and cuts in once, as <see cref="Dene(OyunTest, Cozum, int, int, Kesinti)"/>
    /// cuts into a solution (the wrong answer played again from its start if the interruption chose the level
    /// afresh before it was judged). Fails unless the wrong answer is then judged once, the level restarts once,
    /// and the solution played on the restarted level solves it with no further wrong answer.
    /// </summary>
    public static void DeneYanlis(OyunTest o, Cozum cozum, YanlisCevap y, int adim, int kare, Kesinti kesinti)
    {
        var c = new Cozum(y.Bolum, y.Dil, y.Adimlar);
        string ne = Ne(o, c, adim, kare, kesinti, y.Ad);
        try { DeneYanlis(o, cozum, c, adim, kare, kesinti, ne); }
        catch (Exception e) when (e is not Xunit.Sdk.XunitException) { throw new InvalidOperationException(ne + ": " + e.Message, e); }
    }

    private static void DeneYanlis(OyunTest o, Cozum cozum, Cozum y, int adim, int kare, Kesinti kesinti, string ne)
    {
        var k = o.Kontrol;
        int no = o.BolumNo, enYuksek = k.sonKalinanBolum;
        // judged, the level restarts: playing stops there; a level chosen afresh before that plays the wrong answer again
        var r = Kesikli(o, y, adim, kare, kesinti, ne, (r, i) =>
        {
            if (r.YeniYanlis > 0) return false;
            Assert.True(ReferenceEquals(o.Bolum, r.Secilen), ne + $": the level restarted by itself at step {i + 1}");
            return true;
        });
        if (r.Secilen is not null && adim > y.Adimlar.Count - 1 && r.YeniYanlis == 0 && Bekle(o, () => k.oyunOynanabilirMi, 3))
            y.Oyna(o, yenilendi: _ => false);
        Assert.True(Bekle(o, () => r.YeniYanlis > 0, 10), ne + ": the wrong answer was never judged");
        // the level object the wrong answer was given on
        var judged = r.Secilen is not null && !r.YanlisOnce ? r.Secilen : r.Ilk;
        Assert.True(Bekle(o, () => !ReferenceEquals(o.Bolum, judged) && !k.yanlisYaptiMi && k.oyunOynanabilirMi, 5), ne + ": the level did not restart after the wrong answer");
        o.Host.Step();
        Assert.True(r.YeniYanlis == 1, ne + ": the wrong answer was judged more than once");
        Assert.False(o.KutlamaAcik, ne + ": the wrong answer was celebrated");
        cozum.Oyna(o, yenilendi: i => throw new Xunit.Sdk.XunitException(ne + $": the restarted level restarted again at step {i + 1} of its solution"));
        Bitti(o, r, ne, no, enYuksek, yanlis: 1);
    }
}
