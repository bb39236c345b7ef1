namespace MardoviUtils;

/// <summary>Lets a developer play the platform: each file in the data folder's inbox is one message to this object.</summary>
/// <remarks>The file's name, up to its first dot, names the message, and its content is the message's text.</remarks>
public sealed class NativeInbox : Component
{
    private const float PollSeconds = 0.25f;

    public static event Action<string>? LinkReceived;

    public static event Action<string>? TokenReceived;

    public static event Action<PushMessage>? PushReceived;

    protected override void OnStart()
    {
        if (DeveloperSettings.Current.inbox)
            StartRoutine(Poll(Directory.CreateDirectory(Path.Combine(Application.DataFolder, "inbox"))));
    }

    private IEnumerator<Wait> Poll(DirectoryInfo inbox)
    {
        yield return Wait.Until(Services.FullInitReady);
        while (true)
        {
            yield return Wait.RealSeconds(PollSeconds);
            foreach (var file in inbox.GetFiles().OrderBy(file => file.Name, StringComparer.Ordinal))
                Deliver(file);
        }
    }

    private void Deliver(FileInfo file)
    {
        string text = File.ReadAllText(file.FullName).TrimEnd('\n');
        file.Delete();
        string name = file.Name.Split('.')[0];
        var receiver = name.StartsWith("Attribution", StringComparison.Ordinal)
            ? Stage.Find(nameof(AttributionTrackerCallbacks))
            : SceneObject;
        receiver?.Send(name, text);
    }

    [Message]
    private void DynamicLink(string address) => LinkReceived?.Invoke(address);

    [Message]
    private void PushToken(string token) => TokenReceived?.Invoke(token);

    [Message]
    private void Push(string json) => PushReceived?.Invoke(new PushMessage(json));
}
