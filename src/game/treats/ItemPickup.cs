/*
 * Turns trigger overlaps into scoring. Aiming marks the grabbed treat's pickup as Current; when
 * that one meets another pickup it takes over its worth and hands the other treat to the level's
 * score, and when a pickup meets the goal its accumulated worth is reported. The level is looked
 * up by name at each event, and an error is logged if it is missing.
 */
using System.Numerics;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Physics;

namespace ShapeQuest.Game.Treats;

// The trigger on each food item's "Pickup" child: reports food touching food (the thrown item
// swallows the other) and food touching a goal (the critter eats it). Called after the physics
// step in which the overlap began.
public sealed class ItemPickup : Component, ITriggerListener
{
    public GameObject? PoofParticle;
    public GameObject? FoodParticle;
    /// <summary>
    /// What this treat is worth, itself included: a treat worth 1 that swallows one worth 2 becomes
    /// 3.
    /// </summary>
    public int Score = 1;
    public bool Current;

    public void OnTriggerEnter(Collider other)
    {
        // Either object may have been destroyed by an earlier callback of the same physics step.
        if (!GameObject.IsAlive || !other.GameObject.IsAlive) return;
        var self = GameObject.Parent;
        if (self == null) return;

        // Two pickups can each report the same overlap; Current decides which treat swallows and
        // which disappears.
        if (other.GameObject.Name == "Pickup" && Current)
        {
            var otherPickup = other.GetComponent<ItemPickup>();
            var otherItem = other.GameObject.Parent;
            if (otherPickup != null && otherItem != null && otherItem != self)
            {
                var at = other.Transform.Position;
                Spawn(FoodParticle, new Vector3(at.X, at.Y, -32f));
                Score += otherPickup.Score;
                Log.Info("This object is now worth: " + Score);
                var manager = Manager();
                // Score - 1 leaves out the thrown treat itself, so a worth of 3 passes 2.
                if (manager != null) manager.Score.AbsorbItem(otherItem, self, Score - 1);
                else Log.Error("Manager is null");
            }
        }

        // Current is not asked for here: a treat that was not the last one grabbed also scores
        // when it reaches the goal.
        if (other.GameObject.Name == "Goal" && GameObject.IsAlive)
        {
            Log.Info("Object scored for: " + Score);
            var at = other.Transform.Position;
            Spawn(PoofParticle, new Vector3(at.X, at.Y, -200f));
            var manager = Manager();
            if (manager == null)
            {
                Log.Error("Manager is null");
                return;
            }
            manager.Score.ScoreItem(Score, self, other.GameObject);
        }
    }

    public void OnTriggerExit(Collider other) { }

    private Level? Manager() => Engine.Find("GameManager")?.GetComponent<Level>();

    private void Spawn(GameObject? template, Vector3 at)
    {
        if (template == null) return;
        var copy = Engine.Instantiate(template, at, Quaternion.Identity);
        copy.SetActive(true);
    }
}
