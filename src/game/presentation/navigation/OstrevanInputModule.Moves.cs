/*
 * Turns the two navigation axes into single moves. Process asks for one on each call, and the
 * time, direction and count of the last move decide whether a held direction may move again.
 */
namespace Ostrevan;

public sealed partial class OstrevanInputModule
{
    private const float MoveDeadZone = 0.6f;

    private float m_PrevActionTime;
    private Vector2 m_LastMoveVector;
    private int m_ConsecutiveMoveCount;

    private static float RawAxis(string name)
    {
        float value = Inputs.Axis(name);
        // A press counts as a full push at once, so it passes the dead zone even while the axis
        // value is still small.
        return Inputs.ButtonWentDown(name) ? MathF.Sign(value) : value;
    }

    private Vector2 RawMove() => new(RawAxis(m_HorizontalAxis), RawAxis(m_VerticalAxis));

    /// <returns>Whether a handler used the move.</returns>
    private bool SendMoveWhenDue()
    {
        var push = RawMove();
        if (push == default)
        {
            m_ConsecutiveMoveCount = 0;
            return false;
        }

        bool isSimilar = Vector2.Dot(push, m_LastMoveVector) > 0f;
        // With the default settings a held direction moves at once, again after 0.5 s, then every
        // 0.1 s; a new press skips the wait.
        float wait = isSimilar && m_ConsecutiveMoveCount == 1 ? m_RepeatDelay : 1f / m_InputActionsPerSecond;
        bool isNewPress = Inputs.ButtonWentDown(m_HorizontalAxis) || Inputs.ButtonWentDown(m_VerticalAxis);
        if (!isNewPress && Clock.UnscaledTime <= m_PrevActionTime + wait)
            return false;

        var move = MoveOf(push, MoveDeadZone);
        if (move.Direction == MoveDirection.None)
        {
            m_ConsecutiveMoveCount = 0;
            return false;
        }

        m_ConsecutiveMoveCount = isSimilar ? m_ConsecutiveMoveCount + 1 : 1;
        (m_PrevActionTime, m_LastMoveVector) = (Clock.UnscaledTime, push);
        return SendMove(move);
    }
}
