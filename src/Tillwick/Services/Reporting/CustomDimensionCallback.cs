namespace MardoviUtils;

/// <summary>Asks the app to send its custom dimensions.</summary>
public delegate void CustomDimensionCallback(CustomDimensionTrigger trigger, IGameMetrics metrics, string? data);
