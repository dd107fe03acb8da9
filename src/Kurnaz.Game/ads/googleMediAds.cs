namespace Kurnaz.Game;

/// <summary>The ad manager: banner, interstitial and rewarded advertisements.</summary>
public partial class googleMediAds : Component
{
    public static googleMediAds? instance;

    /// <summary>Adds the ad manager to the scene being built; the controller's scene builder calls it.</summary>
    public static googleMediAds sahneyeKur(Transform sahne, Button reklamlaAltinButton)
    {
        var go = new GameObject("googleMediAds", sahne);
        return go.AddComponent<googleMediAds>();
    }

    /// <summary>Shows an interstitial if one is loaded.</summary>
    public virtual void interstitialGoster() { }

    /// <summary>Shows a rewarded advertisement if one is loaded.</summary>
    public virtual void odulluReklamGoster() { }
}
