using System.Numerics;
using ShapeQuest.Game.Shell;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Particles;

namespace ShapeQuest.Game.Road.World;

// The road game's particle effects: the puffs of the crate and the explosion of a removed
// fake block, and the two templates the level copies for the sparks over powered blocks and
// the sparkle that draws the eye to something (MainController holds them for every level).
public static class Effects
{
    public const string PoweredTemplate = "PoweredParticles";
    public const string SparkleTemplate = "SparkleParticles";

    public static ParticleSystem Poof(GameObject parent, string name, Color colour, int count = 24)
    {
        var o = parent.CreateChild(name);
        var p = o.AddComponent<ParticleSystem>();
        p.PlayOnAwake = false;
        p.Loop = false;
        p.Duration = 0.1f;
        p.EmissionRate = 0f;
        p.Bursts.Add(new ParticleBurst(0f, count));
        p.StartLifetime = 0.6f;
        p.LifetimeVariation = 0.2f;
        p.StartSpeed = 1.6f;
        p.SpeedVariation = 0.6f;
        p.SpreadAngle = 80f;
        p.Drag = 3f;
        p.StartColor = colour;
        p.EndColor = colour with { A = 0f };
        p.StartSize = 0.16f;
        p.EndSize = 0.04f;
        p.MaxParticles = count;
        return p;
    }

    // Templates kept across scene loads, made once and handed to the scene-flow controller.
    public static void EnsureTemplates(Engine engine)
    {
        if (MainController.For(engine) is not { } main) return;
        if (main.PoweredParticlesTemplate is not { IsAlive: true })
            main.PoweredParticlesTemplate = Template(engine, PoweredTemplate, new Color(0.55f, 0.9f, 1f), 0.12f, 0.9f);
        if (main.SparkleParticlesTemplate is not { IsAlive: true })
            main.SparkleParticlesTemplate = Template(engine, SparkleTemplate, new Color(1f, 0.95f, 0.5f), 0.1f, 0.7f);
    }

    private static GameObject Template(Engine engine, string name, Color colour, float size, float lifetime)
    {
        var o = engine.CreateObject(name);
        o.KeepAcrossLoads();
        var p = o.AddComponent<ParticleSystem>();
        p.PlayOnAwake = false;
        p.EmissionRate = 0f;
        p.StartLifetime = lifetime;
        p.LifetimeVariation = 0.3f;
        p.StartSpeed = 0.6f;
        p.SpeedVariation = 0.3f;
        p.SpreadAngle = 60f;
        p.Direction = Vector3.UnitY;
        p.EmitRadius = 0.2f;
        p.Drag = 1.5f;
        p.StartColor = colour;
        p.EndColor = colour with { A = 0f };
        p.StartSize = size;
        p.EndSize = 0.02f;
        p.Additive = true;
        p.MaxParticles = 120;
        // Active, so that copies are, but it emits nothing and stays out of sight itself.
        o.Transform.Position = new Vector3(0f, -1000f, 0f);
        return o;
    }
}
