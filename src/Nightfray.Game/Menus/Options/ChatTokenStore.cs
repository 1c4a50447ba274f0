using System.Text;
using Microsoft.Identity.Client.Extensions.Msal;
using Nightfray.Engine.Storage;

namespace Nightfray.Game.Menus;

/// <summary>Where the chat token is kept between runs: the system's credential store.</summary>
public interface IProtectedTokenStore
{
    /// <summary>The stored token; empty when there is none.</summary>
    string Read();

    /// <summary>Stores the token, or removes it when empty; false when the store refused.</summary>
    bool Write(string token);
}

/// <summary>
/// The chat token in the system's credential store (the keyring of the Secret Service, the keychain, or the user's
/// protected data on Windows). <see cref="Open"/> gives none where the machine has no such store; the token then lives
/// in memory only. Nothing here logs the token.
/// </summary>
public sealed class ChatTokenStore : IProtectedTokenStore
{
    public const string EntryName = "twitch_oauth";
    private const string Service = "Nightfray";
    private readonly Storage _storage;

    // The keyring is reached through a native library that is not safe to enter from two threads at once. The
    // store's own type is the lock: it is one object for the whole process, so the calls stay one at a time even
    // when more than one copy of the game is loaded side by side (as the tests do), each with statics of its own.
    private static readonly object Native = typeof(Storage);

    private ChatTokenStore(Storage storage) => _storage = storage;

    /// <summary>The system's store, or none when it cannot keep a secret here.</summary>
    public static IProtectedTokenStore? Open()
    {
        lock (Native)
        {
            try
            {
                var properties = new StorageCreationPropertiesBuilder(EntryName + ".bin", DataFolder.Path)
                    .WithLinuxKeyring(
                        schemaName: "game.nightfray.chat",
                        collection: MsalCacheHelper.LinuxKeyRingDefaultCollection,
                        secretLabel: "Nightfray chat token",
                        attribute1: new KeyValuePair<string, string>("application", Service),
                        attribute2: new KeyValuePair<string, string>("entry", EntryName)
                    )
                    .WithMacKeyChain(Service, EntryName)
                    .Build();
                var storage = Storage.Create(properties);
                storage.VerifyPersistence();
                return new ChatTokenStore(storage);
            }
            catch (Exception e)
            {
                Log.Warning("No credential store; the chat token is kept for this run only (" + e.GetType().Name + ")");
                return null;
            }
        }
    }

    public string Read()
    {
        lock (Native)
        {
            try
            {
                var bytes = _storage.ReadData();
                return bytes is { Length: > 0 } ? Encoding.UTF8.GetString(bytes) : "";
            }
            catch (Exception e)
            {
                Log.Warning("The chat token cannot be read from the credential store (" + e.GetType().Name + ")");
                return "";
            }
        }
    }

    public bool Write(string token)
    {
        lock (Native)
        {
            try
            {
                if (token.Length == 0)
                    _storage.Clear(ignoreExceptions: false);
                else
                    _storage.WriteData(Encoding.UTF8.GetBytes(token));
                return true;
            }
            catch (Exception e)
            {
                Log.Warning("The chat token cannot be written to the credential store (" + e.GetType().Name + ")");
                return false;
            }
        }
    }
}
