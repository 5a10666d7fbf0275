namespace ShapeQuest.Platform.Particles;

// Count particles at Time seconds into each cycle of the system.
public readonly record struct ParticleBurst(float Time, int Count);

public enum ParticleSpace
{
    // Particles stay where they were emitted when the system moves.
    World,
    // Particles move with the system.
    Local,
}

public enum ParticleDrawMode
{
    // In 2D when the system sits below a 2D camera, else in 3D.
    Auto,
    World3D,
    Screen2D,
}
