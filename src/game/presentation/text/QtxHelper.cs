/*
 * Moves the characters of the world texts below it between a flat, transparent pose and an
 * upright, opaque one. Show waits for the end of the frame and Hide starts at once; both call
 * Cancel first, then build one tween for each text through Animate, with Shown or Hidden as the
 * goal. ForceHide sets the hidden pose without a tween. The renderers go on when a show's tween
 * starts and off when a hide's completes.
 */
using System.Collections;

namespace Ostrevan;

/// <summary>Flips the characters of the world texts below it into and out of sight, in the theme's colour.</summary>
public sealed class QtxHelper : ColorFxBase
{
    private readonly List<Tween> _tweens = [];
    private Routine? _pendingShow;

    private static QtxHelperSettings Settings => AppSettings.Instance.QtxHelper;

    /// <summary>
    /// Looked up once and kept, so a text added below later is not included.
    /// </summary>
    private WorldText[] Texts => field ??= Entity.GetAllInChildren<WorldText>();

    /// <summary>Begins at the end of the frame, when the texts have their words.</summary>
    public void Show()
    {
        Cancel();
        _pendingShow = StartRoutine(AtEndOfFrame(BeginShowing));
    }

    public void Hide()
    {
        Cancel();
        var tilt = DrawTilt();
        foreach (var text in Texts)
        {
            Animate(text, pose => Hidden(text, pose, tilt), Settings.HideTime, Settings.HideEase)
                .OnComplete(() => SetDrawn(false));
        }
    }

    public void ForceHide()
    {
        foreach (var text in Texts)
        {
            var tilt = DrawTilt();
            for (int i = 0; i < text.Characters.Count; i++)
                text.Characters[i] = Hidden(text, text.Characters[i], tilt);
        }

        SetDrawn(false);
    }

    public override void SetColor(Color color)
    {
        foreach (var text in Texts)
        {
            text.Color = color;
            for (int i = 0; i < text.Characters.Count; i++)
            {
                var pose = text.Characters[i];
                // The bottom left corner's alpha is kept for the whole character, so a new colour
                // does not bring a hidden one into sight.
                var colors = new VertexGradient(color with { A = pose.Colors.BottomLeft.A });
                text.Characters[i] = pose with { Colors = colors };
            }
        }
    }

    protected override void WhenCreated() => _ = Texts;

    protected override void WhenStarted() => StartRoutine(AtEndOfFrame(ForceHide));

    private static IEnumerator AtEndOfFrame(Action action)
    {
        yield return Wait.EndOfFrame;
        action();
    }

    /// <summary>
    /// A draw of 0 gives (0 - 0.5) * pi, a turn of -90 degrees about X; a draw of 1 gives +90
    /// degrees.
    /// </summary>
    private static Quaternion DrawTilt() =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitX, (RandomSource.Effects.Range(0, 2) - 0.5f) * MathF.PI);

    /// <summary>
    /// Flattens the character to no height and lowers it by half the text's height: bounds 4 high
    /// give an offset of -2.
    /// </summary>
    private static CharacterPose Hidden(WorldText text, CharacterPose pose, Quaternion tilt) => new(
        pose.Offset with { Y = text.Layout.Bounds.Height / -2f }, tilt,
        pose.Scale with { Y = 0f }, pose.Colors.WithAlpha(0f));

    private static CharacterPose Shown(CharacterPose pose) =>
        new(pose.Offset with { Y = 0f }, Quaternion.Identity, pose.Scale with { Y = 1f }, pose.Colors.WithAlpha(1f));

    private void BeginShowing()
    {
        foreach (var text in Texts)
            Animate(text, Shown, Settings.ShowTime, Settings.ShowEase).OnStart(() => SetDrawn(true));
    }

    private Tween Animate(WorldText text, Func<CharacterPose, CharacterPose> goal, float seconds, Ease ease)
    {
        var characters = text.Characters;
        // The start poses are taken once, so that each step blends from the same start; blending
        // from the last step's result would distort the easing.
        CharacterPose[] from = [.. Enumerable.Range(0, characters.Count).Select(i => characters[i])];
        var tween = Tween.Value(text, 0f, 1f, seconds, t =>
        {
            for (int i = 0; i < from.Length; i++)
                characters[i] = CharacterPose.Lerp(from[i], goal(from[i]), t);
        });
        _tweens.Add(tween);
        return tween.WithEase(ease).InRealTime();
    }

    // A hide that ran on beside a show would switch the texts off at its end.
    private void Cancel()
    {
        // A show that still waits for the end of the frame has no tweens yet, so its routine has
        // to be stopped too.
        _pendingShow?.Stop();
        _tweens.ForEach(tween => tween.Cancel());
        _tweens.Clear();
    }

    private void SetDrawn(bool isDrawn)
    {
        foreach (var renderer in Texts.SelectMany(text => text.Entity.GetAllInChildren<Renderer>()))
            renderer.Enabled = isDrawn;
    }
}
