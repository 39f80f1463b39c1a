using Ravindle.Engine.Audio;
using Ravindle.Engine.Content;
using Ravindle.Engine.Core;
using Ravindle.Engine.UI;
using Ravindle.Game.Catalogue;
using Ravindle.Game.Flow;

namespace Ravindle.Game.Menus;

/// <summary>
/// The privacy notice on its rich-text label. The back button returns to the main menu; the back key (Escape on
/// the desktop, as on the phone) goes to "menu1", which forwards there too.
/// </summary>
[SceneName("privacyDataScript")]
public sealed class PrivacyScreen : Component
{
    /// <summary>Settings that hold the two policy addresses the notice links to.</summary>
    public const string GameServicesPolicySetting = "privacy_url_game_services";
    public const string AdsPolicySetting = "privacy_url_ads";
    public const string DefaultGameServicesPolicy = "https://ravindle.example/privacy/game-services";
    public const string DefaultAdsPolicy = "https://ravindle.example/privacy/ads";

    public const string BackKeyScene = "menu1";

    private string privacyDataText = "";

    protected override void OnCreated() => privacyDataText = PrivacyNotice.Text(World, PolicyAddress(0), PolicyAddress(1));

    protected override void OnStart()
    {
        if (Get<TextLabel>() is { } label) label.Text = privacyDataText;
    }

    protected override void OnFrame()
    {
        if (BackKey.Pressed(World)) World.LoadScene(BackKeyScene);
    }

    [SceneName("toMenu")]
    public void ToMainMenu() => ButtonStep.Go(World, Get<SoundSource>(), World.Resources.Clip("click1"), Launch.MainMenu);

    /// <summary>Opens a linked policy page in the browser: 0 the game-services platform's, 1 the ad network's.</summary>
    [SceneName("openPolicy")]
    public void OpenPolicy(int link)
    {
        GameSound.Play(World, Get<SoundSource>(), World.Resources.Clip("click1"));
        World.Game().Services.Web.Open(PolicyAddress(link));
    }

    private string PolicyAddress(int link) => link == 0
        ? World.Settings.GetString(GameServicesPolicySetting, DefaultGameServicesPolicy)
        : World.Settings.GetString(AdsPolicySetting, DefaultAdsPolicy);
}
