/*
 * Gives the animator tests something to watch and to steer by: AnimationNotes keeps event texts
 * and indices in order of arrival, while the two state behaviours redirect the animator from
 * within WhenEntered, through a parameter or a direct Play.
 */
namespace Ostrevan.Tests.Animation;

/// <summary>Writes down the animation events that reach it.</summary>
public sealed class AnimationNotes : Component
{
    public List<string> Notes { get; } = [];

    public float Level { get; set; }

    public void Note(string text) => Notes.Add(text);

    public void OnAnimationEventInt(int index) => Notes.Add($"{index}");
}

public sealed class PickTwo : StateBehaviour
{
    public override void WhenEntered(Animator animator, int layer) => animator.SetInteger("Pick", 2);
}

public sealed class SendOnToHigh : StateBehaviour
{
    public override void WhenEntered(Animator animator, int layer) => animator.Play(Animator.Hash("High"), layer);
}
