namespace Tillwick.Farming.UI.Focus;

/// <summary>Makes any call on the components of an object, or of the nearest object above it that has some.</summary>
public static class FarmingEventUtility
{
    /// <summary>Reaches disabled components too, and answers whether there was any.</summary>
    public static bool ExecuteEvents<T>(Component target, Action<T> action)
        where T : class
    {
        var handlers = target.GetAll<T>();
        foreach (var handler in handlers)
        {
            try
            {
                action(handler);
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception, target);
            }
        }
        return handlers.Length > 0;
    }

    public static void ExecuteHierarchy<T>(SceneObject root, Action<T> action)
        where T : class
    {
        var node = root.Transform;
        while (node is not null && !ExecuteEvents(node, action))
            node = node.Parent;
    }
}
