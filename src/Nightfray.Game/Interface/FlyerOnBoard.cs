using Nightfray.Game.Core;

namespace Nightfray.Game.Interface;

/// <summary>A level's flyer pinned on the board, with its open and closed faces.</summary>
public sealed class FlyerOnBoard(int num, GameObject? go)
{
    public readonly int levelNumber = num;
    public readonly GameObject? flyer = go;
    public readonly GameObject? enabled = GOManager.GetChildByName(go, "Enabled");
    public readonly GameObject? disabled = GOManager.GetChildByName(go, "Disabled");
}
