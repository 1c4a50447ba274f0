/*
 * Turns the setting `act` into one call on the level or on a crew's static helper. OnStart makes
 * the call and raises `_isConditionSetted`, which blocks a second call until OnUpdate reports
 * success and lowers it again.
 */
using Nightfray.Engine.Trees;
using Nightfray.Game.Level;
using Nightfray.Game.Objects;

namespace Nightfray.Game.Npc.Tasks;

/// <summary>
/// Asks the level once for a message, a screen flash, a service or a crew's mark on it (the robbed repository's money
/// flying, the pest controllers' smoke); re-entries while pending do nothing.
/// </summary>
public sealed class GameControllerAction : ConditionalTask
{
    public enum ActionE
    {
        ShowBustedMessages = 0,
        ShowScoreMessages = 1,
        ShowScreenRainbowFlash = 2,
        CheckAmbulance = 3,
        ShowScreenRedFlash = 4,
        MakeCashScattered = 5,
        ThiefsGoOut = 6,
        PestControlGoOut = 7,
    }

    public ActionE act = ActionE.ShowScoreMessages;
    private bool _actIsCompleted;
    private bool _isConditionSetted;
    private bool _interruptTask;

    protected override void OnStart()
    {
        _interruptTask = false;
        if (_isConditionSetted)
            return;
        // Raised before the switch, so an `act` that matches no case returns with this flag up and
        // `_actIsCompleted` untouched.
        _isConditionSetted = true;
        var game = GameController.Instance;
        switch (act)
        {
            case ActionE.ShowBustedMessages:
                game.ShowMessage(GameController.ShowMessageE.Busted);
                break;
            case ActionE.ShowScoreMessages:
                game.ShowMessage(GameController.ShowMessageE.Score);
                break;
            case ActionE.ShowScreenRainbowFlash:
                game.ActivateScreenRainbow();
                break;
            case ActionE.CheckAmbulance:
                game.CheckAmbulance();
                break;
            case ActionE.ShowScreenRedFlash:
                game.ActivateRedFlash();
                break;
            case ActionE.MakeCashScattered:
                ThiefFunc.CashScattered();
                break;
            case ActionE.ThiefsGoOut:
                ThiefFunc.ThiefGoOut();
                break;
            case ActionE.PestControlGoOut:
                PestFunc.TurnOffEmmiter();
                break;
            default:
                return;
        }
        // Reached only after a case has made its call; later starts do not lower it.
        _actIsCompleted = true;
    }

    protected override TaskResult OnUpdate()
    {
        if (!_actIsCompleted || _interruptTask)
            return TaskResult.Failure;
        // Lets the next start make its call again. If the tree leaves before this update, the next
        // start skips the call and its update still reports Success.
        _isConditionSetted = false;
        return TaskResult.Success;
    }
}
