/*
 * Feeds keys to a small screen and checks which part of it answers. Each test builds its own
 * Scene, whose box and buttons write to one Log in the order they act, and compares that list with
 * the expected words. Scene leaves the OK unconnected; the Enter test joins it to the box through
 * SubmitButton where the case wants it. Disposing the scene disposes the host it owns.
 */
namespace Kurnaz.Platform.Tests;

/// <summary>What a keyboard does besides typing into a box: the back key leaves the box first, Enter confirms, and digits press a keypad shown on screen.</summary>
public class KeyboardTests
{
    private sealed class Log : Component
    {
        public readonly List<string> Got = new();
        /// <summary>
        /// Stays true once set, because BackPressed is read in Update, during the step, and the
        /// test looks afterwards.
        /// </summary>
        public bool SawBack;
        public void Add(string s) => Got.Add(s);
        protected override void Update() { if (Input.BackPressed) SawBack = true; }
    }

    /// <summary>A box with an OK beside it, a keypad of two keys, and a cover that can be put over the keypad.</summary>
    private sealed class Scene : IDisposable
    {
        /// <summary>
        /// Field initialisers run before the constructor's body, so the host exists before the
        /// first object is made.
        /// </summary>
        public readonly HeadlessHost Host = new();
        public readonly InputField Field;
        public readonly Button Ok, One, Two;
        public readonly GameObject Cover;
        public readonly Log Log;

        public Scene()
        {
            var (_, canvas) = SceneKit.CameraAndCanvas(5);
            // Must come before the box and the buttons, whose handlers are registered with it.
            Log = new GameObject("log").AddComponent<Log>();
            var go = GameObject.Ui("field", canvas.Transform, 400, 120);
            go.RectTransform!.AnchoredPosition = new Vector2(-200, 600);
            go.AddComponent<Image>();
            Field = go.AddComponent<InputField>();
            Field.OnEndEdit.Add(Log, (l, _) => l.Add("end edit"));
            Ok = MakeButton(canvas.Transform, "ok", new Vector2(250, 600), "ok");
            One = MakeButton(canvas.Transform, "one", new Vector2(-200, 0), "1");
            // Ties the typed character to the button; "ok" gets no such key.
            One.KeyboardKey = '1';
            Two = MakeButton(canvas.Transform, "two", new Vector2(200, 0), "2");
            Two.KeyboardKey = '2';
            // At the centre it spans y from -200 to 200, which hides both keypad keys and leaves
            // the box and the OK at 600 free.
            Cover = GameObject.Ui("cover", canvas.Transform, 1080, 400);
            Cover.AddComponent<Image>();
            Cover.SetActive(false);
            Host.Step();
        }

        private Button MakeButton(Transform parent, string name, Vector2 at, string what)
        {
            var go = GameObject.Ui(name, parent, 300, 150);
            go.RectTransform!.AnchoredPosition = at;
            go.AddComponent<Image>();
            var b = go.AddComponent<Button>();
            b.OnClick.Add(Log, l => l.Add(what));
            return b;
        }

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void The_back_key_leaves_a_focused_box_and_only_the_next_one_reaches_the_game()
    {
        using var s = new Scene();
        s.Host.TypeInto("field", "7");
        // The focused box uses this key press up: it ends the edit and keeps its text, and Update
        // does not see the key.
        s.Host.Feed.FeedBack();
        s.Host.Step();
        Assert.False(s.Field.IsFocused);
        Assert.False(s.Log.SawBack);
        Assert.Equal(new[] { "end edit" }, s.Log.Got);
        s.Host.Type("s"); // typing now goes nowhere
        Assert.Equal("7", s.Field.Text);
        s.Host.Feed.FeedBack();
        s.Host.Step();
        Assert.True(s.Log.SawBack);
    }

    public static TheoryData<string, string> EnterCases => new()
    {
        { "with its OK", "end edit, ok" },
        { "with no OK", "end edit" },
        { "with its OK hidden", "end edit" },
        { "with its OK covered", "end edit" },
        { "with its OK switched off", "end edit" },
    };

    /// <summary>
    /// "end edit" stands first in the expected text because the answer is finished before the OK
    /// acts on it. It is there in all five cases, so Enter closes the box even when the OK cannot
    /// be pressed.
    /// </summary>
    [Theory]
    [MemberData(nameof(EnterCases))]
    public void Enter_in_a_box_ends_the_answer_and_presses_its_OK_when_a_tap_would(string how, string expected)
    {
        using var s = new Scene();
        if (how != "with no OK") s.Field.SubmitButton = s.Ok;
        if (how == "with its OK hidden") s.Ok.GameObject.SetActive(false);
        if (how == "with its OK switched off") s.Ok.Interactable = false;
        if (how == "with its OK covered")
        {
            // Moved up to 600, it spans y from 400 to 800 and so lies over the OK, which a tap
            // could then not reach.
            s.Cover.RectTransform!.AnchoredPosition = new Vector2(0, 600);
            s.Cover.SetActive(true);
            s.Host.Step();
            // the cover lies over the box too: the box is given the focus by hand
            s.Host.Engine.Events.Focus(s.Field);
        }
        else s.Host.Click("field");
        s.Host.Type("7");
        s.Host.Enter();
        Assert.Equal(expected, string.Join(", ", s.Log.Got));
        Assert.False(s.Field.IsFocused);
    }

    public static TheoryData<string, string> DigitCases => new()
    {
        { "nothing focused", "1, 2, 1" },
        { "box focused", "" },
        { "keypad covered", "" },
        { "keypad hidden", "" },
    };

    [Theory]
    [MemberData(nameof(DigitCases))]
    public void Typed_digits_press_the_keypad_keys_a_tap_would_reach(string how, string expected)
    {
        using var s = new Scene();
        if (how == "box focused") s.Host.Click("field");
        if (how == "keypad covered") { s.Cover.SetActive(true); s.Host.Step(); }
        if (how == "keypad hidden") { s.One.GameObject.SetActive(false); s.Two.GameObject.SetActive(false); s.Host.Step(); }
        // With nothing focused this gives 1, 2, 1, and the "x" belongs to no key. With the box
        // focused the same characters become its text, "121x", and the keypad stays still.
        s.Host.Type("12");
        s.Host.Type("1x");
        Assert.Equal(expected, string.Join(", ", s.Log.Got.Where(g => g != "end edit")));
        if (how == "box focused") Assert.Equal("121x", s.Field.Text);
        // KeyButton answers which button the digit would press at this moment, and null when the
        // box has the focus or the key is covered or hidden.
        Assert.Equal(how == "nothing focused" ? s.One : null, s.Host.Engine.Events.KeyButton('1'));
    }
}
