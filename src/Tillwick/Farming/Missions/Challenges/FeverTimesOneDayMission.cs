namespace Tillwick.Farming.Missions.Challenges;

/// <summary>Start fever time several times in one day.</summary>
public sealed class FeverTimesOneDayMission()
    : CodedMission<FeverTimesOneDayMission.TimewarpFeverTimesOneDayTask>(FarmingSeasonType.Timewarp)
{
    public sealed class TimewarpFeverTimesOneDayTask : MissionTaskBehaviour
    {
        protected override void Subscribe()
        {
            FarmingFeverMode.OnFeverModeBegin += OnFeverBegin;
            FarmingTimeOfDay.OnDayChanged += StartOver;
        }

        protected override void Unsubscribe()
        {
            FarmingFeverMode.OnFeverModeBegin -= OnFeverBegin;
            FarmingTimeOfDay.OnDayChanged -= StartOver;
        }

        private void OnFeverBegin() => Count();
    }
}
