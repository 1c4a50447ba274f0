namespace Nightfray.Game.Level;

/// <summary>The newspaper tip panel.</summary>
public partial class NewspaperMessage
{
    public enum NewsTipE
    {
        None = 0,
    }

    public void Init(GameObject? window) { }

    public void UpdatePaperToTip(NewsTipE tid) { }

    /// <summary>The page is open over the level; touch gestures wait for it to close.</summary>
    public bool IsShown { get; private set; }

    public void ShowMessage() => IsShown = true;

    public void HideMessage() => IsShown = false;

    public void Destruct() { }

    public void Reset() { }
}
