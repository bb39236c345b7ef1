namespace Tillwick.Farming.Missions.Challenges;

/// <summary>Make ghouls vanish.</summary>
public sealed class DestroyGhostsMissionTask()
    : CodedMission<DestroyGhostsMissionTask.VolcanicDestroyGhoulTask>(FarmingSeasonType.Volcanic)
{
    public sealed class VolcanicDestroyGhoulTask : MissionTaskBehaviour
    {
        protected override void Subscribe() => FarmingDeadNight.OnGhoulPoof += OnPoof;

        protected override void Unsubscribe() => FarmingDeadNight.OnGhoulPoof -= OnPoof;

        private void OnPoof() => Count();
    }
}
