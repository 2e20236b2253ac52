/*
 * Treats the controllers below a node as one group. SetUp gathers them once and listens to each;
 * when a child finishes, its UI_State is updated and the group's events follow from those flags.
 * CallAllChildShow and CallAllChildHide use the gathered list, while HideAll searches the tree
 * afresh.
 */
namespace Vessagard.Game;

/// <summary>Shows or hides the animated groups below it, and reports when any or all of them have finished.</summary>
public class UI_Controller_Hide_All : Component
{
    public class UI_State(UIController controller)
    {
        public UIController controller = controller;
        public bool show;
        public bool hide;
    }

    /// <summary><see cref="HideAll"/> leaves the children's nodes on.</summary>
    public bool reusable = true;
    /// <summary>
    /// When false, list must be filled before SetUp runs, since it is read only that once.
    /// </summary>
    public bool collectFromChild = true;
    public bool showAllUI_controllerOnEnable;
    public UIController[] list = [];
    public UI_State[] uiStateList = [];
    public bool doneInit;

    /// <summary>A template's own reactions, each run just before the event of the same name.</summary>
    public Action? onAnyChildDoneShow,
        onAnyChildDoneHide,
        onAllChildDoneShow,
        onAllChildDoneHide;

    public event Action? OnAnyChildDoneShow;
    public event Action? OnAnyChildDoneHide;
    public event Action? OnAllChildDoneShow;
    public event Action? OnAllChildDoneHide;

    protected override void OnCreate() => SetUp();

    protected override void OnEnable()
    {
        if (showAllUI_controllerOnEnable)
            CallAllChildShow();
    }

    public void CallAllChildShow()
    {
        Node.SetActive(true);
        // Covers a call that comes before OnCreate; doneInit keeps the handlers from being
        // attached twice.
        SetUp();
        foreach (var controller in list)
            controller.Show();
    }

    public void CallAllChildHide()
    {
        SetUp();
        foreach (var controller in list)
            controller.Hide();
    }

    public void HideAll()
    {
        // Also reaches controllers added after SetUp, though their endings raise no event here.
        foreach (var controller in Node.GetAllInChildren<UIController>())
        {
            // The group's own node keeps its hide action, so it can still switch off. For the
            // children the change to None lasts beyond this call.
            if (reusable && controller.Node != Node)
                controller.onHideAction = UIController.OnHideAction.None;
            controller.Hide();
        }
    }

    void SetUp()
    {
        if (doneInit)
            return;
        if (collectFromChild)
            list = [.. Node.GetAllInChildren<UIController>()];
        uiStateList = [.. list.Select(controller => new UI_State(controller))];
        foreach (var state in uiStateList)
        {
            state.controller.onShow += () => ChildShown(state);
            state.controller.onHide += () => ChildHidden(state);
        }
        doneInit = true;
    }

    /// <summary>
    /// With three children, the first two to finish raise only the any event; the third raises the
    /// all event and then the any event.
    /// </summary>
    void ChildShown(UI_State child)
    {
        (child.show, child.hide) = (true, false);
        if (uiStateList.All(state => state.show))
            (onAllChildDoneShow + OnAllChildDoneShow)?.Invoke();
        (onAnyChildDoneShow + OnAnyChildDoneShow)?.Invoke();
    }

    void ChildHidden(UI_State child)
    {
        (child.show, child.hide) = (false, true);
        // A child that has not finished a show or hide yet has both flags false and holds back
        // both all events.
        if (uiStateList.All(state => state.hide))
            (onAllChildDoneHide + OnAllChildDoneHide)?.Invoke();
        (onAnyChildDoneHide + OnAnyChildDoneHide)?.Invoke();
    }
}
