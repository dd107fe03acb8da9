namespace Kurnaz.Game;

/// <summary>How a host starts the game.</summary>
public sealed record GameStartOptions
{
    /// <summary>Start at this level instead of the highest one reached (testing).</summary>
    public int? StartLevel { get; init; }
    /// <summary>Open a named screen after start-up, for screenshots ("hint", "celebration", "gold", "settings", "levels", "interstitial", "rewarded").</summary>
    public string? Screen { get; init; }
}

/// <summary>Builds the game's scene in the current engine.</summary>
public static class GameEntry
{
    /// <summary>Builds the scene template and brings it to life; the controller starts on the next frame.</summary>
    public static void Build(GameStartOptions options) => Build(options, null);

    /// <summary>As <see cref="Build(GameStartOptions)"/>, with some level templates replaced (tests).</summary>
    public static oyunKontrol Build(GameStartOptions options, IReadOnlyDictionary<int, Func<GameObject>>? sablonDegisimleri)
    {
        var sahne = ArayuzSahnesi.Kur(options, sablonDegisimleri);
        var canli = EngineObject.Instantiate(sahne);
        return canli.GetComponentInChildren<oyunKontrol>()!;
    }
}
