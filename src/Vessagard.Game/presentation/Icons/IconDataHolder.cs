/*
 * Finds sprites by exact name, giving null for an unknown one; the first holder created becomes
 * the shared Instance.
 */
namespace Vessagard.Game;

public class IconDataHolder : Component
{
    public static IconDataHolder Instance = null!;

    public IconData iconDatas = new();

    protected override void OnCreate()
    {
        if (Instance == null)
            Instance = this;
    }

    public Sprite? GetSprite(string key) => iconDatas.datas.Find(entry => entry.name == key)?.GetSprite();
}
