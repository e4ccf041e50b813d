namespace Ostrevan;

/// <summary>An asset that refers to a scene's objects, by names that an <see cref="ERContext"/> resolves.</summary>
public sealed class ERScriptable : DataAsset
{
    /// <summary>Names of entities.</summary>
    public string Go1 = "", Go2 = "";

    /// <summary>Names of transforms.</summary>
    public string T1 = "", T2 = "";

    public void Print()
    {
        var table = Scenes.Find<ERContext>();
        Log.Info($"Go1 = {Resolve(Go1)}, Go2 = {Resolve(Go2)}T1 = {Resolve(T1)}, T2 = {Resolve(T2)}");

        EngineObject? Resolve(string id) => table?.GetReferenceValue(id, out _);
    }
}
