namespace Kurnaz.Game.Tests.Maymun;

/// <summary>The monkey itself: it catches a broken level and tells how to replay the failure.</summary>
public class MaymunKendiTestleri
{
    /// <summary>A level with one button that breaks it: by throwing, or by blocking play and never giving it back.</summary>
    public class BozukBolum : TestBolumu
    {
        public bool firlat;
        // broken for good: a restart builds the level broken again
        public static bool bozuk;

        public void boz()
        {
            if (firlat) throw new InvalidOperationException("broken on purpose");
            bozuk = true;
        }

        protected override void Update()
        {
            if (bozuk) kontrol.oyunOynanabilirMi = false;
        }

        public static GameObject Yap(bool firlat)
        {
            var (root, s) = BolumKalibi.Yeni<BozukBolum>(1);
            s.firlat = firlat;
            Ui.Button(root.Transform, "bozukButon", "!", 0, 0, 900, 1200, Tema.Hata).OnClick.Add(s, static x => x.boz());
            return root;
        }
    }

    private static string Hata(bool firlat, int tohum)
    {
        BozukBolum.bozuk = false;
        using var o = new OyunTest(dil: 2, bolum: 1, sablonlar: new Dictionary<int, Func<GameObject>> { [1] = () => BozukBolum.Yap(firlat) });
        var e = Assert.Throws<MaymunHatasi>(() => new Maymun(o, tohum, 1).Oyna(3000));
        return e.Message;
    }

    [Theory]
    [InlineData(true, "broken on purpose")]
    [InlineData(false, "play blocked")]
    public void A_broken_level_fails_with_the_seed_and_event_to_replay_it(bool firlat, string neden)
    {
        var ilk = Hata(firlat, 5);
        Assert.StartsWith("monkey: seed 5, level 1, event ", ilk);
        Assert.Contains(neden, ilk);
        Assert.Equal(ilk, Hata(firlat, 5));   // the same seed fails at the same event
    }
}
