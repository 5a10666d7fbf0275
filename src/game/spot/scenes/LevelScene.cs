using System.Numerics;
using ShapeQuest.Game.Spot;
using ShapeQuest.Game.Spot.Worlds;
using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;
using static ShapeQuest.Game.Scenes.ScreenParts;

namespace ShapeQuest.Game.Spot.Scenes;

// A shape world's scene: the world's backdrop, its fifteen shapes with the baby critter hidden
// behind each, the question button at the top, the score at the top right and the pause button
// at the top left. Which shapes answer each question follows from their geometry.
public static class LevelScene
{
    // Centre of the play area between the question at the top and the room kept free for the
    // subtitle strip at the bottom, relative to the middle of the screen, and its scale: the
    // bottom row stands clear of a two-line strip.
    private static readonly Vector3 HoleAt = new(0f, 14f, 0f);
    private const float HoleScale = 0.9f;

    public static string SceneName(int world) => "STS_" + world + "-1";

    public static void Build(Engine engine, int world)
    {
        var picture = WorldPictures.World(world);
        var critterType = WorldTable.CritterType(world)!;
        var critterName = WorldTable.CritterName(critterType);

        var root = engine.CreateObject(SceneName(world) + "Root");
        // Filled while inactive, so every component wakes with its fields set.
        root.SetActive(false);
        var cam = Camera(root, new Color(0.55f, 0.8f, 0.95f));

        var middle = Anchor(cam, "MiddleCenter", AnchorPoint.MiddleCenter);
        Backdrop(middle, cam, picture.Background);
        var hole = middle.CreateChild("hole");
        hole.Transform.LocalPosition = HoleAt;
        hole.Transform.LocalScale = new Vector3(HoleScale, HoleScale, 1f);
        var shapes = new Dictionary<string, GameObject>();
        foreach (var def in picture.Shapes) shapes[def.Name] = Shape(hole, def, critterName, critterType);

        var upperRight = Anchor(cam, "UpperRight", AnchorPoint.UpperRight);
        var score = upperRight.CreateChild("score");
        score.Transform.LocalPosition = new Vector3(-115f, -62f, -5f);
        var plate = score.AddComponent<SlicedSprite>();
        plate.SpriteName = "score_panel";
        plate.Dimensions = new Vector2(180f, 80f);
        Label(score, "scoreValue", "0/0", new Vector3(0, 0, -0.5f), 46f, Color.White);

        var upperLeft = Anchor(cam, "UpperLeft", AnchorPoint.UpperLeft);
        var pause = Button(upperLeft, "PauseButton", "button_pause", new Vector3(70f, -70f, -5f));

        var upperCenter = Anchor(cam, "UpperCenter", AnchorPoint.UpperCenter);
        var (questionBtn, questionText) = QuestionButton(upperCenter);

        var manager = root.CreateChild("GameManager").AddComponent<Level>();
        manager.MainCamera = cam;
        manager.QuestionBtn = questionBtn;
        manager.Questiontxt = questionText;
        manager.PauseButton = pause;
        manager.OpenParticle = Sparkles(root, "OpenParticle");
        var answers = new GameObject?[5][];
        for (var q = 0; q < 5; q++)
            answers[q] = picture.Answers(q).Select(d => (GameObject?)shapes[d.Name]).ToArray();
        manager.Question1 = answers[0];
        manager.Question2 = answers[1];
        manager.Question3 = answers[2];
        manager.Question4 = answers[3];
        manager.Question5 = answers[4];
        root.SetActive(true);
    }

    // The wide button that shows the question; clicking it says the question and hint again.
    // Its picture children pulse darker three times when the question is new.
    private static (UIItem, TextLabel) QuestionButton(GameObject upperCenter)
    {
        var o = upperCenter.CreateChild("QuestionButton");
        o.Transform.LocalPosition = new Vector3(0f, -72f, -5f);
        var bg = o.CreateChild("bg").AddComponent<SlicedSprite>();
        bg.SpriteName = "button_wide_blue";
        bg.Dimensions = new Vector2(600f, 104f);
        var icon = Picture(o, "replay", "button_replay", new Vector3(-250f, 0f, -0.5f), 0.8f);
        icon.SortOrder = 2;
        var text = Label(o, "questiontxt", "", new Vector3(30f, 0f, -1f), 44f, Color.White);
        text.MaxWidth = 0f;
        var item = o.AddComponent<UIItem>();
        item.HitSize = new Vector2(600f, 104f);
        return (item, text);
    }

    private static GameObject Shape(GameObject hole, Shapes.ShapeDef def, string critterName, string critterSprite)
    {
        var o = hole.CreateChild(def.Name);
        o.Transform.LocalPosition = new Vector3(def.Position, 0f);
        o.AddComponent<ShapeClick>();
        o.AddComponent<ShapeHitArea>().Outline = def.Vertices;
        o.AddComponent<UIItem>();

        var sprite = o.CreateChild("sprite");
        sprite.AddComponent<ClippedSprite>();
        var art = sprite.AddComponent<ShapeArt>();
        art.Outline = def.Vertices;
        art.Colour = def.Colour;

        // The baby critter waits just behind the picture, a little smaller than the shape.
        var critter = Picture(o, critterName, critterSprite, new Vector3(0f, -4f, 0.5f), 0.8f);
        critter.GameObject.SetActive(false);
        return o;
    }
}
