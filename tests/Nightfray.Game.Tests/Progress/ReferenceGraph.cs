// Classes that carry the stored names of the save stream, for the reference formatter to write and read in tests.
// Their fields are declared in the stream's member order.
#pragma warning disable IDE1006, CA1051, CS0649
using System.Reflection;
using System.Runtime.Serialization;

namespace Assets.Scripts.Controllers.Game.SaveGame
{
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
        public int currentAssembleVesion;

        [NonSerialized]
        public int NotStored;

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
        public const string Library = "Nightfray.Game, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";

        private static readonly Assembly Tests = typeof(GameLibraryBinder).Assembly;

        public override void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
        {
            assemblyName = null;
            typeName = null;
            if (serializedType.Assembly == Tests)
                assemblyName = Library;
            else if (
                serializedType.IsGenericType
                && serializedType.GetGenericArguments()[0] is var element
                && element.Assembly == Tests
            )
                typeName = $"{serializedType.GetGenericTypeDefinition().FullName}[[{element.FullName}, {Library}]]";
        }

        public override Type BindToType(string assemblyName, string typeName)
        {
            var name = typeName.Replace(Library, Tests.FullName);
            return (assemblyName == Library ? Tests.GetType(name) : Type.GetType(name))
                ?? throw new SerializationException("no test class " + typeName);
        }
    }
}
