using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.World.Tuning;

namespace Tillwick.Farming.Crops.Collectables;

/// <summary>Carries a harvested thing into the hero's pocket.</summary>
internal static class PocketFlight
{
    public static IEnumerator<Wait> Fly(Transform flier)
    {
        // The pocket moves with the hero's pose, which the harvest has only just asked for.
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;

        var hero = TillwickCharacterController.Instance;
        if (!hero.IsAlive || !flier.IsAlive || FarmingGameplayParameters.GetCollectParameters() is not { } flight)
            yield break;

        var start = flier.Position;
        var pocket = hero.PocketPivot.Position;
        for (var elapsed = 0f; elapsed < flight.GotoPocketLength; elapsed += Time.Delta)
        {
            var progress = flight.CollectToPocketLerpCurve.Evaluate(elapsed / flight.GotoPocketLength);
            flier.Position = start.LerpTo(pocket, progress);
            yield return Wait.NextFrame;
        }
        flier.Position = pocket;
    }
}
