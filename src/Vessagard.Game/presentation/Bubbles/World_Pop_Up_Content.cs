/*
 * Shows a world pop-up's text and image for a set time, then hides its node and passes itself to
 * the caller's callback.
 */
namespace Vessagard.Game;

public class World_Pop_Up_Content : Game_Component
{
    public Label? txt;
    public Image? img;

    Routine? showRoutine;

    public void Show(string text, float showTimer, Action<World_Pop_Up_Content>? callback, Sprite? sprite = null)
    {
        if (txt != null)
            txt.Text = text;
        // A null sprite leaves the last image in place, so a reused pop-up goes on showing it.
        if (img != null && sprite != null)
            img.Sprite = sprite;
        Node.SetActive(true);
        RestartRoutine(ref showRoutine, HideAfter(showTimer, callback));
    }

    IEnumerator<Wait> HideAfter(float seconds, Action<World_Pop_Up_Content>? callback)
    {
        for (var left = seconds; left > 0; left -= GameDelta)
            yield return Wait.Frame;
        Node.SetActive(false);
        callback?.Invoke(this);
    }
}
