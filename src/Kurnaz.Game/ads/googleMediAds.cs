namespace Kurnaz.Game;

/// <summary>The ad manager: banner, interstitial and rewarded advertisements.</summary>
public partial class googleMediAds : Component
{
    public static googleMediAds? instance;

    /// <summary>Shows an interstitial if one is loaded.</summary>
    public virtual void interstitialGoster() { }

    /// <summary>Shows a rewarded advertisement if one is loaded.</summary>
    public virtual void odulluReklamGoster() { }
}
