using static Nightfray.Game.Npc.SignBase;

namespace Nightfray.Game.Player;

/// <summary>The glyphs of one kind of device: in-game sign clips and menu clip names.</summary>
public interface IInputButtonSign
{
    StateAnimationTypeE GetAttackButtonSign();

    StateAnimationTypeE GetPickButtonSign();

    StateAnimationTypeE GetUseGoButtonSign();

    StateAnimationTypeE GetUseItemButtonSign();

    StateAnimationTypeE GetDanceButtonSign();

    StateAnimationTypeE GetAimButtonSign();

    string GetAdvanceButton();

    string GetBackButton();

    string GetAdditionalActionButton();

    string GetHorizontalSelectorButton();

    string GetVerticalSelectorButton();
}
