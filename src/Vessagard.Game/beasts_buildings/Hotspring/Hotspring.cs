/*
 * Turns a site in the world into a healing house once its store product is bought. Ownership is a
 * uid in the world's save, and the sprites, shadow and bubble are worked out from it whenever the
 * place is revealed or its sprite changes. A tap while the bubble is up opens the panel. The
 * store's success event then leads to OnBought, which records the uid, hides the bubble and starts
 * the builders' show; when the show calls back, the built sprites and a burst of puffs appear.
 */
namespace Vessagard.Game;

/// <summary>A healing house that is bought in the store. Until then it stands dry, under a buy bubble.</summary>
public class Hotspring : Game_Component
{
    const int ShowActors = 5;
    const float ShowSeconds = 4;

    static readonly Vector3[] PuffOffsets = [new(0, 0, 2), new(-4, 0, 4), new(4, 0, 4), new(-4, 0, 0), new(4, 0, 0)];

    public Object_Resources object_Resources = null!;
    public SpriteRenderer spriteRenderer = null!;
    public SpriteRenderer spriteRendererShadow = null!;
    public Sprite hotspringNotBuilt = null!;
    public Sprite hotspringBuilt = null!;
    public Sprite hotspringShadowNotBuilt = null!;
    public Sprite hotspringShadowBuilt = null!;
    public Node objBuyBubble = null!;
    public IAP_Other_Data iapHotspringData = null!;
    public BaseSpecialWorkerAnim baseSpecialWorkerAnim = null!;

    /// <summary>The builders' show is playing, and no worker may come yet.</summary>
    public bool isBoughtAnimationStillUsing { get; set; }

    /// <summary>
    /// Gives false while there is no world data, so it can be read before a world is loaded.
    /// </summary>
    public bool m_IsBought => m_Save.GetWorldData(-1) is { } world && BoughtIn(world).Contains(object_Resources.m_UID);
    public bool m_IsTapable => objBuyBubble.ActiveSelf;

    bool IsRevealed => object_Resources.fog_Of_War_Revealer.isRevealable;

    protected override void OnCreate()
    {
        object_Resources.onSpriteChange += Object_Resources_onSpriteChange;
        object_Resources.fog_Of_War_Revealer.onRevealable += Refresh;
        Touch_Tap.onHotspringTap += Touch_Tap_onHotspringTap;
        Shop_Store.onPurchaseSuccess += Shop_Store_onPurchaseSuccess;
    }

    protected override void OnDestroy()
    {
        object_Resources.onSpriteChange -= Object_Resources_onSpriteChange;
        object_Resources.fog_Of_War_Revealer.onRevealable -= Refresh;
    }

    public void OnBought()
    {
        // Comes first because RefreshBubble reads m_IsBought, which looks for this very uid.
        BoughtIn(m_WorldData).Add(object_Resources.m_UID);
        RefreshBubble();
        isBoughtAnimationStillUsing = true;
        baseSpecialWorkerAnim.StartNow(
            Position,
            object_Resources.object_Resources_Action_Position,
            ShowActors,
            ShowSeconds,
            OnBoughtAnimationFinish
        );
    }

    public void RefreshSprite()
    {
        spriteRenderer.Sprite = m_IsBought ? hotspringBuilt : hotspringNotBuilt;
        spriteRendererShadow.Sprite = m_IsBought ? hotspringShadowBuilt : hotspringShadowNotBuilt;
        // Switches the renderers on but not off: on an unrevealed site they keep the state they
        // had.
        if (IsRevealed)
            spriteRenderer.Enabled = spriteRendererShadow.Enabled = true;
    }

    public void RefreshBubble() => objBuyBubble.SetActive(IsRevealed && !m_IsBought);

    /// <summary>
    /// A save without the list gets an empty one stored in it, even on a mere read, so the Add in
    /// OnBought lands in the save itself.
    /// </summary>
    static List<string> BoughtIn(Save.Data world) => world.hotspringBought ??= [];

    void OnBoughtAnimationFinish()
    {
        isBoughtAnimationStillUsing = false;
        RefreshSprite();
        foreach (var offset in PuffOffsets)
            State_Change_Particle_Pooling.Instance.SpawnAtPosition(Position + offset, 1);
    }

    void Refresh()
    {
        RefreshSprite();
        RefreshBubble();
    }

    void Object_Resources_onSpriteChange(Sprite? sprite, int sector) => Refresh();

    void Touch_Tap_onHotspringTap(Node tapped)
    {
        if (m_IsTapable)
            HotspringPanel.Instance.OnHotspringTap();
    }

    void Shop_Store_onPurchaseSuccess(string productId, bool isRestored)
    {
        // A restored purchase takes the same path as a new one. The ownership check keeps a
        // repeated event from adding the uid twice and replaying the show.
        if (productId == iapHotspringData.sku && !m_IsBought)
            OnBought();
    }
}
