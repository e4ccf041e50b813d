namespace Ostrevan.Engine;

/// <summary>What an element asks for along one axis, in canvas units. A negative part leaves that to others.</summary>
/// <param name="Flexible">Its share of the room left over once all have their preferred size.</param>
public readonly record struct LayoutSize(float Min = -1f, float Preferred = -1f, float Flexible = -1f);

/// <summary>Tells layouts how big its entity wants to be. Call <c>InvalidateLayout</c> when that changes.</summary>
public interface ILayoutElement
{
    /// <summary>Among an entity's elements the highest with an opinion counts; among equals, the largest.</summary>
    int LayoutPriority => 0;

    /// <summary>Axis 0 is the width, axis 1 the height. Heights are asked for after all widths are set.</summary>
    LayoutSize Measure(int axis);
}

/// <summary>Can take its entity out of its parent's layout group.</summary>
public interface ILayoutIgnorer
{
    bool IgnoreLayout { get; }
}
