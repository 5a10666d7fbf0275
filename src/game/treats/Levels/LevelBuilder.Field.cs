/*
 * Builds the solid parts of the playfield: outer and inner walls, rocks, the goal with its
 * critter, and the blocks. All of it hangs below the middle object, so design positions are
 * measured from the centre of the field. The index w is the world counted from 0, already clamped
 * to 0 to 4 by Build, and picks the pictures and sounds. The object names matter, because level
 * set-up looks the goal up by its path.
 */
using System.Numerics;
using ShapeQuest.Game.Audio;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Physics;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Treats;

public static partial class LevelBuilder
{
    /// <summary>
    /// One look per world, indexed by w, so it needs an entry for each of the five worlds.
    /// </summary>
    private static readonly string[] WallLooks = ["block_stone", "block_wood", "block_wood", "block_wood", "block_stone"];

    private static void BuildWalls(GameObject middle, LevelDesign level, int w)
    {
        // The outer walls lie outside the field with their inner faces on its edge. The top one is
        // centred at y = 340 + 30 = 370 and is 960 + 120 = 1080 wide.
        const float t = WallThickness;
        var hw = FieldHalfWidth;
        var hh = FieldHalfHeight;
        // Long enough to close the corners; thick enough that nothing slips through.
        Wall(middle, new WallPlacement(0, hh + t / 2, 2 * hw + 2 * t, t), w);
        Wall(middle, new WallPlacement(0, -hh - t / 2, 2 * hw + 2 * t, t), w);
        // The side walls are 680 + 120 = 800 high and centred 510 from the middle, so they overlap
        // the top and bottom walls in the corner squares.
        Wall(middle, new WallPlacement(-hw - t / 2, 0, t, 2 * hh + 2 * t), w);
        Wall(middle, new WallPlacement(hw + t / 2, 0, t, 2 * hh + 2 * t), w);
        foreach (var inner in level.Walls) Wall(middle, inner, w);
    }

    private static void Wall(GameObject middle, WallPlacement design, int w)
    {
        var wall = middle.CreateChild("Wall");
        wall.Transform.LocalPosition = new Vector3(design.X, design.Y, 0);
        wall.Transform.LocalRotation = Euler.ToQuaternion(new Vector3(0, 0, design.Angle));
        var box = wall.AddComponent<BoxCollider>();
        box.Size = new Vector3(design.Width, design.Height, 200);
        box.Material = ThrowPhysics.Bouncy;
        var s = wall.AddComponent<SlicedSprite>();
        s.SpriteName = WallLooks[w];
        // The picture takes the same width and height as the collider, so a treat bounces where
        // the wall is seen to end.
        s.Dimensions = new Vector2(design.Width, design.Height);
        s.SortOrder = 1;
    }

    private static void BuildRocksAndGoal(GameObject middle, LevelDesign level, int w)
    {
        var rocks = middle.CreateChild("Rocks");
        foreach (var r in level.Rocks)
        {
            var rock = rocks.CreateChild("Collider");
            rock.Transform.LocalPosition = new Vector3(r.X, r.Y, 0);
            var sphere = rock.AddComponent<SphereCollider>();
            sphere.Radius = r.Radius;
            sphere.Material = ThrowPhysics.Bouncy;
            var s = rock.AddComponent<Sprite>();
            // Looks outside 1 to 3 fall back to the nearest picture: 0 shows rock_1 and 7 shows
            // rock_3.
            s.SpriteName = "rock_" + Math.Clamp(r.Look, 1, 3);
            s.SortOrder = 2;
            // The rock pictures are 128 wide for a radius of about 56.
            var scale = r.Radius / 56f;
            rock.Transform.LocalScale = new Vector3(scale, scale, 1f);
            // The scale above enlarges the collider along with the picture, so the radius must be
            // the unscaled 56. A design radius of 84 gives a scale of 1.5 and 56 * 1.5 = 84 again;
            // leaving 84 here would make it 126.
            sphere.Radius = 56f;
        }

        // SetWorld finds this object as MiddleCenter/Rocks/Goal, so renaming or moving it leaves
        // the level without a goal.
        var goal = rocks.CreateChild("Goal");
        goal.Transform.LocalPosition = new Vector3(level.Goal.X, level.Goal.Y, 0);
        // A trigger in the scene: set-up makes it solid.
        var box = goal.AddComponent<BoxCollider>();
        box.Size = new Vector3(GoalSize.X, GoalSize.Y, 200);
        box.Material = ThrowPhysics.Bouncy;
        box.IsTrigger = true;
        var clear = goal.AddComponent<SubtitleKeepClear>();
        // The kept-clear area is 150 by 160 and shifted up by 40, so that it takes in the critter
        // as well as the nest.
        clear.Size = new Vector2(GoalSize.X, GoalSize.Y + 90);
        clear.Offset = new Vector2(0, 40);
        var nest = goal.AddComponent<Sprite>();
        nest.SpriteName = "goal_nest";
        nest.SortOrder = 3;

        var critterObj = goal.CreateChild("Critter");
        critterObj.Transform.LocalPosition = new Vector3(0, 18, -0.5f);
        var cs = critterObj.AddComponent<Sprite>();
        cs.SpriteName = Worlds.CritterTypes[w];
        cs.SortOrder = 4;
        // Sits on a child of the goal, where ScoreItem reaches it through its search of the
        // children. It is handed the sprite made just above.
        var critter = critterObj.AddComponent<BabyCritter>();
        critter.CritterType = Worlds.CritterTypes[w];
        critter.SoundsPrefix = Worlds.SoundPrefixes[w];
        critter.Sprite = cs;
    }

    private static void BuildBlocks(GameObject middle, LevelDesign level, int w)
    {
        if (level.Blocks.Length == 0) return;
        var blocks = middle.CreateChild("Blocks");
        foreach (var b in level.Blocks)
        {
            var block = blocks.CreateChild("Collider");
            block.Transform.LocalPosition = new Vector3(b.X, b.Y, 0);
            block.Transform.LocalRotation = Euler.ToQuaternion(new Vector3(0, 0, b.Angle));
            var box = block.AddComponent<BoxCollider>();
            box.Size = new Vector3(b.Width, b.Height, 200);
            box.Material = ThrowPhysics.Bouncy;
            var s = block.AddComponent<SlicedSprite>();
            // Worlds 1, 3 and 5 have an even index and get wood; worlds 2 and 4 get stone.
            s.SpriteName = w % 2 == 0 ? "block_wood" : "block_stone";
            s.Dimensions = new Vector2(b.Width, b.Height);
            s.SortOrder = 2;
            // A rotating block ignores MoveX, MoveY and Time from the design; its Angle still sets
            // the starting tilt, as it does for a gliding one.
            if (b.Rotating)
            {
                block.AddComponent<RotatingBlock>();
            }
            else
            {
                var m = block.AddComponent<MovingBlock>();
                m.MovementX = b.MoveX;
                m.MovementY = b.MoveY;
                m.LegTime = b.Time;
            }
        }
    }
}
