namespace MardoviUtils;

/// <summary>The platform's app store.</summary>
public interface IStoreImpl
{
    void RequestReview();
}
