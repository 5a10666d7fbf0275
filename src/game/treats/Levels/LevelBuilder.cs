using System.Numerics;
using ShapeQuest.Game.Audio;
using ShapeQuest.Game.Progress;
using ShapeQuest.Game.Shell;
using ShapeQuest.Game.Shell.Overlays;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Physics;
using ShapeQuest.Platform.Pool;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Treats;

// Builds a treat-game level scene from its design, as a scene editor would: the camera with
// the playfield, walls, rocks, goal and critter, blocks and food below it, the score display
// and pause button on the corners, the manager, the pool of preview dots and the templates.
public static partial class LevelBuilder
{
    public const float FieldHalfWidth = 480f;
    public const float FieldHalfHeight = 340f;
    public const float WallThickness = 60f;
    public static readonly Vector2 Centre = new(512, 384);
    public static readonly Vector2 GoalSize = new(150, 70);

    public static Level Build(Engine engine, LevelDesign level)
    {
        ThrowPhysics.Configure(engine);
        // A level opened straight from start-up (no title, no world select) selects itself as
        // those would and still gets its pause, help and end overlays; runs without a
        // scene-flow controller (tests, the solver) need neither.
        if (MainController.For(engine) != null)
        {
            if (GameData.Of(engine).CurrentGameID != TreatsGame.GameId) OverlayScenes.SelectFromSceneName(engine, level.SceneName);
            OverlayPrefabs.EnsureAdopted(engine);
        }
        var w = Math.Clamp(level.World, 1, 5) - 1;

        var camObj = engine.CreateObject("Main Camera");
        var cam = camObj.AddComponent<Camera2D>();
        cam.ClearColorBuffer = true;
        cam.BackgroundColor = new Color(0.55f, 0.8f, 0.55f);

        var bg = camObj.CreateChild("Background");
        bg.Transform.LocalPosition = new Vector3(Centre.X, Centre.Y, 50f);
        var bgSprite = bg.AddComponent<Sprite>();
        bgSprite.SpriteName = Worlds.Backgrounds[w];
        bgSprite.SortOrder = -100;
        // 1.4 times the design screen at 4:3, more in a wider window, so it always fills it.
        bg.AddComponent(new ShapeQuest.Game.Ui.CoverScreen { Camera = cam, DesignSize = new Vector2(1024, 768) / 1.4f });

        var middle = camObj.CreateChild("MiddleCenter");
        middle.Transform.LocalPosition = new Vector3(Centre.X, Centre.Y, 0);

        var templates = engine.CreateObject("Templates");
        templates.SetActive(false);
        var spark = Effect(templates, "HitSpark", "particle_spark", 0.25f);
        var poof = Effect(templates, "Poof", "particle_poof", 0.5f);
        var crumbs = Effect(templates, "Crumbs", "particle_crumb", 0.4f);

        BuildWalls(middle, level, w);
        BuildRocksAndGoal(middle, level, w);
        BuildBlocks(middle, level, w);
        var foodRoot = middle.CreateChild("Food");
        for (var i = 0; i < level.Food.Length; i++)
            BuildFood(foodRoot, i, level.Food[i], w, spark, poof, crumbs);

        var hud = BuildHud(camObj, cam);
        var arrow = BuildArrowTemplate(templates);

        var poolObj = engine.CreateObject("ObjectPool");
        var pool = poolObj.AddComponent<ObjectPool>();
        var dot = templates.CreateChild("TrajectoryBall");
        var dotSprite = dot.AddComponent<Sprite>();
        dotSprite.SpriteName = "TrajectoryBall";
        // Warm and strong, so that the fading tail still shows on the pale backgrounds.
        dotSprite.Color = new Color(0.95f, 0.42f, 0.1f);
        dotSprite.SortOrder = 20;
        dot.Transform.LocalScale = new Vector3(1.2f, 1.2f, 1f);
        pool.Register("TrajectoryBall", dot, 60);

        // Inactive while its fields are set, as a scene loads them before the first enable.
        var managerObj = engine.CreateObject("GameManager");
        managerObj.SetActive(false);
        var manager = managerObj.AddComponent<Level>();
        manager.ThrowingMask = ThrowPhysics.SolidMask;
        manager.PauseButton = hud;
        manager.Arrow = arrow;
        manager.MainCamera = cam;
        manager.Pool = pool;
        managerObj.SetActive(true);
        return manager;
    }

    private static GameObject Effect(GameObject parent, string name, string sprite, float seconds)
    {
        var o = parent.CreateChild(name);
        var s = o.AddComponent<Sprite>();
        s.SpriteName = sprite;
        s.SortOrder = 30;
        var e = o.AddComponent<PictureEffect>();
        e.Seconds = seconds;
        return o;
    }

    private static void BuildFood(GameObject parent, int index, Vector2 at, int w, GameObject spark, GameObject poof, GameObject crumbs)
    {
        var item = parent.CreateChild("Food" + (index + 1));
        item.Tag = Level.ThrowTag;
        item.Layer = ThrowPhysics.FoodLayer;
        item.Transform.LocalPosition = new Vector3(at.X, at.Y, 0);
        var sprite = item.AddComponent<Sprite>();
        sprite.SpriteName = Worlds.Food[w];
        sprite.SortOrder = 10;

        var body = item.AddComponent<Rigidbody>();
        body.Mass = ThrowPhysics.FoodMass;
        body.UseGravity = false;
        body.Drag = 1f;
        body.AngularDrag = 1f;
        body.Constraints = (RigidbodyConstraints)56;
        body.CollisionDetection = CollisionDetectionMode.Discrete;
        var solid = item.AddComponent<SphereCollider>();
        solid.Radius = ThrowPhysics.FoodRadius;
        solid.Material = ThrowPhysics.Bouncy;
        var guard = item.AddComponent<DontGoThroughThings>();
        guard.LayerMask = ThrowPhysics.SolidMask;
        guard.HitAnim = spark;

        var collision = item.CreateChild("Collision");
        collision.Layer = ThrowPhysics.TouchLayer;
        var capsule = collision.AddComponent<CapsuleCollider>();
        capsule.Direction = 2;
        capsule.Radius = TreatFlight.RestRadius;
        capsule.Height = TreatFlight.CapsuleHeight;
        capsule.IsTrigger = true;
        var press = collision.AddComponent<UIItem>();
        // Bigger than the picture: a small hand's aim is rough.
        press.HitSize = new Vector2(120, 120);
        // The subtitle strip keeps off a resting treat and the room its pull-back needs.
        var clear = item.AddComponent<SubtitleKeepClear>();
        clear.Size = press.HitSize;
        clear.Reach = Aiming.PullReach;

        var pickupObj = item.CreateChild("Pickup");
        pickupObj.Layer = ThrowPhysics.PickupLayer;
        var trigger = pickupObj.AddComponent<SphereCollider>();
        trigger.Radius = ThrowPhysics.PickupRadius;
        trigger.IsTrigger = true;
        var pickup = pickupObj.AddComponent<ItemPickup>();
        pickup.PoofParticle = poof;
        pickup.FoodParticle = crumbs;
    }

    private static UIItem BuildHud(GameObject camObj, Camera2D cam)
    {
        var upperRight = camObj.CreateChild("UpperRight");
        var ur = upperRight.AddComponent<Anchor2D>();
        ur.Point = AnchorPoint.UpperRight;
        ur.Camera = cam;
        ur.Offset = new Vector2(-110, -50);
        var score = upperRight.CreateChild("score");
        var label = score.CreateChild("scoreLabel").AddComponent<TextLabel>();
        label.Text = "Treats";
        label.Size = 28;
        var value = score.CreateChild("scoreValue");
        value.Transform.LocalPosition = new Vector3(0, -34, 0);
        value.AddComponent<TextLabel>().Size = 28;

        var item = LevelUiParts.CornerButton(camObj, cam, "PauseButton", "button_pause");
        return item;
    }

    private static GameObject BuildArrowTemplate(GameObject templates)
    {
        var arrow = templates.CreateChild("ArrowTemplate");
        arrow.Transform.LocalPosition = new Vector3(0, 0, -2f);
        arrow.AddComponent<ArrowVisual>();
        var line = arrow.CreateChild("Line");
        var sliced = line.AddComponent<SlicedSprite>();
        sliced.SpriteName = "Line";
        sliced.Dimensions = new Vector2(24, 30);
        sliced.SortOrder = 25;
        var head = arrow.CreateChild("Head");
        var hs = head.AddComponent<Sprite>();
        hs.SpriteName = "arrow_head";
        hs.SortOrder = 26;
        return arrow;
    }
}
