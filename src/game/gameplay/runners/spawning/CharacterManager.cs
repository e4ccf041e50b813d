namespace Ostrevan;

public sealed class CharacterManager : DataAsset
{
    /// <summary>Runner points and checkpoints name a group by its index here.</summary>
    public CharacterGroup[] CharacterGroups = [];
}
