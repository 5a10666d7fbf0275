namespace ShapeQuest.Platform.Pool;

// Optional, for components on pooled objects that reset state between uses. OnSpawned runs after
// the object is placed and active; OnDespawned while it is still active, before it goes back.
public interface IPoolable
{
    void OnSpawned();
    void OnDespawned();
}
