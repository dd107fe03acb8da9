/*
 * Proves that the decision to draw a frame takes in what the renderer reads. Rows pairs the names
 * of those reads with a change to make. The theory opens a game per changing row, applies Setup,
 * lets the screen settle, checks that nothing is drawn any more, then applies Change and expects a
 * frame on the very next tick. A second test compares the names in the table with the reads
 * RendererReads finds, in both directions, so the table has to move with the renderer. The last
 * class opens the levels one after another and searches their logs for drawing faults.
 */
using Kurnaz.Desktop.Gestures;
using Kurnaz.Desktop.Render;
using Kurnaz.Desktop.View;
using Kurnaz.Game;

namespace Kurnaz.Desktop.Tests;

/// <summary>
/// One table over everything the drawing walk reads: for each, changing only that on a still screen draws the
/// next frame. The table must name every value the renderer's code reads, so a value it starts to read cannot
/// be left out of the decision to draw.
/// </summary>
// the game keeps its controller and ad manager in statics: one game at a time
[Collection("game")]
public class RedrawTableTests
{
    /// <summary>
    /// A row: what changes, the reads of the renderer it stands for, the level and screen it is tried on, what
    /// is put in place before the screen settles, and the change itself (none for reads that cannot change
    /// while the game runs, or that only find things; the reason is the row's name).
    /// </summary>
    public sealed record Row(string Name, string[] Reads, int Level = 1, string? Screen = null,
        Action<PacedGame>? Setup = null, Action<PacedGame>? Change = null)
    {
        /// <summary>
        /// The text a record generates would print the arrays and delegates as type names; the
        /// row's name alone says which case is meant.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Takes the first match in draw-list order. A graphic must have an alpha above 0.5, so one at
    /// exactly 0.5 is passed over, while a component that is no Graphic skips that test. The extra
    /// condition runs last and may count on the others. Setup and Change each search afresh, so a
    /// Setup must leave its element still matching, or Change will alter a different one. Finding
    /// nothing throws with the type's name.
    /// </summary>
    private static T Shown<T>(PacedGame g, Func<T, bool>? also = null) where T : Component
    {
        // The list is built again before the search, so that it reflects changes a Setup has made
        // since the last frame.
        var list = g.Host.Engine.Events.DrawList;
        list.Build(g.Host.Engine);
        foreach (var it in list.Items)
            if (it.Element is T c && c.IsActiveAndEnabled && (c is not Graphic gr || gr.Color.A > 0.5f) && (also?.Invoke(c) ?? true)) return c;
        throw new InvalidOperationException("nothing of the kind is drawn: " + typeof(T).Name);
    }

    /// <summary>
    /// Picks a filled rounded rectangle without a sprite, wider than 100 and not a button. The rows
    /// depend on this: turning it into a Rectangle or adding 12 to its radius shows only if the
    /// corners start round, and switching OutlineOnly on shows only if it starts filled.
    /// </summary>
    private static Image Shape(PacedGame g) => Shown<Image>(g, i => i.Sprite is null && !i.OutlineOnly && i.GameObject.RectTransform!.Rect.Width > 100
        && i.Shape == ImageShape.RoundedRectangle && i.GameObject.GetComponent<Button>() is null);
    /// <summary>
    /// Needs a sprite already in place, because the picture row swaps it for a different one and
    /// the proportion row stretches it.
    /// </summary>
    private static Image Picture(PacedGame g) => Shown<Image>(g, i => i.Sprite is not null);
    /// <summary>
    /// Comes straight from the controller's field and not from a search, so Setup and Change are
    /// sure to work on the same text even after it is moved or hidden.
    /// </summary>
    private static Text Gold(PacedGame g) => g.Kontrol.altinSayisiText!;
    /// <summary>The longest text shown: the question.</summary>
    private static Text Long(PacedGame g)
    {
        var list = g.Host.Engine.Events.DrawList;
        list.Build(g.Host.Engine);
        Text? best = null;
        // Length is counted in characters, not drawn width, and on a tie the earlier text in the
        // draw list stays. With no active text the result is null and the caller fails on it.
        foreach (var it in list.Items)
            if (it.Element is Text t && t.IsActiveAndEnabled && (best is null || t.Value.Length > best.Value.Length)) best = t;
        return best!;
    }
    /// <summary>
    /// Index 2 is the third button, so the screen must have at least three; the drawing order row
    /// reaches for index 1 by itself.
    /// </summary>
    private static Button Toolbar(PacedGame g, int i = 2) => g.Kontrol.ekrandakiButtonlar[i].GetComponent<Button>()!;

    /// <summary>
    /// Puts a new object at the camera's x and y with z at 0, so that whatever is attached to it
    /// falls in view. It has no parent, so its local position is also its world position.
    /// </summary>
    private static GameObject Added(PacedGame g, string name)
    {
        var go = new GameObject(name);
        go.Transform.LocalPosition = new Vector3(g.Host.Engine.MainCamera!.Transform.Position.X, g.Host.Engine.MainCamera!.Transform.Position.Y, 0);
        return go;
    }

    private static SpriteRenderer AddedSprite(PacedGame g)
    {
        var sr = Added(g, "table-sprite").AddComponent<SpriteRenderer>();
        sr.Sprite = g.Host.Engine.Sprites.All.First(s => s.File is not null);
        // The high order puts the sprite over things with a lower one, where a change to it is not
        // covered up. The line below uses the same value.
        sr.SortingOrder = 100;
        return sr;
    }

    /// <summary>
    /// Builds a slanted line with both ends in one colour, so changing EndColor alone is enough to
    /// alter how it looks. Change finds it again through Find.
    /// </summary>
    private static LineRenderer AddedLine(PacedGame g)
    {
        var go = Added(g, "table-line");
        // Moves the object off the camera's centre. If it stood at the world's origin, the line
        // would come out the same in world space and in the object's space, and switching
        // UseWorldSpace would change nothing.
        go.Transform.LocalPosition += new Vector3(1, 1, 0);
        var lr = go.AddComponent<LineRenderer>();
        lr.From = new Vector3(-3, 0, 0);
        lr.To = new Vector3(3, 2, 0);
        lr.Width = 0.3f;
        lr.StartColor = lr.EndColor = Color.Hex("#E0457B");
        lr.SortingOrder = 100;
        return lr;
    }

    /// <summary>
    /// Searches the object tree under the engine's roots, not the draw list, so unlike Shown it
    /// ignores transparency and whether the component is drawn. The first active one is returned,
    /// and First throws if there is none.
    /// </summary>
    private static T Find<T>(PacedGame g) where T : Component
    {
        var all = new List<T>();
        foreach (var r in g.Host.Engine.Roots) r.GetComponentsInChildren(all);
        return all.First(c => c.IsActiveAndEnabled);
    }

    private static Dropdown OpenList(PacedGame g)
    {
        var dd = Find<Dropdown>(g);
        // Clicks only a closed list; one that is already open is left alone.
        if (!dd.IsOpen) g.Host.Click(dd.GameObject);
        return dd;
    }

    /// <summary>A point of the open list's row, on the phone's screen.</summary>
    private static Vector2 RowPoint(PacedGame g, Dropdown dd, int row)
    {
        var r = dd.GameObject.RectTransform!;
        // Rows count from 0 and hang below the box's Rect.Y, and the added half aims at the middle
        // of a row. With a RowHeight of 60, row 0 is met 30 below that edge and row 1 at 90 below.
        var local = new Vector3(r.Rect.Center.X, r.Rect.Y - (row + 0.5f) * dd.RowHeight, 0);
        return g.Host.ScreenPointOfWorld(r.TransformPoint(local));
    }

    /// <summary>
    /// Throws on a screen without an active input field, which is why the rows that use it name
    /// level 10.
    /// </summary>
    private static InputField Field(PacedGame g) => Find<InputField>(g);

    private static void SeeThroughBackdrops(PacedGame g)
    {
        var list = g.Host.Engine.Events.DrawList;
        list.Build(g.Host.Engine);
        // A backdrop here is an image without a sprite, at least as wide as the screen and at
        // least nine tenths of its height. An alpha of 0.6 lets the camera's background through
        // yet stays above the 0.5 that Shown asks for.
        foreach (var it in list.Items)
            if (it.Element is Image { Sprite: null } i && i.GameObject.RectTransform!.Rect is { Width: >= Screen.Width, Height: >= Screen.Height * 0.9f })
                i.Color = i.Color.WithAlpha(0.6f);
    }

    /// <summary>A store whose writes fail from the moment it is told to.</summary>
    private sealed class FailingDisk : StoreDisk
    {
        /// <summary>
        /// Starts false, so the store can be opened and written normally while the screen settles;
        /// the save notice row sets it in its Change.
        /// </summary>
        public bool Fail;
        public override void Replace(string temp, string target)
        {
            // Throws before the base call, so the target is not replaced, as when a real disk is
            // full.
            if (Fail) throw new IOException("no space left on device");
            base.Replace(temp, target);
        }
    }

    /// <summary>
    /// One spot shared by the rows for a finger, a pinch, the mouse button, a mark and the
    /// gamepad's cursor.
    /// </summary>
    private static readonly Vector2 Empty = new(120, 1500);

    /// <summary>
    /// Names must be unique, since the test looks a row up by name, and Reads must match the found
    /// names letter for letter. Setup has to leave a screen that comes to rest: the text box rows
    /// stop the clock, or the blinking caret would go on drawing, and the caret's row then moves it
    /// on by 0.6 itself. The list rows step with (Value + 1) % Count, so with three options 2 wraps
    /// to 0; a single option would give no change. Rows without a Change serve only the comparison
    /// of names.
    /// </summary>
    public static readonly Row[] Rows =
    {
        // ---- the scene's elements --------------------------------------------------------------------------
        new("position", ["Transform.LocalToWorld", "Transform.TransformPoint"], Change: g => Gold(g).Transform.LocalPosition += new Vector3(6, 0, 0)),
        new("rotation", ["Transform.LocalToWorld"], Change: g => Shape(g).Transform.LocalRotation += 3),
        new("scale", ["Transform.LocalToWorld"], Change: g => Shape(g).Transform.LocalScale *= 1.05f),
        new("drawing order", ["DrawList.Build", "DrawList.Items", "DrawItem.Element"], Change: g => g.Kontrol.ekrandakiButtonlar[1].Transform.SetAsLastSibling()),
        new("an object shown or hidden", ["Component.IsActiveAndEnabled"], Change: g => Gold(g).GameObject.SetActive(false)),
        new("an element switched off", ["Component.Enabled"], Change: g => Shape(g).Enabled = false),
        new("colour", ["Graphic.Color"], Change: g => { var i = Shape(g); i.Color = new Color(1 - i.Color.R, i.Color.G, i.Color.B, i.Color.A); }),
        new("alpha alone", ["Graphic.Color"], Change: g => { var i = Shape(g); i.Color = i.Color.WithAlpha(i.Color.A * 0.5f); }),
        new("an image's picture", ["Image.Sprite"], Change: g => { var i = Picture(g); i.Sprite = g.Host.Engine.Sprites.All.First(s => s.File is not null && s != i.Sprite); }),
        new("a picture's own size, kept in proportion", ["Image.PreserveAspect", "Sprite.Width", "Sprite.Height"],
            Setup: g => { var i = Picture(g); i.PreserveAspect = false; i.GameObject.RectTransform!.SizeDelta = new Vector2(300, 100); },
            Change: g => Picture(g).PreserveAspect = true),
        // the same letters in another order: as wide as before, so only the text itself tells them apart
        new("text", ["Text.Value"], Change: g => { var t = Gold(g); t.Value = new string(t.Value.Reverse().ToArray()); }),
        new("text size", ["Text.FontSize"], Change: g => Gold(g).FontSize += 2),
        new("text alignment", ["Text.Alignment"], Change: g => { var t = Gold(g); t.Alignment = t.Alignment == TextAnchor.MiddleLeft ? TextAnchor.MiddleRight : TextAnchor.MiddleLeft; }),
        new("text wrapping", ["Text.Wrap"], Setup: g => { var t = Long(g); t.FontSize *= 1.6f; t.BestFit = false; t.Wrap = true; }, Change: g => Long(g).Wrap = false),
        new("bold text", ["Text.Bold"], Change: g => { var t = Gold(g); t.Bold = !t.Bold; }),
        new("text shrunk to fit", ["Text.BestFit"], Setup: g => { var t = Long(g); t.FontSize *= 2; t.BestFit = false; }, Change: g => Long(g).BestFit = true),
        new("text outline", ["Text.OutlineColor"], Change: g => Gold(g).OutlineColor = Color.Hex("#E0457B")),
        new("shape", ["Image.Shape"], Change: g => Shape(g).Shape = ImageShape.Rectangle),
        new("corner radius", ["Image.CornerRadius"], Change: g => Shape(g).CornerRadius += 12),
        new("an element's rectangle", ["RectTransform.Rect"], Change: g => Shape(g).GameObject.RectTransform!.SizeDelta += new Vector2(20, 0)),
        new("outline width", ["Image.OutlineWidth"], Setup: g => Shape(g).OutlineColor = Color.Hex("#E0457B"), Change: g => Shape(g).OutlineWidth = 8),
        new("outline colour", ["Image.OutlineColor"], Setup: g => Shape(g).OutlineWidth = 8, Change: g => Shape(g).OutlineColor = Color.Hex("#2F80ED")),
        new("outline only", ["Image.OutlineOnly"], Setup: g => Shape(g).OutlineWidth = 8, Change: g => Shape(g).OutlineOnly = true),
        new("a sprite object's picture", ["SpriteRenderer.Sprite", "SpriteRenderer.WorldSize"], Setup: g => AddedSprite(g),
            Change: g => { var s = Find<SpriteRenderer>(g); s.Sprite = g.Host.Engine.Sprites.All.First(x => x.File is not null && x != s.Sprite); }),
        new("a sprite object mirrored", ["SpriteRenderer.FlipX"], Setup: g => AddedSprite(g), Change: g => Find<SpriteRenderer>(g).FlipX = true),
        new("a sprite object upside down", ["SpriteRenderer.FlipY"], Setup: g => AddedSprite(g), Change: g => Find<SpriteRenderer>(g).FlipY = true),
        new("a line's ends", ["LineRenderer.From", "LineRenderer.To"], Setup: g => AddedLine(g), Change: g => Find<LineRenderer>(g).To += new Vector3(0, 1, 0)),
        new("a line's width", ["LineRenderer.Width"], Setup: g => AddedLine(g), Change: g => Find<LineRenderer>(g).Width *= 2),
        new("a line's colours", ["LineRenderer.StartColor", "LineRenderer.EndColor"], Setup: g => AddedLine(g), Change: g => Find<LineRenderer>(g).EndColor = Color.Hex("#2F80ED")),
        new("a line in its object's space", ["LineRenderer.UseWorldSpace"], Setup: g => AddedLine(g), Change: g => { var l = Find<LineRenderer>(g); l.UseWorldSpace = !l.UseWorldSpace; }),
        new("a mask", ["DrawItem.Clip", "DrawItem.Clipped"],
            Setup: g => { var t = Gold(g); t.Transform.LocalPosition += new Vector3(t.GameObject.RectTransform!.Rect.Width * 0.6f, 0, 0); t.Transform.Parent!.GameObject.AddComponent<RectMask>().Enabled = false; },
            Change: g => Gold(g).Transform.Parent!.GameObject.GetComponent<RectMask>()!.Enabled = true),
        new("a button held", ["Button.IsPressed", "Button.PressFeedback", "RectTransform.WorldCenter"],
            Change: g => { g.Host.Feed.FeedPointer = g.Host.ScreenPointOf(Toolbar(g).GameObject); g.Host.Feed.FeedButton = true; }),
        new("a button that cannot be pressed", ["Button.Interactable"], Change: g => Toolbar(g).Interactable = false),
        new("the caret's blink", ["EventSystem.Focused", "InputField.TextComponent", "InputField.Placeholder", "FrameRenderer.Paint(time)"], Level: 10,
            Setup: g => { g.Host.Click(Field(g).GameObject); g.ClockStopped = true; }, Change: g => g.Clock += 0.6f),
        new("a focused box's ring", ["InputField.IsFocused"], Level: 10, Setup: g => g.ClockStopped = true, Change: g => g.Host.Click(Field(g).GameObject)),
        new("typed into a box", ["InputField.Text"], Level: 10, Setup: g => { g.Host.Click(Field(g).GameObject); g.ClockStopped = true; }, Change: g => g.Host.Feed.FeedType("4")),
        new("a list opened", ["DrawList.OpenDropdown", "Dropdown.IsOpen", "Dropdown.Options", "Dropdown.RowHeight", "Dropdown.CaptionText"], Screen: "settings",
            Change: g => OpenList(g)),
        new("the list's chosen row", ["Dropdown.Value"], Screen: "settings", Setup: g => OpenList(g),
            Change: g => { var d = Find<Dropdown>(g); d.SetValueWithoutNotify((d.Value + 1) % d.Options.Count); }),
        new("the pointer over a row of the list", ["Dropdown.OptionContains", "EventSystem.PointerWorld"], Screen: "settings",
            Setup: g => { var d = OpenList(g); g.Host.Feed.FeedPointer = RowPoint(g, d, d.Value); },
            Change: g => { var d = Find<Dropdown>(g); g.Host.Feed.FeedPointer = RowPoint(g, d, (d.Value + 1) % d.Options.Count); }),
        new("the save notice", [], Setup: g => { }, Change: g => { ((FailingDisk)g.Tag!).Fail = true; g.Host.Engine.Prefs.SetInt("tabloDenemesi", 1); g.Host.Step(); }),
        // ---- the camera and the window's view ----------------------------------------------------------------
        new("the camera moved", ["Engine.MainCamera", "Transform.Position"], Change: g => g.Host.Engine.MainCamera!.Transform.LocalPosition += new Vector3(0.2f, 0, 0)),
        new("the camera zoomed", ["Camera.OrthographicSize"], Change: g => g.Host.Engine.MainCamera!.OrthographicSize *= 1.02f),
        // the screen's backdrops made see-through first: a background hidden under them needs no new frame
        new("the camera's background", ["Camera.Background"], Setup: SeeThroughBackdrops,
            Change: g => g.Host.Engine.MainCamera!.Background = Color.Hex("#102030")),
        new("the window's size", ["ViewTransform.WindowWidth", "ViewTransform.WindowHeight", "ViewTransform.LogicalToWindow", "ViewTransform.WindowBounds", "FrameRenderer.Paint(view)"],
            Change: g => g.View = new ViewTransform(600, 960)),
        new("the phone turned", ["ViewTransform.ToWindow", "ViewTransform.WorldToLogical"], Change: g => g.View = new ViewTransform(540, 960, 90)),
        new("the phone shaken", ["ViewTransform.Scale"], Change: g => g.View = new ViewTransform(540, 960, 0, new Vector2(7, 0))),
        // ---- what the host draws over the game ---------------------------------------------------------------
        new("the help card", ["HostOverlay.HelpOpen", "HelpText.Title", "HelpText.Header", "HelpText.CardRows", "HelpText.Footer", "HelpText.TouchscreenNote", "Row.Gesture", "Row.Keys", "Row.Pad"],
            Change: g => g.Frame.Overlay.HelpOpen = true),
        new("the pause card (the window lost the focus)", ["HostOverlay.Paused"], Change: g => g.Frame.Overlay.Paused = true),
        new("the help card's language", ["FrameRenderer.Paint(turkish)"], Setup: g => g.Frame.Overlay.HelpOpen = true, Change: g => g.Turkish = !g.Turkish),
        new("the help card's keyboard note", ["HostOverlay.ScreenKeyboard", "HelpText.KeyboardNeeded"], Setup: g => g.Frame.Overlay.HelpOpen = true,
            Change: g => g.Frame.Overlay.ScreenKeyboard = !g.Frame.Overlay.ScreenKeyboard),
        new("the \"?\" hidden under an advertisement", ["HostOverlay.HelpControlHidden", "IAdNetwork.FullScreenShowing"], Change: g => g.Frame.Overlay.HelpControlHidden = true),
        new("the pointer over the \"?\"", ["FrameRenderer.Paint(pointer)", "FrameRenderer.Paint(gestures)"],
            Change: g => g.Pointer = g.Frame.Overlay.HelpButton(g.View.WindowWidth, g.View.WindowHeight, g.View).centre),
        new("a finger down", ["InputState.FeedFingers", "Engine.Input", "FrameRenderer.Paint(e)"], Change: g => g.Host.Feed.SetFinger(5, Empty)),
        new("two fingers pinching", ["GestureMapper.Pinching"], Change: g => g.Gestures.Apply(new GestureFrame { Dt = 1 / 60f, Pointer = Empty, PointerInView = true, PinchKeys = 1 }, g.Host.Feed)),
        new("the mouse button held", ["InputState.FeedButton", "InputState.FeedPointer"], Change: g => { g.Host.Feed.FeedPointer = Empty; g.Host.Feed.FeedButton = true; }),
        new("a spot marked", ["GestureMapper.Staged"], Change: g => g.Gestures.Apply(new GestureFrame { Dt = 1 / 60f, Pointer = Empty, PointerInView = true, StageClicked = true }, g.Host.Feed)),
        new("the gamepad's cursor", ["HostOverlay.PadCursor"], Change: g => g.Frame.Overlay.PadCursor = Empty),
        // ---- reads that cannot change while the game runs, or only find things -------------------------------
        new("fixed for the run: the game's palette", ["Palette.Background", "Palette.BackgroundAlt", "Palette.Dim", "Palette.Highlight", "Palette.Ink", "Palette.Panel",
            "Palette.PanelEdge", "Palette.Primary", "Palette.Secondary"]),
        new("fixed for the run: the room the game leaves for the \"?\"", ["HostSpace.BottomBand", "HostSpace.RowBottom", "HostSpace.RowTop", "HostSpace.SideMargin"]),
        new("finding things, not drawn", ["Component.GameObject", "Component.Transform", "GameObject.Transform", "GameObject.RectTransform", "GameObject.GetComponent",
            "Transform.Parent", "Engine.Events", "EventSystem.DrawList", "EngineObject.op_Equality", "EngineObject.op_Inequality"]),
        new("logging a fault, not drawn", ["Engine.Log", "LogBus.Write", "EngineObject.Name"]),
    };

    /// <summary>
    /// Hands over names and not rows, because xUnit can serialise a string but not the delegates a
    /// row holds, and so each change can show up as a case of its own. Rows without a Change are
    /// left out.
    /// </summary>
    public static TheoryData<string> Changes()
    {
        var d = new TheoryData<string>();
        foreach (var r in Rows) if (r.Change is not null) d.Add(r.Name);
        return d;
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void Changing_one_thing_on_a_still_screen_draws_the_next_frame(string name)
    {
        // Single fails on a duplicate name instead of quietly testing the first of two rows.
        var row = Rows.Single(r => r.Name == name);
        // Disposed at the end of the case, so the next one starts its own game after this one has
        // gone; the save notice's folder is removed then too.
        using var g = Open(row);
        g.Ticks(60); // the level is built in its first frame
        row.Setup?.Invoke(g);
        // Gives the opening of the level and whatever Setup started time to finish before
        // stillness is measured.
        g.Ticks(300);
        // Ticks returns how many frames were drawn. Without this check a running animation would
        // draw the next frame anyway, and the row would pass without its change being noticed.
        Assert.True(g.Ticks(30) == 0, $"{row.Name}: the screen is not still before the change");
        // Cannot be null here, since Changes lists only rows that have one.
        row.Change!(g);
        // Only a single tick is allowed, so a change noticed one tick late fails.
        Assert.True(g.Ticks(1) == 1, $"{row.Name}: changed, but the next frame is not drawn");
    }

    /// <summary>
    /// The save notice row is recognised by its exact name. If it is renamed in the table it must
    /// be renamed here as well, or its game gets no failing disk and the cast of Tag in its Change
    /// breaks.
    /// </summary>
    private static PacedGame Open(Row row)
    {
        if (row.Name != "the save notice") return new PacedGame(row.Level, screen: row.Screen);
        // The fresh GUID keeps runs at the same time from sharing a store.
        var folder = Path.Combine(Path.GetTempPath(), "kurnaz-table-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var disk = new FailingDisk();
        var g = new PacedGame(row.Level, screen: row.Screen, store: PrefsStore.Open(folder, disk: disk));
        // Tag carries the disk to the row's Change, which receives nothing but the game.
        g.Tag = disk;
        g.Disposed += () => Directory.Delete(folder, true);
        return g;
    }

    [Fact]
    public void The_table_names_every_value_the_drawing_walk_reads()
    {
        // Several rows may list the same read, as Graphic.Color is by both colour and alpha; the
        // set folds them into one. Comparison is by exact case.
        var listed = new HashSet<string>(Rows.SelectMany(r => r.Reads), StringComparer.Ordinal);
        var read = RendererReads.Find();
        // What is passed to Paint counts as read too, under its parameter's name, as in
        // FrameRenderer.Paint(view). Renaming a parameter therefore calls for the same change in
        // the table. The Painter is left out because it is what gets drawn on, not a value that
        // decides the picture.
        foreach (var p in typeof(FrameRenderer).GetMethod(nameof(FrameRenderer.Paint))!.GetParameters())
            if (p.ParameterType != typeof(Painter)) read.Add($"FrameRenderer.Paint({p.Name})");
        // Gathered in full before the assertion, so one failure names every missing read.
        var missing = read.Where(r => !listed.Contains(r)).ToList();
        Assert.True(missing.Count == 0, "the renderer reads what the redraw table does not list: " + string.Join(", ", missing));
        // and the table lists nothing the renderer does not read (a stale row would prove nothing)
        var stale = listed.Where(l => !read.Contains(l)).ToList();
        Assert.True(stale.Count == 0, "the redraw table lists what the renderer no longer reads: " + string.Join(", ", stale));
    }
}

// the game keeps its controller and ad manager in statics: one game at a time
[Collection("game")]
public class DigestEveryLevelTests
{
    [Fact]
    public void Every_level_is_digested_without_drawing_around_the_digest()
    {
        // a drawing call that bypasses the digest throws while digesting; no level's first screen may do so
        var faults = new List<string>();
        // Both ends are included, so the last level is tried as well.
        for (int level = 1; level <= CommandLine.LastLevel; level++)
        {
            // Declared inside the loop so that each game is disposed before the next level opens.
            using var g = new PacedGame(level);
            // A level is built in its first frame, so a second tick follows to let the finished
            // screen be drawn.
            g.Ticks(2);
            // A drawing fault is looked for in the log, by the start of its line, so changing that
            // message's wording means changing this text too.
            foreach (var line in g.Host.LogLines)
                if (line.StartsWith("could not draw", StringComparison.Ordinal)) faults.Add($"level {level}: {line}");
        }
        // Checked after the loop, so one run reports the faults of all levels and not just the
        // first.
        Assert.Empty(faults);
    }
}
