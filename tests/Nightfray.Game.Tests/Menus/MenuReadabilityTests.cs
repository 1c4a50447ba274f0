using Nightfray.Engine.Sprites;
using Nightfray.Game.Core;
using Nightfray.Game.Interface;
using Nightfray.Game.Menus;
using Nightfray.Game.Tests.Interface;

namespace Nightfray.Game.Tests.Menus;

/// <summary>
/// The label colours of a menu are fixed in code, so its button faces must be chosen to suit them: an unselected
/// label, or the shadow that outlines it, stands out from the face behind it as plainly as body text must.
/// </summary>
public sealed class MenuReadabilityTests
{
    private const double NeededContrast = 4.5;

    // The desktop menus whose unselected buttons are labelled in the title's colours.
    private static readonly string[] TitleStyled =
    [
        "Gui/Menu/TitleScreenMenu",
        "Gui/Menu/OptionsMenu",
        "Gui/Menu/CutscenesMenu",
        "Gui/Menu/ControlsMenu",
        "Gui/Menu/WorkshopScreenMenu",
        "Gui/Menu/VideoAudioOptions",
        "Gui/Menu/LanguagesMenu",
        "Gui/Menu/TwitchEventDurationMenu",
    ];

    [Fact]
    public void Unselected_labels_stand_out_from_their_button_faces() =>
        Isolated.Run(typeof(MenuReadabilityTests), nameof(ReadabilityBody));

    private static void ReadabilityBody()
    {
        using var stage = new InterfaceStage();
        var style = MenuStyle.Title;
        var faults = new List<string>();
        foreach (var template in TitleStyled)
            faults.AddRange(Unreadable(template, "Normal", style.Label, style.Shadow));
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void Highlighted_labels_stand_out_from_the_highlighted_faces() =>
        Isolated.Run(typeof(MenuReadabilityTests), nameof(HighlightBody));

    private static void HighlightBody()
    {
        using var stage = new InterfaceStage();
        var styled = TitleStyled
            .Select(template => (template, style: MenuStyle.Title))
            .Append(("Gui/Menu/GamePauseScreenMenu", MenuStyle.Pause))
            // Its labels keep one colour when highlighted, so the highlighted face must suit the pale label.
            .Append(("Gui/Menu/GamePauseOptionsMenu", MenuBuild.PauseOptions));
        var faults = new List<string>();
        foreach (var (template, style) in styled)
            faults.AddRange(Unreadable(template, "Over", style.ActiveLabel, style.ActiveShadow));
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // Each face of the given kind on which neither the label nor its shadow, as drawn over it, reads clearly.
    private static IEnumerable<string> Unreadable(string template, string faceName, Colour label, Colour shadow)
    {
        var root = GOManager.LoadFromResources(template)!;
        Assert.True(root is not null, template);
        var faces = root.GetComponentsInChildren<SlicedSprite>(includeInactive: true)
            .Where(s => s.GameObject.Name == faceName && s.Transform.Parent?.GameObject.Name == "Bg")
            .ToList();
        Assert.NotEmpty(faces);
        foreach (var face in faces)
        {
            var colour = FaceColour(face);
            var contrast = Math.Max(Contrast(Over(label, colour), colour), Contrast(Over(shadow, colour), colour));
            if (contrast < NeededContrast)
                yield return $"{template}: {faceName} of {face.Transform.Parent!.Parent!.GameObject.Name} reads at {contrast:0.0}:1";
        }
    }

    // A translucent text colour as it shows over the face.
    private static Colour Over(Colour text, Colour face) =>
        new(
            face.R + (text.R - face.R) * text.A,
            face.G + (text.G - face.G) * text.A,
            face.B + (text.B - face.B) * text.A
        );

    // The middle of the face, where the label sits, tinted as it is drawn.
    private static Colour FaceColour(SlicedSprite face)
    {
        var definition = face.Definition!;
        var image = face.Collection!.Texture.Image;
        var x = (int)(definition.Rect.X + definition.Rect.Width / 2);
        var y = (int)(definition.Rect.Y + definition.Rect.Height / 2);
        var i = (y * image.Width + x) * 4;
        var tint = face.Colour;
        return new Colour(
            image.Pixels[i] / 255f * tint.R,
            image.Pixels[i + 1] / 255f * tint.G,
            image.Pixels[i + 2] / 255f * tint.B
        );
    }

    private static double Contrast(Colour a, Colour b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    private static double Luminance(Colour c) => 0.2126 * Linear(c.R) + 0.7152 * Linear(c.G) + 0.0722 * Linear(c.B);

    private static double Linear(float v) => v <= 0.04045 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
}
