using System.Numerics;
using Ravindle.Engine.Audio;
using Ravindle.Engine.Content;
using Ravindle.Engine.Core;
using Ravindle.Engine.UI;
using Ravindle.Game.catalogue;
using Ravindle.Game.flow;

namespace Ravindle.Game.settings;

/// <summary>
/// The settings screen's root: one row per choice, made from the row template, each change saved at once (and, for
/// the volumes, heard at once: the click plays at the new level); the data folder and a way to open it. The back key
/// or Back closes it, back to what opened it. It runs while a paused stage stands still under it.
/// </summary>
public sealed class SettingsScreen : Component, IRunsWhilePaused
{
    private const float RowHeight = 52f;

    public Template? row;
    public SceneObject? rows;
    public SceneObject? folderPath;
    public SoundClip? click;
    private readonly List<(SettingChoice Choice, TextLabel Value)> shown = new();
    private bool closing;

    /// <summary>Whether the screen is up: what lies under it leaves the back key to it.</summary>
    public static bool IsOpen(GameWorld world) => world.FindComponent<SettingsScreen>() != null;

    protected override void OnCreated()
    {
        if (row != null && rows != null)
        {
            var choices = SettingChoices.For(World);
            for (var i = 0; i < choices.Count; i++) AddRow(choices[i], i);
        }
        if (folderPath?.Get<TextLabel>() is { } folder) folder.Text = DataFolder ?? "(none: nothing is stored)";
        Refresh();
    }

    protected override void OnFrame()
    {
        if (BackKey.Pressed(World)) close();
    }

    public void close()
    {
        if (closing) return;
        closing = true;
        GameSound.Play(Get<SoundSource>(), click);
        World.Destroy(Owner);
    }

    public void openDataFolder()
    {
        if (DataFolder is { } folder) GameContext.Current.Services.Web.OpenFolder(folder);
    }

    private string? DataFolder => World.Settings.FilePath is { } file ? Path.GetDirectoryName(file) : null;

    private void AddRow(SettingChoice choice, int index)
    {
        var line = World.Instantiate(row!, rows);
        line.Name = "setting " + choice.Caption;
        if (line.Get<UiRect>() is { } rect) rect.AnchoredPosition = new Vector2(0f, -(index + 0.5f) * RowHeight);
        if (line.FindChild("caption")?.Get<TextLabel>() is { } caption) caption.Text = choice.Caption;
        line.FindChild("less")?.Get<Button>()?.AddListener(() => Step(choice, -1));
        line.FindChild("more")?.Get<Button>()?.AddListener(() => Step(choice, +1));
        if (line.FindChild("value")?.Get<TextLabel>() is { } value) shown.Add((choice, value));
    }

    private void Step(SettingChoice choice, int steps)
    {
        choice.Move(steps);
        Refresh();
        GameSound.Play(Get<SoundSource>(), click);
    }

    private void Refresh()
    {
        foreach (var (choice, value) in shown) value.Text = choice.Show();
    }
}
