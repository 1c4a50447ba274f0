using System.Reflection;
using System.Runtime.Loader;

namespace Nightfray.Game.Tests;

/// <summary>
/// Runs a test body in a fresh copy of the engine and the game, loaded into an assembly load context of its own,
/// so that every process-wide singleton starts new. The body is a static method of this test assembly, found by
/// name in the fresh copy; a failure inside it comes back as an exception here.
/// </summary>
public static class Isolated
{
    private static readonly string[] Fresh =
    [
        "Nightfray.Engine",
        "Nightfray.Game",
        "Nightfray",
        "Nightfray.Tools",
        "Nightfray.Game.Tests",
    ];

    /// <summary>Runs the named static method; arguments must be of types shared by every context (numbers, text).</summary>
    public static void Run(Type type, string method, params object?[] args)
    {
        var context = new FreshContext();
        try
        {
            var asm = context.LoadFromAssemblyName(type.Assembly.GetName());
            var target =
                asm.GetType(type.FullName!)!
                    .GetMethod(method, BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
                ?? throw new MissingMethodException(type.FullName, method);
            target.Invoke(null, args.Length == 0 ? null : args);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            throw new IsolatedTestException(e.InnerException);
        }
        finally
        {
            context.Unload();
        }
    }

    private sealed class FreshContext() : AssemblyLoadContext("isolated-test", isCollectible: true)
    {
        private readonly string _dir = Path.GetDirectoryName(typeof(Isolated).Assembly.Location)!;

        protected override Assembly? Load(AssemblyName name)
        {
            if (!Fresh.Contains(name.Name))
                return null;
            var path = Path.Combine(_dir, name.Name + ".dll");
            return File.Exists(path) ? LoadFromAssemblyPath(path) : null;
        }
    }
}

/// <summary>A failure from a test body that ran in its own load context, with the original message and stack.</summary>
public sealed class IsolatedTestException(Exception inner)
    : Exception(inner.GetType().Name + ": " + inner.Message + Environment.NewLine + inner.StackTrace);
