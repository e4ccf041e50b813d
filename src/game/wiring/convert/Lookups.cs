using Vorn.Wiring;

namespace Ostrevan.Wiring;

/// <summary>
/// Looks a number up in a table: linear between its rows, level beyond its ends, and 0 if it is empty.
/// </summary>
public abstract class LookupBase : ConverterBase
{
    [Serialized] private Extended _extended = new();

    [Serialized, Outlet] private FloatEvent _out = new();

    protected void LookUp(float key) => Send(_out, _extended.At(key));

    /// <summary>A row of the table: a key and its value.</summary>
    [Serializable]
    public struct AspectAddFOV
    {
        public float Aspect;
        public float AddFOV;
    }

    [Serializable]
    public sealed class Extended
    {
        /// <summary>By rising key.</summary>
        public AspectAddFOV[] AspectAddFOV = [];

        internal float At(float key)
        {
            var rows = AspectAddFOV;
            int above = 0;
            while (above < rows.Length && rows[above].Aspect <= key)
                above++;
            if (above == 0)
                return rows.Length > 0 ? rows[0].AddFOV : 0f;
            if (above == rows.Length)
                return rows[^1].AddFOV;

            var (a, b) = (rows[above - 1], rows[above]);
            return MathTools.LerpAsKeyUnclamped(a.AddFOV, b.AddFOV, a.Aspect, b.Aspect, key);
        }
    }
}

/// <summary>Looks its input up.</summary>
public sealed class FloatToFloat : LookupBase
{
    [Inlet]
    public void In(float key) => LookUp(key);
}

/// <summary>Looks up the screen's width divided by its height.</summary>
public sealed class AspectToFloatOut : LookupBase
{
    [Inlet]
    public void Bang() => LookUp(UITools.GetAspectRatio());
}
