// Classes that carry the stored names of the save stream, for the reference formatter to write and read in tests.
// Their fields are declared in the stream's member order.
using System.Reflection;
using System.Runtime.Serialization;

namespace Assets.Scripts.Controllers.Game.SaveGame
{
    /// <summary>
    /// The namespace, class name and field names all go into the stream, so renaming any of them
    /// changes what the formatter writes and what it can read.
    /// </summary>
    [Serializable]
    public sealed class SaveGameData
    {
        public int playedLevelNum;
        public int currentLevelNum;
        public List<int> completedLevels = [];
        public List<SaveGameLevelData> levelPool = [];
        public List<SaveGameItemData> itemPool = [];
        public List<SaveGameCharacterData> characterPool = [];
        public SaveVersionList currentVersion;
        /// <summary>
        /// The spelling is part of the stored field name and has to stay as it is.
        /// </summary>
        public int currentAssembleVesion;

        /// <summary>
        /// Nested, so its stored name has the form SaveGameData+SaveVersionList. ToReference casts
        /// the game's version to it by number, which is why the values are spelled out.
        /// </summary>
        public enum SaveVersionList
        {
            def = 0,
            v1 = 1,
            v2 = 2,
        }
    }

    [Serializable]
    public sealed class SaveGameLevelData
    {
        public int levelNumber;
        public Controllers.Game.LevelManager.Levels level;
        public bool completed;
        public string flyerName = "";
        public int score;
        public int time;
        public List<Npc.NpcStatusData.PlayerTypeE> completedWithCharacter = [];
        /// <summary>
        /// Null is a legal value here and differs from an empty list: ToReference passes it through
        /// and RecordText prints it as "none".
        /// </summary>
        public List<Npc.NpcStatusData.PlayerTypeE>? completedWithCharacterNew = [];
    }

    [Serializable]
    public sealed class SaveGameItemData
    {
        public Item.ItemTemplate.ItemTidE item_tid;
        public bool open;
    }

    [Serializable]
    public sealed class SaveGameCharacterData
    {
        public Npc.NpcStatusData.PlayerTypeE characterType;
        public bool open;
    }
}

namespace Assets.Scripts.Controllers.Game
{
    public sealed class LevelManager
    {
        /// <summary>
        /// Needs no members, since a C# enum can hold any value of its underlying int; a cast from
        /// the game's enum keeps the number. The outer class exists to give the stored name its
        /// LevelManager+ part.
        /// </summary>
        public enum Levels { }
    }
}

namespace Assets.Scripts.Item
{
    public sealed class ItemTemplate
    {
        public enum ItemTidE { }
    }
}

namespace Assets.Scripts.Npc
{
    public sealed class NpcStatusData
    {
        public enum PlayerTypeE { }
    }
}

namespace Nightfray.Game.Tests.Progress
{
    /// <summary>Names the test classes above as the game's library, and finds them again by those names.</summary>
    public sealed class GameLibraryBinder : SerializationBinder
    {
        /// <summary>
        /// Written as the assembly name in BindToName and compared exactly in BindToType, so both
        /// directions depend on this one text.
        /// </summary>
        public const string Library = "Nightfray.Game, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";

        private static readonly Assembly Tests = typeof(GameLibraryBinder).Assembly;

        /// <summary>Classes under this namespace are older forms of the classes it prefixes.</summary>
        private const string LegacyPrefix = "Legacy.";

        /// <summary>
        /// Handles three cases. A class of this assembly gets the library name and its stored name.
        /// A generic type from elsewhere whose first argument is a class of this assembly, such as
        /// a list of level slots, gets only a rewritten type name that places the element in the
        /// library. Other types, such as a list of int, leave both names null, and the formatter
        /// then uses its own.
        /// </summary>
        public override void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
        {
            assemblyName = null;
            typeName = null;
            if (serializedType.Assembly == Tests)
            {
                assemblyName = Library;
                typeName = StoredName(serializedType);
            }
            else if (
                serializedType.IsGenericType
                && serializedType.GetGenericArguments()[0] is var element
                && element.Assembly == Tests
            )
                typeName = $"{serializedType.GetGenericTypeDefinition().FullName}[[{StoredName(element)}, {Library}]]";
        }

        /// <summary>
        /// Drops the prefix, so Legacy.Assets.Scripts.X is stored as Assets.Scripts.X and an older
        /// form goes out under the same name as its current class.
        /// </summary>
        private static string StoredName(Type type) =>
            type.FullName!.StartsWith(LegacyPrefix, StringComparison.Ordinal)
                ? type.FullName[LegacyPrefix.Length..]
                : type.FullName;

        public override Type BindToType(string assemblyName, string typeName)
        {
            // A generic type name carries the library name inside its brackets; it has to become
            // this assembly's real name before the element type can be found.
            var name = typeName.Replace(Library, Tests.FullName);
            // Stored names have no legacy prefix, so a stream written from the older classes
            // resolves to the current ones. A name that is not found becomes a
            // SerializationException instead of a null type.
            return (assemblyName == Library ? Tests.GetType(name) : Type.GetType(name))
                ?? throw new SerializationException("no test class " + typeName);
        }
    }
}

namespace Legacy.Assets.Scripts.Controllers.Game.SaveGame
{
    using Current = global::Assets.Scripts.Controllers.Game.SaveGame;

    /// <summary>The record as saves stored it before winners were kept per character.</summary>
    [Serializable]
    public sealed class SaveGameData
    {
        public int playedLevelNum;
        public int currentLevelNum;
        public List<int> completedLevels = [];
        public List<SaveGameLevelData> levelPool = [];
        public List<Current.SaveGameItemData> itemPool = [];
        public List<Current.SaveGameCharacterData> characterPool = [];
        public Current.SaveGameData.SaveVersionList currentVersion;
        public int currentAssembleVesion;

        /// <summary>
        /// Rebuilds only the level slots. The other lists, and the winner list inside a slot, are
        /// the same instances as in the source record, so a later change to one shows in both.
        /// </summary>
        public static SaveGameData From(Current.SaveGameData d) =>
            new()
            {
                playedLevelNum = d.playedLevelNum,
                currentLevelNum = d.currentLevelNum,
                completedLevels = d.completedLevels,
                levelPool =
                [
                    .. d.levelPool.Select(s => new SaveGameLevelData
                    {
                        levelNumber = s.levelNumber,
                        level = s.level,
                        completed = s.completed,
                        flyerName = s.flyerName,
                        score = s.score,
                        time = s.time,
                        completedWithCharacter = s.completedWithCharacter,
                    }),
                ],
                itemPool = d.itemPool,
                characterPool = d.characterPool,
                currentVersion = d.currentVersion,
                currentAssembleVesion = d.currentAssembleVesion,
            };
    }

    /// <summary>
    /// Matches the current slot class except that it has no completedWithCharacterNew.
    /// </summary>
    [Serializable]
    public sealed class SaveGameLevelData
    {
        public int levelNumber;
        public global::Assets.Scripts.Controllers.Game.LevelManager.Levels level;
        public bool completed;
        public string flyerName = "";
        public int score;
        public int time;
        public List<global::Assets.Scripts.Npc.NpcStatusData.PlayerTypeE> completedWithCharacter = [];
    }
}
