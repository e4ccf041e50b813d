using System.Diagnostics.CodeAnalysis;

namespace Ostrevan;

public static class RunnerExt
{
    /// <summary>Finds the runner that a body part, standing or fallen, belongs to.</summary>
    public static bool TryFindRunnerFromLimb(Transform? limb, [NotNullWhen(true)] out Runner? runner)
    {
        for (runner = null; limb is not null && runner is null; limb = limb.Parent)
            runner = limb.Entity.Tag == Runner.Tag ? limb.Entity.Get<Runner>() : null;
        return runner is not null;
    }
}
