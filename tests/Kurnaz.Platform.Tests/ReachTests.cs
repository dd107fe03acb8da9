namespace Kurnaz.Platform.Tests;

/// <summary>The headless host takes only the presses and fingers a player could make: on the screen, on something drawn there.</summary>
public class ReachTests
{
    private static (HeadlessHost host, Canvas canvas) Scene()
    {
        var host = new HeadlessHost();
        var (_, canvas) = SceneKit.CameraAndCanvas(5);
        return (host, canvas);
    }

    private static GameObject Box(Transform parent, string name, float x, float y, float w, float h, Color color, bool shape = false)
    {
        var go = GameObject.Ui(name, parent, w, h);
        go.RectTransform!.AnchoredPosition = new Vector2(x, y);
        var img = go.AddComponent<Image>();
        img.Color = color;
        if (shape) { img.RaycastTarget = false; go.AddComponent<BoxCollider2D>(); }
        return go;
    }

    [Fact]
    public void A_press_or_finger_off_the_screen_is_refused_and_a_drag_may_end_there()
    {
        var (host, canvas) = Scene();
        using var _h = host;
        Box(canvas.Transform, "b", 0, 0, 300, 300, Color.White);
        host.Step();
        foreach (var p in new[] { new Vector2(-1, 960), new Vector2(1081, 960), new Vector2(540, -0.5f), new Vector2(540, 1921) })
        {
            var e = Assert.Throws<UnreachableInputException>(() => host.Tap(p));
            Assert.Contains("off the screen", e.Message);
            Assert.Throws<UnreachableInputException>(() => host.TouchDown(1, p));
        }
        Assert.False(host.Feed.FeedButton);
        Assert.Empty(host.Feed.FeedFingers);
        // the screen's own edges are on it; a press on it may slide off it, a finger down may move off it
        host.Tap(new Vector2(0, 0));
        host.Tap(new Vector2(1080, 1920));
        host.Drag(host.ScreenPointOf("b"), new Vector2(-400, 960));
        host.TouchDown(1, new Vector2(540, 960));
        host.TouchMove(1, new Vector2(2000, 960));
        host.TouchDown(1, new Vector2(-2000, 960));
        host.Step();
        host.TouchUp(1);
    }

    [Fact]
    public void A_press_on_a_shape_cut_off_by_its_card_is_refused()
    {
        var (host, canvas) = Scene();
        using var _h = host;
        var card = Box(canvas.Transform, "card", 0, 0, 600, 600, Color.White);
        card.AddComponent<RectMask>();
        // moved off the card: not drawn there, though a level's own point query would still find it
        Box(card.Transform, "piece", 400, 0, 120, 120, Color.Black, shape: true);
        Box(card.Transform, "inside", 0, 0, 120, 120, Color.Black, shape: true);
        host.Step();
        var e = Assert.Throws<UnreachableInputException>(() => host.TouchDown(1, host.ScreenPointOf("piece")));
        Assert.Contains("'card/piece'", e.Message);
        Assert.Contains("cut off", e.Message);
        Assert.Throws<UnreachableInputException>(() => host.Click("piece"));
        host.Click("inside");
        host.TouchDown(1, host.ScreenPointOf("inside"));
        host.Step();
    }

    [Fact]
    public void A_press_on_something_hidden_under_an_opaque_picture_is_refused_and_a_clear_answer_area_is_not()
    {
        var (host, canvas) = Scene();
        using var _h = host;
        var hidden = Box(canvas.Transform, "hidden", -300, 0, 200, 200, Color.White);
        hidden.AddComponent<Button>();
        // scenery drawn over it that takes no press: the press would go through to what the player cannot see
        Box(canvas.Transform, "lid", -300, 0, 300, 300, Color.Black).GetComponent<Image>()!.RaycastTarget = false;
        // a see-through lid hides nothing; nor does a clear answer area over a picture; nor a button's own label
        var seen = Box(canvas.Transform, "seen", 300, 0, 200, 200, Color.White);
        Box(canvas.Transform, "glass", 300, 0, 300, 300, new Color(0, 0, 0, 0.4f)).GetComponent<Image>()!.RaycastTarget = false;
        Box(canvas.Transform, "picture", 0, 500, 300, 200, Color.Black).GetComponent<Image>()!.RaycastTarget = false;
        Box(canvas.Transform, "area", 0, 500, 200, 100, Color.Clear).AddComponent<Button>();
        var button = Box(canvas.Transform, "button", 0, -500, 300, 150, Color.White);
        Box(button.Transform, "label", 0, 0, 300, 150, Color.Black).GetComponent<Image>()!.RaycastTarget = false;
        host.Step();
        var e = Assert.Throws<UnreachableInputException>(() => host.Click(hidden));
        Assert.Contains("hidden there under 'lid'", e.Message);
        host.Click(seen);
        host.Click("area");
        host.Click(button);
        host.RefuseUnreachable = false;
        host.Click(hidden);   // the host lets a test look at such a press on purpose
    }
}
