namespace Kurnaz.Game.Tests.Core;

/// <summary>
/// A level that judges in its per-frame check, as levels that watch a position or a release do: while play is
/// allowed it reports solved while <see cref="cozuldu"/> holds, and wrong while <see cref="yanlisDurum"/> holds
/// or, with <see cref="birakincaYanlis"/>, when the pointer is released.
/// </summary>
public class YoklayanBolum : bolumTemel
{
    public bool cozuldu, yanlisDurum, birakincaYanlis;

    protected override void metinleriAta()
    {
        soru = "Soru " + bolumNo; ipucu = "İpucu"; bolumSonuTebrik = "Tebrik";
        soruEN = "Question " + bolumNo; ipucuEN = "Hint"; bolumSonuTebrikEN = "Well done";
    }

    protected override void Update()
    {
        if (!kontrol.oyunOynanabilirMi) return;
        if (cozuldu) bolumBitti();
        else if (yanlisDurum || (birakincaYanlis && Input.GetMouseButtonUp(0))) yanlis();
    }

    public static IReadOnlyDictionary<int, Func<GameObject>> Hepsi { get; } =
        Enumerable.Range(1, SablonKatalogu.SonBolum).ToDictionary(n => n, n => (Func<GameObject>)(() => BolumKalibi.Yeni<YoklayanBolum>(n).root));
}

/// <summary>The level object being replaced still runs to the end of its frame: what it reports then is not the new level's.</summary>
public class GidenBolumTestleri
{
    public enum Gecis { Devam, Yeniden }

    [Theory]
    [InlineData(Gecis.Devam, "solved")]   // still in the goal when "Next" gives play back
    [InlineData(Gecis.Devam, "wrong")]    // went wrong under the celebration, reported once play is back
    [InlineData(Gecis.Yeniden, "release")] // judges on release: the release that pressed the restart button
    public void A_report_from_the_level_going_away_leaves_the_new_level_alone(Gecis gecis, string rapor)
    {
        using var oyun = new OyunTest(dil: 1, bolum: 5, sablonlar: YoklayanBolum.Hepsi);
        var k = oyun.Kontrol;
        var eski = oyun.Betik<YoklayanBolum>();
        int beklenen = 5;
        if (gecis == Gecis.Devam)
        {
            eski.cozuldu = true;
            oyun.Host.Step();
            oyun.BekleKutlama();
            if (rapor == "wrong") { eski.cozuldu = false; eski.yanlisDurum = true; }
            oyun.Host.Click(k.bolumBittiEkraniDevamButton!);
            beklenen = 6;
        }
        else
        {
            eski.birakincaYanlis = true;
            oyun.Arac(6);
        }
        int sayac = k.reklamIzlemedenKacBolumGecti, ilerleme = k.sonKalinanBolum;
        oyun.Host.Advance(1.5f);

        Assert.False(eski.IsAlive);
        Assert.Equal(beklenen, oyun.BolumNo);
        Assert.Equal(ilerleme, k.sonKalinanBolum);
        Assert.Equal(sayac, k.reklamIzlemedenKacBolumGecti);
        Assert.False(k.bolumSonuKutlamaEkrani!.ActiveSelf);
        Assert.False(k.yanlisYaptiMi);
        Assert.False(k.wrongMark!.ActiveSelf);
        Assert.True(k.oyunOynanabilirMi);
        Assert.All(k.ekrandakiButtonlar, b => Assert.True(b.GetComponent<Button>()!.Interactable));

        // the new level still plays and reports as usual
        var yeni = oyun.Betik<YoklayanBolum>();
        yeni.cozuldu = true;
        oyun.BekleKutlama();
        Assert.Equal(beklenen + 1, oyun.BolumNo);
    }
}
