namespace Ostrevan.Engine;

/// <summary>A set of post effects, at most one of each kind.</summary>
[InlineAsset]
public sealed class PostProfile : DataAsset
{
    public PostEffect[] Effects = [];

    /// <summary>Null when the profile has no such effect.</summary>
    public T? Get<T>() where T : PostEffect
    {
        foreach (var effect in Effects)
        {
            if (effect is T match)
                return match;
        }

        return null;
    }

    internal PostProfile Copy() => new() { Name = Name, Effects = [.. Effects.Select(effect => effect.Copy())] };
}
