namespace Kurnaz.Ads;

/// <summary>A text in Turkish and English.</summary>
public readonly record struct AdText(string Tr, string En)
{
    public string In(bool turkish) => turkish ? Tr : En;
}

/// <summary>
/// What the simulated network advertises: the publisher's own game. Sprite names come from the game's
/// sprite catalog; an empty name leaves that picture out.
/// </summary>
public sealed class HouseAd
{
    public AdText Title { get; init; } = new("Reklam alanı", "Your game here");
    public AdText Tagline { get; init; } = new("Burada senin oyunun olabilir.", "This space is waiting for your game.");
    /// <summary>Short line for the banner.</summary>
    public AdText BannerLine { get; init; } = new("Hemen dene!", "Try it now!");
    public AdText Action { get; init; } = new("ŞİMDİ OYNA", "PLAY NOW");
    /// <summary>Letters shown as tiles under the title (one tile per letter).</summary>
    public AdText Tiles { get; init; } = new("", "");
    /// <summary>Up to three pictures above the title: left, centre (large), right.</summary>
    public string[] Art { get; init; } = Array.Empty<string>();
    /// <summary>The banner's picture.</summary>
    public string Icon { get; init; } = "";
    /// <summary>Picture of the rating row (five of it); empty for none.</summary>
    public string RatingIcon { get; init; } = "";
    /// <summary>Picture beside the rewarded advertisement's countdown.</summary>
    public string RewardIcon { get; init; } = "";
    /// <summary>Opened when the player presses the advertisement.</summary>
    public string Url { get; init; } = "";
    /// <summary>Backdrop when the request names no "color_bg".</summary>
    public Color Background { get; init; } = new(0.42f, 0.24f, 0.88f);
}
