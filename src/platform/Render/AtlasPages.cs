using Raylib_cs;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Platform.Render;

// The sprite atlas pages of the loaded set, each loaded the first time one of its sprites is
// drawn. At a scene change the pages the new scene's sprites use are marked first and every other
// page is freed before those are loaded, so the scene before's pages and the new ones are never
// held together (a page a later sprite needs loads again when drawn). A page gets mipmaps, and
// trilinear sampling, only once something is drawn smaller than its size; drawn at or above it,
// a page samples the same with or without them.
internal sealed class AtlasPages : IDisposable
{
    private readonly Log _log;
    private readonly List<Page> _pages = new();
    private SpriteCatalog? _catalog;
    private int _catalogVersion = -1;

    private struct Page
    {
        public string Path;
        public Texture2D Texture;
        public bool Failed;
        public bool Mipmapped;
        public bool Used;
    }

    public AtlasPages(Log log) => _log = log;

    // Changes whenever a page is loaded, freed or given mipmaps (a freed texture's id may come
    // back for another picture).
    public int Version { get; private set; }

    public int LoadedCount
    {
        get
        {
            var n = 0;
            foreach (var p in _pages)
                if (p.Texture.Id != 0) n++;
            return n;
        }
    }

    // Forgets the pages when the catalog loaded another set.
    public void Sync(SpriteCatalog? catalog)
    {
        if (catalog == _catalog && (catalog == null || catalog.Version == _catalogVersion)) return;
        FreeAll();
        _catalog = catalog;
        _catalogVersion = catalog?.Version ?? -1;
        if (catalog == null) return;
        foreach (var name in catalog.Pages) _pages.Add(new Page { Path = System.IO.Path.Combine(catalog.Folder, name) });
    }

    public SpriteCatalog? Catalog => _catalog;

    // The page's texture, loaded now if it is not yet; false when the page is missing (its
    // sprites show placeholders, said once in the log).
    public bool TryGet(int index, out Texture2D tex)
    {
        tex = default;
        if (index < 0 || index >= _pages.Count) return false;
        var p = _pages[index];
        if (p.Texture.Id == 0 && !p.Failed) p = Load(p);
        p.Used = true;
        _pages[index] = p;
        tex = p.Texture;
        return tex.Id != 0;
    }

    // Called for a page that is about to be drawn smaller than its size.
    public void NeedMipmaps(uint textureId)
    {
        for (var i = 0; i < _pages.Count; i++)
        {
            var p = _pages[i];
            if (p.Texture.Id != textureId || p.Mipmapped) continue;
            Rlgl.DrawRenderBatchActive();
            Raylib.GenTextureMipmaps(ref p.Texture);
            Raylib.SetTextureFilter(p.Texture, TextureFilter.Trilinear);
            p.Mipmapped = true;
            _pages[i] = p;
            Version++;
            return;
        }
    }

    // At a scene change: forgets which pages were drawn from; the new scene then marks its own.
    public void SceneChanged()
    {
        for (var i = 0; i < _pages.Count; i++)
        {
            var p = _pages[i];
            p.Used = false;
            _pages[i] = p;
        }
    }

    // Marks a page the scene will draw from without loading it yet.
    public void Want(int index)
    {
        if (index < 0 || index >= _pages.Count) return;
        var p = _pages[index];
        p.Used = true;
        _pages[index] = p;
    }

    // Frees the loaded pages nothing marked since the scene changed.
    public void FreeUnwanted()
    {
        for (var i = 0; i < _pages.Count; i++)
        {
            var p = _pages[i];
            if (p.Used || p.Texture.Id == 0) continue;
            Rlgl.DrawRenderBatchActive();
            Raylib.UnloadTexture(p.Texture);
            p.Texture = default;
            p.Mipmapped = false;
            _pages[i] = p;
            Version++;
        }
    }

    private Page Load(Page p)
    {
        var tex = File.Exists(p.Path) ? Raylib.LoadTexture(p.Path) : default;
        if (tex.Id == 0)
        {
            _log.Error("Sprites: cannot load the atlas page " + p.Path + "; its sprites show placeholders.");
            p.Failed = true;
            return p;
        }
        Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        p.Texture = tex;
        Version++;
        return p;
    }

    private void FreeAll()
    {
        foreach (var p in _pages)
            if (p.Texture.Id != 0) Raylib.UnloadTexture(p.Texture);
        _pages.Clear();
        Version++;
    }

    public void Dispose() => FreeAll();
}
