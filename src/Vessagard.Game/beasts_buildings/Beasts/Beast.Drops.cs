/*
 * Drops a fallen beast's resources on the ground and finds a spot for each. DropResources repeats
 * DropOneItem until currentDropped reaches maxDrop, and dropPositions holds the spots of the
 * present call so that later items keep their distance. The counter is cleared only by Initialize,
 * so a second call before that drops nothing.
 */
namespace Vessagard.Game;

public partial class Beast
{
    const float MinDropGap = 1;
    const int TriesBeforeWiderDropRange = 50;

    public int currentDropped;
    public int maxDrop;
    public List<Vector3> dropPositions = [];

    public bool m_IsHadDroppedResources => m_WorldData.resources_Drop_Inventory.GetDropData(this) != null;

    public void DropResources(Worker? worker)
    {
        m_WorldData.save_Work_Lists.MarkBeastPaid(m_UID);
        dropPositions = [];
        while (currentDropped < maxDrop)
        {
            // Counted before the check for an empty drop, or a beast without one would loop for
            // ever.
            currentDropped++;
            if (string.IsNullOrEmpty(beast_Data.objDrop))
                continue;
            DropOneItem();
            onResourceDropped?.Invoke(this, worker);
        }
    }

    void DropOneItem()
    {
        SFX_Controller.Instance.PlayItemDrop(Position);
        var template = m_Database.GetDropPrefabFromUID(beast_Data.objDrop)!;
        dropPositions.Add(
            Floor_Drops.Place(template, Position, Position, () => RandomDropPosition(Position), null, this)
        );
    }

    /// <summary>A free spot near the centre; the search widens while it finds none.</summary>
    public Vector3 RandomDropPosition(Vector3 center)
    {
        float min = m_Tuning.minDropRange;
        float max = m_Tuning.maxDropRange;
        var point = center + Maths.OnGround(DropOffset(min, max), DropOffset(min, max));
        for (int redraws = 1; redraws <= Ground_Search.MaxRedraws; redraws++)
        {
            if (Ground_Search.IsFree(point) && !IsDropCloseToOtherDrop(point))
                break;
            point = center + Maths.OnGround(DropOffset(min, max), DropOffset(min, max));
            // The outer range doubles after every 50 redraws: 3 becomes 6, then 12. When the
            // redraws run out, the last point drawn is returned as it is.
            if (redraws % TriesBeforeWiderDropRange == 0)
                max *= 2;
        }
        return point;
    }

    /// <summary>
    /// The random sign lets an offset fall on either side of the centre.
    /// </summary>
    static float DropOffset(float min, float max) => Rng.Range(min, max) * (Rng.Range(0, 2) == 1 ? 1 : -1);

    public bool IsDropCloseToOtherDrop(Vector3 pos) =>
        dropPositions.Exists(other => Vector3.Distance(other, pos) < MinDropGap);
}
