namespace Ostrevan.Engine;

/// <summary>
/// Two colliders in contact, with the gap and the velocity as the first saw them when it began. In a collision the
/// first belongs to a dynamic body.
/// </summary>
internal record struct Touch(Proxy A, Proxy B, Gap Gap, Vector3 Approach)
{
    public bool IsNew { get; set; }

    /// <summary>The last physics step in which the two were found together.</summary>
    public long SeenAt { get; set; }

    public readonly bool IsOverlap => A.IsTrigger || B.IsTrigger;

    /// <summary>Whether one of the colliders was switched off.</summary>
    public readonly bool IsCut => A.IsRemoved || B.IsRemoved;

    /// <summary>A contact that nobody looked for in this step is asleep, and goes on.</summary>
    public readonly bool HasParted => Math.Max(A.SearchedAt, B.SearchedAt) > SeenAt;

    public readonly void TellCollision<T>(Action<T, Collision> message) where T : class
    {
        var point = new ContactPoint(Gap.Point, Gap.Normal, A.Collider, B.Collider);
        (A.Body?.Entity ?? A.Collider.Entity).Notify(new Collision(point, B.Body, Approach), message);

        point = new ContactPoint(Gap.Point, -Gap.Normal, B.Collider, A.Collider);
        (B.Body?.Entity ?? B.Collider.Entity).Notify(new Collision(point, A.Body, -Approach), message);
    }

    public readonly void TellOverlap<T>(Action<T, Collider> message) where T : class
    {
        TellOverlap(A, B, message);
        TellOverlap(B, A, message);
    }

    private static void TellOverlap<T>(Proxy own, Proxy other, Action<T, Collider> message) where T : class
    {
        own.Collider.Entity.Notify(other.Collider, message);
        if (own.Body is { } body && body.Entity != own.Collider.Entity)
            body.Entity.Notify(other.Collider, message);
    }
}
