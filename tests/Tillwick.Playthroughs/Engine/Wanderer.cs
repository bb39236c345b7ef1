/*
 * Moves by input and game time and hops by chance, so its position shows whether a run was
 * repeated exactly. Key overrides are loaded when it is enabled and saved when the game quits,
 * which carries a rebinding across a restart.
 */
namespace Tillwick.Playthroughs.Engine;

/// <summary>Walks where it is told and hops at random, and keeps its key bindings when the game quits.</summary>
public sealed class Wanderer : Component
{
    private const string BindingsKey = "wander_bindings";

    [Authored]
    private InputAction m_Move;

    [Authored]
    private InputAction m_Hop;

    public InputAction Hop => m_Hop;

    public int Hops { get; private set; }

    private InputActionAsset Controls => m_Move.Map.Asset;

    protected override void OnEnable()
    {
        Controls.LoadOverrides(Preferences.GetString(BindingsKey));
        Controls.Enable();
    }

    protected override void OnDisable() => Controls.Disable();

    protected override void OnUpdate()
    {
        Transform.Position += m_Move.Value.XY0 * Time.Delta;
        if (m_Hop.WasPressed)
            StartRoutine(HopSoon());
    }

    protected override void OnQuit() => Preferences.SetString(BindingsKey, Controls.SaveOverrides());

    private IEnumerator<Wait> HopSoon()
    {
        // Counted before the delay, so Hops is right straight after a press even though the jump
        // comes up to 0.5 s later.
        Hops++;
        yield return Wait.Seconds(Rng.Range(0f, 0.5f));
        Transform.Position += new Vector3(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f), 0f);
    }
}
