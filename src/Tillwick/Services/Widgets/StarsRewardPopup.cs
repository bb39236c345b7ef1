using System.Globalization;
using Tillwick.Family.Stars;
using Tillwick.Toolkit.Buttons;
using Tillwick.Toolkit.Dialogs;
using Tillwick.Toolkit.Sfx;
using Tillwick.Toolkit.Wording;

namespace MardoviUtils;

/// <summary>Announces a star reward and, for the day's reward, offers to boost it with a video.</summary>
public sealed class StarsRewardPopup : Component
{
    [Authored]
    private StarsRewardType m_PopupType;

    [Authored]
    private IText? m_Title;

    [Authored]
    private IText? m_Message;

    [Authored]
    private FlexibleWidthButton? m_RewardButton;

    [Authored]
    private FlexibleWidthButton? m_OkButton;

    private Action? onCloseCallback;

    public StarsRewardType Kind => m_PopupType;

    public void SetUp(Action? onClose) => onCloseCallback = onClose;

    public void UpdateContent()
    {
        bool daily = m_PopupType == StarsRewardType.BaseDaily;
        m_Title?.Text = daily ? "STARS_DAILY_TITLE".Localized() : "";
        m_Message?.Text = daily ? LocalizeAndFormat("STARS_DAILY_MSG", StarManager.GetBaseDailyRewardStarCount()) : "";
        ShowTheBoostWhenAVideoIsReady();
    }

    /// <summary>
    /// The boost plays a video, so its button shows only while one is ready: without one it would do nothing, and this
    /// edition has none unless the developer's simulated videos are on.
    /// </summary>
    private void ShowTheBoostWhenAVideoIsReady()
    {
        if (m_RewardButton is not { } button)
            return;
        bool offered =
            m_PopupType == StarsRewardType.BaseDaily
            && StarManager.CanBoostDailyReward()
            && AdsManager.GetInstance()?.HasRewardedAdLoaded() == true;
        if (button.SceneObject.ActiveSelf != offered)
            button.SceneObject.SetActive(offered);
    }

    // A video may come ready while the pop-up is open.
    protected override void OnUpdate() => ShowTheBoostWhenAVideoIsReady();

    public void DestroyPrompt() => SceneObject.Destroy();

    public static string LocalizeAndFormat(string key, object value) =>
        string.Format(CultureInfo.InvariantCulture, key.Localized(), value);

    public void OnAcceptButtonClick() => Require<AnimatedBackClose>().Close();

    public void WatchAdForDailyRewardBoost() => StarManager.WatchAdForDailyRewardMultiplier(WatchedAd);

    protected override void OnWake()
    {
        m_OkButton?.buttonAction.Add(OnAcceptButtonClick);
        m_RewardButton?.buttonAction.Add(WatchAdForDailyRewardBoost);
    }

    protected override void OnStart()
    {
        SFXManager.GetInstance()?.PlayInLayer("sfx_ui_popup_open", true);
        UpdateContent();
    }

    protected override void OnDestroy() => onCloseCallback?.Invoke();

    private void WatchedAd(bool watched)
    {
        UpdateContent();
        OnAcceptButtonClick();
    }
}
