public enum UIFeedbackType
{
    Selection,
    ImpactLight,
    ImpactMedium,
    ImpactHeavy,
    ImpactRigid,
    ImpactSoft,
    Success,
    Warning,
    Error,
}

/// <summary>The door to the platform's haptic generator.</summary>
public static class HapticFeedback
{
    public static void Generate(UIFeedbackType type) => Application.Host.PlayHaptic((int)type);
}
