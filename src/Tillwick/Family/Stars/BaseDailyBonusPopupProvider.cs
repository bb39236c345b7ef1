using Tillwick.Toolkit.Dialogs;

namespace Tillwick.Family.Stars;

public sealed partial class StarManager
{
    /// <summary>Shows the day's star reward first among the pop-ups with which the kid-side home starts.</summary>
    public sealed class BaseDailyBonusPopupProvider
    {
        public int GetOrder() => 0;

        public float GetDelay() => 0f;

        public void ShowPopup() => ShowBaseDailyRewardPopupIfRequired();

        public bool GetIsDone() => UIWidgetManager.GetInstance() is not { IsShowingAnyPopups: true };
    }
}
