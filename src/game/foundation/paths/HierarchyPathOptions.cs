using System.Text;

namespace Ostrevan;

/// <summary>The path text of the game's own messages: without quotes, unless a quoted preset is chosen.</summary>
public sealed class HierarchyPathOptions : PathTextOptions<HierarchyPathOptions>
{
    public static HierarchyPathOptions Quoted { get; } = Quote(Preset());
    public static HierarchyPathOptions NoTypeQuoted { get; } = Quote(Preset(type: false));
    public static HierarchyPathOptions NoAssetQuoted { get; } = Quote(Preset(asset: false));
    public static HierarchyPathOptions NoAssetNoTypeQuoted { get; } = Quote(Preset(asset: false, type: false));
    public static HierarchyPathOptions StateQuoted { get; } = Quote(Preset(state: true));
    public static HierarchyPathOptions StateNoTypeQuoted { get; } = Quote(Preset(state: true, type: false));
    public static HierarchyPathOptions StateNoAssetQuoted { get; } = Quote(Preset(state: true, asset: false));

    public static HierarchyPathOptions StateNoAssetNoTypeQuoted { get; } =
        Quote(Preset(state: true, asset: false, type: false));

    internal static StringBuilder StringBuilder { get; } = new(2048);

    private static HierarchyPathOptions Quote(HierarchyPathOptions options)
    {
        options.PathQuote = "\"";
        return options;
    }
}
