/*
 * Reads the options, then runs a Game window that loads a sprite and a font from beside the
 * program and draws the same grid and text each frame. Draw also counts frames; once a requested
 * count is reached it writes the optional screenshot and exits. There is no update logic, so the
 * cost seen is that of drawing and presenting.
 */
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using StbImageSharp;

// A bare window to compare the game with: opens a window, draws 200 sprites and one line of text each frame.
// Usage: BareWindow [--frames K] [--shot FILE] [--window WxH]   (without --frames it runs until closed)
int frames = 0;
string? shot = null;
int w = 608, h = 1080;
// Stops before the last argument so that args[++i] always exists; an option given last without its
// value is ignored, as is an unknown one.
for (int i = 0; i < args.Length - 1; i++)
{
    if (args[i] == "--frames") frames = int.Parse(args[++i], System.Globalization.CultureInfo.InvariantCulture);
    else if (args[i] == "--shot") shot = args[++i];
    else if (args[i] == "--window") { var p = args[++i].Split('x'); w = int.Parse(p[0], System.Globalization.CultureInfo.InvariantCulture); h = int.Parse(p[1], System.Globalization.CultureInfo.InvariantCulture); }
}
using var game = new Bare(frames, shot, w, h);
game.Run();

internal sealed class Bare : Game
{
    private readonly int frames;
    private readonly string? shot;
    private int drawn;
    private SpriteBatch batch = null!;
    private Texture2D sprite = null!;
    private FontSystem fonts = null!;

    public Bare(int frames, string? shot, int w, int h)
    {
        this.frames = frames; this.shot = shot;
        // Vertical sync is on and the fixed time step below is off, so the display sets the pace
        // of the frames.
        var g = new GraphicsDeviceManager(this) { SynchronizeWithVerticalRetrace = true, PreferredBackBufferWidth = w, PreferredBackBufferHeight = h, GraphicsProfile = GraphicsProfile.HiDef };
        IsFixedTimeStep = false;
        Window.Title = "bare";
    }

    protected override void LoadContent()
    {
        batch = new SpriteBatch(GraphicsDevice);
        // Decoded to four bytes per pixel, the layout of the texture's default format. Alpha is
        // not multiplied in, hence the NonPremultiplied blend in Draw.
        var img = ImageResult.FromMemory(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "sprite.png")), ColorComponents.RedGreenBlueAlpha);
        sprite = new Texture2D(GraphicsDevice, img.Width, img.Height);
        sprite.SetData(img.Data);
        fonts = new FontSystem();
        fonts.AddFont(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "DejaVuSans.ttf")));
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.CornflowerBlue);
        batch.Begin(SpriteSortMode.Deferred, BlendState.NonPremultiplied);
        var vp = GraphicsDevice.Viewport;
        for (int i = 0; i < 200; i++)
        {
            // Ten columns by twenty rows; i / 10 is an integer division. For i = 37 in a 608x1080
            // window that is column 7, row 3, at x 425.6 and y 162.
            float x = (i % 10) * vp.Width / 10f, y = (i / 10) * vp.Height / 20f;
            batch.Draw(sprite, new Rectangle((int)x, (int)y, vp.Width / 10, vp.Height / 20), Color.White);
        }
        batch.DrawString(fonts.GetFont(48), "Merhaba dünya — hello world", new Vector2(20, vp.Height / 2f), Color.Black);
        batch.End();
        base.Draw(gameTime);
        drawn++;
        // Zero frames means no limit. The shot is taken after batch.End, because deferred sprites
        // reach the back buffer only then.
        if (frames > 0 && drawn >= frames)
        {
            if (shot is not null) Save(shot);
            Exit();
        }
    }

    private void Save(string file)
    {
        int bw = GraphicsDevice.PresentationParameters.BackBufferWidth, bh = GraphicsDevice.PresentationParameters.BackBufferHeight;
        var data = new Color[bw * bh];
        GraphicsDevice.GetBackBufferData(data);
        // Forces each pixel opaque, so alpha left by blending does not show up as transparency in
        // the PNG.
        for (int i = 0; i < data.Length; i++) data[i].A = 255;
        using var tex = new Texture2D(GraphicsDevice, bw, bh);
        tex.SetData(data);
        using var fs = File.Create(file);
        tex.SaveAsPng(fs, bw, bh);
    }
}
