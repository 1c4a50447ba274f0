using Nightfray.Game.Level;
using Nightfray.Game.Npc;
using static Nightfray.Game.Level.TriggerActions;

namespace Nightfray.Game.DevTools;

/// <summary>
/// Developer event keys: number and letter keys fire level events at once, 2 kills the police and Backspace calls
/// the guests into the player's room. Keys pressed together all act, in the order of the table. Keys typed into a
/// text field, such as the chat view's, are text and fire nothing.
/// </summary>
public sealed class TestEventTrigger : Component
{
    public static readonly (Key Key, TrigerActionType Event, string Log)[] EventKeys =
    [
        (Key.Alpha1, TrigerActionType.RunPlayerBodyguard, "__RunSecurity"),
        (Key.Alpha3, TrigerActionType.RunSimpleGirls, "__RunSimpleGirls"),
        (Key.Alpha4, TrigerActionType.RunBodyBilders, "__RunBodyBilders"),
        (Key.Alpha5, TrigerActionType.RunBear, "__RunBear"),
        (Key.Alpha6, TrigerActionType.RunBearKiller, "__RunBearKiller"),
        (Key.Alpha7, TrigerActionType.RunGoGoGirls, "__RunGoGoGirls"),
        (Key.Alpha8, TrigerActionType.RunRacer, "__RunRacer"),
        (Key.Alpha9, TrigerActionType.RunSpecialAgent, "__RunSpecialAgent"),
        (Key.Alpha0, TrigerActionType.RunMerchant, "__RunMerchan"),
        (Key.Z, TrigerActionType.RunKillerSoldier, "__RunKillerSoldier"),
        (Key.X, TrigerActionType.RunPizzaMan, "__RunPizzaMan"),
        (Key.C, TrigerActionType.RunCarnaval, "__RunCarnaval"),
        (Key.V, TrigerActionType.RunPestControl, "__RunPestControl"),
        (Key.B, TrigerActionType.RunAliens, "__RunAlients"),
        (Key.N, TrigerActionType.RunTornado, "__RunTornado"),
        (Key.M, TrigerActionType.RunSWAT, "__RunSwat"),
        (Key.A, TrigerActionType.RunZombie, "__RunZombie"),
    ];

    protected override void Update()
    {
        if (Engine.Widgets.TextInput.AnyFocused)
            return;
        if (Input.GetKeyDown(Key.Alpha2))
            foreach (var npc in NpcController.GetNpcList())
                if (npc.StatusData?.IsCop == true)
                    npc.Kill();
        foreach (var (key, levelEvent, log) in EventKeys)
        {
            if (!Input.GetKeyDown(key))
                continue;
            GetActionByType((int)levelEvent)();
            Log.Info(log);
        }
        if (Input.GetKeyDown(Key.Backspace) && NpcController.GetPlayer() is { } player)
        {
            var area = player.GetArea();
            AreaManager.AreaAction(AreaManager.AreaActions.CallIn, [area]);
            Log.Info("__CallIn " + area);
        }
    }
}
