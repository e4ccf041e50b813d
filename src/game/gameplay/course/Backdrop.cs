namespace Ostrevan;

/// <summary>Keeps its entity around the camera, so that what it shows seems endlessly far away.</summary>
public sealed class Backdrop : Behaviour, ILateStep
{
    public void LateStep()
    {
        if (Camera.Main is { } camera)
            Transform.Position = camera.Transform.Position;
    }
}
