using Tillwick.Farming.State.Saves;

namespace Tillwick.Farming.Missions.Controls;

/// <summary>The slot's record of the keys that the player chose.</summary>
public sealed class KeyboardBindingsMemento : FarmingMementoLoader<KeyboardBindingsMemento>
{
    public const string SAVE_KEY = "QVM_KEYBOARD_BINDINGS";
    public const int SAVE_VERSION = 1;

    public string bindings = "";
}
