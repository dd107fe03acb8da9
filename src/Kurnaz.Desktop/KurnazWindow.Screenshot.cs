/*
 * Saves the frame just drawn as a PNG and ends the run. Draw calls SaveShot once framesRun reaches
 * options.Frames, before the frame is presented, while the back buffer still holds it. A failure
 * of a caught kind sets ExitCode to 1, which Main returns, and the window still exits.
 */
using Microsoft.Xna.Framework.Graphics;
using XColor = Microsoft.Xna.Framework.Color;

namespace Kurnaz.Desktop;

/// <summary>The screenshot a <c>--shot</c> run saves before it exits.</summary>
public sealed partial class KurnazWindow
{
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
        // Exceptions the engine logged only add a note here; the exit code stays 0.
        if (engine.Log.Exceptions.Count > 0 && ExitCode == 0) log.Write($"note: {engine.Log.Exceptions.Count} exception(s) were logged while running");
        Exit();
    }

    /// <summary>The frame just drawn, before it is shown: what <c>--shot</c> saves.</summary>
    internal XColor[] BackBuffer(out int w, out int h)
    {
        w = GraphicsDevice.PresentationParameters.BackBufferWidth;
        h = GraphicsDevice.PresentationParameters.BackBufferHeight;
        var data = new XColor[w * h];
        GraphicsDevice.GetBackBufferData(data);
        // Alpha left over from blending would make parts of the PNG see-through, so each pixel is
        // made opaque.
        for (int i = 0; i < data.Length; i++) data[i].A = 255;
        return data;
    }
}
