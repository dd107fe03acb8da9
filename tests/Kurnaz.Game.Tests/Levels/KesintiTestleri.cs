namespace Kurnaz.Game.Tests.Levels;

/// <summary>
/// Levels whose last move starts a short timed step before the report: a screen opened in that moment hides
/// the level and stops the step, and the level must still be finished without the restart button.
/// </summary>
[Trait("Category", "Walkthrough")]
public class KesintiTestleri
{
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
            var c = Cozumler.Coz(bolum, dil);
            using var o = c.Ac();
            Kesintiler.Dene(o, c, c.Adimlar.Count, kare, kesinti);
        }
    }
}
