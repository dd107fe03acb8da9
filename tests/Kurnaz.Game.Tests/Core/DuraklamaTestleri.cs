using System.Globalization;
using System.Text;

namespace Kurnaz.Game.Tests.Core;

/// <summary>
/// A game that lost the focus is paused as a phone app in the background is: nothing moves, counts down or
/// sounds until it comes back, and then it goes on exactly from where it was.
/// </summary>
public class DuraklamaTestleri
{
    public static TheoryData<int> Bolumler()
    {
        var d = new TheoryData<int>();
        for (int b = 1; b <= SablonKatalogu.SonBolum; b++) d.Add(b);
        return d;
    }

    /// <summary>What the screen shows: every visible object's place, turn, size, colour and text.</summary>
    public static string Gorunum(OyunTest o)
    {
        var sb = new StringBuilder();
        // the advertising network answers from a thread of its own, so its banner comes in a frame of its choosing
        foreach (var r in o.Host.Engine.Roots)
            if (r.Name != "AdNetwork") Yaz(r.Transform, sb);
        return sb.ToString();
    }

    private static void Yaz(Transform t, StringBuilder sb)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy) return;
        var p = t.Position;
        var s = t.LocalScale;
        sb.Append(CultureInfo.InvariantCulture, $"{go.Name} {p.X:F3} {p.Y:F3} {t.LocalRotation:F2} {s.X:F3} {s.Y:F3}");
        if (go.GetComponent<Graphic>() is { } g) sb.Append(CultureInfo.InvariantCulture, $" {g.Color}");
        if (go.GetComponent<Text>() is { } x) sb.Append(' ').Append(x.Value);
        sb.Append('\n');
        for (int i = 0; i < t.ChildCount; i++) Yaz(t.GetChild(i), sb);
    }

    [Theory(DisplayName = "a pause of six seconds changes nothing a player sees, and the level goes on as if it had not been")]
    [MemberData(nameof(Bolumler))]
    public void A_pause_changes_nothing_but_the_clock(int bolum)
    {
        using var duraklayan = new OyunTest(dil: 2, bolum: bolum);
        duraklayan.Host.Advance(1.5f);
        string once = Gorunum(duraklayan);
        duraklayan.Host.Pause();
        duraklayan.Host.Advance(6);
        Assert.Equal(once, Gorunum(duraklayan));
        duraklayan.Host.Resume();
        duraklayan.Host.Advance(2);
        string sonra = Gorunum(duraklayan);

        using var duraklamayan = new OyunTest(dil: 2, bolum: bolum);
        duraklamayan.Host.Advance(3.5f);
        Assert.Equal(Gorunum(duraklamayan), sonra);
    }

    [Fact]
    public void The_music_is_held_while_paused_and_goes_on_after()
    {
        using var o = new OyunTest(dil: 2, bolum: 4);
        o.Host.Advance(1);
        o.Host.Pause();
        o.Host.Pause(); // a second report of the same loss holds nothing twice
        o.Host.Resume();
        Assert.Equal(new[] { "pause", "resume" }, o.Host.Audio.Events.Where(e => e is "pause" or "resume"));
    }
}
