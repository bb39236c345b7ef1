using Tillwick.Farming.Missions.Model;

namespace Tillwick.Farming.Missions.Tasks;

/// <summary>The counting part of a mission. Its points are kept in the mission's record, under its name.</summary>
public interface IMissionTask
{
    string Name { get; }

    /// <summary>Whether the task is registered with its running mission.</summary>
    bool IsRegistered { get; set; }

    /// <summary>Whether the task hears its gameplay events.</summary>
    bool IsBufferRegistered { get; set; }

    void SetOwner(DoruzovOzadezaravMissionBase mission);

    void RegisterCallbacks(DoruzovOzadezaravMissionBase mission);

    void RegisterTask(DoruzovOzadezaravMissionBase mission);

    void UnregisterTask(DoruzovOzadezaravMissionBase mission);

    /// <summary>Runs once for each scene, when the mission's record has been loaded.</summary>
    void LoadTaskProgression();

    bool IsCompleted();

    int GetRequiredPoints();

    int GetCurrentPoints();

    void AddPoints(int points);

    void Reset();

    void ForceComplete();

    void Skip();
}
