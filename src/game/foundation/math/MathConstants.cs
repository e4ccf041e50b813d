/*
 * Holds constants that derived classes inherit, so callers can reach them through either class
 * name. The constructor limits derivation to this assembly.
 */
namespace Ostrevan;

/// <summary>The constants that both <see cref="MathTools"/> and <see cref="GeometryTools"/> offer.</summary>
public abstract class MathConstants
{
    public const float M_E = MathF.E;
    public const float M_LOG2E = 1.4426950408889634f;
    public const float M_LOG10E = 0.4342944819032518f;
    public const float M_LN2 = 0.6931471805599453f;
    public const float M_LN10 = 2.302585092994046f;
    public const float M_PI = MathF.PI;
    /// <summary>
    /// Two times pi, about 6.283; not to be confused with M_2_PI, which is two divided by pi, about
    /// 0.637.
    /// </summary>
    public const float M_2PI = MathF.Tau;
    public const float M_PI_2 = MathF.PI / 2f;
    public const float M_PI_4 = MathF.PI / 4f;
    public const float M_1_PI = 0.3183098861837907f;
    public const float M_2_PI = 0.6366197723675814f;
    public const float M_2_SQRTPI = 1.1283791670955126f;
    public const float M_SQRT2 = 1.4142135623730951f;
    public const float M_SQRT1_2 = 0.7071067811865476f;

    private protected MathConstants()
    {
    }
}
