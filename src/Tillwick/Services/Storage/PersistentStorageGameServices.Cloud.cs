/*
 * Uploads the mirrored mementos as one signed text, and takes such a text back when it holds more
 * play than the device. EnableCloudSave starts a load, which LoadFromCloud or CloudDataNotFound
 * answers. When LoadFromCloud returns true, the payload waits in pendingMemento for one of the
 * ConflictResolve methods. Uploads stay shut until loaded is true, so that the cloud's copy is not
 * replaced before it has been looked at.
 */
namespace MardoviUtils;

public sealed partial class PersistentStorageGameServices
{
    private const int SAVE_VERSION = 2;
    private const string RestartingKey = "restartingCloudSave";

    /// <summary>
    /// After ConflictResolveRemote this is the same object as internalMemento, so RemoteMetadata
    /// then shows the live metadata.
    /// </summary>
    private CloudMemento? pendingMemento;
    private bool loaded;
    private bool savingToCloud;

    public SerializableDictionary<string, object>? RemoteMetadata => pendingMemento?.metadata;

    public bool restartingCloudSave
    {
        get => Preferences.GetInt(RestartingKey) == 1;
        set => Preferences.SetInt(RestartingKey, value ? 1 : 0);
    }

    private static string KEY => DeploymentSettings.Current.cloudKey;

    /// <summary>Saves everything on the device, and uploads it once the cloud's own state is settled.</summary>
    public void SaveToCloud()
    {
        // Comes before the early returns, so the device is saved even when no upload follows.
        SaveAll();
        if (savingToCloud)
        {
            Log.d("Already saving game to cloud. Ignoring...");
            return;
        }
        // Without attached settings the comparison is null == false, which is false, so only a
        // setting that is off blocks the upload.
        if (!loaded || gameSettings?.GetBool(GameSettings.KEY_CLOUDSAVE, true) == false)
            return;

        // Set before the call, so that a completion arriving during it can still clear the flag.
        savingToCloud = true;
        try
        {
            string text = Envelope.Pack(new BoxedMemento(SAVE_VERSION, internalMemento).ToBytes());
            Log.d("Saving game state to cloud.");
            gameServices.SaveGameState(PlayTime, $"{Envelope.Sign(KEY, text)}:{text}");
        }
        catch (Exception error)
        {
            // No completion will follow a failed call; left set, the flag would turn away later
            // uploads.
            savingToCloud = false;
            Log.e("The cloud save failed: {0}", error.Message);
        }
        SaveLocalMetadata();
        // The metadata is registered with localStorage alone, so this save writes it, which the
        // SaveAll at the top does not.
        localStorage.SaveAll();
    }

    public void GameCenterSaveComplete()
    {
        savingToCloud = false;
        restartingCloudSave = false;
    }

    /// <summary>Whether the payload is sound and has more play in it than the device; it then awaits a resolution.</summary>
    public bool LoadFromCloud(long playTime, string data)
    {
        Log.d("Got clound memento playtime = {0}", playTime);
        string[] parts = data.Split(':');
        long localPlayTime = (long)PlayTime.TotalMilliseconds;
        // Shape, signature and play time are tested in that order. With 60000 ms on the device, a
        // payload of 90000 goes on to be read, while one of 60000 is ignored, as a tie keeps the
        // device's records.
        if (parts.Length < 2)
            Log.e("Invalid cloud memento, split did not find two parts!");
        else if (!CheckCloudData(parts[0], parts[1]))
            Log.e("Failed hash check for cloud load!");
        else if (localPlayTime < playTime)
            return ProcessCloudData(parts[1]);
        else
            Log.d(
                "Current playtime {0} is greater than cloud memento playtime {1}. Ignoring...",
                localPlayTime,
                playTime
            );

        // Not reached when ProcessCloudData ran: loaded then stays as it was, and a payload with
        // more play that could not be read does not open uploads.
        loaded = true;
        return false;
    }

    public void CloudDataNotFound()
    {
        Log.d("No cloud memento found to load.");
        loaded = true;
    }

    /// <summary>Takes the cloud's records in place of ours; local-only and manually saved records stay.</summary>
    public void ConflictResolveRemote()
    {
        Log.d("Cloud save conflict resolved by REMOTE.");
        if (pendingMemento == null)
            return;

        // The list is copied because DeleteKey changes mementos during the loop. Deleting must
        // come before the swap below, since DeleteKey also removes from internalMemento and would
        // otherwise strip the cloud's records.
        foreach (var entry in mementos.Values.Where(entry => !entry.localOnly && !entry.isManuallySaved).ToList())
            DeleteKey(entry.key);
        internalMemento = pendingMemento;
        RegisterMetadata();
        UpdateMementosWithCloudMemento();
        loaded = true;
    }

    public void ConflictResolveLocal()
    {
        Log.d("Cloud save conflict resolved by LOCAL.");
        pendingMemento = null;
        loaded = true;
    }

    public void ConflictResolveDisable()
    {
        Log.d("Cloud save conflict resolved by DISABLE.");
        gameSettings?.SetBool(GameSettings.KEY_CLOUDSAVE, false);
        pendingMemento = null;
        loaded = false;
    }

    public void EnableCloudSave(bool enable)
    {
        // Closes uploads until the load that starts here is answered.
        loaded = false;
        if (enable)
            gameServices.LoadGameStateAsync();
    }

    /// <summary>False when the records belong to another player than the one signed in.</summary>
    public bool CheckPlayerId()
    {
        // Signed out, or with no owner recorded yet, counts as a match.
        var account = gameServices.GetPublicInterface();
        return !account.IsSignedIn()
            || !LocalMetadata.TryGetValue(METADATA_PLAYERID, out object? owner)
            || Equals(owner, account.GetPlayerId());
    }

    public void ReloadData()
    {
        Wipe();
        loaded = false;
    }

    private static bool CheckCloudData(string hash, string text) => Envelope.Sign(KEY, text) == hash;

    private bool ProcessCloudData(string text)
    {
        Log.d("Loading cloud memento!");
        try
        {
            // The allowed classes are those registered at this moment, so managers must register
            // their mementos before the cloud load is answered, or the whole payload is refused.
            var box = BoxedMemento.Read(Envelope.Unpack(text), mementos.Values.Select(entry => entry.obj.GetType()));
            if (box.version != SAVE_VERSION)
            {
                Log.w("Cloud memento version {0} unsupported.", box.version);
                return false;
            }
            pendingMemento = box.memento;
        }
        catch (Exception error) when (Envelope.IsDamage(error))
        {
            Log.e("The cloud memento was refused: {0}", error.Message);
            return false;
        }
        Log.d("Finished processing cloud memento. Waitting for conflict resolution...");
        return true;
    }

    private void UpdateMementosWithCloudMemento()
    {
        Log.d("Updating local 'mementos' with cloud memento...");
        // Managers still hold their old objects after this; Load hands them the cloud's.
        foreach (var (key, saved) in internalMemento.values)
            Register(key, saved.value, saved.version);
    }
}
