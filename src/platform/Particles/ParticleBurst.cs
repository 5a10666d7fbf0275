namespace ShapeQuest.Platform.Particles;

// Count particles at Time seconds into each cycle of the system.
public readonly record struct ParticleBurst(float Time, int Count);
