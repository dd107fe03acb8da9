using System.Diagnostics;
using Microsoft.Xna.Framework.Audio;

namespace Kurnaz.Desktop.Audio;

/// <summary>
/// Plays the synthesised cues through the sound device. Without a device the game runs silently
/// and says so once in the log. The cues are synthesised on a worker thread from the start, so the first
/// frame never waits for the music; a cue asked for before it is ready starts (looping cues) when it is.
/// </summary>
public sealed class DesktopAudio : IAudioBackend, IDisposable
{
    private readonly Action<string> log;
    private readonly Dictionary<string, SoundEffect?> clips = new(StringComparer.Ordinal);
    private readonly Dictionary<AudioSource, SoundEffectInstance> playing = new();
    private readonly HashSet<string> unknownLogged = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Task<byte[]?>> making = new(StringComparer.Ordinal);
    // sources asked to play while their cue was still being made
    private readonly List<AudioSource> waiting = new();
    // stopped cues dying away: a cue cut to silence at once sounds like a fault
    private readonly List<(SoundEffectInstance Sound, float Volume, long Since)> fading = new();
    private readonly Random variation = new();
    private bool silent, paused;
    // what was sounding when the game was paused, to go on from where it stopped
    private readonly List<SoundEffectInstance> held = new();

    public bool Silent => silent;

    public DesktopAudio(Action<string> log)
    {
        this.log = log;
        // one tiny effect tells whether there is a device at all
        try
        {
            using var probe = new SoundEffect(new byte[64], Synth.SampleRate, AudioChannels.Mono);
        }
        catch (Exception ex) when (IsNoDevice(ex))
        {
            GoSilent(ex);
        }
        if (silent) return;
        foreach (var name in Synth.Names)
            making[name] = Task.Run(() => Synth.Make(name) is { } pcm ? Synth.ToBytes(pcm) : null);
    }

    /// <summary>Whether a cue is still being synthesised (its first play waits for it).</summary>
    private bool Making(string name) => making.TryGetValue(name, out var t) && !t.IsCompleted;

    /// <summary>Called once a frame: starts the sources that waited for their cue and turns down the stopped ones.</summary>
    public void Pump()
    {
        Fade();
        if (paused) return;
        for (int i = waiting.Count - 1; i >= 0; i--)
        {
            var s = waiting[i];
            if (Making(s.Clip)) continue;
            waiting.RemoveAt(i);
            // a one-shot cue that came late is dropped: it belonged to a moment already gone
            if (s.Loop) Play(s);
        }
    }

    private static bool IsNoDevice(Exception ex) =>
        ex is NoAudioHardwareException or InstancePlayLimitException or DllNotFoundException or TypeInitializationException
            or InvalidOperationException or EntryPointNotFoundException;

    private void GoSilent(Exception ex)
    {
        if (silent) return;
        silent = true;
        log($"audio: no usable sound device ({ex.GetType().Name}: {ex.Message}); the game runs silently");
    }

    private SoundEffect? Clip(string name)
    {
        if (clips.TryGetValue(name, out var c)) return c;
        byte[]? bytes;
        if (making.Remove(name, out var task)) bytes = task.GetAwaiter().GetResult();
        else bytes = Synth.Make(name) is { } pcm ? Synth.ToBytes(pcm) : null;
        if (bytes is null)
        {
            if (unknownLogged.Add(name)) log("audio: no sound named '" + name + "'");
            clips[name] = null;
            return null;
        }
        try { c = new SoundEffect(bytes, Synth.SampleRate, AudioChannels.Mono); }
        catch (Exception ex) when (IsNoDevice(ex)) { GoSilent(ex); c = null; }
        clips[name] = c;
        return c;
    }

    public void Play(AudioSource source)
    {
        if (silent) return;
        if (Making(source.Clip))
        {
            if (!waiting.Contains(source)) waiting.Add(source);
            return;
        }
        try
        {
            if (playing.Remove(source, out var old)) { old.Stop(); old.Dispose(); }
            var clip = Clip(source.Clip);
            if (clip is null || silent) return;
            var inst = clip.CreateInstance();
            inst.IsLooped = source.Loop;
            var (pitch, gain) = Synth.Variation(source.Clip, variation);
            inst.Pitch = pitch;
            inst.Volume = Math.Clamp((float.IsFinite(source.Volume) ? source.Volume : 1) * gain, 0, 1);
            inst.Play();
            playing[source] = inst;
            Sweep();
        }
        catch (Exception ex) when (IsNoDevice(ex)) { GoSilent(ex); }
    }

    public void Stop(AudioSource source)
    {
        waiting.Remove(source);
        if (!playing.Remove(source, out var inst)) return;
        try
        {
            if (inst.State == SoundState.Playing) fading.Add((inst, inst.Volume, Stopwatch.GetTimestamp()));
            else inst.Dispose();
        }
        catch (Exception ex) when (IsNoDevice(ex)) { GoSilent(ex); }
    }

    private void Fade()
    {
        for (int i = fading.Count - 1; i >= 0; i--)
        {
            var (sound, volume, since) = fading[i];
            float g = StopFade.Gain(Stopwatch.GetElapsedTime(since).TotalSeconds);
            try
            {
                if (g > 0) { sound.Volume = volume * g; continue; }
                sound.Stop();
                sound.Dispose();
            }
            catch (Exception ex) when (IsNoDevice(ex)) { GoSilent(ex); }
            fading.RemoveAt(i);
        }
    }

    public bool IsPlaying(AudioSource source)
    {
        if (waiting.Contains(source)) return true;
        if (!playing.TryGetValue(source, out var inst)) return false;
        try { return inst.State == SoundState.Playing; }
        catch (Exception ex) when (IsNoDevice(ex)) { GoSilent(ex); return false; }
    }

    public void SetPaused(bool pause)
    {
        if (paused == pause) return;
        paused = pause;
        try
        {
            if (pause)
            {
                foreach (var i in playing.Values)
                    if (i.State == SoundState.Playing) { i.Pause(); held.Add(i); }
            }
            else
            {
                foreach (var i in held) if (!i.IsDisposed && i.State == SoundState.Paused) i.Resume();
                held.Clear();
            }
        }
        catch (Exception ex) when (IsNoDevice(ex)) { GoSilent(ex); }
    }

    /// <summary>Frees finished one-shot instances so the device's voices never run out.</summary>
    private void Sweep()
    {
        if (playing.Count < 16) return;
        List<AudioSource>? done = null;
        foreach (var (s, i) in playing)
            if (i.State == SoundState.Stopped) (done ??= new()).Add(s);
        if (done is null) return;
        foreach (var s in done) { playing[s].Dispose(); playing.Remove(s); }
    }

    public void Dispose()
    {
        waiting.Clear();
        held.Clear();
        foreach (var f in fading) { try { f.Sound.Dispose(); } catch (Exception) { } }
        fading.Clear();
        foreach (var i in playing.Values) { try { i.Dispose(); } catch (Exception) { } }
        playing.Clear();
        foreach (var c in clips.Values) c?.Dispose();
        clips.Clear();
    }
}

/// <summary>How a stopped cue dies away: a quarter cosine from its volume to silence over <see cref="Seconds"/>.</summary>
public static class StopFade
{
    public const double Seconds = 0.2;

    public static float Gain(double elapsed) =>
        elapsed >= Seconds ? 0 : elapsed <= 0 ? 1 : (float)Math.Cos(elapsed / Seconds * Math.PI / 2);
}
