namespace Tillwick.Toolkit.Effects;

/// <summary>Marks the camera that draws a face replay for a feed's item, for whoever looks it up.</summary>
public sealed class TimelineFaceReplayCam : Component { }
