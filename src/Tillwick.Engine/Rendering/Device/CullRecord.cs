namespace Tillwick.Engine.Rendering.Device;

/// <summary>
/// What culling reads of one renderer, kept with all the others in one array, so that a pass over a crowd reads these
/// alone and comes to a renderer only when it is seen, or moved since it was last looked at.
/// </summary>
internal struct CullRecord
{
    /// <summary>The box in the world, as of the last time that it was read; stale while <see cref="CullFlags.Stale"/>.</summary>
    public Box Box;
    public Layer Layer;
    public CullFlags Flags;
}

[Flags]
internal enum CullFlags
{
    None = 0,

    /// <summary>It moved, was measured afresh or changed how it is drawn since its records were taken.</summary>
    Stale = 1,

    /// <summary>It has no box, and is never culled.</summary>
    Unbounded = 2,

    /// <summary>It belongs to a figure that wants to know when it is seen.</summary>
    HasFigures = 4,

    /// <summary>It picks its cameras itself, and may be on the overlay.</summary>
    ChoosesCameras = 8,

    /// <summary>
    /// Stale for more than a move: its records are taken from the renderer itself, where a move alone needs only its
    /// transform.
    /// </summary>
    Restyled = 16,
}
