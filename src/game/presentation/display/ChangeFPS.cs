namespace Ostrevan;

/// <summary>Sets the player's frame rate from a wire.</summary>
public sealed class ChangeFPS : Behaviour
{
    /// <summary>60 frames a second, or else 30.</summary>
    public void fps60(bool enable) => AppSettings.Instance.User.Fps = enable ? FpsSetting.Fps60 : FpsSetting.Fps30;
}
