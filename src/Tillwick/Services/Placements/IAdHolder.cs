namespace MardoviUtils;

/// <summary>The answer to a request for an ad.</summary>
public interface IAdHolder
{
    bool WillShow();

    void Show();
}
