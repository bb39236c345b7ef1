namespace Tillwick.Engine.UI.Events;

/// <summary>Delivers events, the engine's and the game's own, to the components that handle them.</summary>
public static class UIEvents
{
    /// <summary>Calls every enabled handler on an active object, and answers whether there was one.</summary>
    public static bool Send<THandler, TEvent>(SceneObject? target, TEvent e, Action<THandler, TEvent> call)
        where THandler : class
    {
        if (!target.IsAlive || !target.IsActive)
            return false;

        // Handlers may switch off the object or add components to it, so they are chosen before any is called.
        using var lease = ListPool<THandler>.Rent(out var pending);
        foreach (var component in target.ComponentList)
        {
            if (component is THandler handler && component.Enabled)
                pending.Add(handler);
        }
        foreach (var handler in pending)
        {
            try
            {
                call(handler, e);
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception, target);
            }
        }
        return pending.Count > 0;
    }

    /// <summary>Sends to the nearest object, from the target upwards, that has a handler, and answers that object.</summary>
    public static SceneObject? SendUp<THandler, TEvent>(SceneObject? target, TEvent e, Action<THandler, TEvent> call)
        where THandler : class
    {
        var receiver = FindHandler<THandler>(target);
        Send(receiver, e, call);
        return receiver;
    }

    /// <summary>The nearest active object, from the target upwards, with an enabled handler.</summary>
    public static SceneObject? FindHandler<THandler>(SceneObject? target)
        where THandler : class
    {
        for (var node = target.OrNull?.Transform; node is not null; node = node.Parent)
        {
            if (!node.SceneObject.IsActive)
                continue;

            foreach (var component in node.SceneObject.ComponentList)
            {
                if (component is THandler && component.Enabled)
                    return node.SceneObject;
            }
        }
        return null;
    }
}
