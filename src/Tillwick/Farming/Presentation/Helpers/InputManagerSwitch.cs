using Tillwick.Toolkit.Core;

namespace Tillwick.Farming.Presentation.Helpers;

/// <summary>Marks the object that holds a scene's on-screen controls.</summary>
public sealed class InputManagerSwitch : Singleton<InputManagerSwitch>;
