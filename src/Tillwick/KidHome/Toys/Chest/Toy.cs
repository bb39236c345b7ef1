namespace Tillwick.KidHome.Toys.Chest;

/// <summary>A toy of the chest, with the sound it makes as it lands inside.</summary>
public sealed class Toy : Component
{
    [Authored]
    public string sfxActivity = "";

    public string GetDropSfx() => sfxActivity;
}
