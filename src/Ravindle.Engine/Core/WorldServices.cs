using Ravindle.Engine.Audio;
using Ravindle.Engine.Content;
using Ravindle.Engine.Diagnostics;
using Ravindle.Engine.Storage;
using Ravindle.Engine.Timing;

namespace Ravindle.Engine.Core;

/// <summary>What a host hands to a new world: storage, log, resources and the platform's audio and clock.</summary>
public sealed record WorldServices(
    DebugLog Log,
    PreferenceStore Prefs,
    Settings Settings,
    ResourceLibrary Resources,
    IAudioOutput Audio,
    IBlockingClock Blocking,
    bool IsDebugBuild = false,
    int Seed = 1);
