/*
 * Turns an animation YAML file into clips that can be looked up by name or index. Load resolves
 * the path and reads in three layers: the "clips" mapping, then each clip's settings in ReadClip,
 * then each frame's sprite and event in ReadFrame. A content error costs one clip at most: a
 * broken frame is reported and takes its clip with it, and the remaining clips still load. A wrong
 * root or "clips" value instead throws out of Load.
 */
using Nightfray.Engine.Content;
using YamlDotNet.RepresentationModel;

namespace Nightfray.Engine.Sprites;

/// <summary>
/// Clips by name and index, loaded from "Animations/NAME.yaml". A frame names its sprite as "Collection/sprite";
/// a sprite that its collection lacks is a content error at the frame's line, never a hole in the clip.
/// </summary>
public sealed class AnimationLibrary
{
    private readonly AnimationClip[] _clips;

    public AnimationLibrary(string name, IEnumerable<AnimationClip> clips)
    {
        Name = name;
        // Copied, so later changes to the caller's sequence cannot shift the indexes handed out.
        _clips = clips.ToArray();
    }

    public string Name { get; }

    public IReadOnlyList<AnimationClip> Clips => _clips;

    public AnimationClip? GetClipByName(string name)
    {
        // The comparison is exact and case-sensitive, and the first match wins, as in
        // GetClipIdByName.
        foreach (var c in _clips)
            if (c.Name == name)
                return c;
        return null;
    }

    /// <summary>The clip's index, or -1.</summary>
    public int GetClipIdByName(string name)
    {
        for (var i = 0; i < _clips.Length; i++)
            if (_clips[i].Name == name)
                return i;
        return -1;
    }

    /// <summary>
    /// An index out of range gives null, so the -1 of a failed GetClipIdByName can be passed
    /// straight in.
    /// </summary>
    public AnimationClip? GetClipById(int index) => index >= 0 && index < _clips.Length ? _clips[index] : null;

    /// <summary>The library "Animations/NAME", for content fields that name one.</summary>
    public static AnimationLibrary Parse(string name) =>
        ContentStore.Load<AnimationLibrary>("Animations/" + name)
        ?? throw new FormatException($"no animation library 'Animations/{name}'");

    public override string ToString() => Name;

    internal static AnimationLibrary? Load(string path)
    {
        var file = ContentStore.Resolve(path, ".yaml");
        // Null means no such file; a file that exists but is malformed throws instead.
        if (file is null)
            return null;
        var display = ContentStore.Describe(file);
        if (YamlFile.Parse(file) is not YamlMappingNode root)
            throw new ContentException(display, 1, "an animation library must be a mapping");
        var clips = new List<AnimationClip>();
        var clipsValue = AssetYaml.Require(root, "clips", display);
        if (clipsValue is not YamlMappingNode clipsNode)
            throw YamlBinder.Fault(display, clipsValue, "clips must map names to clips");
        foreach (var (k, v) in clipsNode.Children)
        {
            // Caught per clip. A dropped clip leaves no gap: if the second of three fails, the
            // third gets index 1.
            try
            {
                clips.Add(ReadClip(YamlBinder.Text(k), v, display));
            }
            catch (ContentException e)
            {
                e.Report();
            }
        }
        // "Animations/Hero" becomes "Hero"; a path without the prefix is kept whole.
        var name = path.StartsWith("Animations/", StringComparison.Ordinal) ? path["Animations/".Length..] : path;
        return new AnimationLibrary(name, clips);
    }

    private static AnimationClip ReadClip(string name, YamlNode node, string file)
    {
        if (node is not YamlMappingNode map)
            throw YamlBinder.Fault(file, node, $"clip '{name}' must be a mapping");
        var fps = AssetYaml.Float(map, "fps", file, 30);
        // Written as a negation so that NaN is rejected too, which a test for fps <= 0 would let
        // through.
        if (!(fps > 0))
            throw YamlBinder.Fault(file, map, $"clip '{name}' needs an fps above 0");
        var wrap = AssetYaml.Find(map, "wrap") is { } w ? AssetYaml.Read<WrapMode>(w, file) : WrapMode.Loop;
        if (AssetYaml.Require(map, "frames", file) is not YamlSequenceNode framesNode || framesNode.Children.Count == 0)
            throw YamlBinder.Fault(file, map, $"clip '{name}' needs a list of frames");
        var frames = new List<AnimationFrame>();
        // Reading goes on past a broken frame so that one load reports them all. The clip is then
        // refused whole, since skipping a frame would shift those after it.
        var broken = false;
        foreach (var f in framesNode.Children)
        {
            try
            {
                frames.Add(ReadFrame(f, file));
            }
            catch (ContentException e)
            {
                e.Report();
                broken = true;
            }
        }
        if (broken)
            throw YamlBinder.Fault(file, map, $"clip '{name}' is left out: a frame is broken");
        return new AnimationClip
        {
            Name = name,
            Fps = fps,
            Wrap = wrap,
            Frames = [.. frames],
        };
    }

    private static AnimationFrame ReadFrame(YamlNode node, string file)
    {
        YamlNode spriteNode = node;
        string? eventName = null;
        var eventInt = 0;
        // Either key alone makes the frame raise an event, even an eventInt of 0.
        var hasEvent = false;
        if (node is YamlMappingNode map)
        {
            spriteNode = AssetYaml.Require(map, "sprite", file);
            if (AssetYaml.Find(map, "event") is { } e)
            {
                eventName = YamlBinder.Text(e);
                hasEvent = true;
            }
            if (AssetYaml.Find(map, "eventInt") is { } n)
            {
                eventInt = AssetYaml.Read<int>(n, file);
                hasEvent = true;
            }
        }
        var reference = YamlBinder.Text(spriteNode);
        // Splits at the last slash, so "Enemies/Bat/fly" means sprite "fly" in collection
        // "Enemies/Bat". A missing, leading-only or trailing slash is refused.
        var slash = reference.LastIndexOf('/');
        if (slash <= 0 || slash == reference.Length - 1)
            throw YamlBinder.Fault(file, spriteNode, $"'{reference}' must be Collection/sprite");
        var collectionName = reference[..slash];
        var spriteName = reference[(slash + 1)..];
        var collection =
            ContentStore.Load<SpriteCollection>("Sprites/" + collectionName)
            ?? throw YamlBinder.Fault(file, spriteNode, $"no sprite collection 'Sprites/{collectionName}'");
        var id = collection.GetSpriteIdByName(spriteName);
        if (id < 0)
            throw YamlBinder.Fault(file, spriteNode, $"collection '{collectionName}' has no sprite '{spriteName}'");
        return new AnimationFrame
        {
            Collection = collection,
            SpriteId = id,
            TriggerEvent = hasEvent,
            EventInfo = eventName ?? "",
            EventInt = eventInt,
        };
    }
}
