/*
 * Holds plain fields that the mission reads and writes through its Record property, and that the
 * memento stores under the mission's name.
 */
using MardoviUtils;
using Tillwick.Farming.State.Days;

namespace Tillwick.Farming.Missions.Model;

/// <summary>The saved progress of one mission.</summary>
public sealed class MissionData
{
    public bool isActive;
    public bool wasSkipped;
    public bool claimed;
    /// <summary>
    /// Points by task name; a task with no entry reads as 0.
    /// </summary>
    public SerializableDictionary<string, int> missionTaskProgression = [];
    public FarmingDate activationDate;
    public FarmingDate claimDate;
    public DateTime claimDateReal;
    public DateTime completedDateReal;
    public DateTime skipDateReal;

    /// <summary>
    /// Leaves out the real-time dates.
    /// </summary>
    public override string ToString()
    {
        string tasks = string.Join(", ", missionTaskProgression.Select(task => $"{task.Key}: {task.Value}"));
        return $"isActive: {isActive} {activationDate}, wasSkipped: {wasSkipped}, claimed: {claimed} {claimDate}, taskProgression: [{tasks}]";
    }
}
