namespace Ostrevan.Engine;

/// <summary>A way from one state, or from every state of a group, to another.</summary>
[Serializable]
public sealed class AnimationTransition
{
    /// <summary>A state or group of the same layer.</summary>
    public string To = "";

    /// <summary>All of these must hold.</summary>
    public AnimationCondition[] When = [];

    /// <summary>Passes of its clip that the state must have played first.</summary>
    public float After;

    /// <summary>Seconds of cross-fade.</summary>
    public float Fade = 0.15f;

    internal AnimationState? Target { get; set; }

    /// <summary>Whether a trigger or a time opens it. Only then may it restart the state that it leaves.</summary>
    internal bool IsMomentary { get; set; }
}
