/*
 * Maps a group's or visitor's trade and contents to the funnel request it stands for, or to null
 * when it is no first-time step. OfGroup and OfVisitor choose the request, and OfVisitor hands
 * "hire" on to OfHire. The Request then yields three steps with consecutive numbers, so first
 * numbers lie three apart: hiring a hunter takes 1 to 3, the first hunt 4 to 6.
 */
namespace Vessagard.Game;

/// <summary>
/// The steps that a new player passes. Reports are keyed on these names, so their spelling must stay as it is.
/// </summary>
public static class First_Time_Funnel
{
    /// <summary>
    /// Equals the Accept step of the "sellStarterPack" request, 43 + 2 = 45, so number and name
    /// must change in both places together.
    /// </summary>
    public static Funnel_Step StarterPackAccept => new(45, "starterPackRequestAccept");
    public static Funnel_Step StarterPackSuccess => new(0, "starterPackRequestSuccess");

    /// <summary>
    /// The farm arm must stay above the other "build" arm, which would also match a farm that is no
    /// decoration. A null nextBuilding matches neither and gives null.
    /// </summary>
    public static Request? OfGroup(string trade, string contents, New_Building_Order.Data? nextBuilding) =>
        (trade, contents) switch
        {
            ("Hunter", "hunt") => new(4, "firstHunt"),
            ("Harvester", "harvest") => new(10, "firstHavest"),
            ("Woodcutter", "cutWood") => new(16, "firstCutWood"),
            ("Harvester", "cleanStump") => new(19, "firstCleanStump"),
            ("Builder", "build") when nextBuilding is { isFarm: true } => new(25, "firstBuildFarm"),
            ("Farmer", "farm") => new(31, "firstFarm"),
            ("Builder", "build") when nextBuilding is { isDecoration: false } => new(34, "firstHouseBuilding"),
            ("Explorer", "explorer") => new(40, "firstHireExplorer", AcceptStem: "firstExplore"),
            _ => null,
        };

    public static Request? OfVisitor(string trade, string contents) =>
        contents switch
        {
            "hire" => OfHire(trade),
            "sellStarterPack" => new(43, "starterPack"),
            "sellItem" => new(46, "firstMerchantPurchase"),
            _ => null,
        };

    public static Request? OfHire(string trade) =>
        trade switch
        {
            "Hunter" => new(1, "firstHireHunter"),
            "Harvester" => new(7, "firstHireHavester"),
            "Woodcutter" => new(13, "firstHireWoodCutter"),
            "Builder" => new(22, "firstHireBuilder"),
            "Farmer" => new(28, "firstHireFarmer"),
            "Explorer" => new(37, "firstHireExplorer"),
            _ => null,
        };

    /// <summary>The three steps of one kind of request: its bubble pops up, it is viewed, it is accepted.</summary>
    public sealed record Request(int FirstNumber, string Stem, string? AcceptStem = null)
    {
        public Funnel_Step Popup => new(FirstNumber, Stem + "RequestPopup");
        public Funnel_Step View => new(FirstNumber + 1, Stem + "RequestView");
        /// <summary>
        /// AcceptStem changes this name only: the explorer request gives
        /// "firstHireExplorerRequestPopup" at 40 but "firstExploreRequestAccept" at 42.
        /// </summary>
        public Funnel_Step Accept => new(FirstNumber + 2, (AcceptStem ?? Stem) + "RequestAccept");
    }
}
