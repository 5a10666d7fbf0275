/*
 * Prepares a level's treats and tracks which of them can still be grabbed. SetWorld dresses the
 * tagged objects, collects their press areas in ThrowItems, counts them into the required score
 * and starts the pulse. ListenToPresses then hooks those press areas up to aiming, so it has to
 * come after SetWorld; StopListening undoes it, and Forget drops a single treat. The tagged
 * objects are looked up afresh for each pass, through one shared scratch list.
 */
using System.Numerics;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Tweening;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Treats;

// The food on the field: the world's food and critter, the press areas a child grabs, the pulse
// that invites the first grab, and the walls pushed behind the food.
public sealed class FoodField
{
    public string? ItemType;
    public string? CritterType;
    public List<UIItem> ThrowItems = new();
    public List<Tween> Seqs = new();

    private readonly List<GameObject> _foodScratch = new();
    /// <summary>
    /// Holds the press areas actually subscribed, apart from ThrowItems, because SetWorld replaces
    /// that list and the handlers must still be removable afterwards.
    /// </summary>
    private readonly List<UIItem> _downHandled = new();
    private readonly Level _level;

    public FoodField(Level level) => _level = level;

    /// <summary>
    /// World numbers run from 1 to 5 and map to table indexes 0 to 4. Any other number keeps the
    /// previous ItemType and CritterType, and a null ItemType leaves the sprites as they are.
    /// </summary>
    public void SetWorld(int num)
    {
        var engine = _level.Engine;
        ThrowItems = new List<UIItem>();
        var goal = engine.Find("MiddleCenter/Rocks/Goal");
        if (goal != null)
        {
            goal.Layer = 0;
            var goalCollider = goal.GetComponent<Platform.Physics.Collider>();
            if (goalCollider != null) goalCollider.IsTrigger = false;
        }
        else
        {
            _level.Log.Error("LTT: no MiddleCenter/Rocks/Goal in the scene; nothing can be eaten.");
        }

        if (num is >= 1 and <= 5)
        {
            ItemType = Worlds.Food[num - 1];
            CritterType = Worlds.CritterTypes[num - 1];
        }

        var score = _level.Score;
        var food = FoodItems();
        if (food.Count == 0) _level.Log.Error("LTT: the level has no food tagged " + Level.ThrowTag + "; it cannot be won.");
        foreach (var item in food)
        {
            var sprite = item.GetComponent<Sprite>();
            if (sprite != null && ItemType != null) sprite.SpriteName = ItemType;
            // A random whole angle from 0 to 359 degrees, so that the treats do not all lie the
            // same way.
            item.Transform.Rotation = Euler.ToQuaternion(new Vector3(0, 0, engine.Random.Next(0, 360)));
            var press = item.Find("Collision")?.GetComponent<UIItem>();
            if (press != null) ThrowItems.Add(press);
            else _level.Log.Error("LTT: food \"" + item.Name + "\" has no Collision child with a UI item; it cannot be grabbed.");
            // Counted per tagged object, whether or not it has a press area: five treats raise the
            // requirement by 5.
            score.LevelScoreReq++;
        }
        // This refills the scratch list that food refers to, so it must stay after the loop above.
        StartPulse();

        score.FindScoreLabels();
        score.ShowScore();
        score.ScoreLabel?.GameObject.SetActive(false);
        score.ScoreValue?.GameObject.SetActive(false);
    }

    // A press on any food starts aiming with it; the level listens while it is enabled.
    internal void ListenToPresses()
    {
        foreach (var item in ThrowItems)
        {
            item.OnDown += _level.Aim.HandleThrowDown;
            _downHandled.Add(item);
        }
    }

    internal void StopListening()
    {
        foreach (var item in _downHandled) item.OnDown -= _level.Aim.HandleThrowDown;
        _downHandled.Clear();
    }

    // A food that was swallowed or eaten can no longer be grabbed.
    internal void Forget(UIItem press)
    {
        // Changes ThrowItems, so it must not be called from inside a foreach over that list.
        ThrowItems.Remove(press);
        press.OnDown -= _level.Aim.HandleThrowDown;
        _downHandled.Remove(press);
    }

    // Every live object tagged as food, in scene order (the list is reused).
    private List<GameObject> FoodItems()
    {
        // The returned list is overwritten by the next call; use it up before anything else asks
        // for the food.
        _foodScratch.Clear();
        foreach (var scene in _level.Engine.SearchOrder())
            foreach (var root in scene.Roots)
                CollectTagged(root, _foodScratch);
        return _foodScratch;
    }

    private static void CollectTagged(GameObject o, List<GameObject> into)
    {
        // A dead object ends the search of its whole branch; an inactive or untagged one is passed
        // over, but its children are still visited.
        if (!o.IsAlive) return;
        if (o.Tag == Level.ThrowTag && o.ActiveInHierarchy) into.Add(o);
        foreach (var c in o.Children) CollectTagged(c, into);
    }

    public void StartPulse()
    {
        foreach (var item in FoodItems())
        {
            // One second per loop: half a second up to 1.2, half a second back to 1, without end
            // until StopPulse kills it.
            var seq = _level.Tweens.Sequence(item);
            seq.Append(_level.Tweens.Scale(item.Transform, new Vector3(1.2f, 1.2f, 1f), 0.5f).SetEase(Ease.OutSine));
            seq.Append(_level.Tweens.Scale(item.Transform, Vector3.One, 0.5f).SetEase(Ease.InSine));
            seq.SetLoops(-1);
            Seqs.Add(seq);
        }
    }

    public void StopPulse()
    {
        foreach (var seq in Seqs) seq.Kill(false);
        Seqs.Clear();
        // A pulse can be cut off anywhere between scale 1 and 1.2, so the normal size is restored
        // by hand.
        foreach (var item in FoodItems()) item.Transform.LocalScale = Vector3.One;
    }

    // Walls sit at depth 0.9 so that food and dots draw over them.
    internal static void MoveWallsBack(GameObject? middle)
    {
        if (middle == null) return;
        var stack = new Stack<GameObject>();
        stack.Push(middle);
        while (stack.Count > 0)
        {
            var o = stack.Pop();
            // Children are pushed before the name test, so walls nested in other objects, or in
            // other walls, are found too.
            foreach (var c in o.Children) stack.Push(c);
            if (o == middle || o.Name != "Wall" || !o.ActiveInHierarchy) continue;
            var p = o.Transform.Position;
            // Sets the world position, which makes the depth 0.9 whatever depth the parents have.
            o.Transform.Position = new Vector3(p.X, p.Y, 0.9f);
        }
    }
}
