/*
 * Runs particle emitters through GameLoop.Step and checks how many particles there are, where they
 * appear and when stopping is reported. Place puts an emitter on a new object, optionally under a
 * parent, and Run advances the game by a span of time in frames of a chosen length.
 */
namespace Tillwick.Engine.Tests.Rendering;

public sealed class ParticleEmitterTests : StageTest
{
    [Theory]
    [InlineData(1f / 120f)]
    [InlineData(0.09f)]
    public void AStreamGivesItsRateAtAnyFrameRate(float frame)
    {
        // One second at 20.5 gives 20 whole particles, and a lifetime of 9 keeps them alive for
        // the count. With frames of 0.09 the second ends inside the twelfth frame; emitting for
        // all 1.08 seconds would give 22.
        var emitter = Place(
            new()
            {
                Rate = 20.5f,
                Duration = 1f,
                Lifetime = 9f,
            }
        );
        Run(2f, frame);

        Assert.Equal(20, emitter.ParticleCount);
    }

    [Fact]
    public void ABurstAppearsWhereItsObjectWasPutAndStaysThere()
    {
        var emitter = Place(new() { Burst = 1f });
        // Set after the emitter was added but before the first step, so the burst must use the
        // position at that step.
        emitter.Transform.Position = new Vector3(3f, 4f, 0f);
        Run(FrameTime);
        emitter.Transform.Position = Vector3.Zero;
        emitter.Emit(1);
        Run(FrameTime);

        Assert.Equal(
            [new Vector3(3f, 4f, 0f), Vector3.Zero],
            emitter.Particles.ToArray().Select(particle => particle.Position)
        );
    }

    [Fact]
    public void StoppingIsReportedOnceAfterTheLastParticleAndReachesChildren()
    {
        var parent = Place(new() { Rate = 30f, Lifetime = 0.5f });
        var child = Place(
            new()
            {
                Rate = 30f,
                Lifetime = 0.5f,
                WhenStopped = StopAction.Destroy,
            },
            parent.Transform
        );
        var reports = 0;
        parent.Stopped += () => reports++;
        Run(1f);
        parent.Stop();
        // Particles live 0.5 seconds, so some are still alive after 0.3 and nothing may be
        // reported yet.
        Run(0.3f);
        Assert.Equal(0, reports);

        Run(1f);
        Assert.Equal(1, reports);
        // Only the parent was told to stop. The child's stop action destroys it, so its being gone
        // shows that the stop reached it.
        Assert.False(child.IsAlive);
    }

    [Fact]
    public void PrewarmedWeatherIsThereAtOnceAndLeavesTheGamesChanceAlone()
    {
        // Notes the first value that this seed gives, then seeds again: if the emitter drew from
        // Rng, the value read at the end would differ.
        Rng.Seed(1);
        var undisturbed = Rng.Value;
        Rng.Seed(1);
        var emitter = Place(
            new()
            {
                Rate = 50f,
                Lifetime = 2f,
                Speed = new MinMax(1f, 2f),
                Prewarm = true,
            }
        );
        Run(FrameTime);

        // 50 a second living 2 seconds settle at about 100, already there after one frame.
        Assert.InRange(emitter.ParticleCount, 97, 103);
        Assert.Equal(undisturbed, Rng.Value);
    }

    private static ParticleEmitter Place(ParticleEmitter emitter, Transform? parent = null) =>
        new SceneObject("Emitter", parent).Add(emitter);

    /// <summary>
    /// Steps until the summed time reaches the span, so a span that is no multiple of the frame
    /// runs slightly over, and Run(FrameTime) is exactly one step.
    /// </summary>
    private static void Run(float seconds, float frame = FrameTime)
    {
        for (var time = 0f; time < seconds; time += frame)
            GameLoop.Step(frame);
    }
}
