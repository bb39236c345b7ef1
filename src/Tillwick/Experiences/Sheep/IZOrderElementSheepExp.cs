namespace Tillwick.Experiences.Sheep;

/// <summary>Something of the field drawn by the line it stands on: higher lines are further away and draw behind.</summary>
public interface IZOrderElementSheepExp
{
    /// <summary>The y of the line the element stands on.</summary>
    float GetFloor();

    void SetOrder(int index);
}
