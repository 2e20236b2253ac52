/*
 * Builds the sign-in prompt and puts a GooglePlayGamesController on the same root with that prompt
 * as its services, so the settings panel's sign-in button ends at this prompt.
 */
namespace Vessagard.Game;

public static class Sign_In_Template
{
    public static Node Build()
    {
        var prompt = new Local_Game_Services();
        var ui = Kit.Panel(prompt, "sign_in_title", bodyHeight: 210, portrait: "icons/trophy", tone: Tone.Green);
        ui.Body.AddText("sign_in_body", height: 124).FromTop(0);
        prompt.btnCancel = ui.Body.AddButton("common_cancel", Tone.Coral).FromBottom(0, -108);
        prompt.btnSignIn = ui.Body.AddButton("sign_in_accept").FromBottom(0, 108);
        ui.Root.Add(new GooglePlayGamesController { services = prompt });
        return ui.Root;
    }
}
