namespace Vessagard.Game;

/// <summary>Guards against repeated taps by laying one invisible rectangle over a control for a while.</summary>
public class Tap_Blocker : Game_Component
{
    public const float DefaultSeconds = 1.5f;

    static readonly Vector2 EdgeOffset = new(-10, -10);

    public static Tap_Blocker Instance = null!;

    public Node objTapBlock = null!;

    /// <summary>The transparent rectangle that catches the taps.</summary>
    public static Node NewBlock()
    {
        var block = Node.NewUi("Tap Block").Stretched().Inactive();
        // A target of its own, or a button that it lies inside would be handed the tap.
        block.Add<PointerArea>();
        return block;
    }

    protected override void OnCreate()
    {
        Instance = this;
        Base_Panel.onShowPanel += Base_Panel_onShowPanel;
    }

    public void BlockNow(Node parentTo, float timer = DefaultSeconds)
    {
        if (m_Tuning.isAutomaticOrder)
            return;

        CancelCall(EndBlock);
        // The block goes down with a list row that is destroyed while it lies over it.
        if (objTapBlock == null)
            objTapBlock = NewBlock();
        objTapBlock.SetParent(parentTo);
        objTapBlock.SiblingIndex = parentTo.Children.Count - 1;
        objTapBlock.Rect.OffsetMin = EdgeOffset;
        objTapBlock.Rect.OffsetMax = EdgeOffset;
        objTapBlock.SetActive(true);
        CallLater(EndBlock, timer);
    }

    void EndBlock()
    {
        if (objTapBlock == null)
            return;

        var root = Node;
        while (root.Parent != null)
            root = root.Parent;
        objTapBlock.SetActive(false);
        objTapBlock.SetParent(root);
    }

    void Base_Panel_onShowPanel()
    {
        if (objTapBlock != null)
            objTapBlock.SetActive(false);
    }
}
