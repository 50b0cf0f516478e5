namespace Kestrune;

/// <summary>
/// The settings slider shows a scroll speed as a rate from 0 to 100 %: rate 0 is speed 40, rate 50 the base
/// speed 80 and rate 100 speed 240, the slow half and the fast half each linear. Rounding goes to the
/// nearest integer, a half to the even neighbour.
/// </summary>
internal static class ScrollSpeedRate
{
    public const float baseSpeed = 80f;

    public static int SpeedToRate(float speed) => speed < baseSpeed
        ? Round(Clamp01(speed / baseSpeed - 0.5f) * 100f)
        : Round(Clamp01(speed / baseSpeed * 0.25f + 0.25f) * 100f);

    public static float RateToSpeed(int rate) => rate < 50 ? (rate + 50) / 100f * baseSpeed : (4 * rate - 100) / 100f * baseSpeed;

    public static int ValueToRate(float value) => Round(value * 100f);

    public static float RateToValue(int rate) => Clamp01(rate / 100f);

    private static int Round(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    private static float Clamp01(float value) => Math.Clamp(value, 0f, 1f);
}
