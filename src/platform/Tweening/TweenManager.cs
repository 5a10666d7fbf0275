/*
 * Builds tweens through its factory methods, drives them once per Update and drops those that are
 * done. New tweens wait in one list and move to the running list when the next Update begins, so a
 * tween made by a callback does not lengthen the list being walked. Killing or finishing only
 * marks a tween, and a sweep at the end of Update removes the marked ones. Queries and kills
 * therefore look at both lists and cannot take presence in a list as a sign of life. A tween
 * adopted by a sequence leaves both lists and is driven by that sequence.
 */
using System.Numerics;

namespace ShapeQuest.Platform.Tweening;

// Creates and runs the tweens of one engine. A tween belongs to an object (the one it animates,
// or the one given) and dies with it; tweens that belong to no object die with the scene.
// Tweens on the unscaled clock keep running while the time scale is 0 (pause overlays).
public sealed class TweenManager
{
    private readonly Engine _engine;
    private readonly List<Tween> _active = new();
    private readonly List<Tween> _added = new();
    /// <summary>
    /// Set by Kill and by tweens that finish, so Update sweeps the list only when there is
    /// something to remove.
    /// </summary>
    private bool _hasDead;

    internal TweenManager(Engine engine) => _engine = engine;

    public int ActiveCount
    {
        get
        {
            var n = 0;
            // Killed tweens stay listed until the next sweep, hence the test.
            foreach (var t in _active) if (t.IsActive) n++;
            foreach (var t in _added) if (t.IsActive) n++;
            return n;
        }
    }

    public Tween Move(Transform t, Vector3 to, float duration) => Add(new Tween(this, t.GameObject, t, TweenProperty.Position, new Vector4(to, 0), duration));
    public Tween MoveLocal(Transform t, Vector3 to, float duration) => Add(new Tween(this, t.GameObject, t, TweenProperty.LocalPosition, new Vector4(to, 0), duration));
    public Tween Rotate(Transform t, Vector3 eulerTo, float duration) => Add(new Tween(this, t.GameObject, t, TweenProperty.Rotation, new Vector4(eulerTo, 0), duration));
    public Tween RotateLocal(Transform t, Vector3 eulerTo, float duration) => Add(new Tween(this, t.GameObject, t, TweenProperty.LocalRotation, new Vector4(eulerTo, 0), duration));
    public Tween Scale(Transform t, Vector3 to, float duration) => Add(new Tween(this, t.GameObject, t, TweenProperty.LocalScale, new Vector4(to, 0), duration));

    /// <summary>
    /// A target that is no component, game object or transform yields no owner, so its tween lasts
    /// until it ends, is killed or the scene unloads.
    /// </summary>
    public Tween Color(IColorTarget target, Color to, float duration) =>
        Add(new Tween(this, OwnerOf(target), target, TweenProperty.Color, to.ToVector4(), duration));

    public Tween Volume(IVolumeTarget target, float to, float duration) =>
        Add(new Tween(this, OwnerOf(target), target, TweenProperty.Volume, new Vector4(to, 0, 0, 0), duration));

    public Tween ClipRect(IClipRectTarget target, Rect to, float duration) =>
        Add(new Tween(this, OwnerOf(target), target, TweenProperty.ClipRect, to.ToVector4(), duration));

    // A named float, Vector2/3/4 or Color property (or field) of any object, through its setter.
    public Tween Property(object target, string name, Vector4 to, float duration)
    {
        var accessor = PropertyAccessor.For(target.GetType(), name);
        if (accessor == null)
        {
            _engine.Log.Error("Tween: " + target.GetType().Name + " has no tweenable property \"" + name + "\".");
            // Callers can still chain settings on the returned tween. It is never added, so it
            // does not run or call back, and being inactive it does not hold up code that waits on
            // it.
            var dead = new Tween(this, OwnerOf(target), null, TweenProperty.Value, to, duration) { IsActive = false };
            return dead;
        }
        return Add(new Tween(this, OwnerOf(target), target, TweenProperty.Named, to, duration) { Accessor = accessor });
    }

    /// <summary>
    /// The number fills X only, so on a vector property the other components are animated towards
    /// 0.
    /// </summary>
    public Tween Property(object target, string name, float to, float duration) => Property(target, name, new Vector4(to, 0, 0, 0), duration);
    public Tween Property(object target, string name, Vector3 to, float duration) => Property(target, name, new Vector4(to, 0), duration);
    public Tween Property(object target, string name, Color to, float duration) => Property(target, name, to.ToVector4(), duration);

    // A plain number from one value to another, handed to a callback each update.
    public Tween Value(float from, float to, float duration, Action<float> onValue, GameObject? owner = null)
    {
        var t = new Tween(this, owner, null, TweenProperty.Value, new Vector4(to, 0, 0, 0), duration) { ValueSink = onValue };
        // Marks the start as given, so the first Goto hands this number to the callback before the
        // first eased one.
        t.From(from);
        return Add(t);
    }

    // Waits on the timeline and then calls back: a delayed call that dies with its owner.
    public Tween DelayedCall(float seconds, Action callback, GameObject? owner = null) =>
        Value(0, 1, seconds, static _ => { }, owner).SetEase(Ease.Linear).OnComplete(callback);

    public Sequence Sequence(GameObject? owner = null)
    {
        // The sequence is itself a listed tween, so it gets its time from Update and passes it on
        // to its children.
        var s = new Sequence(this, owner);
        Add(s);
        return s;
    }

    public void KillOwner(GameObject owner, bool complete = false)
    {
        // Kill leaves the lists as they are, and without complete it runs no callbacks.
        foreach (var t in _active) if (t.Owner == owner) t.Kill(complete);
        foreach (var t in _added) if (t.Owner == owner) t.Kill(complete);
    }

    public void KillTarget(object target, bool complete = false)
    {
        // Compared by identity, so a tween on a Transform is found through that Transform and not
        // through its game object. Value tweens and sequences have no target and are not matched
        // by an object.
        foreach (var t in _active) if (ReferenceEquals(t.Target, target)) t.Kill(complete);
        foreach (var t in _added) if (ReferenceEquals(t.Target, target)) t.Kill(complete);
    }

    public void KillId(string id)
    {
        foreach (var t in _active) if (t.Id == id) t.Kill();
        foreach (var t in _added) if (t.Id == id) t.Kill();
    }

    public void KillAll()
    {
        foreach (var t in _active) t.Kill();
        foreach (var t in _added) t.Kill();
    }

    public bool IsTweening(GameObject owner)
    {
        foreach (var t in _active) if (t.IsActive && t.Owner == owner) return true;
        foreach (var t in _added) if (t.IsActive && t.Owner == owner) return true;
        return false;
    }

    internal void Update(float scaledDelta, float unscaledDelta)
    {
        // Done before the loop, so tweens made since the last update get this frame's time.
        if (_added.Count > 0)
        {
            _active.AddRange(_added);
            _added.Clear();
        }
        var n = _active.Count;
        for (var i = 0; i < n; i++)
        {
            var t = _active[i];
            // A child moved here as well as by its sequence would play on two clocks.
            if (!t.IsActive || t.Parent != null) continue;
            // Tweens without an owner do not match and go on. Those of a destroyed owner stop
            // before they can write to it, with no complete callback.
            if (t.Owner is { IsDestroyed: true })
            {
                t.Kill();
                continue;
            }
            if (!t.Advance(t.Unscaled ? unscaledDelta : scaledDelta))
            {
                // Only marked here, as removing it would shift the indexes the loop still has to
                // visit.
                t.IsActive = false;
                _hasDead = true;
            }
        }
        // Kills made by callbacks in the loop above set the flag too, so they are swept in this
        // same update.
        if (_hasDead)
        {
            _hasDead = false;
            _active.RemoveAll(static t => !t.IsActive || t.Parent != null);
        }
    }

    internal void OnSceneUnloaded()
    {
        // Tweens whose owner outlives the scene keep running.
        foreach (var t in _active) if (t.Owner == null || t.Owner.IsDestroyed) t.Kill();
        foreach (var t in _added) if (t.Owner == null || t.Owner.IsDestroyed) t.Kill();
    }

    internal void NoteKilled() => _hasDead = true;

    /// <summary>
    /// Called when a sequence adopts a tween, which may be in either list; removing one that is in
    /// neither does nothing.
    /// </summary>
    internal void Detach(Tween t)
    {
        _active.Remove(t);
        _added.Remove(t);
    }

    /// <summary>
    /// Catches what a callback throws, so one failure does not stop the update of the other tweens.
    /// Handlers joined by repeated OnComplete calls form one delegate, so a throw skips those after
    /// it. The source serves only to name the owner in the log.
    /// </summary>
    internal void Call(Action? callback, Tween source)
    {
        if (callback == null) return;
        try
        {
            callback();
        }
        catch (Exception e)
        {
            _engine.Log.Exception("tween callback on " + (source.Owner?.Name ?? "no object"), e);
            _engine.ReportError(e);
        }
    }

    private Tween Add(Tween t)
    {
        // New tweens join at the next update; one made inside a tween callback waits a frame.
        _added.Add(t);
        return t;
    }

    /// <summary>
    /// Decides which object's destruction ends the tween; null leaves that to the scene's
    /// unloading.
    /// </summary>
    private static GameObject? OwnerOf(object target) => target switch
    {
        Component c => c.GameObjectOrNull,
        GameObject o => o,
        Transform t => t.GameObject,
        _ => null,
    };
}
