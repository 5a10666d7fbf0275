using System.Globalization;
using System.Numerics;
using System.Text;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Ar;
using ShapeQuest.Platform.Ar.Simulated;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Road.DevScreens;

// The sandbox's read-out in the upper left: status with its number, visible share, why the
// latest frame was not seen, the device's pose and the controls. Refreshed ten times a second, rewritten only when it changes.
public sealed class ArSandboxReadout : Component
{
    private readonly StringBuilder _sb = new();
    private TextLabel? _status;
    private TextLabel? _details;
    private TextLabel? _help;
    private string _last = "";
    private float _sinceRefresh = 1f;

    protected override void Awake()
    {
        _status = Line("Status", new Vector3(24, -34, -5), 34);
        _details = Line("Details", new Vector3(24, -74, -5), 22);
        _help = Line("Controls", new Vector3(24, -104, -5), 18);
        _help.Text = "right mouse: turn   wheel: nearer / farther   WASD / arrows: slide   Q / E: lower / raise   Home: back over the marker";
    }

    private TextLabel Line(string name, Vector3 at, float size)
    {
        var o = GameObject.CreateChild(name);
        o.Transform.LocalPosition = at;
        var l = o.AddComponent<TextLabel>();
        l.Align = TextAlign.Left;
        l.Size = size;
        l.Color = Color.White;
        l.OutlineColor = new Color(0.1f, 0.1f, 0.2f, 0.9f);
        return l;
    }

    protected override void Update()
    {
        // Ten refreshes a second are plenty to read and keep the screen free of per-frame strings.
        _sinceRefresh += Time.UnscaledDeltaTime;
        if (_sinceRefresh < 0.1f) return;
        _sinceRefresh = 0;
        if (Engine.GetService<ArSession>() is not { } ar) return;
        var t = ar.Tracker;
        var status = t.Status + " (" + (int)t.Status + ")";
        var reason = t is SimulatedTracker s && s.Reason.Length > 0 ? ", not seen: " + s.Reason : "";
        _sb.Clear();
        _sb.Append(CultureInfo.InvariantCulture, $"visible {t.VisibleShare * 100:0} %{reason}");
        if (ar.Device is { } d) _sb.Append("   device ").Append(d.Pose.ToString());
        var details = _sb.ToString();
        if (status + details == _last) return;
        _last = status + details;
        _status!.Text = "Tracking: " + status;
        _status.Color = t.Status is TrackingStatus.Tracked or TrackingStatus.Detected ? Color.FromHex("#7bed9f") : Color.FromHex("#ff8e8e");
        _details!.Text = details;
    }
}
