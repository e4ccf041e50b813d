namespace Ostrevan;

/// <summary>Lets a designer give all painted shadows on its entity and below the same strength.</summary>
public sealed class ControlShadows : Behaviour
{
    /// <summary>Scales the shadows' opacity.</summary>
    public float intensity = 1f;

    /// <summary>The exponent of the shadows' fade toward their edge.</summary>
    public float power = 1f;

    public void Apply()
    {
        foreach (var shadow in Entity.GetAllInChildren<ChangeShadow>())
        {
            (shadow.intensity, shadow.power) = (intensity, power);
            shadow.ChangeProperties();
        }
    }

    // Content files are the editor, so an edit arrives with the load.
    protected override void WhenCreated() => Apply();
}
