namespace Kurnaz.Desktop;

/// <summary>Finds the assets folder: beside the program, or in a parent folder when run from the source tree.</summary>
public static class AssetFolder
{
    public static string? Find(string start)
    {
        for (var d = new DirectoryInfo(start); d is not null; d = d.Parent)
        {
            var candidate = Path.Combine(d.FullName, "assets");
            if (File.Exists(Path.Combine(candidate, "sprites", "manifest.json")) && Directory.Exists(Path.Combine(candidate, "fonts")))
                return candidate;
        }
        return null;
    }
}
