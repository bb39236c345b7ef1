using MardoviUtils;
using Tillwick.Farming.State.Days;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Cutscenes.Helpers;

/// <summary>Asks the store for its review prompt, once ever, on a morning from the third day of a season on.</summary>
public sealed class QVMReviewRequester : Component
{
    public const string SAVE_KEY = "REVIEWREQUEST";
    public const int SAVE_VERSION = 0;

    private const int FirstDay = 3;
    private const float Delay = 3f;

    /// <summary>Shared by all slots.</summary>
    private Memento Record =>
        field ??= Services.GetInstance().GetPersistentStorage().LoadOrCreate<Memento>(SAVE_KEY, SAVE_VERSION);

    protected override void OnStart() => FarmingTimeOfDay.OnDayBegin += OnDayBegin;

    protected override void OnDestroy() => FarmingTimeOfDay.OnDayBegin -= OnDayBegin;

    // A desktop has no store to show a prompt, so the request is only logged.
    private static IEnumerator<Wait> ShowReviewRequest()
    {
        yield return Wait.RealSeconds(Delay);
        EngineLog.Info("Store review requested.");
    }

    private void OnDayBegin()
    {
        if (Record.requestedReview || FarmingBehaviour.Season.CurrentDayNumber < FirstDay)
            return;

        Record.requestedReview = true;
        StartRoutine(ShowReviewRequest());
    }

    public sealed class Memento
    {
        public bool requestedReview;
    }
}
