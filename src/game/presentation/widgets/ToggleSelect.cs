namespace Ostrevan;

public enum ToggleSelectMode
{
    /// <summary>The toggle's pressed colour while it is on, else its normal one.</summary>
    Color,

    Visibility,
    VisibilityInverted,
}

[Serializable]
public sealed class ToggleSelectSetting
{
    public ToggleSelectMode Mode;
    public Label[] Texts = [];
    public Image[] Images = [];

    /// <summary>Only shown and hidden, never coloured.</summary>
    public Entity[] Entities = [];
}

/// <summary>Colours, shows and hides things by the state of its entity's toggle.</summary>
public sealed class ToggleSelect : Behaviour
{
    public ToggleSelectSetting[] Settings = [];

    /// <summary>Wire the toggle's change to this.</summary>
    public void OnSelectionChanged()
    {
        var toggle = Entity.Require<ToggleButton>();
        foreach (var setting in Settings)
        {
            Graphic[] graphics = [.. setting.Texts, .. setting.Images];
            if (setting.Mode == ToggleSelectMode.Color)
            {
                Array.ForEach(
                    graphics, graphic => graphic.Color = toggle.IsOn ? toggle.Colors.Pressed : toggle.Colors.Normal);
                continue;
            }

            foreach (var entity in graphics.Select(graphic => graphic.Entity).Concat(setting.Entities))
                entity.Active = toggle.IsOn == (setting.Mode == ToggleSelectMode.Visibility);
        }
    }

    protected override void WhenCreated() => OnSelectionChanged();
}
