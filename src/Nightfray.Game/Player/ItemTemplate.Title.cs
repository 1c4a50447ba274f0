using Nightfray.Game.Core;

namespace Nightfray.Game.Player;

public partial class ItemTemplate
{
    public ItemTidE Tid { get; init; }

    /// <summary>The translation key of the item's name.</summary>
    public string TitleKey { get; init; } = "";

    public string GetItemTitle() => Lang.Transl(TitleKey);
}
