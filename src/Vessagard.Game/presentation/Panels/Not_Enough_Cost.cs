namespace Vessagard.Game;

/// <summary>The shared toast.</summary>
public class Not_Enough_Cost : Game_Component
{
    const float ShowSeconds = 1.5f;

    public static Not_Enough_Cost Instance = null!;

    public Node objPopUp = null!;
    public Label txtDescription = null!;

    Routine? showRoutine;

    protected override void OnCreate()
    {
        if (Instance == null)
            Instance = this;
        Request_Panel.onNotEnoughCost += Show;
        Merchant_Item.onNotEnough += Show;
    }

    public void Show(string text) => ShowFor(text, ShowSeconds);

    public void ShowToastMessage(string text) => Show(text);

    /// <summary>For the rare message that is too long or too important for the usual moment.</summary>
    public void ShowFor(string text, float seconds)
    {
        txtDescription.Text = text;
        RestartRoutine(ref showRoutine, ShowPopUp(seconds));
    }

    IEnumerator<Wait> ShowPopUp(float seconds)
    {
        // Off and on again, so that a toast that is already up pops anew.
        objPopUp.SetActive(false);
        objPopUp.SetActive(true);
        for (var left = seconds; left > 0; left -= GameDelta)
            yield return Wait.Frame;
        objPopUp.SetActive(false);
    }
}
