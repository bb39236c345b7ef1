namespace Tillwick.Farming.Cutscenes.Helpers;

/// <summary>Passes a move event on to the nearest handler above.</summary>
public sealed class NavigationMovePropagator : Component, IMoveHandler
{
    public void OnMove(MoveEvent e) => Transform.Parent?.GetInParents<IMoveHandler>()?.OnMove(e);
}
