/*
 * Watches its own Object_Resources through onSpriteChange and, once that is no longer alive, which
 * here means built, records it in the world data and resets the linked plots to be worked from the
 * start.
 */
namespace Vessagard.Game;

/// <summary>The unseen building behind a farm: builders raise it like any other, and that readies the plots.</summary>
public class Object_Resources_Invisible_Built : Game_Component
{
    public Object_Resources self = null!;
    public Object_Resources? target;
    public Object_Resources_Group? targetGroup;

    public Object_Resources m_Self => self;
    public Object_Resources? m_Target => target;
    public Object_Resources_Group? m_TargetGroup => targetGroup;
    public bool IsBuilt => !self.m_IsAlive;

    protected override void OnCreate() => self.onSpriteChange += Self_onSpriteChange;

    protected override void OnDestroy() => self.onSpriteChange -= Self_onSpriteChange;

    void Self_onSpriteChange(Sprite? sprite, int currentSpriteSector)
    {
        if (!IsBuilt)
            return;
        var finished = m_WorldData.invisible_Built_Inventory.builtObjects;
        // Later sprite changes, or a building recorded before, stop here, so the plots are not
        // sown again and lose no harvest progress.
        if (finished.Contains(self.m_UID))
            return;
        finished.Add(self.m_UID);

        // A group takes precedence: target is sown only when no group is linked.
        if (targetGroup != null)
        {
            foreach (var plot in targetGroup.resources)
            {
                Sow(plot);
                targetGroup.SetFarmWorking(false);
            }
        }
        else if (target != null)
        {
            Sow(target);
        }
    }

    void Sow(Object_Resources plot)
    {
        // The plot is stored first, and Initialize is then given its m_SaveData.
        m_WorldData.save_Damaged_Resources.StoreDamagedResources(plot);
        plot.Initialize(0, plot.m_SaveData);
    }
}
