namespace Tillwick.Engine.Platform;

/// <summary>What the game asks of the player's desktop.</summary>
internal interface IDesktop
{
    string Locale { get; }

    string Clipboard { get; set; }

    bool Open(Uri link);

    /// <summary>Whether the desktop may dim the screen and start its screen saver while the game runs.</summary>
    bool AllowsScreenSaver { get; set; }
}
