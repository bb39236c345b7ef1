namespace Tillwick.Engine.Loop;

/// <summary>Carries out deferred destruction at the end of the frame in which it falls due.</summary>
internal static class Reaper
{
    private static readonly List<(SceneMember Target, double Due, bool RealTime)> s_Sentences = [];

    public static void Schedule(SceneMember target, float seconds, bool realTime) =>
        s_Sentences.Add((target, Time.Precise(realTime) + seconds, realTime));

    public static void Run()
    {
        // The list may grow on the way: what a destruction callback destroys goes in the same frame.
        for (int i = 0; i < s_Sentences.Count; i++)
        {
            var (target, due, realTime) = s_Sentences[i];
            if (target.IsDestroyed || Time.Precise(realTime) < due)
                continue;

            if (target is SceneObject sceneObject)
                sceneObject.DestroyNow();
            else
                ((Component)target).RemoveNow();
        }

        s_Sentences.RemoveAll(static sentence =>
            sentence.Target is { IsDestroyed: true } or SceneObject { IsTemplate: true }
        );
    }
}
