using Tillwick.Farming.Hero.Character;

namespace Tillwick.Farming.Presentation.SpriteLooks;

/// <summary>Fades a tall object while the hero is behind it.</summary>
public sealed class FarmingSeethrough : Seethrough
{
    protected override void OnStart()
    {
        base.OnStart();
        if (TillwickCharacterController.Instance is { } hero)
            AddTarget(hero.Transform);
    }
}
