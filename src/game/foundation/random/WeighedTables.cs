namespace Ostrevan;

[Serializable]
public sealed class WeighedInt : WeighedObject<int>;

[Serializable]
public sealed class WeighedInts : WeighedArray<int, WeighedInt>;

[Serializable]
public sealed class WeighedFloat : WeighedObject<float>;

[Serializable]
public sealed class WeighedFloats : WeighedArray<float, WeighedFloat>;

[Serializable]
public sealed class WeighedString : WeighedObject<string>;

[Serializable]
public sealed class WeighedStrings : WeighedArray<string, WeighedString>;

[Serializable]
public sealed class WeighedEntity : WeighedObject<Entity>;

[Serializable]
public sealed class WeighedEntities : WeighedArray<Entity, WeighedEntity>;
