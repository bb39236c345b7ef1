namespace MardoviUtils;

/// <summary>The app store's driver; the desktop has no review prompt to show.</summary>
public sealed class StoreAndroid : IStoreImpl
{
    public void RequestReview() => Log.d("A review was requested.");
}
