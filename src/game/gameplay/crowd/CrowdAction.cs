namespace Ostrevan;

/// <summary>What most of the crowd is doing.</summary>
public enum CrowdAction
{
    Ground,
    Air,
    Jump,
    Roll,
    JumpDown,
}
