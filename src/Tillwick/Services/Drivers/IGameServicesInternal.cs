namespace MardoviUtils;

/// <summary>The side of the game services that only the service library uses.</summary>
public interface IGameServicesInternal
{
    IGameServices GetPublicInterface();

    void AutoSignIn();

    void SaveGameState(TimeSpan playTime, string data);

    void LoadGameStateAsync();

    void DeleteGameState();

    void EventIncrement(string id, int count);
}
