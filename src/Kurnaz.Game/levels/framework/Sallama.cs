namespace Kurnaz.Game;

/// <summary>The shake filter the shaking levels share: a low-pass of the acceleration and a jolt above it.</summary>
public static class Sallama
{
    /// <summary>
    /// Moves <paramref name="lowPassValue"/> towards the current acceleration by <paramref name="filterFactor"/>;
    /// true when the acceleration jumps from it by at least √<paramref name="thresholdSquared"/>.
    /// </summary>
    public static bool Sallandi(ref Vector3 lowPassValue, float filterFactor, float thresholdSquared)
    {
        var a = Input.Acceleration;
        lowPassValue = Vector3.Lerp(lowPassValue, a, Math.Clamp(filterFactor, 0f, 1f));
        return (a - lowPassValue).LengthSquared() >= thresholdSquared;
    }
}

/// <summary>
/// A level answered by shaking the device: the filter's settings and state, made ready by
/// <see cref="sallamayaHazirlan"/> and asked each frame with <see cref="sallandiMi"/>.
/// </summary>
public abstract class sallamaBolumu : bolumTemel
{
    public float accelerometerUpdateInterval = 1f / 60f;
    public float lowPassKernelWidthInSeconds = 1f;
    /// <summary>The jolt that counts; squared by <see cref="sallamayaHazirlan"/>.</summary>
    public float shakeDetectionThreshold = 2f;
    public float lowPassFilterFactor;
    public Vector3 lowPassValue;

    /// <summary>Squares the threshold, sets the filter factor and starts the filter at the device's acceleration now.</summary>
    protected void sallamayaHazirlan()
    {
        shakeDetectionThreshold *= shakeDetectionThreshold;
        lowPassFilterFactor = accelerometerUpdateInterval / lowPassKernelWidthInSeconds;
        lowPassValue = Input.Acceleration;
    }

    /// <summary>Feeds this frame's acceleration to the filter; true for a shake while the level is played.</summary>
    protected bool sallandiMi() =>
        Sallama.Sallandi(ref lowPassValue, lowPassFilterFactor, shakeDetectionThreshold) && kontrol.oyunOynanabilirMi;
}
