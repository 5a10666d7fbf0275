/*
 * Assembles the closing film's object tree in one pass, then hands it to the two components that
 * run it. Build lays out each shot as a child of "Film", using Shot for the backdrop, Actor for
 * the figures and Caption for the text. The fader, the click area and the hint hang from the root
 * instead, outside the shots. CutsceneFilm receives the shots in order together with the fader,
 * and PlayCutscene receives the click area; both are added last, when everything they refer to
 * exists.
 */
using System.Numerics;
using ShapeQuest.Game.Characters;
using ShapeQuest.Game.Shell.Cutscene;
using ShapeQuest.Game.Shell.Title;
using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;
using ShapeQuest.Game.Voiceover;
using ShapeQuest.Game.Ui;

namespace ShapeQuest.Game.Scenes;

// "FinalCutscene": the closing film's four shots (city, park, forest, snow), a black fader over
// them, a screen-wide click area that skips, and a small hint for grown-ups.
public static class FinalCutsceneScene
{
    /// <summary>
    /// Both lists hold the same five critters in the same order, so index i is the same critter in
    /// the park and in the forest. The loops in Build count to 5 on their own, so a shorter list
    /// would throw there.
    /// </summary>
    private static readonly string[] Happy = ["didadi_baby_happy", "squirrel_baby_happy", "snake_baby_happy", "bear_baby_happy", "bunny_baby_happy"];
    private static readonly string[] Calm = ["didadi_baby", "squirrel_baby", "snake_baby", "bear_baby", "bunny_baby"];

    public static void Build(Engine engine)
    {
        var cam = UiKit.Camera(engine, Color.Black);
        var root = engine.CreateObject("FinalCutscene");
        var filmObject = root.CreateChild("Film");

        var city = Shot(filmObject, cam, "City", "_0010_City-BG");
        Actor(city, "Zorbo", new Vector2(300, 200), a => PresenterFactory.Create(engine, PresenterFactory.Zorbo, a, Vector3.Zero));
        Actor(city, "Kwip", new Vector2(724, 190), a => PresenterFactory.Create(engine, PresenterFactory.Kwip, a, Vector3.Zero, 0.9f));
        Caption(city, "Every road is mended!", new Vector2(512, 610));

        var park = Shot(filmObject, cam, "Park", "_0011_Park-BG");
        // The lambda shares the loop's i and reads the right picture because Actor runs it before
        // returning; kept for later, it would see i as 5, past the end of Happy. x runs 200, 356,
        // 512, 668, 824, centred on 512.
        for (var i = 0; i < 5; i++)
            Actor(park, "Critter" + i, new Vector2(200 + 156 * i, 190), a => UiKit.Image(a, "Picture", Happy[i], Vector2.Zero, 0, 1.1f));
        Caption(park, "Off they go!", new Vector2(512, 620));

        var forest = Shot(filmObject, cam, "Forest", "_0013_Forest-BG");
        for (var i = 0; i < 5; i++)
        {
            // Lifts the middle of the row into a low arch: y is 200, 220, 240, 220, 200 for i from
            // 0 to 4.
            var y = 200 + (i == 2 ? 40 : i % 2 == 1 ? 20 : 0);
            Actor(forest, "Critter" + i, new Vector2(240 + 136 * i, y), a => UiKit.Image(a, "Picture", Calm[i], Vector2.Zero, 0, 1.1f));
        }
        for (var i = 0; i < 6; i++)
            UiKit.Image(forest, "Star" + i, "star_full", new Vector2(150 + 145 * i, 330 + (i % 2) * 50), -4, 0.6f);
        Caption(forest, "Home, happy and full!", new Vector2(512, 640));

        var snow = Shot(filmObject, cam, "Snow", "_0014_SnowBG");
        UiKit.Image(snow, "Logo", "logo", new Vector2(512, 610), -3);
        Caption(snow, "Thank you for playing!", new Vector2(512, 445));
        Actor(snow, "Zorbo", new Vector2(220, 170), a => PresenterFactory.Create(engine, PresenterFactory.Zorbo, a, Vector3.Zero, 0.8f));
        Actor(snow, "Kwip", new Vector2(804, 165), a => PresenterFactory.Create(engine, PresenterFactory.Kwip, a, Vector3.Zero, 0.75f));

        var fader = UiKit.Panel(root, "Fader", "white", new Vector2(512, 384), new Vector2(1024, 768), z: -60);
        fader.Color = Color.Black;
        fader.SortOrder = 100;
        fader.GameObject.AddComponent(new CoverScreen { Camera = cam });

        var skip = root.CreateChild("SkipArea");
        skip.Transform.LocalPosition = new Vector3(512, 384, -70);
        var skipArea = skip.AddComponent<UIItem>();
        // Much larger than the 1024 by 768 layout and centred on it, so clicks still land here
        // when a wide window shows more than the layout.
        skipArea.HitSize = new Vector2(4096, 4096);
        skipArea.IsPressCatcher = true;
        var lowerRight = UiKit.Anchored(root, cam, "LowerRight", AnchorPoint.LowerRight);
        UiKit.Label(lowerRight, "SkipHint", "Click to skip", new Vector2(-95, 28), 22, new Color(1, 1, 1, 0.7f), z: -80);

        var film = new CutsceneFilm
        {
            Shots = [city, park, forest, snow],
            Fader = fader,
        };
        filmObject.AddComponent(film);
        root.AddComponent(new PlayCutscene { SkipArea = skip.GetComponent<UIItem>() });
    }

    private static GameObject Shot(GameObject film, Camera2D cam, string name, string backdrop)
    {
        var shot = film.CreateChild(name);
        UiKit.Backdrop(shot, cam, backdrop);
        return shot;
    }

    // A piece that moves as a whole, with a child "Hop" for bouncing on the spot.
    private static void Actor(GameObject shot, string name, Vector2 pos, Action<GameObject> fill)
    {
        // The outer object holds the place in the shot and "Hop" is a child of it, so a bounce on
        // the child adds to a move of the parent without overwriting it.
        var o = shot.CreateChild(name);
        o.Transform.LocalPosition = new Vector3(pos, -5);
        fill(o.CreateChild("Hop"));
    }

    private static void Caption(GameObject shot, string text, Vector2 pos) =>
        UiKit.Label(shot, "Caption", text, pos, 64, Color.White, z: -6, outline: new Color(0.2f, 0.15f, 0.35f, 0.9f));
}
