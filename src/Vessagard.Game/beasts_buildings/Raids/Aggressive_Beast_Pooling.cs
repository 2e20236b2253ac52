/*
 * Hands out raiders, reusing the first idle one and spawning from raiderTemplate when none is
 * idle. Both getters change the pool: each read moves or adds a raider to inUsed, so read once per
 * raider needed.
 */
namespace Vessagard.Game;

/// <summary>The pool of raiders. They have no return timer: the raid controller hands each one back.</summary>
public class Aggressive_Beast_Pooling : Pooling
{
    public static Aggressive_Beast_Pooling Instance = null!;

    /// <summary>
    /// Must be set before the first raid, because an empty pool calls it at once.
    /// </summary>
    public Func<Node> raiderTemplate = null!;

    public override Node GetUnusedObject
    {
        get
        {
            if (notUsed.Count == 0)
                return AddNewObject;
            var raider = notUsed[0];
            notUsed.RemoveAt(0);
            inUsed.Add(raider);
            raider.SetActive(true);
            return raider;
        }
    }

    public override Node AddNewObject
    {
        get
        {
            var raider = Scene.Spawn(raiderTemplate, Game_World.Instance.toParentDropResources);
            inUsed.Add(raider);
            return raider;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Instance = this;
    }
}
