/*
 * Subscribes to the click of its UI item while enabled and loads SceneName when clicked. OnDisable
 * undoes the subscription, so enabling again does not make one click load twice.
 */
using ShapeQuest.Game.Audio;
using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Shell;

// A button that loads a scene straight away: no fade and no loading scene.
public sealed class ChangeSceneButton : Component
{
    public string SceneName = "";

    private UIItem? _item;

    protected override void OnEnable()
    {
        _item = GetComponent<UIItem>();
        if (_item == null)
        {
            Log.Error("ChangeSceneButton on \"" + Name + "\" has no UI item to listen to.");
            return;
        }
        _item.OnClick += HandleClick;
    }

    protected override void OnDisable()
    {
        // The item is null when OnEnable found none, which leaves nothing to detach.
        if (_item != null) _item.OnClick -= HandleClick;
        _item = null;
    }

    private void HandleClick(UIItem item)
    {
        Engine.Scenes.Load(SceneName);
        GameSound.Click(Engine);
    }
}
