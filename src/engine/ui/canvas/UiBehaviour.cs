namespace Ostrevan.Engine;

/// <summary>A component of an interface entity.</summary>
public abstract class UiBehaviour : Behaviour
{
    /// <summary>The entity's rectangle. An entity without one is given one that fills its parent.</summary>
    public UiRect UiRect => field ??= Entity.GetOrAdd<UiRect>();

    /// <summary>Has the layout that this entity takes part in redone before the next picture.</summary>
    protected void InvalidateLayout()
    {
        // A constructor may call a setter before the component has an entity.
        if (Entity is { ActiveInHierarchy: true, IsDying: false })
            UiLayout.Invalidate(UiRect);
    }
}
