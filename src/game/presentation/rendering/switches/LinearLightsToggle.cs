namespace Ostrevan;

/// <summary>Switches how lights read their intensity and temperature.</summary>
public static class LinearLightsToggle
{
    public static void UseLinearLightIntensity()
    {
        Light.UseColorTemperature = Light.UseLinearIntensity = !Light.UseLinearIntensity;
        Log.Info($"lightsUseLinearIntensity & lightsUseColorTemperature is {Light.UseLinearIntensity}");
    }
}
