using Tillwick.Bricks.Camera;
using Tillwick.Bricks.Ropes;
using Tillwick.Bricks.Saves;
using Tillwick.Bricks.UI;
using Tillwick.Bricks.Worlds;

namespace Tillwick.Bricks.Cinematic;

/// <summary>
/// The intro of one chosen visit: the camera travels along the worlds, the ropes come down and one pours, the music
/// changes and control returns. Which of these happen, in which order and when is the scene's list of steps.
/// </summary>
[ExecutionOrder(100)]
public sealed class BrickCinematic : Component
{
    /// <summary>An editor preference that would skip the intro; the app never skips it.</summary>
    public const string BRICKS_EDITOR_CINEMATIC_SKIP = "BRICKS_CINEMATIC_SKIP";

    private const string MusicGroup = "bricks_music";

    /// <summary>The object whose input system takes the fingers; off, nothing answers a touch.</summary>
    [Authored]
    public SceneObject? eventSystem;

    /// <summary>The anchor and the ring of that rope, at hand for the steps the scene authors.</summary>
    [Authored]
    public BrickRopeBaseModule? baseModule;

    [Authored]
    public BrickRopeEndModule? endModule;

    /// <summary>The rope that <see cref="UseRope"/> pulls: the rope of the world where the travel ends.</summary>
    [Authored]
    public BrickRope? rope;

    /// <summary>The visit, counted from 0, on which the intro plays.</summary>
    [Authored]
    public int runInLoad;

    [Authored]
    public int positionsToMove = 6;

    /// <summary>How far along its travel the camera is, from 0 to 1, over time.</summary>
    [Authored]
    public Curve curve = Curve.EaseInOut(0f, 0f, 4f, 1f);

    [Authored]
    public Transform? startingView;

    [Authored]
    public Transform? endingView;

    [Authored]
    public BricksUIManager? canvas;

    /// <summary>The steps, in the order they run.</summary>
    [Authored]
    public List<BrickCinematicEvent> events = [];

    public Vector3 startingPosition;
    public Vector3 endingPosition;
    public int runCounter;

    private BrickSave? save;
    private bool m_Moving;

    public static bool SkipCinematics => false;

    public static BrickCam? cam => BrickCam.GetInstance();

    /// <summary>Whether the intro is playing on this visit and has not yet handed the toy over.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Whether the camera's travel is under way.</summary>
    public bool IsMoving => m_Moving;

    /// <summary>Whether the intro plays on this visit: on the chosen one, unless skipped.</summary>
    public bool WillRun(int counter) => Enabled && SceneObject.IsActive && counter == runInLoad && !SkipCinematics;

    protected override void OnStart()
    {
        if (BricksExperience.GetInstance() is not { } experience || BricksWorldManager.GetInstance() is not { } worlds)
        {
            Enabled = false;
            return;
        }
        save = experience.Save;
        runCounter = save.LoadRunCounter();
        if (!WillRun(runCounter) || cam is not { } camera)
        {
            Enabled = false;
            return;
        }
        IsPlaying = true;
        ChooseViews(worlds);
        startingPosition = camera.GetOffsetPosition(startingView!.Position);
        endingPosition = camera.GetOffsetPosition(endingView!.Position);
        camera.Transform.Position = startingPosition;
        camera.UpdateViewFocus();
        StartRoutine(RunSteps());
    }

    /// <summary>
    /// Starts where the camera is, unless the scene says otherwise, and ends as many worlds on, or back; where neither
    /// lies in the line, it stays on the start.
    /// </summary>
    private void ChooseViews(BricksWorldManager worlds)
    {
        int index = worlds.currentWorld;
        int count = worlds.allViews.Count;
        startingView ??= count > 0 ? worlds.allViews[Math.Clamp(index, 0, count - 1)].Transform : cam!.Transform;
        endingView ??= count == 0 ? startingView : null;
        if (endingView is not null || count == 0)
            return;
        endingView = worlds.allViews[EndIndex(Math.Clamp(index, 0, count - 1), positionsToMove, count)].Transform;
    }

    /// <summary>The world the travel ends on: as many worlds on, else as many back, else the start.</summary>
    public static int EndIndex(int start, int moves, int count)
    {
        int forward = start + moves;
        int back = start - moves;
        return forward >= 0 && forward < count ? forward
            : back >= 0 && back < count ? back
            : start;
    }

    private IEnumerator<Wait> RunSteps()
    {
        yield return Wait.EndOfFrame;
        foreach (var step in events)
        {
            if (step.preDelay > 0f)
                yield return Wait.Seconds(step.preDelay);
            step.events.Invoke();
            if (step.postDelay > 0f)
                yield return Wait.Seconds(step.postDelay);
        }
        IsPlaying = false;
    }

    public void ShowRopes(float yPosition)
    {
        foreach (var each in Stage.FindAll<BrickRope>())
            each.Show(yPosition);
    }

    public void HideRopes(float xPosition)
    {
        foreach (var each in Stage.FindAll<BrickRope>())
            each.Hide(xPosition);
    }

    public void UseRope(float time) => rope?.SimulateOpen(time);

    public void StartMoving() => StartRoutine(Move());

    private IEnumerator<Wait> Move()
    {
        m_Moving = true;
        float maxTime = curve.Duration;
        float elapsed = 0f;
        while (elapsed < maxTime && cam is { } camera)
        {
            float k = Math.Clamp(curve.Evaluate(elapsed), 0f, 1f);
            camera.Transform.Position = startingPosition + (endingPosition - startingPosition) * k;
            elapsed += Time.Delta;
            yield return Wait.NextFrame;
            camera.UpdateViewFocus();
        }
        cam?.UpdateViewFocus();
        m_Moving = false;
    }

    /// <summary>Counts the visit with true; saves the build with false.</summary>
    public void SaveGame(bool initialization)
    {
        if (initialization)
            save?.SaveAnotherRun();
        else
            BricksExperience.GetInstance()?.SaveBricks();
    }

    public void SetRunningState() => BricksExperience.GetInstance()?.SetRunning();

    public void StartMusicIntro() => Audio.SetState(MusicGroup, "intro");

    public void StartMusic()
    {
        if (BricksExperience.GetInstance() is { } experience)
            experience.UpdateMusicState(experience.Cam.CurrentWorld);
    }

    /// <summary>Leaves the music as it is: no world is asked for.</summary>
    public void StopMusic() => BricksExperience.GetInstance()?.UpdateMusicState(-1);

    /// <summary>Gives the toy its hands back with true, showing its panels again; takes them away with false.</summary>
    public void SetEventSystem(bool op)
    {
        if (op)
            canvas?.InitializeUI();
        else
            canvas?.TurnUI(false);
        eventSystem?.SetActive(op);
    }

    public void Destroy() => Enabled = false;
}
