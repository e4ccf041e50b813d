namespace Ostrevan.Engine;

public sealed partial class UiRect
{
    /// <summary>From its own space to pixels from the bottom left.</summary>
    public Matrix3x2 ToScreen => ToScreenOf(Transform);

    /// <summary>The pixels that it covers; of a rolled rectangle, the box around it.</summary>
    public Rect ScreenArea => Enclose(Area, ToScreen);

    /// <summary>A scale about the centre that only shows in the picture, so it fights no layout or tween.</summary>
    internal float Swell { get; set; } = 1f;

    /// <summary>The point of its own space that lies under a pixel.</summary>
    public Vector2 FromScreen(Vector2 pixel) =>
        Matrix3x2.Invert(ToScreen, out var inverse) ? Vector2.Transform(pixel, inverse) : default;

    /// <summary>Moves it so that its pivot lies under a pixel.</summary>
    public void MoveToPixel(Vector2 pixel)
    {
        var move = Vector2.TransformNormal(FromScreen(pixel), ToParent(Transform));
        Position += _isMirrored ? move with { X = -move.X } : move;
    }

    internal static Rect Enclose(Rect area, in Matrix3x2 matrix)
    {
        var reach = Vector2.Abs(matrix.X * area.Width) + Vector2.Abs(matrix.Y * area.Height);
        return new Rect(Vector2.Transform(area.Center, matrix) - reach / 2f, reach);
    }

    /// <summary>The flat part of a transform's local pose.</summary>
    internal static Matrix3x2 ToParent(Transform transform)
    {
        var right = (transform.LocalRotation * Vector3.UnitX).AsVector2() * transform.LocalScale.X;
        var up = (transform.LocalRotation * Vector3.UnitY).AsVector2() * transform.LocalScale.Y;
        return new Matrix3x2(right.X, right.Y, up.X, up.Y, transform.LocalPosition.X, transform.LocalPosition.Y);
    }

    private static Matrix3x2 ToScreenOf(Transform transform)
    {
        if (transform.Entity.Get<Canvas>() is { Outer: null } canvas)
            return canvas.RootToScreen;
        return transform.Parent is { } parent ? ToParent(transform) * ToScreenOf(parent) : ToParent(transform);
    }
}
