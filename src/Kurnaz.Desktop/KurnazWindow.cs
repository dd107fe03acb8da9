using Kurnaz.Desktop.Audio;
using Kurnaz.Desktop.Gestures;
using Kurnaz.Desktop.Render;
using Kurnaz.Desktop.View;
using Kurnaz.Game;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using XColor = Microsoft.Xna.Framework.Color;
using NVector2 = System.Numerics.Vector2;

namespace Kurnaz.Desktop;

/// <summary>The game's window: runs the engine's frames, feeds it phone-like input and draws its scene.</summary>
public sealed partial class KurnazWindow : Microsoft.Xna.Framework.Game
{
    private readonly HostOptions options;
    private readonly string assets, dataDir;
    private readonly HostLog log;
    private readonly GraphicsDeviceManager graphics;
    private Engine engine = null!;
    private DesktopDevice device = null!;
    private DesktopAudio? audio;
    private Painter painter = null!;
    private SceneRenderer scene = null!;
    private HostOverlay overlay = null!;
    private TextureCache textures = null!;
    private readonly GestureMapper gestures = new();
    private FramePacer pacer = new(FramePacer.DefaultRate);
    private readonly System.Diagnostics.Stopwatch loopClock = System.Diagnostics.Stopwatch.StartNew();

    private readonly ButtonTracker left = new(), right = new(), middle = new();
    private readonly List<Sdl.ButtonEvent> buttonEvents = new();
    private bool watchingButtons;
    private MouseState lastMouse;
    private KeyboardState lastKeys;
    private Point lastWindowPos, lastWindowSize;
    private bool havePos;
    private char pendingHigh;
    private readonly System.Text.StringBuilder typed = new();
    private int backspaces, enters;

    private float clock, angle, rumbleUntil = -1;
    private bool paused, quitSent, built, resizing;
    private int framesRun, framesDrawn;
    private volatile bool stopRequested;

    private readonly IDisposable terminate;

    public int ExitCode { get; private set; }

    public KurnazWindow(HostOptions options, string assets, string dataDir, HostLog log)
    {
        this.options = options; this.assets = assets; this.dataDir = dataDir; this.log = log;
        // the window library has started by now; with no screen to show on it would run unseen
        if (DisplayCheck.AfterStart(Environment.GetEnvironmentVariable, Sdl.VideoDriver()) is { } none)
            throw new NoDisplayException(none);
        graphics = new GraphicsDeviceManager(this)
        {
            SynchronizeWithVerticalRetrace = true,
            PreferMultiSampling = false,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        placement = LoadPlacement();
        var (w, h) = options.WindowSize ?? (placement is { } wp ? (wp.Width, wp.Height) : DefaultSize());
        graphics.PreferredBackBufferWidth = w;
        graphics.PreferredBackBufferHeight = h;
        IsMouseVisible = true;
        IsFixedTimeStep = false;
        Window.AllowUserResizing = true;
        Window.Title = "Kurnaz";
        Window.ClientSizeChanged += OnResize;
        Window.TextInput += OnTextInput;
        Window.KeyDown += (_, e) =>
        {
            if (keysHeld.Add(e.Key)) keyPresses.Add(e.Key);
            // seen with the event, so a quick Alt + Enter is caught though Alt is up by the next frame
            if (e.Key == Keys.Enter && AltHeld) altEnter = true;
        };
        Window.KeyUp += (_, e) => keysHeld.Remove(e.Key);
        Activated += (_, _) => { pacer.Invalidate(); SetPaused(false); };
        Deactivated += (_, _) => SetPaused(true);
        Exiting += (_, _) => Quit();
        Console.CancelKeyPress += (_, e) => { e.Cancel = true; stopRequested = true; };
        // a polite stop (service manager, kill) closes like the window's close button: settings are saved
        terminate = System.Runtime.InteropServices.PosixSignalRegistration.Create(System.Runtime.InteropServices.PosixSignal.SIGTERM, c => { c.Cancel = true; stopRequested = true; });
    }

    /// <summary>A portrait window as tall as fits the display comfortably.</summary>
    private static (int, int) DefaultSize()
    {
        int displayH = 1080;
        try { displayH = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode.Height; }
        catch (Exception ex) when (ex is InvalidOperationException or NullReferenceException) { }
        int h = Math.Clamp((int)(displayH * 0.88f), 480, Screen.Height);
        return ((int)MathF.Round(h * Screen.Width / (float)Screen.Height), h);
    }

    private void OnResize(object? sender, EventArgs e)
    {
        // whoever resized it, what is on the window now was drawn for another size
        pacer.Invalidate();
        if (resizing) return;
        var b = Window.ClientBounds;
        if (b.Width <= 0 || b.Height <= 0) return;
        if (b.Width == graphics.PreferredBackBufferWidth && b.Height == graphics.PreferredBackBufferHeight) return;
        resizing = true;
        graphics.PreferredBackBufferWidth = b.Width;
        graphics.PreferredBackBufferHeight = b.Height;
        graphics.ApplyChanges();
        resizing = false;
        settledAt = clock + 0.5f;
        pacer.Invalidate();
    }

    private void OnTextInput(object? sender, TextInputEventArgs e)
    {
        if (e.Key == Keys.Back) { backspaces++; return; }
        if (e.Key == Keys.Enter || e.Character == '\r' || e.Character == '\n')
        {
            if (!AltHeld) enters++; // Alt + Enter is the full-screen key, not the end of an answer
            return;
        }
        char c = e.Character;
        if (char.IsHighSurrogate(c)) { pendingHigh = c; return; }
        if (char.IsLowSurrogate(c))
        {
            if (pendingHigh != 0) typed.Append(pendingHigh).Append(c);
            pendingHigh = '\0';
            return;
        }
        pendingHigh = '\0';
        if (!char.IsControl(c)) typed.Append(c);
    }

    // where the time to the first frame goes, logged once it is drawn
    private readonly System.Diagnostics.Stopwatch startClock = System.Diagnostics.Stopwatch.StartNew();
    private readonly System.Text.StringBuilder startPhases = new();

    private void Phase(string name)
    {
        startPhases.Append(startPhases.Length == 0 ? "" : ", ").Append(name).Append(' ')
            .Append(startClock.Elapsed.TotalMilliseconds.ToString("F0", System.Globalization.CultureInfo.InvariantCulture)).Append(" ms");
        startClock.Restart();
    }

    protected override void LoadContent()
    {
        Phase("window");
        textures = new TextureCache(GraphicsDevice, () => engine.Sprites.Folder, log.Write);
        var text = new TextDrawer(Path.Combine(assets, "fonts"));
        scene = new SceneRenderer(textures, text);
        overlay = new HostOverlay(scene, text);
        painter = new Painter(GraphicsDevice);
        watchingButtons = Sdl.WatchButtons();
        pacer = new FramePacer(Sdl.DisplayRefreshRate());
        Phase("renderer and fonts");
        StartEngine();
        StartDevices();
        Phase("sprite catalog and game scene");
        // The window is not shown yet. Some drivers size a window's drawing surface only at a present, so
        // without this one the first frame the player sees would be drawn at the size the window was made at.
        GraphicsDevice.Clear(SceneRenderer.Premul(SceneRenderer.Letterbox));
        GraphicsDevice.Present();
    }

    private void StartEngine()
    {
        var bus = new LogBus(); // the engine's own log does not exist yet
        bus.AddSink(log.Write);
        var prefs = PrefsStore.Open(dataDir, bus); // a folder it cannot use shows in the game as saving that fails
        device = new DesktopDevice(DesktopDevice.CultureFor(options.Language), log.Write);
        device.Vibrated += () => rumbleUntil = clock + 0.4f;
        engine = new Engine(prefs, device) { Random = new Random() };
        engine.Log.AddSink(log.Write);
        Phase("settings and engine");
        audio = new DesktopAudio(log.Write);
        engine.Audio = audio;
        Phase("sound device");
        engine.Sprites = SpriteCatalog.Load(Path.Combine(assets, "sprites", "manifest.json"));
        engine.PrefetchSprite = textures.Prefetch;
        log.Write($"Kurnaz starting: data folder {dataDir}, language {device.SystemCulture.Name}, window {graphics.PreferredBackBufferWidth}x{graphics.PreferredBackBufferHeight}, video {Sdl.VideoDriver()}");
        device.KeepScreenOn = true;

        try
        {
            if (options.Demo) Demo.DemoScene.Build();
            else GameEntry.Build(new GameStartOptions { StartLevel = options.Level, Screen = options.Screen });
        }
        catch (Exception ex)
        {
            engine.LogException("start-up", ex);
        }
        built = true;
    }

    /// <summary>The game's language: the controller's choice once it has one, else the device's.</summary>
    private bool Turkish
    {
        get
        {
            var k = oyunKontrol.instance;
            if (k != null && (k.dilSecimi == 1 || k.dilSecimi == 2)) return k.dilSecimi == 1;
            return string.Equals(device.SystemCulture.TwoLetterISOLanguageName, "tr", StringComparison.OrdinalIgnoreCase);
        }
    }

    private void SetPaused(bool p)
    {
        if (!built || paused == p) return;
        paused = p;
        log.Write(p ? "window lost the focus: game paused" : "window has the focus again: game resumed");
        if (p)
        {
            gestures.CancelTransient(engine.Input);
            touch.CancelAll(engine.Input);
            left.Reset(); right.Reset(); middle.Reset();
            pad.LetGo();
            keysHeld.Clear();
            swallowLeft = false;
        }
        engine.NotifyPause(p);
    }

    private void Quit()
    {
        if (!built || quitSent) return;
        quitSent = true;
        SavePlacement();
        engine.NotifyQuit();
        log.Write(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Kurnaz closed after {framesRun} ticks, {framesDrawn} of them drawn"));
    }

    private ViewTransform CurrentView()
    {
        var vp = GraphicsDevice.Viewport;
        var offset = NVector2.Zero;
        float s = MathF.Min(vp.Width / (float)Screen.Width, vp.Height / (float)Screen.Height);
        if (clock < rumbleUntil)
        {
            float left = (rumbleUntil - clock) / 0.4f;
            offset += new NVector2(MathF.Sin(clock * 2 * MathF.PI * 31), MathF.Cos(clock * 2 * MathF.PI * 23)) * (14 * s * left + 1);
        }
        if (gestures.Shaking)
            offset += new NVector2(MathF.Sin(clock * 2 * MathF.PI * 9), 0) * 10 * s;
        return new ViewTransform(vp.Width, vp.Height, angle, offset);
    }

    /// <summary>Screenshots and the memory tour run flat out and draw every frame; play is paced.</summary>
    private bool Paced => options.ShotFile is null && options.TourPasses == 0;

    protected override void Update(GameTime gameTime)
    {
        if (stopRequested) { Exit(); return; }
        if (Paced)
        {
            double wait = pacer.WaitBeforeTick(loopClock.Elapsed.TotalSeconds);
            if (wait > 0) Thread.Sleep(TimeSpan.FromSeconds(wait));
            pacer.TickStarted(loopClock.Elapsed.TotalSeconds);
        }
        BeforeFrame?.Invoke(this);
        // the time since the last tick, the wait included: timers, tweens and physics keep real time
        float dt = options.ShotFile is not null ? 1f / 60f : (float)gameTime.ElapsedGameTime.TotalSeconds;
        clock += dt;
        float target = ViewTransform.AngleFor(gestures.Orientation);
        angle += (target - angle) * MathF.Min(1, dt * 14);
        if (MathF.Abs(target - angle) < 0.05f) angle = target;

        FeedInput(dt);
        engine.Frame(dt);
        audio?.Pump();
        if (framesRun == 0) Phase("first game frame");
        log.FlushIfDue();
        framesRun++;
        if (options.TourPasses > 0) Tour();
        base.Update(gameTime);
        // uncovered or shown again, the window's contents may be gone
        if (Sdl.TakeExposed()) pacer.Invalidate();
        // nothing on screen changed: skip drawing and presenting this tick
        if (Paced && !DrawEveryTick && !pacer.ShouldDraw(Look())) SuppressDraw();
    }

    /// <summary>A digest of what the next frame would show: the scene, the view and the host's own marks.</summary>
    private ulong Look()
    {
        var vp = GraphicsDevice.Viewport;
        if (vp.Width < 2 || vp.Height < 2) return 0;
        var view = CurrentView();
        var f = ScreenFingerprint.Start();
        f.Add(ScreenFingerprint.OfScene(engine, view, clock));
        var feed = engine.Input;
        f.Add(overlay.HelpOpen);
        f.Add(overlay.HelpControlHidden);
        f.Add(Turkish);
        f.Add(HostOverlay.OverHelpButton(HoverPoint(view), vp.Width, vp.Height, view));
        f.Add(feed.FeedButton);
        if (feed.FeedButton) f.Add(feed.FeedPointer);
        f.Add(gestures.Pinching);
        f.Add(overlay.PadCursor ?? new NVector2(float.NaN));
        var fingers = feed.FeedFingers;
        f.Add(fingers.Count);
        for (int i = 0; i < fingers.Count; i++) { f.Add(fingers[i].id); f.Add(fingers[i].pos); }
        var staged = gestures.Staged;
        f.Add(staged.Count);
        for (int i = 0; i < staged.Count; i++) f.Add(staged[i]);
        return f.Value;
    }

    // ---- memory tour: every level once, then the last ones again and again ----------------------
    private const int TourFramesPerLevel = 10, TourFirstRepeat = 85;
    private int tourStep;

    private void Tour()
    {
        if (framesRun % TourFramesPerLevel != 0 || oyunKontrol.instance is not { } k) return;
        int last = CommandLine.LastLevel, repeat = last - TourFirstRepeat + 1;
        int total = last + repeat * options.TourPasses;
        if (tourStep >= total) { Exit(); return; }
        int level = tourStep < last ? tourStep + 1 : TourFirstRepeat + (tourStep - last) % repeat;
        tourStep++;
        if (k.sonBolumGo) EngineObject.Destroy(k.sonBolumGo!);
        k.bolumBaslat(level);
        bool passEnd = tourStep == last || tourStep > last && (tourStep - last) % repeat == 0;
        if (passEnd)
        {
            int pass = tourStep <= last ? 0 : (tourStep - last) / repeat;
            log.Write(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"tour pass {pass}: resident {Environment.WorkingSet / 1048576.0:F1} MiB, managed after a collection {GC.GetTotalMemory(true) / 1048576.0:F1} MiB"));
        }
    }

    // key presses seen as events, so a tap shorter than a frame still counts
    private readonly HashSet<Keys> keysHeld = new(), keyPresses = new();
    private bool altEnter;
    private bool AltHeld => keysHeld.Contains(Keys.LeftAlt) || keysHeld.Contains(Keys.RightAlt);

    private bool Pressed(KeyboardState now, Keys k) => keyPresses.Contains(k) || now.IsKeyDown(k) && !lastKeys.IsKeyDown(k);
    private bool Held(KeyboardState now, Keys k) => keyPresses.Contains(k) || now.IsKeyDown(k);

    private void FeedInput(float dt)
    {
        var feed = engine.Input;
        var ms = Mouse.GetState();
        var ks = Keyboard.GetState();
        var view = CurrentView();
        var vp = GraphicsDevice.Viewport;
        Sdl.TakeFingers(touch);
        var win = PointerInWindow(ms);
        bool mouseMoved = NVector2.DistanceSquared(win, lastPointer) > 0.25f;
        ReadButtons(ms, mouseMoved);
        lastPointer = win;
        StepPad(dt, mouseMoved || left.WentDown || right.WentDown || middle.WentDown, view.ToLogical(win), view);
        // the pad's cursor is the pointer while it is drawn
        if (padOut.Active) win = view.ToWindow(padOut.Cursor);
        var logical = view.ToLogical(win);
        bool inWindow = win.X >= 0 && win.Y >= 0 && win.X < vp.Width && win.Y < vp.Height;
        overlay.HelpControlHidden = !HostOverlay.HelpControlShown(Kurnaz.Game.googleMediAds.instance?.reklamAgi);
        bool overHelp = !overlay.HelpControlHidden && HostOverlay.OverHelpButton(win, vp.Width, vp.Height, view);
        bool leftDown = left.WentDown, rightDown = right.WentDown, middleDown = middle.WentDown;
        bool shift = ks.IsKeyDown(Keys.LeftShift) || ks.IsKeyDown(Keys.RightShift);
        bool typing = engine.Events.Focused is not null;
        bool keys = !typing;

        if (Pressed(ks, Keys.F11) || altEnter || (ks.IsKeyDown(Keys.LeftAlt) || ks.IsKeyDown(Keys.RightAlt)) && Pressed(ks, Keys.Enter)) ToggleFullScreen();
        altEnter = false;

        // the help card is modal: a click or its keys close it
        if (Pressed(ks, Keys.F1) || keys && Pressed(ks, Keys.H)) overlay.HelpOpen = !overlay.HelpOpen;
        else if (overlay.HelpOpen && Pressed(ks, Keys.Escape)) overlay.HelpOpen = false;
        else if (Pressed(ks, Keys.Escape)) feed.FeedBack();
        PadHostKeys(feed);
        bool hostClick = false, padDown = PadWentDown();
        if ((leftDown || padDown) && inWindow && !feed.FeedButton)
        {
            if (overlay.HelpOpen) { overlay.HelpOpen = false; hostClick = true; }
            else if (overHelp) { overlay.HelpOpen = true; hostClick = true; }
        }
        if (hostClick || overlay.HelpOpen) { swallowLeft = true; padHelpSwallow = padOut.Held; }
        if (!left.Held) swallowLeft = false;
        if (!padOut.Held) padHelpSwallow = false;

        // the help card is modal for keys too: what is typed or pressed while it is open is the card's
        bool toGame = !overlay.HelpOpen;
        if (!toGame) { typed.Clear(); backspaces = enters = 0; }
        keys &= toGame;
        var turn = toGame ? TurnFromKeys(ks, keys) : null;
        int pinchKeys = keys ? PinchFromTyped() : 0;

        var pos = Window.Position;
        var size = new Point(vp.Width, vp.Height);
        // a resize or a full-screen switch moves the window too; that is no shake
        if (size != lastWindowSize) settledAt = clock + 0.5f;
        var moved = havePos && clock >= settledAt ? new NVector2(pos.X - lastWindowPos.X, pos.Y - lastWindowPos.Y) : NVector2.Zero;
        lastWindowPos = pos; lastWindowSize = size; havePos = true;

        bool pointerFree = inWindow && !overlay.HelpOpen && !overHelp;
        var frame = new GestureFrame
        {
            Dt = dt,
            Pointer = logical,
            PointerInView = pointerFree && ViewTransform.InsideScreen(logical),
            LeftHeld = !swallowLeft && left.Held,
            PlantClicked = pointerFree && rightDown && !shift,
            StageClicked = pointerFree && (middleDown || rightDown && shift),
            MultiTouchHeld = keys && Held(ks, Keys.T),
            ShakePressed = keys && Pressed(ks, Keys.S),
            ClearPressed = keys && Pressed(ks, Keys.C),
            Wheel = pointerFree ? (ms.ScrollWheelValue - lastMouse.ScrollWheelValue) / 120f : 0,
            PinchKeys = pinchKeys,
            PointerOverScroll = OverScrollView(logical),
            WindowMoved = moved,
            Turn = turn,
        };
        frame = PadMapper.AddTo(frame, padOut, pointerFree, !padHelpSwallow, overlay.HelpOpen);
        gestures.Apply(frame, feed);
        if (pointerFree && padOut.Scroll != 0 && frame.PointerOverScroll) feed.FeedWheel += padOut.Scroll;
        ApplyTouches(view, feed);
        FollowTextFocus();
        TrackPlacement();

        if (typed.Length > 0) { feed.FeedType(typed.ToString()); typed.Clear(); }
        for (; backspaces > 0; backspaces--) feed.FeedBackspace();
        for (; enters > 0; enters--) feed.FeedEnter();

        lastMouse = ms;
        lastKeys = ks;
        keyPresses.Clear();
    }

    private bool swallowLeft;
    private Point windowedSize;
    private float settledAt;

    /// <summary>Borderless full screen on the current display, and back to the window's old size.</summary>
    private void ToggleFullScreen()
    {
        resizing = true;
        if (!graphics.IsFullScreen)
        {
            windowedSize = new Point(graphics.PreferredBackBufferWidth, graphics.PreferredBackBufferHeight);
            var mode = GraphicsDevice.Adapter.CurrentDisplayMode;
            graphics.HardwareModeSwitch = false;
            graphics.PreferredBackBufferWidth = mode.Width;
            graphics.PreferredBackBufferHeight = mode.Height;
            graphics.IsFullScreen = true;
        }
        else
        {
            graphics.IsFullScreen = false;
            graphics.PreferredBackBufferWidth = windowedSize.X;
            graphics.PreferredBackBufferHeight = windowedSize.Y;
        }
        graphics.ApplyChanges();
        resizing = false;
        settledAt = clock + 0.5f;
        pacer.Invalidate();
    }

    /// <summary>Whether the topmost element under a screen point belongs to a scroll view (picked now, not last frame).</summary>
    private bool OverScrollView(NVector2 screen)
    {
        var cam = engine.MainCamera;
        var world = cam is null ? screen : cam.ScreenToWorldPoint(new System.Numerics.Vector3(screen, 0)).XY();
        return engine.Events.DrawList.Pick(world) is { } hit && hit.GameObject.GetComponentInParent<ScrollRect>() is { } sr && sr.IsActiveAndEnabled;
    }

    // the mouse works over an unfocused window too; keys reach only the focused one anyway
    private NVector2 lastPointer;

    private void ReadButtons(MouseState ms, bool pointerMoved)
    {
        if (watchingButtons)
        {
            buttonEvents.Clear();
            Sdl.TakeButtons(buttonEvents);
            foreach (var b in buttonEvents)
            {
                if (b.Button == 1) left.Record(b.Down);
                else if (b.Button == 2) middle.Record(b.Down);
                else if (b.Button == 3) right.Record(b.Down);
            }
        }
        // some systems also press the polled left button for a finger on the screen; the finger is reported itself
        left.Step(ms.LeftButton == ButtonState.Pressed && !touch.Any, pointerMoved);
        right.Step(ms.RightButton == ButtonState.Pressed);
        middle.Step(ms.MiddleButton == ButtonState.Pressed);
    }

    /// <summary>Arrows always turn the device; the digits only while no text box takes them.</summary>
    private DeviceOrientation? TurnFromKeys(KeyboardState ks, bool digits)
    {
        if (Pressed(ks, Keys.Up)) return DeviceOrientation.Portrait;
        if (Pressed(ks, Keys.Down)) return DeviceOrientation.PortraitUpsideDown;
        if (Pressed(ks, Keys.Left)) return DeviceOrientation.LandscapeLeft;
        if (Pressed(ks, Keys.Right)) return DeviceOrientation.LandscapeRight;
        if (!digits) return null;
        if (Pressed(ks, Keys.D1) || Pressed(ks, Keys.NumPad1)) return DeviceOrientation.Portrait;
        if (Pressed(ks, Keys.D2) || Pressed(ks, Keys.NumPad2)) return DeviceOrientation.PortraitUpsideDown;
        if (Pressed(ks, Keys.D3) || Pressed(ks, Keys.NumPad3)) return DeviceOrientation.LandscapeLeft;
        if (Pressed(ks, Keys.D4) || Pressed(ks, Keys.NumPad4)) return DeviceOrientation.LandscapeRight;
        return null;
    }

    /// <summary>The pinch keys, read as typed characters so + and − work on every keyboard layout.</summary>
    private int PinchFromTyped()
    {
        int n = 0;
        for (int i = 0; i < typed.Length; i++)
        {
            char ch = typed[i];
            if (ch is '+' or '=') n++;
            else if (ch is '-' or '_' or '\u2212') n--;
        }
        return n;
    }

    /// <summary>
    /// Where the pointer is in the window. The polled state stops following the pointer while a button is
    /// held on some systems, so the reported moves are used when there are any.
    /// </summary>
    private NVector2 PointerInWindow(MouseState ms)
    {
        var (x, y, moves) = Sdl.LastMotion();
        return watchingButtons && moves > 0 ? new NVector2(x, y) : new NVector2(ms.X, ms.Y);
    }

    /// <summary>The pointer as drawn: the pad's cursor while it shows, else the mouse.</summary>
    private NVector2 HoverPoint(in ViewTransform view) => padOut.Active ? view.ToWindow(padOut.Cursor) : PointerInWindow(Mouse.GetState());

    protected override void Draw(GameTime gameTime)
    {
        var vp = GraphicsDevice.Viewport;
        if (vp.Width < 2 || vp.Height < 2) return;
        if (framesDrawn == 0) PrefetchShown();
        textures.BeginFrame();
        var view = CurrentView();
        scene.Draw(engine, painter, view, clock);
        bool hover = !overlay.HelpControlHidden && HostOverlay.OverHelpButton(HoverPoint(view), vp.Width, vp.Height, view);
        overlay.Draw(painter, view, engine.Input, gestures, Turkish, hover, clock);
        HelpControlOnScreen = !overlay.HelpControlHidden;
        HelpHoverOnScreen = hover;
        painter.End();
        LastFrameDrawCalls = GraphicsDevice.Metrics.DrawCount;
        framesDrawn++;
        base.Draw(gameTime);
        if (framesDrawn == 1)
        {
            Phase("first drawing");
            log.Write("start-up: " + startPhases);
        }

        AfterDraw?.Invoke(this);
        if (options.ShotFile is { } shot && framesRun >= options.Frames) SaveShot(shot);
    }

    /// <summary>The frame just drawn, before it is shown: what <c>--shot</c> saves.</summary>
    internal XColor[] BackBuffer(out int w, out int h)
    {
        w = GraphicsDevice.PresentationParameters.BackBufferWidth;
        h = GraphicsDevice.PresentationParameters.BackBufferHeight;
        var data = new XColor[w * h];
        GraphicsDevice.GetBackBufferData(data);
        for (int i = 0; i < data.Length; i++) data[i].A = 255;
        return data;
    }

    /// <summary>The first frame's pictures are decoded side by side on worker threads, then drawn.</summary>
    private void PrefetchShown()
    {
        var list = engine.Events.DrawList;
        list.Build(engine);
        foreach (var it in list.Items)
        {
            var sprite = it.Element is Image img ? img.Sprite : it.Element is SpriteRenderer sr ? sr.Sprite : null;
            if (sprite is not null) textures.Prefetch(sprite);
        }
    }

    private void SaveShot(string file)
    {
        try
        {
            var data = BackBuffer(out int w, out int h);
            using var tex = new Texture2D(GraphicsDevice, w, h);
            tex.SetData(data);
            var full = Path.GetFullPath(file);
            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            using (var fs = File.Create(full)) tex.SaveAsPng(fs, w, h);
            log.Write($"screenshot saved: {full} ({w}x{h}, after {framesRun} frames)");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException or NotSupportedException)
        {
            log.Write("screenshot failed: " + ex.Message);
            ExitCode = 1;
        }
        if (engine.Log.Exceptions.Count > 0 && ExitCode == 0) log.Write($"note: {engine.Log.Exceptions.Count} exception(s) were logged while running");
        Exit();
    }

    protected override void UnloadContent()
    {
        Quit();
        if (built) device.KeepScreenOn = false;
        audio?.Dispose();
        terminate.Dispose();
        textures?.Dispose();
        painter?.Dispose();
        base.UnloadContent();
    }
}
