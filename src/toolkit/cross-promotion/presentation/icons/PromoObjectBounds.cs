/*
 * Keeps a box in step with an object by remembering the box's size and offset, and the object's
 * scale, from the moment of measuring. Refresh recomputes the box from these and the object's
 * present position and scale, not from its renderers, and rotation is not followed. Without a
 * followed object the box stays as it was taken and Refresh answers false.
 */
using Quil.ToolKit.CrossPromotion.Utils;
using Quil.ToolKit.Extensions.Engine;

namespace Quil.ToolKit.CrossPromotion.Data;

/// <summary>A fixed box, or one that moves and scales with an object.</summary>
public class PromoObjectBounds : PromoBounds
{
    private readonly SceneObject? _gObj;
    private readonly Vector3 _baseSize;
    private readonly Vector3 _baseCenterShift;
    private readonly Vector3 _baseLossyScale;
    private (Vector3 Position, Vector3 Scale)? previous;

    public PromoObjectBounds(Bounds bounds, SceneObject? followed = null)
    {
        Take(bounds);
        if (followed is null)
            return;

        (_gObj, _baseSize) = (followed, bounds.Size);
        (_baseCenterShift, _baseLossyScale) = (bounds.Center - followed.Transform.Position, followed.Transform.LossyScale);
    }

    public PromoObjectBounds(SceneObject target, bool isStatic, bool includeChildren)
        : this(includeChildren ? CrossUtils.GetBoundsOfObjectGroup(target) : CrossUtils.GetRendBounds(target),
            isStatic ? null : target)
    {
    }

    /// <summary>The same box around another object.</summary>
    public PromoObjectBounds(PromoObjectBounds other, SceneObject followed)
    {
        (rect, zMin, zMax, _gObj) = (other.rect, other.zMin, other.zMax, other._gObj is null ? null : followed);
        (_baseSize, _baseCenterShift, _baseLossyScale) = (other._baseSize, other._baseCenterShift, other._baseLossyScale);
    }

    protected override bool _stopProcessing => _gObj is not null && !(_gObj.IsAlive() && _gObj.ActiveInHierarchy);

    public override bool Refresh(bool force)
    {
        if (_gObj is null || _stopProcessing)
            return false;

        var pose = (_gObj.Transform.Position, Scale: _gObj.Transform.LossyScale);
        // The previous pose is null at first, so the first call computes even without force. A box
        // copied from another object's needs this, as it holds the old place until then.
        if (!force && pose == previous)
            return false;

        previous = pose;
        // An object measured at scale 1 and now at 0.5 gives a growth of 0.5: a size of 800
        // becomes 400, and an offset of 10 becomes 5.
        var growth = pose.Scale / _baseLossyScale;
        Take(new(pose.Position + growth * _baseCenterShift, growth * _baseSize));
        return true;
    }

    /// <summary>It lies over some of the icon, and not wholly behind it.</summary>
    public bool Overlaps(PromoIconBounds icon, out float area) => Meets(icon, out area) && zMin <= icon.zMax;

    private void Take(Bounds box) => (rect, zMin, zMax) = (new(box.Min, box.Size), box.Min.Z, box.Max.Z);
}
