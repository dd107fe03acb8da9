using System.Text.Json;

namespace Kurnaz.Platform;

/// <summary>A picture by name; hosts look the name up in the sprite catalog to draw it.</summary>
public sealed class Sprite
{
    public string Name { get; }
    public float Width { get; }
    public float Height { get; }
    /// <summary>Picture file relative to the sprites folder, if the catalog knows it.</summary>
    public string? File { get; }

    public Sprite(string name, float width, float height, string? file = null)
    {
        Name = name; Width = width; Height = height; File = file;
    }

    public override string ToString() => "Sprite(" + Name + ")";
}

/// <summary>Sprites by name, read from a manifest (<c>{"sprites":[{"name","file","width","height"}]}</c>).</summary>
public sealed class SpriteCatalog
{
    private readonly Dictionary<string, Sprite> byName = new(StringComparer.Ordinal);
    public string? Folder { get; private set; }

    public IEnumerable<Sprite> All => byName.Values;

    public static SpriteCatalog Load(string manifestPath)
    {
        var cat = new SpriteCatalog { Folder = Path.GetDirectoryName(Path.GetFullPath(manifestPath)) };
        using var doc = JsonDocument.Parse(System.IO.File.ReadAllText(manifestPath));
        foreach (var e in doc.RootElement.GetProperty("sprites").EnumerateArray())
        {
            var name = e.GetProperty("name").GetString()!;
            cat.byName[name] = new Sprite(name, e.GetProperty("width").GetSingle(), e.GetProperty("height").GetSingle(), e.GetProperty("file").GetString());
        }
        return cat;
    }

    public bool Has(string name) => byName.ContainsKey(name);

    /// <summary>The named sprite; an unknown name gives a placeholder of 256 × 256 and one log line.</summary>
    public Sprite Get(string name)
    {
        if (byName.TryGetValue(name, out var s)) return s;
        Engine.CurrentOrNull?.Log.Write("missing sprite: " + name);
        s = new Sprite(name, 256, 256);
        byName[name] = s;
        return s;
    }

    public void Add(Sprite s) => byName[s.Name] = s;
}

/// <summary>Sprites of the running game by name.</summary>
public static class Sprites
{
    public static Sprite Get(string name) => Engine.Current.Sprites.Get(name);
}
