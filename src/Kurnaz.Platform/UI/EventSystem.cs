namespace Kurnaz.Platform;

public sealed class PointerEvent
{
    public Vector2 ScreenPosition;
    public Vector3 WorldPosition;
    /// <summary>
    /// The object that was hit, which may be a descendant of the one whose handler runs. It keeps
    /// its value after the release, until a later press replaces it.
    /// </summary>
    public GameObject? PressTarget;
}

/// <summary>
/// Turns the primary pointer into events: interface pointer-down/up/enter/exit, button clicks, input-field focus,
/// dropdown picks, scroll-view drags and wheel, and press/drag/release on objects with a contact shape.
/// </summary>
public sealed class EventSystem
{
    private readonly Engine e;
    public readonly DrawList DrawList = new();
    /// <summary>
    /// One instance is refilled each frame and passed to the handlers, so a handler that needs the
    /// values later must copy them.
    /// </summary>
    private readonly PointerEvent ev = new();
    // room for a deep chain from the start, so hovering never grows them mid-game
    private readonly List<GameObject> hover = new(32), hoverNext = new(32);

    private GameObject? pressed;       // contact-shape object pressed
    private GameObject? downTarget;    // got OnPointerDown
    private Button? pressButton;
    private Dropdown? pressDropdown;
    private ScrollRect? pressScroll;
    /// <summary>
    /// Set once a press has turned into a scroll drag; from then on the release neither clicks a
    /// button nor opens a dropdown.
    /// </summary>
    private bool scrolling;
    private Vector2 pressScreen, lastScreen;
    private bool pressedThisFrame;

    public InputField? Focused { get; private set; }
    public Vector3 PointerWorld { get; private set; }
    public Component? Hovered { get; private set; }

    internal EventSystem(Engine e) { this.e = e; }

    public void Unfocus()
    {
        if (Focused is null) return;
        // Focused is cleared before OnEndEdit runs, so a listener that calls Unfocus or Focus
        // doesn't raise the event a second time.
        var f = Focused; Focused = null; f.IsFocused = false;
        f.OnEndEdit.Invoke(f.Text);
    }

    public void Focus(InputField f)
    {
        // Pressing the field that already has focus must not end its edit, hence the early return;
        // the cast makes this a reference comparison.
        if (Focused == (object)f) return;
        Unfocus();
        Focused = f; f.IsFocused = true;
    }

    private Vector3 ToWorld(Vector2 screen)
    {
        var cam = e.MainCamera;
        // Without a camera, screen coordinates serve directly as world coordinates.
        return cam is null ? new Vector3(screen, 0) : cam.ScreenToWorldPoint(new Vector3(screen, 0));
    }

    internal void Process()
    {
        var input = e.Input;
        var screen = input.pointer;
        var world = ToWorld(screen);
        PointerWorld = world;
        ev.ScreenPosition = screen; ev.WorldPosition = world;

        DrawList.Build(e);
        // the back key shuts an open list first, as a tap beside it does; the screen under it stays
        if (input.back && DrawList.OpenDropdown is { } list)
        {
            list.IsOpen = false;
            input.back = false;
        }
        // and it leaves a focused text box, as it puts a phone's keyboard away; the screen under it stays
        if (input.back && Focused is not null)
        {
            Unfocus();
            input.back = false;
        }
        var hit = DrawList.Pick(world.XY());
        Hovered = hit;

        // hover chain: the hit object and its ancestors
        hoverNext.Clear();
        for (var t = hit?.Transform; t is not null; t = t.Parent) hoverNext.Add(t.GameObject);
        for (int i = 0; i < hover.Count; i++)
            if (!hoverNext.Contains(hover[i]) && hover[i].IsAlive) Send(hover[i], 3);
        for (int i = 0; i < hoverNext.Count; i++)
            if (!hover.Contains(hoverNext[i])) Send(hoverNext[i], 2);
        hover.Clear(); hover.AddRange(hoverNext);

        // keyboard into the focused field
        if (Focused is not null)
        {
            if (!Focused.IsActiveAndEnabled) Unfocus();
            else
            {
                if (input.typed.Length > 0) Focused.TypeChars(input.typed);
                if (input.backspaces > 0) Focused.Backspace(input.backspaces);
                if (input.enters > 0)
                {
                    var f = Focused;
                    Unfocus();
                    if (f.SubmitButton is { } ok && Reachable(ok)) ok.OnClick.Invoke();
                }
            }
        }
        else
        {
            for (int i = 0; i < input.typed.Length; i++)
                if (KeyButton(input.typed[i]) is { } key) key.OnClick.Invoke();
        }

        if (input.wheel != 0 && hit is not null && hit.GetComponentInParent<ScrollRect>() is { } wsr && wsr.IsActiveAndEnabled)
            wsr.ScrollBy(new Vector2(0, -input.wheel * wsr.WheelStep));

        pressedThisFrame = false;
        if (input.buttonDown) Down(hit, screen);
        else if (input.button) Held(screen, world);
        if (input.buttonUp) Up(screen);
        lastScreen = screen;
    }

    private void Down(Component? hit, Vector2 screen)
    {
        pressedThisFrame = true;
        pressScreen = lastScreen = screen;
        scrolling = false;
        pressButton = null; pressDropdown = null; pressScroll = null; pressed = null; downTarget = null;

        // an open dropdown list takes the press
        var open = DrawList.OpenDropdown;
        // Either way the press stops here with the press fields empty, so its release clicks
        // nothing. Focus is left as it was.
        if (open is not null)
        {
            for (int i = 0; i < open.Options.Count; i++)
                if (open.OptionContains(i, ev.WorldPosition.XY())) { open.IsOpen = false; open.Value = i; return; }
            open.IsOpen = false;
            return;
        }
        if (hit is null) { Unfocus(); return; }

        var go = hit.gameObject;
        InputField? field = null;
        // The nearest enabled component of each kind wins, since ??= keeps the first one found on
        // the way up. The kinds are independent: a button inside a scroll view fills both fields,
        // which lets a drag take over from a click.
        for (var t = go.Transform; t is not null; t = t.Parent)
        {
            var o = t.GameObject;
            pressButton ??= o.GetComponent<Button>() is { } b && b.Enabled ? b : null;
            pressDropdown ??= o.GetComponent<Dropdown>() is { } d && d.Enabled ? d : null;
            pressScroll ??= o.GetComponent<ScrollRect>() is { } s && s.Enabled ? s : null;
            field ??= o.GetComponent<InputField>() is { } f && f.Enabled ? f : null;
        }
        if (field is not null && field.Interactable) Focus(field); else Unfocus();
        if (pressButton is not null && pressButton.Interactable) pressButton.IsPressed = true;

        // pointer-down bubbles to the first object that handles it
        ev.PressTarget = go;
        for (var t = go.Transform; t is not null; t = t.Parent)
        {
            // The receiver is remembered so that pointer-up reaches the same object even if the
            // pointer has left it.
            if (Handles(t.GameObject)) { downTarget = t.GameObject; Send(downTarget, 0); break; }
        }

        // press on the contact shape of the hit object
        if (hit is IPointerShape || HasShape(go))
        {
            // Unlike pointer-down, this doesn't bubble: the hit object itself must have the shape.
            pressed = go;
            SendPress(go, 0);
        }
    }

    private void Held(Vector2 screen, Vector3 world)
    {
        if (pressScroll is not null && pressScroll.IsActiveAndEnabled)
        {
            // A press at (100, 100) held at (100, 112) is exactly 12 away and can still click; at
            // (100, 113) it becomes a scroll. Returning to the start doesn't undo that.
            if (!scrolling && Vector2.Distance(screen, pressScreen) > 12) { scrolling = true; if (pressButton is not null) pressButton.IsPressed = false; }
            if (scrolling && pressScroll.Content is { } content && content.Parent is { } parent)
            {
                // Both points are taken into the space of the content's parent, so the step is
                // measured in that space rather than in screen pixels. It covers only the movement
                // since the last frame.
                var a = parent.InverseTransformPoint(ToWorld(lastScreen));
                var b = parent.InverseTransformPoint(world);
                pressScroll.ScrollBy(new Vector2(b.X - a.X, b.Y - a.Y));
            }
        }
        if (pressed is not null && pressed.ActiveInHierarchy) SendPress(pressed, 1);
    }

    private void Up(Vector2 screen)
    {
        var wasPressed = pressed;
        if (downTarget is not null && downTarget.IsAlive) Send(downTarget, 1);
        var btn = pressButton;
        if (btn is not null) btn.IsPressed = false;
        bool over(Component c) => hover.Contains(c.gameObject);
        if (!scrolling)
        {
            if (btn is not null && btn.IsActiveAndEnabled && btn.Interactable && over(btn)) btn.OnClick.Invoke();
            if (pressDropdown is not null && pressDropdown.IsActiveAndEnabled && pressDropdown.Interactable && over(pressDropdown)) pressDropdown.IsOpen = true;
        }
        if (wasPressed is not null && wasPressed.IsAlive) SendPress(wasPressed, 2);
        // nothing of the press is kept past it: a left level's objects must not stay alive through the event
        pressed = null; downTarget = null; pressButton = null; pressDropdown = null; pressScroll = null; scrolling = false;
        ev.PressTarget = null;
    }

    /// <summary>
    /// The button a typed character presses: one whose <see cref="Button.KeyboardKey"/> it is, that shows, takes
    /// presses, and is what a tap on its middle would reach (nothing covers it); null when there is none.
    /// </summary>
    public Button? KeyButton(char c)
    {
        if (c == '\0' || Focused is not null) return null;
        var items = DrawList.Items;
        for (int i = items.Length - 1; i >= 0; i--)
        {
            if (items[i].Element.GameObject.GetComponent<Button>() is { } b && b.KeyboardKey == c && Reachable(b)) return b;
        }
        return null;
    }

    /// <summary>Whether a tap on the button's middle would press it now.</summary>
    private bool Reachable(Button b)
    {
        if (!b.IsActiveAndEnabled || !b.Interactable || b.GameObject.RectTransform is not { } rt) return false;
        var hit = DrawList.Pick(rt.WorldCenter.XY());
        for (var t = hit?.Transform; t is not null; t = t.Parent)
            if (t.GameObject == b.GameObject) return true;
        return false;
    }

    private static bool HasShape(GameObject go)
    {
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is IPointerShape s && comps[i].enabledSelf && s.PickEnabled) return true;
        return false;
    }

    private static bool Handles(GameObject go)
    {
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
            if (Component.HookInfo.For(comps[i].GetType()).pointerDown) return true;
        return false;
    }

    /// <summary>0 down, 1 up, 2 enter, 3 exit.</summary>
    private void Send(GameObject go, int kind)
    {
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.destroyed || !c.enabledSelf) continue;
            try
            {
                switch (kind)
                {
                    case 0: c.OnPointerDown(ev); break;
                    case 1: c.OnPointerUp(ev); break;
                    case 2: c.OnPointerEnter(ev); break;
                    default: c.OnPointerExit(ev); break;
                }
            }
            catch (Exception ex) { e.LogException(c, kind == 0 ? "OnPointerDown" : kind == 1 ? "OnPointerUp" : kind == 2 ? "OnPointerEnter" : "OnPointerExit", ex); }
        }
    }

    /// <summary>0 press, 1 drag, 2 release.</summary>
    private void SendPress(GameObject go, int kind)
    {
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.destroyed || !c.enabledSelf) continue;
            try
            {
                if (kind == 0) c.OnPress(); else if (kind == 1) c.OnDrag(); else c.OnRelease();
            }
            catch (Exception ex) { e.LogException(c, kind == 0 ? "OnPress" : kind == 1 ? "OnDrag" : "OnRelease", ex); }
        }
    }

    /// <summary>True on the frame the current press began (drag is sent from the next frame on).</summary>
    public bool PressedThisFrame => pressedThisFrame;
    public GameObject? PressedObject => pressed;
}
