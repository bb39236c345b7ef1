namespace Tillwick.Farming.Presentation.Helpers;

/// <summary>A marker without data or behaviour.</summary>
public sealed class DeathTouch : Component;
