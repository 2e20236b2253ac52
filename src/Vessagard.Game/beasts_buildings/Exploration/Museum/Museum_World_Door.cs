/*
 * Switches a door between locked, open and newly open by toggling groups of nodes, and labels it
 * with the neighbouring world. The lock is not stored but read back from the first locked node, so
 * the state has to be set before SetWorldName is called.
 */
namespace Vessagard.Game;

/// <summary>A door to a neighbouring world's room. It keeps that world's name secret while it is locked.</summary>
public class Museum_World_Door : Game_Component
{
    public bool isGoToPrevious;
    public Node[] objsLocked = [];
    public Node[] objsUnlocked = [];
    public Node[] objsAutumn = [];
    public Node objNew = null!;
    public Label txtWorldName = null!;
    public SpriteRenderer signMapBox = null!;
    public SpriteRenderer[] treeEntrances = [];

    public bool m_IsLocked => objsLocked.Length > 0 && objsLocked[0].ActiveSelf;

    public void SetToUnlocked() => Show(isLocked: false, isNew: false);

    public void SetToUnlockedNew() => Show(isLocked: false, isNew: true);

    public void SetToLocked() => Show(isLocked: true, isNew: false);

    public void SetWorldName(int currentRoom)
    {
        txtWorldName.Text = "???";
        // In room 2 the previous door looks up world 1 and the next door world 3. A locked door,
        // or an index with no world, keeps the question marks and leaves the pictures untouched.
        if (m_IsLocked || m_Database.GetPortalDataByIndex(currentRoom + (isGoToPrevious ? -1 : 1)) is not { } world)
            return;
        txtWorldName.Term = world.m_NameTerm;
        signMapBox.Sprite = world.mapSignIllustration;
        foreach (var tree in treeEntrances)
            tree.Sprite = world.mapTreeAtEntrance;
    }

    void Show(bool isLocked, bool isNew)
    {
        objsLocked.SetActive(isLocked);
        objsUnlocked.SetActive(!isLocked);
        objsAutumn.SetActive(!isLocked);
        objNew.SetActive(isNew);
    }
}
