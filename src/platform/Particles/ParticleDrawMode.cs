namespace ShapeQuest.Platform.Particles;

public enum ParticleDrawMode
{
    // In 2D when the system sits below a 2D camera or on the "UI" layer, else in 3D.
    Auto,
    World3D,
    Screen2D,
}
