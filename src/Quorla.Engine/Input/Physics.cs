/*
 * Cast searches Colliders for the closest non-trigger hit, while ReportContacts pairs each trigger
 * with a copy of that list and calls the trigger's handler. Each trigger's Contacts carries its
 * touches over from one check to the next, which is how Report tells an enter from a stay. A touch
 * that ends is dropped without a call.
 */
namespace Quorla.Engine.Input;

/// <summary>Rays against colliders, and the contacts of triggers, which are checked in every frame after the updates.</summary>
public static class Physics
{
    private static readonly List<Collider> Snapshot = [];

    internal static List<Collider> Colliders { get; } = [];

    /// <summary>The nearest collider along a ray, or null.</summary>
    public static RayHit? Cast(Ray ray, float maxDistance)
    {
        RayHit? nearest = null;
        foreach (var collider in Colliders)
        {
            // The limit shrinks with each hit: with maxDistance 10 and hits at 7, 9 and 7, the 9
            // is refused and the later 7 wins the tie.
            if (!collider.IsTrigger && collider.DistanceAlong(ray) is { } distance && distance <= (nearest?.Distance ?? maxDistance))
            {
                nearest = new RayHit(collider, ray.At(distance), distance);
            }
        }

        return nearest;
    }

    internal static void ReportContacts()
    {
        // Handlers switch colliders on and off.
        Snapshot.Clear();
        Snapshot.AddRange(Colliders);
        foreach (var trigger in Snapshot)
        {
            if (trigger.IsTrigger && trigger.Object.Find<ITriggerHandler>() is { } handler)
            {
                Report(trigger, handler);
            }
        }
    }

    private static void Report(Collider trigger, ITriggerHandler handler)
    {
        foreach (var other in Snapshot)
        {
            // Activity is read again for each pair, because an earlier handler may have changed
            // it. Dropping the contact makes the next touch an enter.
            if (other == trigger || !trigger.IsActive || !other.IsActive || !trigger.Touches(other))
            {
                trigger.Contacts.Remove(other);
            }
            else if (trigger.Contacts.Add(other))
            {
                Log.Guard((handler, other), static contact => contact.handler.OnTriggerEnter(contact.other));
            }
            else
            {
                Log.Guard((handler, other), static contact => contact.handler.OnTriggerStay(contact.other));
            }
        }
    }
}
