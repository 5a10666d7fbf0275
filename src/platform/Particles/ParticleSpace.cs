namespace ShapeQuest.Platform.Particles;

public enum ParticleSpace
{
    // Particles stay where they were emitted when the system moves.
    World,
    // Particles move with the system.
    Local,
}
