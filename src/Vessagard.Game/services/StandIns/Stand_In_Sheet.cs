namespace Vessagard.Game;

/// <summary>
/// The dialog that a stand-in shows where a phone would show the platform's own. It lies over the whole game, looks
/// unlike the game's panels, and says in its footer that nothing real is involved.
/// </summary>
public sealed class Stand_In_Sheet
{
    const float HeaderHeight = 76;
    const float FooterHeight = 160;

    readonly Node root = Node.NewUi("Stand-in Sheet").Stretched();
    readonly Node card;

    public Stand_In_Sheet(string titleTerm, string icon, string noteTerm, float bodyHeight)
    {
        root.Add(new Image { Color = Theme.Night.WithAlpha(0.7f), CatchesPointer = true });
        card = root.AddCard(HeaderHeight + bodyHeight + FooterHeight, 456);
        card.Add(new Animator().State(new Clip("Rise", 0.2f).Move(card, null, Curve.Of((0, -60), (1, 0)))));

        card.AddIcon(icon, 42).FromTop(16, -184);
        card.AddText(titleTerm, Text_Style.Heading, 356).Aligned(TextAlign.Left).Tinted(Theme.Blue).FromTop(20, 26);
        card.AddDivider().FromTop(62);
        Body = card.Ui("Body").Sized(Theme.BodyWidth, bodyHeight).FromTop(HeaderHeight);
        card.AddInset(56).FromBottom(96).AddText(noteTerm, Text_Style.Small, 396, 52);
    }

    public Node Body { get; }
    public bool IsOpen => root != null;

    /// <summary>Shows the sheet with its two buttons. Either closes it first. Returns the one that confirms.</summary>
    public Kit_Button Show(Node screen, string confirmTerm, Action onConfirm, Action onCancel)
    {
        var cancel = card.AddButton("common_cancel", Tone.Cream, 168, 62).Named("Sheet Cancel").FromBottom(22, -124);
        var confirm = card.AddButton(confirmTerm, Tone.Blue, 236, 62).Named("Sheet Confirm").FromBottom(22, 90);
        cancel.Clicked += () => CloseThen(onCancel);
        confirm.Clicked += () => CloseThen(onConfirm);

        // The game's clock may stand still behind the sheet.
        foreach (var animator in root.GetAllInChildren<Animator>(includeInactive: true))
            animator.UsesRealTime = true;
        Scene.Spawn(root, screen);
        return confirm;
    }

    void CloseThen(Action next)
    {
        root.SetActive(false);
        root.Destroy();
        next();
    }
}
