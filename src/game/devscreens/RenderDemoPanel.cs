/*
 * Registers itself with the engine's developer GUI while enabled, and OnGui draws the controls and
 * acts on them. Each toggle hands back its new value, which is compared with the stored flag so
 * that scene objects are touched only on a change. The flags are the panel's own record and are
 * not read back from the scene.
 */
using ShapeQuest.Platform;
using ShapeQuest.Platform.DevGui;
using ShapeQuest.Platform.Particles;
using ShapeQuest.Platform.Render;

namespace ShapeQuest.Game.DevScreens;

// The demo's developer panel: toggles for glow, the critter, the ghost and the shadow, and
// buttons that fire a confetti burst and a jump.
public sealed class RenderDemoPanel : Component, IDevGuiPanel
{
    private bool _glow = true;
    private bool _critter = true;
    private bool _ghost = true;
    private bool _shadows = true;
    private int _bursts;

    protected override void OnEnable() => Engine.GetOrAddDevGui().AddPanel(this);

    protected override void OnDisable() => Engine.GetOrAddDevGui().RemovePanel(this);

    public void OnGui(DevGui gui)
    {
        gui.BeginGroup(new Rect(20, 130, 190, 210), "Developer");
        var glow = gui.Toggle(new Rect(12, 34, 170, 24), _glow, "Glow");
        var critter = gui.Toggle(new Rect(12, 62, 170, 24), _critter, "Critter shown");
        var ghost = gui.Toggle(new Rect(12, 90, 170, 24), _ghost, "Gap ghost");
        var shadows = gui.Toggle(new Rect(12, 118, 170, 24), _shadows, "Blob shadow");
        if (gui.Button(new Rect(12, 150, 80, 30), "Burst")) Burst();
        if (gui.Button(new Rect(100, 150, 80, 30), "Jump")) Engine.Find("Critter")?.GetComponent<RenderDemoCritter>()?.Jump();
        gui.Label(new Rect(12, 184, 170, 20), _bursts == 0 ? "" : "bursts: " + _bursts);
        gui.EndGroup();
        // These comparisons must run before the fields are overwritten below, or no change would
        // be seen.
        if (glow != _glow && Engine.Find("PoweredBlock")?.GetComponent<RenderDemoGlowPulse>() is { } pulse) pulse.Pulsing = glow;
        // Searching inactive objects too lets the toggle find the critter again after switching it
        // off.
        if (critter != _critter) Engine.Find("Critter", activeOnly: false)?.SetActive(critter);
        if (ghost != _ghost && Engine.Find("GapGhost")?.GetComponent<MeshRenderer>() is { } g) g.Visible = ghost;
        if (shadows != _shadows && Engine.Find("Critter/Body", activeOnly: false)?.GetComponent<BlobShadow>() is { } s) s.Enabled = shadows;
        _glow = glow;
        _critter = critter;
        _ghost = ghost;
        _shadows = shadows;
    }

    private void Burst()
    {
        // Counts presses, so it rises even when no confetti object is found.
        _bursts++;
        Engine.Find("Confetti")?.GetComponent<ParticleSystem>()?.Emit(30);
        Log.Info("Demo: confetti burst");
    }
}
