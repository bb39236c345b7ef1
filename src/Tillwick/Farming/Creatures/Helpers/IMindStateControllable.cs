namespace Tillwick.Farming.Creatures.Helpers;

/// <summary>A creature that the hero can steer by thought.</summary>
public interface IMindStateControllable
{
    void OnBeginMindControl();

    void OnMindControl(Vector2 position);

    void OnEndMindControl(Vector2 position, Vector2 velocity, bool action);

    Vector2 Get2DPosition();

    void Set2DPosition(Vector2 position);
}
