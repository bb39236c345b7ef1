namespace Tillwick.Experiences.Dinosaurs;

/// <summary>Puts its egg back, whole, whenever the child has scrolled it out of sight and it is broken or lost.</summary>
public sealed class EggSpawner : Component
{
    private const float OffscreenLeft = -0.2f;
    private const float OffscreenRight = 1.2f;

    [Authored]
    public DinoEgg egg = null!;

    [Authored]
    public DinoEggDino dino = null!;

    protected override void OnUpdate()
    {
        if (Camera.Main is not { } camera)
            return;
        float x = camera.WorldToViewport(Transform.Position).X;
        if (x is <= OffscreenRight and >= OffscreenLeft)
            return;
        Refresh();
    }

    public void Refresh()
    {
        if (egg.IsBroken())
        {
            if (!dino.IsActive() && !dino.IsOnPlayArea())
                egg.Reset();
        }
        else if (!egg.IsOnPlayArea())
        {
            egg.Reset();
        }
    }
}
