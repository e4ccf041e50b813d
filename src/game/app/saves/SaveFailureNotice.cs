namespace Ostrevan;

/// <summary>Tells the player, once in a run, that progress cannot be saved, and why.</summary>
public sealed class SaveFailureNotice : Behaviour
{
    /// <summary>The term of each cause is this followed by the <see cref="SaveFault"/>'s name.</summary>
    public const string TermPrefix = "Menus/SaveFailed ";

    /// <summary>Gets the term of the cause, at the first failed save of the run; it opens the notice.</summary>
    [Serialized] private QuickEvent<string> _failed = new();

    private bool _isTold;

    protected override void WhenEnabled()
    {
        AppSettings.Cloud.SaveFailed += Tell;
        if (AppSettings.Cloud.SaveFault is { } fault)
            Tell(fault);
    }

    protected override void WhenDisabled() => AppSettings.Cloud.SaveFailed -= Tell;

    private void Tell(SaveFault fault)
    {
        if (_isTold)
            return;

        _isTold = true;
        _failed.Invoke(TermPrefix + fault);
    }
}
