/*
 * Holds a question's text and its answers in slot order.
 */
namespace Vessagard.Game;

public class Question
{
    public string name = "";
    public List<Answer> answers = [];
}
