using System.Numerics;
using ShapeQuest.Game.Audio;
using ShapeQuest.Game.Road.Core;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Render;

namespace ShapeQuest.Game.Road.World;

// Keeps the presenters' subtitle strip off what the child is working with in the AR view: every
// loose block (a missing piece not yet in place, a fake, the block in hand), the area of the
// gap being mended and every critter out of the trailer (the one to catch, the one in hand),
// each as the screen box around its body. The strip then stands at the other edge, or where it
// covers least when pieces lie at both. While the level shows nothing (marker not found,
// paused) there is nothing to keep clear.
public sealed class LooseBlocksKeepClear : SubtitleKeepClearArea
{
    // Room around a piece, in pixels, so the strip does not touch it.
    public const float Margin = 8f;

    private Level? _level;
    private readonly List<PathCritter> _critters = new();
    private readonly List<MeshRenderer> _bodies = new();

    public override void AddScreenRects(List<Rect> screenRects)
    {
        _level ??= GameObject.GetComponent<Level>();
        if (_level is not { Marker.Tracking: true, Paused: false, ArCamera: { } camera }) return;
        foreach (var b in _level.MissingBlocks) AddLoose(b, camera.Camera, screenRects);
        foreach (var b in _level.FakeBlocks) AddLoose(b, camera.Camera, screenRects);
        if (_level.CurrentGap is { } gap)
            foreach (var b in gap.AreaBlocks) Add(b, camera.Camera, screenRects);
        _critters.Clear();
        _level.GameObject.CollectComponents(_critters, includeInactive: false);
        foreach (var c in _critters)
            if (!c.Collected) AddCritter(c, camera.Camera, screenRects);
        if (_level.Critters.CurrentCritter is { Collected: false } held && !_critters.Contains(held)) AddCritter(held, camera.Camera, screenRects);
    }

    // The box around every shown part of the critter's body.
    private void AddCritter(PathCritter critter, Camera3D camera, List<Rect> into)
    {
        if (!critter.IsActiveAndEnabled) return;
        if (DrawnBounds.Of(critter.GameObject, _bodies) is not { } body) return;
        if (ScreenBox(body, camera) is { } box) into.Add(box);
    }

    private static void AddLoose(PathBlock? b, Camera3D camera, List<Rect> into)
    {
        if (b != null && !b.Powered) Add(b, camera, into);
    }

    private static void Add(PathBlock? b, Camera3D camera, List<Rect> into)
    {
        if (b == null || b.GameObject.GetComponent<MeshRenderer>() is not { IsActiveAndEnabled: true, Visible: true } body) return;
        if (ScreenBox(body.WorldBounds, camera) is { } box) into.Add(box);
    }

    // The window-pixel box around the eight corners of a world box, or none when any corner
    // lies behind the camera (a box cut by the view plane has no honest outline on the screen)
    // or the box is off the screen.
    public static Rect? ScreenBox((Vector3 Min, Vector3 Max) world, Camera3D camera)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var k = 0; k < 8; k++)
        {
            var corner = new Vector3((k & 1) == 0 ? world.Min.X : world.Max.X, (k & 2) == 0 ? world.Min.Y : world.Max.Y,
                (k & 4) == 0 ? world.Min.Z : world.Max.Z);
            var p = camera.WorldToScreenPoint(corner);
            if (p.Z <= 0f) return null;
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        var rect = camera.PixelRect;
        var screenHeight = camera.Engine.Screen.Height;
        // PixelRect counts from the bottom-left; the box is from the top-left.
        var top = screenHeight - rect.Y - rect.Height;
        if (max.X < rect.X || min.X > rect.X + rect.Width || max.Y < top || min.Y > top + rect.Height) return null;
        return Rect.FromMinMax(min - new Vector2(Margin), max + new Vector2(Margin));
    }
}
