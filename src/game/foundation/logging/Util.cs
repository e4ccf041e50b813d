using System.Text;

namespace Ostrevan.Logging;

/// <summary>The buffers in which log lines and their paths are put together. Main thread only.</summary>
internal static class Util
{
    static Util() => Application.LowMemory += ApplicationOnLowMemory;

    public static StringBuilder StringBuilder { get; } = new();

    public static Stack<string> StringStack { get; } = new();

    public static PathWriter Paths { get; } = new(HierarchyPathOptions.Default, StringBuilder, StringStack);

    public static StringBuilder ClearStringBuilder() => StringBuilder.Clear();

    public static void ClearStringStack() => StringStack.Clear();

    public static void ApplicationOnLowMemory()
    {
        ClearStringBuilder().Capacity = 0;
        ClearStringStack();
        StringStack.TrimExcess();
    }
}
