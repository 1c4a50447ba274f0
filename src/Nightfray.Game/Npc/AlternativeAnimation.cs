/*
 * Keeps a set of animation libraries for one character and puts the requested one on its animator.
 * Init stores the character and fills the set through Load, which takes the library on the
 * animator at that moment as Default. SwitchAnimationToType picks from that set, so it does
 * nothing until loading has succeeded. The two undead methods load a library by gender instead and
 * leave the set and the active flag alone. After the animator gets a new base library,
 * UpdateAnimations has to run so that Default and the sets named after it follow.
 */
using Nightfray.Engine.Sprites;

namespace Nightfray.Game.Npc;

/// <summary>
/// Swaps a character's whole animation library for another set of the same clips, and back: vomiting, leaning
/// on a wall, new clothes, playing, or the walking dead.
/// </summary>
public sealed class AlternativeAnimation : Component
{
    /// <summary>
    /// The member names are part of resource paths built in Load, so renaming one changes which
    /// library is looked for.
    /// </summary>
    public enum AnimationTypeE
    {
        Default = 0,
        Vomit = 1,
        LeftWall = 2,
        RightWall = 3,
        UpWall = 4,
        NewClothes = 5,
        Play = 6,
        Zombie = 7,
    }

    /// <summary>The sets this character has, from its template; each at most once.</summary>
    public AnimationTypeE[] alternativeAnimation = [];
    private NpcBase? npc;
    /// <summary>
    /// After a load this is either empty or holds Default plus at least one other set.
    /// </summary>
    private readonly Dictionary<AnimationTypeE, AnimationLibrary> animations = [];

    public bool HasAlternativeAnimation { get; set; }

    public bool ActiveAlternativeAnimation { get; set; }

    public void Init(NpcBase owner)
    {
        npc = owner;
        if (alternativeAnimation.Length == 0)
            return;
        HasAlternativeAnimation = true;
        Load();
    }

    /// <summary>
    /// Default alone gives Load nothing to add, so a later Init ends with HasAlternativeAnimation
    /// false.
    /// </summary>
    public void InitDefaultAnimation() => alternativeAnimation = [AnimationTypeE.Default];

    public void Load()
    {
        var animator = Animator;
        var current = animator?.Library;
        if (current is null)
        {
            HasAlternativeAnimation = false;
            return;
        }
        animations[AnimationTypeE.Default] = current;
        foreach (var type in alternativeAnimation)
        {
            if (type == AnimationTypeE.Default)
                continue;
            // The path joins the current library's name and the type: a library named saGuard with
            // Vomit gives Animations/saGuardVomit. A set with no such resource is skipped.
            var library = LoadAnimationFromPath("Animations/" + current.Name + type);
            if (library is not null)
                animations[type] = library;
        }
        // Only Default was found, so there is nothing to switch to and the character counts as
        // having no alternatives.
        if (animations.Count == 1)
        {
            animations.Clear();
            HasAlternativeAnimation = false;
        }
    }

    /// <summary>
    /// Whatever library the animator holds now becomes the new Default, so the base library must be
    /// in place before this call.
    /// </summary>
    public void UpdateAnimations()
    {
        animations.Clear();
        if (alternativeAnimation.Length == 0)
            return;
        HasAlternativeAnimation = true;
        Load();
    }

    public bool HasAnimation(AnimationTypeE type) => animations.ContainsKey(type);

    public void SwitchAnimationToType(AnimationTypeE type)
    {
        if (!animations.ContainsKey(type))
            return;
        // NewClothes works as a toggle: the first request puts the clothes on, the next one
        // returns to Default. It also returns to Default when another set, such as Vomit, is
        // active.
        if (type == AnimationTypeE.NewClothes && ActiveAlternativeAnimation)
            type = AnimationTypeE.Default;
        if (!animations.TryGetValue(type, out var library))
            return;
        var animator = Animator;
        if (animator is not null)
            animator.Library = library;
        ActiveAlternativeAnimation = type != AnimationTypeE.Default;
    }

    /// <summary>
    /// A character already showing either undead library keeps it, so repeated calls don't load
    /// again.
    /// </summary>
    public void EnableZombieAnimation()
    {
        var name = Animator?.Library?.Name;
        if (name is "saZombie1" or "saZombie2")
            return;
        EnableUndeadAnimation();
    }

    /// <summary>
    /// A missing character, or a gender other than the two listed, gives no path and leaves the
    /// animator unchanged.
    /// </summary>
    public void EnableUndeadAnimation()
    {
        var path = npc?.StatusData?.Gender switch
        {
            NpcStatusData.GenderE.Male => "Animations/saZombie1",
            NpcStatusData.GenderE.Female => "Animations/saZombie2",
            _ => null,
        };
        var library = path is null ? null : LoadAnimationFromPath(path);
        var animator = Animator;
        if (library is not null && animator is not null)
            animator.Library = library;
    }

    /// <summary>The animation library at a resource path, or none.</summary>
    public static AnimationLibrary? LoadAnimationFromPath(string path) =>
        ContentStore.Exists(path, ".yaml") ? ContentStore.Load<AnimationLibrary>(path) : null;

    private SpriteAnimator? Animator => npc?.GetNpcCompsData().AnimatorComp;
}
