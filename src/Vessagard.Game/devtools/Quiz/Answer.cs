/*
 * Holds one choice of a quiz question and whether it is right.
 */
namespace Vessagard.Game;

public class Answer
{
    public string name = "";
    public bool correct;
}
