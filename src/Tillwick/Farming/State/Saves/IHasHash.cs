namespace Tillwick.Farming.State.Saves;

/// <summary>A record that can sum up its content, so that changes show.</summary>
public interface IHasHash
{
    long GetHash();
}
