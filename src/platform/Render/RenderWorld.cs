namespace ShapeQuest.Platform.Render;

// What the renderer draws, kept up to date by the components as they are enabled and
// disabled, so a frame never walks the hierarchy to find its 3D objects.
public sealed class RenderWorld
{
    private readonly List<MeshRenderer> _meshes = new();
    private readonly List<Camera3D> _cameras = new();
    private readonly List<DirectionalLight> _lights = new();
    private readonly List<BlobShadow> _shadows = new();
    private readonly List<Particles.ParticleSystem> _particles = new();

    public IReadOnlyList<MeshRenderer> Meshes => _meshes;
    public IReadOnlyList<Camera3D> Cameras => _cameras;
    public IReadOnlyList<DirectionalLight> Lights => _lights;
    public IReadOnlyList<BlobShadow> Shadows => _shadows;
    public IReadOnlyList<Particles.ParticleSystem> ParticleSystems => _particles;

    public DirectionalLight? MainLight => _lights.Count > 0 ? _lights[0] : null;

    // The light a camera draws with: the first enabled one on a layer it sees (the AR room keeps
    // its own light while a level lights its pieces with another), else the main light.
    public DirectionalLight? LightFor(Camera3D camera)
    {
        for (var i = 0; i < _lights.Count; i++)
            if (_lights[i].IsActiveAndEnabled && camera.Sees(_lights[i].GameObject)) return _lights[i];
        return MainLight;
    }

    internal void Add(MeshRenderer m) => AddOnce(_meshes, m);
    internal void Remove(MeshRenderer m) => _meshes.Remove(m);
    internal void Add(DirectionalLight l) => AddOnce(_lights, l);
    internal void Remove(DirectionalLight l) => _lights.Remove(l);
    internal void Add(BlobShadow s) => AddOnce(_shadows, s);
    internal void Remove(BlobShadow s) => _shadows.Remove(s);
    internal void Add(Particles.ParticleSystem p) => AddOnce(_particles, p);
    internal void Remove(Particles.ParticleSystem p) => _particles.Remove(p);

    internal void Add(Camera3D c)
    {
        if (_cameras.Contains(c)) return;
        // Kept sorted by depth (stable), so drawing needs no sort.
        var i = 0;
        while (i < _cameras.Count && _cameras[i].Depth <= c.Depth) i++;
        _cameras.Insert(i, c);
    }

    internal void Remove(Camera3D c) => _cameras.Remove(c);

    // Depth can change while enabled; the renderer calls this once a frame (no allocation).
    internal void SortCameras()
    {
        for (var i = 1; i < _cameras.Count; i++)
        {
            var c = _cameras[i];
            var j = i - 1;
            while (j >= 0 && _cameras[j].Depth > c.Depth)
            {
                _cameras[j + 1] = _cameras[j];
                j--;
            }
            _cameras[j + 1] = c;
        }
    }

    private static void AddOnce<T>(List<T> list, T item) where T : class
    {
        if (!list.Contains(item)) list.Add(item);
    }
}
