namespace Ravindle.Desktop;

/// <summary>What the command line asked for.</summary>
public sealed record DesktopOptions
{
    public string? Scene { get; init; }
    public string? DataDir { get; init; }

    /// <summary>Extra content folders, searched before the shipped content, in the order given.</summary>
    public IReadOnlyList<string> Content { get; init; } = [];

    /// <summary>Stop after this many frames; null runs until the window closes.</summary>
    public int? Frames { get; init; }

    /// <summary>A PNG of the 1280×800 picture, taken after the last frame.</summary>
    public string? Screenshot { get; init; }

    /// <summary>The screenshot's width when it is shrunk for a thumbnail; null keeps 1280.</summary>
    public int? ScreenshotWidth { get; init; }

    /// <summary>Draw the whole stage and no UI, for thumbnails.</summary>
    public bool Overview { get; init; }

    /// <summary>Open the template browser instead of the game.</summary>
    public bool Gallery { get; init; }

    /// <summary>The stage file the stage editor opens on, a new stage when there is none; null plays the game.</summary>
    public string? Edit { get; init; }

    public string? Replay { get; init; }

    /// <summary>A made stage's file to play instead of the game's first scene.</summary>
    public string? Play { get; init; }

    /// <summary>A made stage's file to import into the data folder's stages/, and stop.</summary>
    public string? Import { get; init; }
    public bool Headless { get; init; }
    public bool Fullscreen { get; init; }
    public bool Mute { get; init; }

    /// <summary>Debug lines on the terminal too, not only warnings and errors.</summary>
    public bool Verbose { get; init; }

    /// <summary>No wait for the display or the 60 a second: one engine frame a picture, as fast as they go, for the bench.</summary>
    public bool Uncapped { get; init; }

    public bool Help { get; init; }

    /// <summary>Print the version and stop.</summary>
    public bool Version { get; init; }

    /// <summary>Save the icon here and stop: the published folder's ravindle.png.</summary>
    public string? WriteIcon { get; init; }

    /// <summary>Paint the shipped art into this folder and stop: the published folder's art/.</summary>
    public string? WriteArt { get; init; }

    /// <summary>The width and height of that icon, for the desktop's icon themes; null paints the window's own size.</summary>
    public int? IconSize { get; init; }
}
