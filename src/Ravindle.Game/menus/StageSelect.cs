using System.Globalization;
using System.Numerics;
using Ravindle.Engine.Audio;
using Ravindle.Engine.Content;
using Ravindle.Engine.Core;
using Ravindle.Engine.Timing;
using Ravindle.Engine.UI;
using Ravindle.Game.Catalogue;
using Ravindle.Game.Options;
using Ravindle.Game.Texts;

namespace Ravindle.Game.Menus;

/// <summary>
/// The stage select: one entry per stage of the catalogue, in play order, with its number and name, its lock, stars
/// and best score, the first of each world under the world's name; a moment after opening it scrolls to the stage to
/// play next, which the keys then start from. A locked entry shakes, ticks and says which stage opens it.
/// </summary>
[SceneName("levelsScript")]
public sealed class StageSelect : Component
{
    /// <summary>The stage select's scene.</summary>
    public const string SceneName = "levels";

    /// <summary>Stage pictures are sprites named by this and the stage's scene.</summary>
    public const string BackgroundPrefix = "back/";

    private const float BackgroundAlpha = 0.7f;
    private const double SnapDelay = 0.3;
    private const double LockedNoticeSeconds = 1.6;

    [SceneName("entryTemplate")]
    public SceneObject? EntryTemplate;
    [SceneName("scrollRect")]
    public ScrollView? List;
    private SceneObject? objectCurrent;

    /// <summary>The entry of the highest unlocked stage, which the list scrolls to.</summary>
    internal SceneObject? CurrentEntry => objectCurrent;
    [SceneName("scrollViewObject")]
    public SceneObject? ListObject;
    [SceneName("contentPanel")]
    public UiRect? Content;
    [SceneName("lockedSound")]
    public SoundClip? LockedSound;
    [SceneName("lockedNotice")]
    public Label? LockedNotice;
    private readonly List<(SceneObject Entry, string Name)> entries = new();
    private Sequence? shaking;
    private Sequence? notice;

    protected override void OnStart() => Populate();

    private void Populate()
    {
        var texts = StageTexts.Of(World);
        var number = 0;
        foreach (var (world, w) in StageCatalogue.Worlds.Select((world, w) => (world, w)))
            foreach (var stage in world.Stages)
            {
                var entry = CreateEntry(number++, stage.Scene, stage.Title.Replace("level", "", StringComparison.Ordinal));
                Name(entry, texts.Name(stage), stage == world.Stages[0] ? texts.World(w) : null);
            }
        StartSequence(ScrollToCurrent());
    }

    /// <summary>The stage's name on its card, and over the first card of a world the world's name.</summary>
    private static void Name(SceneObject? entry, string name, string? world)
    {
        if (entry?.FindChild("name plate/name")?.Get<TextLabel>() is { } label) label.Text = name;
        if (world == null || entry?.FindChild("world") is not { } heading) return;
        heading.SetActive(true);
        if (heading.Get<TextLabel>() is { } title) title.Text = world;
    }

    private SceneObject? CreateEntry(int i, string nameStage_id, string nameStage)
    {
        if (EntryTemplate == null) return null;
        var entry = World.Instantiate(EntryTemplate, Owner);
        entry.LocalScale = Vector3.One;
        entries.Add((entry, nameStage.Trim()));

        if (entry.Child(0)?.Get<Image>() is { } background)
        {
            background.Color = background.Color with { A = BackgroundAlpha };
            background.Sprite = World.Resources.Sprite(BackgroundPrefix + nameStage_id);
        }
        var button = entry.Child(2);
        if (button != null) button.Name = i.ToString(CultureInfo.InvariantCulture);

        var info = entry.Child(1);
        var lockMark = info?.Child(2);
        var stars = info?.Child(3);
        var star1 = stars?.FindChild("stars1");
        var star2 = stars?.FindChild("stars2");
        var star3 = stars?.FindChild("stars3");
        foreach (var mark in new[] { star2, lockMark, star1, star3 }) mark?.SetActive(false);
        if (info?.FindChild("number")?.Get<TextLabel>() is { } label) label.Text = nameStage;

        var current = World.Prefs.GetInt(RecordKeys.CurrentLevel, 0);
        if (i > current) lockMark?.SetActive(true);
        else if (i == current) objectCurrent = entry;
        else
        {
            var earned = World.Game().Records.StarsEarned(i);
            if (earned >= 1) star2?.SetActive(true);
            if (earned >= 2) star1?.SetActive(true);
            if (earned >= 3) star3?.SetActive(true);
            if (entry.Child(3)?.Get<TextLabel>() is { } best)
                best.Text = World.Game().Records.BestScore(i).ToString(CultureInfo.InvariantCulture);
        }
        BestRunEntry.Show(World, entry.FindChild("best time"), entry.FindChild("watch"), i < current ? nameStage_id : null);
        button?.Get<Button>()?.AddListener(() => ClickStage(i, nameStage_id));
        return entry;
    }

    private void ClickStage(int stage, string nameStage_id)
    {
        if (World.Prefs.GetInt(RecordKeys.CurrentLevel, 0) < stage)
        {
            ShowLocked(stage);
            return;
        }
        ListObject?.SetActive(false);
        World.Prefs.SetInt(RecordKeys.PlayLevel, stage);
        World.LoadScene(nameStage_id);
    }

    private IEnumerator<Wait?> ScrollToCurrent()
    {
        yield return Wait.Seconds(SnapDelay);
        if (objectCurrent?.Get<UiRect>() is not { } target) yield break;
        SnapTo(target);
        if (objectCurrent.Child(2)?.Get<Button>() is { } open) World.Ui.Focus.Suggest(open);
    }

    /// <summary>Stages open in order, so the stage before a locked one is the one that opens it.</summary>
    private void ShowLocked(int stage)
    {
        GameSound.Play(World, Get<SoundSource>(), LockedSound);
        // A shake runs to its end, so the parts come back to rest where they started.
        if (shaking is not { IsRunning: true } && !PlayerSettings.ReducedMotion.Read(World.Settings)) shaking = StartSequence(EntryShake.Run(entries[stage].Entry));
        if (LockedNotice == null || stage == 0) return;
        notice?.Stop();
        notice = StartSequence(showNotice(World.Text("stages_locked", entries[stage - 1].Name)));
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
