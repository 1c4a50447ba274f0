/*
 * Applies one configured act to each live character within a single Act call, so the base class
 * can answer success at the following update.
 */
using Nightfray.Game.Core;
using Nightfray.Game.Player;

namespace Nightfray.Game.Npc.Tasks;

/// <summary>The merchant's acts: mark him, place or remove the hidden offer, or hide a character.</summary>
public sealed class NpcMerchantAction : OnceActTask
{
    public enum ActionE
    {
        GenerateInvisibleItemSpawner = 0,
        RemoveInvisibleItemSpawner = 1,
        HideNpc = 2,
        SetNpcAsMerchant = 3,
    }

    public ActionE action = ActionE.HideNpc;
    /// <summary>
    /// Read only by GenerateInvisibleItemSpawner.
    /// </summary>
    public ItemTemplate.ItemTidE item = ItemTemplate.ItemTidE.no;

    protected override void Act()
    {
        foreach (var (host, npc) in Targets)
        {
            switch (action)
            {
                case ActionE.GenerateInvisibleItemSpawner:
                    host.GenerateInvisibleItemSpawner(item);
                    break;
                case ActionE.RemoveInvisibleItemSpawner:
                    host.RemoveInvisibleItemSpawner();
                    break;
                case ActionE.HideNpc:
                    NpcTasks.Hide(npc);
                    break;
                default:
                    // Handles SetNpcAsMerchant; a character without status data is passed over.
                    if (npc.StatusData is { } s)
                        s.IsMerchant = true;
                    break;
            }
        }
        // Set outside the loop, so an empty list completes too. Left false, the task would keep
        // answering failure, and re-entry would not act again.
        ActIsCompleted = true;
    }
}
