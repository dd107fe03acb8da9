/*
 * Feeds pointer, finger and key events to a HeadlessHost and reads back what the static Input
 * class, or a focused text field, makes of them. Input changes only when a frame runs. TouchDown,
 * TouchMove and TouchUp just queue a change and need a Step after them, while PointerDown,
 * MovePointer and PointerUp run a frame themselves. The order of these calls therefore decides
 * which changes share a frame, and with it the phases and list order the tests expect.
 */
namespace Kurnaz.Platform.Tests;

/// <summary>What the game reads of the pointer, the fingers and the keyboard.</summary>
public class InputTests
{
    /// <summary>
    /// Three points far apart, so a touch's position shows which source it came from.
    /// </summary>
    private static readonly Vector2 MousePoint = new(100, 100), FingerA = new(300, 300), FingerB = new(600, 600);

    /// <summary>
    /// The mouse goes ahead of the fingers, and with multi-touch off only the head of that list is
    /// left: 0 while the mouse is held, otherwise finger 1.
    /// </summary>
    [Theory]
    // multi-touch, mouse held → the finger ids the game sees, in order
    [InlineData(true, true, new[] { 0, 1, 2 })]
    [InlineData(true, false, new[] { 1, 2 })]
    [InlineData(false, true, new[] { 0 })]
    [InlineData(false, false, new[] { 1 })]
    public void The_mouse_is_touch_zero_and_with_multi_touch_off_only_one_touch_counts(bool multi, bool mouse, int[] ids)
    {
        using var host = new HeadlessHost();
        Input.MultiTouchEnabled = multi;
        host.TouchDown(1, FingerA);
        host.TouchDown(2, FingerB);
        // PointerDown runs the frame that also takes in both queued fingers. Without the mouse a
        // plain Step has to do it. Either way just one frame passes, which is why all phases are
        // still Began.
        if (mouse) host.PointerDown(MousePoint); else host.Step();
        Assert.Equal(ids, Input.Touches.Select(t => t.FingerId));
        Assert.Equal(ids.Length, Input.TouchCount);
        if (mouse) Assert.Equal(MousePoint, Input.GetTouch(0).Position);
        Assert.All(Input.Touches, t => Assert.Equal(TouchPhase.Began, t.Phase));
    }

    [Fact]
    public void A_finger_goes_through_its_phases_and_a_lifted_one_leaves_the_list()
    {
        using var host = new HeadlessHost();
        host.TouchDown(1, FingerA);
        host.Step();
        Assert.Equal(new Touch(1, FingerA, Vector2.Zero, TouchPhase.Began), Input.GetTouch(0));
        // A frame with no new event for the finger turns Began into Stationary.
        host.Step();
        Assert.Equal(TouchPhase.Stationary, Input.GetTouch(0).Phase);
        // The delta is the movement since the last frame: from (300, 300) to (315, 295) gives (15,
        // -5).
        host.TouchMove(1, FingerA + new Vector2(15, -5));
        host.Step();
        Assert.Equal(new Touch(1, FingerA + new Vector2(15, -5), new Vector2(15, -5), TouchPhase.Moved), Input.GetTouch(0));

        // A lifted finger stays in the list for one frame as Ended, so the game can react to it,
        // and is gone in the next.
        host.TouchUp(1);
        host.Step();
        Assert.Equal(1, Input.TouchCount);
        Assert.Equal(TouchPhase.Ended, Input.GetTouch(0).Phase);
        Assert.Equal(FingerA + new Vector2(15, -5), Input.GetTouch(0).Position); // where it was lifted
        host.Step();
        Assert.Equal(0, Input.TouchCount);

        host.TouchDown(1, FingerB); // the same finger again is a new touch
        host.Step();
        // The delta is zero and not the way from (315, 295), so nothing of the earlier touch with
        // this id is carried over.
        Assert.Equal(new Touch(1, FingerB, Vector2.Zero, TouchPhase.Began), Input.GetTouch(0));
        host.TouchUp(7); // a finger that was never down
        host.Step();
        Assert.Equal(1, Input.TouchCount);
    }

    [Fact]
    public void A_fed_finger_zero_and_the_mouse_end_like_any_other_touch()
    {
        using var host = new HeadlessHost();
        // Uses the id that the mouse also reports, so both sources of touch 0 run through the same
        // list in one test.
        host.TouchDown(0, FingerA);
        host.TouchDown(1, FingerB);
        host.Step();
        host.TouchUp(0);
        host.Step();
        // The finger still down is listed before the lifted one, although its id is higher.
        Assert.Equal(new[] { (1, TouchPhase.Stationary), (0, TouchPhase.Ended) }, Input.Touches.Select(t => (t.FingerId, t.Phase)));
        host.PointerDown(MousePoint);
        // Only queued here. The frame run by PointerUp ends finger and mouse together, with the
        // mouse listed first.
        host.TouchUp(1);
        host.PointerUp();
        Assert.Equal(new[] { (0, TouchPhase.Ended), (1, TouchPhase.Ended) }, Input.Touches.Select(t => (t.FingerId, t.Phase)));
        host.Step();
        Assert.Equal(0, Input.TouchCount);
    }

    [Fact]
    public void The_mouse_touch_ends_with_the_release_and_then_leaves_the_list()
    {
        using var host = new HeadlessHost();
        host.PointerDown(MousePoint);
        host.MovePointer(MousePoint + new Vector2(4, 0));
        // The move runs its own frame after the press, so the phase has left Began and the delta
        // is the step from x 100 to 104.
        Assert.Equal(new Touch(0, MousePoint + new Vector2(4, 0), new Vector2(4, 0), TouchPhase.Moved), Input.GetTouch(0));
        host.PointerUp();
        Assert.Equal(TouchPhase.Ended, Input.GetTouch(0).Phase);
        host.Step();
        Assert.Equal(0, Input.TouchCount);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    public void Only_button_zero_is_the_pointer(int button, bool seen)
    {
        using var host = new HeadlessHost();
        host.PointerDown(MousePoint);
        // The three values are down, held and up. Down holds for the frame of the press only, held
        // lasts until the release, and up holds for the frame of the release only. Buttons 1 and 2
        // stay false throughout.
        Assert.Equal((seen, seen, false), (Input.GetMouseButtonDown(button), Input.GetMouseButton(button), Input.GetMouseButtonUp(button)));
        host.Step();
        Assert.Equal((false, seen, false), (Input.GetMouseButtonDown(button), Input.GetMouseButton(button), Input.GetMouseButtonUp(button)));
        host.PointerUp();
        Assert.Equal((false, false, seen), (Input.GetMouseButtonDown(button), Input.GetMouseButton(button), Input.GetMouseButtonUp(button)));
        host.Step();
        Assert.Equal((false, false, false), (Input.GetMouseButtonDown(button), Input.GetMouseButton(button), Input.GetMouseButtonUp(button)));
    }

    [Fact]
    public void Enter_ends_the_edit_of_the_focused_field_once()
    {
        using var host = new HeadlessHost();
        var (_, canvas) = SceneKit.CameraAndCanvas();
        var go = GameObject.Ui("field", canvas.Transform, 400, 120);
        go.AddComponent<Image>();
        var field = go.AddComponent<InputField>();
        var ended = new List<string>();
        field.OnEndEdit.AddListener(ended.Add);
        host.Step();

        host.Enter(); // nothing focused: nothing happens
        Assert.Empty(ended);
        // Gives the field the focus and then types, so the Enter that follows has an edit to end.
        host.TypeInto("field", "42");
        Assert.True(field.IsFocused);
        host.Enter();
        Assert.Equal(new[] { "42" }, ended);
        Assert.False(field.IsFocused);
        // Enter took the focus away, so this character goes nowhere and the second Enter reports
        // no further edit.
        host.Type("7");
        host.Enter();
        Assert.Equal("42", field.Text);
        Assert.Equal(new[] { "42" }, ended);
    }
}
