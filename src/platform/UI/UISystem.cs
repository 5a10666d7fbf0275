using System.Numerics;
using ShapeQuest.Platform.Input;

namespace ShapeQuest.Platform.UI;

// Turns the pointer into UI events at the start of each frame: the topmost item under a fresh
// press gets Down; when the press ends, that item gets Release, and Click too if the pointer is
// still over it. Items are tested through the 2D cameras, highest depth first; among items of
// one camera the nearest (smallest z), then the last in the hierarchy, wins.
public sealed class UISystem : IEngineSystem
{
    private readonly Engine _engine;
    private readonly List<Camera2D> _cameras = new();
    private readonly List<UIItem> _items = new();
    private UIItem? _pressed;

    internal UISystem(Engine engine) => _engine = engine;

    public IReadOnlyList<Camera2D> Cameras => _cameras;

    // The camera with the lowest depth: the scene's own 2D camera by convention.
    public Camera2D? MainCamera
    {
        get
        {
            Camera2D? best = null;
            foreach (var c in _cameras)
                if (best == null || c.Depth < best.Depth) best = c;
            return best;
        }
    }

    public UIItem? Pressed => _pressed;

    internal void AddCamera(Camera2D c)
    {
        if (!_cameras.Contains(c)) _cameras.Add(c);
    }

    internal void RemoveCamera(Camera2D c) => _cameras.Remove(c);

    void IEngineSystem.OnFrameStart()
    {
        var input = _engine.Input;
        var pointer = input.MousePosition;
        var down = input.GetMouseButtonDown(MouseButton.Left);
        var up = input.GetMouseButtonUp(MouseButton.Left);
        if (input.TouchCount > 0)
        {
            var t = input.Touches[0];
            pointer = t.Position;
            down |= t.Phase == TouchPhase.Began;
            up |= t.Phase is TouchPhase.Ended or TouchPhase.Canceled;
        }
        // A press on a developer panel is the panel's alone.
        if (down && _engine.GetService<DevGui.DevGui>() is { } gui && gui.Covers(pointer)) down = false;
        if (down)
        {
            _pressed = HitTest(pointer);
            _pressed?.SimulateDown();
        }
        if (up && _pressed != null)
        {
            var item = _pressed;
            _pressed = null;
            var over = HitTest(pointer) == item;
            item.SimulateRelease();
            if (over) item.SimulateClick();
        }
    }

    void IEngineSystem.OnSceneUnloaded() => _pressed = null;

    // The topmost live item under a screen point, or null.
    public UIItem? HitTest(Vector2 screen)
    {
        if (_cameras.Count == 0) return null;
        _items.Clear();
        // The active scene, then the kept one (the search order), without an iterator: layout
        // rules hit-test a few times a second and should leave no garbage.
        Collect(_engine.Scenes.Active);
        Collect(_engine.Scenes.Kept);
        UIItem? best = null;
        Camera2D? bestCam = null;
        var bestZ = float.MaxValue;
        var order = 0;
        var bestOrder = -1;
        foreach (var item in _items)
        {
            order++;
            if (!item.IsActiveAndEnabled) continue;
            var cam = CameraFor(item.GameObject);
            if (cam == null) continue;
            var world = cam.ScreenToWorld(screen);
            var z = item.Transform.Position.Z;
            world.Z = z;
            if (!item.HitTestWorld(world)) continue;
            var better = best == null
                         || cam.Depth > bestCam!.Depth
                         || (cam.Depth == bestCam.Depth && (z < bestZ - 1e-4f || (MathF.Abs(z - bestZ) <= 1e-4f && order > bestOrder)));
            if (!better) continue;
            best = item;
            bestCam = cam;
            bestZ = z;
            bestOrder = order;
        }
        _items.Clear();
        return best;
    }

    private void Collect(Scene scene)
    {
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++) roots[i].CollectComponents(_items, includeInactive: false);
    }

    // The camera an object is seen through: a camera above it in the hierarchy, else the
    // lowest-depth (scene) camera whose mask includes its layer.
    public Camera2D? CameraFor(GameObject o)
    {
        for (var p = o; p != null; p = p.Parent)
            if (p.GetComponent<Camera2D>() is { IsActiveAndEnabled: true } own) return own;
        Camera2D? best = null;
        foreach (var c in _cameras)
            if (c.IsActiveAndEnabled && c.Sees(o) && (best == null || c.Depth < best.Depth)) best = c;
        return best;
    }

    // Where an object shows on screen (its position through its camera), for the automation.
    public Vector2? ScreenPointOf(GameObject o)
    {
        var cam = CameraFor(o);
        return cam?.WorldToScreen(o.Transform.Position);
    }

    // Where a finger would press the item: the middle of its hit area (its origin when the
    // middle misses a custom shape), on screen; null when no 2D camera shows it.
    public Vector2? PressPointOf(UIItem item)
    {
        if (CameraFor(item.GameObject) is not { } cam) return null;
        var b = item.LocalHitBounds;
        var middle = new Vector2(b.X + b.Width / 2, b.Y + b.Height / 2);
        if (b.Width <= 0 || b.Height <= 0 || !item.HitTestLocal(middle)) middle = Vector2.Zero;
        return cam.WorldToScreen(item.Transform.TransformPoint(new Vector3(middle, 0)));
    }
}

public static class UISystemExtensions
{
    public static UISystem GetOrAddUISystem(this Engine engine)
    {
        if (engine.GetService<UISystem>() is { } s) return s;
        s = new UISystem(engine);
        engine.SetService(s);
        engine.AddSystem(s);
        return s;
    }
}
