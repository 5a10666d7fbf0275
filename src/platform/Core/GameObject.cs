/*
 * Keeps the object tree consistent: an object without a parent is listed in its scene's roots, one
 * with a parent is in that parent's child list, and a subtree shares one scene. SetParent and
 * MoveToScene maintain those links. Changes to the active flag, the parent or the destroyed state
 * end in RefreshActiveInHierarchy, which recomputes the effective state and passes it down to
 * components and children. Destroy only queues the object with the engine, which removes it later.
 */
namespace ShapeQuest.Platform;

// A scene object: name, tag, layer, an own active flag, a parent, ordered children, a transform
// and components. Objects belong to the scene that was active when they were made, or to the
// kept set once KeepAcrossLoads is called.
public sealed partial class GameObject
{
    private readonly List<GameObject> _children = new();
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private string _name;

    internal GameObject(Engine engine, string name, Scene scene)
    {
        Engine = engine;
        _name = name;
        Scene = scene;
        Transform = new Transform(this);
        // Set directly, as a new object has its own flag on, no parent and no components to
        // notify.
        ActiveInHierarchy = true;
        scene.AddRoot(this);
    }

    public Engine Engine { get; }
    public Transform Transform { get; }
    public Scene Scene { get; private set; }
    public GameObject? Parent { get; private set; }
    public IReadOnlyList<GameObject> Children => _children;
    public IReadOnlyList<Component> Components => _components;
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }

    public string Name
    {
        get => _name;
        set => _name = value ?? "";
    }

    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy { get; private set; }

    // Set when Destroy was called; the object goes at the end of the frame.
    public bool IsDestroying { get; internal set; }
    public bool IsDestroyed { get; internal set; }

    // True while the object is usable: not destroyed and not on its way out.
    public bool IsAlive => !IsDestroyed && !IsDestroying;

    internal List<GameObject> ChildList => _children;
    internal List<Component> ComponentList => _components;

    public GameObject CreateChild(string name)
    {
        var child = Engine.CreateObject(name);
        // The child is born as a root of the active scene and then moved; its local pose is kept,
        // so it sits relative to this object.
        child.SetParent(this, keepWorldPose: false);
        return child;
    }

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed) return;
        _activeSelf = active;
        RefreshActiveInHierarchy();
    }

    public void SetParent(GameObject? parent, bool keepWorldPose = true)
    {
        if (parent == Parent || IsDestroyed) return;
        // Walks up from the new parent; meeting this object, even at the first step, would close a
        // loop and make the recursive walks endless.
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"Cannot parent \"{Name}\" below itself.");

        // Read before relinking, because the world values depend on the old parent.
        var worldPos = Transform.Position;
        var worldRot = Transform.Rotation;
        var worldScale = Transform.LossyScale;

        if (Parent != null) Parent._children.Remove(this);
        else Scene.RemoveRoot(this);

        Parent = parent;
        if (parent != null)
        {
            parent._children.Add(this);
            // Parent is already set here, so MoveToScene leaves the root lists alone and only
            // changes the scene of the subtree.
            MoveToScene(parent.Scene);
        }
        else
        {
            Scene.AddRoot(this);
        }

        if (keepWorldPose)
        {
            var parentScale = parent?.Transform.LossyScale ?? System.Numerics.Vector3.One;
            // World scale 2 under a parent of scale 4 gives a local scale of 0.5.
            var local = new System.Numerics.Vector3(
                SafeDivide(worldScale.X, parentScale.X), SafeDivide(worldScale.Y, parentScale.Y), SafeDivide(worldScale.Z, parentScale.Z));
            Transform.LocalScale = local;
            Transform.Rotation = worldRot;
            Transform.Position = worldPos;
        }
        Transform.MarkDirty();
        // Last, since it can run enable and disable callbacks, which should see the final parent
        // and pose.
        RefreshActiveInHierarchy();
    }

    public void SetSiblingIndex(int index)
    {
        var list = Parent?._children ?? Scene.RootList;
        if (!list.Remove(this)) return;
        // The index counts positions after removal: moving A to 2 in A, B, C gives B, C, A. Values
        // out of range go to the nearest end.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public int GetSiblingIndex() => (Parent?._children ?? Scene.RootList).IndexOf(this);

    // Survives scene loads from now on (with its children).
    public void KeepAcrossLoads()
    {
        // Made a root first, because a child has to stay in its parent's scene.
        if (Parent != null) SetParent(null, keepWorldPose: true);
        MoveToScene(Engine.Scenes.Kept);
    }

    public void Destroy() => Engine.DestroyObject(this);

    public void Destroy(float delaySeconds) => Engine.DestroyObjectAfter(this, delaySeconds);

    public override string ToString() => Name;

    internal void RefreshActiveInHierarchy()
    {
        var now = _activeSelf && (Parent?.ActiveInHierarchy ?? true) && !IsDestroyed;
        // With no change here, nothing below can change either, so the walk stops and no callback
        // repeats.
        if (now == ActiveInHierarchy)
        {
            return;
        }
        // Stored before the loops, as the children read it from their parent.
        ActiveInHierarchy = now;
        // Components see the change before the children, as a parent goes first.
        for (var i = 0; i < _components.Count; i++) _components[i].RefreshEnabledState();
        for (var i = 0; i < _children.Count; i++) _children[i].RefreshActiveInHierarchy();
    }

    private void MoveToScene(Scene scene)
    {
        if (Scene == scene) return;
        // Only roots are listed by a scene; descendants just take the new value.
        if (Parent == null)
        {
            Scene.RemoveRoot(this);
            scene.AddRoot(this);
        }
        Scene = scene;
        foreach (var child in _children) child.MoveToScene(scene);
    }

    /// <summary>
    /// A parent scale near zero cannot be undone, so the world value is used as the local one
    /// instead of dividing into infinity.
    /// </summary>
    private static float SafeDivide(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;
}
