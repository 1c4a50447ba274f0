/*
 * Places a usable object in the depth order and mirrors it left to right. UpdateZCoord picks the
 * container and a base depth, then fine-tunes it through the layout or the stored depth modifier.
 * SetZDepthMod changes that modifier and runs the same placement again. FlipX works by toggling
 * and negating current values, so it is relative to the present state, not a set direction.
 */
using Nightfray.Engine.Physics;
using Nightfray.Engine.Sprites;
using Nightfray.Engine.Text;
using Nightfray.Game.Core;

namespace Nightfray.Game.Objects;

// Depth order and mirroring, applied by the object spawner after creation.
public partial class UObjectBase
{
    /// <summary>Puts the object under "DynamicZ" at its height depth, or under "StaticZ" at a fixed local z.</summary>
    public void UpdateZCoord(bool dynamicContainer, float zCoord, ObjectLayout? layout)
    {
        if (!Clip.Exists())
            return;
        var registry = UObjectsController.Instance;
        if (dynamicContainer)
        {
            GOManager.SetParent(registry.GetDynamicContainer(), Clip, changePosition: false);
            GOManager.SetZ(Clip, GOManager.FixZIndex(Clip), isLocal: false);
        }
        else
        {
            // The parent is set first because the local z written next is measured from it.
            GOManager.SetParent(registry.GetStaticContainer(), Clip, changePosition: false);
            GOManager.SetZ(Clip, zCoord, isLocal: true);
        }
        if (layout is not null)
            layout.FixZIndex(Clip);
        else
            GOManager.SetZ(Clip, Clip.Transform.LocalPosition.Z + _depthModifier * 0.01f, isLocal: true);
    }

    /// <summary>Applies a depth step and re-orders the object, always in the dynamic container.</summary>
    public void SetZDepthMod(int mod, float staticZ)
    {
        // Stored before UpdateZCoord, which reads it because the layout passed is null; the
        // spawner data gets the same value.
        _depthModifier = mod;
        if (_uObjSpawnerData is not null)
            _uObjSpawnerData.Depth = mod;
        UpdateZCoord(true, staticZ, null);
    }

    /// <summary>Mirrors the faces, their children, the anchors, the active boxes and the "Collider" children.</summary>
    public void FlipX()
    {
        if (Face is null || !Clip.Exists())
            return;
        // With a Normal face, its renderers are toggled in the loop below; toggling Face here too
        // would cancel out if it is one of them.
        if (!Normal.Exists())
            Face.FlipX = !Face.FlipX;
        foreach (var face in new[] { HighLight, Active, Used, Normal })
        {
            if (!face.Exists())
                continue;
            // Inactive renderers are included so that faces hidden now are already mirrored when
            // shown later.
            foreach (var sprite in face.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
                sprite.FlipX = !sprite.FlipX;
            NegateSubtree(face.Transform);
        }
        // A sign anchor that is the root itself is skipped, since negating it would move the whole
        // object.
        if (_signAnchor.Exists() && _signAnchor != Clip)
            NegateX(_signAnchor);
        if (_instAnchor.Exists())
            NegateX(_instAnchor);
        // Only boxes enabled and active at the time of the call are mirrored, so the result
        // depends on which faces are showing.
        foreach (var box in Clip.GetComponentsInChildren<BoxCollider>())
            if (box.Enabled && box.GameObject.ActiveInHierarchy)
                box.Offset = box.Offset with { X = -box.Offset.X };
        foreach (var child in GOManager.GetAllChilds(Clip))
        {
            if (child.Name != "Collider")
                continue;
            NegateX(child);
            // A mirrored shape also leans the other way: a tilt of 30 degrees becomes -30.
            child.Transform.LocalEulerAngles = -child.Transform.LocalEulerAngles;
        }
    }

    private static void NegateSubtree(Transform t)
    {
        // Each level negates its own local x: a child at 3 under a parent at 10 goes from 13 to
        // -13 overall, where negating the parent alone would give -7.
        t.LocalPosition = t.LocalPosition with { X = -t.LocalPosition.X };
        foreach (var child in t.Children)
            NegateSubtree(child);
    }

    private static void NegateX(GameObject obj) =>
        obj.Transform.LocalPosition = obj.Transform.LocalPosition with { X = -obj.Transform.LocalPosition.X };
}
