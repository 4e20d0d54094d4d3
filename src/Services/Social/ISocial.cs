namespace Rumblock.Services;

/// <summary>A social platform that counts the game's launches.</summary>
public interface ISocial
{
    bool IsInitialized { get; }

    /// <param name="completed">Called whether it worked or not.</param>
    void Initialize(Action completed);

    void ActivateApp();
}
