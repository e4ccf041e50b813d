/*
 * Formats an animation event as one line of text; without a clip, the name is empty.
 */
namespace Ostrevan;

public static class AnimationTools
{
    public static string DebugStringFromAnimationEvent(Animator animator, AnimationEvent evt) =>
        $"Animator \"{animator.Entity.GetPath()}\" clip=\"{evt.Clip?.Name}\" time={evt.Time}";
}
