namespace Ostrevan;

/// <summary>What an obstacle's area does to the runners in it, as far as they show it.</summary>
public enum ActionAreaType
{
    Generic,
    Sucker,
}
