using Tillwick.Farming.Missions.Model;

namespace Tillwick.Farming.Missions.Tasks;

/// <summary>A task that belongs to one mission class. Unless it asks, it also counts while its mission is not active.</summary>
public abstract class MissionTaskBehaviour : IMissionTask
{
    [Authored]
    private string name = "task";

    [Authored]
    private int requiredPoints = 1;

    public string Name => name;
    public DoruzovOzadezaravMissionBase OwnerMission { get; private set; } = null!;
    public bool IsRegistered { get; set; }
    public bool IsBufferRegistered { get; set; }

    public bool IsActive() => OwnerMission.IsActive;

    public int GetRequiredPoints() => requiredPoints;

    public int GetCurrentPoints() => OwnerMission.GetTaskProgression(name);

    public bool IsCompleted() => GetCurrentPoints() >= requiredPoints;

    public void SetOwner(DoruzovOzadezaravMissionBase mission) => OwnerMission = mission;

    public void RegisterCallbacks(DoruzovOzadezaravMissionBase mission)
    {
        IsBufferRegistered = true;
        Subscribe();
    }

    public void RegisterTask(DoruzovOzadezaravMissionBase mission)
    {
        if (!IsBufferRegistered)
            RegisterCallbacks(mission);
    }

    public void UnregisterTask(DoruzovOzadezaravMissionBase mission)
    {
        IsBufferRegistered = false;
        Unsubscribe();
    }

    public virtual void LoadTaskProgression() { }

    /// <summary>
    /// Whether what the task asks for is already so, as a thing to get that is already owned: its mission then
    /// completes as it is offered, rather than standing in the list with nothing left to do.
    /// </summary>
    public virtual bool IsGoalAlreadyMet => false;

    public void AddPoints(int points)
    {
        if (IsCompleted())
            return;

        OwnerMission.SetTaskProgression(name, Math.Clamp(GetCurrentPoints() + points, 0, requiredPoints));
        OwnerMission.OnTaskProgress();
    }

    public void Reset() => OwnerMission.SetTaskProgression(name, 0);

    public void ForceComplete() => AddPoints(requiredPoints);

    public void Skip() => ForceComplete();

    protected abstract void Subscribe();

    protected abstract void Unsubscribe();

    protected void Count(bool condition = true)
    {
        if (condition)
            AddPoints(1);
    }

    protected void CountWhileActive(bool condition = true) => Count(condition && IsActive());

    /// <summary>Ends an attempt that had a deadline; one that succeeded stands.</summary>
    protected void StartOver()
    {
        if (!OwnerMission.IsComplete())
            Reset();
    }
}
