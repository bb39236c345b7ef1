/*
 * Keeps one StepList for each kind of recurring step and offers a component to all of them; each
 * list takes only the components whose traits have its callback. Run empties the queue of
 * unstarted components before it steps the given list, so a component queued by one list's steps
 * is started before the next list runs.
 */
namespace Tillwick.Engine.Loop;

/// <summary>Starts components and runs their recurring steps. Nothing steps before it has started.</summary>
internal static class Steps
{
    public static readonly StepList Physics = new(Callbacks.PhysicsStep);
    public static readonly StepList Update = new(Callbacks.Update);
    public static readonly StepList Animate = new(Callbacks.Animate, Animator.FetchLinks);
    public static readonly StepList LateUpdate = new(Callbacks.LateUpdate);

    private const Callbacks NeedingStart =
        Callbacks.Start | Callbacks.PhysicsStep | Callbacks.Update | Callbacks.Animate | Callbacks.LateUpdate;

    /// <summary>
    /// Static fields initialise in textual order, so this must stay below the four lists, or it
    /// would hold nulls.
    /// </summary>
    private static readonly StepList[] s_Lists = [Physics, Update, Animate, LateUpdate];
    private static readonly List<Component> s_Unstarted = [];

    public static void QueueStart(Component component)
    {
        if (component.Traits.Has(NeedingStart))
            s_Unstarted.Add(component);
    }

    public static void Add(Component component)
    {
        foreach (var list in s_Lists)
            list.Add(component);
    }

    public static void Remove(Component component)
    {
        foreach (var list in s_Lists)
            list.Remove(component);
    }

    public static void Run(StepList list)
    {
        RunStarts();
        if (list == Update)
            Dozes.EndDue();
        list.Run();
    }

    public static void RunStarts()
    {
        while (s_Unstarted.Count > 0)
        {
            // Starting a component may queue more, so the queue is copied and cleared first:
            // adding to a list while it is enumerated throws. The newcomers make the next pass.
            using var lease = ListPool<Component>.Rent(out var batch);
            batch.AddRange(s_Unstarted);
            s_Unstarted.Clear();
            batch.Sort(Component.ByExecutionOrder);
            foreach (var component in batch)
                component.StartIfDue();
        }
    }
}
