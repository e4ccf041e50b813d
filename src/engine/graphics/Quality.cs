namespace Ostrevan.Engine;

/// <summary>What one quality level spends.</summary>
/// <param name="ShadowMapSize">Texels along a shadow cascade's side; at 0, things cast blobs.</param>
/// <param name="ShadowSoftness">Filter taps along each side of a shadow lookup.</param>
/// <param name="Samples">Samples in each pixel, against jagged edges.</param>
/// <param name="DetailBias">Scales the size by which levels of detail are chosen.</param>
/// <param name="IsPlain">Lights only vertices, and leaves out bloom, ambient occlusion and motion blur.</param>
/// <param name="FogReach">
/// The share of the fog's distances that the picture keeps: below 1 the fog closes in, and what it hides is not drawn.
/// </param>
public sealed record QualityLevel(
    int ShadowMapSize, int ShadowSoftness, int Samples, float DetailBias, bool IsPlain, float FogReach = 1f);

/// <summary>The five quality levels, from the best at 0 to the fastest at 4.</summary>
public static class Quality
{
    public const int Best = 0;
    public const int Fastest = 4;

    private static readonly QualityLevel[] Levels =
    [
        new(ShadowMapSize: 3072, ShadowSoftness: 4, Samples: 8, DetailBias: 2f, IsPlain: false),
        new(ShadowMapSize: 2048, ShadowSoftness: 3, Samples: 4, DetailBias: 1.5f, IsPlain: false),
        new(ShadowMapSize: 1536, ShadowSoftness: 2, Samples: 2, DetailBias: 1f, IsPlain: false),
        new(ShadowMapSize: 1024, ShadowSoftness: 1, Samples: 1, DetailBias: 0.8f, IsPlain: false),
        new(ShadowMapSize: 0, ShadowSoftness: 0, Samples: 1, DetailBias: 0.6f, IsPlain: true, FogReach: 0.7f),
    ];

    public static int Level { get; set => field = Scalar.Clamp(value, Best, Fastest); }

    public static QualityLevel Current => Levels[Level];

    /// <summary>Units from the camera at which shadows have faded away.</summary>
    public static float ShadowDistance { get; set; } = 150f;
}
