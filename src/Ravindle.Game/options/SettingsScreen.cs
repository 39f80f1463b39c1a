using System.Numerics;
using Ravindle.Engine.Audio;
using Ravindle.Engine.Content;
using Ravindle.Engine.Core;
using Ravindle.Engine.UI;
using Ravindle.Game.Catalogue;
using Ravindle.Game.Hints;
using Ravindle.Game.Texts;

namespace Ravindle.Game.Options;

/// <summary>
/// The settings screen's root: one row per choice, made from the row template into a scrolling list as long as its
/// rows, each change saved at once (and, for the volumes, heard at once: the click plays at the new level); the data
/// folder and a way to open it; a way to see the first-time hints again.
/// </summary>
public sealed class SettingsScreen : OverlayPage
{
    /// <summary>Room for a caption grown to nearly twice its size; the list scrolls, so rows may be added.</summary>
    private const float RowHeight = 48f;

    [SceneName("row")]
    public Template? RowTemplate;
    [SceneName("rows")]
    public SceneObject? Rows;
    [SceneName("folderPath")]
    public SceneObject? FolderPathLabel;
    [SceneName("hintsAgain")]
    public SceneObject? HintsAgainButton;
    /// <summary>The footer; its text's <c>{version}</c> becomes the version the host gave.</summary>
    [SceneName("version")]
    public SceneObject? VersionLabel;
    private readonly List<(SettingChoice Choice, TextLabel? Caption, TextLabel Value)> shown = new();

    protected override void OnCreated()
    {
        if (RowTemplate != null && Rows != null)
        {
            var choices = SettingChoices.For(World);
            for (var i = 0; i < choices.Count; i++) AddRow(choices[i], i);
            if (Rows.Get<UiRect>() is { } list) list.Size = list.Size with { Y = choices.Count * RowHeight };
        }
        if (FolderPathLabel?.Get<TextLabel>() is { } folder) folder.Text = DataFolder ?? World.Text("settings_no_data_folder");
        if (VersionLabel?.Get<TextLabel>() is { } version) version.Text = version.Text.Replace("{version}", World.Game().Version ?? "");
        Refresh();
        // What changes under the screen (F11 goes through the settings) shows at once.
        World.Settings.Changed += Changed;
    }

    protected override void OnDestroyed() => World.Settings.Changed -= Changed;

    private void Changed(string key)
    {
        if (key == Languages.Key) Reword();
        Refresh();
    }

    /// <summary>A new language is spoken at once: the rows' captions and the labels by key say their words again.</summary>
    private void Reword()
    {
        foreach (var node in Owner.SelfAndDescendants())
            node.Get<TextLabel>()?.Reword();
        var choices = SettingChoices.For(World);
        for (var i = 0; i < shown.Count; i++)
            if (shown[i].Caption is { } caption) caption.Text = choices[i].Caption;
    }

    /// <summary>The first-time hints come back: the record of those seen is cleared, and the button says so.</summary>
    [SceneName("showHintsAgain")]
    public void ShowHintsAgain()
    {
        SeenHints.Clear(World.Prefs);
        if (HintsAgainButton?.FindChild("caption")?.Get<TextLabel>() is { } caption) caption.Text = World.Text("settings_hints_reset");
        GameSound.Play(World, Get<SoundSource>(), ClickSound);
    }

    [SceneName("openDataFolder")]
    public void OpenDataFolder()
    {
        if (DataFolder is { } folder) World.Game().Services.Web.OpenFolder(folder);
    }

    // The records' folder: the one a player backs up or carries to another machine.
    private string? DataFolder => World.Prefs.FilePath is { } file ? Path.GetDirectoryName(file) : null;

    private void AddRow(SettingChoice choice, int index)
    {
        var line = World.Instantiate(RowTemplate!, Rows);
        line.Name = "setting " + choice.Caption;
        if (line.Get<UiRect>() is { } rect) rect.AnchoredPosition = new Vector2(0f, -(index + 0.5f) * RowHeight);
        var caption = line.FindChild("caption")?.Get<TextLabel>();
        if (caption != null) caption.Text = choice.Caption;
        line.FindChild("less")?.Get<Button>()?.AddListener(() => Step(choice, -1));
        line.FindChild("more")?.Get<Button>()?.AddListener(() => Step(choice, +1));
        if (line.FindChild("value")?.Get<TextLabel>() is { } value) shown.Add((choice, caption, value));
    }

    private void Step(SettingChoice choice, int steps)
    {
        choice.Move(steps);
        Refresh();
        GameSound.Play(World, Get<SoundSource>(), ClickSound);
    }

    private void Refresh()
    {
        foreach (var (choice, _, value) in shown) value.Text = choice.Show();
    }
}
