namespace Vessagard.Game;

/// <summary>A HUD button that advertises one offer outside the shop.</summary>
public class Base_Offer : Game_Component
{
    public enum OfferType
    {
        None,
        IAPSpeedBoost,
    }

    public Base_Scriptable_Object data = null!;
    public Node[] objOffers = [];
    public Label txtTimeOut = null!;
    public Button btn = null!;
    public OfferType offerType;

    public delegate void OnOfferTap(OfferType offerType);

    public static event OnOfferTap? onOfferTap;

    public Base_Scriptable_Object m_Data => data;
    public Node[] m_ObjOffers => objOffers;
    public Label m_TxtTimeOut => txtTimeOut;
    public Button m_Btn => btn;

    protected override void OnCreate()
    {
        SetShow(false);
        btn.Clicked += OnButtonTap;
    }

    public void SetShow(bool isShow) => objOffers.SetActive(isShow);

    public virtual void OnButtonTap() => onOfferTap?.Invoke(offerType);
}
