using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Cutscenes.Signals;

/// <summary>Marks the cutscene that opens the game.</summary>
public sealed class IntroCutscene : FarmingBehaviour;
