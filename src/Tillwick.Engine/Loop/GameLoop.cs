using System.Diagnostics;

namespace Tillwick.Engine.Loop;

/// <summary>The order of a frame. Whoever calls it supplies the clock, so a run is the same seen or unseen.</summary>
public static class GameLoop
{
    private static long s_FrameStart;

    /// <summary>Empties the stage and puts the clocks and the random source back to their start.</summary>
    public static void Reset(int seed)
    {
        MainThread.Claim();
        Stage.Clear();
        Physics2D.Reset();
        Physics3D.Physics3D.Reset();
        Audio.Reset();
        Tween.Reset();
        CameraImpulseSource.Reset();
        Time.Reset();
        Dozes.Reset();
        Rng.Seed(seed);
        ParticleEmitter.Seed(seed);
    }

    public static void Step(float realDelta)
    {
        Run(realDelta);
        Tidy();
    }

    /// <summary>A frame without the tidying of the heap that ends it.</summary>
    internal static void Run(float realDelta)
    {
        s_FrameStart = Stopwatch.GetTimestamp();
        Time.Advance(realDelta);
        Devices.Update();
        MainThread.RunPosted();
        Graphics.TakeUpReadBacks();
        Stage.AdvanceLoads();
        Steps.RunStarts();

        while (Time.TakePhysicsStep())
            StepPhysics();

        UISystem.SendEvents();
        Steps.Run(Steps.Update);
        Routine.ResumeAll(WaitKind.NextFrame);
        Tween.StepAll();
        Steps.Run(Steps.Animate);
        Steps.Run(Steps.LateUpdate);
        Steps.RunStarts();
        Reaper.Run();

        UISystem.PrepareDrawing();
        Graphics.DrawFrame();
        Routine.ResumeAll(WaitKind.EndOfFrame);
        Reaper.Run();
        Audio.Update(realDelta);
    }

    /// <summary>
    /// Ends a frame by gathering what a burst of allocation left. A window does it once the frame is shown, so that the
    /// pause holds back the next frame rather than this one.
    /// </summary>
    internal static void Tidy() => HeapTidier.AfterFrame(Stopwatch.GetElapsedTime(s_FrameStart));

    private static void StepPhysics()
    {
        Time.InPhysicsStep = true;
        Steps.Run(Steps.Physics);
        Physics2D.Step(Time.PhysicsStep);
        Physics3D.Physics3D.Step(Time.PhysicsStep);
        Routine.ResumeAll(WaitKind.PhysicsStep);
        Time.InPhysicsStep = false;
    }
}
