namespace Ravindle.Engine.UI;

/// <summary>A label of plain text in one style.</summary>
public sealed class Label : TextLabel
{
    public bool Bold { get; set; }

    public override string PlainText => Text;
}
