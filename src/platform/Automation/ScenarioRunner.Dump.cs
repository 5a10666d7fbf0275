/*
 * Walks the object tree depth first, parent before children, and appends one line per object to a
 * single shared StringBuilder. The walk starts at one named object or at the roots of each scene
 * in the engine's search order.
 */
using System.Globalization;
using System.Text;

namespace ShapeQuest.Platform.Automation;

// The dump: the hierarchy with active flags, world positions, components and, for what is
// shown, the screen point a click would press ("screen (412, 300)", "off-screen", "behind the
// camera").
public sealed partial class ScenarioRunner
{
    public string Dump(string? path)
    {
        var sb = new StringBuilder();
        if (path != null)
        {
            // Switched-off objects are found too, and a miss comes back as text rather than as a
            // failed step.
            var o = _engine.Find(path, activeOnly: false);
            if (o == null) return "dump: \"" + path + "\" matches nothing";
            DumpTree(o, sb, 0);
            return sb.ToString();
        }
        foreach (var scene in _engine.SearchOrder())
        {
            sb.Append("scene ").Append(scene.Name.Length == 0 ? "(none)" : scene.Name).Append('\n');
            foreach (var root in scene.Roots) DumpTree(root, sb, 1);
        }
        return sb.ToString();
    }

    private void DumpTree(GameObject o, StringBuilder sb, int depth)
    {
        var p = o.Transform.Position;
        // An object switched on beneath a switched-off parent reads "[on, parent off]", so look
        // further up for the cause.
        sb.Append(' ', depth * 2).Append(o.Name)
            .Append(o.ActiveInHierarchy ? " [on]" : o.ActiveSelf ? " [on, parent off]" : " [off]")
            .Append(string.Create(CultureInfo.InvariantCulture, $" ({p.X:0.##}, {p.Y:0.##}, {p.Z:0.##})"));
        if (o.ActiveInHierarchy)
        {
            var at = ScreenPoints.Of(_engine, o);
            if (at.State != ScreenPointState.NoCamera) sb.Append(' ').Append(at.Describe()).Append(at.Is3D ? " 3D" : "");
        }
        foreach (var c in o.Components) sb.Append(' ').Append(c.GetType().Name).Append(c.Enabled ? "" : "(off)");
        sb.Append('\n');
        // Runs for switched-off objects too, so their subtrees still appear.
        foreach (var child in o.Children) DumpTree(child, sb, depth + 1);
    }
}
