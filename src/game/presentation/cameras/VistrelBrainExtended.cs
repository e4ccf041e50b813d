namespace Ostrevan;

/// <summary>Updates the cameras in every frame, and widens the view to suit the screen's shape.</summary>
public sealed class VistrelBrainExtended : CameraBrain, ILateStep
{
    [Serialized] private Extended _extended = new();

    /// <summary>Degrees for the screen's present shape.</summary>
    public float GetCurrentAddFOV()
    {
        var table = _extended.AspectAddFOV;
        if (table.Length == 0)
            return 0f;

        var screen = new AspectAddFOV { Aspect = (float)Screen.Width / Screen.Height };
        int found = Array.BinarySearch(table, screen, AspectAddFOV.DefaultAspectComparer);
        if (found >= 0)
            return table[found].AddFOV;

        int next = ~found;
        if (next == 0 || next == table.Length)
            return table[Math.Max(next - 1, 0)].AddFOV;

        var (below, above) = (table[next - 1], table[next]);
        return MathTools.LerpAsKeyUnclamped(below.AddFOV, above.AddFOV, below.Aspect, above.Aspect, screen.Aspect);
    }

    public void LateStep()
    {
        UpdateCameras();
        OutputCamera?.FieldOfView += GetCurrentAddFOV();
    }

    protected override void WhenCreated() => Array.Sort(_extended.AspectAddFOV, AspectAddFOV.DefaultAspectComparer);

    [Serializable]
    public struct AspectAddFOV
    {
        /// <summary>The screen's width over its height.</summary>
        public float Aspect;

        /// <summary>Degrees added to the field of view.</summary>
        public float AddFOV;

        public static AspectComparer DefaultAspectComparer { get; } = new();
    }

    public sealed class AspectComparer : IComparer<AspectAddFOV>
    {
        public int Compare(AspectAddFOV x, AspectAddFOV y) => x.Aspect.CompareTo(y.Aspect);
    }

    [Serializable]
    public sealed class Extended
    {
        /// <summary>Shapes between two entries are interpolated.</summary>
        public AspectAddFOV[] AspectAddFOV = [];
    }
}
