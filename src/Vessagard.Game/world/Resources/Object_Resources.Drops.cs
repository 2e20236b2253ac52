namespace Vessagard.Game;

// The items that fall when a stage is passed, and where they land.
public partial class Object_Resources
{
    const int Percent = 100;
    const float FreeGroundTolerance = 0.01f;
    const float MinGapBetweenDrops = 1;
    const int MaxRejections = 300;
    const int RejectionsPerWidening = 50;

    /// <summary>Where the items of the current batch land.</summary>
    public List<Vector3> dropPositions = [];

    /// <summary>The kind of item that the object's stages drop; none for a site.</summary>
    public Resources_Drop_Data? DropKind =>
        IsBuilders
            ? null
            : Stages
                .Select(stage => m_Database.GetResourcesDrop(stage.dropResourceUID))
                .FirstOrDefault(kind => kind != null);

    /// <summary>What each drop gives in its currency, in the order the drops fall, so that a count of drops made tells what is left.</summary>
    public List<int> RewardsByDrop() =>
        [.. Enumerable.Range(0, maxDrop).Select(dropped => RewardOfStage(dropped + sprites.Length - 1 - maxDrop))];

    int RewardOfStage(int index)
    {
        if (IsBuilders || index < 0 || index >= Stages.Count)
            return 0;
        var stage = Stages[index];
        var quantity = stage.dropQuantity * ByFarmTier(m_Tuning.farmLv2DropMultiplier, m_Tuning.farmLv3DropMultiplier);
        return quantity * (m_Database.GetResourcesDrop(stage.dropResourceUID)?.amount ?? 0);
    }

    /// <summary>Drops the items of every stage that is passed and has not dropped yet.</summary>
    public void Drop(Worker worker)
    {
        dropPositions.Clear();
        while (currentDropped < maxDrop && currentDropped < currentSpriteSector)
            DropStage(worker, currentDropped + sprites.Length - 1 - maxDrop);
    }

    void DropStage(Worker worker, int index)
    {
        AdditionalDropStateChange(worker, index);

        var stage = Stages[index];
        var template = IsBuilders ? null : m_Database.GetDropPrefabFromUID(stage.dropResourceUID);
        var quantity = IsBuilders
            ? 1
            : stage.dropQuantity * ByFarmTier(m_Tuning.farmLv2DropMultiplier, m_Tuning.farmLv3DropMultiplier);
        currentDropped++;

        for (var i = 0; i < quantity; i++)
        {
            if (template != null)
                PlaceItem(template);
            if (sub_SpriteRenderer == null)
                PuffAllOver();
        }
        if (IsFarmers)
            Puff(Position);
        if (template != null)
            onResourceDropped?.Invoke(this, worker);
    }

    void PuffAllOver()
    {
        Puff(Position);
        foreach (var point in appearPositions)
            Puff(point.Position);
    }

    public void AdditionalDropStumpCleaned(Worker? worker) => AdditionalDropStateChange(worker, Stages.Count - 1);

    public void AdditionalDropStateChange(Worker? worker, int index)
    {
        var stage = Stages[index];
        if (worker == null || stage.additionalDrop01Chance <= 0 || stage.additionalDrop01Chance < Rng.Range(0, Percent))
            return;
        if (m_Database.GetDropPrefabFromUID(stage.additionalDrop01) is not { } template)
            return;

        for (var i = 0; i < stage.additionalDrop01Amount; i++)
        {
            PlaceItem(template);
            onResourceDropped?.Invoke(this, worker);
        }
    }

    void PlaceItem(Func<Node> template)
    {
        var spot = DrawSpot();
        SFX_Controller.Instance.PlayItemDrop(spot);
        dropPositions.Add(Floor_Drops.Place(template, Position, spot, DrawSpot, this));

        Vector3 DrawSpot() => RandomDropPosition(GetRandomActionPositionForDropResources().Position);
    }

    public Node GetRandomActionPositionForDropResources() =>
        object_Resources_Action_Position.GetActionPositionIndex(-1);

    /// <summary>A free spot near the centre. The search widens as it fails, and in the end takes any spot.</summary>
    public Vector3 RandomDropPosition(Vector3 center)
    {
        var (near, far) = (m_Tuning.minDropRange, m_Tuning.maxDropRange);
        var candidate = Draw();
        for (var rejections = 1; rejections <= MaxRejections && !IsGoodDropSpot(candidate); rejections++)
        {
            candidate = Draw();
            if (rejections % RejectionsPerWidening == 0)
                far *= 2;
        }
        return candidate;

        Vector3 Draw() => center + Maths.OnGround(Offset(), Offset());
        float Offset() => Rng.Range(near, far) * (Rng.Range(0, 2) == 1 ? 1 : -1);
    }

    public bool IsDropCloseToOtherDrop(Vector3 pos) =>
        dropPositions.Exists(other => Vector3.Distance(other, pos) < MinGapBetweenDrops);

    bool IsGoodDropSpot(Vector3 spot) =>
        Navigation.Sample(spot, FreeGroundTolerance, out _) && !IsDropCloseToOtherDrop(spot);
}
