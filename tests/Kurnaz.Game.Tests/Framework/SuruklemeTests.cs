/*
 * Exercises the two drag components, tutSurukle and takipSurukle, and the pointer-to-scene point
 * given by Isaretci. The drag tests build a CiplakSahne, add one component to a box, step the host
 * once and then send presses and moves in screen pixels, reading the box's transform afterwards.
 * tutSurukle keeps the offset between grab point and box, and leaves z alone; takipSurukle puts
 * the box's centre on the pointer and sets local z to -1 at release. Both hold the box still while
 * oyunOynanabilirMi is false.
 */
namespace Kurnaz.Game.Tests.Framework;

public class SuruklemeTests
{
    [Theory]
    [InlineData(5f, 540f, 960f)]
    [InlineData(5f, 0f, 0f)]
    [InlineData(5f, 1079f, 1919f)]
    [InlineData(960f, 200f, 1500f)]
    [InlineData(960f, -300f, 2500f)]   // off the screen still converts
    public void Pointer_point_lies_on_the_canvas_point_just_in_front_of_it(float size, float sx, float sy)
    {
        using var s = new CiplakSahne(size);
        s.Host.MovePointer(new Vector2(sx, sy));
        var p = Isaretci.FareDunyaNoktasi();
        // The screen's middle (540, 960) becomes (0, 0), so the corner (0, 0) becomes (-540,
        // -960).
        var canvasPoint = new Vector2(sx - 540, sy - 960); // the canvas fills the screen, centred
        var expected = s.Canvas.Transform.TransformPoint(new Vector3(canvasPoint, 0));
        Assert.Equal(expected.X, p.X, 3);
        Assert.Equal(expected.Y, p.Y, 3);
        // The point lies 0.01 nearer the viewer than the canvas, which here means a smaller z.
        Assert.Equal(s.Canvas.Transform.Position.Z - 0.01f, p.Z, 5);
    }

    [Fact]
    public void Offset_drag_keeps_the_grabbed_point_under_the_pointer_and_its_own_z()
    {
        using var s = new CiplakSahne(960); // one screen pixel is one scene unit
        var kutu = s.Kutu("kutu", new Vector2(100, -200));
        kutu.AddComponent<tutSurukle>();
        // A z of 7 differs from both 0 and -1, so a drag that reset z would show up in the checks
        // below.
        kutu.Transform.LocalPosition = new Vector3(100, -200, 7);
        s.Host.Step();
        var z = kutu.Transform.Position.Z;
        var basla = kutu.Transform.Position;
        // The grab is 60 right of and 50 above the box's centre. A drag that centred the box would
        // add that offset to the expected (10, 5).
        var grab = s.Ekran(new Vector2(160, -150)); // well off the centre
        s.Host.PointerDown(grab);
        s.Host.MovePointer(grab + new Vector2(10, 5));
        var moved = kutu.Transform.Position - basla;
        Assert.Equal(10, moved.X, 3);
        Assert.Equal(5, moved.Y, 3);
        Assert.Equal(z, kutu.Transform.Position.Z, 5);
        // Moves are measured from the grab point, not from the last move, so the total is (-300,
        // 400) and not (-290, 405).
        s.Host.MovePointer(grab + new Vector2(-300, 400));
        s.Host.PointerUp();
        var total = kutu.Transform.Position - basla;
        Assert.Equal(-300, total.X, 3);
        Assert.Equal(400, total.Y, 3);
        Assert.Equal(z, kutu.Transform.Position.Z, 5);
    }

    [Fact]
    public void Play_flag_off_freezes_the_drag_until_a_new_press()
    {
        using var s = new CiplakSahne(960);
        var kutu = s.Kutu("kutu", new Vector2(0, 0));
        kutu.AddComponent<tutSurukle>();
        s.Host.Step();
        // an earlier accepted grab, so a stale grab point exists
        s.Host.Drag(s.Ekran(Vector2.Zero), s.Ekran(new Vector2(50, 0)), 2);
        // The box now rests 50 to the right, which is why the next press is aimed at (50, 0).
        var yer = kutu.Transform.Position;

        s.Kontrol.oyunOynanabilirMi = false;
        var p = s.Ekran(new Vector2(50, 0));
        s.Host.PointerDown(p);
        s.Host.MovePointer(p + new Vector2(200, 100));
        Assert.Equal(yer, kutu.Transform.Position);
        s.Kontrol.oyunOynanabilirMi = true;    // allowed again in the middle of the same press
        // Only an accepted press starts a drag, so setting the flag again must not let this one
        // take hold with the old grab point.
        s.Host.MovePointer(p + new Vector2(-200, 300));
        Assert.Equal(yer, kutu.Transform.Position);
        s.Host.PointerUp();

        s.Host.Drag(p, p + new Vector2(0, -100), 3);
        Assert.Equal(yer.Y - 100, kutu.Transform.Position.Y, 3);
    }

    [Theory]
    [InlineData(SurukleEkseni.X)]
    [InlineData(SurukleEkseni.Y)]
    public void One_axis_offset_drag_leaves_the_other_coordinate(SurukleEkseni eksen)
    {
        using var s = new CiplakSahne(960);
        var kutu = s.Kutu("kutu", new Vector2(0, 0));
        kutu.AddComponent<TekEksen>().Eksen = eksen;
        s.Host.Step();
        // The pointer goes 100 right and 200 up; axis X must give (100, 0) and axis Y (0, 200).
        s.Host.Drag(s.Ekran(new Vector2(30, 30)), s.Ekran(new Vector2(130, 230)), 4);
        var l = kutu.Transform.LocalPosition;
        Assert.Equal(eksen == SurukleEkseni.X ? 100 : 0, l.X, 3);
        Assert.Equal(eksen == SurukleEkseni.Y ? 200 : 0, l.Y, 3);
    }

    private sealed class TekEksen : tutSurukle
    {
        public SurukleEkseni Eksen;
        /// <summary>
        /// Reads the field at each access, so a test can choose the axis after AddComponent has
        /// already returned.
        /// </summary>
        protected override SurukleEkseni eksen => Eksen;
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(5f)]
    [InlineData(-3f)]
    public void Follow_drag_centres_on_the_pointer_and_settles_at_local_z_minus_one(float startZ)
    {
        using var s = new CiplakSahne();
        var kutu = s.Kutu("kutu", new Vector2(-200, 300));
        kutu.AddComponent<takipSurukle>();
        kutu.Transform.LocalPosition = new Vector3(-200, 300, startZ);
        s.Host.Step();
        var grab = s.Ekran(new Vector2(-140, 340));
        s.Host.PointerDown(grab);
        var to = s.Ekran(new Vector2(250, -400));
        s.Host.MovePointer(to);   // first drag frame
        var p = Isaretci.FareDunyaNoktasi();
        // During the drag the box takes the pointer's whole point, z included; the local z of -1
        // comes only with the release.
        Assert.Equal(p, kutu.Transform.Position);
        Assert.Equal(s.Canvas.Transform.Position.Z - 0.01f, kutu.Transform.Position.Z, 5);
        s.Host.PointerUp();
        var l = kutu.Transform.LocalPosition;
        Assert.Equal(250, l.X, 2);
        Assert.Equal(-400, l.Y, 2);
        Assert.Equal(-1, l.Z);
    }

    [Fact]
    public void Follow_drag_does_not_move_while_play_is_blocked()
    {
        using var s = new CiplakSahne();
        var kutu = s.Kutu("kutu", new Vector2(-200, 300));
        kutu.AddComponent<takipSurukle>();
        s.Host.Step();
        var yer = kutu.Transform.Position;
        s.Kontrol.oyunOynanabilirMi = false;
        s.Host.PointerDown(s.Ekran(new Vector2(-200, 300)));
        s.Host.MovePointer(s.Ekran(new Vector2(250, -400)));
        s.Host.MovePointer(s.Ekran(new Vector2(300, -300)));
        // Compares x and y alone, so this test makes no demand on z.
        Assert.Equal(yer.XY(), kutu.Transform.Position.XY());
        s.Host.PointerUp();
    }

    [Fact]
    public void A_tap_without_a_drag_still_settles_a_follow_dragged_object()
    {
        using var s = new CiplakSahne();
        var kutu = s.Kutu("kutu", new Vector2(10, 20));
        kutu.AddComponent<takipSurukle>();
        kutu.Transform.LocalPosition = new Vector3(10, 20, 4);
        s.Host.Step();
        // No move takes place, yet z goes from 4 to -1: settling hangs on the release, not on
        // having dragged.
        s.Host.Click("kutu");
        Assert.Equal(new Vector3(10, 20, -1), kutu.Transform.LocalPosition);
    }
}
