/*
 * Runs Worker_Look_Rule over the base design data, which must give no faults, then spoils four
 * fields and expects one message for each.
 */
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game.Tests;

public class LookTests
{
    [Fact]
    public void Every_trade_and_visitor_record_names_its_pictures_look_and_work_sound()
    {
        var design = Design_Data.LoadBase();
        Assert.Empty(new Worker_Look_Rule().Faults(design));

        var merchant = design.database.GetWorkerByType(Trade.Merchant);
        var dailyman = design.database.GetWorkerByType(Trade.Dailyman);
        merchant.illustrationClass = null!;
        merchant.animatorController = "pedlar";
        dailyman.attackSfxs = ["hit", "fanfare_that_is_not"];
        design.database.GetWorkerByType(Trade.Hunter).attackSfxs = [];

        // The lists are compared in order, and the order is not that of the edits: the Hunter is
        // spoilt last but reported first. An empty sound list is a fault in itself, while the
        // Dailyman's "hit" passes without a message.
        Assert.Equal(
            [
                "Worker data, Hunter: there is no sound in \"attackSfxs\".",
                "Worker data, Merchant: there is no \"illustrationClass\".",
                "Worker data, Merchant: \"animatorController\" names no look: \"pedlar\".",
                "Worker data, Dailyman: \"attackSfxs\" names no sound: \"fanfare_that_is_not\".",
            ],
            new Worker_Look_Rule().Faults(design)
        );
    }
}
