using Ravindle.Engine.Content;
using Ravindle.Engine.Core;
using Ravindle.Engine.UI;
using Ravindle.Game.Ball;
using Ravindle.Game.Catalogue;
using Ravindle.Game.Options;
using Ravindle.Game.Hazards;

using Ravindle.Game.Texts;

namespace Ravindle.Game.Hints;

/// <summary>
/// In the stage HUD: the first time the ball meets a mechanic, a card in the top band explains it in one line with
/// its picture, for a few seconds or until clicked. One card at a time; a hint met while another shows waits its
/// turn. It names the pad's buttons while the pad is in use, else the keys. It reads where things are and what the
/// player uses, and nothing else, so play and replays are the same with hints or without.
/// The "Show hints" setting turns them off; a run's end takes the card away.
/// </summary>
public sealed class HintCards : Component
{
    [SceneName("book")]
    public HintBook? Book;
    [SceneName("card")]
    public SceneObject? Card;
    [SceneName("picture")]
    public SceneObject? Picture;
    [SceneName("text")]
    public SceneObject? Text;
    public float ShowSeconds = 5f;

    private readonly List<(Hint Hint, List<SceneObject> Things)> waiting = [];
    private SceneObject? ball;
    private float shownFor;
    private Hint? showing;

    protected override void OnStart()
    {
        if (Book == null || !PlayerSettings.ShowHints.Read(World.Settings)) return;
        // The scene names the base book; its translation holds the same hints in the player's words.
        Book = HintBook.Named(World.Resources, Languages.BookName(World, Book.Name));
        ball = World.Named(ObjectNames.RedBall);
        // What each hint is met by is found once: later the frames only measure how far the ball is.
        var everything = World.AllObjects.ToList();
        var seen = SeenHints.Read(World.Prefs, Book.Hints.Select(hint => hint.Id));
        foreach (var hint in Book.Hints)
        {
            if (seen.Contains(hint.Id)) continue;
            var things = everything.Where(hint.Meet.Matches).ToList();
            if (hint.Meet.AtStart || things.Count > 0) waiting.Add((hint, things));
        }
    }

    protected override void OnFrame()
    {
        // Once the run is over (the finish, time over) the top band belongs to its outcome.
        if (!World.Game().Stage.IsPlaying)
        {
            Dismiss();
            return;
        }
        if (showing != null)
        {
            Say(showing);
            shownFor += World.FrameTime;
            if (shownFor >= ShowSeconds) Dismiss();
            return;
        }
        var met = waiting.FindIndex(Met);
        if (met < 0) return;
        Show(waiting[met].Hint);
        waiting.RemoveAt(met);
    }

    /// <summary>The card's button: the hint goes at once.</summary>
    [SceneName("dismiss")]
    public void Dismiss()
    {
        showing = null;
        Card?.SetActive(false);
    }

    private bool Met((Hint Hint, List<SceneObject> Things) entry)
    {
        if (entry.Hint.Meet.AtStart) return true;
        if (ball == null || Book == null) return false;
        return entry.Things.Any(thing => !thing.IsDestroyed && thing.ActiveInHierarchy
            && Easing.PlaneDistance(ball.Position, thing.Position) <= Book.Reach);
    }

    private void Show(Hint hint)
    {
        SeenHints.Add(World.Prefs, hint.Id);
        Say(hint);
        if (Picture?.Get<Image>() is { } image) image.Sprite = hint.Picture;
        Card?.SetActive(true);
        showing = hint;
        shownFor = 0f;
    }

    /// <summary>The hint in the words of what the player uses now, which may change while it shows.</summary>
    private void Say(Hint hint)
    {
        if (Text?.Get<TextLabel>() is { } label) label.Text = ButtonPrompt.Fill(World, World.Input.PadInUse ? hint.PadText : hint.Text);
    }
}
