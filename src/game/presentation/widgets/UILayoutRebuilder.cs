/*
 * Rebuild schedules a repeating check that waits for the rectangle to gain a size, then stores
 * that size and widens it by half a unit. A second, single action runs Finish, which puts the old
 * size back. Disabling calls Finish too, so a widened rectangle is restored even when interrupted.
 */
namespace Ostrevan;

/// <summary>Forces a layout once its rectangle has a size, by widening that a little for one frame.</summary>
public sealed class UILayoutRebuilder : UiBehaviour
{
    private const int WaitForNonZeroSizeMaxIterationsCount = 10;

    /// <summary>Canvas units that still count as no size.</summary>
    private const float NoSize = 0.1f;

    private const float Nudge = 0.5f;

    private ManagedAnyUpdateAction? _currAction;
    private Vector2? _oldSizeDelta;
    private int _waitForNonZeroSizeIterationIndex;

    public void Rebuild()
    {
        // A pending action means a rebuild is under way; starting another could store the widened
        // size as the old one.
        if (!IsLive || _currAction is not null)
            return;

        _waitForNonZeroSizeIterationIndex = 0;
        _currAction = ManagedAnyUpdateAction.Schedule(WidenOnceSized, isRepeating: true);
    }

    internal static bool HasSize(UiRect rect) => rect.Area is { Width: > NoSize, Height: > NoSize };

    protected override void WhenEnabled() => Rebuild();

    protected override void WhenDisabled() => Finish();

    private void WidenOnceSized()
    {
        // The count rises before the test, so nine calls may look at the size and the tenth gives
        // up.
        if (++_waitForNonZeroSizeIterationIndex >= WaitForNonZeroSizeMaxIterationsCount || !UiRect.Exists())
        {
            Finish();
        }
        else if (HasSize(UiRect) && UiRect.Size.X > NoSize)
        {
            _oldSizeDelta = UiRect.Size;
            UiRect.Size += new Vector2(Nudge, 0f);
            _currAction?.Cancel();
            _currAction = ManagedAnyUpdateAction.Schedule(Finish);
        }
    }

    private void Finish()
    {
        _currAction?.Cancel();
        if (_oldSizeDelta is { } size)
            UiRect.Size = size;
        (_currAction, _oldSizeDelta) = (null, null);
    }
}
