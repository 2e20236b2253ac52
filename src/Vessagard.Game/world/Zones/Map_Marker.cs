/*
 * Holds the place of a resource until Spawn looks up its damage record, creates the object if it
 * is still needed, and destroys the marker. Records are found by a uid made from trade and
 * position, so a resource can be recorded as felled before it exists; the two SetAsDead methods do
 * that. TestVisualOn and TestVisualOff put a preview on the marker and take it off again.
 */
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game;

/// <summary>Stands in for a tree, bush or rock until its zone spawns.</summary>
public class Map_Marker : Game_Component
{
    const float Overkill = 99999;

    public Currency_Type currency_Type;

    /// <summary>The level, counted from 0.</summary>
    public int size;
    public string uid = "";
    public Object_Resources_Data objectResourcesDatas = null!;
    public Game_Database gameDatabase = null!;
    public bool isCannotBeAttack;

    public int m_Size => size;
    public bool m_IsCannotBeAttack
    {
        get => isCannotBeAttack;
        set => isCannotBeAttack = value;
    }

    public string m_UID
    {
        // Computed anew at each read, so it follows the marker's kind and position. Reading it
        // also refreshes the uid field, which other methods then use directly.
        get
        {
            SetUID();
            return uid;
        }
    }

    public Trade m_WorkerGroupType => TradeOf(currency_Type);

    /// <summary>
    /// Marble is built from the copper template. A kind without a template throws here, whereas
    /// TradeOf falls back to Builder.
    /// </summary>
    Func<Node> Template =>
        currency_Type switch
        {
            Currency_Type.Wood => gameDatabase.treePrefab,
            Currency_Type.Stone => gameDatabase.rockPrefab,
            Currency_Type.Food => gameDatabase.bushPrefab,
            Currency_Type.Marble => gameDatabase.copperPrefab,
            _ => throw new InvalidOperationException($"A marker cannot stand for {currency_Type}."),
        };

    /// <summary>
    /// Stone and marble both map to Miner, so their uids are made with the same trade.
    /// </summary>
    public static Trade TradeOf(Currency_Type kind) =>
        kind switch
        {
            Currency_Type.Stone or Currency_Type.Marble => Trade.Miner,
            Currency_Type.Food => Trade.Harvester,
            Currency_Type.Wood => Trade.Woodcutter,
            _ => Trade.Builder,
        };

    public void SetUID() => uid = Position_Key.OfResource(m_WorkerGroupType, Position);

    /// <summary>Replaces the marker by its object, or by nothing when that was felled and cleared earlier.</summary>
    public void Spawn(Save_Damaged_Resources saveDamagedResources)
    {
        // A missing record also passes this test, as does a resource that is dead but not yet
        // cleaned; only one that is both is left out.
        if (saveDamagedResources.GetData(m_UID) is not { isDeadAndClean: true })
            SpawnObject();
        Node.Destroy();
    }

    public void SetAsDeadAndCleanBeforeItSpawn()
    {
        RecordAsFelled(cleaning: Overkill);
        // The uid field is current here because RecordAsFelled has just read m_UID.
        m_WorldData.save_Damaged_Resources.MarkAsClean(uid);
    }

    /// <summary>
    /// Records the death with no cleaning done and does not mark the resource as clean.
    /// </summary>
    public void SetAsDeadBeforeItSpawn() => RecordAsFelled(cleaning: 0);

    /// <summary>Shows the marker as its object, for the layout tool; tinted by level unless told otherwise.</summary>
    public void TestVisualOn(bool isNoChangeColor)
    {
        // Reuses a renderer already on the node, so showing the preview twice does not stack
        // components.
        var renderer = Get<SpriteRenderer>() ?? Node.Add<SpriteRenderer>();
        // Builds a whole template just to read its first sprite; that node is not put into the
        // scene.
        renderer.Sprite = Template()
            .Get<Object_Resources_Sprite_Changer>()!
            .GetFirstSpriteOnPack(objectResourcesDatas.spritePack);
        renderer.SortLayer = Sort_Layer.Standing;
        // A size above 4 has no preview colour, so the renderer keeps the one it has.
        if (!isNoChangeColor)
            renderer.Color = PreviewColor ?? renderer.Color;

        var group = Get<SortingGroup>() ?? Node.Add<SortingGroup>();
        group.SortLayer = Sort_Layer.Standing;
        group.SortOrder = 1;
    }

    public void TestVisualOff()
    {
        Get<SpriteRenderer>()?.Destroy();
        Get<SortingGroup>()?.Destroy();
    }

    Color? PreviewColor =>
        size switch
        {
            0 => Color.White,
            1 => new Color(1, 0, 0),
            2 => new Color(0, 1, 0),
            3 => new Color(0, 0, 1),
            4 => Color.Black,
            _ => null,
        };

    void SpawnObject()
    {
        // The protection, data and obstacle size are set before the node enters the scene. The
        // sprite pack follows, and res.Spawn runs last, when the object is fully dressed.
        var built = Template();
        var res = built.Get<Object_Resources>()!;
        res.isCannotBeAttack = isCannotBeAttack;
        res.object_Resources_Data = objectResourcesDatas;
        res.object_Resources_Obstacle.SetSizeByLevel(objectResourcesDatas.level);
        // Taking the marker's parent keeps the object among its zone's children, where Zone looks
        // for resources.
        Scene.Spawn(built, Node.Parent, Position);

        var changer = built.Get<Object_Resources_Sprite_Changer>()!;
        changer.m_Pack = objectResourcesDatas.spritePack;
        changer.UseSpritePack();
        res.Spawn();
    }

    void RecordAsFelled(float cleaning)
    {
        var records = m_WorldData.save_Damaged_Resources;
        records.StoreDamagedResources(m_UID, Overkill, cleaning, false);
        // Reading m_UID above has refreshed uid, so both calls address the same record.
        records.MarkAsDead(uid);
    }
}
