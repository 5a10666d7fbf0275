using ShapeQuest.Platform;

namespace ShapeQuest.Game.Shell;

// Keeps the AR camera's video background plane on the "AR_3D" layer; the AR package makes the
// plane at some later frame, so it is looked for every frame.
public sealed class SetPlaneLayer : Component
{
    public const string PlaneName = "BackgroundPlane";
    public const string LayerName = "AR_3D";

    private bool _reportedMissingLayer;

    protected override void Update()
    {
        var plane = GameObject.Find(PlaneName);
        if (plane == null) return;
        var layer = Engine.Layers.NameToLayer(LayerName);
        if (layer < 0)
        {
            if (!_reportedMissingLayer) Log.Error("SetPlaneLayer: no layer named \"" + LayerName + "\"; the background plane keeps its layer.");
            _reportedMissingLayer = true;
            return;
        }
        plane.Layer = layer;
    }
}
