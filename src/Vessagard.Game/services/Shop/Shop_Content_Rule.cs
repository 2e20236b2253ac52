using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game;

/// <summary>What the shop, the starter pack, the HUD offer and the daily merchant take for granted of the design.</summary>
public class Shop_Content_Rule : IContentRule
{
    // The countdown texts show hours within the day only, so a longer offer would read as a short one.
    const float LongestShowTime = 24 * 60 * 60;

    // Beside the video row the merchant draws two workers, and miners only once they are unlocked.
    const int MostWorkersOnSale = 2;

    public IEnumerable<string> Faults(Design_Data design)
    {
        var database = design.database;
        return [.. OfferFaults(database), .. PackFaults(database), .. MerchantFaults(database.merchant_Request.datas)];
    }

    static IEnumerable<string> OfferFaults(Game_Database database)
    {
        IAP_Offer_Data[] offers =
        [
            .. database.iap_Hiring_Board_Datas,
            .. database.iap_Pack_Datas,
            .. database.iap_Gem_Datas,
            .. database.iap_Other_Datas,
        ];
        foreach (var offer in offers.Where(offer => offer.showTimer >= LongestShowTime))
            yield return $"IAP, {offer.uid}: the \"Show Timer\" {offer.showTimer} s is a day or more.";

        foreach (string uid in new[] { Offer_Uid.DoubleSpeed, Offer_Uid.Hotspring })
        {
            if (!database.iap_Other_Datas.Any(item => item.uid == uid && item.isActive))
                yield return $"IAP: there is no active one-off item {uid}.";
        }

        // Buying any other one-off item would take the money and grant nothing.
        var idle = database.iap_Other_Datas.Where(item =>
            item.isActive && item.uid is not (Offer_Uid.DoubleSpeed or Offer_Uid.Hotspring)
        );
        foreach (var item in idle)
            yield return $"IAP, {item.uid}: this one-off item grants nothing, so its \"Active\" must be FALSE.";
    }

    static IEnumerable<string> PackFaults(Game_Database database)
    {
        IAP_Pack_Data? Pack(string uid) => database.iap_Pack_Datas.FirstOrDefault(pack => pack.uid == uid);
        foreach (
            string uid in new[]
            {
                Offer_Uid.StarterPack,
                Offer_Uid.ExplorerPack,
                Offer_Uid.AfterStarterPack,
                Offer_Uid.InsteadOfStarterPack,
            }
        )
        {
            if (Pack(uid) == null)
                yield return $"IAP: there is no pack {uid}.";
        }

        if (Pack(Offer_Uid.StarterPack) is { } starter)
        {
            // The seller's bubble and panel count down, and he comes before explorers can be sent anywhere.
            if (starter.showTimer <= 0)
                yield return $"IAP, {starter.uid}: the starter pack needs a \"Show Timer\" above 0.";
            if (starter.datas.Any(line => line.IsWorker && line._class == Trade.Explorer))
                yield return $"IAP, {starter.uid}: the starter pack may not hold an explorer.";
        }
        if (
            Pack(Offer_Uid.ExplorerPack) is { } explorers
            && !explorers.datas.Any(line => line._class == Trade.Explorer)
        )
            yield return $"IAP, {explorers.uid}: the explorer pack holds no explorer.";
    }

    static IEnumerable<string> MerchantFaults(List<Merchant_Request.Data> rows)
    {
        if (!rows.Any(row => row.IsForVideo))
            yield return "Merchant_Request_List: no row has the \"costType\" ad, so there are no free gems.";
        int workers = rows.Count(row => !row.IsForVideo && row.workerType is not ("miner" or "Miner"));
        if (workers < MostWorkersOnSale)
            yield return $"Merchant_Request_List: only {workers} of its rows sell a worker other than the miner; "
                + $"the stock needs {MostWorkersOnSale}.";
    }
}
