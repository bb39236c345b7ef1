using Tillwick.App.Navigation;

namespace Tillwick.Experiences.Routines;

/// <summary>Goes back to the previous scene once its time is up, asking again each frame until the scene changes.</summary>
public sealed class ReturnAfterTime : Component
{
    [Authored]
    public float seconds = 1f;

    public float timer;
    public int requests;

    protected override void OnUpdate()
    {
        if (timer >= seconds)
        {
            requests++;
            ScenesManager.GetInstance()?.PreviousScene();
        }
        timer += Time.Delta;
    }
}
