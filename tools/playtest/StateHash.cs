/*
 * Folds the raw bytes of each position and rotation into a 64-bit FNV-1a hash, so the order of
 * calls matters and the smallest difference in a float changes the bytes hashed.
 */
using System.Runtime.InteropServices;

namespace Ostrevan.Playtest;

/// <summary>A running hash of exact poses, the same in every process.</summary>
internal sealed class StateHash
{
    private ulong _value = 0xCBF29CE484222325;

    public void Add(Transform transform)
    {
        Add(transform.Position);
        Add(transform.Rotation);
    }

    public override string ToString() => _value.ToString("x16");

    private void Add<T>(T value) where T : unmanaged
    {
        foreach (byte part in MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in value)))
            _value = (_value ^ part) * 0x100000001B3;
    }
}
