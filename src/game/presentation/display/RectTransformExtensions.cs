/*
 * Reads and changes interface rectangles through extension members on UiRect. The corner setters
 * share PlaceCorner, which works out where the pivot must go and passes that to
 * SetPositionOfPivot. Corners are computed from the present area, so set the size first: a later
 * resize holds the pivot still and can move the corner.
 */
namespace Ostrevan;

/// <summary>Places and sizes interface rectangles. Positions are in the parent's space.</summary>
public static class RectTransformExtensions
{
    extension(UiRect rect)
    {
        public void SetDefaultScale() => rect.Transform.LocalScale = Vector3.One;

        public void SetPivotAndAnchors(Vector2 point) => rect.Anchor = Anchoring.At(point.X, point.Y);

        public void SetMaxAnchor(Vector2 anchor) => rect.AnchorMax = anchor;

        public Vector2 GetSize() => rect.Area.Size;

        public float GetWidth() => rect.Area.Width;

        public float GetHeight() => rect.Area.Height;

        // Keeps the present Z, so placing a rectangle leaves its depth alone.
        public void SetPositionOfPivot(Vector2 position) =>
            rect.Transform.LocalPosition = new Vector3(position, rect.Transform.LocalPosition.Z);

        public void SetLeftBottomPosition(Vector2 position) => rect.PlaceCorner(Vector2.Zero, position);

        public void SetLeftTopPosition(Vector2 position) => rect.PlaceCorner(Vector2.UnitY, position);

        public void SetRightBottomPosition(Vector2 position) => rect.PlaceCorner(Vector2.UnitX, position);

        public void SetRightTopPosition(Vector2 position) => rect.PlaceCorner(Vector2.One, position);

        /// <summary>The pivot stays where it is.</summary>
        public void SetSize(Vector2 size) => rect.Size += size - rect.Area.Size;

        public void SetWidth(float width) => rect.SetSize(new Vector2(width, rect.Area.Height));

        public void SetHeight(float height) => rect.SetSize(new Vector2(rect.Area.Width, height));

        // With pivot (0.5, 0.5) and size (200, 100), putting corner (1, 1) at (300, 200) moves the
        // pivot to (200, 150).
        private void PlaceCorner(Vector2 corner, Vector2 position) =>
            rect.SetPositionOfPivot(position + (rect.Pivot - corner) * rect.Area.Size);
    }
}
