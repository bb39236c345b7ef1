namespace Tillwick.Toolkit.Pointers;

/// <summary>Passes the pointer events of its object on to a component, and to the handlers of another object.</summary>
public abstract class EventTransfer : Component
{
    [Authored]
    private Component? passToComponent;

    [Authored]
    private SceneObject? passToSceneObject;

    public Component? PassToComponent
    {
        get => passToComponent;
        set => passToComponent = value;
    }

    public SceneObject? PassToSceneObject
    {
        get => passToSceneObject;
        set => passToSceneObject = value;
    }

    /// <summary>The pointer whose gesture is being passed on.</summary>
    protected PointerEvent? Followed { get; set; }

    protected virtual bool IsPassing => IsRunning;

    protected void SendEvent<THandler>(PointerEvent e, Action<THandler, PointerEvent> call)
        where THandler : class
    {
        if (!IsPassing)
            return;

        if (passToComponent.OrNull is THandler handler)
            call(handler, e);
        UIEvents.Send(passToSceneObject.OrNull, e, call);
    }

    protected void StopFollowing(PointerEvent e)
    {
        if (e.PointerId == Followed?.PointerId)
            Followed = null;
    }

    // The rest of a gesture that is under way goes to the target directly.
    protected override void OnDisable()
    {
        if (passToComponent.IsAlive)
            Followed?.DragReceiver = passToComponent.SceneObject;
        else if (passToSceneObject.IsAlive)
            Followed?.DragReceiver = passToSceneObject;
        Followed = null;
    }
}
