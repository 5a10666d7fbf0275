using System.Numerics;
using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Audio;

// What the subtitle strip must keep clear of on the screen now: every clickable item a pointer
// can reach (active, and the topmost item at its own centre, so buttons hidden behind a notice
// or a pause panel do not count; press catchers never do), every marked game piece that no
// panel covers and the areas of 3D pieces (SubtitleKeepClearArea). The rectangles are in the
// strip camera's units from the window's lower-left corner (see SubtitleLayout). Panels' bodies
// are kept apart (PanelRects): the strip avoids them when it can. The lists are kept, so a
// refresh allocates nothing.
public sealed class SubtitleObstacles
{
    private readonly List<UIItem> _items = new();
    private readonly List<SubtitleKeepClear> _pieces = new();
    private readonly List<SubtitleKeepClearArea> _areas = new();
    private readonly List<Rect> _areaRects = new();
    private readonly List<Rect> _rects = new();
    private readonly List<Rect> _panelRects = new();

    public IReadOnlyList<Rect> Rects => _rects;
    public IReadOnlyList<Rect> PanelRects => _panelRects;

    // A marked panel is sliding (it or a parent is being moved): what it covers is not yet where
    // it will stay.
    public bool Settling { get; private set; }

    public void Refresh(Engine engine, Camera2D stripCamera)
    {
        _rects.Clear();
        _panelRects.Clear();
        Settling = false;
        _items.Clear();
        _pieces.Clear();
        _areas.Clear();
        var scenes = engine.Scenes;
        Collect(scenes.Active.Roots);
        Collect(scenes.Kept.Roots);
        var ui = engine.GetOrAddUISystem();
        var scale = stripCamera.Scale;
        var height = engine.Screen.Height;
        foreach (var item in _items)
        {
            if (item.IsPressCatcher || !item.IsActiveAndEnabled) continue;
            var cam = ui.CameraFor(item.GameObject);
            if (cam == null || cam == stripCamera) continue;
            var screen = ScreenRect(cam, item.Transform, item.LocalHitBounds);
            if (screen.Width <= 0f || screen.Height <= 0f) continue;
            // Reachable: the item itself answers a press at its centre.
            if (ui.HitTest(CentreOf(cam, item.Transform, item.LocalHitBounds)) != item) continue;
            _rects.Add(ToStripUnits(screen, scale, height));
        }
        foreach (var piece in _pieces)
        {
            if (!piece.IsActiveAndEnabled) continue;
            var cam = ui.CameraFor(piece.GameObject);
            if (cam == null) continue;
            if (piece.Panel)
            {
                Settling |= Moving(engine, piece.GameObject);
                var body = ScreenRect(cam, piece.Transform, piece.LocalRect);
                if (body.Width > 0f && body.Height > 0f) _panelRects.Add(ToStripUnits(body, scale, height));
                continue;
            }
            var rect = UprightScreenRect(cam, piece.Transform, piece.LocalRect);
            // Under a panel (whose press catcher, or a button of a panel on a camera above,
            // lies in front of it there) the piece is out of sight.
            if (ui.HitTest(rect.Center) is { } top && (top.IsPressCatcher || ui.CameraFor(top.GameObject) != cam) && InFront(ui, top.GameObject, cam, piece.Transform)) continue;
            _rects.Add(ToStripUnits(rect, scale, height));
        }
        _areaRects.Clear();
        foreach (var area in _areas)
            if (area.IsActiveAndEnabled) area.AddScreenRects(_areaRects);
        foreach (var rect in _areaRects) _rects.Add(ToStripUnits(rect, scale, height));
    }

    private static bool Moving(Engine engine, GameObject o)
    {
        for (var t = o.Transform; t != null; t = t.Parent)
            if (engine.Tweens.IsTweening(t.GameObject)) return true;
        return false;
    }

    private static bool InFront(UISystem ui, GameObject o, Camera2D behindCam, Transform behind)
    {
        var cam = ui.CameraFor(o);
        if (cam == null) return false;
        if (cam != behindCam) return cam.Depth > behindCam.Depth;
        return o.Transform.Position.Z < behind.Position.Z;
    }

    private void Collect(IReadOnlyList<GameObject> roots)
    {
        for (var i = 0; i < roots.Count; i++)
        {
            roots[i].CollectComponents(_items, includeInactive: false);
            roots[i].CollectComponents(_pieces, includeInactive: false);
            roots[i].CollectComponents(_areas, includeInactive: false);
        }
    }

    private static Vector2 CentreOf(Camera2D cam, Transform t, Rect local)
    {
        var c = local.Center;
        return cam.WorldToScreen(t.TransformPoint(new Vector3(c.X, c.Y, 0)));
    }

    // Screen pixels, y down: the box around the four turned corners.
    private static Rect ScreenRect(Camera2D cam, Transform t, Rect local)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var k = 0; k < 4; k++)
        {
            var x = (k & 1) == 0 ? local.X : local.XMax;
            var y = (k & 2) == 0 ? local.Y : local.YMax;
            var p = cam.WorldToScreen(t.TransformPoint(new Vector3(x, y, 0)));
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return Rect.FromMinMax(min, max);
    }

    // A piece's rectangle kept upright and at its size whatever the piece's own turn and pulse
    // (a resting treat spins and throbs): around its centre, at its parent's scale.
    private static Rect UprightScreenRect(Camera2D cam, Transform t, Rect local)
    {
        var c = local.Center;
        var centre = cam.WorldToScreen(t.Position + new Vector3(c.X, c.Y, 0));
        var parent = t.Parent;
        var scale = (parent == null ? 1f : Vector3.Distance(parent.TransformPoint(Vector3.UnitX), parent.Position)) * cam.Scale;
        var half = new Vector2(local.Width, local.Height) * scale / 2;
        return Rect.FromMinMax(centre - half, centre + half);
    }

    private static Rect ToStripUnits(Rect screen, float scale, int height) =>
        new(screen.X / scale, (height - screen.YMax) / scale, screen.Width / scale, screen.Height / scale);
}
