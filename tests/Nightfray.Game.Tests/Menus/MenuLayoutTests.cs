using Nightfray.Engine.Physics;
using Nightfray.Engine.Sprites;
using Nightfray.Game.Core;
using Nightfray.Game.Tests.Interface;
using Nightfray.Tools;

namespace Nightfray.Game.Tests.Menus;

/// <summary>
/// Every menu and window drawn where it can be clicked: a sliced sprite's pivot is its bottom, so a face or a
/// backdrop placed as if it were centred slides off its collider and lets the menu behind show through.
/// </summary>
public sealed class MenuLayoutTests
{
    [Fact]
    public void Every_menu_stays_on_screen_with_its_backdrops_and_button_faces_over_their_colliders() =>
        Isolated.Run(typeof(MenuLayoutTests), nameof(LayoutBody));

    private static void LayoutBody()
    {
        using var stage = new InterfaceStage();
        var faults = new List<string>();
        foreach (var template in Templates())
        {
            var root = GOManager.LoadFromResources(template);
            Assert.True(root is not null, template);
            foreach (var collider in root!.GetComponentsInChildren<BoxCollider>(includeInactive: true))
                faults.AddRange(Check(template, collider));
            if (NotPlacedOnScreen.Contains(template))
                continue;
            foreach (var sprite in root.GetComponentsInChildren<SlicedSprite>(includeInactive: true))
                if (sprite.WorldBounds is { } drawn && !(Screen.Contains(drawn.Min) && Screen.Contains(drawn.Max)))
                    faults.Add($"{template}: {PathOf(sprite.GameObject)} leaves the screen at {drawn}");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private static readonly Rect Screen = new(-1, -1, 642, 362);

    // Laid out about their own origin, which the window that holds them places.
    private static readonly HashSet<string> NotPlacedOnScreen =
    [
        "Gui/Menu/WinPlayNextWindowMenu",
        "Gui/Menu/WinRateWindowMenu",
        "Gui/Windows/TwitchTextInput",
        "Gui/Windows/TwitchToggle",
        // Authored beside the screen, it slides in when shown.
        "Gui/Menu/BoardWorkshopMenu",
    ];

    private static IEnumerable<string> Templates()
    {
        var content = Path.Combine(Repository.Root, "content");
        foreach (var folder in new[] { "Gui/Menu", "Gui/Windows" })
        foreach (var file in Directory.GetFiles(Path.Combine(content, folder), "*.yaml").Order())
            yield return $"{folder}/{Path.GetFileNameWithoutExtension(file)}";
    }

    private static IEnumerable<string> Check(string template, BoxCollider collider)
    {
        var box = collider.WorldBounds;
        var owner = collider.GameObject;
        var where = $"{template}: {PathOf(owner)}";
        // A backdrop is drawn by its own collider's object, a field by its "Bg".
        var backdrop =
            owner.GetComponent<SlicedSprite>() ?? owner.Transform.Find("Bg")?.GameObject.GetComponent<SlicedSprite>();
        if (backdrop?.WorldBounds is { } drawn && !Covers(drawn, box))
            yield return $"{where} draws {drawn} but takes clicks at {box}";
        // A button shows one of its faces over its collider.
        if (owner.Transform.Find("Bg") is { } faces)
            foreach (var name in (string[])["Normal", "Over", "Disable"])
                if (
                    faces.Find(name)?.GameObject.GetComponent<SlicedSprite>()?.WorldBounds is { } faceBox
                    && !Covers(faceBox, box)
                )
                    yield return $"{where} shows its {name} face at {faceBox}, off its collider {box}";
    }

    // Within a few units: faces are drawn a little larger than what they stand for, and the highlighted one raised.
    private static bool Covers(Rect drawn, Rect box) =>
        Math.Abs(drawn.Center.X - box.Center.X) <= 3 && Math.Abs(drawn.Center.Y - box.Center.Y) <= 3;

    private static string PathOf(GameObject o) =>
        o.Transform.Parent is { } p ? $"{PathOf(p.GameObject)}/{o.Name}" : o.Name;
}
