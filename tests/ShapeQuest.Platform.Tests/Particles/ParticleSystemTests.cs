/*
 * Tests how particle systems emit, move, age, stop and get copied, with each test in its own
 * engine. NewSystem sets up a system before it wakes, and Run steps the engine at 60 frames a
 * second; one test calls Simulate directly instead. The expected counts and limits follow from the
 * rates, bursts, speeds and times set in each test.
 */
using System.Numerics;
using ShapeQuest.Platform.Particles;

namespace ShapeQuest.Platform.Tests.Particles;

public sealed class ParticleSystemTests
{
    private static Engine NewEngine(int seed = 7) =>
        new(new EngineOptions { Seed = seed, DataDirectory = Path.Combine(Path.GetTempPath(), "sq-ps-" + Guid.NewGuid().ToString("N")), EchoLog = false, LogToFile = false });

    private static ParticleSystem NewSystem(Engine e, Action<ParticleSystem> setup)
    {
        var o = e.CreateObject("Fx");
        // The object stays inactive during setup, so a system that plays on awake starts with the
        // test's values and not its defaults.
        o.SetActive(false);
        var ps = o.AddComponent<ParticleSystem>();
        setup(ps);
        o.SetActive(true);
        return ps;
    }

    private static void Run(Engine e, float seconds)
    {
        // Rounding before the cast keeps a small float error from losing a frame: 0.6 s gives 36
        // steps.
        for (var i = 0; i < (int)MathF.Round(seconds * 60); i++) e.Step(1f / 60f);
    }

    [Theory]
    // rate, bursts (time:count), seconds, expected live count (lifetimes outlast the run)
    [InlineData(10f, "", 1f, 10)]
    [InlineData(0f, "0:5", 1f, 5)]
    [InlineData(0f, "0:5,0.5:3", 1f, 8)]
    [InlineData(20f, "0.25:4", 0.5f, 14)]
    // Looping 1 s cycles fire the burst once per cycle.
    [InlineData(0f, "0:2", 2.5f, 6)]
    public void EmissionCountsFollowRateAndBursts(float rate, string bursts, float seconds, int expected)
    {
        using var e = NewEngine();
        var ps = NewSystem(e, p =>
        {
            // At 20 a second for 0.5 s the rate gives 10, and the burst of 4 makes 14. In the
            // looping case, 2.5 s holds cycle starts at 0, 1 and 2 s, so a burst of 2 gives 6.
            p.EmissionRate = rate;
            p.Duration = 1f;
            p.StartLifetime = 10f;
            // Dropping empty entries lets "" mean no bursts; otherwise the empty piece would reach
            // the number parsing and throw.
            foreach (var b in bursts.Split(',', StringSplitOptions.RemoveEmptyEntries))
            {
                var parts = b.Split(':');
                p.Bursts.Add(new ParticleBurst(float.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture), int.Parse(parts[1])));
            }
        });
        Run(e, seconds);
        Assert.Equal(expected, ps.ParticleCount);
    }

    [Fact]
    public void EmitOnRequestIsCappedByThePoolAndParticlesDieAtTheirLifetime()
    {
        using var e = NewEngine();
        var ps = NewSystem(e, p =>
        {
            p.PlayOnAwake = false;
            p.MaxParticles = 20;
            p.StartLifetime = 0.5f;
        });
        // Emit works on a system that is not playing. Of the 50 asked for, only the 20 that fit
        // are made.
        ps.Emit(50);
        Assert.Equal(20, ps.ParticleCount);
        Assert.False(ps.IsPlaying);
        // Particles age even though the system never played, and 0.6 s is past their 0.5 s
        // lifetime.
        Run(e, 0.6f);
        Assert.Equal(0, ps.ParticleCount);
    }

    [Fact]
    public void StopEndsEmissionButLetsParticlesLiveAndClearRemovesThem()
    {
        using var e = NewEngine();
        var ps = NewSystem(e, p =>
        {
            p.EmissionRate = 60;
            p.StartLifetime = 5;
        });
        Run(e, 0.5f);
        var n = ps.ParticleCount;
        ps.Stop();
        Run(e, 0.5f);
        // The 5 s lifetime outlasts the run, so an equal count means that none were added and none
        // were removed early.
        Assert.Equal(n, ps.ParticleCount);
        ps.Clear();
        Assert.Equal(0, ps.ParticleCount);
    }

    [Fact]
    public void ParticlesMoveWithSpeedAndGravityInsideTheirCone()
    {
        using var e = NewEngine();
        var ps = NewSystem(e, p =>
        {
            p.PlayOnAwake = false;
            p.StartSpeed = 2;
            p.SpreadAngle = 10;
            p.Direction = Vector3.UnitX;
            p.Gravity = new Vector3(0, -10, 0);
        });
        ps.Emit(30);
        foreach (var p in ps.Particles)
        {
            // Rounding can push the dot product just past 1, where Acos gives NaN, hence the
            // clamp. SpreadAngle is measured from the axis to the edge of the cone.
            var angle = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(p.Velocity), Vector3.UnitX), -1, 1)) * 180 / MathF.PI;
            Assert.True(angle <= 10.01f, "angle " + angle);
        }
        ps.Simulate(0.5f);
        foreach (var p in ps.Particles)
        {
            // The slowest forward speed is 2 * cos 10° = 1.97, which covers about 0.98 in half a
            // second. Gravity adds -5 to the vertical speed and the cone at most 0.35, so -4.65 is
            // the highest it can be.
            Assert.True(p.Position.X > 0.8f);
            Assert.True(p.Velocity.Y < -4.5f);
        }
    }

    [Fact]
    public void CopiesOfATemplateHaveTheirOwnPoolAndBursts()
    {
        using var e = NewEngine();
        var template = NewSystem(e, p =>
        {
            p.PlayOnAwake = false;
            p.Bursts.Add(new ParticleBurst(0, 3));
        });
        var copy = e.Instantiate(template.GameObject).GetComponent<ParticleSystem>()!;
        copy.Emit(4);
        // The copy already holds the template's burst, so this makes two, while the template must
        // keep its one.
        copy.Bursts.Add(new ParticleBurst(0.5f, 1));
        Assert.Equal(0, template.ParticleCount);
        Assert.Equal(4, copy.ParticleCount);
        Assert.Single(template.Bursts);
        Assert.Equal(2, copy.Bursts.Count);
    }

    [Fact]
    public void TheSameSeedGivesTheSameParticles()
    {
        // Each call builds a whole new engine, so equal results can come only from the seed. The
        // positions are copied out before the engine is disposed.
        Vector3[] Positions(int seed)
        {
            using var e = NewEngine(seed);
            var ps = NewSystem(e, p => p.SpreadAngle = 60);
            Run(e, 1f);
            return ps.Particles.ToArray().Select(p => p.Position).ToArray();
        }
        Assert.Equal(Positions(3), Positions(3));
        // A second seed shows that the wide spread really draws on the random numbers; without it,
        // a system that ignored the seed would pass.
        Assert.NotEqual(Positions(3), Positions(4));
    }
}
