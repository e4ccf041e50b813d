namespace Ostrevan;

public sealed class ScoreSettings : DataAsset
{
    /// <summary>Units a second at which a counter on screen catches up.</summary>
    [Unit("units a second")]
    public float ScoreChangePerSec = 50f;

    public Ease ScoreChangeTween = Ease.Linear;

    /// <summary>Raised with the counter's text, such as "3/10".</summary>
    public GameStringEvent CoinsChanged = null!, SecretsChanged = null!;
}
