namespace Ostrevan.Engine;

/// <summary>The family of a gamepad, by what its face buttons show.</summary>
public enum GamepadMake
{
    Other,

    /// <summary>A, B, X and Y, with A to the south.</summary>
    Letters,

    /// <summary>Cross, circle, square and triangle.</summary>
    Shapes,
}

/// <summary>The face buttons go by their place; the four directions are the pad's.</summary>
public enum GamepadButton
{
    South, East, West, North,
    Left, Right, Up, Down,
    LeftShoulder, RightShoulder, LeftStick, RightStick,
    Start, Select,
}

/// <summary>Sticks read -1 to 1, right and up positive.</summary>
public enum GamepadAxis
{
    LeftStickX,
    LeftStickY,
    RightStickX,
    RightStickY,
}

public sealed class Gamepad : ButtonDevice<GamepadButton>
{
    /// <summary>The part of a stick's travel that reads as rest; worn sticks do not quite centre.</summary>
    public const float DeadZone = 0.15f;

    private readonly InputControl[] _axes;

    public Gamepad(GamepadMake make = GamepadMake.Other) : base(InputKind.Gamepad)
    {
        Make = make;
        _axes = Array.ConvertAll(Enum.GetValues<GamepadAxis>(), axis => AddControl(NameOf(axis)));
    }

    public GamepadMake Make { get; }

    /// <summary>Deflects a stick. The travel beyond the dead zone is spread over the whole range.</summary>
    public void Move(GamepadAxis axis, float deflection) =>
        Set(_axes[(int)axis], Scalar.Sign(deflection) * Scalar.InverseLerp(DeadZone, 1f, MathF.Abs(deflection)));

    public override void ReleaseAll()
    {
        base.ReleaseAll();
        foreach (var axis in _axes)
            Set(axis, 0f);
    }
}
