/*
 * On Android, puts other terms into whichever of these texts are assigned; on every platform the
 * component then destroys itself, so the change is made once, at the start.
 */
namespace Ostrevan;

/// <summary>Gives a few menu texts the words that Android uses, and then removes itself.</summary>
public sealed class MainSceneAndroidPatches : Behaviour
{
    [Serialized] private LocalizedText? _energySavingTitleLoc, _energySavingOffLoc, _energySavingOnLoc;
    [Serialized] private CombineText? _viewControlsGamepadConnectCombineText;

    protected override void WhenStarted()
    {
        if (AppSettings.Platform == MyRuntimePlatform.Android)
        {
            _energySavingTitleLoc?.Term = "UI/EconomyMode";
            _energySavingOffLoc?.Term = "UI/Off";
            _energySavingOnLoc?.Term = "UI/On";
            _viewControlsGamepadConnectCombineText?.SetNewTerms(["UI/Gamepad Description1", "UI/Gamepad Description3"]);
        }

        // Takes away only this component; the entity and its texts stay.
        Lifetime.Destroy(this);
    }
}
