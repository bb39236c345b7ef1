namespace Tillwick.App.StartUp;

/// <summary>One of the logo's four parts, with the beats that pass before the next one moves.</summary>
public readonly record struct LogoPart(int index, string animTrigger, int Beats)
{
    public const string JumpPrefix = "Load_Jump_avt0";

    private static readonly int[] s_Beats = [2, 1, 1, 4];

    /// <summary>The parts in a new order, which the sounds on the logo's object are told.</summary>
    public static LogoPart[] Shuffled(string triggerPrefix, SceneObject logo)
    {
        int[] order = [.. Enumerable.Range(0, s_Beats.Length)];
        Rng.Shuffle(order);
        foreach (var (place, index) in order.Index())
            Audio.SetParameter($"logo_part_delay_0{index}", s_Beats.Take(place).Sum(), logo);
        return [.. order.Select((index, place) => new LogoPart(index, $"{triggerPrefix}{index + 1}", s_Beats[place]))];
    }

    public void Trigger(Animator animator) => animator.SetTrigger(animTrigger);
}
