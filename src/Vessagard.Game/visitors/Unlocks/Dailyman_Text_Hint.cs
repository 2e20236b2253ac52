/*
 * Speaks the lines queued in the save. An unlock appends the feature's lines and shows the first
 * of the queue; a tap on the bubble pays and removes that line, then brings the next. Once the
 * queue is empty, the King's other bubble returns and onKingSpeechDone lets Dailyman_Panel
 * announce the next pending feature. A speech cut short resumes at World_Controller.onInit.
 */
namespace Vessagard.Game;

/// <summary>The King's remarks on a new feature: one line per tap, some of them with a small gift.</summary>
public class Dailyman_Text_Hint : Game_Component
{
    public delegate void NoArg();

    public static Dailyman_Text_Hint Instance = null!;

    public static event OnCollectableFly? onFlySpecificIcon;
    public static event NoArg? onKingSpeechDone;

    public Node objTextBubbleOnKing = null!;
    public Label txtInBubble = null!;
    public Image imgIconInBubble = null!;

    /// <summary>The King's own hint bubble, which makes way while he speaks.</summary>
    public WorldCanvas? canvasAnotherBubble;

    public Camera m_Camera => Camera.Main;

    Dailyman_Text_Inventory Queue => m_Save.dailyman_Text_Inventory;

    protected override void OnCreate()
    {
        Instance = this;
        Dailyman_Controller.onUnlock += Dailyman_Controller_onUnlock;
        Touch_Tap.onDailyTextBubbleTap += Touch_Tap_onDailyTextBubbleTap;
        World_Controller.onInit += ShowFirstLine;
    }

    void Dailyman_Controller_onUnlock(string unlockFeature)
    {
        if (m_ScriptableObjectHolder.m_UnlockList.GetData(unlockFeature) is not { } row)
            return;
        // New lines go to the end, so if the King is still speaking, ShowFirstLine just shows the
        // current line again.
        Queue.Add(row.notifications);
        ShowFirstLine();
    }

    void Touch_Tap_onDailyTextBubbleTap(Node tapped)
    {
        SFX_Controller.Instance.PlayWorkerResponse(Position);
        LookAtKing();
        if (Queue.GetFirstData is { } line)
        {
            // A line pays when it is tapped away, not when it appears, so showing it again after a
            // reload pays nothing extra.
            PayGift(line);
            Queue.Remove(line);
        }
        objTextBubbleOnKing.SetActive(false);

        if (Queue.GetFirstData != null)
        {
            ShowFirstLine();
            return;
        }
        ShowOtherBubble(true);
        onKingSpeechDone?.Invoke();
    }

    void ShowFirstLine()
    {
        if (Queue.GetFirstData is not { } line)
            return;
        txtInBubble.Text = Localization.Translate(line.notification);
        imgIconInBubble.Sprite = IconDataHolder.Instance.GetSprite(line.icon);
        imgIconInBubble.Enabled = imgIconInBubble.Sprite != null;
        objTextBubbleOnKing.SetActive(true);
        ShowOtherBubble(false);
        LookAtKing();
    }

    void PayGift(Unlock_List.Data.Notification line)
    {
        // A quantity of zero means a line without a gift; a reward with no resource drop pays
        // nothing either.
        if (line.quantity <= 0 || m_Database.GetResourcesDrop(line.reward) is not { } drop)
            return;
        // The gift is stored before the icon flies, so the amount counts even if nothing listens
        // to onFlySpecificIcon.
        m_WorldData.inventory.StoreResourcesInStorage(line.quantity, drop.currency_Type);
        var icon = drop.GetIcon(m_Save.currentWorld, IconElement.IconWeight.icon_20px);
        var from = m_Camera.WorldToScreen(King.Instance.Position);
        onFlySpecificIcon?.Invoke(new(from, line.quantity, drop.currency_Type, icon: icon));
    }

    void ShowOtherBubble(bool isShown)
    {
        if (canvasAnotherBubble != null)
            canvasAnotherBubble.Enabled = isShown;
    }

    /// <summary>Not from inside the museum: the camera could not be dragged back to its exit.</summary>
    static void LookAtKing()
    {
        if (!Museum.isUsing)
            Camera_Lerp_To_Target.Instance.LerpTo(King.Instance.Position + Vector3.UnitZ);
    }
}
