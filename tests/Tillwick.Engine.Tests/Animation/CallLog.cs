/*
 * Records the words sent to its object in order, passes each to a listener, and holds a number
 * that clips can drive.
 */
namespace Tillwick.Engine.Tests.Animation;

/// <summary>Writes down the events and signals that reach its object.</summary>
public sealed class CallLog : Component
{
    public List<string> Calls { get; } = [];

    public Action<string>? Heard { get; set; }

    public float Level { get; set; }

    public string Take()
    {
        string calls = string.Join(' ', Calls);
        Calls.Clear();
        return calls;
    }

    [Message]
    public void Say(string word)
    {
        Calls.Add(word);
        Heard?.Invoke(word);
    }

    /// <summary>
    /// Going through Say means Heard runs too; Count(2) logs #3.
    /// </summary>
    [Message]
    private void Count(int number) => Say($"#{number + 1}");
}
