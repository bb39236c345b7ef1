using Tillwick.Farming.Hud.Scores;
using Tillwick.Farming.State.Playback;
using Tillwick.Farming.UI.Managers;
using Tillwick.Farming.UI.Screens;

namespace Tillwick.Farming.Missions.Hints;

/// <summary>The panel in which tutorials say what to do next. It gives way to screens, cutscenes and the hero.</summary>
public sealed class ActionHintPopup : Component
{
    private const float MoveSeconds = 0.2f;

    /// <summary>Watches the bottom place, wherever the panel is.</summary>
    [Authored]
    private SensorUIOverlapsPlayer playerSensor;

    [Authored]
    private FarmingScreenTransitionTweener m_StatusLabel;

    [Authored]
    private Transform m_TopAligner;

    [Authored]
    private Transform m_BottomAligner;

    [Authored]
    private Label m_TextProgress;

    [Authored]
    private Label m_MainLabel;

    [Authored]
    private string m_IconFallbackFormat = "{0}";

    private Routine? m_MoveRoutine;
    private Transform? m_Aligner;
    private bool m_IsRelocating;
    private bool m_IsPlayingCutscene;

    /// <summary>Whether the hint manager wants the panel shown.</summary>
    public bool IsVisible
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    }

    /// <summary>
    /// Whether a point of the screen lies, with a margin, where the panel shows while a hint is up: at the foot or at the
    /// top, as it moves between them to keep off the hero.
    /// </summary>
    public bool MayCover(Vector2 screenPoint, float margin) =>
        IsVisible
        && (
            ((UIRect)m_TopAligner).ScreenRect.Grown(margin).Contains(screenPoint)
            || ((UIRect)m_BottomAligner).ScreenRect.Grown(margin).Contains(screenPoint)
        );

    public void SetMessage(string text) => ControlHintUtility.ProcessRichText(m_MainLabel, text, m_IconFallbackFormat);

    public void SetProgress(string text)
    {
        m_TextProgress.Text = text;
        m_TextProgress.SceneObject.SetActive(text != "");
    }

    public void SetHintComplete(bool isComplete)
    {
        m_StatusLabel.IsVisible = isComplete;
        if (isComplete)
            Audio.Post("sfx_qvm_tutorial_step", SceneObject);
    }

    public void SetIsRelocating(bool isRelocating)
    {
        m_IsRelocating = isRelocating;
        Refresh();
    }

    protected override void OnStart()
    {
        m_Aligner = Transform.Parent;
        CutsceneManager.OnCutscenePlayed += OnCutscenePlayed;
        CutsceneManager.OnCutsceneStopped += OnCutsceneStopped;
        UIManagerBase.OnPopupsChanged += Refresh;
        playerSensor.OnOverlapChanged += OnOverlapChanged;
    }

    protected override void OnDestroy()
    {
        CutsceneManager.OnCutscenePlayed -= OnCutscenePlayed;
        CutsceneManager.OnCutsceneStopped -= OnCutsceneStopped;
        UIManagerBase.OnPopupsChanged -= Refresh;
        playerSensor.OnOverlapChanged -= OnOverlapChanged;
    }

    private void Refresh() =>
        Require<FarmingScreenTransitionTweener>().IsVisible =
            IsVisible && !m_IsRelocating && !m_IsPlayingCutscene && !UIManagerBase.HasAnyScreen;

    private void OnCutscenePlayed(FarmingCutsceneID id)
    {
        m_IsPlayingCutscene = true;
        Refresh();
    }

    private void OnCutsceneStopped(FarmingCutsceneID id)
    {
        m_IsPlayingCutscene = false;
        Refresh();
    }

    private void OnOverlapChanged(bool coversHero)
    {
        var wanted = coversHero ? m_TopAligner : m_BottomAligner;
        if (wanted == m_Aligner)
            return;

        m_Aligner = wanted;
        RestartRoutine(ref m_MoveRoutine, MoveTo(wanted));
    }

    private IEnumerator<Wait> MoveTo(Transform aligner)
    {
        SetIsRelocating(true);
        yield return Wait.RealSeconds(MoveSeconds);
        Transform.SetParent(aligner, keepWorldPose: false);
        SetIsRelocating(false);
    }
}
