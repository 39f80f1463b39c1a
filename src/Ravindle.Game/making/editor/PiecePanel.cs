using System.Globalization;
using Ravindle.Engine.Content;
using Ravindle.Engine.Core;
using Ravindle.Engine.UI;
using Ravindle.Game.Options;
using Ravindle.Game.Texts;

namespace Ravindle.Game.Making.Editor;

/// <summary>
/// The side panel's piece part: the selected piece's kind, its turn, its size if its kind has one, its own settings
/// (clamped as the palette says) and its group if it links to others, each stepped with its row's buttons, and the
/// buttons that turn, copy and delete it. With no piece selected it says how to pick one.
/// </summary>
public sealed class PiecePanel : Component
{
    public StageEditor? Editor;
    public Template? Row;
    public SceneObject? Rows;
    /// <summary>The kind's name, or how to pick a piece.</summary>
    public TextLabel? Heading;
    /// <summary>Shown while a piece is selected: the rows and the turn, copy and delete buttons.</summary>
    public SceneObject? Tools;
    public float RowHeight = 44f;

    private readonly PanelRows rows = new("piece row");
    private PieceKind? shownKind;

    protected override void OnCreated()
    {
        if (Editor != null) Editor.Changed += Refresh;
    }

    private void Refresh()
    {
        if (Editor == null || Row == null || Rows == null) return;
        var kind = Editor.Document.SelectedPiece?.Kind;
        Tools?.SetActive(kind != null);
        if (Heading != null) Heading.Text = kind is { } shown ? World.Text(PiecePalette.Of(shown).TextKey) : World.Text("editor.no_piece");
        if (kind == shownKind)
        {
            rows.Show();
            return;
        }
        shownKind = kind;
        if (kind is { } picked) rows.Build(World, Row, Rows, Choices(PiecePalette.Of(picked)), RowHeight);
        else rows.Clear(World);
    }

    private IEnumerable<SettingChoice> Choices(PieceTraits traits)
    {
        var document = Editor!.Document;
        Piece Piece() => document.SelectedPiece!;
        void Change(Action<int> change)
        {
            if (document.Selected is { } id) change(id);
        }
        yield return new(World.Text("editor.turn"), () => World.Text("editor.degrees", Number(Piece().Rotation)),
            by => Change(id => document.Turn(id, by * PieceEdits.FineTurn)));
        if (traits.Kind == PieceKind.RoundWall)
            yield return new(World.Text("editor.size"), () => Number(Piece().Size.X),
                by => Change(id => document.Resize(id, Piece().Size + new System.Numerics.Vector2(by * FloorGrid.Step))));
        else if (traits.Sized)
        {
            yield return new(World.Text("editor.width"), () => Number(Piece().Size.X),
                by => Change(id => document.Resize(id, Piece().Size + new System.Numerics.Vector2(by * FloorGrid.Step, 0))));
            yield return new(World.Text("editor.height"), () => Number(Piece().Size.Y),
                by => Change(id => document.Resize(id, Piece().Size + new System.Numerics.Vector2(0, by * FloorGrid.Step))));
        }
        foreach (var setting in traits.Settings)
            yield return new(World.Text(setting.TextKey), () => Number(Piece().Setting(setting)),
                by => Change(id => document.SetSetting(id, setting, Piece().Setting(setting) + by * setting.Step)));
        if (traits.Grouped)
            yield return new(World.Text("editor.group"), () => Number(Piece().Group), by => Change(id => document.SetGroup(id, Piece().Group + by)));
    }

    private static string Number(float value) => value.ToString("0.###", CultureInfo.InvariantCulture);
}
