namespace Ostrevan.Engine;

// A parameter is addressed by its name or, faster, by the name's hash. An unknown one reads 0 and takes no value.
public sealed partial class Animator
{
    private float[] Values => field ??= [.. (Graph?.Parameters.Items ?? []).Select(parameter => parameter.Initial)];

    /// <summary>The number that stands for the name of a parameter or state; the same in every process.</summary>
    public static int Hash(string name)
    {
        uint hash = 2166136261;
        foreach (char letter in name)
            hash = (hash ^ letter) * 16777619;
        return (int)hash;
    }

    public float GetFloat(int hash) => Graph?.SlotOf(hash) is >= 0 and int slot ? Values[slot] : 0f;

    public float GetFloat(string name) => GetFloat(Hash(name));

    public int GetInteger(string name) => Scalar.ToInt(GetFloat(name));

    public bool GetBool(string name) => GetFloat(name) != 0f;

    public void SetFloat(string name, float value) => SetFloat(Hash(name), value);

    public void SetFloat(int hash, float value)
    {
        if (Graph?.SlotOf(hash) is >= 0 and int slot)
            Values[slot] = value;
    }

    public void SetInteger(string name, int value) => SetFloat(name, value);

    public void SetBool(string name, bool value) => SetBool(Hash(name), value);

    public void SetBool(int hash, bool value) => SetFloat(hash, value ? 1f : 0f);

    /// <summary>The trigger stays set until a transition uses it.</summary>
    public void SetTrigger(string name) => SetBool(name, true);

    /// <inheritdoc cref="SetTrigger(string)"/>
    public void SetTrigger(int hash) => SetBool(hash, true);
}
