/*
 * Turns a request for a pack into a loaded bundle or a reported failure. GetBundle starts one
 * Retrieve routine per pack, and further callers for that pack wait on its entry in
 * m_KeepOnArrival. Retrieve asks about mobile data if needed, watches the progress, then hands the
 * result to Finish, which tells the controller how it ended.
 */
using MardoviUtils;
using Tillwick.Toolkit.Dialogs;

namespace Tillwick.App.Packs;

/// <summary>Follows the delivery's requests frame by frame, gives up on a stalled one, and asks before using mobile data.</summary>
public sealed class AndroidODRProvider(ODRController odrController) : ODRProvider(odrController)
{
    private const float StallSeconds = 5f;
    private const float LeastProgress = 0.0001f;

    /// <summary>
    /// Packs on their way, by name; true once any caller wants the bundle kept loaded. Removing the
    /// entry lets the waiting GetBundle calls go on.
    /// </summary>
    private readonly Dictionary<string, bool> m_KeepOnArrival = [];

    public override void CheckODRFiles(string resourceName)
    {
        bool present = PackRequest.IsPresent(resourceName);
        Log.d(">>>> CheckODRFiles: {0} available?: {1}", resourceName, present);
        PlatformServices.SendODRAvailableResponse($"{resourceName}/{present}");
    }

    public override IEnumerator<Wait> GetBundle(string resourceName, bool disposeAfter)
    {
        if (AssetBundle.Find(resourceName) != null)
            yield break;

        // Whoever asks for a pack that is on its way joins that retrieval.
        if (m_KeepOnArrival.TryAdd(resourceName, !disposeAfter))
            Controller.StartRoutine(Retrieve(resourceName, new PackRequest(resourceName)));
        else
            m_KeepOnArrival[resourceName] |= !disposeAfter;
        yield return Wait.While(() => m_KeepOnArrival.ContainsKey(resourceName));
    }

    private static IEnumerator<Wait> AskForCellularData(PackRequest request)
    {
        bool? accepted = null;
        if (UIWidgetManager.GetInstance() is { } dialogs)
        {
            dialogs.ShowConfirmDialogue(
                answer => accepted = answer,
                new ConfirmDialogue.TextGroup("CELLULAR_DATA_TXT", "CELLULAR_DATA_DESCR_TXT", "YES", "NO")
            );
            yield return Wait.Until(() => accepted != null);
        }
        // A refusal, or no dialog manager to ask, leaves the request waiting for Wi-Fi, so
        // Retrieve skips its loop and reports a failure.
        if (accepted == true)
            request.AllowCellularData();
    }

    private IEnumerator<Wait> Retrieve(string tag, PackRequest request)
    {
        if (request.IsWaitingForWifi)
            yield return Wait.For(AskForCellularData(request));

        float progress = request.Progress;
        for (float stalled = 0f; !request.IsDone && !request.IsWaitingForWifi && stalled <= StallSeconds; )
        {
            yield return Wait.NextFrame;
            // The gain is measured against the frame before: 0.2 to 0.21 resets the count, while
            // 0.3 to 0.3 adds the frame's time.
            stalled = request.Progress - progress > LeastProgress ? 0f : stalled + Time.UnscaledDelta;
            downloadProgress[tag] = progress = request.Progress;
        }

        // Comes before Finish, so that a listener asking again for this pack starts a new
        // retrieval instead of joining the ended one.
        m_KeepOnArrival.Remove(tag, out bool keep);
        Finish(tag, request.IsDone ? request.Open() : null, keep);
    }

    private void Finish(string tag, AssetBundle? bundle, bool keep)
    {
        if (bundle == null)
        {
            Log.w("/// GetBundle DOWNLOAD FAILED: {0}", tag);
            Controller.DownloadFailed(tag);
            return;
        }

        if (tag.StartsWith("soundbank", StringComparison.Ordinal))
            Controller.ProcessSoundbankDataInsideBundle(bundle);
        if (!keep)
            bundle.Unload();
        Controller.DownloadSuccesful(tag);
    }
}
