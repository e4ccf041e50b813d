namespace Ostrevan.Engine;

public enum CanvasScaling
{
    /// <summary>The reference size always fits in; a screen of another shape adds width or height.</summary>
    Fit,

    /// <summary>Halfway between matching the screen's width and matching its height.</summary>
    Blend,

    /// <summary>One canvas unit is one pixel.</summary>
    None,
}

/// <summary>
/// Draws the graphics below it over the scene. It covers the screen, and world positions under it are pixels. A canvas
/// inside another keeps its own rectangle, is drawn after the outer one and escapes that one's masks.
/// </summary>
public sealed partial class Canvas : UiBehaviour
{
    /// <summary>Higher is drawn later and hit first. It is added to that of the canvas around it.</summary>
    public int SortingOrder;

    public CanvasScaling Scaling;

    /// <summary>The screen that its contents are designed for, in canvas units.</summary>
    [Unit("canvas units")]
    public Vector2 ReferenceSize = new(1920f, 1080f);

    /// <summary>Pins it over its entity's place in the world, at its rectangle's size, like a map's label.</summary>
    public bool FollowsWorld;

    /// <summary>Pixels to a canvas unit.</summary>
    public float Scale
    {
        get
        {
            var ratio = Screen.Size / ReferenceSize;
            return Outer?.Scale ?? Scaling switch
            {
                CanvasScaling.Fit => MathF.Min(ratio.X, ratio.Y),
                CanvasScaling.Blend => MathF.Sqrt(ratio.X * ratio.Y),
                _ => 1f,
            };
        }
    }

    /// <summary>Whether it and every canvas around it are on.</summary>
    public bool IsShown => IsLive && (Outer?.IsShown ?? true);

    internal Canvas? Outer => Transform.Parent?.Entity.GetInParents<Canvas>(includeInactive: true);

    internal Matrix3x2 RootToScreen
    {
        get
        {
            if (!FollowsWorld)
                return Matrix3x2.CreateScale(Scale) * Matrix3x2.CreateTranslation(Screen.Size / 2f);

            // Behind the camera it shrinks to nothing.
            var pixel = Camera.Main?.WorldToScreenPoint(Transform.Position) ?? default;
            var scale = pixel.Z > 0f ? Transform.LocalScale.AsVector2() * Scale : default;
            return Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(pixel.AsVector2());
        }
    }

    private int Order => SortingOrder + (Outer?.Order ?? 0);

    protected override void WhenEnabled()
    {
        MainThread.Guard();
        Live.Add(this);
        CoverScreen();
    }

    protected override void WhenDisabled()
    {
        MainThread.Guard();
        Live.Remove(this);
    }

    /// <summary>Places every rectangle of every live canvas anew.</summary>
    internal static void ResolveAll()
    {
        foreach (var canvas in Live)
        {
            if (canvas.Outer is null)
                UiRect.ResolveTree(canvas.Transform);
        }
    }

    private void CoverScreen()
    {
        if (FollowsWorld || Outer is not null)
            return;

        UiRect.Anchor = Anchoring.Fill;
        UiRect.Size = Screen.Size / Scale;
        Transform.Position = new Vector3(Screen.Size / 2f, 0f);
        Transform.LocalScale = new Vector3(Scale);
    }
}
