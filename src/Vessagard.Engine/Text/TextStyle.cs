/*
 * Lists text weights and alignments; Label multiplies by the alignments' numbers, so their order
 * matters.
 */
namespace Vessagard.Engine;

public enum FontWeight
{
    SemiBold,
    Bold,
    ExtraBold,
}

public enum TextAlign
{
    Left,
    Center,
    Right,
}

public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}
