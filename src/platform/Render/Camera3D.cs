using System.Numerics;

namespace ShapeQuest.Platform.Render;

// A 3D view: perspective or orthographic, looking along its object's +z. Cameras draw in
// ascending Depth, each into its Viewport (0..1 of the window, from the bottom-left), showing
// the layers in CullingMask. All matrices here are the engine's left-handed ones.
public sealed class Camera3D : Component
{
    public bool Orthographic { get; set; }

    // Vertical field of view in degrees (perspective).
    public float FieldOfView
    {
        get => _fov;
        set => _fov = float.IsFinite(value) ? Math.Clamp(value, 1f, 179f) : 60f;
    }

    // Half the visible height in world units (orthographic).
    public float OrthographicSize { get; set; } = 5f;
    public float NearClip { get; set; } = 0.1f;
    public float FarClip { get; set; } = 500f;
    public int CullingMask { get; set; } = ~0;
    public int Depth { get; set; }
    public CameraClear ClearFlags { get; set; } = CameraClear.Sky;
    public Color BackgroundColor { get; set; } = new(0.62f, 0.85f, 1f);
    public Color SkyTopColor { get; set; } = new(0.35f, 0.65f, 0.98f);
    // What CameraClear.Picture draws; BackgroundColor shows until it has pixels.
    public CameraPicture? Picture { get; set; }

    // Below 1 the view is drawn at this share of its pixel size into a texture, stretched over
    // its rectangle with smooth sampling, and drawn again only when what it shows changed: a
    // softer picture for a fraction of the cost (a device camera's video behind AR content).
    public float ResolutionScale
    {
        get => _resolutionScale;
        set => _resolutionScale = float.IsFinite(value) ? Math.Clamp(value, 0.1f, 1f) : 1f;
    }

    public Rect Viewport
    {
        get => _viewport;
        set
        {
            var x = Math.Clamp(value.X, 0, 1);
            var y = Math.Clamp(value.Y, 0, 1);
            _viewport = new Rect(x, y, Math.Clamp(value.Width, 0, 1 - x), Math.Clamp(value.Height, 0, 1 - y));
        }
    }

    private float _fov = 60f;
    private float _resolutionScale = 1f;
    private Rect _viewport = new(0, 0, 1, 1);

    // The viewport in window pixels, from the window's bottom-left.
    public Rect PixelRect => new(_viewport.X * Engine.Screen.Width, _viewport.Y * Engine.Screen.Height,
        _viewport.Width * Engine.Screen.Width, _viewport.Height * Engine.Screen.Height);

    public float Aspect
    {
        get
        {
            var r = PixelRect;
            return r.Height > 0 ? r.Width / r.Height : 1f;
        }
    }

    public bool Sees(GameObject o) => LayerNames.InMask(o.Layer, CullingMask);

    // World to camera space (camera at origin looking along +z, y up): the inverse of the
    // object's pose without its scale.
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var pose = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            return Matrix4x4.Invert(pose, out var inv) ? inv : Matrix4x4.Identity;
        }
    }

    // Camera space to a point in the unit cube: x, y in -1..1 (y up), z 0 at the near plane
    // and 1 at the far plane.
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            var near = MathF.Max(1e-4f, NearClip);
            var far = MathF.Max(near + 1e-3f, FarClip);
            if (Orthographic)
            {
                var h = MathF.Max(1e-4f, OrthographicSize);
                return Matrix4x4.CreateOrthographicLeftHanded(2 * h * Aspect, 2 * h, near, far);
            }
            return Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(_fov * MathF.PI / 180f, Aspect, near, far);
        }
    }

    // Window pixel (top-left origin) to a world ray from the near plane.
    public (Vector3 Origin, Vector3 Direction) ScreenPointToRay(Vector2 screen)
    {
        var r = PixelRect;
        var ndc = new Vector2(
            (screen.X - r.X) / MathF.Max(1, r.Width) * 2 - 1,
            ((Engine.Screen.Height - screen.Y) - r.Y) / MathF.Max(1, r.Height) * 2 - 1);
        Matrix4x4.Invert(ViewMatrix * ProjectionMatrix, out var inv);
        var near = Vector4.Transform(new Vector4(ndc, 0, 1), inv);
        var far = Vector4.Transform(new Vector4(ndc, 1, 1), inv);
        var a = new Vector3(near.X, near.Y, near.Z) / near.W;
        var b = new Vector3(far.X, far.Y, far.Z) / far.W;
        return (a, Vector3.Normalize(b - a));
    }

    // World point to window pixels (top-left origin); Z is the distance along the view, negative
    // behind the camera.
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var view = Vector3.Transform(world, ViewMatrix);
        var clip = Vector4.Transform(new Vector4(view, 1), ProjectionMatrix);
        var w = MathF.Abs(clip.W) < 1e-6f ? 1e-6f : clip.W;
        var r = PixelRect;
        var x = r.X + (clip.X / w + 1) / 2 * r.Width;
        var y = r.Y + (clip.Y / w + 1) / 2 * r.Height;
        return new Vector3(x, Engine.Screen.Height - y, view.Z);
    }

    protected override void OnEnable() => Engine.GetOrAddRenderWorld().Add(this);

    protected override void OnDisable() => Engine.GetOrAddRenderWorld().Remove(this);
}
