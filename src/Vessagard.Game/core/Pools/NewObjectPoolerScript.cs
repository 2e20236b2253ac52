namespace Vessagard.Game;

/// <summary>A simple pool that makes its objects in advance and hands out any that is inactive.</summary>
public class NewObjectPoolerScript : Component
{
    public int id;
    public Func<Node> pooledObject = null!;
    public int pooledAmount = 20;
    public bool willGrow = true;
    public List<Node> pooledObjects = [];

    protected override void OnStart()
    {
        for (int i = 0; i < pooledAmount; i++)
            AddObject().SetActive(false);
    }

    public Node? GetPooledObject() => pooledObjects.Find(obj => !obj.ActiveInScene) ?? (willGrow ? AddObject() : null);

    Node AddObject()
    {
        var obj = Scene.Spawn(pooledObject, Node);
        pooledObjects.Add(obj);
        return obj;
    }
}
