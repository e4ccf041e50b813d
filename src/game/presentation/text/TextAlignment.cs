/*
 * Sets the alignment of the label on the same entity. The nine methods without a parameter each
 * pass one fixed anchor to SetAlignment, for wires that carry no argument; the label is looked up
 * at each call and must be there by then.
 */
namespace Ostrevan;

/// <summary>Aligns its entity's label, with a method for each anchor to wire to.</summary>
public sealed class TextAlignment : Behaviour
{
    public void SetAlignment(TextAnchor anchor) => Entity.Require<Label>().Alignment = anchor;

    public void UpperLeft() => SetAlignment(TextAnchor.UpperLeft);

    public void UpperCenter() => SetAlignment(TextAnchor.UpperCenter);

    public void UpperRight() => SetAlignment(TextAnchor.UpperRight);

    public void MiddleLeft() => SetAlignment(TextAnchor.MiddleLeft);

    public void MiddleCenter() => SetAlignment(TextAnchor.MiddleCenter);

    public void MiddleRight() => SetAlignment(TextAnchor.MiddleRight);

    public void LowerLeft() => SetAlignment(TextAnchor.LowerLeft);

    public void LowerCenter() => SetAlignment(TextAnchor.LowerCenter);

    public void LowerRight() => SetAlignment(TextAnchor.LowerRight);
}
