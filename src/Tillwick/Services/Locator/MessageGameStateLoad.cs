namespace MardoviUtils;

/// <summary>The cloud's game state, with the milliseconds of play in it.</summary>
public sealed class MessageGameStateLoad(string json) : PlatformMessage(json)
{
    public long playtime;
    public string data = "";
}
