namespace Vessagard.Game;

/// <summary>A one-off item sold through the store, such as the double speed or the hotspring.</summary>
public class IAP_Other_Data : IAP_Offer_Data
{
    public Currency_Type currency = Currency_Type.None;
}
