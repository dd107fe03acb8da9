using Kurnaz.Desktop.Audio;
using Kurnaz.Desktop.Gestures;
using Kurnaz.Desktop.Render;
using Kurnaz.Desktop.View;
using Kurnaz.Game;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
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
    private FrameRenderer frame = null!;
    private SceneRenderer scene = null!;
    private HostOverlay overlay = null!;
    private TextureCache textures = null!;
    private readonly GestureMapper gestures = new();
    private FramePacer pacer = new(FramePacer.DefaultRate);
    private readonly System.Diagnostics.Stopwatch loopClock = System.Diagnostics.Stopwatch.StartNew();

    private float clock, angle, rumbleUntil = -1;
    private bool paused, quitSent, built, resizing;
    private int framesRun, framesDrawn;
    private volatile bool stopRequested;

    private readonly IDisposable terminate;
    /// <summary>The sprite catalog, read (and the level templates' builders found) while the window opens.</summary>
    private readonly Task<SpriteCatalog> catalog;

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
        // nothing here touches the window or the data folder: it runs beside the window's and the driver's start
        catalog = Task.Run(() =>
        {
            _ = SablonKatalogu.VarMi(1);
            return SpriteCatalog.Load(Path.Combine(assets, "sprites", "manifest.json"));
        });
        placement = LoadPlacement();
        var (w, h) = options.WindowSize ?? (placement is { } wp ? (wp.Width, wp.Height) : DefaultSize());
        graphics.PreferredBackBufferWidth = w;
        graphics.PreferredBackBufferHeight = h;
        IsMouseVisible = true;
        IsFixedTimeStep = false;
        Window.AllowUserResizing = true;
        Window.Title = "Kurnaz";
        Window.ClientSizeChanged += OnResize;
        ListenToKeys();
        Activated += (_, _) => { pacer.Invalidate(); SetPaused(false); };
        Deactivated += (_, _) => SetPaused(true);
        Exiting += (_, _) => Quit();
        Console.CancelKeyPress += (_, e) => { e.Cancel = true; stopRequested = true; };
        // a polite stop (service manager, kill) closes like the window's close button: settings are saved
        terminate = System.Runtime.InteropServices.PosixSignalRegistration.Create(System.Runtime.InteropServices.PosixSignal.SIGTERM, c => { c.Cancel = true; stopRequested = true; });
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
        frame = new FrameRenderer(textures, text, Tema.Renkler, Tema.HostAlani);
        scene = frame.Scene;
        overlay = frame.Overlay;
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
        if (log.PreviousRunEndedUnexpectedly) engine.UnexpectedEndLog = log.FilePath;
        engine.Log.AddSink(log.Write);
        Phase("settings and engine");
        audio = new DesktopAudio(log.Write);
        engine.Audio = audio;
        Phase("sound device");
        engine.Sprites = catalog.GetAwaiter().GetResult();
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
        overlay.Paused = p;
        log.Write(p ? "window lost the focus: game paused" : "window has the focus again: game resumed");
        if (p)
        {
            gestures.CancelTransient(engine.Input);
            touch.CancelAll(engine.Input);
            left.Reset(); right.Reset(); middle.Reset();
            pad.LetGo();
            keysHeld.Clear();
            router.Reset();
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

    /// <summary>A digest of what the next frame would show: made by the drawing walk itself, drawing nothing.</summary>
    private ulong Look()
    {
        var vp = GraphicsDevice.Viewport;
        if (vp.Width < 2 || vp.Height < 2) return 0;
        var view = CurrentView();
        return frame.Digest(engine, view, gestures, Turkish, HoverPoint(view), clock);
    }

    protected override void Draw(GameTime gameTime)
    {
        var vp = GraphicsDevice.Viewport;
        if (vp.Width < 2 || vp.Height < 2) return;
        if (framesDrawn == 0) PrefetchShown();
        textures.BeginFrame();
        var view = CurrentView();
        bool hover = frame.Paint(painter, engine, view, gestures, Turkish, HoverPoint(view), clock);
        HelpControlOnScreen = !overlay.HelpControlHidden;
        PausedNoteOnScreen = overlay.Paused && !overlay.HelpOpen;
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
