using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Ostrevan;

public static class BitArrayExt
{
    /// <summary>Makes the target equal to the other; null counts as no bits.</summary>
    public static void Assign(this BitArray target, BitArray? other)
    {
        if (target == other)
            return;

        target.Length = other?.Length ?? 0;
        target.SetAll(false);
        if (other is not null)
            target.Or(other);
    }

    /// <inheritdoc cref="Assign"/>
    public static void AssignOrCreate([NotNull] ref BitArray? target, BitArray? other) =>
        (target ??= new BitArray(0)).Assign(other);
}
