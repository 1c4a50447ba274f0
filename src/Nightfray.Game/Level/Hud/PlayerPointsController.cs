/*
 * Plays score labels one after another, so that labels added together do not all start at once.
 * AddPointsToLine builds a label, gives it two callbacks and queues it; Show starts the head of
 * the queue only while canShowNext is true. The label reopens that gate through ShowNext when its
 * first rise ends, and is destroyed through DestroyShownPoints after fading out. Init must run
 * first for labels to hang under the container.
 */
using Nightfray.Game.Core;
using Nightfray.Game.Npc;

namespace Nightfray.Game.Level;

/// <summary>The line of floating points labels over one character: each starts once the one before has risen.</summary>
public sealed class PlayerPointsController(NpcBase? owner)
{
    // The labels' container sits above the face, in front of the level.
    private const float ContainerY = 55;
    private const float ContainerZ = -15;

    private readonly Queue<PlayerPoints> playerPointsList = new();
    private bool canShowNext = true;

    public NpcBase? Owner { get; } = owner;

    public GameObject? Clip { get; private set; }

    /// <summary>Labels waiting for their turn.</summary>
    public int Queued => playerPointsList.Count;

    public void Init(GameObject? face)
    {
        Clip = new GameObject("PointsContainer");
        if (face.Exists())
            Clip.Transform.SetParent(face.Transform, worldPositionStays: false);
        Clip.Transform.LocalPosition = new Vector3(0, ContainerY, ContainerZ);
    }

    public void AddPointsToLine(int score, string text, PlayerPoints.PointsTypeE pointsType)
    {
        var obj = GOManager.Instantiate(NpcCompsFarm.Instance.PlayerPoints);
        var label = obj?.GetComponent<PlayerPoints>();
        if (obj is null || !label.Exists())
        {
            GOManager.Destroy(obj);
            return;
        }
        label.Init();
        if (pointsType == PlayerPoints.PointsTypeE.regular)
            label.SetRegularPointsToShow(score, text);
        else if (pointsType == PlayerPoints.PointsTypeE.combo)
            label.SetComboPointsToShow(score, text);
        // Of two regular labels added together, the second starts 0.5 seconds after the first,
        // just as that one begins to fade out; a combo label holds the line for 1 second.
        label.SetOnShow(ShowNext);
        label.SetOnComplete(DestroyShownPoints);
        playerPointsList.Enqueue(label);
        if (Clip.Exists())
            obj.Transform.SetParent(Clip.Transform, worldPositionStays: false);
        obj.Transform.LocalPosition = Vector3.Zero;
        obj.Transform.LocalScale = Vector3.One;
        Show();
    }

    public void Show()
    {
        if (!canShowNext || playerPointsList.Count == 0)
            return;
        // Closed before the label starts, so labels added during its first rise only queue up.
        canShowNext = false;
        playerPointsList.Dequeue().MoveUpAndShow();
    }

    public void ShowNext()
    {
        canShowNext = true;
        Show();
    }

    public static void DestroyShownPoints(PlayerPoints label) => label.Destruct();

    public void Destruct()
    {
        // Holds only labels still waiting, since Show takes a label out of the queue as it starts.
        while (playerPointsList.Count > 0)
            playerPointsList.Dequeue().Destruct();
        GOManager.Destroy(Clip);
    }
}
