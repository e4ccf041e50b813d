namespace Ostrevan;

/// <summary>Sits on the intro scene's camera, and creates the intro's interface once the shaders are ready.</summary>
public sealed class IntroUILoader : Behaviour
{
    [Serialized] private CatalogReference _introUI = new();

    protected override void WhenStarted()
    {
        ScreenResolution.StaticInitialize();
        App.ShadersReadyScheduler.Schedule(LoadInterface);
    }

    private void LoadInterface() => Catalog.InstantiateAsync(_introUI).Completed +=
        handle => handle.Result?.Require<IntroController>().IntroCamera = Entity.Get<Camera>();
}
