namespace Nightfray.Game.Level;

/// <summary>The end-of-level title that drops in letter by letter and waits for a key.</summary>
public partial class WordsGuiManager : Component
{
    /// <summary>Runs when the title has played.</summary>
    public Action? Oncomplete;

    /// <summary>Runs when the title has played and the player presses to continue.</summary>
    public Action? OncompleteAndPressButton;

    public void PlayString(string message) { }

    public void SetContinueMessage(string text) { }

    public void RestoreDefaultCameraPosition() { }

    public void Destruct() => GameObject.Destroy(GameObject);
}
