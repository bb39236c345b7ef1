namespace Tillwick.Playthroughs.Safety;

/// <summary>
/// A child's hands at random, from a seed: taps, drags, flings, pinches and two-finger drags anywhere on the window,
/// the back key, the app losing its focus and the window changing its shape. The same seed plays the same hands.
/// </summary>
internal sealed class RandomHands(Player play, int seed)
{
    private static readonly Vector2Int[] s_Windows = [new(1280, 720), new(1024, 768), new(1600, 900), new(960, 720)];

    private readonly Random m_Random = Rng.Stream(seed);

    /// <summary>How many things the hands have done.</summary>
    public int Moves { get; private set; }

    /// <summary>Plays for <paramref name="seconds"/> of game time, then lets go of everything.</summary>
    public async Task Play(float seconds)
    {
        var end = Time.UnscaledNow + seconds;
        while (Time.UnscaledNow < end)
        {
            await Move();
            Moves++;
            play.Expect(Stage.Open is not null, "a scene is open");
        }
        play.Up(MouseButton.Left);
        await play.Frames(2);
    }

    private async Task Move()
    {
        var roll = m_Random.Next(100);
        switch (roll)
        {
            case < 36:
                await play.ClickAt(Anywhere());
                break;
            case < 56:
                await play.Drag(Anywhere(), Anywhere(), Between(0.1f, 0.8f));
                break;
            case < 66:
                var from = Anywhere();
                await play.Drag(from, from + Sideways() * Between(200f, 600f), Between(0.05f, 0.12f));
                break;
            case < 71:
                await play.Pinch(Anywhere(), Between(60f, 300f), Between(60f, 300f), Between(0.2f, 0.6f));
                break;
            case < 76:
                await play.TwoFingerDrag(Anywhere(), Anywhere(), Between(60f, 200f), Between(0.2f, 0.6f));
                break;
            case < 84:
                await play.Press(Key.Escape);
                break;
            case < 87:
                await play.SetFocus(false);
                await play.Seconds(Between(0.1f, 1f));
                await play.SetFocus(true);
                break;
            case < 89:
                var window = s_Windows[m_Random.Next(s_Windows.Length)];
                await play.Resize(window.X, window.Y);
                break;
            default:
                await play.Seconds(Between(0.1f, 1.2f));
                break;
        }
    }

    private Vector2 Anywhere() => new(Between(8f, Screen.Width - 8f), Between(8f, Screen.Height - 8f));

    private Vector2 Sideways()
    {
        var angle = Between(0f, MathF.Tau);
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle));
    }

    private float Between(float min, float max) => min + (float)m_Random.NextDouble() * (max - min);
}
