using System.Globalization;
using System.Text.RegularExpressions;

namespace Ostrevan;

/// <summary>The names that stand in parentheses behind a term's variants.</summary>
public enum GameTextScheme
{
    None,
    Touch,
    Tilt,
    Gamepad,
    Remote,
    Desktop,
}

/// <summary>What an icon tag shows under one control scheme, or under all.</summary>
[Serializable]
public sealed class GameTextIconSetting
{
    public ControlScheme Scheme;
    public string IconText = "";
}

[Serializable]
public sealed class GameTextIcon
{
    /// <summary>The tag's name.</summary>
    public string Name = "";

    /// <summary>The first that fits the scheme counts.</summary>
    public GameTextIconSetting[] Settings = [];
}

/// <summary>How texts name the controls of the device in the player's hands.</summary>
public sealed class GameTextSettings : DataAsset
{
    /// <summary>Finds a term's variant; {0} is the term and {1} the scheme's name.</summary>
    public string TermRegex = @"{0} \(.*{1}.*\)";

    public string IconOpening = "<";
    public string IconClosing = ">";

    /// <summary>Put in front of every icon text.</summary>
    public string IconTextPrefix = "<font=\"_icons\">";

    public GameTextIcon[] Icons = [];

    /// <summary>The first term that is a variant of this one for the scheme; null if there is none.</summary>
    public string? VariantOf(string term, ControlScheme scheme)
    {
        string name = KindOf(scheme) is var kind and not GameTextScheme.None ? kind.ToString() : "";
        var pattern = new Regex(string.Format(CultureInfo.InvariantCulture, TermRegex, term, name));
        return Localization.Terms.FirstOrDefault(pattern.IsMatch);
    }

    /// <summary>Replaces the icon tags, in any case. One without a setting for the scheme disappears.</summary>
    public string WithIcons(string text, ControlScheme scheme)
    {
        foreach (var icon in Icons)
        {
            var setting = Array.Find(icon.Settings, s => s.Scheme == scheme || s.Scheme == ControlScheme.All);
            text = Regex.Replace(
                text, IconOpening + icon.Name + IconClosing,
                _ => setting is null ? "" : IconTextPrefix + setting.IconText,
                RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);
        }

        return text;
    }

    private static GameTextScheme KindOf(ControlScheme scheme) => scheme switch
    {
        ControlScheme.TouchScreen1 or ControlScheme.TouchScreen2 => GameTextScheme.Touch,
        ControlScheme.TouchScreenTilt => GameTextScheme.Tilt,
        ControlScheme.GamepadXBox or ControlScheme.GamepadDualShock or ControlScheme.GamepadOther =>
            GameTextScheme.Gamepad,
        ControlScheme.KeyboardMouse => GameTextScheme.Desktop,
        ControlScheme.AppleTvRemote => GameTextScheme.Remote,
        _ => GameTextScheme.None,
    };
}
