using System.Numerics;
using Ravindle.Engine.Audio;
using Ravindle.Engine.Content;
using Ravindle.Engine.Core;
using Ravindle.Engine.Input;
using Ravindle.Engine.UI;
using Ravindle.Game.Ball;
using Ravindle.Game.Catalogue;
using Ravindle.Game.Flow;
using Ravindle.Game.Menus;
using Ravindle.Game.Options;
using Ravindle.Game.Texts;

namespace Ravindle.Game.Pause;

/// <summary>
/// The pause panel's root. It runs while the game stands still: it slides the panel in and fades the stage down,
/// resumes on the pause keys, shows the controls page on F1, and carries out its buttons. The panel owns the pause:
/// when it goes, by resuming or with the scene it leaves, the game moves on again.
/// </summary>
public sealed class PauseMenu : Component, IRunsWhilePaused
{
    /// <summary>Frames the panel takes to come in.</summary>
    private const int OpeningFrames = 12;
    private const float SlideFrom = -80f;

    [SceneName("backdrop")]
    public SceneObject? Backdrop;
    [SceneName("panel")]
    public SceneObject? Panel;
    [SceneName("click")]
    public SoundClip? ClickSound;
    [SceneName("controls")]
    public Template? ControlsTemplate;
    /// <summary>Where the keys start: the way back into the stage.</summary>
    [SceneName("firstFocus")]
    public SceneObject? FirstFocus;
    private int shownFrames;
    private float backdropAlpha;
    private bool closing;

    protected override void OnCreated()
    {
        if (World.Game().Watching.InProgress) ShowWatching();
        if (Backdrop?.Get<Image>() is { } shade) backdropAlpha = shade.Color.A;
        ShowOpening();
        if (FirstFocus?.Get<Button>() is { } first) World.Ui.Focus.Suggest(first);
    }

    protected override void OnFrame()
    {
        if (closing) return;
        if (shownFrames < OpeningFrames)
        {
            shownFrames++;
            ShowOpening();
        }
        // A page over the panel (settings, controls) takes the keys first.
        if (OverlayPage.AnyOpen(World)) return;
        if (PauseKeys.Pressed(World.Input)) Resume();
        else if (World.Input.WasPressed(Key.F1) && ControlsTemplate != null) OverlayButton.Open(World, ControlsTemplate);
    }

    protected override void OnDestroyed() => World.Paused = false;

    [SceneName("resume")]
    public void Resume()
    {
        if (closing) return;
        closing = true;
        GameSound.Play(World, Get<SoundSource>(), ClickSound);
        World.Destroy(Owner);
    }

    /// <summary>The stage again from its start, as the replay button loads it.</summary>
    [SceneName("restart")]
    public void Restart() => Leave(ball => ball.Replay());

    [SceneName("stages")]
    public void ToStages()
    {
        if (World.Game().Watching.InProgress) World.Game().Watching.Stop();
        else Leave(ball => ball.LeaveFor(StageSelect.SceneName));
    }

    [SceneName("mainMenu")]
    public void ToMainMenu() => Leave(ball => ball.LeaveFor(Launch.MainMenu));

    private void Leave(Action<PlayerBall> go)
    {
        if (closing || World.Named<PlayerBall>(ObjectNames.RedBall) is not { } ball) return;
        closing = true;
        go(ball);
    }

    /// <summary>Over a watched run the way out is back to the game; a restart or the main menu would leave the run
    /// for a game on a copy of the records.</summary>
    private void ShowWatching()
    {
        foreach (var name in new[] { "restart", "main menu" }) Owner.FindChild("panel/" + name)?.SetActive(false);
        if (Owner.FindChild("panel/stages/caption")?.Get<TextLabel>() is { } caption)
        {
            // Keyed too, for the caption may be made after this and take its own key's words.
            caption.TextKey = "pause_stop_watching";
            caption.Reword();
        }
        // The three that stay close up in the middle of the panel, with no gaps where the others were.
        var rows = new[] { ("resume", 40f), ("pause settings", -60f), ("stages", -160f) };
        foreach (var (name, y) in rows)
            if (Owner.FindChild("panel/" + name)?.Get<UiRect>() is { } rect) rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, y);
    }

    /// <summary>An ease-out slide and fade, by the panel's own frames: the game clock stands still.</summary>
    private void ShowOpening()
    {
        var t = shownFrames / (float)OpeningFrames;
        var eased = 1f - (1f - t) * (1f - t);
        if (Panel?.Get<UiRect>() is { } rect) rect.AnchoredPosition = new Vector2(0f, SlideFrom * (1f - eased));
        if (Backdrop?.Get<Image>() is { } shade) shade.Color = shade.Color.WithAlpha(backdropAlpha * eased);
    }
}
