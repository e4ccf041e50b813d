namespace Vorn.Wiring;

/// <summary>Sets what holds for the whole world: gravity, light, shadows and fog.</summary>
public abstract class SystemPropertyOutBase : NodeBase
{
    [Inlet]
    public Vector3 gravity { set => Set(value, static v => Physics.Gravity = v); }

    [Inlet]
    public float ambientIntensity { set => Set(value, static v => RenderSettings.AmbientIntensity = v); }

    [Inlet]
    public float reflectionIntensity { set => Set(value, static v => RenderSettings.ReflectionIntensity = v); }

    [Inlet]
    public float shadowDistance { set => Set(value, static v => Quality.ShadowDistance = v); }

    [Inlet]
    public Color fogColor { set => Set(value, static v => RenderSettings.FogColor = v); }

    [Inlet]
    public float fogDensity { set => Set(value, static v => RenderSettings.FogDensity = v); }

    [Inlet]
    public float fogStartDistance { set => Set(value, static v => RenderSettings.FogStart = v); }

    [Inlet]
    public float fogEndDistance { set => Set(value, static v => RenderSettings.FogEnd = v); }

    protected void Set<T>(T value, Action<T> write)
    {
        if (Enabled)
            write(value);
    }
}

/// <summary>Its time scale is the clock's own, which goes past the application's time controller.</summary>
public sealed class SystemPropertyOut : SystemPropertyOutBase
{
    [Inlet]
    public float timeScale { set => Set(value, static v => Clock.Scale = v); }
}
