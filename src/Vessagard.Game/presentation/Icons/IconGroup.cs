/*
 * Refreshes the IconElements in this node's subtree, inactive ones included.
 */
namespace Vessagard.Game;

public class IconGroup : Component
{
    public void UpdateIconGroup()
    {
        foreach (var element in Node.GetAllInChildren<IconElement>(includeInactive: true))
            element.UpdateIcon();
    }
}
