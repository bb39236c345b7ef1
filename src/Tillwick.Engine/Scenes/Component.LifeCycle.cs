/*
 * Moves a component through waking, running, starting, resting and ending, and runs its callbacks.
 * Activate, BeginEnding and the Enabled setter lead to RefreshRunning, which compares what should
 * hold with IsRunning and, on a change, updates the step lists before calling OnEnable or
 * OnDisable. The first run goes through a start queue, and StartIfDue then puts the component in
 * the step lists. Ending goes in the order BeginEnding, TellDestroyed, FinishEnding. Callbacks run
 * inside a catch that logs, so a failing one does not break off the transition around it.
 */
namespace Tillwick.Engine.Scenes;

public abstract partial class Component
{
    /// <summary>
    /// Lower order first, then the older component: (0, 7) comes before (0, 9), and both before (5,
    /// 2). Ids are unique, so two different components never tie.
    /// </summary>
    internal static readonly Comparison<Component> ByExecutionOrder = (a, b) =>
        (a.Traits.Order, a.InstanceId).CompareTo((b.Traits.Order, b.InstanceId));

    /// <summary>Where this stands in each step's list, and in the index of its type.</summary>
    internal StepSlots Slots;
    /// <summary>
    /// Starts at -1, which cannot be a position in a list.
    /// </summary>
    internal int IndexSlot = -1;

    /// <summary>
    /// One bit for each callback whose step passes this component over.
    /// </summary>
    private Callbacks m_Resting;
    /// <summary>
    /// The first frame whose update the doze misses; it means something only while DozeTicket is
    /// not 0.
    /// </summary>
    private int m_DozeFirstFrame;
    /// <summary>
    /// Stays true once set, so enabling again goes straight to the step lists and OnStart runs
    /// once.
    /// </summary>
    private bool m_HasStarted;
    private bool m_IsDoomed;
    private bool m_IsEnding;
    private bool m_WasToldDestroyed;

    internal bool IsAwake { get; private set; }

    /// <summary>The doze under way, or 0.</summary>
    internal int DozeTicket { get; private set; }

    /// <summary>
    /// A refused wake leaves IsAwake false, so a later call can try again. With no MayWake hook,
    /// waking is allowed.
    /// </summary>
    internal void Activate()
    {
        if (!IsAwake && SceneObject.IsActive && !m_IsEnding && (Stage.MayWake?.Invoke(this) ?? true))
        {
            // Set before the callback, so that a nested call from OnWake cannot wake it twice.
            IsAwake = true;
            Call(Callbacks.Wake);
        }

        RefreshRunning();
    }

    internal void RefreshRunning()
    {
        bool running = IsAwake && m_Enabled && !m_IsEnding && SceneObject.IsActive;
        if (running == IsRunning)
            return;

        // A doze is ended while the component still has its place, which tells the frames it has passed over.
        if (!running)
            EndDoze();

        // Set before the callback below, so that code in OnEnable or OnDisable which comes back
        // here compares with the new state.
        IsRunning = running;
        if (Traits.Has(Callbacks.Moved))
            Transform.Watch(this, running);

        if (!running)
            Steps.Remove(this);
        else if (m_HasStarted)
            Steps.Add(this);
        else
            Steps.QueueStart(this);

        Call(running ? Callbacks.Enable : Callbacks.Disable);
    }

    internal void StartIfDue()
    {
        // The component may have been disabled since it was queued. It is then left unstarted, and
        // enabling it queues it again. A doomed object holds back only components that have a
        // start callback.
        if (m_HasStarted || !IsRunning || m_IsDoomed || (Traits.Has(Callbacks.Start) && SceneObject.IsDoomed))
            return;

        m_HasStarted = true;
        Steps.Add(this);
        Call(Callbacks.Start);
    }

    internal void BeginEnding()
    {
        // Never cleared, so the component can neither wake nor run again, and a running one gets
        // OnDisable here.
        m_IsEnding = true;
        RefreshRunning();
    }

    internal void TellDestroyed()
    {
        // A component that never woke hears nothing of its end, and one that did hears it once.
        if (!IsAwake || m_WasToldDestroyed)
            return;

        m_WasToldDestroyed = true;
        Call(Callbacks.Destroy);
    }

    internal void FinishEnding()
    {
        // Changes nothing if ending has already begun; otherwise it makes sure OnDisable comes
        // before the component counts as destroyed.
        BeginEnding();
        // Set before the routines are stopped, because StartRoutine starts nothing on a destroyed
        // component.
        IsDestroyed = true;
        StopAllRoutines();
        ComponentIndex.Remove(this);
    }

    internal void TellMoved() => OnMoved();

    internal bool RestsFrom(Callbacks callback) => (m_Resting & callback) != 0;

    /// <summary>Hands a dozing component the deltas of the updates that it was passed over in, and wakes it.</summary>
    internal void EndDoze()
    {
        if (DozeTicket == 0)
            return;

        // Cleared first, so that setting RestsFromUpdate inside OnDozeEnded does not end the same
        // doze again.
        DozeTicket = 0;
        Dozes.Ended();
        // This frame's update counts as missed only if the step is already past this place. A doze
        // with first frame 11, ended in frame 14 before its turn, hands over frames 11 to 13;
        // after its turn, 11 to 14.
        int last = Steps.Update.HasPassed(this) ? Time.Frame : Time.Frame - 1;
        // Done before the callback, so that a rest or a new doze begun there is kept.
        SetResting(Callbacks.Update, Steps.Update, false);
        try
        {
            OnDozeEnded(Time.RecentDeltas(m_DozeFirstFrame, last));
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, this);
        }
    }

    private void BeginDoze(float seconds)
    {
        EndDoze();
        // Checked after EndDoze, whose callback may have stopped the component.
        if (!IsRunning)
            return;

        SetResting(Callbacks.Update, Steps.Update, true);
        // If this frame's turn is over, the next frame's update is the first one missed.
        m_DozeFirstFrame = Steps.Update.HasPassed(this) ? Time.Frame + 1 : Time.Frame;
        DozeTicket = Dozes.Begin(this, seconds, m_DozeFirstFrame);
    }

    private void SetResting(Callbacks callback, StepList list, bool resting)
    {
        if (RestsFrom(callback) == resting)
            return;

        // The flip is right only because the check above has shown that the bit differs.
        m_Resting ^= callback;
        list.SetResting(this, resting);
    }

    /// <summary>
    /// Runs one recurring step of a component that is known to have it, as <see cref="StepList"/> does for thousands in
    /// a frame; a failure ends only that call.
    /// </summary>
    internal void Step(Callbacks callback)
    {
        // Skips the Traits check that Call makes, so the caller must know that the class has the
        // step.
        try
        {
            // csharpier-ignore
            switch (callback)
            {
                case Callbacks.Update: OnUpdate(); break;
                case Callbacks.Animate: OnAnimate(); break;
                case Callbacks.LateUpdate: OnLateUpdate(); break;
                case Callbacks.PhysicsStep: OnPhysicsStep(); break;
            }
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, this);
        }
    }

    /// <summary>Runs one callback, if the class has it; a failure ends only that call.</summary>
    internal void Call(Callbacks callback, in Collision2D contact = default)
    {
        // Spares classes without the callback a call to an empty method.
        if (!Traits.Has(callback))
            return;

        try
        {
            Dispatch(callback, contact);
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, this);
        }
    }

    /// <summary>Runs one touch callback of the 3D world, if the class has one of that name; a failure ends only that call.</summary>
    internal void Call(Callbacks callback, in Collision3D contact)
    {
        // The type of the contact picks this overload; the callback values are the same as for 2D
        // touches.
        if (!Traits.Has(callback))
            return;

        try
        {
            // csharpier-ignore
            switch (callback)
            {
                case Callbacks.TriggerEnter: OnTriggerEnter(contact.Other); break;
                case Callbacks.TriggerStay: OnTriggerStay(contact.Other); break;
                case Callbacks.TriggerExit: OnTriggerExit(contact.Other); break;
                case Callbacks.CollisionEnter: OnCollisionEnter(contact); break;
                case Callbacks.CollisionStay: OnCollisionStay(contact); break;
                case Callbacks.CollisionExit: OnCollisionExit(contact); break;
            }
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, this);
        }
    }

    /// <summary>
    /// Callbacks other than touches ignore the contact, which is then the default. Focus and pause
    /// are read from Stage at the time of the call.
    /// </summary>
    private void Dispatch(Callbacks callback, in Collision2D contact)
    {
        // csharpier-ignore
        switch (callback)
        {
            case Callbacks.Update: OnUpdate(); break;
            case Callbacks.Animate: OnAnimate(); break;
            case Callbacks.LateUpdate: OnLateUpdate(); break;
            case Callbacks.PhysicsStep: OnPhysicsStep(); break;
            case Callbacks.Wake: OnWake(); break;
            case Callbacks.Enable: OnEnable(); break;
            case Callbacks.Start: OnStart(); break;
            case Callbacks.Disable: OnDisable(); break;
            case Callbacks.Destroy: OnDestroy(); break;
            case Callbacks.FocusChanged: OnFocusChanged(Stage.HasFocus); break;
            case Callbacks.PauseChanged: OnPauseChanged(Stage.IsPaused); break;
            case Callbacks.Quit: OnQuit(); break;
            case Callbacks.ChildrenChanged: OnChildrenChanged(); break;
            case Callbacks.ParentChanged: OnParentChanged(); break;
            case Callbacks.LayerChanged: OnLayerChanged(); break;
            case Callbacks.TriggerEnter: OnTriggerEnter(contact.Other); break;
            case Callbacks.TriggerStay: OnTriggerStay(contact.Other); break;
            case Callbacks.TriggerExit: OnTriggerExit(contact.Other); break;
            case Callbacks.CollisionEnter: OnCollisionEnter(contact); break;
            case Callbacks.CollisionStay: OnCollisionStay(contact); break;
            case Callbacks.CollisionExit: OnCollisionExit(contact); break;
        }
    }
}
