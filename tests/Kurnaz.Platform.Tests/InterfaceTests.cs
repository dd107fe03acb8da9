/*
 * Drives buttons, fields, a dropdown, contact shapes, touches and a scroll view through the
 * headless host's simulated input, and checks what the components saw. Scene builds the host, the
 * canvas and a Counter, and MakeButton ties a button's click to that counter, so N tells how many
 * clicks got through. Tests that use a scene step once after building it and before sending input.
 * The test that calls Scene owns the host and must dispose it, which the "_h" variables do.
 */
namespace Kurnaz.Platform.Tests;

public class InterfaceTests
{
    private sealed class Counter : Component
    {
        public int N;
        public void Hit() => N++;
    }

    /// <summary>
    /// Keeps the press hooks and the pointer events in one list, so that their order among each
    /// other can be checked.
    /// </summary>
    private sealed class PressLog : Component
    {
        public readonly List<string> Got = new();
        protected override void OnPress() => Got.Add("press");
        protected override void OnDrag() => Got.Add("drag");
        protected override void OnRelease() => Got.Add("release");
        protected override void OnPointerDown(PointerEvent e) => Got.Add("down");
        protected override void OnPointerEnter(PointerEvent e) => Got.Add("enter");
    }

    /// <summary>
    /// The size goes to the camera and changes world units only: canvas points still match screen
    /// pixels. The host comes back undisposed.
    /// </summary>
    private static (HeadlessHost host, Canvas canvas, Counter counter) Scene(float size = 5)
    {
        var host = new HeadlessHost();
        var (_, canvas) = SceneKit.CameraAndCanvas(size);
        var counter = new GameObject("counter").AddComponent<Counter>();
        return (host, canvas, counter);
    }

    /// <summary>
    /// The name is what host.Click and ScreenPointOf look the button up by; x and y are its offset
    /// on the parent.
    /// </summary>
    private static Button MakeButton(Transform parent, string name, Counter c, float x = 0, float y = 0)
    {
        var go = GameObject.Ui(name, parent, 300, 150);
        go.RectTransform!.AnchoredPosition = new Vector2(x, y);
        go.AddComponent<Image>();
        var b = go.AddComponent<Button>();
        b.OnClick.Add(c, k => k.Hit());
        return b;
    }

    /// <summary>
    /// The camera's size is half the height it sees, so a canvas 1920 high has 1920 / (2 × 5) = 192
    /// units to a world unit, and 1920 / (2 × 960) = 1 in the second case.
    /// </summary>
    [Theory]
    [InlineData(5f, 192f)]
    [InlineData(960f, 1f)]
    public void Screen_points_map_to_canvas_points_through_the_camera(float size, float unitsPerWorld)
    {
        var (host, canvas, _) = Scene(size);
        using var _h = host;
        var rt = canvas.GameObject.RectTransform!;
        // The canvas has its origin at the middle of the screen, pixel 540, 960, so the offset
        // added here must come back unchanged.
        Assert.True(RectUtil.ScreenPointToLocalPointInRectangle(rt, new Vector2(540 + 100, 960 - 50), null, out var local));
        Assert.Equal(100, local.X, 3);
        Assert.Equal(-50, local.Y, 3);
        var world = rt.TransformPoint(new Vector3(local, 0));
        // At size 5 that is 100 / 192, about 0.52 world units.
        Assert.Equal(100 / unitsPerWorld, world.X, 4);
        Assert.Equal(0f, world.Z, 4); // canvas plane
        // Ten pixels left of the screen's edge there is no canvas point to give.
        Assert.False(RectUtil.ScreenPointToLocalPointInRectangle(rt, new Vector2(-10, 5), null, out _));
    }

    [Fact]
    public void An_overlay_above_a_button_takes_the_press_and_a_disabled_button_never_clicks()
    {
        var (host, canvas, c) = Scene();
        using var _h = host;
        var b = MakeButton(canvas.Transform, "b", c);
        host.Step();
        host.Click("b");
        Assert.Equal(1, c.N);

        b.Interactable = false;
        host.Click("b");
        Assert.Equal(1, c.N);
        b.Interactable = true;

        // Made after the button under the same parent, so it lies above it. It covers the whole
        // canvas, and being half transparent does not let the press through.
        var overlay = GameObject.Ui("overlay", canvas.Transform, 1080, 1920);
        overlay.AddComponent<Image>().Color = new Color(0, 0, 0, 0.5f);
        host.Click("b");
        Assert.Equal(1, c.N);
        overlay.SetActive(false);
        host.Click("b");
        Assert.Equal(2, c.N);
    }

    [Fact]
    public void A_click_shorter_than_a_frame_still_clicks_once()
    {
        var (host, canvas, c) = Scene();
        using var _h = host;
        MakeButton(canvas.Transform, "b", c);
        host.Step();
        // Fed by hand so that both changes wait in the queue together. They are spread over two
        // frames, the press in the first and the release in the second, so neither is lost.
        host.Feed.FeedPointer = host.ScreenPointOf("b");
        host.Feed.QueueButton(true);
        host.Feed.QueueButton(false); // both before the next frame
        host.Step();
        Assert.True(Input.PointerWentDown);
        host.Step();
        Assert.True(Input.PointerWentUp);
        Assert.Equal(1, c.N);
        // More frames, to show that the click is not repeated.
        host.Step(3);
        Assert.False(Input.PointerHeld);
        Assert.Equal(1, c.N);
    }

    [Fact]
    public void A_click_needs_press_and_release_over_the_same_button()
    {
        var (host, canvas, c) = Scene();
        using var _h = host;
        MakeButton(canvas.Transform, "b", c, 0, 0);
        host.Step();
        var p = host.ScreenPointOf("b");
        // The button reaches 150 to either side of its centre, so 400 is well outside. The first
        // drag starts on it and ends off it, the second the other way round.
        host.Drag(p, p + new Vector2(400, 0));
        Assert.Equal(0, c.N);
        host.Drag(p + new Vector2(400, 0), p);
        Assert.Equal(0, c.N);
    }

    [Fact]
    public void A_contact_shape_gets_press_drag_release_even_after_the_pointer_leaves_it()
    {
        var (host, canvas, _) = Scene();
        using var _h = host;
        var go = GameObject.Ui("bush", canvas.Transform, 200, 200);
        // No Image here: the collider alone makes the object pressable.
        go.AddComponent<BoxCollider2D>();
        var log = go.AddComponent<PressLog>();
        host.Step();
        var p = host.ScreenPointOf("bush");
        host.PointerDown(p);
        // Far outside the 200 wide shape, yet the moves go on to the object that took the press.
        // Each MovePointer yields one "drag".
        host.MovePointer(p + new Vector2(600, 600));
        host.MovePointer(p + new Vector2(700, 600));
        host.PointerUp();
        Assert.Equal(new[] { "enter", "down", "press", "drag", "drag", "release" }, log.Got);
    }

    [Fact]
    public void Typing_edits_the_focused_field_by_whole_characters()
    {
        var (host, canvas, _) = Scene();
        using var _h = host;
        var go = GameObject.Ui("field", canvas.Transform, 400, 120);
        go.AddComponent<Image>();
        var f = go.AddComponent<InputField>();
        f.CharacterLimit = 5;
        host.Step();
        host.Type("x");
        Assert.Equal("", f.Text); // not focused yet
        // The last character takes two UTF-16 units, so the string's Length is 4 for three
        // characters. Backspace must remove both units or half a character would stay behind.
        host.TypeInto("field", "ğü😀");
        Assert.Equal("ğü😀", f.Text);
        host.Backspace();
        Assert.Equal("ğü", f.Text);
        // Two characters are in the box and the limit is five, so the first three get in and
        // "bcdef" is dropped.
        host.Type("İıabcdef");
        Assert.Equal("ğüİıa", f.Text); // limit in characters
        // Pressing outside the field takes its focus away, so the next letter goes nowhere.
        host.Tap(new Vector2(5, 5)); // elsewhere
        host.Type("z");
        Assert.Equal("ğüİıa", f.Text);
    }

    [Fact]
    public void Integer_fields_keep_a_sign_and_digits_only()
    {
        var (host, canvas, _) = Scene();
        using var _h = host;
        var go = GameObject.Ui("field", canvas.Transform, 400, 120);
        go.AddComponent<Image>();
        var f = go.AddComponent<InputField>();
        f.ContentType = ContentType.IntegerNumber;
        host.Step();
        // The letter and the plus are dropped one by one while the rest is kept: "-", "1", "2",
        // "3".
        host.TypeInto("field", "-1a2+3");
        Assert.Equal("-123", f.Text);
    }

    [Fact]
    public void A_dropdown_opens_on_click_and_a_press_on_an_option_picks_it()
    {
        var (host, canvas, _) = Scene();
        using var _h = host;
        var go = GameObject.Ui("dd", canvas.Transform, 400, 110);
        go.AddComponent<Image>();
        var dd = go.AddComponent<Dropdown>();
        dd.Options.AddRange(new[] { "Türkçe", "English" });
        var picked = new List<int>();
        dd.OnValueChanged.AddListener(picked.Add);
        host.Step();
        host.Click("dd");
        Assert.True(dd.IsOpen);
        var p = host.ScreenPointOf("dd");
        // Half the control (55), the whole first row (110) and half the next (55) make 220 below
        // the centre, which is index 1, "English".
        host.Tap(p + new Vector2(0, -55 - 110 - 55)); // middle of the second row below the control
        Assert.False(dd.IsOpen);
        Assert.Equal(1, dd.Value);
        Assert.Equal(new[] { 1 }, picked);
        // Changes the value without calling the listener, so the list keeps its single entry.
        dd.SetValueWithoutNotify(0);
        Assert.Equal(new[] { 1 }, picked);
    }

    [Fact]
    public void Touches_report_began_moved_stationary_and_ended()
    {
        using var host = new HeadlessHost();
        var phases = new List<string>();
        // Writes a bar after every frame, even one without touches, so the empty last frame shows
        // as a bar of its own.
        void Snap() { foreach (var t in Input.Touches) phases.Add($"{t.FingerId}:{t.Phase}"); phases.Add("|"); }
        host.TouchDown(1, new Vector2(100, 100));
        host.TouchDown(2, new Vector2(300, 100));
        host.Step(); Snap();
        host.TouchMove(1, new Vector2(120, 100));
        host.Step(); Snap();
        // Finger 1 did not move in this frame, so it falls back to Stationary. Finger 2 is
        // reported once more as Ended and is gone in the next.
        host.TouchUp(2);
        host.Step(); Snap();
        host.TouchUp(1);
        host.Step(); Snap();
        host.Step(); Snap();
        Assert.Equal("1:Began 2:Began | 1:Moved 2:Stationary | 1:Stationary 2:Ended | 1:Ended | |", string.Join(" ", phases));
        Assert.Equal(0, Input.TouchCount);
    }

    [Fact]
    public void The_primary_button_is_touch_zero()
    {
        using var host = new HeadlessHost();
        host.PointerDown(new Vector2(10, 20));
        Assert.Equal(1, Input.TouchCount);
        // Compares the whole value: finger 0, the position, no movement yet, and the phase.
        // PointerDown has run the frame itself, so no Step is needed before it.
        Assert.Equal(new Touch(0, new Vector2(10, 20), Vector2.Zero, TouchPhase.Began), Input.GetTouch(0));
        host.MovePointer(new Vector2(15, 20));
        Assert.Equal(new Vector2(5, 0), Input.GetTouch(0).DeltaPosition);
        host.PointerUp();
        Assert.Equal(TouchPhase.Ended, Input.GetTouch(0).Phase);
        // The ended touch stays readable for one frame; the next one drops it.
        host.Step();
        Assert.Equal(0, Input.TouchCount);
    }

    [Fact]
    public void A_scroll_view_scrolls_by_drag_clips_what_lies_outside_and_keeps_its_bounds()
    {
        var (host, canvas, c) = Scene();
        using var _h = host;
        var view = GameObject.Ui("view", canvas.Transform, 600, 600);
        view.AddComponent<Image>().Color = Color.White;
        view.AddComponent<RectMask>();
        var sr = view.AddComponent<ScrollRect>();
        var content = GameObject.Ui("content", view.Transform, 600, 0);
        var crt = content.RectTransform!;
        // The pivot is at the top edge and the 600 high view ends 300 above its centre, so y = 300
        // puts the content's top at the view's top and lets it grow downwards.
        crt.Pivot = new Vector2(0.5f, 1); crt.AnchoredPosition = Vector2.Zero; crt.LocalPosition = new Vector3(0, 300, 0);
        var lg = content.AddComponent<LayoutGroup>();
        // Takes the height from the rows, 10 × 200 = 2000, although the content was made with a
        // height of 0.
        lg.FitContent = true;
        for (int i = 0; i < 10; i++) MakeButton(content.Transform, "row" + i, c).RectTransform.SizeDelta = new Vector2(500, 200);
        sr.Content = crt;
        host.Step();
        Assert.Equal(2000f, crt.SizeDelta.Y);
        // laid out far below the view: clipped, so not pressable (the host itself would refuse a press no player could make)
        host.RefuseUnreachable = false;
        host.Click("row9");
        host.RefuseUnreachable = true;
        Assert.Equal(0, c.N);
        var p = host.ScreenPointOf("view");
        // Pulling up by 300 moves the content from 300 towards 600; the range below allows up to
        // 50 of the pull to be lost on the way.
        host.Drag(p, p + new Vector2(0, 300), 10);
        Assert.InRange(crt.LocalPosition.Y, 300 + 250, 300 + 300);
        Assert.Equal(0, c.N); // a drag is not a click
        // Content of 2000 in a view of 600 has 1400 to travel, so a pull of 3000 must stop at 300
        // + 1400 = 1700.
        host.Drag(p, p + new Vector2(0, 3000), 10);
        Assert.Equal(-300 + 2000, crt.LocalPosition.Y, 1); // content's bottom at the view's bottom
    }
}
