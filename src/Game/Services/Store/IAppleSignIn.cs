namespace GameLogic;

/// <summary>Sign in with Apple, which an iOS build would bind cloud archives to. No build provides it yet.</summary>
public interface IAppleSignIn
{
    /// <summary>Call every frame; it delivers the result of a login.</summary>
    void Update();

    /// <summary>The credential's user identifier. Throws when the login fails.</summary>
    Task<string> LoginAsync();
}
