using System.Diagnostics.CodeAnalysis;

namespace Tillwick.Engine.Scenes;

/// <summary>The one test for destroyed objects; it works on null and behind interfaces.</summary>
public static class Liveness
{
    extension([NotNullWhen(true)] object? thing)
    {
        public bool IsAlive => thing is not (null or EngineObject { IsDestroyed: true });
    }

    extension<T>(T? thing)
        where T : class
    {
        /// <summary>Null for a destroyed thing, for use with <c>?.</c> and <c>??</c>.</summary>
        public T? OrNull => thing.IsAlive ? thing : null;
    }
}
