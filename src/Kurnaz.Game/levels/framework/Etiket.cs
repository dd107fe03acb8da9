namespace Kurnaz.Game;

/// <summary>Words the levels' own controls share, so one thing has one name in each language.</summary>
public static class Etiket
{
    /// <summary>The confirm button: "Tamam" in Turkish, "Ok" in English.</summary>
    public static string Tamam(int dil) => dil == 1 ? "Tamam" : "Ok";
}
