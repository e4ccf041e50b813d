/*
 * Gates haptic feedback behind one flag. The flag is read from the player preferences when the
 * asset is enabled and is kept in memory from then on. The named methods all go through Generate,
 * which checks only that copy.
 */
namespace Ostrevan;

/// <summary>Every haptic feedback of the game, behind the player's switch.</summary>
public sealed class HapticController : DataAsset
{
    private const string Key = "IsHapticOn";

    private bool _isHapticOn;

    public bool IsHapticOn
    {
        get => _isHapticOn;
        set
        {
            // An unchanged value is not stored again; a new one goes to the field and the
            // preferences together.
            if (value != _isHapticOn)
                Persistence.Player.SetBool(Key, _isHapticOn = value);
        }
    }

    public void Selection() => Generate(UIFeedbackType.Selection);

    public void ImpactLight() => Generate(UIFeedbackType.ImpactLight);

    public void ImpactMedium() => Generate(UIFeedbackType.ImpactMedium);

    public void ImpactHeavy() => Generate(UIFeedbackType.ImpactHeavy);

    public void ImpactRigid() => Generate(UIFeedbackType.ImpactRigid);

    public void ImpactSoft() => Generate(UIFeedbackType.ImpactSoft);

    public void Success() => Generate(UIFeedbackType.Success);

    public void Warning() => Generate(UIFeedbackType.Warning);

    public void Error() => Generate(UIFeedbackType.Error);

    public void Generate(UIFeedbackType type)
    {
        if (_isHapticOn)
            HapticFeedback.Generate(type);
    }

    /// <summary>
    /// Without a stored value, haptics are on.
    /// </summary>
    protected override void WhenEnabled() => _isHapticOn = Persistence.Player.GetBool(Key, defaultValue: true);
}
