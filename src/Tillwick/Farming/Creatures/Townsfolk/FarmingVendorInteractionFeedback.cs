/*
 * Keeps the bubble in step with the game by working out the wanted icon anew whenever character
 * state, missions, popups or cutscenes change. Refresh compares WantedIcon with m_Shown and
 * touches the bubble only as needed. Enabling and cutscene changes go through RefreshNextFrame,
 * which waits a frame and forgets what was shown.
 */
using Tillwick.Farming.Missions.Model;
using Tillwick.Farming.State.Playback;
using Tillwick.Farming.UI.Dialogues;
using Tillwick.Farming.UI.Managers;

namespace Tillwick.Farming.Creatures.Townsfolk;

/// <summary>Shows a speech bubble over a vendor who can be talked to, with a mark when a reward waits.</summary>
public sealed class FarmingVendorInteractionFeedback : Component
{
    [Authored]
    private FarmingCharacterExpressionBubble m_CharacterExpressionBubble;

    private FarmingRoamingCharacter? m_Character;
    private FarmingMissionVendor? m_MissionVendor;
    private FarmingCharacterExpressionBubble.BubbleIconType? m_Shown;

    private FarmingCharacterExpressionBubble.BubbleIconType? WantedIcon
    {
        get
        {
            // Without a roaming character beside it the first test is false, so the bubble can
            // still show.
            if (
                m_Character?.EnableRetreatBehaviour == true
                || CutsceneManager.IsPlayingCutscene
                || UIManagerBase.HasAnyScreen
            )
                return null;

            var hasReward = m_MissionVendor is not null && FarmingMissionUtility.HasClaimableMissions(m_MissionVendor);
            return hasReward
                ? FarmingCharacterExpressionBubble.BubbleIconType.ExclamationMark
                : FarmingCharacterExpressionBubble.BubbleIconType.Talk;
        }
    }

    protected override void OnStart()
    {
        m_Character = Get<FarmingRoamingCharacter>();
        m_MissionVendor = Get<FarmingMissionVendor>();
        m_Character?.OnStateChanged += _ => Refresh();
        MissionManager.OnMissionsChanged += Refresh;
        CutsceneManager.OnCutscenePlayed += OnCutsceneChanged;
        CutsceneManager.OnCutsceneStopped += OnCutsceneChanged;
        UIManagerBase.OnPopupsChanged += Refresh;
    }

    protected override void OnEnable() => StartRoutine(RefreshNextFrame());

    protected override void OnDestroy()
    {
        MissionManager.OnMissionsChanged -= Refresh;
        CutsceneManager.OnCutscenePlayed -= OnCutsceneChanged;
        CutsceneManager.OnCutsceneStopped -= OnCutsceneChanged;
        UIManagerBase.OnPopupsChanged -= Refresh;
    }

    private IEnumerator<Wait> RefreshNextFrame()
    {
        yield return Wait.NextFrame;
        // Refresh skips an icon equal to m_Shown, so clearing it makes the icon appear again even
        // if it has not changed.
        m_Shown = null;
        Refresh();
    }

    private void OnCutsceneChanged(FarmingCutsceneID cutscene) => StartRoutine(RefreshNextFrame());

    private void Refresh()
    {
        if (!IsRunning)
            return;

        var wanted = WantedIcon;
        if (wanted is not { } icon)
            m_CharacterExpressionBubble.Hide();
        else if (icon != m_Shown)
            m_CharacterExpressionBubble.ShowIcon(FarmingCharacterExpressionBubble.BubbleType.Speech, icon);
        // Null is stored too. After Talk, an opened screen hides the bubble and stores null, so
        // when the screen closes Talk differs from it and is shown again.
        m_Shown = wanted;
    }
}
