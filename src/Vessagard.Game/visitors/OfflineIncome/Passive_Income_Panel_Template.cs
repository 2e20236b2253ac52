/*
 * Builds the offline income panel and hands its parts to a Passive_Income_Panel component. Build
 * lays the body out from top to bottom: detail text, time plate, a row of cards and two buttons.
 * AddItem makes each card and returns the component that the panel keeps in its item list.
 */
namespace Vessagard.Game;

public static class Passive_Income_Panel_Template
{
    const int Resources = 3;
    const float ButtonWidth = 202;

    public static Node Build()
    {
        var panel = new Passive_Income_Panel();
        var ui = Kit.Panel(panel, "passive_income_panel_title", 350, "visitors/offline_pile");
        ui.Body.AddText("passive_income_panel_detail", height: 58).FromTop(0);

        // The time is written in gold, which needs a dark ground.
        var plate = ui.Body.AddPill(Theme.BodyWidth - 60, 44, dark: true).FromTop(66);
        panel.txtOfflineTime = plate
            .AddText(null, Text_Style.Heading, Theme.BodyWidth - 90, 36)
            .WithSize(20)
            .Tinted(Color.White);

        var row = ui.Body.AddInset(138).FromTop(124).AddRow(110, spacing: 16);
        for (int resource = 0; resource < Resources; resource++)
            panel.passive_Income_Items.Add(AddItem(row));

        // A button set x away from the middle has its outer edge at x + 101, which is half of
        // BodyWidth, so the pair ends flush with the body's sides.
        float x = (Theme.BodyWidth - ButtonWidth) / 2;
        panel.btnCollect = ui.Body.AddButton("common_collect", Tone.Green, ButtonWidth).FromBottom(0, -x);
        panel.btnCollectAds = ui
            .Body.AddButton("passive_income_panel_double", Tone.Gold, ButtonWidth, icon: "icons/video")
            .FromBottom(0, x);
        return ui.Root;
    }

    static Passive_Income_Item AddItem(Node row)
    {
        var card = row.AddCard(110, 110);
        return card.Add(
            new Passive_Income_Item
            {
                obj = card,
                img = card.AddIcon(null, 58).FromTop(10),
                txt = card.AddText(null, Text_Style.Heading, 96, 32).FromBottom(10),
            }
        );
    }
}
