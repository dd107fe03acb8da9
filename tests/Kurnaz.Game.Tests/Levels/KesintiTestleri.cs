namespace Kurnaz.Game.Tests.Levels;

/// <summary>
/// Levels whose last move starts a short timed step before the report: a screen opened in that moment hides
/// the level and stops the step, and the level must still be finished without the restart button.
/// </summary>
[Trait("Category", "Walkthrough")]
public class KesintiTestleri
{
    private static void Birak(OyunTest o, string ad, string hedef) =>
        Bolum11_19Walkthrough.Birak(o.Host, o.Nesne(ad), o.Host.ScreenPointOf(o.Nesne(hedef)));

    /// <summary>The solving steps, the last of which starts the timed step.</summary>
    private static IReadOnlyList<Action<OyunTest>> Adimlar(int bolum) => bolum switch
    {
        5 => new Action<OyunTest>[]
        {
            o => { var p = o.Host.ScreenPointOf(o.Nesne("nehir")); o.Host.Drag(p, p + new Vector2(-460, 0), 12); },
        },
        12 => new[] { "banana", "apple", "envelope", "bone", "package", "shoe", "bolumSorusuText" }
            .Select(ad => (Action<OyunTest>)(o => Birak(o, ad, "copKutusu"))).ToArray(),
        18 => new[] { "fish", "egg", "pizza", "cookie", "tshirt", "bucket", "bolumSorusuText", "bolumNoText" }
            .Select(ad => (Action<OyunTest>)(o => Birak(o, ad, "copKutusu"))).ToArray(),
        37 => new Action<OyunTest>[]
        {
            o => { o.Host.PointerDown(o.Host.ScreenPointOf(o.Nesne("cocuk"))); o.Host.Advance(1.2f); o.Host.PointerUp(); },
            o => o.Host.Click(o.Nesne("kopyalaButton")),
        },
        _ => throw new ArgumentOutOfRangeException(nameof(bolum)),
    };

    public static TheoryData<Seviye, Kesinti, int> Durumlar()
    {
        var d = new TheoryData<Seviye, Kesinti, int>();
        foreach (int bolum in new[] { 5, 12, 18, 37 })
            foreach (var k in new[] { Kesinti.Altin, Kesinti.BolumSecimiKapat })
                foreach (int kare in new[] { 0, 8 })
                    d.Add(bolum, k, kare);
        return d;
    }

    [Theory(DisplayName = "a screen opened during the last move's short wait")]
    [MemberData(nameof(Durumlar))]
    public void A_screen_opened_during_the_last_moves_wait_does_not_lose_the_level(Seviye bolum, Kesinti kesinti, int kare)
    {
        foreach (int dil in new[] { 1, 2 })
        {
            using var o = new OyunTest(dil: dil, bolum: bolum);
            var adimlar = Adimlar(bolum);
            Kesintiler.Dene(o, adimlar, adimlar.Count - 1, kare, kesinti);
        }
    }
}
