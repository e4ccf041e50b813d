namespace Ostrevan;

/// <summary>
/// A scene's whole palette. It is pushed everywhere in every frame, so an animation or a wire may change any of it.
/// </summary>
public sealed partial class ColorThemeFx : Behaviour, IFrameStep
{
    /// <summary>A note of the clip that animates the theme; the game does not read it.</summary>
    public AnimationClip? CurrentAnimation;

    /// <summary>The horizon and the fog.</summary>
    [Serialized] private Color _background;

    /// <summary>The ambient light from above, from the sides and from below.</summary>
    [Serialized] private Color _sky, _equator, _ground;

    [Serialized] private Color _clouds;

    /// <summary>The sun or the moon.</summary>
    [Serialized] private Color _mainLight;

    [Serialized] private float _mainLightIntencity;

    /// <summary>Multiplies the picture.</summary>
    [Serialized] private Color _colorGradingColorFilter;

    /// <summary>−100 to 100; 0 changes nothing.</summary>
    [Serialized] private float _colorGradingTemperature, _colorGradingSaturation, _colorGradingContrast;

    /// <summary>Laid over the picture, as strongly as its alpha says.</summary>
    [Serialized] private Color _colorOverlay;

    [Serialized] private Color _vignetteColor;

    /// <summary>0..1.</summary>
    [Serialized] private float _vignetteIntencity, _vignetteSmoothness;

    /// <summary>The deepest corners, and painted shadows.</summary>
    [Serialized] private Color _ambientOcclusion;

    /// <summary>The tint of each group of materials.</summary>
    [Serialized] private Color _colorObstacle = Color.White, _colorTrees = Color.White, _colorRunners = Color.White;

    /// <summary>How much of its vertex colours each group shows, 0..1.</summary>
    [Serialized] private float _vertexIntensityObstacle = 1f, _vertexIntensityTrees = 1f, _vertexIntensityRunners = 1f;

    /// <summary>How polished each group is, 0..1.</summary>
    [Serialized] private float _smoothnessObstacle = 0.785f, _smoothnessTrees = 0.785f, _smoothnessRunners = 0.785f;

    [Serialized] private Color _particlesColor = Color.White, _particlesEmission = Color.Black;

    [Serialized] private References _refs;

    private bool _followsMainCamera;

    public void FrameStep()
    {
        if (_followsMainCamera && Camera.Main is var main && main != _refs.Camera)
            UseCamera(main);

        RenderSettings.FogColor = _background;
        RenderSettings.AmbientSky = _sky;
        RenderSettings.AmbientEquator = _equator;
        RenderSettings.AmbientGround = _ground;
        _refs.Camera?.Background = _background;
        _refs.AoEfect?.Tint = _ambientOcclusion;
        if (_refs.HasLightMain)
            (_refs.LightMain!.Color, _refs.LightMain.Intensity) = (_mainLight, _mainLightIntencity);

        PaintRoles();
        PaintMaterials();
        PaintEffects();
    }

    protected override void WhenEnabled()
    {
        _refs.HasLightMain = _refs.LightMain.Exists();
        _refs.LightMainTransform = _refs.LightMain?.Transform;
        _followsMainCamera |= _refs.Camera is null;
        UseCamera(_followsMainCamera ? Camera.Main : _refs.Camera);
    }

    private static void Tint(Material[]? materials, Color color)
    {
        foreach (var material in materials.AsSpan())
            material.Color = color;
    }

    private static void Finish(Material[]? materials, Color color, float vertexIntensity, float smoothness)
    {
        foreach (var material in materials.AsSpan())
            (material.Color, material.VertexColorIntensity, material.Glossiness) = (color, vertexIntensity, smoothness);
    }

    private void PaintRoles()
    {
        // Painting fires wires, which may take any number of entries out of the list.
        var instances = ColorFxBase.Instances;
        for (int i = instances.Count - 1; i >= 0; i = Math.Min(i, instances.Count) - 1)
        {
            if (!instances[i].Exists())
                instances.RemoveAt(i);
            else if (ColorOf(instances[i].ColorId) is { } color)
                instances[i].SetColor(color);
        }
    }

    private void PaintMaterials()
    {
        Tint(_refs.MaterialBackground, _background);
        Tint(_refs.MaterialClouds, _clouds);
        Finish(_refs.MaterialObstacle, _colorObstacle, _vertexIntensityObstacle, _smoothnessObstacle);
        Finish(_refs.MaterialTrees, _colorTrees, _vertexIntensityTrees, _smoothnessTrees);
        Finish(_refs.MaterialRunners, _colorRunners, _vertexIntensityRunners, _smoothnessRunners);
        foreach (var material in _refs.MaterialParticles.AsSpan())
            (material.Color, material.Emission) = (_particlesColor, _particlesEmission);
        Tint(_refs.MaterialShadow, _ambientOcclusion);
    }

    /// <summary>What the theme paints.</summary>
    [Serializable]
    public struct References
    {
        /// <summary>Without one, whichever makes the picture: a level's camera is in the game scene.</summary>
        public Camera? Camera;

        public Light? LightMain;

        /// <summary>The shared materials of each group.</summary>
        public Material[]? MaterialBackground, MaterialClouds, MaterialObstacle, MaterialTrees, MaterialRunners,
            MaterialParticles, MaterialShadow;

        public PostLayer? postLayer { get; set; }

        public OcclusionEffect? AoEfect { get; set; }

        public bool HasLightMain { get; set; }

        public Transform? LightMainTransform { get; set; }
    }
}
