namespace Kurnaz.Platform;

/// <summary>
/// A list of calls run by a control. Calls added with a target component are remapped to the copy
/// when the object tree is cloned, so a template can wire its buttons to its own scripts.
/// </summary>
public sealed class ClickEvent : ICloneRemap
{
    private readonly List<(Component? target, Action<Component>? call, Action? plain)> calls = new();

    public void Add<T>(T target, Action<T> call) where T : Component => calls.Add((target, c => call((T)c), null));
    public void AddListener(Action a) => calls.Add((null, null, a));
    public void RemoveAllListeners() => calls.Clear();
    public int Count => calls.Count;

    public void Invoke()
    {
        var e = Engine.Current;
        for (int i = 0; i < calls.Count; i++)
        {
            var (t, call, plain) = calls[i];
            if (t is not null)
            {
                if (t.destroyed) continue;
                e.Guard(t, "click", call!);
            }
            else
            {
                try { plain!(); } catch (Exception ex) { e.LogException("click", ex); }
            }
        }
    }

    object ICloneRemap.CloneRemapped(Func<object?, object?> remap)
    {
        var c = new ClickEvent();
        foreach (var (t, call, plain) in calls) c.calls.Add(((Component?)remap(t), call, plain));
        return c;
    }
}

/// <summary>A value-changed event carrying an integer (dropdown) or text (input field).</summary>
public sealed class ValueEvent<T> : ICloneRemap
{
    private readonly List<(Component? target, Action<Component, T>? call, Action<T>? plain)> calls = new();
    public void Add<TC>(TC target, Action<TC, T> call) where TC : Component => calls.Add((target, (c, v) => call((TC)c, v), null));
    public void AddListener(Action<T> a) => calls.Add((null, null, a));
    public void RemoveAllListeners() => calls.Clear();
    public void Invoke(T v)
    {
        var e = Engine.Current;
        foreach (var (t, call, plain) in calls.ToArray())
        {
            try { if (t is not null) { if (!t.destroyed) call!(t, v); } else plain!(v); }
            catch (Exception ex) { e.LogException((EngineObject?)t, "value changed", ex); }
        }
    }
    object ICloneRemap.CloneRemapped(Func<object?, object?> remap)
    {
        var c = new ValueEvent<T>();
        foreach (var (t, call, plain) in calls) c.calls.Add(((Component?)remap(t), call, plain));
        return c;
    }
}

/// <summary>A clickable control: clicks when pressed and released over it while interactable.</summary>
public class Button : Component
{
    public bool Interactable = true;
    public ClickEvent OnClick = new();
    /// <summary>Drawn darker while held (hosts read it).</summary>
    public bool IsPressed { get; internal set; }
    /// <summary>Grows a little while held, like a phone game's buttons.</summary>
    public bool PressFeedback = true;
    /// <summary>
    /// A character typed on a keyboard that presses the button, while no text box has the focus and a tap on the
    /// button would reach it (an on-screen keypad's digits); '\0' for none.
    /// </summary>
    public char KeyboardKey;
}

public enum ContentType { Standard, IntegerNumber, DecimalNumber, Alphanumeric }

/// <summary>A one-line text box: a press focuses it, typed characters and backspace edit its text.</summary>
public sealed class InputField : Component
{
    private string value = "";
    public Text? TextComponent;
    public Text? Placeholder;
    public bool Interactable = true;
    public ContentType ContentType = ContentType.Standard;
    /// <summary>Most characters kept (0: no limit).</summary>
    public int CharacterLimit = 32;
    public ValueEvent<string> OnValueChanged = new();
    public ValueEvent<string> OnEndEdit = new();
    public bool IsFocused { get; internal set; }
    /// <summary>The button Enter presses after ending the edit, as a phone keyboard's "done" key does (the answer's OK).</summary>
    public Button? SubmitButton;

    public string Text
    {
        get => value;
        set
        {
            var v = Filter(value ?? "");
            if (v == this.value) { Refresh(); return; }
            this.value = v;
            Refresh();
            OnValueChanged.Invoke(v);
        }
    }

    public string text { get => Text; set => Text = value; }

    protected override void Start() => Refresh();

    internal void Refresh()
    {
        if (TextComponent is not null) TextComponent.Value = value;
        if (Placeholder is not null) Placeholder.GameObject.SetActive(value.Length == 0);
    }

    private string Filter(string s)
    {
        var sb = new System.Text.StringBuilder(s.Length);
        var e = System.Globalization.StringInfo.GetTextElementEnumerator(s);
        int count = 0;
        while (e.MoveNext())
        {
            var el = (string)e.Current;
            if (el == "\n" || el == "\r" || el == "\t") continue;
            if (ContentType == ContentType.IntegerNumber && !(el.Length == 1 && (char.IsAsciiDigit(el[0]) || ((el[0] == '-' || el[0] == '+') && sb.Length == 0)))) continue;
            if (ContentType == ContentType.DecimalNumber && !(el.Length == 1 && (char.IsAsciiDigit(el[0]) || el[0] == '.' || el[0] == ',' || ((el[0] == '-' || el[0] == '+') && sb.Length == 0)))) continue;
            if (ContentType == ContentType.Alphanumeric && !(el.Length == 1 && char.IsLetterOrDigit(el[0]))) continue;
            if (CharacterLimit > 0 && count >= CharacterLimit) break;
            sb.Append(el);
            count++;
        }
        return sb.ToString();
    }

    internal void TypeChars(string s) { if (Interactable && s.Length > 0) Text = value + s; }

    internal void Backspace(int n)
    {
        if (!Interactable || n <= 0 || value.Length == 0) return;
        var info = new System.Globalization.StringInfo(value);
        int keep = Math.Max(0, info.LengthInTextElements - n);
        Text = info.SubstringByTextElements(0, keep);
    }
}

/// <summary>A choice among text options; a press opens the list over everything, a press on an option picks it.</summary>
public sealed class Dropdown : Component
{
    private int value;
    public List<string> Options = new();
    public Text? CaptionText;
    public bool Interactable = true;
    public ValueEvent<int> OnValueChanged = new();
    public bool IsOpen { get; internal set; }
    /// <summary>Height of one option row in canvas units.</summary>
    public float RowHeight = 110;

    /// <summary>Setting a different value raises <see cref="OnValueChanged"/>, as a pick does.</summary>
    public int Value
    {
        get => value;
        set
        {
            int v = Options.Count == 0 ? 0 : Math.Clamp(value, 0, Options.Count - 1);
            if (v == this.value) { RefreshCaption(); return; }
            this.value = v;
            RefreshCaption();
            OnValueChanged.Invoke(v);
        }
    }

    /// <summary>Sets the value without raising the event.</summary>
    public void SetValueWithoutNotify(int v) { value = Options.Count == 0 ? 0 : Math.Clamp(v, 0, Options.Count - 1); RefreshCaption(); }

    protected override void Start() => RefreshCaption();

    public void RefreshCaption()
    {
        if (CaptionText is not null && value >= 0 && value < Options.Count) CaptionText.Value = Options[value];
    }

    /// <summary>World rectangle test for option row <paramref name="i"/> of the open list (rows hang below the control).</summary>
    public bool OptionContains(int i, Vector2 world)
    {
        var rt = RectTransform;
        var r = rt.Rect;
        var local = rt.InverseTransformPoint(new Vector3(world, 0));
        var row = new Rect(r.X, r.Y - (i + 1) * RowHeight, r.Width, RowHeight);
        return row.Contains(new Vector2(local.X, local.Y));
    }

    public void Hide() => IsOpen = false;
}

/// <summary>Scrolls <see cref="Content"/> inside its own rect by dragging and with the wheel.</summary>
public sealed class ScrollRect : Component
{
    public RectTransform? Content;
    public bool Vertical = true, Horizontal;
    public float WheelStep = 120;

    /// <summary>Moves the content by a canvas-unit delta, kept within its bounds.</summary>
    public void ScrollBy(Vector2 delta)
    {
        if (Content is null) return;
        var p = Content.LocalPosition;
        if (Vertical) p.Y += delta.Y;
        if (Horizontal) p.X += delta.X;
        Content.LocalPosition = p;
        Clamp();
    }

    public void Clamp()
    {
        if (Content is null) return;
        var view = RectTransform.Rect;
        var content = Content.Rect;
        var p = Content.LocalPosition;
        if (Vertical)
        {
            // content top (its top edge in view space) must stay between the view's top and (view bottom + content height)
            float top = p.Y + content.YMax;
            float minTop = view.YMax;
            float maxTop = MathF.Max(view.YMax, view.Y + content.Height);
            if (top < minTop) p.Y += minTop - top;
            else if (top > maxTop) p.Y -= top - maxTop;
        }
        if (Horizontal)
        {
            float left = p.X + content.X;
            float maxLeft = view.X;
            float minLeft = MathF.Min(view.X, view.XMax - content.Width);
            if (left > maxLeft) p.X -= left - maxLeft;
            else if (left < minLeft) p.X += minLeft - left;
        }
        Content.LocalPosition = p;
    }
}

/// <summary>Something with its own outline for pointer picking (contact shapes implement it).</summary>
public interface IPointerShape
{
    bool PickEnabled { get; }
    bool ContainsWorldPoint(Vector2 world);
}
