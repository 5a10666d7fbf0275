using ShapeQuest.Platform;

namespace ShapeQuest.Game.Audio;

// The presenters and other characters that mouth the voice lines: each call goes to every
// listener found at that moment, so characters loaded with a scene hear it without registering.
public sealed class VoiceLineListeners
{
    private readonly SoundManager _manager;
    private readonly List<IVoiceLineListener> _listeners = new();
    private int _listenerDepth;

    internal VoiceLineListeners(SoundManager manager) => _manager = manager;

    public void PlayCharacterAnimation(string animationName) => CallCharacters(0, animationName);

    public void PauseCharacterAnimation() => CallCharacters(1, null);

    public void ResumeCharacterAnimation() => CallCharacters(2, null);

    // Every active object tagged "AnimatedCharacter" with a listener component, in the active
    // scene and among the objects kept across loads. A listener that throws is logged and the
    // others still hear the call.
    private void CallCharacters(int call, string? animationName)
    {
        var engine = _manager.EngineOrNull;
        if (engine == null) return;
        // A listener may start a voice line itself; the nested call gets its own list.
        var list = _listenerDepth == 0 ? _listeners : new List<IVoiceLineListener>();
        _listenerDepth++;
        try
        {
            list.Clear();
            foreach (var root in engine.Scenes.Active.Roots) CollectListeners(root, list);
            foreach (var root in engine.Scenes.Kept.Roots) CollectListeners(root, list);
            foreach (var listener in list)
            {
                try
                {
                    if (call == 0) listener.AttemptAnimation(animationName!);
                    else if (call == 1) listener.PauseAnimation();
                    else listener.ResumeAnimation();
                }
                catch (Exception e)
                {
                    engine.Log.Exception("voice-line listener " + listener.GetType().Name, e);
                    engine.ReportError(e);
                }
            }
        }
        finally
        {
            list.Clear();
            _listenerDepth--;
        }
    }

    private static void CollectListeners(GameObject o, List<IVoiceLineListener> into)
    {
        if (!o.IsAlive || !o.ActiveInHierarchy) return;
        if (o.Tag == IVoiceLineListener.Tag && o.GetComponent<IVoiceLineListener>() is { } listener) into.Add(listener);
        var children = o.Children;
        for (var i = 0; i < children.Count; i++) CollectListeners(children[i], into);
    }
}
