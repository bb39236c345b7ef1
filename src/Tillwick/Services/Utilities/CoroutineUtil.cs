namespace MardoviUtils;

/// <summary>Keeps at most one routine running for each field that holds one.</summary>
public static class CoroutineUtil
{
    public static void SafeStopCoroutine(this Component component, Routine? routine) => routine?.Stop();

    public static void ResetCoroutine(this Component component, ref Routine? routine, IEnumerator<Wait> method)
    {
        routine?.Stop();
        routine = component.StartRoutine(method);
    }
}
