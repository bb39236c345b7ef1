namespace MardoviUtils;

/// <summary>Takes a remote value whose name, split at "/", it interprets from one element on.</summary>
public interface IRemoteConfigReceiver
{
    /// <summary>False when the path names nothing; a value of the wrong shape throws.</summary>
    bool UpdateParamFromRemote(string[] path, int idx, object? value);
}
