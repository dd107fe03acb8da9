/*
 * Drives levels 48, 61 and 71 with simulated clicks, drags and touches, steps the frames, then
 * reads the dog's transform and Rigidbody2D, the sentence's collider or the report counts in
 * Kontrol. Each test builds its own KuralSahnesi, so nothing carries over between cases. The order
 * inside a test matters: the dog is given time to land before it is asked to walk or jump, and a
 * frame is stepped after a jump click before its velocity is read.
 */
namespace Kurnaz.Game.Tests.Levels;

/// <summary>Rules of the dog-and-gap levels (48, 61, 71) against a controller that only counts reports.</summary>
public class KopekBolumleriKuralTests
{
    /// <summary>
    /// The frames stepped here come before the tests take their starting positions, so the drop
    /// onto the ground is not mistaken for movement caused by a button.
    /// </summary>
    private static (GameObject kopek, Rigidbody2D rb, bolum48_kopek k) Kopek(KuralSahnesi s)
    {
        var kopek = s.Host.Find("kopek");
        s.Host.Step(5);   // settled on the ground
        return (kopek, kopek.GetComponent<Rigidbody2D>()!, kopek.GetComponent<bolum48_kopek>()!);
    }

    [Theory]
    [InlineData("sagBut", 1, 100)]
    [InlineData("solBut", -1, -100)]
    public void Level48_a_held_button_walks_the_dog_and_its_release_on_the_ground_stops_it(string but, int yon, float olcek)
    {
        using var s = new KuralSahnesi(48);
        var (kopek, rb, _) = Kopek(s);
        float x0 = kopek.Transform.LocalPosition.X;
        s.Host.PointerDown(s.Host.ScreenPointOf(but));
        s.Host.Advance(0.3f);
        // The sign of the X scale is the way the dog faces and its magnitude is the size, so -100
        // is a normal dog facing left.
        Assert.Equal(olcek, kopek.Transform.LocalScale.X);
        Assert.Equal(yon, MathF.Sign(kopek.Transform.LocalPosition.X - x0));
        s.Host.PointerUp();
        s.Host.Step();
        float x1 = kopek.Transform.LocalPosition.X;
        s.Host.Advance(0.3f);
        Assert.Equal(x1, kopek.Transform.LocalPosition.X, 1);
        Assert.Equal(0, rb.Velocity.X, 3);
    }

    [Theory]
    [InlineData(null, 2.5f)]        // facing right from the start
    [InlineData("solBut", -2.5f)]   // turned left first
    public void Level48_a_jump_pushes_once_up_and_the_way_the_dog_faces_and_not_again_in_the_air(string? once, float vx)
    {
        using var s = new KuralSahnesi(48);
        var (kopek, rb, k) = Kopek(s);
        if (once is not null) s.Host.Click(once);
        s.Host.Step(2);
        s.Host.Click("jumpButton");
        // Read before any frame is stepped: the click itself must use up the jump.
        Assert.False(k.ziplayabilirMi);
        s.Host.Step();
        Assert.Equal(vx, rb.Velocity.X, 1);
        Assert.True(rb.Velocity.Y > 2);
        float vy = rb.Velocity.Y;
        s.Host.Click("jumpButton");   // in the air: nothing
        s.Host.Step();
        // Gravity alone lowers the upward speed from one frame to the next, so a value below vy
        // shows that the second click gave no new push.
        Assert.True(rb.Velocity.Y < vy);
        if (vx < 0)
        {
            // back against the wall and down on the ground again
            s.Host.Advance(1.5f);
            Assert.True(k.ziplayabilirMi);
            Assert.Equal(0, s.Kontrol.Bitti + s.Kontrol.Yanlis);
        }
    }

    [Fact]
    public void Level48_a_jump_from_the_edge_still_falls_into_the_gap()
    {
        using var s = new KuralSahnesi(48);
        var (kopek, _, _) = Kopek(s);
        // The button stays down until the dog is at most 20 units short of SolKenarX, so the jump
        // starts from the edge of the gap.
        s.Host.PointerDown(s.Host.ScreenPointOf("sagBut"));
        while (kopek.Transform.LocalPosition.X < bolum48.SolKenarX - 20) s.Host.Step();
        s.Host.PointerUp();
        s.Host.Click("jumpButton");
        s.Host.Advance(2.5f);
        // One wrong report or more is accepted, since the rule is only that the fall is reported
        // and the level is not finished.
        Assert.True(s.Kontrol.Yanlis >= 1);
        Assert.Equal(0, s.Kontrol.Bitti);
    }

    [Theory]
    [InlineData(1, "Zıpla")]
    [InlineData(2, "Jump")]
    public void Level48_the_jump_label_follows_the_language(int dil, string etiket)
    {
        using var s = new KuralSahnesi(48, dil);
        Assert.Equal(etiket, s.Host.Find("jumpButton").GetComponentInChildren<Text>()!.Value);
    }

    /// <summary>
    /// With the margin of 115.29, -265 staying a trigger and -290 turning solid place the dog's
    /// centre between -174.71 and -149.71. A change to its resting height can therefore flip the
    /// middle rows.
    /// </summary>
    [Theory]
    [InlineData(-240, true)]    // too high: the dog would fall through
    [InlineData(-265, true)]
    [InlineData(-290, false)]   // more than 115.29 below the dog's centre: solid
    [InlineData(-500, false)]
    public void Level61_the_sentence_is_solid_only_when_let_go_well_below_the_dog(float y, bool tetik)
    {
        using var s = new KuralSahnesi(61);
        var b = s.Script<bolum49>();
        var kutu = b.textGO!.GetComponent<BoxCollider2D>()!;
        var p = s.Host.ScreenPointOf("bolumSorusuText");
        s.Host.PointerDown(p);
        // A short first drag checks the held state before the sentence reaches the height under
        // test.
        s.Host.MovePointer(p + new Vector2(0, 30), 2);
        Assert.True(kutu.IsTrigger);   // held: passes through everything
        var hedef = s.Ekran(new Vector2(40, y));
        s.Host.MovePointer(hedef, 8);
        s.Host.PointerUp(hedef);
        Assert.Equal(tetik, kutu.IsTrigger);
    }

    [Fact]
    public void Level61_the_dog_never_goes_right_of_458()
    {
        using var s = new KuralSahnesi(61);
        var kopek = s.Host.Find("kopek");
        s.Host.Step(5);
        // Placed well past the limit by hand, the dog must be back exactly on SagSinir after a
        // single frame.
        kopek.Transform.LocalPosition = new Vector3(600, kopek.Transform.LocalPosition.Y, 0);
        s.Host.Step();
        Assert.Equal(bolum49_kopek.SagSinir, kopek.Transform.LocalPosition.X);
    }

    /// <summary>
    /// The distances are measured from the middle to each finger, so 40 to 140 widens the gap by
    /// 200 px and adds 10, or 0.05 per pixel. From 40 to 400 the gap grows by 720 px, which would
    /// add 36, and the limit cuts the size to 120.
    /// </summary>
    [Theory]
    [InlineData(40, 400, 120, false)]   // a wide spread stops at 120
    [InlineData(40, 140, 110, false)]   // 200 px more between the fingers: 10 bigger
    [InlineData(400, 40, 100, false)]   // pinching in never goes below 100
    [InlineData(40, 400, 120, true)]    // facing left: the same sizes, and it still faces left
    [InlineData(40, 140, 110, true)]
    [InlineData(400, 40, 100, true)]
    [InlineData(40, 40, 100, true)]     // two fingers that only touch
    public void Level71_the_pinch_sizes_the_dog_between_100_and_120_and_keeps_its_facing(float bas, float son, float olcek, bool sola)
    {
        using var s = new KuralSahnesi(71);
        var kopek = s.Host.Find("kopek");
        if (sola)
        {
            s.Host.Advance(0.5f);
            s.Host.Click("solBut");
            Assert.True(kopek.Transform.LocalScale.X < 0);
        }
        // up and down the dog, where the screen has room for the fingers
        s.Host.IkiParmak(s.Host.ScreenPointOf(kopek), bas, son, yon: Vector2.UnitY);
        Assert.Equal(sola ? -olcek : olcek, kopek.Transform.LocalScale.X, 2);
        Assert.Equal(olcek, kopek.Transform.LocalScale.Y, 2);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Level71_one_or_three_fingers_do_not_resize(int parmak)
    {
        using var s = new KuralSahnesi(71);
        var kopek = s.Host.Find("kopek");
        var o = s.Host.ScreenPointOf(kopek);
        for (int i = 0; i < parmak; i++) s.Host.TouchDown(i, o + new Vector2(40 * i, 0));
        s.Host.Step();
        for (int k = 1; k <= 5; k++)
        {
            // Finger i stands at i times a spacing that grows from 40 to 340 px, so finger 0 stays
            // put and three fingers spread far enough that a resize would show.
            for (int i = 0; i < parmak; i++) s.Host.TouchMove(i, o + new Vector2((40 + 60 * k) * i, 0));
            s.Host.Step();
        }
        Assert.Equal(100, kopek.Transform.LocalScale.X);
    }

    /// <summary>
    /// The stronger push starts between 118 and 119 and must depend on the size without its sign,
    /// because a dog facing left has a negative X scale.
    /// </summary>
    [Theory]
    [InlineData(120, false, 4.125f)]
    [InlineData(120, true, -4.125f)]
    [InlineData(119, false, 4.125f)]
    [InlineData(118, false, 2.5f)]   // not quite big enough: the ordinary jump
    [InlineData(100, true, -2.5f)]
    public void Level71_a_big_dog_jumps_harder_facing_either_way_and_keeps_its_size_when_turned(float olcek, bool sola, float vx)
    {
        using var s = new KuralSahnesi(71);
        var kopek = s.Host.Find("kopek");
        var rb = kopek.GetComponent<Rigidbody2D>()!;
        // Setting the scale directly gives exact sizes on both sides of the threshold without
        // going through a pinch.
        kopek.Transform.LocalScale = new Vector3(olcek, olcek, olcek);
        s.Host.Advance(0.5f);
        // a few steps right, clear of the wall on the left
        s.Host.PointerDown(s.Host.ScreenPointOf("sagBut"));
        s.Host.Advance(0.3f);
        s.Host.PointerUp();
        s.Host.Step(3);
        if (sola) s.Host.Click("solBut");
        Assert.Equal(sola ? -olcek : olcek, kopek.Transform.LocalScale.X);
        s.Host.Step(2);
        s.Kontrol.oyunOynanabilirMi = false;   // the jump does not ask
        s.Host.Click("jumpButton");
        s.Host.Step();
        Assert.Equal(vx, rb.Velocity.X, 1);
        // The bar rises with the push: above 3.625 for the big dog and above 2 for the ordinary
        // jump, the 0.5 leaving room for the speed gravity takes in the first frame.
        Assert.True(rb.Velocity.Y > MathF.Abs(vx) - 0.5f);
    }
}
