/*
 * Keeps clocks by name in a static table, so that they stay when the component goes, and steps
 * them one after another in OnUpdate. Asking for a clock by a new name creates it. Pausing them
 * all sets a shared flag that stops the stepping and also pauses each clock; resuming clears the
 * flag, resumes each clock and then tells the listeners.
 */
using Tillwick.Toolkit.Core;

namespace Tillwick.Farming.State.Clocks;

/// <summary>Keeps the named clocks and steps them each frame, before anything reads them.</summary>
[ExecutionOrder(-950)]
public sealed class TimeManager : Singleton<TimeManager>
{
    /// <summary>
    /// Must stay above the clock properties: static initialisers run in the order of the text, and
    /// AddClock already uses this table.
    /// </summary>
    private static readonly OrderedDictionary<string, Clock> Clocks = [];
    private static bool s_IsPausedGlobally;

    public static event Action? OnAllClocksResumed;

    public static Clock DialogueClock { get; } = AddClock("Dialogue");
    public static Clock TimeOfTheDayClock { get; } = AddClock("TimeOfTheDay");
    public static Clock GameplayClock { get; } = AddClock("Gameplay");

    /// <summary>The clock of that name, which is created unless it exists.</summary>
    public static Clock AddClock(string name, float timeScale = 1f) =>
        GetClock(name) ?? (Clocks[name] = new Clock(name, timeScale));

    public static Clock? GetClock(string name) => Clocks.TryGetValue(name, out var clock) ? clock : null;

    public static Clock[] GetAllClocks() => [.. Clocks.Values];

    public static void RemoveClock(string name) => Clocks.Remove(name);

    public static void ResetClock(string name) => GetClock(name)?.Reset();

    public static float GetTotalElapsedTime(string name) => GetClock(name)?.GetTotalElapsedTime() ?? 0f;

    public static void PauseAllClocks()
    {
        s_IsPausedGlobally = true;
        foreach (var clock in GetAllClocks())
            clock.Pause();
    }

    public static void ResumeAllClocks()
    {
        // Without a pause of all clocks nothing happens, so a clock that was paused by itself
        // stays paused and no event is raised.
        if (!s_IsPausedGlobally)
            return;

        s_IsPausedGlobally = false;
        foreach (var clock in GetAllClocks())
            clock.Resume();
        OnAllClocksResumed?.Invoke();
    }

    protected override void OnUpdate()
    {
        // The count and the flag are read again before each step, so a clock may add another or
        // pause them all from within its update.
        for (var i = 0; i < Clocks.Count && !s_IsPausedGlobally; i++)
            Clocks.GetAt(i).Value.Update();
    }

    /// <summary>The clocks outlive the scene, but neither its routines nor its pauses may.</summary>
    protected override void OnDestroy()
    {
        if (IsInstance)
        {
            s_IsPausedGlobally = false;
            foreach (var clock in GetAllClocks())
            {
                clock.CancelAllRoutines();
                clock.Resume();
            }
        }
        base.OnDestroy();
    }
}
