/*
 * Turns queued contact events that still count into listener calls for both colliders of a pair.
 * DispatchContacts walks the queue, Deliver checks the event against the pair's EnterDelivered
 * flag and fills the one shared Collision for each side in turn, and the Notify methods pass it to
 * components on the collider's object and on its body's object. Exceptions are caught per
 * listener, so a failing component does not keep the next ones from being called.
 */
using System.Numerics;

namespace ShapeQuest.Platform.Physics;

// Delivery of queued contact callbacks, after a step. A callback may disable or destroy
// colliders; the exits that causes are delivered in the same pass. An enter is skipped when one
// of its colliders has left the world or is on an object being destroyed, and then so is its exit.
public sealed partial class PhysicsWorld
{
    private void DispatchContacts()
    {
        // Count is read again on every turn because callbacks can append exits while this runs; a
        // foreach would throw then.
        for (var i = 0; i < _events.Count; i++)
        {
            var e = _events[i];
            try
            {
                Deliver(in e);
            }
            catch (Exception ex)
            {
                Engine.Log.Exception("contact callback", ex);
                Engine.ReportError(ex);
            }
        }
        _events.Clear();
        _collision.Clear();
        // Queued events still refer to these pairs, so one reset or reused before the loop ended
        // could give a later exit the wrong colliders.
        foreach (var p in _retired)
        {
            p.Reset();
            _pairPool.Push(p);
        }
        _retired.Clear();
    }

    private void Deliver(in ContactEvent e)
    {
        var p = e.Pair;
        if (e.Enter)
        {
            if (!Usable(p.A) || !Usable(p.B)) return;
            // Set before the listeners run, so an exit that one of them causes finds its enter
            // already delivered.
            p.EnterDelivered = true;
        }
        else
        {
            if (!p.EnterDelivered) return;
            p.EnterDelivered = false;
        }
        if (p.IsTrigger)
        {
            NotifyTrigger(p.A, p.B, e.Enter);
            NotifyTrigger(p.B, p.A, e.Enter);
            return;
        }
        // An enter uses the velocities stored when the contact began; an exit reads the present
        // ones.
        var va = e.Enter ? e.VelocityA : CurrentVelocity(p.A);
        var vb = e.Enter ? e.VelocityB : CurrentVelocity(p.B);
        // The relative velocity is the other's minus one's own: with A at (2, 0, 0) and B at rest,
        // A is told (-2, 0, 0) and B (2, 0, 0).
        FillCollision(in e, p.A, p.B, vb - va, towardSelf: -1f);
        NotifyCollision(p.A, e.Enter);
        FillCollision(in e, p.B, p.A, va - vb, towardSelf: 1f);
        NotifyCollision(p.B, e.Enter);
    }

    private static bool Usable(Collider c) => c.InWorld && !IsDying(c.GameObject);

    /// <summary>
    /// Zero for a collider without a body, which includes one already detached from it.
    /// </summary>
    private static Vector3 CurrentVelocity(Collider c) =>
        c.Body?.Native is { } body ? JitterConvert.ToN(body.Velocity) : Vector3.Zero;

    // Stored normals point from A toward B; seen from A they must point at A.
    private void FillCollision(in ContactEvent e, Collider self, Collider other, Vector3 relative, float towardSelf)
    {
        _collision.Set(self, other, relative);
        if (!e.Enter) return;
        for (var i = 0; i < e.Count; i++)
        {
            var s = e.Samples[i];
            _collision.AddContact(new ContactPoint(s.Point, s.Normal * towardSelf, s.Separation, self, other));
        }
    }

    private void NotifyCollision(Collider self, bool enter)
    {
        CollisionListeners(self.GameObject, enter);
        // The object check keeps listeners from being called twice when collider and body share an
        // object.
        if (self.Body is { } rb && rb.GameObject != self.GameObject) CollisionListeners(rb.GameObject, enter);
    }

    private void NotifyTrigger(Collider self, Collider other, bool enter)
    {
        TriggerListeners(self.GameObject, other, enter);
        if (self.Body is { } rb && rb.GameObject != self.GameObject) TriggerListeners(rb.GameObject, other, enter);
    }

    private void CollisionListeners(GameObject o, bool enter)
    {
        var list = o.ComponentList;
        for (var i = 0; i < list.Count; i++)
        {
            var component = list[i];
            // Tested right before the call, so a listener that an earlier one disabled is passed
            // over.
            if (component is not ICollisionListener listener || !component.IsActiveAndEnabled) continue;
            try
            {
                if (enter) listener.OnCollisionEnter(_collision);
                else listener.OnCollisionExit(_collision);
            }
            catch (Exception ex)
            {
                Report(enter ? "OnCollisionEnter" : "OnCollisionExit", component, ex);
            }
        }
    }

    private void TriggerListeners(GameObject o, Collider other, bool enter)
    {
        var list = o.ComponentList;
        for (var i = 0; i < list.Count; i++)
        {
            var component = list[i];
            if (component is not ITriggerListener listener || !component.IsActiveAndEnabled) continue;
            try
            {
                if (enter) listener.OnTriggerEnter(other);
                else listener.OnTriggerExit(other);
            }
            catch (Exception ex)
            {
                Report(enter ? "OnTriggerEnter" : "OnTriggerExit", component, ex);
            }
        }
    }

    private void Report(string hook, Component c, Exception ex)
    {
        Engine.Log.Exception(hook + " of " + c.GetType().Name + " on \"" + (c.GameObjectOrNull?.Name ?? "?") + "\"", ex);
        Engine.ReportError(ex);
    }
}
