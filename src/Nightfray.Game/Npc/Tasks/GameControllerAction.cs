using Nightfray.Engine.Trees;
using Nightfray.Game.Level;

namespace Nightfray.Game.Npc.Tasks;

/// <summary>Asks the level once for a message, a screen flash or a service; re-entries while pending do nothing.</summary>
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
            default:
                // The thieves' and pest control's emitters are not in the level yet.
                return;
        }
        _actIsCompleted = true;
    }

    protected override TaskResult OnUpdate()
    {
        if (!_actIsCompleted || _interruptTask)
            return TaskResult.Failure;
        _isConditionSetted = false;
        return TaskResult.Success;
    }
}
