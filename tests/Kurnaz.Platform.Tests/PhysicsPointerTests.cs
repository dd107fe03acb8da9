/*
 * Checks which object receives OnPress, OnDrag and OnRelease when the pointer acts on 2D collider
 * shapes. A Presses component logs the three callbacks of its object, while HeadlessHost turns
 * canvas points into screen points and plays taps and drags there. The tests cover shapes and
 * interface elements lying over each other, a body that has fallen since it was made, and a
 * PressArea that reaches beyond the contact shape.
 */
namespace Kurnaz.Platform.Tests;

public class PhysicsPointerTests
{
    private sealed class Presses : Component
    {
        public readonly List<string> Got = new();
        protected override void OnPress() => Got.Add("press");
        protected override void OnDrag() => Got.Add("drag");
        protected override void OnRelease() => Got.Add("release");
    }

    /// <summary>
    /// pressed names the object that must get the whole drag, or is null when neither may: an image
    /// on top takes the pointer although it has no shape, a text or a hidden shape lets it through.
    /// </summary>
    [Theory]
    [InlineData("nothing", "under")]
    [InlineData("shape", "cover")]
    [InlineData("image", null)]
    [InlineData("text", "under")]
    [InlineData("hidden shape", "under")]
    public void The_topmost_shape_gets_the_press_unless_an_interface_element_lies_above(string cover, string? pressed)
    {
        using var host = new HeadlessHost();
        var (_, canvas) = SceneKit.CameraAndCanvas();
        var under = GameObject.Ui("under", canvas.Transform, 300, 300);
        under.AddComponent<BoxCollider2D>();
        var underLog = under.AddComponent<Presses>();
        var top = GameObject.Ui("cover", canvas.Transform, 300, 300);
        top.RectTransform!.AnchoredPosition = new Vector2(50, 0);
        switch (cover)
        {
            case "shape": top.AddComponent<CircleCollider2D>(); break;
            case "image": top.AddComponent<Image>(); break;
            case "text": top.AddComponent<Text>().Value = "soru"; break;
            case "hidden shape": top.AddComponent<BoxCollider2D>(); top.SetActive(false); break;
        }
        var topLog = top.AddComponent<Presses>();
        host.Step();

        // Canvas x = 20 lies inside both: under spans -150 to 150, the cover, shifted by 50, spans
        // -100 to 200.
        var p = host.ScreenPointOfCanvas(canvas, new Vector2(20, 0));
        host.Drag(p, p + new Vector2(500, 0), steps: 3);
        // One drag line for each of the three steps; the object that is not pressed must hear
        // nothing.
        var expected = new[] { "press", "drag", "drag", "drag", "release" };
        Assert.Equal(pressed == "under" ? expected : Array.Empty<string>(), underLog.Got);
        Assert.Equal(pressed == "cover" ? expected : Array.Empty<string>(), topLog.Got);
    }

    [Fact]
    public void A_falling_body_is_pressed_where_it_is_now()
    {
        using var host = new HeadlessHost();
        var (_, canvas) = SceneKit.CameraAndCanvas();
        var dog = GameObject.Ui("dog", canvas.Transform, 200, 200);
        dog.AddComponent<BoxCollider2D>();
        dog.AddComponent<Rigidbody2D>();
        var log = dog.AddComponent<Presses>();
        host.Advance(0.5f); // falls about 1.2 world units, more than half its height
        // The canvas centre, where the dog began; by now its top edge is below this point, so the
        // tap must miss.
        var start = host.ScreenPointOfCanvas(canvas, Vector2.Zero);
        host.Tap(start);
        Assert.Empty(log.Got);
        host.Tap(host.ScreenPointOf(dog));
        Assert.Equal(new[] { "press", "release" }, log.Got);
    }
    [Fact]
    public void A_press_area_takes_presses_past_the_contact_shape_and_touches_nothing_there()
    {
        using var host = new HeadlessHost();
        var (_, canvas) = SceneKit.CameraAndCanvas();
        var piece = GameObject.Ui("piece", canvas.Transform, 100, 100);
        piece.AddComponent<BoxCollider2D>().IsTrigger = true;
        piece.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        // Measured from the object's centre: y runs from -250 to 50, while the contact box ends at
        // -50. So -120 is a press and -260 is not.
        piece.AddComponent<PressArea>().Box = new Rect(-50, -250, 100, 300);
        var log = piece.AddComponent<Presses>();
        var contacts = piece.AddComponent<ContactLog>();
        // another shape lying over the press area but clear of the contact box
        var other = GameObject.Ui("other", canvas.Transform, 100, 100);
        // Spans y from -230 to -130, over the press area only; at -60 it reaches up to -10 and
        // overlaps the contact box.
        other.RectTransform!.AnchoredPosition = new Vector2(0, -180);
        other.AddComponent<BoxCollider2D>().IsTrigger = true;
        other.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        other.SetActive(false);
        host.Step(3);

        var p = host.ScreenPointOfCanvas(canvas, new Vector2(0, -120));
        host.Tap(p);
        Assert.Equal(new[] { "press", "release" }, log.Got);
        host.Tap(host.ScreenPointOfCanvas(canvas, new Vector2(0, -260)));
        Assert.Equal(2, log.Got.Count);

        other.SetActive(true);
        host.Step(3);
        Assert.Empty(contacts.Got);
        // the contact box itself still touches
        other.RectTransform.AnchoredPosition = new Vector2(0, -60);
        host.Step(3);
        Assert.Equal(1, contacts.Count("trigger-begin", "other"));
    }
}
