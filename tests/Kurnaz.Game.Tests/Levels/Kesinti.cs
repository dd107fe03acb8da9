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
                    h.Click(BolumDugmesi(o, no));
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

    /// <summary>The button of level <paramref name="no"/> on the open level-select screen.</summary>
    public static GameObject BolumDugmesi(OyunTest o, int no)
    {
        var metin = no.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return levellerEkraniKontrol.instance!.contentGO!.Transform.Children.SelectMany(r => r.Children).Select(t => t.GameObject)
            .Single(b => b.GetComponentInChildren<Text>()!.Value == metin);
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

    /// <summary>
    /// Plays a level's solution and cuts in once with <paramref name="kesinti"/>: before step <paramref name="adim"/>
    /// (<paramref name="kare"/> −1), at frame <paramref name="kare"/> of the play that step waits for, or, with
    /// <paramref name="adim"/> past the last step, <paramref name="kare"/> frames after the last step (the level's
    /// own short timed steps run then). Then finishes as a player would, without the restart button: goes on with
    /// the steps (from the first if the level started afresh); if nothing comes, repeats the interrupted step and
    /// goes on. Fails unless the celebration then comes exactly once and progress advances by one level.
    /// </summary>
    public static void Dene(OyunTest o, Cozum c, int adim, int kare, Kesinti kesinti)
    {
        int son = c.Adimlar.Count - 1;
        string ne = $"level {o.BolumNo} ({(c.Dil == 1 ? "tr" : "en")}), {kesinti} at step {Math.Min(adim, son) + 1} of {c.Adimlar.Count} ({c.Adimlar[Math.Min(adim, son)]}), "
            + (adim > son ? $"{kare} frames after it" : kare < 0 ? "before it" : $"frame {kare} of its wait");
        try { Dene(o, c, adim, kare, kesinti, ne); }
        catch (Exception e) when (e is not Xunit.Sdk.XunitException) { throw new InvalidOperationException(ne + ": " + e.Message, e); }
    }

    private static void Dene(OyunTest o, Cozum c, int adim, int kare, Kesinti kesinti, string ne)
    {
        var k = o.Kontrol;
        int no = o.BolumNo, enYuksek = k.sonKalinanBolum;
        int alkis = o.Host.Audio.Count("play applause");
        bool Basladi() => k.dogruYaptiMi || o.KutlamaAcik || k.oynanmaktaOlanBolum != no;
        bool kesildi = false;
        int son = c.Adimlar.Count - 1;

        void Araya(OyunTest oo, int i, int f)
        {
            if (kesildi || i != adim || f != kare) return;
            kesildi = true;
            if (Basili(oo) && kesinti != Kesinti.Odak) return;
            Uygula(oo, kesinti);
        }

        c.Oyna(o, araya: Araya);
        var oynanan = o.Bolum;
        if (adim > son)
        {
            o.Host.Step(kare);
            kesildi = true;
            if (!Basili(o) || kesinti == Kesinti.Odak) Uygula(o, kesinti);
        }
        Assert.True(kesildi, ne + ": never reached");
        // a level started afresh by the interruption is played from its first step
        if (!Basladi() && !ReferenceEquals(oynanan, o.Bolum) && Bekle(o, () => k.oyunOynanabilirMi, 3)) c.Oyna(o);
        if (!Bekle(o, () => o.KutlamaAcik, 3) && !Basladi())
        {
            // the interrupted step again, then the rest
            c.Oyna(o, ilk: ReferenceEquals(oynanan, o.Bolum) ? Math.Min(adim, son) : 0);
            Bekle(o, () => o.KutlamaAcik, 3);
        }
        Assert.True(o.KutlamaAcik, ne + ": the level could not be finished");
        o.Host.Step(6);
        Assert.True(o.KutlamaAcik, ne + ": the celebration went away by itself");
        Assert.True(alkis + 1 == o.Host.Audio.Count("play applause"), ne + ": the celebration came more than once");
        Assert.True(no + 1 == k.oynanmaktaOlanBolum, ne + $": level {k.oynanmaktaOlanBolum} is next");
        Assert.True(Math.Max(enYuksek, no + 1) == k.sonKalinanBolum, ne + $": the highest level reached is {k.sonKalinanBolum}");
    }
}
