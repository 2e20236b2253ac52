namespace Vessagard.Game;

/// <summary>Stops the pictures below its node from catching taps. Labels never catch any.</summary>
public class ClearAllChildRaycast : Component
{
    public bool DoOnStart = true;
    public Image[] imagesInChild = [];

    /// <summary>The labels found, split by whether they hold rich-text tags.</summary>
    public Label[] tmproInChild = [];
    public Label[] textsInChild = [];

    protected override void OnStart()
    {
        if (!DoOnStart)
            return;

        imagesInChild = [.. Node.GetAllInChildren<Image>()];
        tmproInChild = [.. Node.GetAllInChildren<Label>().Where(label => label.Text.Contains('<'))];
        textsInChild = [.. Node.GetAllInChildren<Label>().Except(tmproInChild)];
        foreach (var image in imagesInChild.Where(image => image.Node != Node))
            image.CatchesPointer = false;
    }
}
