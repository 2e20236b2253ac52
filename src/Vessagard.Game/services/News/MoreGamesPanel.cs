/*
 * Opens a web page for each of six game buttons, with the address taken from the settings when the
 * button is tapped.
 */
namespace Vessagard.Game;

/// <summary>The maker's other games. Their names and store pages are settings.</summary>
public class MoreGamesPanel : Base_Panel
{
    public static MoreGamesPanel Instance = null!;

    public Button btnGame1 = null!;
    public Button btnGame2 = null!;
    public Button btnGame3 = null!;
    public Button btnGame4 = null!;
    public Button btnGame5 = null!;
    public Button btnGame6 = null!;
    public Button btnClose = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        Instance = this;
        // The index starts at zero and the setting names at one, so btnGame1 opens urlGame1 and
        // btnGame6 opens urlGame6.
        foreach (var (index, button) in new[] { btnGame1, btnGame2, btnGame3, btnGame4, btnGame5, btnGame6 }.Index())
            button.Clicked += () => Web_Page.Open(Settings.Get($"urlGame{index + 1}"));
        btnClose.Clicked += () => HidePanel();
    }
}
