using System.Globalization;
using Ravindle.Engine.Audio;
using Ravindle.Engine.Content;
using Ravindle.Engine.Core;
using Ravindle.Engine.Timing;
using Ravindle.Engine.UI;
using Ravindle.Game.Catalogue;
using Ravindle.Game.Flow;
using Ravindle.Game.Options;
using Ravindle.Services.GameServices;

namespace Ravindle.Game.Menus;

/// <summary>
/// The main menu's hub: totals and the sound state on show, first values of the records, the rating prompt from
/// the third launch, and the operations its buttons are bound to.
/// </summary>
[SceneName("menu")]
public sealed class MainMenu : Component
{
    public const string PrivacyScene = "privacy data";

    /// <summary>Launches before the rating prompt may show: it starts from the third.</summary>
    private const int LaunchesBeforeRating = 2;

    private SceneObject? bg;
    [SceneName("bestScoreButton")]
    public SceneObject? BestScoreButton;
    [SceneName("ballIndanger")]
    public SceneObject? BallInDanger;
    [SceneName("score_total")]
    public SceneObject? TotalScoreLabel;
    [SceneName("back_best_score")]
    public SceneObject? BestScoreBack;
    [SceneName("goals")]
    public SceneObject? Goals;
    [SceneName("number_gold")]
    public SceneObject? CoinsTotalLabel;
    [SceneName("number_save")]
    public SceneObject? RescuesTotalLabel;
    [SceneName("noSound")]
    public SceneObject? NoSoundIcon;
    [SceneName("clickSound")]
    public SoundClip? ClickSound;
    /// <summary>What the back key brings up here: quitting is asked, not done.</summary>
    [SceneName("quitPrompt")]
    public Template? QuitPrompt;

    protected override void OnStart()
    {
        FollowSoundSetting();
        NoSoundIcon?.SetActive(!World.Game().Records.SoundOn);
        Show(TotalScoreLabel, World.Game().Records.TotalScore());
        Show(CoinsTotalLabel, World.Prefs.GetInt(RecordKeys.CoinsCollected, 0));
        Show(RescuesTotalLabel, World.Prefs.GetInt(RecordKeys.BallsSaved, 0));
        ConfigureGameServices();
        // Asked for as the platform expects at start-up; nothing here uses the answer.
        Platform.LoadPlayerStats((_, _) => { });
        var launches = World.Prefs.GetInt(RecordKeys.Launches, 0);
        World.Log.Line("number launch " + launches.ToString(CultureInfo.InvariantCulture));
        if (!World.Game().RatingAsked && launches > LaunchesBeforeRating) StartSequence(RatingPrompt(whenCalm: true));
        FirstValues();
        bg = World.Named(ObjectNames.Music);
    }

    protected override void OnFrame()
    {
        // The back key asks before it leaves the game from here. A page over the menu (settings, the question
        // itself) takes it first, and closes.
        if (!BackKey.Pressed(World) || OverlayPage.AnyOpen(World)) return;
        if (QuitPrompt == null) World.Quit();
        else OverlayButton.Open(World, QuitPrompt);
    }

    [SceneName("newGame")]
    public void NewGame()
    {
        FreshStart.Store(World.Prefs);
        Step(FreshStart.FirstScene);
    }

    [SceneName("continueGame")]
    public void ContinueGame() => Step(World.Prefs.GetString(RecordKeys.Level, ""));

    [SceneName("quitGame")]
    public void Quit()
    {
        ButtonStep.Press(World, bg?.Get<SoundSource>(), ClickSound);
        World.Quit();
    }

    [SceneName("privacyData")]
    public void ShowPrivacy() => Step(PrivacyScene);

    public void SignIn() => Platform.Authenticate(SignedIn);

    [SceneName("showRanking")]
    public void ShowLeaderboard()
    {
        World.Log.Line("showRanking");
        Platform.ShowLeaderboard(World.Game().Reports.Leaderboard);
    }

    [SceneName("showAchievements")]
    public void ShowAchievements() => Platform.ShowAchievements();

    [SceneName("requestFunction")]
    public void AskForRating() => StartSequence(RatingPrompt(whenCalm: false));

    [SceneName("disableEnableSound")]
    public void ToggleSound()
    {
        World.Game().Records.ToggleSound();
        NoSoundIcon?.SetActive(!World.Game().Records.SoundOn);
        FollowSoundSetting();
    }

    private IGameServices Platform => World.Game().Services.GameServices;

    private bool Calm
    {
        get
        {
            var input = World.Input;
            return input.PointerEvents.Count == 0 && input.PointerPosition == null && !input.AnyKeys
                && World.Ui.Focus.Hovered == null && !OverlayPage.AnyOpen(World);
        }
    }

    private void ConfigureGameServices()
    {
        if (World.Game().Reports.SignedIn)
        {
            ShowServiceButtons();
            return;
        }
        Platform.Initialize(new ClientConfiguration());
        Platform.SetDebugLog(true);
        Platform.Activate();
        SignIn();
    }

    private void SignedIn(bool success)
    {
        World.Game().Reports.SignedIn = success;
        if (success && World.Prefs.GetString(RecordKeys.AlreadyReported, "false") == "false")
        {
            // Once per device: the total earned before the first sign-in reaches the leaderboard.
            World.Game().Reports.ReportTotalScore(World.Game().Records.TotalScore());
            World.Prefs.SetString(RecordKeys.AlreadyReported, "true");
        }
        World.Log.Line("sign in " + (success ? "True" : "False"));
        ShowServiceButtons();
    }

    /// <summary>Shown whatever the sign-in gave: pressing them asks the platform again.</summary>
    private void ShowServiceButtons()
    {
        BestScoreButton?.SetActive(true);
        BestScoreBack?.SetActive(true);
        Goals?.SetActive(true);
    }

    private void Step(string scene) => ButtonStep.Go(World, bg?.Get<SoundSource>(), ClickSound, scene);

    private void FollowSoundSetting()
    {
        if (BallInDanger?.Get<SoundSource>() is { } music) music.Enabled = World.Game().Records.SoundOn;
    }

    private static void Show(SceneObject? holder, int value)
    {
        if (holder?.Get<TextLabel>() is { } label) label.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    private void FirstValues()
    {
        var prefs = World.Prefs;
        if (!prefs.HasKey(RecordKeys.Level))
        {
            prefs.SetString(RecordKeys.Level, FreshStart.FirstScene);
            prefs.SetInt(RecordKeys.CurrentLevel, 0);
        }
        foreach (var key in new[] { RecordKeys.Score, RecordKeys.BestScore, RecordKeys.Rated })
            if (!prefs.HasKey(key)) prefs.SetInt(key, 0);
    }

    /// <param name="whenCalm">Unasked for, the prompt waits until the player is about to press nothing: no touch or
    /// key this frame or held, no button under the mouse, no page open. Leaving the menu first leaves it for the next visit.</param>
    private IEnumerator<Wait?> RatingPrompt(bool whenCalm)
    {
        var client = World.Game().Services.Review.CreateClient();
        var request = client.RequestReviewFlow();
        yield return Wait.For(request);
        var info = request.Error == null ? request.Result : null;
        // The dialog comes on in the frame found calm, so nothing the player does in between lands on it.
        while (info != null && whenCalm && !Calm) yield return Wait.NextFrame;
        // Once a run, a failed request included; a menu left before a calm moment asks on the next visit.
        if (whenCalm) World.Game().RatingAsked = true;
        if (info == null) yield break;
        yield return Wait.For(client.LaunchReviewFlow(info));
    }
}
