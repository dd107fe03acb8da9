using Microsoft.Xna.Framework.Audio;

namespace Kurnaz.Desktop.Audio;

/// <summary>
/// Plays the synthesised cues through the sound device. Without a device the game runs silently
/// and says so once in the log.
/// </summary>
public sealed class DesktopAudio : IAudioBackend, IDisposable
{
    private readonly Action<string> log;
    private readonly Dictionary<string, SoundEffect?> clips = new(StringComparer.Ordinal);
    private readonly Dictionary<AudioSource, SoundEffectInstance> playing = new();
    private readonly HashSet<string> unknownLogged = new(StringComparer.Ordinal);
    private bool silent;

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
        var pcm = Synth.Make(name);
        if (pcm is null)
        {
            if (unknownLogged.Add(name)) log("audio: no sound named '" + name + "'");
            clips[name] = null;
            return null;
        }
        try { c = new SoundEffect(Synth.ToBytes(pcm), Synth.SampleRate, AudioChannels.Mono); }
        catch (Exception ex) when (IsNoDevice(ex)) { GoSilent(ex); c = null; }
        clips[name] = c;
        return c;
    }

    public void Play(AudioSource source)
    {
        if (silent) return;
        try
        {
            if (playing.Remove(source, out var old)) { old.Stop(); old.Dispose(); }
            var clip = Clip(source.Clip);
            if (clip is null || silent) return;
            var inst = clip.CreateInstance();
            inst.IsLooped = source.Loop;
            inst.Volume = Math.Clamp(float.IsFinite(source.Volume) ? source.Volume : 1, 0, 1);
            inst.Play();
            playing[source] = inst;
            Sweep();
        }
        catch (Exception ex) when (IsNoDevice(ex)) { GoSilent(ex); }
    }

    public void Stop(AudioSource source)
    {
        if (!playing.Remove(source, out var inst)) return;
        try { inst.Stop(); inst.Dispose(); }
        catch (Exception ex) when (IsNoDevice(ex)) { GoSilent(ex); }
    }

    public bool IsPlaying(AudioSource source)
    {
        if (!playing.TryGetValue(source, out var inst)) return false;
        try { return inst.State == SoundState.Playing; }
        catch (Exception ex) when (IsNoDevice(ex)) { GoSilent(ex); return false; }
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
        foreach (var i in playing.Values) { try { i.Dispose(); } catch (Exception) { } }
        playing.Clear();
        foreach (var c in clips.Values) c?.Dispose();
        clips.Clear();
    }
}
