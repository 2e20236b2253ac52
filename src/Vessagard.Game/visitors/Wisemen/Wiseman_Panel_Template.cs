/*
 * Builds the node trees of the three panels and hands each panel the controls that it later reads
 * or fills. All share one frame, an offer text at the top, a prize well below it and a video
 * button at the bottom. The healer and speed panels go through TimedFrame, which adds a visible
 * countdown bar, and end in Finish, which adds the button and the tutorial finger. Gift does these
 * steps itself, since its panel has a different base class and different fields.
 */
namespace Vessagard.Game;

/// <summary>The panels of the three wisemen: a portrait, the offer, what it brings, and a video button.</summary>
public static class Wiseman_Panel_Template
{
    const float OfferHeight = 84;
    const float PrizeHeight = 132;
    /// <summary>
    /// The offer takes 84, a gap 6 and the well 132, so the well ends at 222 and leaves 92 for the
    /// button.
    /// </summary>
    const float BodyHeight = 314;
    /// <summary>
    /// Added to the body height of the timed panels so that the bar fits between well and button.
    /// </summary>
    const float TimerRoom = 36;

    /// <summary>
    /// The bar is built although it is hidden, because Wiseman_Panel.UpdateTimer writes to its
    /// fill.
    /// </summary>
    public static Node Gift()
    {
        var panel = new Wiseman_Panel();
        var ui = Frame(panel, "wiseman_panel_name", BodyHeight);
        panel.btnClose = ui.Close;
        panel.txtsRequestReward = AddOffer(ui);
        // No art is given here: the picture depends on the reward, and UpdateReward sets it before
        // the panel opens.
        var prize = AddPrize(ui, null);
        panel.imgReward = prize.Picture;
        panel.txtRewardAmount = prize.Caption.WithSize(38);
        // He waits for as long as the panel is open, so the bar has nothing to show.
        panel.imgTimerFillAmount = ui.Body.AddBar(Theme.BodyWidth).Hidden().Fill;
        panel.btnWatchAds = AddListenButton(ui);
        panel.tutorialFingerAction = Finger_Template.Over(panel.btnWatchAds);
        return ui.Root;
    }

    public static Node Healer()
    {
        var panel = new Wiseman_Healer_Panel();
        var ui = TimedFrame(panel, "wiseman_healer_panel_name");
        panel.txtAmountWorkerOnTop = AddPrize(ui, "icons/heart").Caption;
        return Finish(panel, ui);
    }

    public static Node Speed()
    {
        var panel = new Wiseman_Speed_Panel();
        var ui = TimedFrame(panel, "wiseman_speed_panel_name");
        panel.txtAmount = AddPrize(ui, "icons/speed").Caption;
        return Finish(panel, ui);
    }

    static Kit_Panel Frame(Base_Panel panel, string title, float height) =>
        Kit.Panel(panel, title, height, "portraits/wiseman", close: true, Tone.Purple);

    static Kit_Panel TimedFrame(Wiseman_Timed_Panel panel, string title)
    {
        var ui = Frame(panel, title, BodyHeight + TimerRoom);
        panel.btnClose = ui.Close;
        panel.txtsRequestReward = AddOffer(ui);
        // Gives 84 + 132 + 20 = 236, which is 14 below the end of the well at 222.
        float down = OfferHeight + PrizeHeight + 20;
        panel.imgTimerFillAmount = ui.Body.AddBar(Theme.BodyWidth - 40, 20, Tone.Purple).FromTop(down, 20).Fill;
        // The clock is 32 high and the bar 20, so starting 7 higher brings their middles to 245
        // and 246.
        ui.Body.AddIcon("icons/clock", 32).FromTop(down - 7, 16 - Theme.BodyWidth / 2);
        return ui;
    }

    static Node Finish(Wiseman_Timed_Panel panel, Kit_Panel ui)
    {
        panel.btnWatchAds = AddListenButton(ui);
        panel.objTutorial = Finger_Template.Over(panel.btnWatchAds);
        return ui.Root;
    }

    static Label AddOffer(Kit_Panel ui) => ui.Body.AddText(height: OfferHeight).FromTop(0);

    static (Image Picture, Label Caption) AddPrize(Kit_Panel ui, string? art)
    {
        // Shared by the rays and the picture, so that the rays stay centred behind it.
        const float PictureX = -100;
        var well = ui.Body.AddInset(PrizeHeight).FromTop(OfferHeight + 6);
        well.AddRays(PrizeHeight).At(PictureX, 0);
        var picture = well.AddIcon(art, 84).At(PictureX, 0);
        picture.Node.Pulsing(0.06f);
        return (picture, well.AddText(null, Text_Style.Heading, 220, 100).WithSize(27).At(70, 4));
    }

    static Kit_Button AddListenButton(Kit_Panel ui) =>
        ui.Body.AddButton("wiseman_listen", width: 250, icon: "icons/video").FromBottom(0);
}
