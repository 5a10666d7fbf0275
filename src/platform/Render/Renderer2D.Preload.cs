using ShapeQuest.Platform.UI;

namespace ShapeQuest.Platform.Render;

// At a scene change the pages the new scene's sprites use are loaded at once, hidden ones (an
// overlay, the end-of-level stars) included: decoding a large page and making its mipmaps takes
// a quarter of a second on a software GPU, which belongs in the scene's first frame, not in the
// middle of play when an overlay first shows. The pages only the scene before used are freed
// first, so its pages and the new ones are not held at the same time. Pages of sprites made later
// still load when first drawn.
internal sealed partial class Renderer2D
{
    private readonly List<Sprite> _sceneSprites = new(256);

    private void PreloadScenePages(Engine engine)
    {
        // Mipmaps do not change a picture drawn at or above its size, so when a 2D camera draws
        // smaller than the sprites' size they are made now rather than at the first small draw.
        var shrinks = false;
        if (engine.GetService<UISystem>() is { } ui)
            foreach (var cam in ui.Cameras)
                shrinks |= cam.IsActiveAndEnabled && cam.Scale < 1f;
        _sceneSprites.Clear();
        Collect(engine.Scenes.Active.Roots);
        Collect(engine.Scenes.Kept.Roots);
        foreach (var s in _sceneSprites)
            if (s.HasSprite) _textures.Pages.Want(s.Info.Page);
        _textures.Pages.FreeUnwanted();
        // Loading the scene left garbage in the managed heap; a compacting collection hands its
        // space back before the new pages arrive (about 2 MB of the peak; a few ms, once).
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        foreach (var s in _sceneSprites)
        {
            if (!s.HasSprite || !_textures.TryPage(s.Info.Page, out var tex)) continue;
            // A picture with a page of its own that shows now is drawn in this very frame, where
            // the draw decides from its real size: full-window pictures are drawn larger than they
            // are at most window sizes, so their mipmaps (a third more memory) are never read.
            if (shrinks && !(s.IsActiveAndEnabled && FillsPage(s.Info, tex))) _textures.Pages.NeedMipmaps(tex.Id);
        }
        _sceneSprites.Clear();
    }

    private static bool FillsPage(in SpriteInfo info, in Raylib_cs.Texture2D page) =>
        info.PageRect.Width * info.PageRect.Height >= 0.9f * page.Width * page.Height;

    private void Collect(IReadOnlyList<GameObject> roots)
    {
        foreach (var root in roots) root.CollectComponents(_sceneSprites, includeInactive: true);
    }
}
