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
public sealed class KurnazWindow : Microsoft.Xna.Framework.Game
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

    private MouseState lastMouse;
    private KeyboardState lastKeys;
    private Point lastWindowPos, lastWindowSize;
    private bool havePos;
    private char pendingHigh;
    private readonly System.Text.StringBuilder typed = new();
    private int backspaces, enters;

    private float clock, angle, rumbleUntil = -1;
    private bool paused, quitSent, built, resizing;
    private int framesRun;
    private volatile bool stopRequested;

    public int ExitCode { get; private set; }

    public KurnazWindow(HostOptions options, string assets, string dataDir, HostLog log)
    {
        this.options = options; this.assets = assets; this.dataDir = dataDir; this.log = log;
        graphics = new GraphicsDeviceManager(this)
        {
            SynchronizeWithVerticalRetrace = true,
            PreferMultiSampling = false,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        var (w, h) = options.WindowSize ?? DefaultSize();
        graphics.PreferredBackBufferWidth = w;
        graphics.PreferredBackBufferHeight = h;
        IsMouseVisible = true;
        IsFixedTimeStep = false;
        Window.AllowUserResizing = true;
        Window.Title = "Kurnaz";
        Window.ClientSizeChanged += OnResize;
        Window.TextInput += OnTextInput;
        Activated += (_, _) => SetPaused(false);
        Deactivated += (_, _) => SetPaused(true);
        Exiting += (_, _) => Quit();
        Console.CancelKeyPress += (_, e) => { e.Cancel = true; stopRequested = true; };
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
        if (resizing) return;
        var b = Window.ClientBounds;
        if (b.Width <= 0 || b.Height <= 0) return;
        if (b.Width == graphics.PreferredBackBufferWidth && b.Height == graphics.PreferredBackBufferHeight) return;
        resizing = true;
        graphics.PreferredBackBufferWidth = b.Width;
        graphics.PreferredBackBufferHeight = b.Height;
        graphics.ApplyChanges();
        resizing = false;
    }

    private void OnTextInput(object? sender, TextInputEventArgs e)
    {
        if (e.Key == Keys.Back) { backspaces++; return; }
        if (e.Key == Keys.Enter || e.Character == '\r' || e.Character == '\n') { enters++; return; }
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

    protected override void LoadContent()
    {
        textures = new TextureCache(GraphicsDevice, () => engine.Sprites.Folder, log.Write);
        var text = new TextDrawer(Path.Combine(assets, "fonts"));
        scene = new SceneRenderer(textures, text);
        overlay = new HostOverlay(scene, text);
        painter = new Painter(GraphicsDevice);
        StartEngine();
    }

    private void StartEngine()
    {
        PrefsStore prefs;
        var bus = new LogBus();
        try { prefs = PrefsStore.Open(dataDir, bus); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Write($"settings folder {dataDir} not usable ({ex.Message}); progress will not be kept this run");
            prefs = PrefsStore.InMemory();
        }
        device = new DesktopDevice(DesktopDevice.CultureFor(options.Language), log.Write);
        device.Vibrated += () => rumbleUntil = clock + 0.4f;
        engine = new Engine(prefs, device) { Random = new Random() };
        engine.Log.AddSink(log.Write);
        audio = new DesktopAudio(log.Write);
        engine.Audio = audio;
        engine.Sprites = SpriteCatalog.Load(Path.Combine(assets, "sprites", "manifest.json"));
        log.Write($"Kurnaz starting: data folder {dataDir}, language {device.SystemCulture.Name}, window {graphics.PreferredBackBufferWidth}x{graphics.PreferredBackBufferHeight}");
        device.KeepScreenOn = true;

        bool demo = options.Demo || !GameEntry.IsReady;
        if (!options.Demo && !GameEntry.IsReady) log.Write("the game is not available in this build; showing the demonstration scene");
        try
        {
            if (demo) Demo.DemoScene.Build();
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
        if (p) gestures.CancelTransient(engine.Input);
        engine.NotifyPause(p);
    }

    private void Quit()
    {
        if (!built || quitSent) return;
        quitSent = true;
        engine.NotifyQuit();
        log.Write("Kurnaz closed");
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

    protected override void Update(GameTime gameTime)
    {
        if (stopRequested) { Exit(); return; }
        float dt = options.ShotFile is not null ? 1f / 60f : (float)gameTime.ElapsedGameTime.TotalSeconds;
        clock += dt;
        float target = ViewTransform.AngleFor(gestures.Orientation);
        angle += (target - angle) * MathF.Min(1, dt * 14);
        if (MathF.Abs(target - angle) < 0.05f) angle = target;

        FeedInput(dt);
        engine.Frame(dt);
        framesRun++;
        base.Update(gameTime);
    }

    private static bool Edge(KeyboardState now, KeyboardState before, Keys k) => now.IsKeyDown(k) && !before.IsKeyDown(k);

    private void FeedInput(float dt)
    {
        var feed = engine.Input;
        var ms = Mouse.GetState();
        var ks = Keyboard.GetState();
        var view = CurrentView();
        var vp = GraphicsDevice.Viewport;
        var win = new NVector2(ms.X, ms.Y);
        var logical = view.ToLogical(win);
        bool inWindow = ms.X >= 0 && ms.Y >= 0 && ms.X < vp.Width && ms.Y < vp.Height;
        bool overHelp = HostOverlay.OverHelpButton(win, vp.Width, vp.Height, view);
        bool active = IsActive || options.ShotFile is not null;

        bool leftDown = ms.LeftButton == ButtonState.Pressed && lastMouse.LeftButton == ButtonState.Released;
        bool rightDown = ms.RightButton == ButtonState.Pressed && lastMouse.RightButton == ButtonState.Released;
        bool middleDown = ms.MiddleButton == ButtonState.Pressed && lastMouse.MiddleButton == ButtonState.Released;
        bool shift = ks.IsKeyDown(Keys.LeftShift) || ks.IsKeyDown(Keys.RightShift);
        bool typing = engine.Events.Focused is not null;
        bool keys = active && !typing;

        // the help card is modal: a click or its keys close it
        if (Edge(ks, lastKeys, Keys.F1) || keys && Edge(ks, lastKeys, Keys.H)) overlay.HelpOpen = !overlay.HelpOpen;
        else if (overlay.HelpOpen && Edge(ks, lastKeys, Keys.Escape)) overlay.HelpOpen = false;
        bool hostClick = false;
        if (leftDown && inWindow && !feed.FeedButton)
        {
            if (overlay.HelpOpen) { overlay.HelpOpen = false; hostClick = true; }
            else if (overHelp) { overlay.HelpOpen = true; hostClick = true; }
        }
        if (hostClick || overlay.HelpOpen) swallowLeft = true;
        if (ms.LeftButton == ButtonState.Released) swallowLeft = false;

        DeviceOrientation? turn = null;
        if (active)
        {
            if (Edge(ks, lastKeys, Keys.Up)) turn = DeviceOrientation.Portrait;
            else if (Edge(ks, lastKeys, Keys.Down)) turn = DeviceOrientation.PortraitUpsideDown;
            else if (Edge(ks, lastKeys, Keys.Left)) turn = DeviceOrientation.LandscapeLeft;
            else if (Edge(ks, lastKeys, Keys.Right)) turn = DeviceOrientation.LandscapeRight;
        }
        if (keys)
        {
            if (Edge(ks, lastKeys, Keys.D1) || Edge(ks, lastKeys, Keys.NumPad1)) turn = DeviceOrientation.Portrait;
            else if (Edge(ks, lastKeys, Keys.D2) || Edge(ks, lastKeys, Keys.NumPad2)) turn = DeviceOrientation.PortraitUpsideDown;
            else if (Edge(ks, lastKeys, Keys.D3) || Edge(ks, lastKeys, Keys.NumPad3)) turn = DeviceOrientation.LandscapeLeft;
            else if (Edge(ks, lastKeys, Keys.D4) || Edge(ks, lastKeys, Keys.NumPad4)) turn = DeviceOrientation.LandscapeRight;
        }
        int pinchKeys = 0;
        if (keys)
        {
            if (Edge(ks, lastKeys, Keys.OemPlus) || Edge(ks, lastKeys, Keys.Add)) pinchKeys++;
            if (Edge(ks, lastKeys, Keys.OemMinus) || Edge(ks, lastKeys, Keys.Subtract)) pinchKeys--;
        }

        var pos = Window.Position;
        var size = new Point(vp.Width, vp.Height);
        var moved = havePos && size == lastWindowSize ? new NVector2(pos.X - lastWindowPos.X, pos.Y - lastWindowPos.Y) : NVector2.Zero;
        lastWindowPos = pos; lastWindowSize = size; havePos = true;

        bool pointerFree = active && inWindow && !overlay.HelpOpen && !overHelp;
        var frame = new GestureFrame
        {
            Dt = dt,
            Pointer = logical,
            PointerInView = pointerFree && ViewTransform.InsideScreen(logical),
            LeftHeld = active && !swallowLeft && ms.LeftButton == ButtonState.Pressed,
            PlantClicked = pointerFree && rightDown && !shift,
            StageClicked = pointerFree && (middleDown || rightDown && shift),
            MultiTouchHeld = keys && ks.IsKeyDown(Keys.T),
            ShakePressed = keys && Edge(ks, lastKeys, Keys.S),
            ClearPressed = keys && Edge(ks, lastKeys, Keys.C),
            Wheel = pointerFree ? (ms.ScrollWheelValue - lastMouse.ScrollWheelValue) / 120f : 0,
            PinchKeys = pinchKeys,
            PointerOverScroll = engine.Events.Hovered is { } h && h.GameObject.GetComponentInParent<ScrollRect>() is { } sr && sr.IsActiveAndEnabled,
            WindowMoved = moved,
            Turn = turn,
        };
        gestures.Apply(frame, feed);

        if (typed.Length > 0) { feed.FeedType(typed.ToString()); typed.Clear(); }
        for (; backspaces > 0; backspaces--) feed.FeedBackspace();
        for (; enters > 0; enters--) feed.FeedEnter();

        lastMouse = ms;
        lastKeys = ks;
    }

    private bool swallowLeft;

    protected override void Draw(GameTime gameTime)
    {
        var vp = GraphicsDevice.Viewport;
        if (vp.Width < 2 || vp.Height < 2) return;
        var view = CurrentView();
        scene.Draw(engine, painter, view, clock);
        var ms = Mouse.GetState();
        bool hover = HostOverlay.OverHelpButton(new NVector2(ms.X, ms.Y), vp.Width, vp.Height, view);
        overlay.Draw(painter, view, engine.Input, gestures, Turkish, hover, clock);
        painter.End();
        base.Draw(gameTime);

        if (options.ShotFile is { } shot && framesRun >= options.Frames) SaveShot(shot);
    }

    private void SaveShot(string file)
    {
        try
        {
            int w = GraphicsDevice.PresentationParameters.BackBufferWidth, h = GraphicsDevice.PresentationParameters.BackBufferHeight;
            var data = new XColor[w * h];
            GraphicsDevice.GetBackBufferData(data);
            for (int i = 0; i < data.Length; i++) data[i].A = 255;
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
        textures?.Dispose();
        painter?.Dispose();
        base.UnloadContent();
    }
}
