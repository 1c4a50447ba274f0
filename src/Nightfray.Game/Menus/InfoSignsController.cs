using Nightfray.Game.Interface;

namespace Nightfray.Game.Menus;

/// <summary>The bar of key glyphs under a desktop menu: select, back and change, each shown or not.</summary>
public partial class InfoSignsController : ScreenComponent
{
    private readonly bool _showBack;
    private readonly bool _showSelect;
    private readonly bool _showChange;

    public InfoSignsController(bool back, bool select, bool change)
        : base("", 50) => (_showBack, _showSelect, _showChange) = (back, select, change);

    protected override void PreInit() => SetBundlPrefab("windows", "InfoSigns");
}
