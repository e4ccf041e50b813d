namespace Ostrevan;

/// <summary>One element for each value of an enumeration.</summary>
[Serializable]
public class EnumArray<TElement>
{
    public TElement[] Data = [];
}

[Serializable]
public sealed class EnumArrayFloat : EnumArray<float>;

[Serializable]
public sealed class EnumArrayColor : EnumArray<Color>;
