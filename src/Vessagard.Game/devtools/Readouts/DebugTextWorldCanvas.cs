/*
 * Shows a state text and tints its backgrounds by a colour code, an index into debugColors.
 * TurnOnOff shows or hides the canvas, and problems with the setup go to the log instead of
 * throwing.
 */
namespace Vessagard.Game;

/// <summary>A coloured label to hang over an object while watching what it does.</summary>
public class DebugTextWorldCanvas : Component
{
    public bool use;
    public Node? debugCanvas;
    public Color[] debugColors = [new(0, 1, 0), new(1, 0, 0), new(0, 0, 1)];
    public Image[] debugbackground = [];
    public Label debugText = null!;

    public void TurnOnOff(bool on)
    {
        if (debugCanvas == null)
            Log(Node.Name + " debug canvas missing");
        else
            debugCanvas.SetActive(on);
    }

    public void DebugState(string state, int colorCode)
    {
        if (!IsActiveAndEnabled)
            return;
        debugText.Text = state;
        // The text is already set here, so a code out of range still shows the new state, in the
        // old colour. With the default colours, 0 to 2 are valid.
        if (colorCode < 0 || colorCode >= debugColors.Length)
        {
            Log(Node.Name + " debug color out of range.");
            return;
        }
        foreach (var background in debugbackground)
            background.Color = debugColors[colorCode];
    }

    public static void Log(string message) => Engine.Log.Info("<color=red>[DebugTextWorldCanvas] : </color>" + message);
}
