/*
 * Finds new contacts in one pass over the colliders, then notifies listeners in a second, so
 * callbacks never run while the colliders are being enumerated. Each collider's own contact list
 * carries over between calls and tells a new touch from a lasting one.
 */
namespace Quil.Engine;

/// <summary>Tells listeners of the solid colliders that have come to touch theirs since the last frame.</summary>
internal static class Triggers
{
    public static void Check()
    {
        using var entered = new Scratch<(Collider Own, Collider Other)>();
        foreach (var collider in Physics.Colliders)
        {
            if (collider is not Collider2D && collider.SceneObject.HasTriggerListeners)
                RefreshContacts(collider, entered.Items);
        }

        foreach (var (own, other) in entered)
        {
            using var listeners = new Scratch<ITriggerListener>();
            foreach (var listener in own.GetAll(listeners.Items))
            {
                // Checked again for each listener, because an earlier callback may have switched
                // either collider off.
                if (own.IsActiveAndEnabled && other.IsActiveAndEnabled)
                    Guard.Run((listener, other), static call => call.listener.OnTriggerEnter(call.other));
            }
        }
    }

    private static void RefreshContacts(Collider own, List<(Collider, Collider)> entered)
    {
        // The previous contacts are taken before the list is cleared, since the comparison below
        // needs them.
        using var before = new Scratch<Collider>(own.Contacts ??= []);
        own.Contacts.Clear();
        foreach (var other in Physics.Colliders)
        {
            // One trigger of the two is enough, and colliders on the same object never count.
            if (other is Collider2D || other.SceneObject == own.SceneObject || !(own.IsTrigger || other.IsTrigger)
                || !Touch(own, other))
                continue;

            own.Contacts.Add(other);
            if (!before.Items.Contains(other))
                entered.Add((own, other));
        }
    }

    // Exact where a sphere takes part; other pairs go by their world boxes.
    private static bool Touch(Collider a, Collider b) => (a, b) switch
    {
        (SphereCollider sphere, _) => (b.ClosestPoint(sphere.WorldCenter) - sphere.WorldCenter).Length <= sphere.WorldRadius,
        (_, SphereCollider) => Touch(b, a),
        _ => a.Bounds.Intersects(b.Bounds),
    };
}
