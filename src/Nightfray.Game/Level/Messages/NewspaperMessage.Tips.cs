/*
 * Holds the two lookup tables from which UpdatePaperToTip fills the page: one gives a tip's
 * headline key, the other its item icon. A headline entry is a function of the control type and
 * returns a key that is translated and upper-cased before it is shown. The icon table is read only
 * after a headline has been found, so a new tip with its own icon needs an entry in both.
 */
using System.Collections.Frozen;
using Nightfray.Game.Player;
using static Nightfray.Game.Level.NewspaperMessage.NewsTipE;

namespace Nightfray.Game.Level;

public partial class NewspaperMessage
{
    /// <summary>
    /// Wraps a fixed key in a function that ignores the control type, so that plain tips can share
    /// one table with the sprint tip, whose key depends on it.
    /// </summary>
    private static Func<TouchController.TouchControllerType, string> Key(string key) => _ => key;

    /// <summary>Each tip's headline key; the sprint tip names the control the player has.</summary>
    private static readonly FrozenDictionary<NewsTipE, Func<TouchController.TouchControllerType, string>> Headlines =
        new Dictionary<NewsTipE, Func<TouchController.TouchControllerType, string>>
        {
            [news_agents] = Key("Killing cops can cause special agents to arrive at the scene"),
            [news_copTrap] = Key("Use traps to fend off cops"),
            [news_crowd] = Key("It's best not to scare the crowd at the beginning of a level"),
            [news_drunkGuys] = Key("You can carry drunk people"),
            [news_firingRoom] = Key("Know when to get out of there quickly!"),
            [news_horse] = Key("Horses are majestic beasts, so treat them with respect"),
            [news_ninjahiding] = Key("You can use certain walls and furniture to hide from sight"),
            [news_poisoned] = Key("Stay away from poisoned people"),
            [news_security] = Key("Be smart with the bouncer - hit him with a trap or take him out from the back"),
            [news_strongerCops] = Key("Whenever you evade a cop, the next one will come back stronger"),
            [news_telephoneCalls] = Key("Call for special guests"),
            [news_teleporting] = Key("Try not to overuse hidden shortcuts"),
            [news_unlockableChars] = Key("Complete achievements to unlock characters"),
            [news_wallBouncing] = Key("Use your surroundings wisely"),
            [news_wire] = Key("Take the right position"),
            [news_sprint] = type =>
                type == TouchController.TouchControllerType.Touch
                    ? "Use sprint (tap twice) to escape from crime scene"
                    : "Use sprint button to escape from crime scene",
            [news_bomb] = Key("It takes time before bomb will explode"),
            [news_spareClothes] = Key("Spare clothes help to avoid arrest"),
            [news_smokeGrenade] = Key("Smoke grenade makes you invisible"),
            [news_pizza] = Key("Bring pizza to summon peoples"),
            [news_sword] = Key("With the sword you can make cleave attacks"),
        }.ToFrozenDictionary();

    /// <summary>
    /// Tips with an icon of their own. A tip left out, such as news_wire, keeps the general hint
    /// icon that UpdatePaperToTip sets first, while news_sword replaces it with item-sword.
    /// </summary>
    private static readonly FrozenDictionary<NewsTipE, string> ItemIcons = new Dictionary<NewsTipE, string>
    {
        [news_bomb] = "item-bomb2",
        [news_spareClothes] = "item-clothes",
        [news_smokeGrenade] = "item-smoke-grenade",
        [news_pizza] = "item-pizza",
        [news_sword] = "item-sword",
    }.ToFrozenDictionary();
}
