namespace Tillwick.Playthroughs.Drawing;

/// <summary>Draws an object in front of everything that stands farther up the meadow.</summary>
public sealed class HeightOrder : Component
{
    private const float StepsPerUnit = 20f;

    protected override void OnLateUpdate() =>
        Require<SortingGroup>().SortingOrder = (int)MathF.Floor(-StepsPerUnit * Transform.Position.Y);
}
