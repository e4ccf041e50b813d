/// <summary>
/// Records, for designers and their tools, which transform its entity belongs with. The game draws nothing.
/// </summary>
public sealed class Gizmo : Behaviour
{
    public Transform? target;
}
