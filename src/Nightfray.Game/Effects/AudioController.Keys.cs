/*
 * Declares the music, ambient and effect keys as public fields of the audio controller and lets
 * them be found by field name. Each initialiser calls Music, Ambient or Sound, which add their
 * folder and pass the field's own name to Key, where the path and object name are put together. On
 * first use, reflection gathers the finished arrays into a dictionary, which serves both AllKeys
 * and GetKeyByName. A field's name is therefore data: renaming one breaks content that uses the
 * old name and, where no file is given, also changes the path it loads from.
 */
using System.Collections.Frozen;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Nightfray.Game.Effects;

/// <summary>
/// The fixed table of sound keys. A key is {resource path, name of the sample's object}; unless a file name is
/// given, it is the field's name without its prefix, in lower case. Content names keys by their field names.
/// </summary>
public sealed partial class AudioController
{
    /// <summary>
    /// The three folders end in a slash because Key joins folder and file with nothing between
    /// them.
    /// </summary>
    private const string MusicFolder = "Audio/Music/";
    private const string AmbientFolder = "Audio/Ambients/";
    private const string SoundFolder = "Audio/Sound/";

    // Music
    public readonly string[] M_MAIN_MENU = Music("MainTheme2");
    public readonly string[] M_PSYCHO = Music("PsychoFinal");
    public readonly string[] M_MAIN_THEME = Music("DontStopParty");
    /// <summary>
    /// The object's name is given as well, since it differs from the file's: the path is
    /// "Audio/Music/DontStopParty_Bass", the name "DontStopPartyBass".
    /// </summary>
    public readonly string[] M_MAIN_THEME_BASS = Music("DontStopParty_Bass", "DontStopPartyBass");
    /// <summary>
    /// Has the same object name as M_MAIN_THEME_BASS, so only the path, element 0, tells the two
    /// keys apart.
    /// </summary>
    public readonly string[] M_MAIN_THEME_BASS2 = Music("DontStopParty_Bass2", "DontStopPartyBass");
    public readonly string[] M_MAIN_THEME_BASS_ECHO = Music("DontStopParty_BassEcho", "DontStopPartyBassEcho");
    /// <summary>
    /// Holds the same strings as M_MAIN_MENU but in an array of its own, so comparing the two by
    /// reference finds them different while comparing their paths finds them equal.
    /// M_THE_GOON_SQUAD and M_THE_GOON_SQUAD_LEVEL are another such pair.
    /// </summary>
    public readonly string[] M_MAIN_THEME2 = Music("MainTheme2");
    /// <summary>
    /// With no arguments the file comes from the field name: M_IMPERIAL_MARCH gives
    /// "Audio/Music/imperial_march" and the object name "imperial_march".
    /// </summary>
    public readonly string[] M_IMPERIAL_MARCH = Music();
    public readonly string[] M_THE_GOON_SQUAD = Music("TheGoonSquad");
    public readonly string[] M_THE_GOON_SQUAD_LEVEL = Music("TheGoonSquad");
    public readonly string[] M_RETRO_VIDEOGAME = Music("RetroVideoGame");
    public readonly string[] M_NEON_COBRA = Music("NeonCobra");
    public readonly string[] M_AFTERPARTY = Music("Afterparty");
    public readonly string[] M_MY_FUTURE_BROKEN_HEART = Music("MyFutureBrokenHeart");
    public readonly string[] M_PAID_TO_PARTY = Music("PaidToParty");
    public readonly string[] M_PURE_DANCE = Music("PureDance");
    public readonly string[] M_IN_THE_LIGHT = Music("IntheLights");
    public readonly string[] M_THE_NEW_VIBE = Music("TheNewVibe");
    public readonly string[] M_COME_ON_BABY = Music("ComeOnBaby");
    public readonly string[] M_THE_WAY_TO_THE_TOP = Music("TheWayToTheTop");
    public readonly string[] M_BEAT_DREAMS = Music();
    public readonly string[] M_I_SAID_WE_PARTY_TONIGHT = Music();
    public readonly string[] M_WILD_OF_BASS = Music();
    /// <summary>
    /// The field name is no guide to the file here: this key loads "i_am_trouble", while the file
    /// "DontStopParty" belongs to M_MAIN_THEME.
    /// </summary>
    public readonly string[] M_DONT_STOP_PARTY = Music("i_am_trouble");
    public readonly string[] M_SHINE_BRIGHT = Music();
    public readonly string[] M_HEART_OF_THE_BEAT = Music();
    /// <summary>
    /// The file has to be written out because its apostrophe cannot stand in a field name; the same
    /// goes for the hyphen of M_E_MOTIONS.
    /// </summary>
    public readonly string[] M_HE_KNOWS_YOURE_A_DANCER = Music("he_knows_you're_a_dancer");
    public readonly string[] M_LUCKY = Music();
    public readonly string[] M_KEEP_IT_GOING = Music();
    public readonly string[] M_GOLDEN_TOMORROW = Music();
    public readonly string[] M_E_MOTIONS = Music("e-motions");
    public readonly string[] M_WILD_MIND = Music();

    // Ambients
    public readonly string[] A_DEFAULT = ["", ""];
    public readonly string[] A_RANCH = Ambient("amb_rancho");
    public readonly string[] A_YACHT = Ambient("amb_yacht");
    public readonly string[] A_OPEN_AIR = Ambient("amb_forest");
    public readonly string[] A_VEGAS = Ambient("amb_vegas");
    public readonly string[] A_SEA = Ambient("sound_sea");
    /// <summary>
    /// Ambient adds only the folder, not the "amb_" that some files above carry, so this path is
    /// "Audio/Ambients/rain".
    /// </summary>
    public readonly string[] A_RAIN = Ambient();
    public readonly string[] A_TORNADO = Ambient();

    // Effects
    public readonly string[] S_EMPTY = ["", ""];
    public readonly string[] S_BROKEN_GLASS = Sound();
    public readonly string[] S_DOOR_CLOSED = Sound("door_close1");
    public readonly string[] S_DOOR_OPEN = Sound("door_open1");
    public readonly string[] S_HEART = Sound();
    public readonly string[] S_EXPLOSION = Sound();
    public readonly string[] S_KNIFE1 = Sound();
    public readonly string[] S_LETTERFALL = Sound("letter_fall");
    public readonly string[] S_SCREAM = Sound();
    public readonly string[] S_SHOWER = Sound();
    /// <summary>
    /// Given explicitly to keep the capital H; the name derived from the field would be "npchit".
    /// </summary>
    public readonly string[] S_NPCHIT = Sound("npcHit");
    public readonly string[] S_SWITCH = Sound();
    public readonly string[] S_WOMAN_SCREAM = Sound();
    /// <summary>
    /// The numbered explosions name their files, since the derived names would be "explosion_1" to
    /// "explosion_3". S_EXPLOSION is a separate key with the derived file "explosion".
    /// </summary>
    public readonly string[] S_EXPLOSION_1 = Sound("explosion_medium");
    public readonly string[] S_EXPLOSION_2 = Sound("explosion_punchy_impact_03");
    public readonly string[] S_EXPLOSION_3 = Sound("explosion_single_large_09");
    public readonly string[] S_TREE_FALL = Sound("tree");
    public readonly string[] S_BOOCKSHELF_FALL = Sound("closet");
    public readonly string[] S_TREE_GLASS = Sound();
    public readonly string[] S_BOX_COVER = Sound();
    public readonly string[] S_BOMB_BEEP = Sound("timer");
    public readonly string[] S_HANDCUFFS = Sound();
    public readonly string[] S_KNIFE_KILL = Sound();
    public readonly string[] S_MAN_SCREAM_2 = Sound();
    public readonly string[] S_MAN_SCREAM_11 = Sound();
    public readonly string[] S_MAN_SCREAM_15 = Sound();
    public readonly string[] S_WOMAN_SCREAM_1 = Sound();
    public readonly string[] S_WOMAN_SCREAM_3 = Sound();
    public readonly string[] S_WOMAN_SCREAM_5 = Sound();
    public readonly string[] S_POLICE_ARRIVE = Sound();
    public readonly string[] S_RADIO_POLICE = Sound("Radio_Police");
    /// <summary>
    /// Differs from the file of S_RADIO_POLICE only in letter case, so the case of both strings
    /// must be kept as written.
    /// </summary>
    public readonly string[] S_POLICERADIO = Sound("radio_police");
    /// <summary>
    /// Leads to the same path as S_POLICE_ARRIVE, whose file name is derived from its field, so
    /// replacing that one sound changes both keys.
    /// </summary>
    public readonly string[] S_SIREN = Sound("police_arrive");
    public readonly string[] S_GAS = Sound("hiss_gas");
    public readonly string[] S_BAR_BROKEN = Sound();
    public readonly string[] S_CHAINSAW_KILL = Sound();
    public readonly string[] S_PHONE = Sound("dial_number");
    public readonly string[] S_EXPLOSION_GAS = Sound();
    public readonly string[] S_EXTINGUISHER = Sound();
    public readonly string[] S_FIRE = Sound("fire_burning");
    public readonly string[] S_GARAGE_DOOR = Sound("garage");
    public readonly string[] S_HORSE = Sound();
    public readonly string[] S_KNIFE_ROPE = Sound();
    public readonly string[] S_ROOF_FAN = Sound("ventilator");
    public readonly string[] S_TOILET_FALL = Sound();
    public readonly string[] S_SHARK_ATTACK = Sound("shark");
    public readonly string[] S_ENTER_WATER = Sound("went_water");
    public readonly string[] S_STARTER_CAR = Sound();
    public readonly string[] S_SHOTGUN = Sound();
    public readonly string[] S_PANDA = Sound();
    public readonly string[] S_PALM_TREE = Sound();
    public readonly string[] S_OLD_CAR_START = Sound("old_car");
    public readonly string[] S_MOWER = Sound();
    public readonly string[] S_MOTORCYCLE = Sound();
    public readonly string[] S_MAN_FALL = Sound();
    public readonly string[] S_WOMAN_FALL = Sound();
    public readonly string[] S_HATCH_COVER = Sound("luke_close");
    public readonly string[] S_HATCH_FALL_BODY = Sound("luke_body");
    public readonly string[] S_LOGS_FALL = Sound("log_fall");
    public readonly string[] S_HELICOPTER = Sound();
    public readonly string[] S_MOTOR_BOAT = Sound("motor_boats");
    public readonly string[] S_GOLF_CART = Sound("golf");
    public readonly string[] S_GUI_CLICK = Sound("click");
    public readonly string[] S_GUI_PAGE = Sound("page");
    public readonly string[] S_CAR_STREET = Sound("car_street_2");
    public readonly string[] S_BURNING_MAN = Sound();
    public readonly string[] S_BURNING_WOMAN = Sound();
    public readonly string[] S_BULL = Sound();
    public readonly string[] S_AMBULANCE = Sound();
    public readonly string[] S_ELECTRICITY = Sound();
    public readonly string[] S_POISONED_BEER = Sound();
    public readonly string[] S_MUSIC_COLUMB_EXPLOSION = Sound("recorder");
    public readonly string[] S_USE_SAW = Sound();
    public readonly string[] S_LIFT_DOOR = Sound();
    public readonly string[] S_CABINET_BODY = Sound();
    public readonly string[] S_FRIDGE = Sound();
    public readonly string[] S_BOMB_EXPLOSION = Sound("after_timer");
    public readonly string[] S_BROKEN_WINDOW = Sound();
    public readonly string[] S_CHAINSAW = Sound();
    public readonly string[] S_TAKE_BODY = Sound();
    public readonly string[] S_PUT_BODY = Sound();
    public readonly string[] S_HAMMER = Sound();
    public readonly string[] S_RUSTLE_FABRIC = Sound();
    public readonly string[] S_CLOCK_SIGNAL = Sound();
    public readonly string[] S_LOUD_DOOR = Sound();
    public readonly string[] S_BRAKE_CAR = Sound();
    public readonly string[] S_HIT_CAR = Sound();
    public readonly string[] S_IRON_COVER = Sound();
    public readonly string[] S_FLASHING_SIGN = Sound();
    public readonly string[] S_BATON_HIT = Sound("bit_hit");
    public readonly string[] S_SWORD_HIT = Sound();
    public readonly string[] S_BULL_SCREAM = Sound();
    public readonly string[] S_BULL_STEP = Sound();
    public readonly string[] S_WALK_WATER = Sound();
    /// <summary>
    /// Digits stay in the derived name, so this is "girl_says_1". Each numbered variant is a key of
    /// its own, and a caller that wants variety has to choose among the fields.
    /// </summary>
    public readonly string[] S_GIRL_SAYS_1 = Sound();
    public readonly string[] S_GIRL_SAYS_2 = Sound();
    public readonly string[] S_GIRL_SAYS_3 = Sound();
    public readonly string[] S_BIKER_1 = Sound();
    public readonly string[] S_BIKER_2 = Sound();
    public readonly string[] S_BIKER_3 = Sound();
    public readonly string[] S_BIKER_4 = Sound();
    public readonly string[] S_BOY_1 = Sound();
    public readonly string[] S_BOY_2 = Sound();
    public readonly string[] S_BOY_3 = Sound();
    public readonly string[] S_COWBOY_1 = Sound();
    public readonly string[] S_COWBOY_2 = Sound();
    public readonly string[] S_COWBOY_3 = Sound();
    public readonly string[] S_DARING_1 = Sound();
    public readonly string[] S_DARING_2 = Sound();
    public readonly string[] S_DARING_3 = Sound();
    public readonly string[] S_DARING_4 = Sound();
    public readonly string[] S_GIRL_1 = Sound();
    public readonly string[] S_GIRL_2 = Sound();
    public readonly string[] S_GIRL_BOY_1 = Sound();
    public readonly string[] S_GIRL_BOY_2 = Sound();
    public readonly string[] S_VERY_DRUNK_1 = Sound();
    public readonly string[] S_VERY_DRUNK_2 = Sound();
    public readonly string[] S_VERY_DRUNK_3 = Sound();
    public readonly string[] S_CURSING_PEOPLE_1 = Sound();
    public readonly string[] S_CURSING_PEOPLE_2 = Sound();
    public readonly string[] S_CURSING_PEOPLE_3 = Sound();
    public readonly string[] S_CURSING_PEOPLE_4 = Sound();
    public readonly string[] S_CURSING_WOMAN_1 = Sound();
    public readonly string[] S_CURSING_WOMAN_2 = Sound();
    public readonly string[] S_CURSING_WOMAN_3 = Sound();
    public readonly string[] S_CURSING_WOMAN_4 = Sound();
    public readonly string[] S_BEAR_TRAP = Sound();
    public readonly string[] S_LASER_BEAM = Sound();
    public readonly string[] S_STEAM_HISS = Sound();
    public readonly string[] S_TANK_FIRE = Sound();
    public readonly string[] S_TENTACLE = Sound();
    /// <summary>
    /// A further sound needs only another public instance field of type string[] like this one; the
    /// reflection below picks it up without a separate list to extend.
    /// </summary>
    public readonly string[] S_TRACTOR = Sound();

    /// <summary>
    /// Selects by type and visibility alone, so a public instance string[] field added anywhere in
    /// this class becomes a key, whatever its prefix. Private and static fields, such as the folder
    /// constants, are left out.
    /// </summary>
    private static readonly FieldInfo[] KeyFields = typeof(AudioController)
        .GetFields(BindingFlags.Instance | BindingFlags.Public)
        .Where(f => f.FieldType == typeof(string[]))
        .ToArray();

    /// <summary>
    /// Null until the first lookup. It cannot be filled by an initialiser here, because a field
    /// initialiser may not use the instance whose fields have to be read.
    /// </summary>
    private FrozenDictionary<string, string[]>? _keysByField;

    /// <summary>Every key of the table, in table order.</summary>
    public IEnumerable<string[]> AllKeys => KeyFields.Select(f => KeysByField[f.Name]);

    /// <summary>
    /// Reads each field once and then keeps the result. The dictionary holds the very arrays of the
    /// fields, not copies, so a key found by name is the same reference as the field, and writing
    /// to an element would change it for every holder. Names match by exact case: "S_GUI_CLICK" is
    /// found, "s_gui_click" is not.
    /// </summary>
    private FrozenDictionary<string, string[]> KeysByField =>
        _keysByField ??= KeyFields.ToFrozenDictionary(
            f => f.Name,
            f => (string[])f.GetValue(this)!,
            StringComparer.Ordinal
        );

    /// <summary>The table's key with this field name ("S_GUI_CLICK"), as templates and trees name it; null if none.</summary>
    public static string[]? GetKeyByName(string fieldName) => Instance.KeysByField.GetValueOrDefault(fieldName);

    /// <summary>
    /// The compiler fills in the last parameter with the name of the field being initialised, so
    /// callers leave it out. Only music can give an object name apart from the file. When naming
    /// just the object, use a named argument, as the first position is the file.
    /// </summary>
    private static string[] Music(string? file = null, string? name = null, [CallerMemberName] string field = "") =>
        Key(MusicFolder, file, name, field);

    /// <summary>
    /// Passes null for the object name, so Key uses the file name for both elements.
    /// </summary>
    private static string[] Ambient(string? file = null, [CallerMemberName] string field = "") =>
        Key(AmbientFolder, file, null, field);

    /// <summary>
    /// The field name is handed on explicitly; if Key captured its caller itself, it would receive
    /// "Sound" instead of the field's name.
    /// </summary>
    private static string[] Sound(string? file = null, [CallerMemberName] string field = "") =>
        Key(SoundFolder, file, null, field);

    /// <summary>
    /// Builds the two elements of a key; it does not check that the resource exists, so a mistyped
    /// file name goes unnoticed here.
    /// </summary>
    private static string[] Key(string folder, string? file, string? name, string field)
    {
        // Cuts the two characters of the prefix, so a field without a file needs a one-letter
        // prefix and an underscore: "S_KNIFE1" becomes "knife1". The invariant culture keeps the
        // result the same on every system language; Turkish rules, for example, would lower "I" to
        // a dotless letter.
        file ??= field[2..].ToLowerInvariant();
        // The object name falls back to the file name without its folder: S_GUI_CLICK gives
        // "Audio/Sound/click" and "click".
        return [folder + file, name ?? file];
    }
}
