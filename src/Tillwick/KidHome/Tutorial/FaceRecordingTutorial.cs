using MardoviUtils;
using Tillwick.FaceCam.Availability;
using Tillwick.Toolkit.Events;
using Tillwick.Toolkit.Wording;

namespace Tillwick.KidHome.Tutorial;

/// <summary>
/// Shows the child, a moment after the camera screen settles, the next thing to try there: a hold to record, a tap
/// for a photo, a filter. What was tried is remembered, and forgotten again after two visits in which the camera
/// was left unused, so that a child who has forgotten is shown again.
/// </summary>
public sealed class FaceRecordingTutorial : Component
{
    /// <summary>The things to try, in the order they are shown.</summary>
    public enum Lesson
    {
        RECORD = 0,
        SNAP = 1,
        FILTER = 2,
    }

    public const string SAVE_KEY = "FACETRACKING_TUTORIAL";
    public const int SAVE_VERSION = 0;

    /// <summary>Visits without a photo or a recording after which every lesson is shown again.</summary>
    public const int SessionsBeforeForgetting = 2;

    private static readonly int showHash = Animator.Hash("Show");

    /// <summary>The saved record: which lessons are learnt, and the visits since the camera was last used.</summary>
    public sealed class Memento
    {
        public SerializableDictionary<int, bool> Lessons = [];
        public int InactiveSessions;
    }

    [Authored]
    public float tutorialPromptWaitTime = 2.5f;

    /// <summary>The prompt by the capture button.</summary>
    [Authored]
    public SceneObject? tutorialPanel1;

    /// <summary>The prompt by the filters.</summary>
    [Authored]
    public SceneObject? tutorialPanel2;

    /// <summary>The screen's face-tracking switch; without one, recording is never prompted after a photo.</summary>
    [Authored]
    public GameBoolean? facetrackBool;

    private bool playerUsedCamThisSession;
    private Memento? m_Memento;
    private IPersistentStorage? m_Storage;
    private Routine? m_Check;

    /// <summary>The key of the prompt now shown, or empty.</summary>
    public string ShownPrompt { get; private set; } = "";

    public Memento Record => m_Memento ??= Load();

    protected override void OnStart()
    {
        Show(false, tutorialPanel1, "");
        Show(false, tutorialPanel2, "");
    }

    /// <summary>The camera screen was entered.</summary>
    public void Initialize()
    {
        if (Record.InactiveSessions != SessionsBeforeForgetting)
            return;
        foreach (var lesson in Enum.GetValues<Lesson>())
            Unlearn(lesson);
        Record.InactiveSessions = 0;
        Save();
    }

    /// <summary>The camera is back in its default state: a prompt may follow after the wait.</summary>
    public void CheckTutorial()
    {
        m_Check?.Stop();
        m_Check = StartRoutine(CheckLater());
    }

    public bool IsLearnt(Lesson lesson) => Record.Lessons.GetValueOrDefault((int)lesson);

    public void Learn(Lesson lesson, bool removesInactivityMarker)
    {
        Record.Lessons[(int)lesson] = true;
        Save();
        HideBoth();
        if (removesInactivityMarker)
            playerUsedCamThisSession = true;
        else
            CheckTutorial();
    }

    public void Unlearn(Lesson lesson)
    {
        Record.Lessons[(int)lesson] = false;
        Save();
    }

    public void ResetCoroutines()
    {
        StopAllRoutines();
        m_Check = null;
        HideBoth();
    }

    /// <summary>The camera screen was left: a visit without a photo or a recording counts towards forgetting.</summary>
    public void CloseSession()
    {
        Record.InactiveSessions = playerUsedCamThisSession ? 0 : Record.InactiveSessions + 1;
        Save();
    }

    public bool IsShowing(SceneObject? panel) =>
        panel.IsAlive && (panel!.Get<Animator>() is { } animator ? animator.GetBool(showHash) : panel.IsActive);

    /// <summary>Shows or hides a prompt; a prompt without an animator is simply switched.</summary>
    public void Show(bool val, SceneObject? panel, string content)
    {
        if (!panel.IsAlive)
            return;
        if (panel!.Get<Animator>() is { } animator)
            animator.SetBool(showHash, val);
        else
            panel.SetActive(val);
        if (content.Length > 0 && panel.GetInChildren<IText>(includeInactive: true) is { } text)
            text.Text = content;
    }

    public static string Localize(string key) => key.Localized() ?? key;

    private IEnumerator<Wait> CheckLater()
    {
        yield return Wait.Seconds(tutorialPromptWaitTime);
        if (IsShowing(tutorialPanel1) || IsShowing(tutorialPanel2))
            yield break;
        var prompt = NextPrompt(
            IsLearnt(Lesson.SNAP),
            IsLearnt(Lesson.RECORD),
            IsLearnt(Lesson.FILTER),
            FaceTracking.IsFaceTrackingSupported(),
            facetrackBool is not null
        );
        if (prompt.Length == 0)
        {
            EngineLog.Info("FT Tutorial: nothing to show");
            HideBoth();
            yield break;
        }
        ShownPrompt = prompt;
        Show(true, prompt == PromptFilter ? tutorialPanel2 : tutorialPanel1, Localize(prompt));
    }

    public const string PromptRecordFirst = "FTRACK_TUTORIALBUTTON_A";
    public const string PromptRecord = "FTRACK_TUTORIALBUTTON_B";
    public const string PromptSnap = "FTRACK_TUTORIALBUTTON_C";
    public const string PromptFilter = "FTRACK_TUTORIALBUTTON_D";

    /// <summary>
    /// The prompt for what has been learnt: recording first where faces are tracked, then a photo, then recording
    /// again, then a filter; nothing once the filter is known too.
    /// </summary>
    public static string NextPrompt(bool snap, bool record, bool filter, bool tracking, bool hasSwitch)
    {
        if (!snap && !record && tracking)
            return PromptRecordFirst;
        if (!snap)
            return PromptSnap;
        if (!record && hasSwitch && tracking)
            return PromptRecord;
        if (filter)
            return "";
        return PromptFilter;
    }

    private void HideBoth()
    {
        ShownPrompt = "";
        Show(false, tutorialPanel1, "");
        Show(false, tutorialPanel2, "");
    }

    private Memento Load()
    {
        m_Storage ??= Services.GetInstance().GetPersistentStorage();
        return m_Storage.LoadOrCreate<Memento>(SAVE_KEY, SAVE_VERSION);
    }

    private void Save() => m_Storage?.Save(SAVE_KEY);
}
