namespace Ostrevan.Engine;

/// <summary>Finds, for each collider that moved, what it touches and what it is about to hit in this step.</summary>
internal static class ContactFinder
{
    /// <summary>Units. Colliders this close have begun to touch.</summary>
    private const float TouchGap = 0.02f;

    /// <summary>
    /// Units. A contact lasts until the gap is this wide, so that a run over bumps keeps its footing.
    /// </summary>
    private const float PartingGap = 0.1f;

    private static readonly List<Proxy> Nearby = [];
    private static readonly List<Piece> Pieces = [];
    private static readonly List<Contact> Contacts = [];

    public static void Run(float seconds)
    {
        var stirred = Broadphase.Stirred;
        foreach (var proxy in stirred)
            proxy.Reach = proxy is { IsDynamic: true, IsTrigger: false } ? ReachOf(proxy, seconds) : 0f;

        // Searching may wake more bodies, which join the end of the list.
        for (int i = 0; i < stirred.Count; i++)
        {
            if (stirred[i].IsInTree)
                Search(stirred[i], seconds);
        }

        foreach (var proxy in stirred)
            (proxy.IsStirred, proxy.Reach) = (false, 0f);
        stirred.Clear();
    }

    private static void Search(Proxy proxy, float seconds)
    {
        var area = proxy.Bounds.Grown(PartingGap + proxy.Reach);
        Nearby.Clear();
        Broadphase.Find(area, PhysicsSettings.Current.MetBy(proxy.Layer), withTriggers: true, Nearby);

        foreach (var other in Nearby)
        {
            if (!proxy.CanMeet(other))
                continue;

            if (proxy.IsTrigger || other.IsTrigger)
                FindOverlap(proxy, other);
            else if (!proxy.IsDynamic)
                Disturb(other);
            else if (!IsLeftTo(other, proxy))
                FindContacts(proxy, other, area, seconds);
        }

        foreach (var contact in Contacts)
        {
            if (!contact.IsHiddenBy(Contacts))
                contact.Register(seconds);
        }

        Contacts.Clear();
        proxy.SearchedAt = Clock.PhysicsSteps;
    }

    private static float ReachOf(Proxy proxy, float seconds) =>
        (proxy.Body!.Velocity.Length() + proxy.Body.AngularVelocity.Length() * proxy.Bounds.Extents.Length()) * seconds;

    /// <summary>Of two dynamic colliders the faster looks at the pair, since it searches farther.</summary>
    private static bool IsLeftTo(Proxy other, Proxy proxy)
    {
        if (!other.IsDynamic || !other.IsStirred)
            return false;

        var (theirs, ours) = (other.Reach, proxy.Reach);
        return theirs > ours || (theirs == ours && other.Id < proxy.Id);
    }

    private static void FindOverlap(Proxy proxy, Proxy other)
    {
        if (proxy.IsTriangles ? proxy.Overlaps(other.Shape) : other.Overlaps(proxy.Shape))
            Touches.Begin(proxy, other, default, default);
    }

    /// <summary>Contacts are found from the dynamic side, so scenery that moved only has to rouse that.</summary>
    private static void Disturb(Proxy other)
    {
        if (!other.IsDynamic)
            return;

        other.Body!.Wake();
        Broadphase.Stir(other);
    }

    private static void FindContacts(Proxy proxy, Proxy other, Bounds area, float seconds)
    {
        float range = PartingGap + 2f * proxy.Reach;
        Pieces.Clear();
        other.CollectPieces(area, Pieces);
        foreach (var piece in Pieces)
        {
            if (!proxy.Shape.IsWithin(range, piece.Shape, out var gap))
                continue;

            var contact = new Contact(proxy, piece, gap);
            float width = contact.NarrowestGap(seconds);
            if (width < TouchGap || contact.WillHit(seconds))
            {
                Touches.Begin(proxy, other, contact.Gap, contact.Approach);
                Contacts.Add(contact);
            }
            else if (width < PartingGap)
            {
                Touches.Prolong(proxy, other);
            }
        }
    }
}
