namespace Nightfray.Game.Player;

/// <summary>One item prototype of the catalogue.</summary>
public partial class ItemTemplate
{
    /// <summary>Item ids. The member name is also the item's icon under "Items/"; saves store the value.</summary>
    public enum ItemTidE
    {
        no = 0,
        Wrench = 1,
        Toolbox = 2,
        Baton = 3,
        Clothes = 4,
        Oil = 5,
        Hacksaw = 6,
        Jerrycan = 7,
        DrugsTrap = 8,
        Sneakers = 9,
        Pizza = 10,
        BombWithRemoteControll = 11,
        FrightenFire = 12,
        SmokeGranade = 13,
        StunningBomb = 14,
        Sword = 15,
        Poison = 16,
        BearTrap = 17,
        NinjaSmokeGranade = 18,
        WoodmanSaw = 19,
        CopPlayerHandCuffs = 20,
        ReloadBombWithRemoteControll = 21,
    }
}
