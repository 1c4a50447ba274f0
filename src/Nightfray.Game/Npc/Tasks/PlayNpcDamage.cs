using Nightfray.Engine.Trees;
using Nightfray.Game.Player;

namespace Nightfray.Game.Npc.Tasks;

/// <summary>Applies a weapon to each listed character; it tests no range, so trees chase first.</summary>
public sealed class PlayNpcDamage : ActionTask
{
    public string NpcCacheVar = NpcTasks.SelfVar;
    public Weapon.WeaponTypeE WeaponType = Weapon.WeaponTypeE.Knife;
    private SharedNpcBaseAi? _sharedAiComp;

    protected override void OnAwake() => _sharedAiComp = NpcTasks.Bind(this, NpcCacheVar);

    protected override void OnStart()
    {
        _sharedAiComp = NpcTasks.Bind(this, NpcCacheVar);
        foreach (var (_, npc) in NpcTasks.Live(_sharedAiComp.Value))
            DamageController.AddDamageToNpc(npc, new Weapon(WeaponType, Vector3.Zero));
    }
}
