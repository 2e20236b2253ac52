/*
 * Switches a set of sorting groups on and off with the visibility callbacks of its node; nothing
 * is switched until the first callback arrives.
 */
namespace Vessagard.Game;

/// <summary>Keeps sorting groups switched off while its node's renderer is out of view.</summary>
public class Sorting_Group_Auto_Turn_On_Off : Component
{
    public List<SortingGroup> sortingGroups = [];
    public List<SortingGroup> m_AutoSortingGroups = [];
    public bool isAutomaticFetchSortingGroup;

    protected override void OnCreate()
    {
        // Collected once, inactive children included, so groups added below the node later are not
        // switched in this mode.
        if (isAutomaticFetchSortingGroup)
            m_AutoSortingGroups = [.. Node.GetAllInChildren<SortingGroup>(includeInactive: true)];
    }

    protected override void OnBecameVisible() => SetGroupsEnabled(true);

    protected override void OnBecameInvisible() => SetGroupsEnabled(false);

    void SetGroupsEnabled(bool isEnabled)
    {
        foreach (var group in isAutomaticFetchSortingGroup ? m_AutoSortingGroups : sortingGroups)
            group.Enabled = isEnabled;
    }
}
