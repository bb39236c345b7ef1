namespace Tillwick.App.TestScenes;

/// <summary>The place an experience's testing shortcuts hang from; on its own it does nothing.</summary>
public abstract class TestingAccelerator : Component { }
