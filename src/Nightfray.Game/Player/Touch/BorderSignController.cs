using System.Numerics;
using Nightfray.Engine;
using Nightfray.Engine.Sprites;
using Nightfray.Game.Core;
using Nightfray.Game.Npc;

namespace Nightfray.Game.Player;

/// <summary>
/// The two arrows at the screen's border of the zoomed touch camera: a yellow one towards the guest who is
/// phoning the police, and a blue and red one towards the first living cop.
/// </summary>
public sealed class BorderSignController
{
    public enum ArrowType
    {
        No = -1,
        Bottom = 0,
        Left = 1,
        Right = 2,
        Top = 3,
    }

    public const string ArrowTemplate = "Gui/SignArrow";

    /// <summary>How far inside the view, in scene units, a target must stand to need no arrow.</summary>
    public const int SHIFT_AREA_BORDER = 4;

    // The cop arrow swaps colour on every this many'th shown step.
    private const int CopBlinkSteps = 17;

    public static readonly Colour PhoneColour = new(1, 0.92156863f, 0.015686275f, 1);
    public static readonly Colour CopBlue = new(0, 0, 1, 1);
    public static readonly Colour CopRed = new(1, 0, 0, 1);

    private BorderSignController() { }

    public static BorderSignController Instance { get; } = new();

    private SpriteRenderer? _spritePhone;
    private SpriteAnimator? _animPhone;
    private GameObject? _arrowPhone;
    private SpriteRenderer? _spriteCop;
    private SpriteAnimator? _animCop;
    private GameObject? _arrowCop;
    private int _count;
    private long _phoneAskedFrame = -1;

    /// <summary>The caller whose phone the yellow arrow shows.</summary>
    public NpcBase? PhoneTarget { get; private set; }

    public void SetPhoneTarget(NpcBase npc) => PhoneTarget = npc;

    public static void SetSignOwner(NpcBase? npc) => Instance.PhoneTarget = npc;

    public static GameObject? PhoneArrow => Instance._arrowPhone;

    public static GameObject? CopArrow => Instance._arrowCop;

    public static Colour CopArrowColour => Instance._spriteCop?.Colour ?? CopBlue;

    public static void Init()
    {
        var self = Instance;
        (self._arrowPhone, self._spritePhone, self._animPhone) = MakeArrow("PhoneArrow", PhoneColour);
        (self._arrowCop, self._spriteCop, self._animCop) = MakeArrow("CopArrow", CopBlue);
        self._count = 0;
        self._arrowPhone?.AddComponent<PhoneArrowWatch>();
    }

    private static (GameObject?, SpriteRenderer?, SpriteAnimator?) MakeArrow(string name, Colour colour)
    {
        var arrow = GOManager.LoadFromResources(ArrowTemplate);
        if (arrow is null)
            return (null, null, null);
        arrow.Name = name;
        var sprite = arrow.GetComponent<SpriteRenderer>();
        if (sprite is not null)
            sprite.Colour = colour;
        arrow.SetActive(false);
        return (arrow, sprite, arrow.GetComponent<SpriteAnimator>());
    }

    /// <summary>Points the yellow arrow at a phone sign that is off screen; called each frame by every ringing sign.</summary>
    public static void ShowPhoneArrow(GameObject sign)
    {
        var self = Instance;
        self._phoneAskedFrame = Time.FrameCount;
        GOManager.SetActive(self._arrowPhone, false);
        if (self.PhoneTarget is not { } owner || !(owner.StatusData?.IsCallingCops ?? false))
        {
            self.PhoneTarget = null;
            return;
        }
        if (!TouchController.TouchMobileMode && TouchCameraController.NoZoom)
            return;
        var pos = new Vector2(sign.Transform.Position.X, sign.Transform.Position.Y);
        Place(self._arrowPhone, self._animPhone, pos, onDirection: null);
    }

    /// <summary>The phone arrow shows only in frames in which some sign still asks for it.</summary>
    internal static void HideUnaskedPhoneArrow()
    {
        if (Instance._phoneAskedFrame != Time.FrameCount)
            GOManager.SetActive(Instance._arrowPhone, false);
    }

    /// <summary>Points the blinking arrow at the cop when he is off screen; called each fixed step while the lights run.</summary>
    public static void ShowCopArrow(NpcBase? npc)
    {
        var self = Instance;
        GOManager.SetActive(self._arrowCop, false);
        if (npc is null || (!TouchController.TouchMobileMode && TouchCameraController.NoZoom))
            return;
        var face = npc.Face;
        if (face is null)
            return;
        var pos = new Vector2(face.Transform.Position.X, face.Transform.Position.Y);
        Place(self._arrowCop, self._animCop, pos, ChangeCopArrowColor);
    }

    private static void Place(GameObject? arrow, SpriteAnimator? anim, Vector2 pos, Action? onDirection)
    {
        if (TouchCamerasValue.PointInVisibleZone(pos, SHIFT_AREA_BORDER, out var min, out var max))
            return;
        var direction = GetArrowDirection(ref pos, min.X, min.Y, max.X, max.Y);
        pos = ClearOfHud(pos, direction);
        if (direction != ArrowType.No)
        {
            onDirection?.Invoke();
            anim?.Play(direction.ToString());
        }
        GOManager.SetPosition(arrow, pos.X, pos.Y, 0, isLocal: false);
        GOManager.SetActive(arrow, true);
    }

    // What the interface draws at the screen's edges, in native units with y up: the kills and the score at the top
    // corners, the menu button under the kills and the item slot under the score, and in the virtual type the stick
    // and the button cluster below.
    private static readonly Rect[] HudCorners =
    [
        new(0, 322, 62, 38),
        new(578, 322, 62, 38),
        new(0, 270, 52, 52),
        new(604, 246, 36, 42),
    ];
    private static readonly Rect[] VirtualPads = [new(0, 0, 116, 116), new(516, 0, 124, 128)];

    // How far the arrow's body reaches from its tip across the edge it sits on, in native units.
    private const float ArrowReach = 14;

    /// <summary>
    /// An arrow that would sit on a part of the interface slides along its edge, towards the middle of the screen,
    /// until it stands clear of it.
    /// </summary>
    public static Vector2 ClearOfHud(Vector2 scene, ArrowType direction)
    {
        var start = TouchCamerasValue.CorrectGuiPosition(scene);
        var p = start;
        var alongX = direction is ArrowType.Top or ArrowType.Bottom;
        var virtualType = TouchController.ControllType == TouchController.TouchControllerType.Virtual;
        // Twice round, for a slide off one part that lands on its neighbour along the same edge.
        for (var pass = 0; pass < 2; pass++)
        {
            foreach (var r in HudCorners)
                p = SlideOff(p, r, alongX);
            if (virtualType)
                foreach (var r in VirtualPads)
                    p = SlideOff(p, r, alongX);
        }
        return p == start ? scene : TouchCamerasValue.CorrectPosition(p);
    }

    // The point moved along its edge past the part's reach, towards the middle of the screen, when it lies within it.
    private static Vector2 SlideOff(Vector2 p, Rect r, bool alongX)
    {
        var reach = new Rect(r.X - ArrowReach, r.Y - ArrowReach, r.Width + 2 * ArrowReach, r.Height + 2 * ArrowReach);
        if (!reach.Contains(p))
            return p;
        if (alongX)
            p.X = r.Center.X < TouchCamerasValue.GameNative.X / 2 ? reach.XMax : reach.X;
        else
            p.Y = r.Center.Y < TouchCamerasValue.GameNative.Y / 2 ? reach.YMax : reach.Y;
        return p;
    }

    public static void HideCopArrow() => GOManager.SetActive(Instance._arrowCop, false);

    public static void ChangeCopArrowColor()
    {
        var self = Instance;
        if (self._count != CopBlinkSteps)
        {
            self._count++;
            return;
        }
        self._count = 0;
        if (self._spriteCop is { } sprite)
            sprite.Colour = IsBlue(sprite.Colour) ? CopRed : CopBlue;
    }

    private static bool IsBlue(Colour c)
    {
        var d = new Vector4(c.R - CopBlue.R, c.G - CopBlue.G, c.B - CopBlue.B, c.A - CopBlue.A);
        return d.LengthSquared() < 1e-10f;
    }

    /// <summary>
    /// The border that a point lies beyond, tested in the order bottom, left, right, top with the last one
    /// winning; the point is clamped to just inside the area.
    /// </summary>
    public static ArrowType GetArrowDirection(ref Vector2 pos, float minX, float minY, float maxX, float maxY)
    {
        Span<float> shifts = [minX - pos.X, minY - pos.Y, maxX - pos.X, maxY - pos.Y];
        var result = ArrowType.No;
        for (var i = 0; i < shifts.Length; i++)
            if (shifts[i] <= 0)
                result = (ArrowType)i;
        // Into the area inset by the border, so that a target just inside the edge still shows its arrow on screen.
        pos.Y = Math.Clamp(pos.Y, minY + SHIFT_AREA_BORDER, maxY - SHIFT_AREA_BORDER);
        pos.X = Math.Clamp(pos.X, minX + SHIFT_AREA_BORDER, maxX - SHIFT_AREA_BORDER);
        return result;
    }
}
