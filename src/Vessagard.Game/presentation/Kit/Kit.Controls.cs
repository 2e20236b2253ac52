namespace Vessagard.Game;

public static partial class Kit
{
    const float SwitchWidth = 84;
    const float SwitchHeight = 44;

    /// <summary>A button with a caption and, if given, an icon before it.</summary>
    public static Kit_Button AddButton(
        this Node parent,
        string? term,
        Tone tone = Tone.Green,
        float width = 200,
        float height = Theme.ButtonHeight,
        string? icon = null
    )
    {
        var button = parent.AddBlankButton(term ?? "Button", tone, width, height);
        var iconSize = icon == null ? 0 : height * 0.6f;
        if (icon != null)
            button.Icon = button.Content.AddIcon(icon, iconSize).FromLeft(12);
        button.Caption = AddCaption(button, term, width - 24 - iconSize, height).At(iconSize / 2, 0);
        return button;
    }

    /// <summary>A button with a caption, a currency icon and a price; or, without a term, only the last two.</summary>
    public static Kit_Button AddPriceButton(
        this Node parent,
        string? term,
        string? icon,
        Tone tone = Tone.Green,
        float width = 240,
        float height = Theme.ButtonHeight
    )
    {
        var button = parent.AddBlankButton(term ?? "Price Button", tone, width, height);
        var inner = width - 24;
        var priceWidth = Math.Min(inner, 108);
        if (term != null)
            button.Caption = AddCaption(button, term, inner - priceWidth, height).FromLeft(12);

        var price = button.Content.AddPrice(icon, priceWidth, Math.Min(36, height - 18), Text_Style.Outlined);
        if (term != null)
            price.FromRight(12);
        price.Amount.Align = TextAlign.Center;
        button.Icon = price.Icon;
        button.Price = price.Amount;
        return button;
    }

    /// <summary>A round button with only an icon.</summary>
    public static Kit_Button AddIconButton(this Node parent, string icon, Tone tone = Tone.Cream, float size = 60)
    {
        var button = parent.AddBlankButton(Path.GetFileName(icon), tone, size, size, "ui/round");
        button.Icon = button.Content.AddIcon(icon, size * 0.6f).At(0, -1);
        return button;
    }

    /// <summary>A square button with an icon above a short caption, as on the HUD's lower bar.</summary>
    public static Kit_Button AddTileButton(
        this Node parent,
        string? term,
        string? icon,
        float width = 100,
        float height = 90,
        Tone tone = Tone.Cream
    )
    {
        var button = parent.AddBlankButton(term ?? "Tile", tone, width, height);
        button.Icon = button.Content.AddIcon(icon, height - 42).FromTop(10);
        button.Caption = AddCaption(button, term, width - 8, height).WithSize(15).Sized(width - 8, 24).FromBottom(9);
        return button;
    }

    /// <summary>A button with nothing on it: add to its <c>Content</c>.</summary>
    public static Kit_Button AddBlankButton(
        this Node parent,
        string name,
        Tone tone,
        float width,
        float height,
        string art = "ui/button"
    )
    {
        var node = parent.Ui(name).Sized(width, height);
        var face = node.Ui("Face").Stretched().Add(new Image { CatchesPointer = true });
        var button = new Kit_Button(art, tone)
        {
            Face = face,
            Content = face.Node.Ui("Content").Stretched(),
            TargetGraphic = face,
        };
        node.Add(button).Redraw();
        return button;
    }

    /// <summary>Makes a button deaf for a moment after each click, so that a double click acts once.</summary>
    public static Kit_Button WithCoolDown(this Kit_Button button)
    {
        button.GreysWhenLocked = false;
        button.Node.Add<ButtonExtention>();
        return button;
    }

    /// <summary>A sliding switch, wired to <paramref name="toggle"/>. It shows off until the toggle is refreshed.</summary>
    public static T AddSwitch<T>(this Node parent, T toggle)
        where T : Base_Toggle => parent.AddSwitchFor(toggle).Add(toggle);

    /// <summary>The switch alone, for a toggle that must sit on a node that is always active.</summary>
    public static Node AddSwitchFor(this Node parent, Base_Toggle toggle)
    {
        var node = parent.Ui("Switch").Sized(SwitchWidth, SwitchHeight);
        toggle.btnOn = AddSwitchSide(node, isOn: true).Hidden();
        toggle.btnOff = AddSwitchSide(node, isOn: false);
        toggle.objsToggleOn = [toggle.btnOn.Node];
        toggle.objsToggleOff = [toggle.btnOff.Node];
        toggle.objsToggle = [node];
        return node;
    }

    /// <summary>A box that is ticked and unticked.</summary>
    public static Toggle AddCheckBox(this Node parent, bool isOn = false, float size = 44)
    {
        var box = parent.AddIcon("ui/card", size).Named("Check Box").Node;
        var tick = box.AddIcon("icons/check", size * 0.8f).At(0, 2).Node.Popping();
        tick.SetActive(isOn);
        var toggle = box.Add(new Toggle { IsOn = isOn });
        toggle.Changed += tick.SetActive;
        return toggle;
    }

    public static Slider AddSlider(this Node parent, float width, float min = 0, float max = 1, Tone tone = Tone.Green)
    {
        var node = parent.Ui("Slider").Sized(width, 40);
        var bar = node.AddBar(width, 20, tone);
        var handle = node.AddIcon("ui/knob", 38).Node;
        return node.Add(
            new Slider
            {
                Min = min,
                Max = max,
                Handle = handle,
                FillImage = bar.Fill,
                Value = min,
            }
        );
    }

    static Label AddCaption(Kit_Button button, string? term, float width, float buttonHeight)
    {
        // White on cream would be all outline.
        var style = button.Tone == Tone.Cream ? Text_Style.Heading : Text_Style.Outlined;
        var size = Math.Clamp(buttonHeight * 0.37f, 16, 25);
        return button.Content.AddText(term, style, width, buttonHeight - 14).WithSize(size);
    }

    static Button AddSwitchSide(Node node, bool isOn)
    {
        var side = node.Ui(isOn ? "On" : "Off").Stretched();
        side.Add(new Image { Sprite = Theme.Toned("ui/switch", isOn ? Tone.Green : Tone.Grey) });
        var rest = (SwitchWidth - SwitchHeight) / 2 * (isOn ? 1 : -1);
        var knob = side.AddIcon("ui/knob", SwitchHeight - 4).At(rest, 0).Node;
        side.Add(new Animator().State(new Clip("Slide", 0.12f).Move(knob, Curve.Of((0, -2 * rest), (1, 0)), null)));
        return side.Add<Button>();
    }
}
