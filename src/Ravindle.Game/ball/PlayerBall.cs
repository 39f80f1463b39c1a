using System.Numerics;
using Ravindle.Engine.Animation;
using Ravindle.Engine.Audio;
using Ravindle.Engine.Content;
using Ravindle.Engine.Core;
using Ravindle.Engine.Physics;
using Ravindle.Engine.Rendering;
using Ravindle.Engine.UI;
using Ravindle.Game.Ads;
using Ravindle.Game.Catalogue;
using Ravindle.Game.Flow;
using Ravindle.Game.Pause;
using Ravindle.Game.Stages;

namespace Ravindle.Game.Ball;

/// <summary>
/// The player's ball on "red ball": what its scene gives it, the stage start, and what each thing it touches does,
/// by the tag of that thing, handed to its parts: steering (<see cref="BallSteering"/>), hazards met and the respawn
/// (<see cref="BallMishaps"/>), pickups and rescues (<see cref="BallPickups"/>) and the finish
/// (<see cref="BallFinish"/>). Also the HUD's buttons that leave or replay the stage.
/// </summary>
/// <remarks>The parts are plain classes rather than components of their own, so every scene that gives an object
/// a "ballC" gets the whole ball, as scenes always have.</remarks>
[SceneName("ballC")]
[IgnoredLegacyFields("replayButton")]
public sealed class PlayerBall : Component
{
    [SceneName("joy")]
    public Joystick? Joystick;
    [SceneName("ballToSave")]
    public int BallsToRescue;
    [SceneName("deadSound")]
    public SoundClip? CaughtSound;
    [SceneName("winPoint")]
    public SoundClip? RescueSound;
    [SceneName("falling")]
    public SoundClip? FallSound;
    [SceneName("coin")]
    public SoundClip? CoinSound;
    [SceneName("click")]
    public SoundClip? ClickSound;
    [SceneName("win")]
    public SoundClip? FinishSound;
    [SceneName("chuteSound")]
    public SoundClip? LandingSound;
    [SceneName("capturedSound")]
    public SoundClip? CapturedSound;
    [SceneName("happyBall")]
    public SpriteAsset? HappyRescuedBall;
    [SceneName("sadBall")]
    public SpriteAsset? SadBall;
    [SceneName("happyRedBall")]
    public SpriteAsset? HappyBall;
    [SceneName("openedDoor")]
    public SpriteAsset? OpenedDoor;
    [SceneName("scoreImage")]
    public SceneObject? ResultPanel;
    [SceneName("groundLimit")]
    public SceneObject? LedgeEdge;
    [SceneName("door")]
    public SceneObject? ExitDoor;
    [SceneName("coinText")]
    public SceneObject? CoinLabel;
    [SceneName("watch_video")]
    public SceneObject? WatchVideoButton;

    private AdManager? ads;

    public PlayerBall()
    {
        Steering = new BallSteering(this);
        Mishaps = new BallMishaps(this);
        Pickups = new BallPickups(this);
        Finish = new BallFinish(this);
    }

    internal BallSteering Steering { get; }
    internal BallMishaps Mishaps { get; }
    internal BallPickups Pickups { get; }
    internal BallFinish Finish { get; }

    internal StageRun Run => World.Game().Stage;

    internal Animator? Animation => Get<Animator>();
    internal Rigidbody? Body => Get<Rigidbody>();
    internal FailureFeedback? Feedback => Get<FailureFeedback>();

    /// <summary>The stage's joystick by its object's name: deaths, drops and the respawn reach it this way.</summary>
    internal Joystick? Controls => World.Named<Joystick>(ObjectNames.Joystick);

    internal Vector2 Planar => new(Owner.Position.X, Owner.Position.Y);

    protected override void OnStart()
    {
        if (Get<SoundSource>() is { } source) source.Enabled = World.Game().Records.SoundOn;
        ads = World.Named<AdManager>(ObjectNames.AdManager);
        Mishaps.RespawnAt(Planar);
        // A stage of the player's own is no stage of the catalogue's: it has no number, and continuing never comes back to it.
        if (Run.Own is { } own) StageHeading.Show(World, own);
        else StartCatalogueStage();
        Run.TimedOut += TimeOver;
    }

    private void StartCatalogueStage()
    {
        // A stage opened by its scene's name (--scene, continue after a stage left mid-count) is played as itself:
        // its title, records and next stage.
        var stored = World.Prefs.GetInt(RecordKeys.PlayLevel, 0);
        var stage = StageCatalogue.PlayedAs(stored, World.ActiveSceneName);
        if (stage != stored) World.Prefs.SetInt(RecordKeys.PlayLevel, stage);
        World.Game().SendStageStart(stage);
        World.Prefs.SetString(RecordKeys.Level, World.ActiveSceneName);
        StageHeading.Show(World, StageCatalogue.StageAt(stage));
    }

    protected override void OnFrame()
    {
        if (Run.IsPlaying && !Steering.Pushed)
        {
            Steering.Steer(Joystick);
            WatchVideoButton?.SetActive(ads != null && ads.RewardReady);
        }
        // While the stage runs the back key pauses it (PauseTrigger); after the finish and at time over it leaves.
        if (!Run.IsPlaying && BackKey.Pressed(World)) LeaveFor(Launch.MainMenu);
    }

    protected override void OnStep()
    {
        if (Run.IsPlaying && Body is { } body) body.Velocity = Steering.Movement;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var area = other.Owner;
        switch (area.Tag)
        {
            case ObjectTags.Slope: Steering.SpeedUp(); break;
            case ObjectTags.Chute: Mishaps.Fall(Loss.FellIn); break;
            case ObjectTags.Trap: Mishaps.Fall(Loss.Trapped); break;
            case ObjectTags.Ufo: Mishaps.Captured(); break;
            case ObjectTags.Hole: Mishaps.IntoHole(); break;
            case ObjectTags.LedgeDrop when Mishaps.Grounded: Mishaps.Drop(); break;
            case ObjectTags.Ground when !Mishaps.Grounded: Mishaps.Land(); break;
            case ObjectTags.Finish: Finish.Reach(); break;
            case ObjectTags.Checkpoint: Mishaps.RespawnAt(new Vector2(area.Position.X, area.Position.Y)); break;
            case ObjectTags.Danger: Mishaps.Scare(); break;
            case ObjectTags.NoDanger: Mishaps.Calm(); break;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Owner.Tag == ObjectTags.Slope) Steering.SlowDown();
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        var body = collision.Other;
        switch (body.Tag)
        {
            case ObjectTags.LedgeEdge when !Mishaps.Grounded: Mishaps.PassThroughEdge(body); break;
            case ObjectTags.Coin: Pickups.TakeCoin(body); break;
            case ObjectTags.Pillar: StartSequence(Steering.PushBack()); break;
            case ObjectTags.Creature or ObjectTags.Enemy: Mishaps.Caught(body); break;
            case ObjectTags.BallToRescue: Pickups.Rescue(body); break;
            case ObjectTags.TimePickup: Pickups.TakeTime(body); break;
        }
    }

    /// <summary>The countdown ran out: the ball stops where it is, sad, and the video's offer goes.</summary>
    private void TimeOver()
    {
        if (Animation is { } animation) animation.Enabled = false;
        TakeControls();
        WatchVideoButton?.SetActive(false);
        if (Body is { } body) body.Velocity = Vector2.Zero;
        if (Get<Sprite>() is { } sprite) sprite.Picture = SadBall;
    }

    /// <summary>Every way out of the stage, the stage again included: a finished stage's tally is settled first, so
    /// whichever key or button leaves keeps what it scored. Leaving the finished last stage then leaves the records as a new
    /// game would, so continue starts afresh. Every way out of a stage of the player's own but the stage again goes back
    /// to the scene that started it.</summary>
    internal void LeaveFor(string scene)
    {
        var again = scene == World.ActiveSceneName;
        if (Run.Own is { } own && !again) scene = own.WayBack;
        World.FindComponent<ResultTally>()?.Settle(again);
        if (!again && World.ActiveSceneName == StageCatalogue.LastStage.Scene && ResultPanel != null && ResultPanel.ActiveInHierarchy)
        {
            FreshStart.Store(World.Prefs);
        }
        ButtonStep.Go(World, Get<SoundSource>(), ClickSound, scene);
    }

    /// <summary>The HUD's Menu button: the pause panel while the stage runs, else straight back to the main menu.</summary>
    [SceneName("menuButton")]
    public void OpenMenu()
    {
        if (Run.IsPlaying && World.FindComponent<PauseTrigger>() is { StageRunning: true } pause) pause.Open();
        else ToMainMenu();
    }

    [SceneName("toMenu")]
    public void ToMainMenu() => LeaveFor(Launch.MainMenu);

    /// <summary>The replay button: the stage again from the start.</summary>
    [SceneName("replay")]
    public void Replay() => LeaveFor(World.ActiveSceneName);

    /// <summary>The watch-video and reward buttons: the rewarded video, or a request for one when none is loaded.</summary>
    [SceneName("showVideoRewarded")]
    public void ShowRewardedVideo() => World.Required<AdManager>(ObjectNames.AdManager).ShowRewardedVideo();

    /// <summary>The controls go dead and centred; the ball rolls on with the inputs it has.</summary>
    internal void TakeControls()
    {
        if (Controls is not { } controls) return;
        controls.Enabled = false;
        controls.Recentre();
    }

    internal void Play(SoundClip? clip) => GameSound.Play(World, Get<SoundSource>(), clip);

    /// <summary>The world the ball is in, for its parts.</summary>
    internal GameWorld Scene => World;
}
