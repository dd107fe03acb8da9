namespace Kurnaz.Game.Tests.Levels;

/// <summary>Levels 51, 55–57 played through the whole game: the dog pushed off either edge, the lamp and the alarm clock, the TV switched off.</summary>
[Trait("Category", "Walkthrough")]
public class Bolum51ve55_57Walkthrough
{
    [Fact(DisplayName = "level 56: the dog pushed off the right edge is hidden too; dragged about on screen he is not")]
    public void Level56RightEdge()
    {
        using var o = new OyunTest(dil: 1, bolum: 56);
        o.Surukle(new Vector2(0, -300), new Vector2(-300, -500));   // behind the house's side: still in sight
        o.Host.Advance(0.5f);
        Assert.False(o.KutlamaAcik);
        o.Surukle(new Vector2(-420, -500), new Vector2(530, -500));
        o.BekleKutlama();
        // the whole dog, 300 wide, lies past the right edge of the 1080-wide screen
        Assert.True(o.Betik<bolum56>().kopek!.Transform.LocalPosition.X - 150 > 540);
    }

    [Theory(DisplayName = "level 51: the clear key reads Sil in Turkish and C in English")]
    [InlineData(1, "Sil")] [InlineData(2, "C")]
    public void Level51ClearLabel(int dil, string etiket)
    {
        using var o = new OyunTest(dil: dil, bolum: 51);
        Assert.Equal(etiket, o.Betik<bolum51>().silText!.Value);
    }

    [Fact(DisplayName = "level 57: switched off, the screen goes dark")]
    public void Level57ScreenDark()
    {
        using var o = new OyunTest(dil: 2, bolum: 57);
        var b = o.Betik<bolum57>();
        o.Bas("gizliButton");
        Assert.Same(b.kapaliTV, b.TV!.GetComponent<Image>()!.Sprite);
        Assert.Null(OyunTest.Ara(b.TV.Transform, "kedi"));
        o.BekleKutlama();
    }

    [Fact(DisplayName = "level 55: the clock put down on the floor is no answer; the light wakes her, in that order")]
    public void Level55Sequence()
    {
        using var o = new OyunTest(dil: 1, bolum: 55);
        var b = o.Betik<bolum55>();
        o.Surukle(new Vector2(360, -580), new Vector2(300, -300));
        o.Host.Advance(0.5f);
        Assert.False(o.CarpiGorunuyor);
        o.Bas("lambaButton");
        o.Bas("lambaButton");   // a second press changes nothing
        Assert.Same(b.yananLamba, b.lamba!.GetComponent<Image>()!.Sprite);
        Assert.NotSame(b.uyanikKiz, b.kiz!.GetComponent<Image>()!.Sprite);
        o.Host.Advance(bolum55.SonmeSuresi + 0.05f);
        Assert.Equal(0, b.silik!.GetComponent<Image>()!.Color.A);
        Assert.Same(b.uyanikKiz, b.kiz.GetComponent<Image>()!.Sprite);
        o.BekleKutlama();
        Assert.False(o.CarpiGorunuyor);
    }
}
