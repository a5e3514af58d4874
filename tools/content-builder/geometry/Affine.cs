using NetTopologySuite.Geometries;
using NetTopologySuite.Geometries.Utilities;

namespace Glyphora.ContentBuilder;

/// <summary>Transform operations that leave their operands unchanged.</summary>
public static class Affine
{
    extension(AffineTransformation transform)
    {
        /// <summary>The most that the transform stretches either axis.</summary>
        public double Stretch
        {
            get
            {
                var m = transform.MatrixEntries;
                return Math.Max(double.Hypot(m[0], m[3]), double.Hypot(m[1], m[4]));
            }
        }

        public AffineTransformation Then(AffineTransformation next) => new AffineTransformation(transform).Compose(next);

        public Coordinate Apply(Coordinate point) => transform.Transform(point, new Coordinate());
    }

    /// <summary>Moves <paramref name="origin"/> to zero, then scales.</summary>
    public static AffineTransformation Around(Coordinate origin, double scale = 1) =>
        AffineTransformation.TranslationInstance(-origin.X, -origin.Y).Scale(scale, scale);
}
