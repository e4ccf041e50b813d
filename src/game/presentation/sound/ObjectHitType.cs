namespace Ostrevan;

/// <summary>What a runner ran into. The number is the value of the object-hit sound's parameter.</summary>
public enum ObjectHitType
{
    General = 0,
    Lite = 1,
    Plastic = 2,
    Metal = 3,
    Stick = 4,
    Wood = 5,
}
