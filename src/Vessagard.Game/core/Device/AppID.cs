/*
 * Returns the platform's application identifier, as a property and as a method.
 */
namespace Vessagard.Game;

public static class AppID
{
    public static string iOSAppId => App.Identifier;

    public static string GetAppID() => iOSAppId;
}
