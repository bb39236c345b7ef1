/*
 * Calls the handlers of an event one by one, each in its own try block, passing the argument along
 * so that the static lambdas capture nothing.
 */
namespace Tillwick.Engine.Events;

/// <summary>Raises an event so that a failing handler is logged and the others still run.</summary>
public static class SafeEvents
{
    public static void RaiseSafely(this Action? handlers) => Raise(handlers, 0, static (handler, _) => handler());

    public static void RaiseSafely<T>(this Action<T>? handlers, T argument) =>
        Raise(handlers, argument, static (handler, value) => handler(value));

    private static void Raise<THandler, T>(THandler? handlers, T argument, Action<THandler, T> call)
        where THandler : Delegate
    {
        // Yields nothing for null, so an event without handlers needs no check.
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            try
            {
                call(handler, argument);
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception, handler.Target as EngineObject);
            }
        }
    }
}
