using MardoviUtils;

namespace Tillwick.KidHome.Helpers;

/// <summary>
/// Asks the store for its review prompt once per installation, on a later home visit of a run than the first, so that
/// a family opening the app is never met by it.
/// </summary>
public sealed class ReviewRequester : Component
{
    public const string SAVE_KEY = "REVIEWREQUEST";
    public const int SAVE_VERSION = 0;
    private const float Delay = 3f;

    private static int enterHomeCounter;

    public static int EnterHomeCounter => enterHomeCounter;

    /// <summary>The store was asked for its prompt during this visit.</summary>
    public bool Asked { get; private set; }

    protected override void OnStart()
    {
        enterHomeCounter++;
        if (enterHomeCounter < 2 || Record() is not { requestedReview: false } record)
            return;

        // Marked before asking, so that a request that fails is not made again.
        record.requestedReview = true;
        StartRoutine(Request());
    }

    /// <summary>The record the farming game shares; one that cannot be read counts as already asked.</summary>
    private static Memento? Record()
    {
        try
        {
            return Services.GetInstance().GetPersistentStorage().LoadOrCreate<Memento>(SAVE_KEY, SAVE_VERSION);
        }
        catch (InvalidCastException e)
        {
            Log.w("The review request record could not be read ({0}); no review is asked for.", e.Message);
            return null;
        }
    }

    // A desktop has no store to show a prompt, so the request is only logged.
    private IEnumerator<Wait> Request()
    {
        yield return Wait.RealSeconds(Delay);
        EngineLog.Info("Store review requested.");
        Asked = true;
    }

    public sealed class Memento
    {
        public bool requestedReview;
    }
}
