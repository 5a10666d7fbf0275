/*
 * Builds the frame's sorted list of 2D draw items. Collect resets the list and counter, looks up
 * the UI system and render world that the walk relies on, then visits the active scene's roots
 * before the kept ones. Visit picks out drawable components, pairs them with a camera and recurses
 * into children; one counter runs through both walks, so Order is unique within a frame.
 */
using ShapeQuest.Platform.Particles;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Platform.Render;

// Walks the loaded scenes once a frame and lists every visible 2D drawable with the camera that
// sees it, in hierarchy order, into a list kept between frames.
internal sealed class Collector2D
{
    private readonly List<DrawItem2D> _items = new(512);
    private UISystem? _ui;
    private RenderWorld? _world;
    private int _order;

    /// <summary>
    /// The same list instance each frame; the next Collect clears it, so its items last only until
    /// then.
    /// </summary>
    public List<DrawItem2D> Items => _items;

    // True when the list holds meshes, which need the depth buffer cleared first.
    public bool HasMeshes { get; private set; }

    public void Collect(Engine engine)
    {
        _items.Clear();
        _order = 0;
        HasMeshes = false;
        _ui = engine.GetService<UISystem>();
        _world = engine.GetOrAddRenderWorld();
        if (_ui == null || _ui.Cameras.Count == 0) return;
        Walk(engine.Scenes.Active.Roots);
        Walk(engine.Scenes.Kept.Roots);
        // List.Sort is not stable, so hierarchy order holds among otherwise equal items only as
        // far as the comparison uses Order.
        _items.Sort(DrawOrder2D.Comparison);
    }

    private void Walk(IReadOnlyList<GameObject> roots)
    {
        for (var i = 0; i < roots.Count; i++) Visit(roots[i], null);
    }

    /// <summary>
    /// own is the nearest enabled camera on the object or its ancestors, passed down by value so
    /// siblings are unaffected. An inactive object ends the walk for its whole subtree.
    /// </summary>
    private void Visit(GameObject o, Camera2D? own)
    {
        if (!o.ActiveInHierarchy || o.IsDestroyed) return;
        var comps = o.Components;
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is Camera2D { IsActiveAndEnabled: true } c) own = c;
        Camera2D? cam = null;
        for (var i = 0; i < comps.Count; i++)
        {
            var comp = comps[i];
            if (!comp.IsActiveAndEnabled) continue;
            DrawKind2D kind;
            int sort;
            switch (comp)
            {
                // Fully transparent pieces (a fader at rest) cost a blend over their whole area, so
                // they are left out.
                case SlicedSprite s when s.Visible && s.Color.A > 0.002f: kind = DrawKind2D.Sliced; sort = s.SortOrder; break;
                case Sprite s when s.Visible && s.Color.A > 0.002f: kind = DrawKind2D.Sprite; sort = s.SortOrder; break;
                case TextLabel t when t.Visible && t.Text.Length > 0 && (t.Color.A > 0.002f || t.OutlineColor.A > 0.002f): kind = DrawKind2D.Text; sort = t.SortOrder; break;
                case PolygonSprite p when p.Visible && p.Triangles.Count > 0 && (p.Color.A > 0.002f || p.OutlineColor.A > 0.002f): kind = DrawKind2D.Polygon; sort = p.SortOrder; break;
                case ParticleSystem ps when ps.ParticleCount > 0 && SceneRenderer.DrawsIn2D(ps): kind = DrawKind2D.Particles; sort = ps.SortOrder; break;
                case MeshRenderer m when m.Visible && m.Mesh != null && (own != null || RenderRouting.MeshIn2D(o, _world!)): kind = DrawKind2D.Mesh; sort = 0; HasMeshes = true; break;
                default: continue;
            }
            // Looked up at most once per object with a drawable. An own camera wins without a Sees
            // check; with no camera, the object's remaining components are skipped but its
            // children are still visited.
            cam ??= own ?? LowestSeeing(o);
            if (cam == null) break;
            _items.Add(new DrawItem2D
            {
                Kind = kind,
                Component = comp,
                Camera = cam,
                CameraDepth = cam.Depth,
                Z = o.Transform.Position.Z,
                SortOrder = sort,
                Order = _order++,
            });
        }
        var children = o.Children;
        for (var i = 0; i < children.Count; i++) Visit(children[i], own);
    }

    private Camera2D? LowestSeeing(GameObject o)
    {
        Camera2D? best = null;
        var cams = _ui!.Cameras;
        for (var i = 0; i < cams.Count; i++)
        {
            var c = cams[i];
            // The strict comparison keeps the earlier camera when depths tie.
            if (c.IsActiveAndEnabled && c.Sees(o) && (best == null || c.Depth < best.Depth)) best = c;
        }
        return best;
    }
}
