using System.Globalization;
using System.Numerics;
using Ravindle.Engine.Animation;
using Ravindle.Engine.Audio;
using Ravindle.Engine.Content;
using Ravindle.Engine.Core;
using Ravindle.Engine.Physics;
using Ravindle.Engine.Rendering;
using Ravindle.Engine.Storage;
using Ravindle.Engine.Timing;
using Ravindle.Engine.UI;
using Ravindle.Game.Ads;
using Ravindle.Game.Catalogue;
using Ravindle.Game.Flow;
using Ravindle.Game.Hazards;

namespace Ravindle.Game.Ball;

/// <summary>
/// What touching things does to the ball, by the tag of what it touches: deaths and the respawn, drops from a
/// ledge and landings, pickups, rescues and the door, checkpoints, scares, and the finish. Also the replay and
/// watch-video buttons.
/// </summary>
public sealed partial class PlayerBall
{
    private const string BonusPopup = "bonus time caneva";
    private const int TimePickupSeconds = 8;

    /// <summary>The running respawn, so that a second death in the same step restarts it instead of adding one.</summary>
    private Sequence? respawn;

    protected override void OnTriggerEnter(Collider other)
    {
        var area = other.Owner;
        switch (area.Tag)
        {
            case "descent":
                SpeedUp();
                break;
            case "chute":
                Fall();
                Feedback?.Lost(Loss.FellIn);
                break;
            case "trap":
                Fall();
                Feedback?.Lost(Loss.Trapped);
                break;
            case "ufo":
                Captured();
                Feedback?.Lost(Loss.Captured);
                break;
            case "hole":
                IntoHole();
                Feedback?.Lost(Loss.FellIn);
                break;
            case "jump" when Grounded:
                Drop();
                break;
            case "ground" when !Grounded:
                Land();
                break;
            case "finish":
                Finish();
                break;
            case "save":
                startPosition = Planar(area);
                break;
            case "danger":
                anim?.SetTrigger("danger");
                break;
            case "no danger":
                if (anim != null && anim.CurrentStateName != "iddle") anim.SetTrigger("iddle");
                break;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Owner.Tag == "descent") SlowDown();
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        var body = collision.Other;
        switch (body.Tag)
        {
            case "check ground" when !Grounded:
                // The dropping ball goes through the ledge's edge; the landing makes it solid again.
                LedgeEdge = body;
                IgnoreGroundLimit(true);
                break;
            case "coin":
                TakeCoin(body);
                break;
            case "pillar":
                StartSequence(PushBall());
                break;
            case ObjectTags.Creature:
            case "ennemi":
                Caught(body);
                Feedback?.Lost(Loss.Caught);
                break;
            case "blue":
                Rescue(body);
                break;
            case "time":
                TakeTime(body);
                break;
        }
    }

    private void Fall()
    {
        TakeControls();
        anim?.SetTrigger("chute");
        if (Get<Sprite>() is { } sprite) sprite.SortingOrder = 1;
        Play(FallSound);
        StopBody(stopMoving: true);
        RestartRespawn();
        Glide();
        World.Game().BallDied = true;
    }

    private void Captured()
    {
        TakeControls();
        anim?.SetTrigger("chute");
        Play(CapturedSound);
        StopBody(stopMoving: true);
        RestartRespawn();
        inputX = 0f;
        inputY = 0f;
        World.Game().BallDied = true;
    }

    private void IntoHole()
    {
        TakeControls();
        if (Get<Sprite>() is { } sprite) sprite.Picture = SadBall;
        anim?.SetTrigger("chute");
        Play(FallSound);
        // The ball keeps its speed and rolls on over the hole while it shrinks.
        StopBody(stopMoving: false);
        Glide();
        RestartRespawn();
        World.Game().BallDied = true;
    }

    private void Drop()
    {
        Play(FallSound);
        // Steering still sets the velocity every step; gravity now pulls on top of it.
        if (rb != null) rb.GravityScale = 20f;
        TakeControls();
        Grounded = false;
    }

    private void Land()
    {
        if (rb != null) rb.GravityScale = 0f;
        if (Controls is { } controls) controls.Enabled = true;
        Grounded = true;
        IgnoreGroundLimit(false);
        Play(LandingSound);
    }

    private void Finish()
    {
        var stage = World.Prefs.GetInt(RecordKeys.PlayLevel, 0);
        var perfectKey = RecordKeys.StagePerfectPrefix + stage.ToString(CultureInfo.InvariantCulture);
        // Only the first perfect finish of a stage is recorded and checked.
        if (World.Prefs.GetString(perfectKey, "false") == "false" && !World.Game().BallDied)
        {
            World.Prefs.SetString(perfectKey, "true");
            World.Game().Reports.CheckPerfectFinishes();
        }
        if (World.Named<TextLabel>(ObjectNames.Result) is { } result) result.Text = "Good job!";
        World.Named<SoundSource>(ObjectNames.Music)?.Stop();
        Play(FinishSound);
        // Neither countdown ticks after this, so no time over can follow, and no video's seconds could count.
        foreach (var countdown in new[] { Timer, ShadowTimer })
        {
            countdown?.Get<Countdown>()?.StopSequences();
            countdown?.Get<Countdown>()?.WithdrawVideoOffer();
        }
        WatchVideoButton?.SetActive(false);
        Playing = false;
        // The run is over: the keys and the pad now move between the result panel's buttons.
        TakeControls();
        if (rb != null) rb.Velocity = Vector2.Zero;
        foreach (var creature in World.FindAllWithTag(ObjectTags.Creature))
            if (creature.Get<CircleCollider>() is { } collider) collider.Enabled = false;
        ResultPanel?.SetActive(true);
        // The tally scores the shadow countdown: time pickups count, the video's seconds do not.
        World.Game().OriginalTime = ShadowTimer?.Get<Countdown>()?.Seconds ?? 0;
        World.Log.Line("score.originalTime = " + World.Game().OriginalTime.ToString(CultureInfo.InvariantCulture));
        // The finish goes to disk now rather than with the next batch; the tally's records follow with its scene change.
        World.Prefs.SaveSoon();
    }

    private void TakeCoin(SceneObject taken)
    {
        Coins++;
        if (CoinLabel?.Get<TextLabel>() is { } label) label.Text = Coins.ToString(CultureInfo.InvariantCulture);
        Play(CoinSound);
        if (taken.Get<BoxCollider>() is { } collider) collider.Enabled = false;
        PlayTakenAnimation(taken);
        Count(RecordKeys.CoinsCollected);
        World.Game().Reports.CheckCoins();
    }

    private void Caught(SceneObject creature)
    {
        World.Log.Line("okiiiiiiiiiii");
        foreach (var target in World.FindAllWithTag(ObjectTags.Target)) target.SetActive(false);
        anim?.SetTrigger("dead");
        if (Get<CircleCollider>() is { } body) body.Enabled = false;
        TakeControls();
        GameSound.Play(World, creature.Get<SoundSource>(), CaughtSound);
        RestartRespawn();
        Glide();
    }

    private void Rescue(SceneObject saved)
    {
        BallsRescued++;
        startPosition = Planar(saved);
        Play(RescueSound);
        if (ballSavedText != null)
            ballSavedText.Text = BallsRescued.ToString(CultureInfo.InvariantCulture) + "/" + BallsToRescue.ToString(CultureInfo.InvariantCulture);
        if (saved.Get<Sprite>() is { } sad) sad.Enabled = false;
        if (saved.Get<BoxCollider>() is { } collider) collider.Enabled = false;
        if (saved.Child(0)?.Get<Sprite>() is { } happy) happy.Picture = HappyRescuedBall;
        World.Destroy(saved, 1);
        CheckResult();
        Count(RecordKeys.BallsSaved);
        World.Game().Reports.CheckBallsSaved();
    }

    private void TakeTime(SceneObject pickup)
    {
        foreach (var countdown in new[] { Timer, ShadowTimer })
            if (countdown?.Get<Countdown>() is { } clock) clock.Seconds += TimePickupSeconds;
        var position = Owner.Position;
        World.Instantiate(World.Resources.Template(BonusPopup), position, 0f);
        Play(CoinSound);
        if (pickup.Get<CircleCollider>() is { } collider) collider.Enabled = false;
        PlayTakenAnimation(pickup);
    }

    /// <summary>Opens the door on the rescue that brings the count to exactly the stage's number.</summary>
    private void CheckResult()
    {
        if (BallsRescued != BallsToRescue || ExitDoor == null) return;
        Door.Open(ExitDoor, OpenedDoor);
    }

    /// <summary>The replay button: the stage again from the start.</summary>
    [SceneName("replay")]
    public void Replay() => ButtonStep.Go(World, Get<SoundSource>(), ClickSound, World.ActiveSceneName);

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

    private void StopBody(bool stopMoving)
    {
        if (Get<CircleCollider>() is { } body) body.Enabled = false;
        if (rb == null) return;
        rb.GravityScale = 0f;
        if (stopMoving) rb.Velocity = Vector2.Zero;
    }

    private void RestartRespawn()
    {
        respawn?.Stop();
        respawn = StartSequence(Respawn());
    }

    private void Glide()
    {
        StartSequence(StopRollingX());
        StartSequence(StopRollingY());
    }

    private void IgnoreGroundLimit(bool ignore)
    {
        if (LedgeEdge?.Get<Collider>() is { } edge && Get<CircleCollider>() is { } body)
            World.Physics.IgnoreCollision(edge, body, ignore);
    }

    /// <summary>A taken pickup plays its animation and is gone a second later.</summary>
    private void PlayTakenAnimation(SceneObject taken)
    {
        if (taken.Get<Animator>() is { } animation) animation.Enabled = true;
        World.Destroy(taken, 1);
    }

    private void Count(string key) => World.Prefs.SetInt(key, RecordMath.Add(World.Prefs.GetInt(key, 0), 1));

    private void Play(SoundClip? clip) => GameSound.Play(World, Get<SoundSource>(), clip);

    private static Vector2 Planar(SceneObject placed) => new(placed.Position.X, placed.Position.Y);
}
