using Nightfray.Game.Interface;

namespace Nightfray.Game.Menus;

/// <summary>Replays the story's cutscenes.</summary>
public partial class CutscenesMenu : MenuContext
{
    protected override void PreInit() => SetBundlPrefab("menu", "CutscenesMenu");
}
