namespace Kurnaz.Game;

/// <summary>
/// Build settings shipped beside the game (advertising identifiers, the sister game's package).
/// Loaded from build-settings.json; the production values are placeholders a publisher fills in.
/// </summary>
public sealed class YapiAyarlari
{
    /// <summary>Package identifier of the sister word game, for its store page.</summary>
    public string kardesOyunPaketi { get; init; } = "com.example.wordgame";
    /// <summary>Store page link; {0} is the package identifier.</summary>
    public string magazaLinki { get; init; } = "https://play.google.com/store/apps/details?id={0}";

    private static YapiAyarlari? current;
    public static YapiAyarlari Current { get => current ??= new YapiAyarlari(); set => current = value; }
}
