using System.Globalization;
using System.Numerics;
using Ravindle.Engine.Audio;
using Ravindle.Engine.Content;
using Ravindle.Engine.Core;
using Ravindle.Engine.Timing;
using Ravindle.Engine.UI;
using Ravindle.Game.Catalogue;
using Ravindle.Game.Options;
using Ravindle.Game.Packs;
using Ravindle.Game.Texts;

namespace Ravindle.Game.Menus;

/// <summary>
/// The stage select: one entry per stage of the catalogue, in play order, with its number and name, its lock, stars
/// and best score, the first of each world under the world's name; then, as worlds of their own, the player's ready
/// stages and each pack (<see cref="PackLibrary"/>), whose records are their own. A moment after opening it scrolls to
/// the stage to play next, or to the pack stage last started, which the keys then start from. A locked entry shakes,
/// ticks and says which stage opens it.
/// </summary>
[SceneName("levelsScript")]
public sealed class StageSelect : Component
{
    /// <summary>The stage select's scene.</summary>
    public const string SceneName = "levels";

    /// <summary>Stage pictures are sprites named by this and the stage's scene.</summary>
    public const string BackgroundPrefix = "back/";

    /// <summary>A made stage's card shows its world's picture for made stages, named by this and the world's number.</summary>
    public const string MadeStagePicture = "made-stage-world-";

    private const double SnapDelay = 0.3;
    private const double LockedNoticeSeconds = 1.6;

    [SceneName("entryTemplate")]
    public SceneObject? EntryTemplate;
    [SceneName("scrollRect")]
    public ScrollView? List;
    private SceneObject? objectCurrent;
    private SceneObject? snapTarget;

    /// <summary>The entry of the highest unlocked stage of the catalogue.</summary>
    internal SceneObject? CurrentEntry => objectCurrent;
    [SceneName("scrollViewObject")]
    public SceneObject? ListObject;
    [SceneName("contentPanel")]
    public UiRect? Content;
    [SceneName("lockedSound")]
    public SoundClip? LockedSound;
    [SceneName("lockedNotice")]
    public Label? LockedNotice;
    // The catalogue's entries by stage number, with the number each shows.
    private readonly List<(SceneObject Entry, string Name)> entries = new();
    private Sequence? shaking;
    private Sequence? notice;

    protected override void OnStart() => Populate();

    private void Populate()
    {
        if (EntryTemplate == null) return;
        var texts = StageTexts.Of(World);
        var current = World.Prefs.GetInt(RecordKeys.CurrentLevel, 0);
        var number = 0;
        foreach (var (world, w) in StageCatalogue.Worlds.Select((world, w) => (world, w)))
            foreach (var stage in world.Stages)
                AddCatalogueEntry(EntryTemplate, number++, stage, texts.Name(stage), stage == world.Stages[0] ? texts.World(w) : null, current);
        var lastStarted = PackPlay.In(World).LastStarted;
        foreach (var pack in World.Game().Packs.Read(World.Text("levels_my_stages")))
            for (var place = 0; place < pack.Stages.Length; place++)
            {
                var entry = AddPackEntry(EntryTemplate, pack, place);
                if (pack.Stages[place].Key == lastStarted) snapTarget = entry;
            }
        snapTarget ??= objectCurrent;
        StartSequence(ScrollToCurrent());
    }

    private void AddCatalogueEntry(SceneObject template, int i, CatalogueStage stage, string name, string? world, int current)
    {
        var number = stage.Title.Replace("level", "", StringComparison.Ordinal);
        var card = StageCard.Make(World, template, Owner, i.ToString(CultureInfo.InvariantCulture),
            World.Resources.Sprite(BackgroundPrefix + stage.Scene), number, name, world);
        entries.Add((card.Entry, number.Trim()));
        if (i > current) card.Locked();
        else if (i == current) objectCurrent = card.Entry;
        else card.Finished(World.Game().Records.StarsEarned(i), World.Game().Records.BestScore(i));
        BestRunEntry.Show(World, card.Entry.FindChild("best time"), card.Entry.FindChild("watch"), i < current ? World.Game().Runs?.Best(stage.Scene) : null);
        card.Open?.AddListener(() => ClickStage(i, stage.Scene));
    }

    /// <summary>A pack stage's entry, its button named by the pack's id and the stage's number in it ("packs/ann/3").</summary>
    private SceneObject AddPackEntry(SceneObject template, StagePack pack, int place)
    {
        var stage = pack.Stages[place];
        var number = (place + 1).ToString(CultureInfo.InvariantCulture);
        var card = StageCard.Make(World, template, Owner, pack.Id + "/" + number,
            World.Resources.Sprite(MadeStagePicture + stage.Stage.World.ToString(CultureInfo.InvariantCulture)), number, stage.Stage.Name,
            place == 0 ? pack.Name : null);
        var finished = PackRecords.Finished(World.Prefs, stage);
        if (!PackRecords.Open(World.Prefs, pack, place)) card.Locked();
        else if (finished) card.Finished(PackRecords.StarsEarned(World.Prefs, stage), PackRecords.Best(World.Prefs, stage));
        BestRunEntry.Show(World, card.Entry.FindChild("best time"), card.Entry.FindChild("watch"), finished ? World.Game().Runs?.Best(stage) : null,
            run => PackPlay.In(World).Watch(stage, run));
        card.Open?.AddListener(() =>
        {
            if (!PackRecords.Open(World.Prefs, pack, place))
            {
                // As in the catalogue, by the number of the stage before in its world.
                ShowLocked(card.Entry, World.Text("stages_locked", place.ToString(CultureInfo.InvariantCulture)));
                return;
            }
            ListObject?.SetActive(false);
            PackPlay.In(World).Play(pack, place);
        });
        return card.Entry;
    }

    private void ClickStage(int stage, string nameStage_id)
    {
        if (World.Prefs.GetInt(RecordKeys.CurrentLevel, 0) < stage)
        {
            // Stages open in order, so the stage before a locked one is the one that opens it.
            ShowLocked(entries[stage].Entry, stage == 0 ? null : World.Text("stages_locked", entries[stage - 1].Name));
            return;
        }
        ListObject?.SetActive(false);
        World.Prefs.SetInt(RecordKeys.PlayLevel, stage);
        World.LoadScene(nameStage_id);
    }

    private IEnumerator<Wait?> ScrollToCurrent()
    {
        yield return Wait.Seconds(SnapDelay);
        if (snapTarget?.Get<UiRect>() is not { } target) yield break;
        SnapTo(target);
        if (snapTarget.Child(2)?.Get<Button>() is { } open) World.Ui.Focus.Suggest(open);
    }

    /// <param name="opensIt">Which stage opens it, shown a moment; null shows nothing.</param>
    private void ShowLocked(SceneObject entry, string? opensIt)
    {
        GameSound.Play(World, Get<SoundSource>(), LockedSound);
        // A shake runs to its end, so the parts come back to rest where they started.
        if (shaking is not { IsRunning: true } && !PlayerSettings.ReducedMotion.Read(World.Settings)) shaking = StartSequence(EntryShake.Run(entry));
        if (LockedNotice == null || opensIt == null) return;
        notice?.Stop();
        notice = StartSequence(showNotice(opensIt));
    }

    private IEnumerator<Wait?> showNotice(string text)
    {
        LockedNotice!.Text = text;
        LockedNotice.Owner.SetActive(true);
        yield return Wait.Seconds(LockedNoticeSeconds);
        LockedNotice.Owner.SetActive(false);
    }

    /// <summary>Scrolls so that the target's pivot comes to the content panel's anchor point; only the horizontal distance counts.</summary>
    public void SnapTo(UiRect target)
    {
        if (Content == null || List == null) return;
        World.Ui.UpdateLayout();
        var p = Content.Owner.Position;
        var q = target.Owner.Position;
        var view = List.Owner;
        var a = view.InverseTransformPoint(new Vector3(p.X, 2 * p.Y, 0));
        var b = view.InverseTransformPoint(new Vector3(q.X, 2 * p.Y, 0));
        Content.AnchoredPosition = new Vector2(a.X - b.X, a.Y - b.Y);
    }

    /// <summary>The scenes this list's way back names; neither holds more than a hop to the main menu.</summary>
    [SceneName("goBackToMainScript")]
    public void ToMainMenu() => World.LoadScene("HomeSene");
}
