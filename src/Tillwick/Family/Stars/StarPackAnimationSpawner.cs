namespace Tillwick.Family.Stars;

/// <summary>Sends a pack of stars flying whenever stars are gained or spent, from or to the last touched point.</summary>
public sealed class StarPackAnimationSpawner : Component
{
    [Authored]
    public StarPackAnimationController starPackAnimationTemplate;

    [Authored]
    public Transform? layer;

    /// <summary>Where the left button or a finger last came down, in screen pixels.</summary>
    public Vector2 lastTouch;

    public void SpawnStarPackAnimationAdded(int count) => Spawn(count, reverse: false);

    public void SpawnStarPackAnimationSpent(int count) => Spawn(count, reverse: true);

    protected override void OnStart()
    {
        StarManager.OnStarsAdded += SpawnStarPackAnimationAdded;
        StarManager.OnStarsSpent += SpawnStarPackAnimationSpent;
    }

    protected override void OnUpdate()
    {
        if (StarManager.IsBusy)
            return;

        // The left mouse button stands for the one touch of a phone.
        if (Devices.Mouse.Left.WasPressed)
            lastTouch = Devices.Mouse.Position;
    }

    protected override void OnDestroy()
    {
        StarManager.OnStarsAdded -= SpawnStarPackAnimationAdded;
        StarManager.OnStarsSpent -= SpawnStarPackAnimationSpent;
    }

    // The template plays on its own as it starts, by when these fields are set.
    private void Spawn(int count, bool reverse)
    {
        var pack = starPackAnimationTemplate.Spawn(layer ?? Transform);
        pack.startPoint = lastTouch;
        pack.reverse = reverse;
        pack.SetElementCount(count);
    }
}
