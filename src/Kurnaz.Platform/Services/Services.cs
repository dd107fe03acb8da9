using System.Globalization;

namespace Kurnaz.Platform;

/// <summary>Plays sound cues for the host (a real device, or silence).</summary>
public interface IAudioBackend
{
    void Play(AudioSource source);
    void Stop(AudioSource source);
    bool IsPlaying(AudioSource source);
    /// <summary>Holds every sound where it is (the app went to the background), or lets them go on.</summary>
    void SetPaused(bool paused);
}

public sealed class SilentAudio : IAudioBackend
{
    public void Play(AudioSource source) { }
    public void Stop(AudioSource source) { }
    public bool IsPlaying(AudioSource source) => false;
    public void SetPaused(bool paused) { }
}

/// <summary>A sound cue on an object: playing restarts it from the beginning.</summary>
public sealed class AudioSource : Component
{
    /// <summary>Name of the clip the host synthesises or loads.</summary>
    public string Clip = "";
    public bool Loop;
    public float Volume = 1;
    public int PlayCount { get; private set; }

    public void Play() { PlayCount++; Engine.Current.Audio.Play(this); }
    public void Stop() => Engine.Current.Audio.Stop(this);
    public bool IsPlaying => Engine.Current.Audio.IsPlaying(this);

    protected override void OnDestroy() => Engine.Current.Audio.Stop(this);
}

/// <summary>The device around the game.</summary>
public interface IDevice
{
    bool KeepScreenOn { get; set; }
    /// <summary>The system's interface culture (the game asks for the language only on a first run).</summary>
    CultureInfo SystemCulture { get; }
    void Vibrate();
    DateTime LocalNow { get; }
    /// <summary>Opens a web or store link in the system's opener; failures are logged.</summary>
    void OpenUrl(string url);
}

/// <summary>A device that does nothing (tests, servers).</summary>
public class NullDevice : IDevice
{
    public bool KeepScreenOn { get; set; }
    public CultureInfo SystemCulture { get; set; } = CultureInfo.InvariantCulture;
    public int Vibrations { get; private set; }
    public List<string> OpenedUrls { get; } = new();
    public DateTime? FixedNow { get; set; }
    public virtual void Vibrate() => Vibrations++;
    public DateTime LocalNow => FixedNow ?? DateTime.Now;
    public virtual void OpenUrl(string url) => OpenedUrls.Add(url);
}

public static class Device
{
    public static IDevice Current => Engine.Current.Device;
    public static bool KeepScreenOn { get => Current.KeepScreenOn; set => Current.KeepScreenOn = value; }
    /// <summary>True when the system language is Turkish.</summary>
    public static bool SystemLanguageIsTurkish => string.Equals(Current.SystemCulture.TwoLetterISOLanguageName, "tr", StringComparison.OrdinalIgnoreCase);
    public static void Vibrate() => Current.Vibrate();
    public static DateTime LocalNow => Current.LocalNow;
    public static void OpenUrl(string url) => Current.OpenUrl(url);
}

/// <summary>The game's log: plain lines, one per event, to every attached sink.</summary>
public sealed class LogBus
{
    // replaced whole when a sink is added, so writing a line (some levels log every physics step) copies nothing
    private Action<string>[] sinks = Array.Empty<Action<string>>();
    private readonly object gate = new();
    private readonly List<string> exceptions = new();
    public void AddSink(Action<string> s)
    {
        lock (gate)
        {
            var grown = new Action<string>[sinks.Length + 1];
            sinks.CopyTo(grown, 0);
            grown[^1] = s;
            Volatile.Write(ref sinks, grown);
        }
    }
    public IReadOnlyList<string> Exceptions => exceptions;

    public void Write(string line)
    {
        var copy = Volatile.Read(ref sinks);
        foreach (var s in copy) { try { s(line); } catch (IOException) { } }
    }

    internal void Exception(string where, Exception ex)
    {
        var line = $"EXCEPTION in {where}: {ex.GetType().Name}: {ex.Message}\n{ex.StackTrace}";
        lock (exceptions) exceptions.Add(line);
        Write(line);
    }
}

public static class Log
{
    public static void Write(string line) => Engine.Current.Log.Write(line);
}

/// <summary>Random numbers from the engine's seedable generator.</summary>
public static class Rng
{
    /// <summary>An integer in [min, maxExclusive).</summary>
    public static int Range(int min, int maxExclusive) => maxExclusive <= min ? min : Engine.Current.Random.Next(min, maxExclusive);
    /// <summary>A float in [min, max].</summary>
    public static float Range(float min, float max) => min + (float)Engine.Current.Random.NextDouble() * (max - min);
    public static float Value => (float)Engine.Current.Random.NextDouble();
}
