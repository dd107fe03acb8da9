using System.Globalization;
using Kurnaz.Game.Tests.Levels;

namespace Kurnaz.Game.Tests.Maymun;

/// <summary>
/// The seeded monkey on every level. CI plays a short run per level; <c>tools/monkey.sh</c> plays as many events
/// as asked (KURNAZ_MONKEY_EVENTS), with another seed (KURNAZ_MONKEY_SEED) or on one level (KURNAZ_MONKEY_LEVEL).
/// </summary>
[Trait("Category", "Monkey")]
public class MaymunTestleri
{
    /// <summary>Events per level in the ordinary test run.</summary>
    public const int KisaKosu = 120;
    public const int VarsayilanTohum = 20261225;

    private static int Ayar(string ad, int varsayilan) =>
        int.TryParse(Environment.GetEnvironmentVariable(ad), NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : varsayilan;

    public static TheoryData<Seviye> Bolumler()
    {
        var d = new TheoryData<Seviye>();
        int tek = Ayar("KURNAZ_MONKEY_LEVEL", 0);
        for (int b = 1; b <= 91; b++)
            if (tek == 0 || tek == b) d.Add(b);
        return d;
    }

    [Theory(DisplayName = "the monkey finds nothing broken")]
    [MemberData(nameof(Bolumler))]
    public void The_monkey_finds_nothing_broken(Seviye bolum)
    {
        int tohum = Ayar("KURNAZ_MONKEY_SEED", VarsayilanTohum);
        int sayi = Ayar("KURNAZ_MONKEY_EVENTS", KisaKosu);
        // the language alternates by level and seed, so both are played
        using var o = new OyunTest(dil: 1 + (bolum + tohum) % 2, bolum: bolum);
        o.Host.Device.FixedNow = new DateTime(2026, 3, 4, 9, 5, 30);
        new Maymun(o, tohum, bolum).Oyna(sayi);
    }
}
