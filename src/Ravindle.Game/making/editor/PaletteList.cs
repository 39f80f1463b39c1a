using System.Numerics;
using Ravindle.Engine.Content;
using Ravindle.Engine.Core;
using Ravindle.Engine.Rendering;
using Ravindle.Engine.UI;
using Ravindle.Game.Texts;

namespace Ravindle.Game.Making.Editor;

/// <summary>
/// The palette: every kind of piece in <see cref="PiecePalette.Kinds"/>' order, each a copy of the entry template with
/// the kind's first picture in the world's look and its name, in a list that scrolls. Pressing one holds it ready for
/// the floor (pressing it again puts it back), its entry lit; by keys the focus goes on to the floor.
/// </summary>
public sealed class PaletteList : Component
{
    private static readonly Color Ready = Color.Parse("#FFD27A");

    public StageEditor? Editor;
    public Template? Entry;
    public UiRect? Content;
    public float EntryHeight = 52f;
    /// <summary>The floor's button, where the keys go on to once a piece is ready.</summary>
    public Button? Floor;

    private readonly List<(PieceKind Kind, Image? Face, Image? Picture)> entries = new();

    protected override void OnCreated()
    {
        if (Editor != null) Editor.Changed += Refresh;
    }

    protected override void OnStart()
    {
        if (Entry == null || Content == null) return;
        Content.Size = new Vector2(Content.Size.X, PiecePalette.Kinds.Length * EntryHeight);
        foreach (var traits in PiecePalette.Kinds)
        {
            var entry = World.Instantiate(Entry, Content.Owner);
            entry.Name = "palette " + traits.Kind;
            if (entry.Get<UiRect>() is { } rect) rect.AnchoredPosition = new Vector2(0f, -(entries.Count + 0.5f) * EntryHeight);
            if (entry.FindChild("caption")?.Get<TextLabel>() is { } caption) caption.Text = World.Text(traits.TextKey);
            var kind = traits.Kind;
            entry.Get<Button>()?.AddListener(() => Press(kind));
            entries.Add((kind, entry.Get<Image>(), entry.FindChild("picture")?.Get<Image>()));
        }
        Refresh();
    }

    private void Press(PieceKind kind)
    {
        Editor?.Arm(kind);
        if (Floor != null && Editor?.Session.Armed != null && World.Ui.Focus.RingVisible) World.Ui.Focus.ShowAt(Floor);
    }

    private void Refresh()
    {
        if (Editor?.Pieces is not { } pieces) return;
        foreach (var (kind, face, picture) in entries)
        {
            if (face != null) face.Color = Editor.Session.Armed == kind ? Ready : Color.White;
            if (picture != null && pieces.Looks[kind].Parts is [var first, ..]) picture.Sprite = first.Picture;
        }
    }
}
