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

    public void ShowMessage() { }

    public void HideMessage() { }

    public void Destruct() { }

    public void Reset() { }
}
