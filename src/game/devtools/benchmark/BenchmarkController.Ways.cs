/*
 * Holds the loops and the call targets of the benchmark. The type that an array holds picks the
 * CallAll overload, and the class or struct inside it supplies the DoBenchmark that adds one to
 * the shared _counter. A new held type therefore needs its own overload, while a new class behind
 * an existing base or interface can use the loop that is there.
 */
using System.Runtime.CompilerServices;

namespace Ostrevan.Benchmark;

// The ways of calling. Every method does the same work, so that only the dispatch differs.
public sealed partial class BenchmarkController
{
    private interface IInterface
    {
        void DoBenchmark();
    }

    // A loop for each type that calls go through: a generic one would change the very thing that is measured.
    // Each is optimised once and for all, or the first ways would pay for warming up and later ones be guessed.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void CallAll(DirectClass[] instances)
    {
        foreach (var instance in instances)
            instance.DoBenchmark();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void CallAll(DirectStruct[] instances)
    {
        // The array holds the structs themselves, and the call's target is fixed at compile time.
        foreach (var instance in instances)
            instance.DoBenchmark();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void CallAll(IInterface[] instances)
    {
        // Five of the ways share this loop; the target depends on the object behind each element.
        foreach (var instance in instances)
            instance.DoBenchmark();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void CallAll(BaseAbstractClass[] instances)
    {
        foreach (var instance in instances)
            instance.DoBenchmark();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void CallAll(BaseVirtualClass[] instances)
    {
        foreach (var instance in instances)
            instance.DoBenchmark();
    }

    private abstract class BaseAbstractClass
    {
        public abstract void DoBenchmark();
    }

    private class BaseVirtualClass
    {
        /// <summary>
        /// Reached only if a subclass does not override it; the throw then ends the run instead of
        /// timing the wrong body.
        /// </summary>
        public virtual void DoBenchmark() => throw new NotSupportedException();
    }

    private abstract class BaseAbstractVirtualClass : BaseAbstractClass
    {
        /// <summary>
        /// Fills the abstract slot, so that AbstractVirtualClass overrides an override, one level
        /// deeper than AbstractClass does.
        /// </summary>
        public override void DoBenchmark() => throw new NotSupportedException();
    }

    private sealed class DirectClass
    {
        public void DoBenchmark() => _counter++;
    }

    private readonly struct DirectStruct
    {
        public void DoBenchmark() => _counter++;
    }

    private sealed class InterfaceClass : IInterface
    {
        public void DoBenchmark() => _counter++;
    }

    /// <summary>
    /// In an IInterface array each of these is boxed, so the call goes through an object on the
    /// heap, unlike with DirectStruct.
    /// </summary>
    private readonly struct InterfaceStruct : IInterface
    {
        public void DoBenchmark() => _counter++;
    }

    private sealed class AbstractClass : BaseAbstractClass
    {
        public override void DoBenchmark() => _counter++;
    }

    private sealed class VirtualClass : BaseVirtualClass
    {
        public override void DoBenchmark() => _counter++;
    }

    private sealed class AbstractVirtualClass : BaseAbstractVirtualClass
    {
        public override void DoBenchmark() => _counter++;
    }

    /// <summary>
    /// Measured through IInterface, although the same method also overrides the abstract one.
    /// </summary>
    private sealed class AbstractInterface : BaseAbstractClass, IInterface
    {
        public override void DoBenchmark() => _counter++;
    }

    private sealed class VirtualInterface : BaseVirtualClass, IInterface
    {
        public override void DoBenchmark() => _counter++;
    }

    private sealed class AbstractVirtualInterface : BaseAbstractVirtualClass, IInterface
    {
        public override void DoBenchmark() => _counter++;
    }
}
