using Tillwick.Farming.State.Collections;

namespace Tillwick.Farming.Missions.Model;

/// <summary>A provider's missions, in the order they are offered.</summary>
public sealed class MissionCollection : AssetCollection<DoruzovOzadezaravMissionBase>;
