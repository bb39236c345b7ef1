namespace Tillwick.Bricks.Input;

/// <summary>
/// The scenery behind the bricks: a drag on it swings the camera from world to world, and the toy places the
/// creator's bricks where it is tapped. A finger held still on it places one every second. It also takes a finger's
/// release when the brick it was on is wiped away under it.
/// </summary>
public sealed class BrickBackgroundReceiver : BrickInputReceiver
{
    // The camera adds its own following of the drag, and the toy its placing of bricks on a tap, when they start.
    protected override void OnWake() => OnHold = StartRapidSpawn;

    private void StartRapidSpawn(BrickTouch touch) => BricksExperience.GetInstance()?.StartRapidSpawn(touch);
}
