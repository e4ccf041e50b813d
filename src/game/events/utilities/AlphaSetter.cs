namespace Ostrevan;

/// <summary>Lets a wire fade the label and the image on its entity.</summary>
public sealed class AlphaSetter : Behaviour
{
    public void SetAlpha(float alpha)
    {
        if (Entity.Get<Label>() is { } label)
            label.Color = label.Color with { A = alpha };
        if (Entity.Get<Image>() is { } image)
            image.Color = image.Color with { A = alpha };
    }
}
