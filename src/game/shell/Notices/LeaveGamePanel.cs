/*
 * Builds and runs a yes/no question over a shaded screen. Build assembles the panel active, and
 * Start hides it unless Open has come first. From then on the active flag of the root object is
 * the open state: Open and Close switch it, and the button handlers are attached and detached
 * along with it. Quit has to be supplied from outside, since Build leaves it null and Yes then
 * only clicks.
 */
using System.Numerics;
using ShapeQuest.Game.Audio;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Tweening;
using ShapeQuest.Platform.UI;
using static ShapeQuest.Game.Ui.UiParts;

namespace ShapeQuest.Game.Shell.Notices;

// "Leave the game?": what the title's back key opens, because a child presses Escape by
// accident. Yes, or the back key again, quits as the key used to at once; No stays.
public sealed class LeaveGamePanel : Component
{
    public const string ObjectName = "LeaveGamePanel";
    public const string Question = "Leave the game?";

    public UIItem? YesButton { get; set; }
    public UIItem? NoButton { get; set; }
    public Transform? Content { get; set; }

    // Quits (the title's own saving quit).
    public Action? Quit { get; set; }

    /// <summary>
    /// Set by whichever of Start and Open runs first. Until then the freshly built panel is active
    /// yet does not count as open.
    /// </summary>
    private bool _laidOut;

    public bool IsOpen => _laidOut && GameObject.ActiveSelf;

    public static LeaveGamePanel Build(GameObject parent)
    {
        var root = parent.CreateChild(ObjectName);
        // Z is -30 - 5 = -35, which puts the question in front of a notice under the same parent.
        root.Transform.LocalPosition = new Vector3(0, 0, NoticePrefabs.NoticeZ - 5f);
        var panel = root.AddComponent<LeaveGamePanel>();
        var shade = Panel(root, "Shade", "white", new Vector3(512, 384, 0), new Vector2(6000, 4000));
        shade.Color = new Color(0, 0, 0, 0.5f);
        Blocker(root);
        var content = Child(root, "Content", new Vector3(512, 430, 0));
        panel.Content = content.Transform;
        SubtitleKeepClear.MarkPanel(Panel(content, "Panel", "panel", Vector3.Zero, new Vector2(640, 360)).GameObject, new Vector2(640, 360));
        Label(content, "Title", Question, new Vector3(0, 95, 0), 54, Ink);
        panel.NoButton = TextButton(content, "LeaveNoButton", "button_wide_green", "No, keep playing", new Vector3(-150, -60, 0), new Vector2(270, 130), 30);
        panel.YesButton = TextButton(content, "LeaveYesButton", "button_wide_orange", "Yes, leave", new Vector3(150, -60, 0), new Vector2(270, 130), 30);
        return panel;
    }

    protected override void Start()
    {
        if (_laidOut) return;
        _laidOut = true;
        GameObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        if (YesButton != null) YesButton.OnClick += HandleYes;
        if (NoButton != null) NoButton.OnClick += HandleNo;
    }

    protected override void OnDisable()
    {
        if (YesButton != null) YesButton.OnClick -= HandleYes;
        if (NoButton != null) NoButton.OnClick -= HandleNo;
    }

    public void Open()
    {
        // Marked before anything else, so a Start that runs after this call returns early and does
        // not hide the panel just opened.
        _laidOut = true;
        if (GameObject.ActiveSelf) return;
        Log.Info("Title: asking whether to leave the game.");
        GameObject.SetActive(true);
        if (Content == null) return;
        // Each opening restarts the pop from 85% size. The tween is unscaled, so it plays even
        // while game time is stopped.
        Content.LocalScale = new Vector3(0.85f, 0.85f, 1f);
        Tweens.Scale(Content, Vector3.One, 0.2f).SetEase(Ease.OutBack).SetUnscaled();
    }

    public void Close()
    {
        if (!GameObject.ActiveSelf) return;
        Log.Info("Title: staying in the game.");
        GameObject.SetActive(false);
    }

    private void HandleYes(UIItem _)
    {
        GameSound.Click(Engine);
        Quit?.Invoke();
    }

    private void HandleNo(UIItem _)
    {
        GameSound.Click(Engine);
        Close();
    }
}
