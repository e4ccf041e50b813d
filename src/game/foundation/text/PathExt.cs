using System.Diagnostics.CodeAnalysis;

namespace Ostrevan;

/// <summary>File paths in the engine's form, with '/' only, which every supported system accepts too.</summary>
public static class PathExt
{
    public static string HostToNative(string path) => path;

    public static string NativeToHost(string path) => path;

    public static string ToNativePath(this string path) => path.ToHostPath();

    public static string ToHostPath(this string path) => path.Replace('\\', '/');

    /// <summary>The text before the last separator; empty when there is none.</summary>
    [return: NotNullIfNotNull(nameof(hostPath))]
    public static string? ParentDirectoryPath(this string? hostPath) =>
        hostPath?[..Math.Max(hostPath.AsSpan().LastIndexOfAny('/', '\\'), 0)];

    public static string TrailWithSlash(this string? hostPath) => hostPath is [.., '/'] ? hostPath : hostPath + "/";
}
