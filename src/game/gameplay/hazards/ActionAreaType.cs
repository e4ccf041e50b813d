namespace Ostrevan;

public enum ActionAreaType
{
    Generic,

    /// <summary>Tells each runner that enters that it is being sucked in.</summary>
    Sucker,
}
