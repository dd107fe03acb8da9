namespace Kurnaz.Game.Tests.Levels;

/// <summary>
/// No level can get stuck: every level's solution, in both languages, cut into before each of its steps, at
/// sampled frames of the play a step waits for, and at sampled frames after the last step (where levels run
/// their own short timed steps), by each interruption a player can cause. Going on from there, each step once,
/// solves the level with no wrong answer and no restart; the celebration comes once and progress advances once.
/// Every recorded wrong answer is cut into the same way: it is still judged once, the level restarts once, and
/// the restarted level still solves.
/// </summary>
[Trait("Category", "Interruptions")]
public class KesintiOzelligi
{
    /// <summary>Frames sampled inside a step's waiting, and after the last step.</summary>
    private static readonly int[] AdimKareleri = { 0, 20 };
    private static readonly int[] SonKareler = { 0, 8, 25 };

    public static TheoryData<Seviye, int> Bolumler()
    {
        var d = new TheoryData<Seviye, int>();
        foreach (int b in Cozumler.Bolumler) { d.Add(b, 1); d.Add(b, 2); }
        return d;
    }

    /// <summary>The places to cut in: (step, frame), frame −1 before the step; a step past the last one is after it.</summary>
    public static IEnumerable<(int adim, int kare)> Noktalar(Cozum c, float kareSuresi)
    {
        for (int i = 0; i < c.Adimlar.Count; i++)
        {
            var a = c.Adimlar[i];
            yield return (i, -1);
            int kareler = a.Kareler(kareSuresi);
            foreach (int k in AdimKareleri)
                if (k < kareler) yield return (i, k);
        }
        foreach (int k in SonKareler) yield return (c.Adimlar.Count, k);
    }

    public static TheoryData<Seviye, int, string> YanlisCevaplar()
    {
        var d = new TheoryData<Seviye, int, string>();
        foreach (int b in Cozumler.Bolumler)
            foreach (var y in Cozumler.Yanlislar(b)) d.Add(b, y.Dil, y.Ad);
        return d;
    }

    [Theory(DisplayName = "no interruption leaves a level unfinishable")]
    [MemberData(nameof(Bolumler))]
    public void No_interruption_leaves_the_level_unfinishable(Seviye seviye, int dil)
    {
        var c = Cozumler.Coz(seviye, dil);
        foreach (var (adim, kare) in Noktalar(c, 1f / 60f))
            foreach (var k in Kesintiler.Hepsi)
            {
                using var o = c.Ac();
                Kesintiler.Dene(o, c, adim, kare, k);
            }
    }

    [Theory(DisplayName = "no interruption of a wrong answer keeps it from restarting the level once")]
    [MemberData(nameof(YanlisCevaplar))]
    public void No_interruption_of_a_wrong_answer_leaves_the_level_unfinishable(Seviye seviye, int dil, string yanlis)
    {
        var y = Cozumler.Yanlis(seviye, yanlis);
        var c = Cozumler.Coz(seviye, dil);
        foreach (var (adim, kare) in Noktalar(new Cozum(seviye, dil, y.Adimlar), 1f / 60f))
            foreach (var k in Kesintiler.Hepsi)
            {
                using var o = c.Ac();
                Kesintiler.DeneYanlis(o, c, y, adim, kare, k);
            }
    }
}
