/*
 * Shows the running kill count of a combo on the HUD and hides it after a spell without kills.
 * ComboBase.AddKill calls UpdateComboMult, which sets the text, stamps lastTime and registers
 * CheckHideComboMult as a frame callback. That callback compares the frame count with lastTime,
 * hides the counter and unregisters itself. Init must run first, since it finds the objects that
 * the texts write to.
 */
using Nightfray.Game.Core;
using Nightfray.Game.Interface;

namespace Nightfray.Game.Level;

/// <summary>The HUD's combo multiplier ("COMBO: 4X"), with the count it replaced beneath when a new combo starts.</summary>
public partial class GuiComboController
{
    /// <summary>Rendered frames without a kill before the counter goes.</summary>
    public const int HIDE_TIME = 200;

    private readonly Action _checkHide;
    public GameObject? Clip;
    private GameObject? prevmult;
    private SheetText? title;
    private SheetText? titleShadow;
    private SheetText? comboMult;
    private SheetText? comboMultShadow;
    private SheetText? prevComboMult;
    private SheetText? prevComboMultShadow;
    private long lastTime;
    private int comboMultCount;

    public GuiComboController() => _checkHide = CheckHideComboMult;

    public int ShownCount => comboMultCount;

    public void Init()
    {
        Clip = GOManager.GetChildByName(GameController.Instance.GuiContainer, "ComboMult");
        GOManager.SetActive(Clip, false);
        var titleObj = GOManager.GetChildByName(Clip, "Title");
        var score = GOManager.GetChildByName(Clip, "Score");
        prevmult = GOManager.GetChildByName(Clip, "PrevScore");
        title = new SheetText(GOManager.GetChildByName(titleObj, "TitleText"));
        titleShadow = new SheetText(GOManager.GetChildByName(titleObj, "TitleShadow"));
        comboMult = new SheetText(GOManager.GetChildByName(score, "ScoreText"));
        comboMultShadow = new SheetText(GOManager.GetChildByName(score, "ScoreShadow"));
        prevComboMult = new SheetText(GOManager.GetChildByName(prevmult, "ScoreText"));
        prevComboMultShadow = new SheetText(GOManager.GetChildByName(prevmult, "ScoreShadow"));
        GOManager.SetActive(prevmult, false);
        UpdateTitle(Lang.Transl("COMBO").ToUpperInvariant() + ": ");
    }

    public void UpdateTitle(string text)
    {
        title?.SetText(text);
        titleShadow?.SetText(text);
    }

    public void UpdateComboMult(int count)
    {
        // Registered on every kill, because CheckHideComboMult removes itself once it has hidden
        // the counter.
        FrameCreator.AddNormal(_checkHide, 1);
        // A count that has not grown means another combo is counting. With 4 shown and 1 arriving,
        // "4X" moves to the line beneath and the main line restarts at "1X"; the restart shows 1
        // even if the new count is higher, such as 3.
        if (comboMultCount >= count)
        {
            UpdatePrevComboMult();
            count = 1;
        }
        comboMultCount = count;
        comboMult?.SetText(count + "X");
        comboMultShadow?.SetText(count + "X");
        GOManager.SetActive(Clip, true);
        lastTime = Time.FrameCount;
    }

    public void UpdatePrevComboMult()
    {
        GOManager.SetActive(prevmult, true);
        prevComboMult?.SetText(comboMultCount + "X");
        prevComboMultShadow?.SetText(comboMultCount + "X");
    }

    public void CheckHideComboMult()
    {
        // With the last kill at frame 1000, the counter stays through frame 1199 and goes at frame
        // 1200.
        if (Time.FrameCount - lastTime < HIDE_TIME)
            return;
        lastTime = Time.FrameCount;
        Hide();
        // Nothing to watch until the next combo shows the counter again.
        FrameCreator.RemoveNormal(_checkHide);
    }

    public void Hide()
    {
        // Hiding leaves comboMultCount alone, so the next combo can still show the old count
        // beneath its own.
        if (!Clip.Exists() || !prevmult.Exists())
            return;
        Clip.SetActive(false);
        prevmult.SetActive(false);
    }

    /// <summary>
    /// After this, a count of 1 is above the stored 0, so the next kill brings up no previous
    /// count.
    /// </summary>
    public void ResetCounter() => comboMultCount = 0;

    public void Destruct()
    {
        GOManager.Destroy(Clip);
        title = titleShadow = comboMult = comboMultShadow = null;
        FrameCreator.RemoveNormal(_checkHide);
    }
}
