namespace Tillwick.Toolkit.Core;

/// <summary>Gives routines a host.</summary>
public sealed class CoroutineComponent : Component;
