using Nightfray.Game.Npc;

namespace Nightfray.Game.Player;

/// <summary>The arrows at the screen's border: the phone arrow points at the caller.</summary>
public sealed class BorderSignController
{
    private BorderSignController() { }

    public static BorderSignController Instance { get; } = new();

    public NpcBase? PhoneTarget { get; private set; }

    public void SetPhoneTarget(NpcBase npc) => PhoneTarget = npc;
}
