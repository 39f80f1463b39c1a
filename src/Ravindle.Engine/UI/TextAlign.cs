/*
 * Says which side a line of text is set against; labels start at Left.
 */
namespace Ravindle.Engine.UI;

public enum TextAlign
{
    Left,
    Center,
    Right,
}
