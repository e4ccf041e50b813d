/// <summary>Moves its entity along its own axes with W, A, S and D; Shift hurries it forward.</summary>
public sealed class MoveGroup : Behaviour, IPhysicsStep
{
    private const float Hurry = 2.5f;

    /// <summary>Units a second.</summary>
    [Unit("units a second")]
    public float movementSpeed;

    public void PhysicsStep()
    {
        float ahead = Held(Key.W) ? Held(Key.LeftShift) ? Hurry : 1f : Held(Key.S) ? -1f : 0f;
        float right = (Held(Key.D) ? 1f : 0f) - (Held(Key.A) ? 1f : 0f);
        Transform.Translate(new Vector3(right, 0f, ahead) * movementSpeed * Clock.Delta);
    }

    private static bool Held(Key key) => Inputs.Keyboard[key].IsPressed;
}
