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

    /// <summary>
    /// Cases the interruption property found, once it counted only a finish with no wrong answer: a screen opened
    /// while level 42's button looked green left it green for good (every press then wrong), and one opened while
    /// level 63's morning came or right after level 84's swap left the report owed for good.
    /// </summary>
    public static TheoryData<Seviye, Kesinti, int, int> Yakalananlar()
    {
        var d = new TheoryData<Seviye, Kesinti, int, int>();
        foreach (var k in new[] { Kesinti.Altin, Kesinti.BolumSecimiKapat })
        {
            d.Add(42, k, 2, -1);   // before the wait for blue
            d.Add(42, k, 2, 20);   // inside it
            d.Add(63, k, 1, 0);    // just after the Moon is let go by the edge
            d.Add(63, k, 1, 25);
            d.Add(84, k, 1, 0);    // just after the swap
            d.Add(84, k, 1, 8);
        }
        return d;
    }

    [Theory(DisplayName = "a screen opened during a level's own timed step lets it finish with no wrong answer")]
    [MemberData(nameof(Yakalananlar))]
    public void A_screen_opened_during_a_timed_step_lets_the_level_finish_with_no_wrong_answer(Seviye bolum, Kesinti kesinti, int adim, int kare)
    {
        foreach (int dil in new[] { 1, 2 })
        {
            var c = Cozumler.Coz(bolum, dil);
            using var o = c.Ac();
            Kesintiler.Dene(o, c, adim, kare, kesinti);
        }
    }
}
