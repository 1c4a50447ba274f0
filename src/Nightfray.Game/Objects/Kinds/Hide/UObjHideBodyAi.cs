using Nightfray.Game.Core;
using Nightfray.Game.Npc;
using Nightfray.Game.Player;

namespace Nightfray.Game.Objects;

/// <summary>A place to stash a body (a closet, a bin, a bush): it hides the dead and scores each one once.</summary>
public sealed class UObjHideBodyAi : UObjectBase
{
    private const int RELOAD_TIME = 200;
    private const int VanishFrames = 66;

    // A body taken out and hidden again scores nothing the second time.
    private readonly HashSet<NpcBase> _scored = [];

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        Weapon = new Weapon(Weapon.WeaponTypeE.HideBody);
        SearchMask = 6656;
        AddTimer(RefreshRateSearch, SearchPlayerInRange, false);
        StatusBarText = "Hide body";
        SetScoreOnKill(30, Lang.Transl("hide body"));
    }

    public override void Use()
    {
        base.Use();
        var killer = NpcController.GetPlayer();
        var body = killer?.StatusData?.CarriedBody;
        if (body is null || !NpcStatusDataController.CompareToStatus(body, NpcStatusDataController.StatusE.CanBeHidden))
        {
            SayKiller(body is null ? "I need a body to hide" : "This one isn't dead");
            Reset();
            return;
        }
        MaskKiller();
        killer!.BaseAiComp?.LieDownBodyAndHide(body, () => SetUsedState(body));
        FrameCreator.AddDelayedTask(VanishFrames, "HideBody", () => body.BaseAiComp?.HideBody());
    }

    private void SetUsedState(NpcBase body)
    {
        Hide(Normal);
        Show(Used);
        // The points go to the body laid in here, not to whoever a strike around the place would reach first.
        if (_scored.Add(body))
            DamageController.Instance.AddDamageToNpc(body, Weapon);
        AddTimer(RELOAD_TIME, Reset, true);
    }

    public override void Destruct()
    {
        _scored.Clear();
        base.Destruct();
    }
}
