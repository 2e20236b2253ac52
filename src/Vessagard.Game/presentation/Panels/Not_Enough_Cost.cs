namespace Vessagard.Game;

/// <summary>The shared toast.</summary>
public partial class Not_Enough_Cost : Game_Component
{
    const float ShowSeconds = 1.5f;

    public static Not_Enough_Cost Instance = null!;

    public Node objPopUp = null!;
    public Label txtDescription = null!;

    Routine? showRoutine;
    float secondsLeft;

    protected override void OnCreate()
    {
        if (Instance == null)
            Instance = this;
        Request_Panel.onNotEnoughCost += Show;
        Merchant_Item.onNotEnough += Show;
        Request_Panel.onHintArea += Request_Panel_onHintArea;
    }

    public void Show(string text) => ShowFor(text, ShowSeconds);

    public void ShowToastMessage(string text) => Show(text);

    /// <summary>For the rare message that is too long or too important for the usual moment.</summary>
    public void ShowFor(string text, float seconds)
    {
        txtDescription.Text = text;
        secondsLeft = seconds;
        RestartRoutine(ref showRoutine, ShowPopUp());
    }

    // The camera glides to a ring on the map when a refusal points there. The toast that says why stays as long as
    // the ring, or the player who watches the glide finds only the ring.
    void Request_Panel_onHintArea(Vector3 center, float range, float lerpTimer)
    {
        if (objPopUp.ActiveSelf)
            secondsLeft = MathF.Max(secondsLeft, Range_Hint.ShowSeconds);
    }

    IEnumerator<Wait> ShowPopUp()
    {
        // Off and on again, so that a toast that is already up pops anew.
        objPopUp.SetActive(false);
        objPopUp.SetActive(true);
        KeepClearOfPanels();
        for (; secondsLeft > 0; secondsLeft -= GameDelta)
            yield return Wait.Frame;
        objPopUp.SetActive(false);
    }
}
