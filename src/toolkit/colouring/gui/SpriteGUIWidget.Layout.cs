/*
 * Sizes and places a tree of GUI widgets from the top down. UpdateLayout fits a widget to its
 * parent's box, aligns it there, lays out the widgets below it and last may line these up in a
 * row. Each step reads what the one before wrote, so the order matters. A parent's box is taken
 * unscaled, because its children live in that space; the box of the widget being placed is taken
 * scaled.
 */
using Quil.ToolKit.Extensions.Engine.MathUtilities;
using Quil.ToolKit.Utilities.Screen;

namespace Quil.ToolKit.LegacyDrawing;

// Values are written only when they differ by more than the vectors' tolerance, so that a settled tree stays quiet.
public sealed partial class SpriteGUIWidget
{
    private const float CentimetresPerMillimetre = 0.1f;

    /// <summary>
    /// The root widget's box stands for the screen. Without a controller this is zero, and so is a
    /// length in Screen units.
    /// </summary>
    private static Vector2 ScreenSize => SpriteGUIController.Instance?.RootWidget.GetBounds().Size ?? default;

    /// <summary>Lays out this widget and those below it.</summary>
    public void UpdateLayout()
    {
        if (!IsActiveAndEnabled)
            return;

        SceneObject.Layer = (Transform.Parent ?? Transform).SceneObject.Layer;
        var parent = Transform.Parent?.Get<SpriteGUIWidget>();
        if (parent is not null)
        {
            UpdateNormalization(parent.GetBounds().Size);
            UpdateAlignment(parent.GetBounds());
        }

        for (var i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).Get<SpriteGUIWidget>()?.UpdateLayout();
        // Comes last because it needs the children's final sizes, and it overwrites the position
        // that their own alignment gave them on this axis.
        if (parent is not null && DistributeAxis != DistributeAxes.None && DistributeMode != DistributeModes.None)
            UpdateDistribution(DistributeAxis == DistributeAxes.Y ? 1 : 0);
    }

    /// <summary>Places the widget so that its origin point lands on (x, y).</summary>
    public void SetPosWithOrigin(float x, float y) => MoveTo(new Vector2(x, y) - OriginIn(GetScaledBounds()));

    private static CoordinateUnits Either(CoordinateUnits? first, CoordinateUnits second) =>
        first is { } units and not CoordinateUnits.None ? units : second;

    /// <summary>
    /// Turns one unit into a length along the axis. Self and None both give the widget's own
    /// extent.
    /// </summary>
    private static float Length(CoordinateUnits units, int axis, Vector2 own, Vector2 parent, float millimetre) => units switch
    {
        CoordinateUnits.Pixel => 1,
        CoordinateUnits.Millimeter => millimetre,
        CoordinateUnits.Parent => parent[axis],
        CoordinateUnits.Screen => ScreenSize[axis],
        _ => own[axis],
    };

    private static Vector2 FitFactor(FitRules fit, Vector2 unit, Vector2 own)
    {
        // An axis without extent has no ratio, which avoids a division by zero; FitAspect then
        // goes by the other axis. With unit (200, 100) and own (50, 50) the ratios are 4 and 2, so
        // Fit gives (4, 2) and FitAspect (2, 2).
        float? across = own.X > float.Epsilon ? unit.X / own.X : null;
        float? down = own.Y > float.Epsilon ? unit.Y / own.Y : null;
        return fit switch
        {
            FitRules.Width => Vector2.One * (across ?? 1),
            FitRules.Height => Vector2.One * (down ?? 1),
            FitRules.Fit => new Vector2(across ?? 1, down ?? 1),
            _ => Vector2.One * MathF.Min(across ?? down ?? 1, down ?? across ?? 1),
        };
    }

    private Vector2 Flipped(Vector2 size) => NormalizationFlipXY ? new Vector2(size.Y, size.X) : size;

    /// <summary>
    /// An axis whose UseOrigin flag is off yields 0, so there the transform's own position is what
    /// gets placed.
    /// </summary>
    private Vector2 OriginIn(Bounds box) =>
        ((Vector2)box.Min + (Vector2)box.Size * Origin) * new Vector2(UseOriginX ? 1 : 0, UseOriginY ? 1 : 0);

    private void MoveTo(Vector2 place)
    {
        if (place != (Vector2)Transform.LocalPosition)
            Transform.LocalPosition = place.To3D(Transform.LocalPosition.Z);
    }

    private void UpdateNormalization(Vector2 parent)
    {
        var rule = NormalizationRuleTemplate;
        var unitX = Either(rule?.NormalizationUnitX, NormalizationUnitX);
        var unitY = Either(rule?.NormalizationUnitY, NormalizationUnitY);
        if (unitX == CoordinateUnits.None && unitY == CoordinateUnits.None)
            return;

        var box = GetBounds();
        // With NormalizeBounds the own size counts as 1, so the factor below is already a size and
        // not a scale. For a turned widget the own size is swapped to the parent's axes here, and
        // the factor is swapped back below.
        var own = NormalizeBounds ? Vector2.One : Flipped(box.Size);
        var millimetre = PlatformUtils.PixelsPerCm * CentimetresPerMillimetre;
        var unit = new Vector2(Length(unitX, 0, own, parent, millimetre), Length(unitY, 1, own, parent, millimetre));
        var size = NormalizationScale * (rule?.NormalizationScale ?? Vector2.One)
            * Flipped(FitFactor((rule ?? this).NormalizationFit, unit, own));

        if (NormalizeBounds && size != (Vector2)box.Size)
            SetBounds(box.Center, size.To3D(box.Size.Z));
        else if (!NormalizeBounds && size != (Vector2)Transform.LocalScale)
            Transform.LocalScale = size.To3D(Transform.LocalScale.Z);
    }

    private void UpdateAlignment(Bounds parent)
    {
        var scaled = GetScaledBounds();
        var own = new Bounds(scaled.Center, Flipped(scaled.Size));
        MoveTo(new Vector2(Align(0, AlignmentX, AlignmentUnitsX), Align(1, AlignmentY, AlignmentUnitsY)));

        float Align(int axis, Alignments alignment, CoordinateUnits units)
        {
            if (alignment == Alignments.None)
                return Transform.LocalPosition[axis];

            var anchor = alignment switch
            {
                Alignments.Start => parent.Min,
                Alignments.Middle => parent.Center,
                Alignments.End => parent.Max,
                _ => Vector3.Zero,
            };

            // Offsets have always counted a "millimetre" as a centimetre, and layouts rely on it.
            var unit = units == CoordinateUnits.None ? 0 : Length(units, axis, own.Size, parent.Size, PlatformUtils.PixelsPerCm);
            // Puts the origin point at anchor plus offset: a parent minimum of -100, an offset of
            // 10 pixels and an origin at -20 give -70. Without a unit the offset counts for
            // nothing.
            return anchor[axis] + AlignmentOffset[axis] * unit - OriginIn(own)[axis];
        }
    }

    private void UpdateDistribution(int axis)
    {
        // The name decides the order in the row, not the place among the siblings.
        var children = Transform.Children.Select(child => child.Get<SpriteGUIWidget>()).OfType<SpriteGUIWidget>()
            .OrderBy(child => child.Name, StringComparer.InvariantCulture).ToList();
        var box = GetBounds();
        var room = box.Size[axis] - children.Sum(child => child.GetScaledBounds().Size[axis]);
        // Shares out the free length, which is negative when the children overflow the box. With
        // 60 left and two children, End starts at 60, Distribute leaves a gap of 60, and Spread
        // puts 20 before, between and after them. Middle, and Distribute with a single child,
        // centre the row.
        var (margin, gap) = DistributeMode switch
        {
            DistributeModes.Start => (0, 0),
            DistributeModes.End => (room, 0),
            DistributeModes.Distribute when children.Count > 1 => (0, room / (children.Count - 1)),
            DistributeModes.Spread => (room / (children.Count + 1), room / (children.Count + 1)),
            _ => (room / 2, 0f),
        };

        var edge = box.Min[axis] + margin;
        foreach (var child in children)
        {
            var (childBox, place) = (child.GetScaledBounds(), (Vector2)child.Transform.LocalPosition);
            // The child's box is relative to its position, so taking off the minimum puts that
            // side of it on the running edge.
            place[axis] = edge - childBox.Min[axis];
            child.MoveTo(place);
            edge += childBox.Size[axis] + gap;
        }
    }
}
