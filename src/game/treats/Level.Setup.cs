/*
 * Prepares a loaded scene for play: SetWorld makes the goal solid, dresses the food for its world,
 * gathers the grabbable items and counts how many pieces a win needs. The food is found by tag
 * through FoodItems, which SetWorld, StartPulse and StopPulse all use and which refills one shared
 * list. Running sequences are kept in Seqs from StartPulse until StopPulse.
 */
using System.Numerics;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Tweening;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Treats;

public sealed partial class Level
{
    private readonly List<GameObject> _foodScratch = new();

    /// <summary>
    /// Takes the world number counted from 1. Any number outside 1 to 5 leaves ItemType and
    /// CritterType untouched, and food keeps its own sprite while ItemType is null.
    /// </summary>
    public void SetWorld(int num)
    {
        ThrowItems = new List<UIItem>();
        var goal = Engine.Find("MiddleCenter/Rocks/Goal");
        if (goal != null)
        {
            goal.Layer = 0;
            var goalCollider = goal.GetComponent<Platform.Physics.Collider>();
            if (goalCollider != null) goalCollider.IsTrigger = false;
        }
        else
        {
            Log.Error("LTT: no MiddleCenter/Rocks/Goal in the scene; nothing can be eaten.");
        }

        if (num is >= 1 and <= 5)
        {
            ItemType = Worlds.Food[num - 1];
            CritterType = Worlds.CritterTypes[num - 1];
        }

        var food = FoodItems();
        if (food.Count == 0) Log.Error("LTT: the level has no food tagged " + ThrowTag + "; it cannot be won.");
        foreach (var item in food)
        {
            var sprite = item.GetComponent<Sprite>();
            if (sprite != null && ItemType != null) sprite.SpriteName = ItemType;
            item.Transform.Rotation = Euler.ToQuaternion(new Vector3(0, 0, Engine.Random.Next(0, 360)));
            var press = item.Find("Collision")?.GetComponent<UIItem>();
            if (press != null) ThrowItems.Add(press);
            else Log.Error("LTT: food \"" + item.Name + "\" has no Collision child with a UI item; it cannot be grabbed.");
            // Adds to the count without resetting it, so a second call would double what a win
            // needs; InitObjects guards against that with LevelInit. Food without a Collision
            // child is counted too.
            LevelScoreReq++;
        }
        // Has to wait until the loop above is done: it calls FoodItems, which clears the very list
        // that loop walks.
        StartPulse();

        FindScoreLabels();
        if (ScoreValue != null) ScoreValue.Text = LevelScore + "/" + LevelScoreReq;
        ScoreLabel?.GameObject.SetActive(false);
        ScoreValue?.GameObject.SetActive(false);
    }

    // Every live object tagged as food, in scene order (the list is reused).
    private List<GameObject> FoodItems()
    {
        _foodScratch.Clear();
        foreach (var scene in Engine.SearchOrder())
            foreach (var root in scene.Roots)
                CollectTagged(root, _foodScratch);
        return _foodScratch;
    }

    /// <summary>
    /// Goes depth first, a parent before its children. A dead object cuts off its whole branch.
    /// Swallowed food keeps its tag, so it is still found beneath its carrier.
    /// </summary>
    private static void CollectTagged(GameObject o, List<GameObject> into)
    {
        if (!o.IsAlive) return;
        if (o.Tag == ThrowTag && o.ActiveInHierarchy) into.Add(o);
        foreach (var c in o.Children) CollectTagged(c, into);
    }

    public void StartPulse()
    {
        foreach (var item in FoodItems())
        {
            var seq = Tweens.Sequence(item);
            seq.Append(Tweens.Scale(item.Transform, new Vector3(1.2f, 1.2f, 1f), 0.5f).SetEase(Ease.OutSine));
            seq.Append(Tweens.Scale(item.Transform, Vector3.One, 0.5f).SetEase(Ease.InSine));
            // One swell and return takes a second and repeats until killed, which is why the
            // sequence is stored.
            seq.SetLoops(-1);
            Seqs.Add(seq);
        }
    }

    public void StopPulse()
    {
        foreach (var seq in Seqs) seq.Kill(false);
        Seqs.Clear();
        // A kill can catch an item halfway, say at 1.1, so the scale is put back by hand.
        foreach (var item in FoodItems()) item.Transform.LocalScale = Vector3.One;
    }
}
