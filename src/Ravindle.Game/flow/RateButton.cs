using Ravindle.Engine.Audio;
using Ravindle.Engine.Content;
using Ravindle.Engine.Core;
using Ravindle.Game.Catalogue;

namespace Ravindle.Game.Flow;

/// <summary>The result panel's "Rate Ravindle": opens the store page; only a page that opened counts as rated.</summary>
public sealed class RateButton : Component
{
    /// <summary>The setting that holds the store page's address.</summary>
    public const string StoreUrlSetting = "store_url";

    /// <summary>Where the button goes when the settings name no store page.</summary>
    public const string DefaultStoreUrl = "https://ravindle.example/store";

    public SoundClip? ClickSound;

    public void Rate()
    {
        GameSound.Play(World, World.Named<SoundSource>(ObjectNames.RedBall), ClickSound);
        World.Blocking.Block(ButtonStep.Pause);
        // A refused address asks again next time.
        if (World.Game().Services.Web.Open(World.Settings.GetString(StoreUrlSetting, DefaultStoreUrl))) World.Prefs.SetInt(RecordKeys.Rated, 1);
    }
}
