namespace Tillwick.Engine.Platform;

/// <summary>The game cannot start or go on. The message is one plain sentence for the player.</summary>
public sealed class LaunchException(string message, Exception? cause = null) : Exception(message, cause);
