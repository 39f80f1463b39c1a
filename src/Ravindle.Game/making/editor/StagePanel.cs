using System.Globalization;
using Ravindle.Engine.Content;
using Ravindle.Engine.Core;
using Ravindle.Engine.UI;
using Ravindle.Game.Making.Survey;
using Ravindle.Game.Making.Files;
using Ravindle.Game.Options;
using Ravindle.Game.Texts;

namespace Ravindle.Game.Making.Editor;

/// <summary>
/// The side panel's stage part: the stage's name and its maker's, typed in; the world, the floor's screens across and
/// down, the countdown and the points of the three stars, each stepped with its row's buttons; beneath them the
/// stage's audit: its shortest safe way at the ball's full pace, measured off the frame each time the stage changes,
/// the last figure shown meanwhile.
/// </summary>
public sealed class StagePanel : Component
{
    public StageEditor? Editor;
    public Template? Row;
    public SceneObject? Rows;
    public float RowHeight = 44f;
    public Template? TextRow;
    public SceneObject? TextRows;
    public float TextRowHeight = 32f;
    /// <summary>Where the audit tells the shortest way.</summary>
    public TextLabel? Audit;

    private readonly PanelRows rows = new("stage row");
    private readonly PanelTextRows names = new("name row");
    private SurveyInBackground? survey;

    /// <summary>The audit's survey, for a test that waits for its figure.</summary>
    public SurveyInBackground? Survey => survey;

    protected override void OnCreated()
    {
        if (Editor == null) return;
        Editor.Changed += rows.Show;
        Editor.Changed += names.Show;
    }

    protected override void OnFrame()
    {
        if (Editor == null || Audit == null) return;
        survey ??= new SurveyInBackground(new Footprints(World.Resources));
        if (!survey.Take(Editor.Stage)) return;
        Audit.Text = survey.Way is { } way
            ? World.Text("editor.audit_way", way.Seconds.ToString("0.0", CultureInfo.InvariantCulture))
            : World.Text("editor.audit_no_way");
    }

    protected override void OnStart()
    {
        if (Editor == null || Row == null || Rows == null) return;
        var document = Editor.Document;
        MadeStage Stage() => document.Stage;
        if (TextRow != null && TextRows != null)
            names.Build(World, TextRow, TextRows,
            [
                new(World.Text("editor.name"), () => Stage().Name, document.SetName),
                new(World.Text("editor.maker"), () => Stage().Maker, maker =>
                {
                    document.SetMaker(maker);
                    // Remembered for the next stage this player makes.
                    PlayerSettings.MakerName.Write(World.Settings, Stage().Maker);
                }),
            ], TextRowHeight, StageLimits.MaxNameLength, new string(StageRules.PathCharacters));
        rows.Build(World, Row, Rows,
        [
            new(World.Text("editor.world"), () => Number(Stage().World),
                by => document.SetFloor(Stage().World + by, Stage().ScreensAcross, Stage().ScreensDown)),
            new(World.Text("editor.across"), () => Number(Stage().ScreensAcross),
                by => document.SetFloor(Stage().World, Stage().ScreensAcross + by, Stage().ScreensDown, acrossChanged: true)),
            new(World.Text("editor.down"), () => Number(Stage().ScreensDown),
                by => document.SetFloor(Stage().World, Stage().ScreensAcross, Stage().ScreensDown + by, acrossChanged: false)),
            new(World.Text("editor.countdown"), () => World.Text("editor.seconds", Stage().Countdown),
                by => document.SetCountdown(Stage().Countdown + by * StageEdits.CountdownStep)),
            .. Enumerable.Range(0, Stage().Stars.Length).Select(star => new SettingChoice(World.Text("editor.star_" + (star + 1)),
                () => Number(Stage().Stars[star]), by => document.SetStar(star, Stage().Stars[star] + by * StageEdits.StarStep))),
        ], RowHeight);
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
