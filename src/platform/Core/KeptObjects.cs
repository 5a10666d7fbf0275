namespace ShapeQuest.Platform;

public static class KeptObjects
{
    // The component on the object of that name kept across scene loads, made (and kept) on the
    // first call: for the strips and services that live for the whole run.
    public static T InstallKept<T>(this Engine engine, string objectName) where T : Component, new()
    {
        foreach (var root in engine.Scenes.Kept.Roots)
            if (root.Name == objectName && root.GetComponent<T>() is { } existing) return existing;
        var o = engine.CreateObject(objectName);
        o.KeepAcrossLoads();
        return o.AddComponent<T>();
    }
}
