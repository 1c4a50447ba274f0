using Nightfray.Game.Core;
using Nightfray.Game.Progress;

namespace Nightfray.Game.Level;

public static partial class TriggerActions
{
    /// <summary>The first kill of the tutorial: its first arrow goes, the arrow to the trap comes.</summary>
    public static void TutorialFirstKill()
    {
        GOManager.SetActive(GameObject.Find("TutorialArrow1"), false);
        if (GameObject.Find("TutorialArrow3") is not { } trapArrow)
            return;
        GOManager.SetActive(GOManager.GetChildByName(trapArrow, "Active"), true);
        GOManager.SetActive(GOManager.GetChildByName(trapArrow, "InfoSign"), true);
        GameAnalyticsController.PlayTutorialEvent(1);
    }

    /// <summary>The tutorial's trap was used: its arrow goes, the last arrow comes.</summary>
    public static void TutorialUseTrap()
    {
        GOManager.SetActive(GameObject.Find("TutorialArrow3"), false);
        if (GameObject.Find("TutorialArrow4") is not { } lastArrow)
            return;
        GOManager.SetActive(GOManager.GetChildByName(lastArrow, "Active"), true);
        GameAnalyticsController.PlayTutorialEvent(2);
    }
}
