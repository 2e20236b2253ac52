namespace Vessagard.Engine;

/// <summary>The platform's player sign-in.</summary>
public interface IGameServices
{
    bool IsSignedIn { get; }

    /// <summary>Prompts the player once, and reports whether that ended signed in.</summary>
    void SignIn(Action<bool> answered);
}
