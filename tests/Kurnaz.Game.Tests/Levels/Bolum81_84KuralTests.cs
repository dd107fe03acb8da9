namespace Kurnaz.Game.Tests.Levels;

/// <summary>Rules of levels 81–84 that no player input reaches on its own.</summary>
public class Bolum81_84KuralTests
{
    [Theory(DisplayName = "level 82: anything but her bag reaching the woman is wrong")]
    [InlineData("adam", 1)]
    [InlineData("yabanci", 1)]
    [InlineData("canta", 0)]
    public void Level82WomanTouched(string ne, int yanlis)
    {
        using var k = new KuralSahnesi(82);
        var kadin = k.Nesne("kadin");
        GameObject gelen;
        if (ne == "yabanci")
        {
            gelen = Ui.Picture(kadin.Transform.Parent!, "yabanci", "dog", -700, 176, 120).GameObject;
            gelen.AddComponent<BoxCollider2D>().IsTrigger = true;
            gelen.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
            k.Host.Step(2);
        }
        else gelen = k.Nesne(ne);
        int once = k.Kontrol.Yanlis;
        // the bag starts at her side; take it away first so its arrival is a new contact
        if (ne == "canta") { gelen.Transform.LocalPosition = new Vector3(-700, 176, 0); k.Host.Step(2); }
        gelen.Transform.LocalPosition = kadin.Transform.LocalPosition;
        k.Host.Step(3);
        Assert.Equal(once + yanlis, k.Kontrol.Yanlis);
        Assert.Equal(0, k.Kontrol.Bitti);
    }
}
