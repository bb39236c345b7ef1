using Tillwick.Farming.Missions.Model;

namespace Tillwick.Farming.Missions.Screens;

/// <summary>A mission on the to-do list, and whether it was done when the list was drawn up.</summary>
public readonly record struct MissionListEntry(DoruzovOzadezaravMissionBase Mission, bool WasDone)
{
    public bool IsDone => Mission.IsComplete() || Mission.WasSkipped;

    public DateTime DoneAt => Mission.IsComplete() ? Mission.CompletedDateReal : Mission.SkipDateReal;
}
