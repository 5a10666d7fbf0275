/*
 * Lays the demo's 2D layer over the 3D world, and runs only for the scene registered with both
 * parts, after the world is built. BuildOverlay makes the 2D camera first, because the sprite
 * loading and the anchors both take it. The screen groups then come from Anchored, which pins each
 * to a point of that camera's view. Their contents are children or components whose local
 * positions count from the group's own origin, so moving a group means changing just its anchor
 * offset.
 */
using System.Numerics;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Particles;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.DevScreens;

public static partial class RenderDemo
{
    private static void BuildOverlay(Engine e)
    {
        var camObj = e.CreateObject("UICamera");
        camObj.Layer = 5;
        var cam = camObj.AddComponent<Camera2D>();
        // The pattern also fails on null, so sprites are loaded both when no catalogue is
        // registered and when the registered one is empty. A filled catalogue is kept. The camera
        // must exist by now, since the resolution is chosen from it.
        if (e.GetService<SpriteCatalog>() is not { Count: > 0 }) SpriteResolution.Load(e, SpriteResolution.For(cam));

        var title = Anchored(e, cam, "Title", AnchorPoint.UpperCenter, new Vector2(0, -40));
        var label = title.AddComponent<TextLabel>();
        label.Text = "ShapeQuest drawing demo";
        label.Size = 44;
        label.Color = Color.White;
        label.OutlineColor = new Color(0.15f, 0.3f, 0.6f);

        var mute = Anchored(e, cam, "MuteButton", AnchorPoint.UpperRight, new Vector2(-70, -70));
        mute.AddComponent<Sprite>().SpriteName = "circle_button_mute";
        mute.AddComponent<UIItem>();
        var visual = mute.AddComponent<UIButtonVisual>();
        visual.DownSprite = "circle_button_mute_down";
        mute.AddComponent<RenderDemoMuteToggle>();

        var back = Anchored(e, cam, "BackButton", AnchorPoint.UpperLeft, new Vector2(70, -70));
        back.AddComponent<Sprite>().SpriteName = "button_back";
        back.AddComponent<UIItem>();
        back.AddComponent<UIButtonVisual>().DownSprite = "button_back_down";

        // A sliced panel holding stars, a progress bar and a wrapped text.
        var panelRoot = Anchored(e, cam, "Panel", AnchorPoint.LowerLeft, new Vector2(190, 150));
        var panel = panelRoot.AddComponent<SlicedSprite>();
        panel.SpriteName = "panel";
        panel.Dimensions = new Vector2(340, 250);
        // Fans the stars out around the middle one: x is -100, 0, 100, the tilt is 12, 0, -12
        // degrees, and the middle star sits 12 higher at y 67. The first two are full and the last
        // is empty.
        for (var i = 0; i < 3; i++)
        {
            var star = panelRoot.CreateChild("Star" + i);
            star.AddComponent<Sprite>().SpriteName = i < 2 ? "star_full" : "star_empty";
            star.Transform.LocalPosition = new Vector3(-100 + i * 100, 55 + (i == 1 ? 12 : 0), -1);
            star.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1);
            star.Transform.LocalEulerAngles = new Vector3(0, 0, (1 - i) * 12);
        }
        var barObj = panelRoot.CreateChild("Progress");
        barObj.Transform.LocalPosition = new Vector3(0, -20, -1);
        var track = barObj.AddComponent<SlicedSprite>();
        track.SpriteName = "bar_back";
        track.Dimensions = new Vector2(240, 40);
        var fill = barObj.CreateChild("Bar");
        // Local depths add up: -1 inside the track, which is itself at -1 inside the panel, puts
        // the fill at -2 from the panel.
        fill.Transform.LocalPosition = new Vector3(0, 0, -1);
        var clipped = fill.AddComponent<ClippedSprite>();
        clipped.SpriteName = "bar_fill";
        fill.Transform.LocalScale = new Vector3(2.5f, 1, 1);
        barObj.AddComponent<ProgressBar>();
        barObj.AddComponent<RenderDemoProgressSweep>();
        var note = panelRoot.CreateChild("Note");
        note.Transform.LocalPosition = new Vector3(0, -80, -1);
        var noteLabel = note.AddComponent<TextLabel>();
        noteLabel.Text = "Sliced panel, clipped bar and a label that wraps to fit its width";
        noteLabel.Size = 22;
        noteLabel.MaxWidth = 300;
        noteLabel.Color = new Color(0.25f, 0.25f, 0.4f);

        // Shapes as the shape game draws them, with patterns for colour-blind players.
        var shapes = Anchored(e, cam, "Shapes", AnchorPoint.LowerCenter, new Vector2(60, 110));
        // Points are relative to each shape's own origin. The last outline is an arrow pointing
        // right, concave where its head meets the shaft at (10, -30) and (10, 30).
        var outlines = new (Vector2[] Pts, Color Fill, PolygonPattern Pattern)[]
        {
            (PolygonSprite.Regular(3, 60), new Color(1f, 0.35f, 0.35f), PolygonPattern.None),
            (PolygonSprite.Regular(4, 62), new Color(0.3f, 0.6f, 1f), PolygonPattern.Stripes),
            (PolygonSprite.Regular(5, 62, 28), new Color(1f, 0.8f, 0.15f), PolygonPattern.Dots),
            (new[] { new Vector2(-55, -30), new Vector2(10, -30), new Vector2(10, -60), new Vector2(60, 0), new Vector2(10, 60), new Vector2(10, 30), new Vector2(-55, 30) }, new Color(0.4f, 0.85f, 0.4f), PolygonPattern.Checks),
        };
        for (var i = 0; i < outlines.Length; i++)
        {
            var s = shapes.CreateChild("Shape" + i);
            // Four shapes land at -210, -70, 70 and 210, centred on the anchor. The start value
            // suits that count, so a fifth would need a new one to keep the row centred.
            s.Transform.LocalPosition = new Vector3(-210 + i * 140, 0, -2);
            var poly = s.AddComponent<PolygonSprite>();
            poly.Vertices = outlines[i].Pts;
            poly.Color = outlines[i].Fill;
            poly.Pattern = outlines[i].Pattern;
            poly.OutlineWidth = 5;
            s.AddComponent<UIItem>();
            s.AddComponent<RenderDemoWobble>();
        }

        // A 3D critter among the sprites, drawn by the 2D camera.
        var flatHolder = Anchored(e, cam, "FlatCritterSpot", AnchorPoint.UpperRight, new Vector2(-80, -230));
        // Layer 5 goes to the body, eyes and pupils too. Both 3D cameras mask that layer out, so
        // the critter does not turn up in their views as well.
        var flat = CritterModel(e, "FlatCritter", new Color(0.55f, 0.8f, 1f), 5);
        flat.SetParent(flatHolder, keepWorldPose: false);
        // The body's centre is 0.9 model units up, or 63 at scale 70, so lowering the model by 50
        // leaves it 13 above the spot.
        flat.Transform.LocalPosition = new Vector3(0, -50, -10);
        flat.Transform.LocalScale = new Vector3(70, 70, 70);
        flat.AddComponent<RenderDemoSpinner>().DegreesPerSecond = 45;

        var missing = Anchored(e, cam, "MissingSprite", AnchorPoint.MiddleRight, new Vector2(-90, 40));
        missing.AddComponent<Sprite>().SpriteName = "no_such_sprite";
        var missingLabel = missing.CreateChild("Label");
        missingLabel.Transform.LocalPosition = new Vector3(0, -55, -1);
        var ml = missingLabel.AddComponent<TextLabel>();
        ml.Text = "missing sprite";
        ml.Size = 18;

        var confetti = Anchored(e, cam, "Confetti", AnchorPoint.LowerLeft, new Vector2(190, 300));
        var ps = confetti.AddComponent<ParticleSystem>();
        // With no steady emission, the particles come from the burst alone.
        ps.EmissionRate = 0;
        ps.Duration = 1.5f;
        ps.Bursts.Add(new ParticleBurst(0, 24));
        ps.StartSpeed = 260;
        ps.SpeedVariation = 0.5f;
        ps.SpreadAngle = 50;
        // At speed 260, a star going straight up climbs about 80 units in 0.62 seconds, then falls
        // for the rest of its 1.4.
        ps.Gravity = new Vector3(0, -420, 0);
        ps.StartLifetime = 1.4f;
        ps.StartSize = 22;
        ps.EndSize = 14;
        ps.SpinSpeed = 240;
        ps.SpriteName = "particle_star";
        ps.StartColor = Color.White;
        ps.EndColor = new Color(1, 1, 1, 0);
        ps.MaxParticles = 200;
        ps.DrawMode = ParticleDrawMode.Screen2D;

        e.CreateObject("DevPanel").AddComponent<RenderDemoPanel>();
    }

    /// <summary>
    /// Offsets are added to the anchor point with y upwards, so groups on the upper or right edge
    /// need negative values to come inwards: (-70, -70) at the upper right is 70 left and 70 down.
    /// Camera, point and offset are set before Apply, which works from them.
    /// </summary>
    private static GameObject Anchored(Engine e, Camera2D cam, string name, AnchorPoint point, Vector2 offset)
    {
        var o = e.CreateObject(name);
        o.Layer = 5;
        var a = o.AddComponent<Anchor2D>();
        a.Camera = cam;
        a.Point = point;
        a.Offset = offset;
        a.Apply();
        return o;
    }
}
