/*
 * Builds the currency counters of the upper bar and of panels, and wires each to the components
 * that count, fly and hide icons. Attach makes the bar's counters first, then passes their labels
 * and nodes to one Resource_Bar, which switches them from then on. Bar and panel counters both
 * come from AddCounter, and AddMystery relies on the components that it puts on the pill.
 */
namespace Vessagard.Game;

public static class Resource_Bar_Template
{
    const float CounterWidth = 118;
    const float CounterHeight = 38;
    const float CounterPitch = 131;
    const float CounterTop = 9;
    const float DropDownTop = 55;
    const float DropDownSpacing = 6;
    const float HandleHeight = 34;

    /// <summary>
    /// Four counters in <paramref name="row"/>, the drop-down in <paramref name="upper"/>, and in
    /// <paramref name="marks"/> the point where each currency's rewards land. All the frames have one shape.
    /// </summary>
    public static void Attach(Node row, Node upper, Node marks, Node fallback)
    {
        var food = AddMainCounter(row, marks, Currency_Type.Food, 0);
        // Resource_Bar has no label for Wood or Key, so their own Currency_Lerp alone keeps those
        // amounts current.
        AddMainCounter(row, marks, Currency_Type.Wood, 1);
        var stone = AddMainCounter(row, marks, Currency_Type.Stone, 2);
        var gem = AddMainCounter(row, marks, Currency_Type.Gem, 3);

        // The drop-down, its marks and the collapse target share the last column's centre, 198.5,
        // and so line up with the Gem counter.
        var right = ColumnX(3);
        var dropDown = upper.AddColumn(HandleHeight, DropDownSpacing, CounterWidth).FromTop(DropDownTop, right);
        var marble = AddCounter(dropDown, Currency_Type.Marble, CounterWidth);
        var key = AddCounter(dropDown, Currency_Type.Key, CounterWidth);
        // Added after both counters, so it follows them in the column.
        var handle = dropDown.AddBlankButton("More Currencies", Tone.Cream, HandleHeight, HandleHeight, "ui/round");
        const float RowPitch = CounterHeight + DropDownSpacing;
        // Kept out of objAdditionalCurrencyBars, so it stays active while the closed drop-down has
        // its own landing marks switched off.
        fallback
            .Ui("Collapse Target")
            .Sized(0, HandleHeight)
            .FromTop(DropDownTop + HandleHeight / 2, right)
            .Add<UI_Coin_Fly_Collapse_Target>();

        // The open height is 34 + 2 * 44 = 122 for two rows. Another currency in the drop-down
        // needs its counter and mark in the array and a higher row count here. Resource_Bar reads
        // the first array entry to tell whether the drop-down is open.
        row.Add(
            new Resource_Bar
            {
                txtFood = food.m_Text,
                txtStone = stone.m_Text,
                txtCopper = marble.m_Text,
                txtGem = gem.m_Text,
                stoneMystery = AddMystery(stone),
                copperMystery = AddMystery(marble),
                gemMystery = AddMystery(gem),
                btnOpenCloseAdditionalCurrencyBar = handle,
                objAdditionalCurrencyBars =
                [
                    marble.Node,
                    key.Node,
                    AddLandingMark(marks, Currency_Type.Marble, right, DropDownTop),
                    AddLandingMark(marks, Currency_Type.Key, right, DropDownTop + RowPitch),
                ],
                objDropdownClosed = handle.Content.AddIcon("icons/chevron_down", 22).At(0, -3).Node,
                objDropdownOpen = handle.Content.AddIcon("icons/chevron_up", 22).At(0, -2).Node,
                verticalLayoutGroup = dropDown.Get<StackLayout>()!,
                collapseHeight = HandleHeight,
                expandHeight = HandleHeight + 2 * RowPitch,
                rt = dropDown.Rect,
            }
        );
    }

    /// <summary>A counter on a panel. While it shows, its currency's rewards fly to it in place of the HUD.</summary>
    public static Currency_Lerp AddCurrencyCounter(this Node parent, Currency_Type currency, float width = 140)
    {
        var counter = AddCounter(parent, currency, width);
        // Makes the counter look up the fly effects and snap to the stored amount each time it is
        // enabled.
        counter.isOnPanel = true;
        var landing = counter.Node.Ui("Landing").Sized(0, 0).FromLeft(CounterHeight / 2);
        counter.Node.Add(
            new UI_Coin_Fly_Target
            {
                currencyType = currency,
                endPos = landing,
                currencyLerp = counter,
            }
        );
        return counter;
    }

    /// <summary>
    /// Spreads four columns about the middle, shifted by 2: columns 0 to 3 give -194.5, -63.5, 67.5
    /// and 198.5.
    /// </summary>
    static float ColumnX(int column) => (column - 1.5f) * CounterPitch + 2;

    static Currency_Lerp AddMainCounter(Node row, Node marks, Currency_Type currency, int column)
    {
        AddLandingMark(marks, currency, ColumnX(column), CounterTop);
        return AddCounter(row, currency, CounterWidth).FromTop(CounterTop, ColumnX(column));
    }

    static Currency_Lerp AddCounter(Node parent, Currency_Type currency, float width)
    {
        var pill = parent.AddPill(width, CounterHeight);
        pill.Name = $"{currency} Counter";
        var icon = pill.AddIcon(Theme.IconOf(currency), 42).Named("Icon").PinnedLeft();
        pill.Add(new Currency_Icon_Changer { imgs = icon, resources_Data = Reward_Fly_Template.RecordOf(currency) });
        // Without the helper the counter could not read the store and would never snap to it. The
        // text gets the pill's width less 50, so 68 in the bar, and Counter_Text shortens an
        // amount that overflows it.
        return pill.Add(
            new Currency_Lerp
            {
                currencyType = currency,
                m_Text = pill.AddText(null, Text_Style.Heading, width - 50, 30)
                    .WithSize(21)
                    .Aligned(TextAlign.Right)
                    .Saying("0")
                    .FromRight(13, 1),
                currency_Lerp_Helper = pill.Add<Currency_Lerp_Helper>(),
                arrivalPunch = icon.Node.AddPunchController(),
            }
        );
    }

    static Image PinnedLeft(this Image icon)
    {
        // The icon and its question mark both use this spot, so swapping them does not shift the
        // picture.
        icon.Node.PinnedTo(0, 0.5f).At(15, 1);
        return icon;
    }

    static Node AddMystery(Currency_Lerp counter)
    {
        // Lets the counter write ?? by itself; otherwise its next snap to an empty store would
        // replace the placeholder with 0.
        counter.isQuestionShowable = true;
        var mystery = counter.Node.AddIcon("icons/question", 44).PinnedLeft().Node;
        // Takes the icon from the Currency_Icon_Changer that AddCounter put on the same node; a
        // counter built without one would fail here.
        mystery.Add(new Mystery_Icon { realIcon = counter.Get<Currency_Icon_Changer>()!.imgs });
        return mystery;
    }

    static Node AddLandingMark(Node marks, Currency_Type currency, float counterX, float counterTop)
    {
        // Lands on the counter's icon: 15 in from the left edge, as in PinnedLeft, and half the
        // height down. For Food that is x = -194.5 - 59 + 15 = -238.5 and 9 + 19 = 28 from the
        // top. A change to PinnedLeft's offset must be repeated here.
        var mark = marks
            .Ui($"{currency} Mark")
            .Sized(0, 0)
            .FromTop(counterTop + CounterHeight / 2, counterX - CounterWidth / 2 + 15);
        mark.Add(new Cut_In_Resources_Fly { currency_Type = currency, startPos = mark });
        return mark;
    }
}
