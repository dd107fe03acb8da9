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
