/*
 * Holds the choice between one or two newcomers and draws it. selectNewWorkerIndex is the state
 * behind it all: Select and OnDeselectWorkerBtnTap set it and then call ShowChoice, which redraws
 * shadows, colours and sizes from it. The offers come from allWanderingWorker, which must be
 * filled before any of this runs. With a lone offer the left side's elements move to the centre
 * and no tick is drawn.
 */
namespace Vessagard.Game;

public partial class Request_Panel
{
    /// <summary>
    /// Left and Right are positions in allWanderingWorker as well as slots in imgNewWorkerClass, so
    /// the two must keep the same order. MiddlePortrait is a slot only.
    /// </summary>
    const int Left = 0;
    const int Right = 1;
    const int MiddlePortrait = 2;
    const int ChoosingTutorialStep = 2;

    public Node objNewWorker1Worker = null!;
    public Node objNewWorker2Worker = null!;

    /// <summary>The left offer, the right offer, and a lone offer in the middle.</summary>
    public Image[] imgNewWorkerClass = [];
    public Image imgNewWorkerClassIcon = null!;
    public Image middleClassIcon = null!;
    public Node middleNonSelect = null!;
    public Image[] leftSideImages = [];
    public Image[] rightSideImages = [];
    public Node leftSideShadow = null!;
    public Node rightSideShadow = null!;
    public Animator_Controller leftSideSelectBubbleAnim = null!;
    public Animator_Controller rightSideSelectBubbleAnim = null!;
    public Node[] allLeftSideRTs = [];
    public Node newWorkerNoButton = null!;
    public Node newWorkerYesButton = null!;
    public Node objPleaseSelect = null!;
    public Node objPleaseSelectTutorial = null!;
    public Label txtNewWorkerDescription = null!;
    public Label txt1NewWorkerDescription = null!;

    /// <summary>What the chosen trade is good for.</summary>
    public Label txtNewWorkerPitch = null!;
    public Button btnLeftWorker = null!;
    public Button btnRightWorker = null!;

    public Vector2 normalSize = Vector2.One;
    public Vector2 smallerSize = new(0.85f);
    public float newWorkerNoButtonXPos;
    public float twoNewWorkerLeftClassXPos;
    public Color colorNewWorkerNotSelected = Color.White;

    bool IsChoiceOfTwo => allWanderingWorker.Count >= 2;

    public void OnCopyWorkersFromStep()
    {
        // The portraits come from allWanderingWorker, not from the step. A side without a newcomer
        // hands Show a null picture.
        Show(imgNewWorkerClass[Left], RecordOfOffer(Left)?.illustrationClass);
        Show(imgNewWorkerClass[Right], RecordOfOffer(Right)?.illustrationClass);
        // The middle copies the left portrait's sprite, so the left one has to be set first.
        Show(imgNewWorkerClass[MiddlePortrait], imgNewWorkerClass[Left].Sprite);

        middleNonSelect.SetActive(true);

        foreach (var element in allLeftSideRTs)
            MoveAcross(element, IsChoiceOfTwo ? twoNewWorkerLeftClassXPos : 0);
    }

    public void OnCopyWorkerCountFromStep()
    {
        // With nobody on offer both texts keep what they said before.
        if (allWanderingWorker.Count == 0)
            return;
        txt1NewWorkerDescription.Text = TitleOf(allWanderingWorker[Left].worker_Group_Type);
        // For a lone offer this is soon replaced, as ParseNewWorkerData then selects that worker
        // and Select writes the trade's name here.
        txtNewWorkerDescription.Text = Localization.Translate("choose");
    }

    public void OnSelectWorker1BtnTap() => Select(Left);

    public void OnSelectWorker2BtnTap() => Select(Right);

    public void OnDeselectWorkerBtnTap()
    {
        selectNewWorkerIndex = NobodyChosen;
        Dismiss(leftSideSelectBubbleAnim);
        Dismiss(rightSideSelectBubbleAnim);
        middleClassIcon.Enabled = false;
        ShowChoice();
        // With two on offer the hire button stays hidden until Select brings it back.
        ShowHireButton(!IsChoiceOfTwo);

        if (IsChoiceOfTwo && !m_Save.isTwoNewWorkerTutorialSeen)
        {
            m_Save.isTwoNewWorkerTutorialSeen = true;
            objPleaseSelectTutorial.SetActive(true);
        }
    }

    void Select(int side)
    {
        // A side with no newcomer, or a trade without a record, is ignored and the earlier choice
        // stands.
        if (RecordOfOffer(side) is not { } record)
            return;
        objPleaseSelectTutorial.SetActive(false);
        SFX_Controller.Instance.PlayButtonTap();
        ShowHireButton(true);
        // MarkChoice compares the old index with the new side, so it must run before the index is
        // changed below. With 0 stored, a second tap on the left does not restart its tick, while
        // a tap on the right starts that side's tick and dismisses the left one.
        if (IsChoiceOfTwo)
            MarkChoice(side);

        selectNewWorkerIndex = side;
        ShowChoice();
        middleNonSelect.SetActive(false);
        Show(middleClassIcon, IconOf(record));
        Show(imgNewWorkerClassIcon, record.iconClass);

        var trade = allWanderingWorker[side].worker_Group_Type;
        txtNewWorkerDescription.Text = TitleOf(trade);
        // The trade's enum name is part of the translation key: Hunter gives
        // "newcomer_pitch_hunter". Renaming a trade therefore needs its key renamed too. The
        // invariant lower case keeps the key the same under every device language.
        txtNewWorkerPitch.Text = Localization.Translate("newcomer_pitch_" + trade.ToString().ToLowerInvariant());

        // Once a newcomer is chosen in this step of the tutorial, the first arrow gives way to the
        // second.
        if (Tutorial.tutorialProgress == ChoosingTutorialStep)
        {
            objTutorialNewWorkerHint.SetActive(false);
            objTutorialNewWorkerHint2.SetActive(true);
        }
    }

    /// <summary>
    /// Needs two offers, because it reads the trade on the right as well as the one on the left.
    /// </summary>
    void MarkChoice(int side)
    {
        var (chosen, other) =
            side == Left
                ? (leftSideSelectBubbleAnim, rightSideSelectBubbleAnim)
                : (rightSideSelectBubbleAnim, leftSideSelectBubbleAnim);
        if (selectNewWorkerIndex != side)
        {
            // Dismiss shrinks the tick's parent to nothing, so it must be back at full size for
            // the animation to be seen.
            chosen.Node.Parent!.LocalScale = Vector2.One;
            chosen.Run();
        }
        Dismiss(other);

        var trades = allWanderingWorker.ConvertAll(newcomer => newcomer.worker_Group_Type.ToString());
        onChooseWorker?.Invoke(trades[Left], trades[Right], trades[side], WorkerCount);
    }

    void ShowChoice()
    {
        var isUndecided = selectNewWorkerIndex == NobodyChosen;
        leftSideShadow.SetActive(true);
        rightSideShadow.SetActive(IsChoiceOfTwo);
        objPleaseSelect.SetActive(isUndecided);
        txtNewWorkerPitch.Enabled = imgNewWorkerClassIcon.Enabled = !isUndecided;

        Highlight(leftSideImages, Left);
        Highlight(rightSideImages, Right);
        for (var i = 0; i < imgNewWorkerClass.Length; i++)
            imgNewWorkerClass[i].Color = i == selectNewWorkerIndex ? Color.White : colorNewWorkerNotSelected;
    }

    void Highlight(Image[] images, int side)
    {
        foreach (var image in images)
        {
            image.Enabled = selectNewWorkerIndex == side;
            // While nobody is chosen both sides keep normalSize. Once the left is chosen it stays
            // at normalSize and the right drops to smallerSize, 0.85 by default.
            image.Node.LocalScale = image.Enabled || selectNewWorkerIndex == NobodyChosen ? normalSize : smallerSize;
        }
    }

    /// <summary>
    /// Without the hire button the No button moves to x 0; with it, No goes back to
    /// newWorkerNoButtonXPos.
    /// </summary>
    void ShowHireButton(bool isShown)
    {
        newWorkerYesButton.SetActive(isShown);
        MoveAcross(newWorkerNoButton, isShown ? newWorkerNoButtonXPos : 0);
    }

    /// <summary>
    /// A side beyond the offer gives null, and so does a trade unknown to the database; callers
    /// need not check the count first.
    /// </summary>
    Worker_Data? RecordOfOffer(int side) =>
        allWanderingWorker.ElementAtOrDefault(side) is { } newcomer
            ? m_Database.GetWorkerByType(newcomer.worker_Group_Type)
            : null;

    static void Dismiss(Animator_Controller tick)
    {
        tick.ForceDisableAnim();
        tick.Node.Parent!.LocalScale = Vector2.Zero;
    }

    static void MoveAcross(Node element, float x) => element.At(x, element.Rect.Position.Y);
}
