/*
 * Shows one mission in a vendor's list and lets the player claim its reward. BindMission stores
 * the mission and calls RefreshContent, which rereads progress, rewards and claim state from it.
 * Claim hands the mission to MissionManager and refreshes the row afterwards. Most widgets are
 * optional, and a missing one is passed over.
 */
using Tillwick.Farming.Economy.Currencies;
using Tillwick.Farming.Hud.Icons;
using Tillwick.Farming.Missions.Model;

namespace Tillwick.Farming.Missions.Screens;

/// <summary>One mission of a vendor's list: its goal, progress and reward, and the button that claims it.</summary>
public sealed class MissionListItem : Selectable, ISubmitHandler
{
    [Authored]
    private Label? m_NameLabel;

    [Authored]
    private Label? m_ObjectiveLabel;

    [Authored]
    private Slider? m_ProgressSlider;

    [Authored]
    private Label? m_ProgressLabel;

    [Authored]
    private SceneObject? m_RewardContainer;

    [Authored]
    private SceneObject? m_FirstRewardCounter;

    [Authored]
    private Label? m_FirstRewardLabel;

    [Authored]
    private SceneObject? m_SecondRewardCounter;

    [Authored]
    private Label? m_SecondRewardLabel;

    [Authored]
    private Button? m_ClaimButton;

    [Authored]
    private SceneObject? m_CompletionSticker;

    [Authored]
    private Label? m_CompletionDateLabel;

    /// <summary>
    /// Null until BindMission runs, so bind before calling RefreshContent or letting the row be
    /// claimed.
    /// </summary>
    public DoruzovOzadezaravMissionBase Mission { get; private set; } = null!;

    public void BindMission(DoruzovOzadezaravMissionBase mission)
    {
        Mission = mission;
        RefreshContent();
        EngineLog.Info(
            $"[MissionListItem.BindMission]\nActive : {mission.IsActive}\nClaimable : {mission.CanBeClaimed()}\nClaimed : {mission.IsClaimed}",
            this
        );
    }

    public void RefreshContent()
    {
        int current = Mission.GetCurrentProgressionPoints();
        int required = Mission.GetRequiredProgressionPoints();
        m_NameLabel?.Text = Mission.GetDisplayName();
        m_ObjectiveLabel?.Text = Mission.GetDescription();
        m_ProgressSlider?.MinValue = 0f;
        m_ProgressSlider?.MaxValue = required;
        m_ProgressSlider?.Value = current;
        m_ProgressLabel?.Text = $"{current} / {required}";

        // With a single reward, ElementAtOrDefault(1) yields the default value, whose amount is
        // not above zero, so the second counter is hidden. With none, the whole container is
        // hidden.
        var rewards = Mission.MissionCurrencyBundleReward.GetValues();
        bool showsFirst = ShowReward(m_FirstRewardCounter, m_FirstRewardLabel, rewards.ElementAtOrDefault(0));
        bool showsSecond = ShowReward(m_SecondRewardCounter, m_SecondRewardLabel, rewards.ElementAtOrDefault(1));
        m_RewardContainer?.SetActive(showsFirst || showsSecond);

        m_ClaimButton?.SceneObject.SetActive(Mission.CanBeClaimed());
        m_CompletionSticker?.SetActive(Mission.IsClaimed);
        m_CompletionDateLabel?.Text = Mission.ClaimDate.ToString("s/d");
    }

    /// <summary>
    /// Passes a submit on the row to its claim button, so keys and pad can claim without moving the
    /// focus there.
    /// </summary>
    public void OnSubmit(UIEvent e) => m_ClaimButton?.OnSubmit(e);

    protected override void OnStart() => m_ClaimButton?.Clicked.Add(Claim);

    private static bool ShowReward(SceneObject? counter, Label? label, FarmingCurrencyValue reward)
    {
        bool isShown = reward.Amount > 0;
        counter?.SetActive(isShown);
        if (isShown)
        {
            // The sprite's name is built in lower case: a currency type of Coin gives
            // qvm_currency_coin.
            counter
                ?.GetInChildren<Image>()
                ?.Sprite = IconRepository.GetSprite($"qvm_currency_{reward.CurrencyType}".ToLowerInvariant());
            label?.Text = reward.Amount.ToString();
        }

        return isShown;
    }

    private void Claim()
    {
        // The button's visibility dates from the last refresh, so the claim is checked again at
        // the click.
        if (!Mission.CanBeClaimed())
            return;

        MissionManager.GetInstance()!.ClaimMission(Mission);
        Audio.Post("sfx_qvm_mission_claim", SceneObject);
        RefreshContent();
        // The refresh may have hidden the claim button, so the focus goes back to the row.
        Select();
    }
}
