namespace Vessagard.Game;

/// <summary>The one pointing finger of the world, which also brings the camera to what it points at.</summary>
public class Tutorial_Tap_Hint : Component
{
    public static Tutorial_Tap_Hint Instance = null!;

    public Node objMain = null!;
    public bool isFollow;

    /// <summary>What the finger was last shown at, followed or not; none after a show at a point.</summary>
    public Node? target;
    public Vector3 targetOffset;

    protected override void OnCreate()
    {
        Tutorial.onTapHintRequest += ShowTapHint;
        Tutorial.onTapHintHide += HideTapHint;
        if (Instance == null)
            Instance = this;
    }

    protected override void OnUpdate()
    {
        if (isFollow && target != null)
            Node.Position = target.Position + targetOffset;
    }

    public void ShowTapHint(Vector3 pos) => ShowTapHint(pos, Vector3.Zero);

    public void ShowTapHint(Vector3 pos, Vector3 fingerAdditional)
    {
        if (!objMain.ActiveSelf)
            Request_Panel.Instance.OnHintBuilder(pos, 0);
        Node.Position = pos + fingerAdditional;
        objMain.SetActive(true);
        isFollow = false;
        target = null;
    }

    public void ShowTapHint(Node target, Vector3 offset, bool isFollow = false)
    {
        ShowTapHint(target.Position + offset);
        this.target = target;
        targetOffset = offset;
        this.isFollow = isFollow;
    }

    public void HideTapHint()
    {
        objMain.SetActive(false);
        isFollow = false;
    }

    /// <summary>Hides the finger if it was shown at this object.</summary>
    public void HideTapHint(Node pointedAt)
    {
        if (objMain.ActiveSelf && target == pointedAt)
            HideTapHint();
    }
}
