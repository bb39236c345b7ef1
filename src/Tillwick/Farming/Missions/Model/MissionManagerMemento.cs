/*
 * Maps mission names to their saved progress; the manager loads the map and adds records, and each
 * mission reads its own through the static lookup.
 */
using MardoviUtils;
using Tillwick.Farming.State.Saves;

namespace Tillwick.Farming.Missions.Model;

/// <summary>The slot's record of every mission's progress.</summary>
public sealed class MissionManagerMemento : FarmingMementoLoader<MissionManagerMemento>
{
    public const string SAVE_KEY = "QVM_MISSIONS";
    public const int SAVE_VERSION = 1;

    public SerializableDictionary<string, MissionData> MissionDataCollection = [];

    /// <summary>
    /// Null while no memento is cached or when the name has no record.
    /// </summary>
    public static MissionData? GetMissionData(string name) =>
        CachedMemento?.MissionDataCollection.GetValueOrDefault(name);

    public void SetMissionData(string id, MissionData data) => MissionDataCollection[id] = data;

    public override string ToString() =>
        string.Join(
            '\n',
            MissionDataCollection.Select(entry => $"{entry.Key} {entry.Value}").Prepend("[MissionManagerMemento]")
        );
}
