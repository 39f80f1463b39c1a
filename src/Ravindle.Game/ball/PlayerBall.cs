using System.Numerics;
using Ravindle.Engine.Animation;
using Ravindle.Engine.Audio;
using Ravindle.Engine.Content;
using Ravindle.Engine.Core;
using Ravindle.Engine.Physics;
using Ravindle.Engine.Rendering;
using Ravindle.Engine.Timing;
using Ravindle.Engine.UI;
using Ravindle.Game.Ads;
using Ravindle.Game.Catalogue;
using Ravindle.Game.Flow;
using Ravindle.Game.Pause;

namespace Ravindle.Game.Ball;

/// <summary>
/// The player's ball on "red ball": the stage start, steering and spin from the joystick, the glide to a halt,
/// the pillar push, the respawn and the way back to the menu. What touching things does lives beside it.
/// </summary>
[SceneName("ballC")]
[IgnoredLegacyFields("replayButton")]
public sealed partial class PlayerBall : Component
{
    [SceneName("joy")]
    public Joystick? Joystick;
    private float inputX;
    private float inputY;
    public Vector2 Speed = new(4f, 4f);
    private Vector2 movement;
    public bool Playing;
    public bool Grounded;
    public float SpinSpeed;
    public int BallsRescued;
    [SceneName("ballToSave")]
    public int BallsToRescue;
    public int Coins;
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
    private Vector2 startPosition;
    [SceneName("scoreImage")]
    public SceneObject? ResultPanel;
    [SceneName("groundLimit")]
    public SceneObject? LedgeEdge;
    [SceneName("door")]
    public SceneObject? ExitDoor;
    [Transient]
    public SceneObject? Timer;
    [Transient]
    public SceneObject? ShadowTimer;
    [SceneName("coinText")]
    public SceneObject? CoinLabel;
    [SceneName("watch_video")]
    public SceneObject? WatchVideoButton;
    private Animator? anim;
    private RichLabel? ballSavedText;
    private Rigidbody? rb;
    private bool pushed;
    private AdManager? admanager;
    private CatalogueStage? levelActuel;

    /// <summary>The joystick input the ball rolls on, which the glide steps down.</summary>
    internal Vector2 RollInput => new(inputX, inputY);

    internal Vector2 Movement => movement;

    internal Vector2 StartPosition => startPosition;

    /// <summary>A pillar's push is on: steering is suspended.</summary>
    internal bool Pushed => pushed;

    protected override void OnStart()
    {
        if (Get<SoundSource>() is { } source) source.Enabled = World.Game().Records.SoundOn;
        admanager = World.Named<AdManager>(ObjectNames.AdManager);
        var stage = World.Prefs.GetInt(RecordKeys.PlayLevel, 0);
        World.Game().SendStageStart(stage);

        Playing = true;
        startPosition = Planar(Owner);
        Coins = 0;
        Grounded = true;

        anim = Get<Animator>();
        ballSavedText = World.Named<RichLabel>(ObjectNames.BallsSaved);

        Timer = World.Named(ObjectNames.Timer);
        if (Timer != null)
        {
            // The copy is the shadow countdown: it ticks in step but never ends the stage, and the tally scores it.
            ShadowTimer = World.Instantiate(Timer);
            if (ShadowTimer.Get<Countdown>() is { } shadow) shadow.IsReal = false;
            if (Timer.Get<Countdown>() is { } real) real.IsReal = true;
        }

        World.Prefs.SetString(RecordKeys.Level, World.ActiveSceneName);

        levelActuel = StageCatalogue.StageAt(stage);
        if (World.Named<TextLabel>(ObjectNames.Result) is { } title) title.Text = levelActuel.Title;

        SpinSpeed = 350f;
        rb = Get<Rigidbody>();
        World.Game().BallDied = false;
    }

    protected override void OnFrame()
    {
        if (Playing && !pushed) Steer();
        EscapeRule();
    }

    protected override void OnStep()
    {
        if (Playing && rb != null) rb.Velocity = movement;
    }

    private void Steer()
    {
        // At rest the joystick reads zero and the ball rolls on its last input until the glide steps it down.
        if (Joystick != null && Joystick.Direction.LengthSquared() >= 1e-10f)
        {
            inputX = Joystick.Direction.X;
            inputY = Joystick.Direction.Y;
        }
        movement = new Vector2(Speed.X * inputX, Speed.Y * inputY);

        var spin = 2f * MathF.Abs(inputX) > MathF.Abs(inputY) ? inputX : inputY;
        // Clockwise for a positive input; the engine turns counter-clockwise for positive degrees.
        Owner.Rotate(-(World.FrameTime * SpinSpeed * spin));

        WatchVideoButton?.SetActive(admanager != null && admanager.RewardReady);
    }

    private void EscapeRule()
    {
        // While the stage runs the back key pauses it (PauseTrigger); after the finish and at time over it leaves.
        if (Playing || !BackKey.Pressed(World)) return;
        LeaveFor(Launch.MainMenu);
    }

    /// <summary>Leaves the stage as the back key does: the finished last stage leaves the records as a new game would,
    /// so continue starts afresh; any other leaving touches no record.</summary>
    internal void LeaveFor(string scene)
    {
        if (World.ActiveSceneName == StageCatalogue.LastStage.Scene && ResultPanel != null && ResultPanel.ActiveInHierarchy)
        {
            FreshStart.Store(World.Prefs);
        }
        ButtonStep.Go(World, Get<SoundSource>(), ClickSound, scene);
    }

    /// <summary>The HUD's Menu button: the pause panel while the stage runs, else straight back to the main menu.</summary>
    [SceneName("menuButton")]
    public void OpenMenu()
    {
        if (Playing && World.FindComponent<PauseTrigger>() is { StageRunning: true } pause) pause.Open();
        else ToMainMenu();
    }

    public void SpeedUp()
    {
        SpinSpeed += 100f;
        Speed += new Vector2(2f, 2f);
    }

    public void SlowDown()
    {
        SpinSpeed -= 100f;
        Speed -= new Vector2(2f, 2f);
    }

    /// <summary>Steps the horizontal input down to zero, 0.2 every 0.12 s.</summary>
    public IEnumerator<Wait?> StopRollingX() => StepDown(horizontal: true, pause: 0.12);

    /// <summary>Steps the vertical input down to zero, 0.2 every 0.2 s.</summary>
    public IEnumerator<Wait?> StopRollingY() => StepDown(horizontal: false, pause: 0.2);

    private IEnumerator<Wait?> StepDown(bool horizontal, double pause)
    {
        var start = horizontal ? inputX : inputY;
        if (start == 0f) yield break;
        // The sign is fixed once; single-precision steps of 0.2 leave a residue that only the sixth step clears.
        var step = start > 0f ? -0.2f : 0.2f;
        for (float i = 0; i < 10; i++)
        {
            var next = (horizontal ? inputX : inputY) + step;
            var done = step < 0f ? next <= 0f : next >= 0f;
            if (done) next = 0f;
            if (horizontal) inputX = next;
            else inputY = next;
            if (done) yield break;
            yield return Wait.Seconds(pause);
        }
    }

    /// <summary>A pillar knocks the ball back down-left for half a second, steering suspended.</summary>
    internal IEnumerator<Wait?> PushBall()
    {
        pushed = true;
        movement = new Vector2(-3f, -3f);
        yield return Wait.Seconds(0.5);
        pushed = false;
        movement = Vector2.Zero;
    }

    /// <summary>The respawn after a death: back at the start point 2.5 s later, unless the stage is over by then.</summary>
    internal IEnumerator<Wait?> Respawn()
    {
        yield return Wait.Seconds(2.5);
        if (!Playing) yield break;
        Owner.Position = new Vector3(startPosition.X, startPosition.Y, 0f);
        anim?.SetTrigger("iddle");
        Owner.LocalScale = new Vector3(0.22f, 0.22f, 0f);
        if (rb != null) rb.GravityScale = 0f;
        if (Get<CircleCollider>() is { } body) body.Enabled = true;
        if (Get<Sprite>() is { } sprite)
        {
            sprite.Picture = HappyBall;
            sprite.SortingOrder = 50;
        }
        foreach (var creature in World.FindAllWithTag(ObjectTags.Creature))
            if (creature.Get<CircleCollider>() is { } collider) collider.Enabled = true;
        if (Controls is { } controls) controls.Enabled = true;
        Feedback?.Returned(startPosition);
    }

    private FailureFeedback? Feedback => Get<FailureFeedback>();

    /// <summary>The stage's joystick by its object's name: deaths, drops and the respawn reach it this way.</summary>
    private Joystick? Controls => World.Named<Joystick>(ObjectNames.Joystick);

    [SceneName("toMenu")]
    public void ToMainMenu() => ButtonStep.Go(World, Get<SoundSource>(), ClickSound, Launch.MainMenu);
}
