namespace Kurnaz.Game;

/// <summary>How a host starts the game.</summary>
public sealed record GameStartOptions
{
    /// <summary>Start at this level instead of the highest one reached (testing).</summary>
    public int? StartLevel { get; init; }
    /// <summary>Open a named screen after start-up, for screenshots (e.g. "hint", "celebration", "gold", "settings", "levels").</summary>
    public string? Screen { get; init; }
}

/// <summary>Builds the game's scene in the current engine.</summary>
public static class GameEntry
{
    /// <summary>True once the game scene can be built (hosts show a demonstration scene before that).</summary>
    public static bool IsReady => false;

    public static void Build(GameStartOptions options) { }
}
