namespace Ostrevan;

internal static class HitSounds
{
    /// <summary>The runner's cry, and the sound of what it ran into.</summary>
    public static void Play(Runner runner, ObjectHitType hitType)
    {
        var (sounds, position) = (AppSettings.Instance.SoundEvents, runner.Target.Position);
        Audio.PlayOneShot(sounds.RunnerHit, position);
        SonicTools.PlayOneShotParam(sounds.ObjectHit, position, (sounds.ObjectHitType, (int)hitType));
    }
}
