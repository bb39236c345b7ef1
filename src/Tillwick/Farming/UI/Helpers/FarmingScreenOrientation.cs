/*
 * Has the static tuning parameter processed on waking, then copies it into both properties, so
 * later changes to the static field do not reach a component already awake.
 */
using MardoviUtils;

namespace Tillwick.Farming.UI.Helpers;

/// <summary>Holds whether portrait orientations are allowed; a desktop window never rotates.</summary>
public sealed class FarmingScreenOrientation : Component
{
    [GameDesignParam]
    public static bool EnablePortraitModes;

    public bool AllowsPortrait { get; private set; }
    public bool AllowsPortraitUpsideDown { get; private set; }

    protected override void OnWake()
    {
        RemoteGameDesign.ProcessStaticParams(typeof(FarmingScreenOrientation));
        AllowsPortrait = AllowsPortraitUpsideDown = EnablePortraitModes;
    }
}
