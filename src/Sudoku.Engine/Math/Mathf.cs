/*
 * Stateless float and int helpers, mostly thin wrappers over MathF and Math. Clamp01 bounds the
 * fractions of Lerp and InverseLerp, so neither extrapolates. SmoothDamp keeps nothing between
 * calls: the caller holds the velocity and passes it back each step.
 */
namespace Sudoku.Engine;

/// <summary>Float helpers with the names game scripts use.</summary>
public static class Mathf
{
    public const float PI = MathF.PI;
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;
    public const float Epsilon = float.Epsilon;

    public static float Clamp(float v, float min, float max) => v < min ? min : v > max ? max : v;
    public static int Clamp(int v, int min, int max) => v < min ? min : v > max ? max : v;
    public static float Clamp01(float v) => Clamp(v, 0f, 1f);
    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);
    /// <summary>
    /// Equal ends give 0 instead of dividing by zero; reversed ends work too: (20, 10, 15) gives -5
    /// / -10 = 0.5.
    /// </summary>
    public static float InverseLerp(float a, float b, float v) => a == b ? 0f : Clamp01((v - a) / (b - a));
    public static float Abs(float v) => MathF.Abs(v);
    public static int Abs(int v) => Math.Abs(v);
    public static float Min(float a, float b) => MathF.Min(a, b);
    public static float Max(float a, float b) => MathF.Max(a, b);
    public static int Min(int a, int b) => Math.Min(a, b);
    public static int Max(int a, int b) => Math.Max(a, b);
    public static float Sin(float v) => MathF.Sin(v);
    public static float Cos(float v) => MathF.Cos(v);
    public static float Sqrt(float v) => MathF.Sqrt(v);
    public static float Pow(float a, float b) => MathF.Pow(a, b);
    /// <summary>
    /// Zero counts as positive, so the result is never 0.
    /// </summary>
    public static float Sign(float v) => v >= 0f ? 1f : -1f;
    /// <summary>
    /// Rounds down before the cast, which alone would truncate towards zero: -1.5 gives -2, not -1.
    /// </summary>
    public static int FloorToInt(float v) => (int)MathF.Floor(v);
    /// <summary>
    /// The tolerance grows with the larger magnitude (about 0.001 at 1000) and bottoms out near
    /// 9.5E-07 around zero.
    /// </summary>
    public static bool Approximately(float a, float b) => MathF.Abs(b - a) < MathF.Max(1E-06f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), 1.1920929E-07f * 8f);

    /// <summary>Critically damped smoothing towards <paramref name="target"/>, as used for camera and scroll motion.</summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * deltaTime;
        // Approximates e^-x without an exponential call: smoothTime 0.5 and deltaTime 0.02 give x
        // = 0.08 and exp of about 0.923.
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * exp;
        float output = target + (change + temp) * exp;
        // True when the step reached or passed the target from either side; output then lands on
        // it, preventing overshoot.
        if ((target - current > 0f) == (output > target)) { output = target; velocity = (output - target) / deltaTime; }
        return output;
    }
}
