namespace Vessagard.Game;

/// <summary>Base of the pools of short-lived objects. A pool grows on demand and keeps its objects for the scene.</summary>
public class Pooling : Game_Component
{
    /// <summary>The parent of new objects; the pool's own node when unset.</summary>
    public Node? toParent;
    public List<Node> notUsed = [];
    public List<Node> inUsed = [];

    public virtual Node GetUnusedObject
    {
        get
        {
            if (notUsed.Count == 0)
                return AddNewObject;

            var obj = notUsed[0];
            notUsed.RemoveAt(0);
            inUsed.Add(obj);
            obj.SetActive(true);
            StartReturner(obj);
            return obj;
        }
    }

    /// <summary>Null here: a pool that can grow overrides it, usually with <see cref="AddFromTemplate"/>.</summary>
    public virtual Node AddNewObject => null!;

    public virtual void SpawnAtPosition(Vector3 pos, float scale = 1) =>
        SpawnAndReturn(pos).LocalScale = new Vector2(scale);

    public virtual Node SpawnAndReturn(Vector3 pos)
    {
        var obj = GetUnusedObject;
        obj.Position = pos;
        return obj;
    }

    /// <summary>Takes an object back. One that is not in use is ignored.</summary>
    public void ReturnObject(Node obj)
    {
        if (!inUsed.Remove(obj))
            return;
        notUsed.Add(obj);
        obj.SetActive(false);
    }

    protected Node AddFromTemplate(Func<Node> template)
    {
        var obj = Scene.Spawn(template, toParent == null ? Node : toParent);
        inUsed.Add(obj);
        StartReturner(obj);
        return obj;
    }

    void StartReturner(Node obj) => obj.Get<Pooling_Returner>()?.Initialize(this, 0);
}
