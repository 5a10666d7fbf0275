using Raylib_cs;

namespace ShapeQuest.Platform.Audio;

// A clip's decoded samples on the device, made the first time a device plays it, and the aliases
// (copies sharing those samples) that let the clip sound several times at once.
internal sealed class RaylibClipData
{
    public Sound Base;
    public bool Loaded;
    public bool Failed;
    public readonly List<Sound> Aliases = new();
    public readonly List<bool> Busy = new();

    // A free alias, made when all are taken; -1 when the clip cannot sound.
    public int Acquire()
    {
        if (!Loaded) return -1;
        for (var i = 0; i < Aliases.Count; i++)
        {
            if (Busy[i]) continue;
            Busy[i] = true;
            return i;
        }
        var alias = Raylib.LoadSoundAlias(Base);
        if (!Raylib.IsSoundValid(alias)) return -1;
        Aliases.Add(alias);
        Busy.Add(true);
        return Aliases.Count - 1;
    }

    public void Free(int slot)
    {
        if (slot < 0 || slot >= Aliases.Count) return;
        Raylib.StopSound(Aliases[slot]);
        Busy[slot] = false;
    }

    public void Unload()
    {
        foreach (var a in Aliases) Raylib.UnloadSoundAlias(a);
        Aliases.Clear();
        Busy.Clear();
        if (Loaded) Raylib.UnloadSound(Base);
        Loaded = false;
    }
}
