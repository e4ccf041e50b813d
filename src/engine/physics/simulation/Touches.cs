using System.Runtime.InteropServices;

namespace Ostrevan.Engine;

/// <summary>Remembers which colliders touch or overlap, and tells their entities when that changes.</summary>
internal static class Touches
{
    private static readonly List<Touch> All = [];
    private static readonly Dictionary<(ulong, ulong), int> Places = [];
    private static readonly List<Touch> Cut = [];
    private static readonly List<Touch> Begun = [];
    private static readonly List<Touch> Parted = [];

    /// <summary>Notes that two colliders touch in this step, whether or not they did before.</summary>
    public static void Begin(Proxy a, Proxy b, Gap gap, Vector3 approach)
    {
        ref int place = ref CollectionsMarshal.GetValueRefOrAddDefault(Places, KeyOf(a, b), out bool isKnown);
        var seen = new Touch(a, b, gap, approach) { IsNew = true, SeenAt = Clock.PhysicsSteps };
        if (!isKnown)
        {
            place = All.Count;
            All.Add(seen);
            return;
        }

        ref var touch = ref CollectionsMarshal.AsSpan(All)[place];
        touch.SeenAt = Clock.PhysicsSteps;
        if (touch.IsNew && gap.Width < touch.Gap.Width)
            touch = seen;
    }

    /// <summary>Keeps a contact alive, if there is one.</summary>
    public static void Prolong(Proxy a, Proxy b)
    {
        if (Places.TryGetValue(KeyOf(a, b), out int place))
            CollectionsMarshal.AsSpan(All)[place].SeenAt = Clock.PhysicsSteps;
    }

    /// <summary>Wakes the bodies whose support was switched off or moved since the last step.</summary>
    public static void WakeUnsupported()
    {
        foreach (ref var touch in CollectionsMarshal.AsSpan(All))
        {
            if (touch.IsOverlap || !(touch.IsCut || touch.B is { Body: null, IsStirred: true }))
                continue;

            touch.A.Body?.ForgetContacts();
            touch.B.Body?.ForgetContacts();
        }
    }

    // A contact with new ground begins before that with the old ends, so that nobody is in the air in between; but
    // a collider that was switched off and on again ends its old contact first.
    public static void Report()
    {
        Review();
        Tell(Cut, begins: false);
        Tell(Begun, begins: true);
        Tell(Parted, begins: false);
        foreach (var touch in All)
        {
            if (touch.IsOverlap && !touch.IsCut)
                touch.TellOverlap<ITriggerStay>(static (listener, other) => listener.WhileInTrigger(other));
        }
    }

    private static (ulong, ulong) KeyOf(Proxy a, Proxy b) => (Math.Min(a.Id, b.Id), Math.Max(a.Id, b.Id));

    private static void Review()
    {
        for (int i = 0; i < All.Count; i++)
        {
            ref var touch = ref CollectionsMarshal.AsSpan(All)[i];
            if (touch.IsNew)
                Begun.Add(touch);
            touch.IsNew = false;
            if (!touch.IsCut && !touch.HasParted)
                continue;

            (touch.IsCut ? Cut : Parted).Add(touch);
            if (!touch.IsOverlap && touch.A.IsDynamic)
                touch.A.Body!.Wake();
            if (!touch.IsOverlap && touch.B.IsDynamic)
                touch.B.Body!.Wake();
            RemoveAt(i--);
        }
    }

    private static void RemoveAt(int place)
    {
        var last = All[^1];
        Places[KeyOf(last.A, last.B)] = place;
        Places.Remove(KeyOf(All[place].A, All[place].B));
        All[place] = last;
        All.RemoveAt(All.Count - 1);
    }

    private static void Tell(List<Touch> touches, bool begins)
    {
        foreach (var touch in touches)
        {
            if (touch.IsOverlap && begins)
                touch.TellOverlap<ITriggerEnter>(static (listener, other) => listener.WhenTriggerEntered(other));
            else if (touch.IsOverlap)
                touch.TellOverlap<ITriggerExit>(static (listener, other) => listener.WhenTriggerExited(other));
            else if (begins)
                touch.TellCollision<ICollisionBegin>(static (listener, seen) => listener.WhenCollisionBegins(seen));
            else
                touch.TellCollision<ICollisionEnd>(static (listener, seen) => listener.WhenCollisionEnds(seen));
        }

        touches.Clear();
    }
}
