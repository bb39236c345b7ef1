namespace Tillwick.Farming.Missions.Tasks;

/// <summary>Counts nothing: it gives a scripted step something to complete.</summary>
public sealed class DummyMissionTask : MissionTask;
