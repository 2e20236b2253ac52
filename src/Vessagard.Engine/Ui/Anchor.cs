/*
 * Names nine positions row by row from the bottom: value / 3 is the row, value % 3 the column.
 */
namespace Vessagard.Engine;

public enum Anchor
{
    BottomLeft,
    Bottom,
    BottomRight,
    Left,
    Center,
    Right,
    TopLeft,
    Top,
    TopRight,
}
