using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Missions.Model;
using Tillwick.Farming.Presentation.Guidance;
using Tillwick.Farming.State.Playback;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Missions.Tutorials;

/// <summary>A step of the intro, or a tool's tutorial.</summary>
public class FarmingTutoMissionBase : DoruzovOzadezaravMissionBase
{
    [Authored]
    private bool m_UseVisualAssistance;

    [Authored]
    private bool m_SkipIfMobileOrTouch;

    /// <summary>Whether the hand points at what the mission's tasks ask for.</summary>
    public bool UseVisualAssistance => m_UseVisualAssistance;

    public bool SkipIfMobileOrTouch => m_SkipIfMobileOrTouch;

    protected static TutorialManager TutorialManager => FarmingBehaviour.TutorialManager;
    protected static CutsceneManager CutsceneManager => FarmingBehaviour.CutsceneManager;
    protected static TillwickCharacterController Hero => TillwickCharacterController.Instance;

    /// <summary>Gone already while the scene is torn down.</summary>
    protected static ActionHintTutorialManager? Hints => ActionHintTutorialManager.GetInstance();
}
